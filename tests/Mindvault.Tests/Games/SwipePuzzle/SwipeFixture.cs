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
    public SwipeBoard Model => Board.Model!;
    public int Columns => Board.boardSize.x;
    public int Rows => Board.boardSize.y;

    public void Open() => Harness.Open();

    /// <summary>Where the fixed trigger of a cell shows on screen.</summary>
    public Vector2 CellOnScreen(int x, int y)
    {
        var trigger = World.Objects.FindAllWithTag(GlobalVariables.tagTileTrigger)
            .First(t => t.GetComponent<TileController>()!.posInArray == new Vector2Int(x, y));
        return Runner.ScreenPointOf(trigger);
    }

    /// <summary>The dealt tile on every cell, row by row ("0 1 2 3 / 4 5 6 7 / ...").</summary>
    public string Layout()
    {
        var rows = new List<string>();
        for (int y = 0; y < Rows; y++)
            rows.Add(string.Join(" ", Enumerable.Range(0, Columns).Select(x => Model.DealtAt(new Vector2Int(x, y)))));
        return string.Join(" / ", rows);
    }

    /// <summary>
    /// Drags the line through a cell by <paramref name="cells"/> (fractions allowed) towards a
    /// neighbour direction, in even steps over the frames, then releases.
    /// </summary>
    public void DragLine(Vector2Int from, Vector2Int towards, float cells, int frames)
    {
        var start = CellOnScreen(from.x, from.y);
        var step = CellOnScreen(from.x + towards.x, from.y + towards.y) - start;
        Runner.Drag(start, start + step * cells, frames);
    }

    /// <summary>The one-cell drag that makes a rotation, pressed on a middle cell of the line so the pointer never leaves the board.</summary>
    public void Rotate(Vector2Int cell, DIRECTION dir)
    {
        var (line, towards) = dir switch
        {
            DIRECTION.LEFT => (new Vector2Int(Columns - 2, cell.y), new Vector2Int(-1, 0)),
            DIRECTION.RIGHT => (new Vector2Int(1, cell.y), new Vector2Int(1, 0)),
            // Row 0 stands at the top: up is towards it.
            DIRECTION.UP => (new Vector2Int(cell.x, Rows - 2), new Vector2Int(0, -1)),
            _ => (new Vector2Int(cell.x, 1), new Vector2Int(0, 1)),
        };
        DragLine(line, towards, 1f, 8);
    }

    /// <summary>Every tile stands on screen where its cell is.</summary>
    public void AssertTilesOnTheirCells()
    {
        for (int y = 0; y < Rows; y++)
            for (int x = 0; x < Columns; x++)
            {
                var tile = Board.allTiles[x, y]!;
                Assert.Equal(new Vector2Int(x, y), tile.posInArray);
                Assert.True(Vector3.Distance(tile.Transform.LocalPosition, Board.GetTilePos(x, y)) < 0.01f, $"tile on {x},{y} at {tile.Transform.LocalPosition}");
            }
    }

    /// <summary>The way back, read from the inverted names.</summary>
    public static DIRECTION Opposite(DIRECTION dir) => Enum.Parse<DIRECTION>(((DIRECTIONINVERTED)(int)dir).ToString());
}
