using System.Diagnostics;
using Mindvault.Framework;
using Mindvault.Games.Maze;
using Mindvault.Platform;

/// <summary>Carving and laying the largest maze, 17 × 9, as a new game does: the maze, its floor tiles, walls, frame and token.</summary>
public static class MazeFillBench
{
    private const int Rounds = 300;
    // Enough rounds for the runtime to finish compiling the hot paths at full optimisation.
    private const int Warmup = 200;

    public static void Run()
    {
        var runner = new HeadlessRunner();
        var world = runner.World;
        Rng.Seed(1);
        var board = new GameObject(world, GlobalVariables.gobjBoard);
        var templates = new GameObject(world, "Templates");
        templates.SetActive(false);
        var generator = new GameObject(world, "Generator").AddComponent<FillBoardMaze>();
        generator.TileTemplate = MazePieces.Tile(templates.Transform);

        foreach (var type in Enum.GetValues<GameMaze.GAMETYPE>())
        {
            var settings = new MazeSettings(MazeBoard.FieldSizes.Length - 1, type);
            var times = new double[Rounds];
            for (int i = -Warmup; i < Rounds; i++)
            {
                foreach (var child in board.Transform.Children.ToArray()) GameObject.DestroyNow(child.GameObject);
                var watch = Stopwatch.StartNew();
                var maze = generator.Fill(settings);
                watch.Stop();
                if (maze == null) throw new InvalidOperationException("no maze was laid");
                if (i >= 0) times[i] = watch.Elapsed.TotalMilliseconds;
            }
            Array.Sort(times);
            Console.WriteLine($"maze fill 17 × 9 {type,-7}: mean {times.Average():0.000} ms, median {times[Rounds / 2]:0.000} ms, worst {times[^1]:0.000} ms (target under 2 ms)");
        }
    }
}
