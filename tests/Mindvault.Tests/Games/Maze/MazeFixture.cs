using Mindvault.Framework;
using Mindvault.Games.Maze;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Maze;

/// <summary>The scene "Maze" beside the real common scene, with the field size and type stored before the game connects.</summary>
internal sealed class MazeFixture
{
    public readonly GameHarness<GameMaze> Harness;

    public MazeFixture(int fieldSize, GameMaze.GAMETYPE type = GameMaze.GAMETYPE.CLASSIC, int seed = 1) =>
        Harness = new GameHarness<GameMaze>(GAMENAME.MAZE, new HarnessOptions(fieldSize, (int)type) { Seed = seed });

    public GameMaze Game => Harness.Game;
    public FillBoardMaze Board => (FillBoardMaze)Harness.Board!;
    public HeadlessRunner Runner => Harness.Runner;
    public MazeRun Run => Game.Run!;
    public MazeBoard Maze => Run.Board;

    public void Open() => Harness.Open();

    public TileController Tile(Vector2Int cell) => Board.allTiles[cell.x, cell.y]!;

    /// <summary>Taps a cell and lets the token arrive.</summary>
    public void Tap(Vector2Int cell)
    {
        Harness.Tap(Tile(cell));
        Runner.Advance(0.6);
    }

    public void Key(Key key)
    {
        Runner.PressKey(key);
        Runner.Advance(0.3);
    }

    /// <summary>The way out by a search of our own: the maze is perfect, so it is the only one.</summary>
    public List<Vector2Int> WayOut(Vector2Int from)
    {
        var cameFrom = new Dictionary<Vector2Int, Vector2Int> { [from] = from };
        var queue = new Queue<Vector2Int>([from]);
        while (queue.Count > 0)
        {
            var cell = queue.Dequeue();
            foreach (var next in new[] { new Vector2Int(cell.x + 1, cell.y), new(cell.x - 1, cell.y), new(cell.x, cell.y + 1), new(cell.x, cell.y - 1) })
                if (Maze.IsOpen(cell, next) && cameFrom.TryAdd(next, cell)) queue.Enqueue(next);
        }
        var path = new List<Vector2Int> { Maze.Exit };
        while (path[^1] != from) path.Add(cameFrom[path[^1]]);
        path.Reverse();
        return path;
    }

    /// <summary>The cells of a path where it turns, and its end: tapping these walks it in straight slides.</summary>
    public static List<Vector2Int> Corners(List<Vector2Int> path) =>
        path.Where((cell, i) => i > 0 && (i == path.Count - 1 ||
            (path[i - 1].x == cell.x) != (cell.x == path[i + 1].x))).ToList();

    public bool BlockSounded(Vector2Int cell) =>
        Tile(cell).audioscrThisTile!.OneShots.Any(s => s.Clip == Tile(cell).aclipBlock);
}
