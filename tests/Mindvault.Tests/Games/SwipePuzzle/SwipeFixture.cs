/*
 * Lets the SwipePuzzle tests play the real scene through the pointer and compare what the model
 * holds with what the tiles show. The harness owns the world, and the properties here look through
 * to it at each access. Drags go to LineDragScript with this board's size and row direction. Tests
 * call Open before they read the board or drag on it.
 */
using Mindvault.Tests.Games.Shared;
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.SwipePuzzle;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.SwipePuzzle;

/// <summary>
/// The real scene "SwipePuzzle" beside the real common scene, with drags of whole rows and
/// columns made with the scripted pointer.
/// </summary>
internal sealed class SwipeFixture
{
    public readonly GameHarness<GameSwipe> Harness;

    public SwipeFixture(int fieldSize, int type, int seed = 1) =>
        Harness = new GameHarness<GameSwipe>(GAMENAME.SWIPEPUZZLE, new HarnessOptions(fieldSize, type) { Seed = seed });

    public GameSwipe Game => Harness.Game;
    public FillBoardSwipe Board => (FillBoardSwipe)Harness.Board!;
    public HeadlessRunner Runner => Harness.Runner;
    public World World => Harness.World;
    /// <summary>
    /// The rules' board, which holds the dealt indexes; Board above is the scene's side, which
    /// holds the tiles.
    /// </summary>
    public SwipeBoard Model => Game.Board!;
    public int Columns => Board.boardSize.x;
    public int Rows => Board.boardSize.y;

    public void Open() => Harness.Open();

    public Vector2 CellOnScreen(int x, int y) => LineDragScript.CellOnScreen(Runner, new Vector2Int(x, y));

    /// <summary>The dealt tile on every cell, row by row ("0 1 2 3 / 4 5 6 7 / ...").</summary>
    public string Layout()
    {
        var rows = new List<string>();
        for (int y = 0; y < Rows; y++)
            rows.Add(string.Join(" ", Enumerable.Range(0, Columns).Select(x => Model.DealtAt(new Vector2Int(x, y)))));
        return string.Join(" / ", rows);
    }

    public void DragLine(Vector2Int from, Vector2Int towards, float cells, int frames) =>
        LineDragScript.DragLine(Runner, from, towards, cells, frames);

    /// <summary>
    /// Rows are numbered from the top here, so UP is dragged from the last row towards a smaller y.
    /// Only the line matters: a horizontal drag uses the cell's y, a vertical one its x.
    /// </summary>
    public void Rotate(Vector2Int cell, DIRECTION dir) => LineDragScript.Rotate(Runner, Board.boardSize, TileAlign.UPTODOWN, cell, dir);

    /// <summary>Every tile stands on screen where its cell is.</summary>
    public void AssertTilesOnTheirCells()
    {
        for (int y = 0; y < Rows; y++)
            for (int x = 0; x < Columns; x++)
            {
                var tile = Board.allTiles[x, y]!;
                // A tile must both know its cell and stand there; either could go wrong alone
                // after a rotation.
                Assert.Equal(new Vector2Int(x, y), tile.posInArray);
                Assert.True(Vector3.Distance(tile.Transform.LocalPosition, Board.GetTilePos(x, y)) < 0.01f, $"tile on {x},{y} at {tile.Transform.LocalPosition}");
            }
    }

    public static DIRECTION Opposite(DIRECTION dir) => LineDragScript.Opposite(dir);
}
