using System.Diagnostics;
using Mindvault.Games.TurnOn;
using Mindvault.Platform;

/// <summary>
/// The solve that follows every press, in its worst case: three states on the two largest
/// boards, with the last solution no longer fitting so the whole table is searched.
/// </summary>
public static class TurnOnSolveBench
{
    private const int WarmUpSolves = 300;
    private const int TimedSolves = 2000;
    private const double TargetMicros = 2000;

    public static void Run()
    {
        Measure(fieldSize: 3, "6 × 4");
        Measure(fieldSize: 4, "8 × 6");
    }

    private static void Measure(int fieldSize, string label)
    {
        var random = new RandomSource(20240601);
        var boards = Enumerable.Range(0, WarmUpSolves + TimedSolves)
            .Select(_ => TurnOnStartBoard.Create(fieldSize, 3, 0, random))
            .ToArray();
        var solver = new TurnOnSolver();
        var micros = new List<double>(TimedSolves);
        int staleFirstTries = 0;
        for (int i = 0; i < boards.Length; i++)
        {
            // The solver still holds the previous board's solution, so the first try usually fails.
            var board = boards[i];
            bool firstTryFails = solver.lastsolvepos < 0 || new TurnOnSolver().SolveProcessAllMoves(board, solver.lastsolvepos) < 0;
            long start = Stopwatch.GetTimestamp();
            solver.Solve(board);
            double elapsed = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            if (i < WarmUpSolves || !firstTryFails) continue;
            micros.Add(elapsed);
            staleFirstTries++;
        }
        micros.Sort();
        double mean = micros.Average();
        double median = micros[micros.Count / 2];
        double max = micros[^1];
        Console.WriteLine(
            $"turnon solve, three states, {label}: mean {mean:0.0} µs, median {median:0.0} µs, max {max:0.0} µs " +
            $"over {staleFirstTries} solves with a failing first try (target < {TargetMicros:0} µs per press)");
    }
}
