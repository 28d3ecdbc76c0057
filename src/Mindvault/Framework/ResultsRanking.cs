namespace Mindvault.Framework;

/// <summary>A place among the best results; <see cref="Newest"/> marks the most recent game of them.</summary>
public readonly record struct RankedResult(int Rank, PlayedGame Game, bool Newest);

/// <summary>
/// The chart of the last results: each one's height from 0 (the worst shown) to 1 (the best), and
/// the record's height when there is one. Better is always up, whichever way the game counts.
/// </summary>
public sealed record ResultsChartData(IReadOnlyList<(PlayedGame Game, float Height)> Points, float? RecordHeight, int Best, int Worst);

/// <summary>
/// Orders results by the game's own rule: fewer moves and shorter times are better where the
/// smaller result wins, higher scores where the larger one does. A challenge whose first record
/// stays counts turns, so there too fewer is better.
/// </summary>
public static class ResultsRanking
{
    public const int BestCount = 10;
    public const int ChartCount = 50;

    public static bool SmallerIsBetter(BETTERRESULT rule) => rule != BETTERRESULT.LARGER;

    /// <summary>How a result compares with another: below 0 when it is the better one.</summary>
    public static int Compare(int a, int b, BETTERRESULT rule) => SmallerIsBetter(rule) ? a.CompareTo(b) : b.CompareTo(a);

    /// <summary>
    /// The best won games, best first; of equal results the one reached first ranks higher. The
    /// newest game among them is marked.
    /// </summary>
    public static IReadOnlyList<RankedResult> Best(IReadOnlyList<PlayedGame> games, BETTERRESULT rule)
    {
        var best = games.Select((game, order) => (game, order)).Where(g => g.game.Won)
            .OrderBy(g => g.game.Result, Comparer<int>.Create((a, b) => Compare(a, b, rule)))
            .ThenBy(g => g.order)
            .Take(BestCount).ToList();
        int newest = best.Count == 0 ? -1 : best.Max(g => g.order);
        return best.Select((g, i) => new RankedResult(i + 1, g.game, g.order == newest)).ToList();
    }

    /// <summary>The last <see cref="ChartCount"/> results in the order played, with the record (if there is one) drawn among them.</summary>
    public static ResultsChartData Chart(IReadOnlyList<PlayedGame> games, int? record, BETTERRESULT rule)
    {
        var shown = games.Skip(Math.Max(0, games.Count - ChartCount)).ToList();
        var values = shown.Select(g => g.Result).ToList();
        if (record is { } kept) values.Add(kept);
        if (values.Count == 0) return new ResultsChartData([], null, 0, 0);
        var comparer = Comparer<int>.Create((a, b) => Compare(a, b, rule));
        int best = values.Min(comparer), worst = values.Max(comparer);
        float Height(int value) => best == worst ? 0.5f : (float)(value - worst) / (best - worst);
        return new ResultsChartData(shown.Select(g => (g, Height(g.Result))).ToList(), record is { } line ? Height(line) : null, best, worst);
    }
}
