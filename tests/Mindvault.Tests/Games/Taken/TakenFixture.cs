using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.Taken;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Tests.Framework.CommonController;
using TipsService = Mindvault.Tips.Tips;

namespace Mindvault.Tests.Games.Taken;

/// <summary>
/// The scene "Taken" run by the real common controller: the controller's small test scene with
/// the common scene's own tile and cell templates, a tips service on its tips button, and the
/// stored field size, type and look chosen before the game connects.
/// </summary>
internal sealed class TakenFixture
{
    public readonly CommonFixture Common;
    public readonly GameTaken Game;
    public readonly FillBoardTaken Board;

    public TakenFixture(int fieldSize, GameTaken.GAMETYPE type, int look, int seed = 1)
    {
        Common = new CommonFixture(GAMENAME.TAKEN, withRows: false);
        var world = Common.World;
        world.MakeCurrent();
        Rng.Seed(seed);
        BoardTemplates.Tile = CommonTemplates.Tile(Common.Templates.Transform);
        BoardTemplates.Cell = CommonTemplates.Cell(Common.Templates.Transform);
        // Below the board, where no tile stands in front of it.
        var tips = Common.Find("btnTips");
        tips.Transform.Position = new Vector3(0f, -52f, -2f);
        tips.AddComponent<TipsService>();
        Common.Common.dialogWinWithResultTemplate = Common.Common.dialogWinTemplate;
        DB.Field_Size = fieldSize;
        DB.Game_Type = (int)type;
        DB.Game_Variation = look;
        DB.RulesOpened = 1;

        TakenScene.Build(CatalogScenes.Info(GAMENAME.TAKEN));
        var controller = world.Objects.FindWithTag(GlobalVariables.tagGameController)!;
        Game = controller.GetComponent<GameTaken>()!;
        Board = controller.GetComponent<FillBoardTaken>()!;
        // The test scene has no option rows: the stored size and type stand as they are.
        Runner.Frames(2);
        Runner.Advance(2.5);
    }

    public HeadlessRunner Runner => Common.Runner;
    public World World => Common.World;

    /// <summary>Opens the box: a new game starts; the menu moves out of the way as the lid would.</summary>
    public void Open()
    {
        Common.Press("btnOpen");
        Common.MenuCommon.Transform.Position += new Vector3(0f, 400f, 0f);
        Runner.Advance(4);
    }

    public TileController Tile(int x, int y) => Board.allTiles[x, y]!;

    /// <summary>Taps the tile on a cell and waits out the tap lock and the tiles' travel.</summary>
    public void TapCell(int x, int y)
    {
        Runner.TapObject(Tile(x, y).GameObject);
        Runner.Advance(0.4);
    }

    /// <summary>The numbers the tiles carry, row by row, "." for the hole, as the rules' tests write boards.</summary>
    public string Numbers()
    {
        var rows = new List<string>();
        for (int y = 0; y < Board.boardY; y++)
        {
            var row = new List<string>();
            for (int x = 0; x < Board.boardX; x++)
            {
                var tile = Tile(x, y);
                row.Add(tile.GameObject.ActiveSelf ? tile.TextLayer!.Text : ".");
            }
            rows.Add(string.Join(" ", row));
        }
        return string.Join(" / ", rows);
    }

    /// <summary>Every tile stands on screen where its cell is.</summary>
    public void AssertTilesOnTheirCells()
    {
        for (int y = 0; y < Board.boardY; y++)
            for (int x = 0; x < Board.boardX; x++)
            {
                var tile = Tile(x, y);
                Assert.Equal(new Vector2Int(x, y), tile.posInArray);
                if (!tile.GameObject.ActiveSelf) continue;
                var at = tile.Transform.LocalPosition;
                var cell = Board.GetPos(new Vector2Int(x, y));
                Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), cell) < 0.01f, $"tile {tile.TextLayer!.Text} at {at}, cell {x},{y}");
            }
    }
}
