using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.Taken;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Taken;

/// <summary>The scene "Taken" beside the real common scene, with the stored field size, type and look chosen before the game connects.</summary>
internal sealed class TakenFixture(int fieldSize, GameTaken.GAMETYPE type, int look, int seed = 1)
    : GameHarness<GameTaken>(GAMENAME.TAKEN, new HarnessOptions(fieldSize, (int)type, Variation: look) { Seed = seed })
{
    public new FillBoardTaken Board => Controller.GetComponent<FillBoardTaken>()!;

    /// <summary>The board the controller dealt and plays on.</summary>
    public TakenBoard Model => Game.Board!;

    /// <summary>Every tile that is shown (the hole is not).</summary>
    public IEnumerable<TileController> ShownTiles() =>
        Board.PlacedTiles.Where(tile => !tile.IsDestroyed && tile.GameObject.ActiveInHierarchy);

    /// <summary>Opens the box: a new game starts and the tiles settle on their cells.</summary>
    public new void Open()
    {
        base.Open();
        Runner.Advance(1.5);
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
