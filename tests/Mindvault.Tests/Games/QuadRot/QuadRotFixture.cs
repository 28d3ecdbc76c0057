using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.QuadRot;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Tests.Framework.CommonController;
using TipsService = Mindvault.Tips.Tips;

namespace Mindvault.Tests.Games.QuadRot;

/// <summary>
/// The scene "QuadRot" run by the real common controller, with the common scene's tile and cell
/// templates, a tips service on its tips button, and the stored size, type and look chosen
/// before the game connects.
/// </summary>
internal sealed class QuadRotFixture
{
    public readonly CommonFixture Common;
    public readonly GameQuadRot Game;
    public readonly FillBoardQuadRot Board;

    public QuadRotFixture(int fieldSize, GameQuadRot.GAMETYPE type, int look = 0, int seed = 1)
    {
        Common = new CommonFixture(GAMENAME.QUADROT, withRows: false);
        var world = Common.World;
        world.MakeCurrent();
        Rng.Seed(seed);
        BoardTemplates.Tile = CommonTemplates.Tile(Common.Templates.Transform);
        BoardTemplates.Cell = CommonTemplates.Cell(Common.Templates.Transform);
        var tips = Common.Find("btnTips");
        tips.Transform.Position = new Vector3(0f, -52f, -2f);
        tips.AddComponent<TipsService>();
        Common.Common.dialogWinWithResultTemplate = Common.Common.dialogWinTemplate;
        DB.Field_Size = fieldSize;
        DB.Game_Type = (int)type;
        DB.Game_Variation = look;
        DB.RulesOpened = 1;

        QuadRotScene.Build();
        var controller = world.Objects.FindWithTag(GlobalVariables.tagGameController)!;
        Game = controller.GetComponent<GameQuadRot>()!;
        Board = controller.GetComponent<FillBoardQuadRot>()!;
        Runner.Frames(2);
        Runner.Advance(2.5);
    }

    public HeadlessRunner Runner => Common.Runner;
    public World World => Common.World;

    /// <summary>Opens the box: a new game starts, and its triggers have grown in.</summary>
    public void Open()
    {
        Common.Press("btnOpen");
        Common.MenuCommon.Transform.Position += new Vector3(0f, 400f, 0f);
        Runner.Advance(4);
    }

    public TileController Tile(int x, int y) => Board.allTiles[x, y]!;

    public TileController Trigger(int x, int y) =>
        Board.Triggers().Single(t => t.posInArray == new Vector2Int(x, y));

    /// <summary>A press on a trigger, then past the 0.4 s in which another press is dropped.</summary>
    public void PressTrigger(Vector2Int at)
    {
        Runner.TapObject(Trigger(at.x, at.y).GameObject);
        Runner.Advance(0.45);
    }

    /// <summary>The tile numbers, row by row.</summary>
    public string Numbers()
    {
        var rows = new List<string>();
        for (int y = 0; y < Board.boardY; y++)
            rows.Add(string.Join(" ", Enumerable.Range(0, Board.boardX).Select(x => Tile(x, y).ID)));
        return string.Join(" / ", rows);
    }

    /// <summary>Every tile knows its cell and stands on it on screen.</summary>
    public void AssertTilesOnTheirCells()
    {
        for (int y = 0; y < Board.boardY; y++)
            for (int x = 0; x < Board.boardX; x++)
            {
                var tile = Tile(x, y);
                Assert.Equal(new Vector2Int(x, y), tile.posInArray);
                var at = tile.Transform.LocalPosition;
                var cell = Board.GetTilePos(x, y);
                Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(cell.X, cell.Z)) < 0.01f, $"tile {tile.ID} at {at}, cell {x},{y}");
            }
    }

    /// <summary>Turns the scramble back without presses, so the board stands solved while the game runs.</summary>
    public void UnscrambleQuietly()
    {
        foreach (var at in Board.Scramble.Reverse())
            for (int i = 0; i < 3; i++) Board.Turn(Board.GameType, at);
        Runner.Advance(0.5);
    }
}
