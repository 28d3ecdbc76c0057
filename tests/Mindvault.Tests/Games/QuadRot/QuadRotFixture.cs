using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.QuadRot;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.QuadRot;

/// <summary>The scene "QuadRot" beside the real common scene, with the stored size, type and look chosen before the game connects.</summary>
internal sealed class QuadRotFixture
{
    public readonly GameHarness<GameQuadRot> Harness;
    public readonly FillBoardQuadRot Board;

    public QuadRotFixture(int fieldSize, GameQuadRot.GAMETYPE type, int look = 0, int seed = 1)
    {
        Harness = new GameHarness<GameQuadRot>(GAMENAME.QUADROT,
            new HarnessOptions(FieldSize: fieldSize, GameType: (int)type, Variation: look) { Seed = seed });
        Board = Harness.Controller.GetComponent<FillBoardQuadRot>()!;
    }

    public HeadlessRunner Runner => Harness.Runner;

    /// <summary>The board the controller dealt and plays on.</summary>
    public QuadRotBoard Model => Harness.Game.Board!;

    /// <summary>The centres the deal's scramble turned, in order.</summary>
    public IReadOnlyList<Vector2Int> Scramble => Harness.Game.Scramble;

    /// <summary>Opens the box: a new game starts, and its triggers have grown in.</summary>
    public void Open()
    {
        Harness.Open();
        Runner.Advance(1);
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
        foreach (var at in Scramble.Reverse())
            for (int i = 0; i < 3; i++) Board.Show(Model.Apply(new QuadRotMove(Board.GameType, at)));
        Runner.Advance(0.5);
    }
}
