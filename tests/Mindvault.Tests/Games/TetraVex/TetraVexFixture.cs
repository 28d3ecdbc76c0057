using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.TetraVex;
using Mindvault.Platform;
using Mindvault.Tests.Framework.CommonController;
using static Mindvault.Games.TetraVex.GameTetraVex;

namespace Mindvault.Tests.Games.TetraVex;

/// <summary>
/// The scene "TetraVex" run by the real common controller: the controller's small test scene,
/// the common cell template, and the stored form, field size, type and variation chosen before
/// the game connects. The menu's own rows and dial come with the scene.
/// </summary>
internal sealed class TetraVexFixture
{
    public readonly CommonFixture Common;
    public readonly GameTetraVex Game;
    public readonly FillBoardTetraVex Board;

    public TetraVexFixture(GAMEMODE mode, int fieldSize, GAMETYPE type = GAMETYPE.TIME, int variation = 6, int seed = 1,
        bool rulesSeen = true)
    {
        Common = new CommonFixture(GAMENAME.TETRAVEX, withRows: false);
        var world = Common.World;
        world.MakeCurrent();
        Rng.Seed(seed);
        BoardTemplates.Cell = Mindvault.Scenes.CommonTemplates.Cell(Common.Templates.Transform);
        Common.Common.dialogWinWithResultTemplate = Common.Common.dialogWinTemplate;
        SelectionRollerNumberPin.firstTimeAudioPlay = true;
        DB.Game_Mode = (int)mode;
        DB.Field_Size = fieldSize;
        DB.Game_Type = (int)type;
        DB.Game_Variation = variation;
        if (rulesSeen) DB.RulesOpened = 1;

        TetraVexScene.Build();
        var controller = world.Objects.FindWithTag(GlobalVariables.tagGameController)!;
        Game = controller.GetComponent<GameTetraVex>()!;
        Board = controller.GetComponent<FillBoardTetraVex>()!;
        Runner.Frames(2);
        Runner.Advance(2.5);
    }

    public HeadlessRunner Runner => Common.Runner;
    public World World => Common.World;
    public TetraVexBoard Model => Board.Model;
    public SelectionRoller Dial => World.Objects.Find(SelectionRollerBuilder.objectName)!.GetComponent<SelectionRoller>()!;

    /// <summary>Opens the box: a new game starts; the menu moves out of the way as the lid would.</summary>
    public void Open()
    {
        Common.Press("btnOpen");
        Common.MenuCommon.Transform.Position += new Vector3(0f, 400f, 0f);
        Runner.Advance(4);
    }

    public TileController Tile(int x, int y) => Board.allTiles[x, y]!;

    /// <summary>Clicks the tile on a cell and waits out the jumps.</summary>
    public void Click(Vector2Int cell)
    {
        Runner.TapObject(Tile(cell.x, cell.y).GameObject);
        Runner.Advance(0.6);
    }

    /// <summary>
    /// Lays the tiles out at once (no clicks): each cell takes the tile dealt to
    /// <paramref name="homeOf"/>(cell), and every tile stands on its cell.
    /// </summary>
    public void Arrange(Func<Vector2Int, Vector2Int> homeOf)
    {
        foreach (var cell in Cells(Model.Width, Model.Height))
            Board.ExchangeCells(cell, CellOfDealt(homeOf(cell)));
        foreach (var cell in Cells(Model.Width, Model.Height))
            Tile(cell.x, cell.y).Transform.LocalPosition = Board.GetTilePos(cell);
        Runner.Frame();
    }

    /// <summary>Picks the tile dealt to <paramref name="home"/> and puts it on that cell.</summary>
    public void BringHome(Vector2Int home)
    {
        var now = CellOfDealt(home);
        if (now == home) return;
        Click(now);
        Click(home);
    }

    public Vector2Int CellOfDealt(Vector2Int home)
    {
        for (int x = 0; x < Model.Width; x++)
            for (int y = 0; y < Model.Height; y++)
                if (!Model[x, y].IsPlaceholder && Model[x, y].dealtAt == home) return new Vector2Int(x, y);
        throw new InvalidOperationException($"no tile dealt to {home}");
    }

    /// <summary>The tiles named a, b, c … by the cell they were dealt to, row by row, "." for an empty cell.</summary>
    public string Letters() => string.Join(" / ", Enumerable.Range(0, Model.Height).Select(y =>
        string.Join(" ", Enumerable.Range(0, Model.Width).Select(x =>
        {
            var p = Model[x, y];
            return p.IsPlaceholder ? "." : ((char)('a' + p.dealtAt.y * Model.Width + p.dealtAt.x)).ToString();
        }))));

    /// <summary>Every tile's grid cell, its own <c>posInArray</c>, its values and its place on screen agree with the rules' board.</summary>
    public void AssertTilesMatchTheRules()
    {
        for (int x = 0; x < Model.Width; x++)
            for (int y = 0; y < Model.Height; y++)
            {
                var tile = Tile(x, y);
                var cell = new Vector2Int(x, y);
                Assert.Equal(cell, tile.posInArray);
                Assert.Equal(Model[cell].sideNumbers, tile.GetComponent<TileTetraVex>()!.sideNumbers);
                Assert.True(Vector3.Distance(Board.GetTilePos(cell), tile.Transform.LocalPosition) < 0.01f, $"tile on {cell} stands at {tile.Transform.LocalPosition}");
            }
    }

    public static IEnumerable<Vector2Int> Cells(int w, int h)
    {
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                yield return new Vector2Int(x, y);
    }
}
