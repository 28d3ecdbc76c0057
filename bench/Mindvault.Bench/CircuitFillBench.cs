/*
 * Times three pieces of work for every GAMETYPE: laying the tiles with a dealt board placed on
 * them, checking and showing the connections, and dealing alone. Run builds one headless world
 * with a board object and a FillBoardCircuit and keeps both for all rounds. Each round empties the
 * board and runs a frame before its first clock starts, so teardown stays out of the figures.
 * Report then prints one line per measurement.
 */
using System.Diagnostics;
using Mindvault.Framework;
using Mindvault.Games.Circuit;
using Mindvault.Platform;
using Mindvault.Scenes;
using static Mindvault.Games.Circuit.GameCircuit;

/// <summary>
/// A new Circuit game on the largest board (10 × 8) for every game type: the tiles with their
/// triggers, then the tracks laid, drawn and scrambled; and one connection check of that board.
/// </summary>
public static class CircuitFillBench
{
    private const int Rounds = 200;
    /// <summary>
    /// Only printed beside the results; a slower run still completes normally.
    /// </summary>
    private const double TargetMillis = 2;

    public static void Run()
    {
        var runner = new HeadlessRunner();
        var world = runner.World;
        world.MakeCurrent();
        var board = new GameObject(world, GlobalVariables.gobjBoard);
        var templates = new GameObject(world, "Templates");
        templates.SetActive(false);
        var fill = new GameObject(world, "GameController").AddComponent<FillBoardCircuit>();
        fill.TileTemplate = CommonTemplates.Tile(templates.Transform);
        fill.texContacts = CircuitPictures.Contacts();
        fill.texContactsGlow = CircuitPictures.ContactsGlow();
        int fieldSize = CircuitBoardSizes.All.Length - 1;
        var size = CircuitBoardSizes.For(fieldSize);

        foreach (var type in Enum.GetValues<GAMETYPE>())
        {
            var fills = new double[Rounds];
            var checks = new double[Rounds];
            var lays = new double[Rounds];
            // Rounds -10 to -1 warm up the code: they do all the work, but the continue below
            // drops their times before a negative index could reach the arrays.
            for (int i = -10; i < Rounds; i++)
            {
                foreach (var child in board.Transform.Children.ToArray()) GameObject.DestroyNow(child.GameObject);
                // As between frames of the game: the tweens of the old board are gone.
                runner.Frame();
                long start = Stopwatch.GetTimestamp();
                fill.Lay(fieldSize);
                var dealt = CircuitDeal.Create(size, (int)type);
                fill.Place(dealt);
                double filled = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                runner.Frame();
                start = Stopwatch.GetTimestamp();
                fill.ShowConnections(CircuitConnections.CheckConnects(dealt), dealt);
                double checkedAt = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                start = Stopwatch.GetTimestamp();
                // A second deal, thrown away, timed by itself to show how much of the fill figure
                // dealing takes.
                CircuitDeal.Create(size, (int)type);
                double laid = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                if (i < 0) continue;
                lays[i] = laid;
                fills[i] = filled;
                checks[i] = checkedAt;
            }
            Report($"circuit tracks alone 10 × 8 {type,-9}", lays);
            Report($"circuit fill 10 × 8 {type,-9}", fills);
            Report($"circuit check 10 × 8 {type,-9}", checks);
        }
    }

    private static void Report(string what, double[] millis)
    {
        // Sorting in place puts the slowest last and the median in the middle: with 200 times,
        // index 100, the upper of the two middle values.
        Array.Sort(millis);
        Console.WriteLine($"{what}: mean {millis.Average():0.000} ms, median {millis[millis.Length / 2]:0.000} ms, worst {millis[^1]:0.000} ms (target < {TargetMillis:0} ms)");
    }
}
