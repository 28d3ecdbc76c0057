using Mindvault.Framework;
using Mindvault.Tests.Games;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Framework;

/// <summary>"Better" in the results view follows each game's result rule: the best ten and the chart's way up.</summary>
public sealed class ResultsRankingTests
{
    private static readonly DateTimeOffset Day = new(2027, 3, 1, 12, 0, 0, TimeSpan.Zero);

    // Each game's rule is its catalog row's: a world that knows the collection's games runs.
    public ResultsRankingTests() => CatalogScenes.CurrentWorld();

    private static PlayedGame[] Games(params (int Result, bool Won)[] games) =>
        games.Select((g, i) => new PlayedGame(Day.AddDays(i), g.Result, g.Won)).ToArray();

    public static TheoryData<GAMENAME, int, int, int[]> Rules => new()
    {
        // game, type, variation → the won results 30, 12, 45, 20 ranked best first
        // Fewest moves (Taken), fastest time in tenths (Sequences), fewest turns under a challenge's
        // limit (Memory: its first record stays, but fewer turns still rank higher).
        { GAMENAME.TAKEN, 0, 0, [12, 20, 30, 45] },
        { GAMENAME.SEQUENCES, 0, 0, [12, 20, 30, 45] },
        { GAMENAME.MEMORY, 0, 1, [12, 20, 30, 45] },
        // Highest score (Doubling), most answers in the blitz (Count type 1), most points (Memory's blockade).
        { GAMENAME.DOUBLING, 0, 0, [45, 30, 20, 12] },
        { GAMENAME.COUNT, 1, 0, [45, 30, 20, 12] },
        { GAMENAME.MEMORY, 0, 2, [45, 30, 20, 12] },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void The_best_results_and_the_chart_put_the_better_ones_first_and_higher(GAMENAME game, int type, int variation, int[] ranked)
    {
        var rule = Common.BetterResultFor(game, type, variation);
        var games = Games((30, true), (12, true), (8, false), (45, true), (20, true));

        var best = ResultsRanking.Best(games, rule);
        var chart = ResultsRanking.Chart(games, record: ranked[0], rule);

        // A lost game is no result to be proud of, however it counts: only won games rank.
        Assert.Equal(ranked, best.Select(r => r.Game.Result));
        Assert.Equal([1, 2, 3, 4], best.Select(r => r.Rank));
        // The chart keeps the order played, the lost game too, the better always higher.
        Assert.Equal([30, 12, 8, 45, 20], chart.Points.Select(p => p.Game.Result));
        var height = chart.Points.ToDictionary(p => p.Game.Result, p => p.Height);
        for (int i = 1; i < ranked.Length; i++) Assert.True(height[ranked[i - 1]] > height[ranked[i]], $"{ranked[i - 1]} is not above {ranked[i]}");
        Assert.Equal(height[ranked[0]], chart.RecordHeight);
        Assert.Equal(1f, chart.Points.Max(p => p.Height));
        Assert.Equal(0f, chart.Points.Min(p => p.Height));
    }

    [Fact]
    public void Ten_rank_the_first_to_reach_a_result_ranks_above_a_later_equal_and_the_newest_is_marked()
    {
        var rule = BETTERRESULT.SMALLER;
        var games = Games((50, true), (40, true), (40, true), (60, true), (70, true), (35, true), (80, true), (90, true),
            (55, true), (65, true), (75, true), (99, true), (45, true), (38, false));

        var best = ResultsRanking.Best(games, rule);

        Assert.Equal([35, 40, 40, 45, 50, 55, 60, 65, 70, 75], best.Select(r => r.Game.Result));
        Assert.Equal([Day.AddDays(1), Day.AddDays(2)], best.Where(r => r.Game.Result == 40).Select(r => r.Game.At));
        // The newest won game among the ten, not the newest game of all (a loss, after it).
        Assert.Equal(45, Assert.Single(best, r => r.Newest).Game.Result);
    }

    [Fact]
    public void The_chart_shows_the_last_fifty_and_keeps_a_record_outside_them_in_view()
    {
        var games = Enumerable.Range(1, 80).Select(i => new PlayedGame(Day.AddHours(i), 100 + i, true)).ToArray();

        var chart = ResultsRanking.Chart(games, record: 90, BETTERRESULT.SMALLER);

        Assert.Equal(Enumerable.Range(131, 50), chart.Points.Select(p => p.Game.Result));
        // The record, better than every result shown, stands at the top; the worst result at the bottom.
        Assert.Equal((90, 180), (chart.Best, chart.Worst));
        Assert.Equal(1f, chart.RecordHeight);
        Assert.Equal(0f, chart.Points[^1].Height);
    }

    [Fact]
    public void One_result_alone_or_many_equal_stand_in_the_middle_and_a_record_of_0_is_one()
    {
        var chart = ResultsRanking.Chart(Games((20, true), (20, false)), record: 20, BETTERRESULT.LARGER);

        Assert.All(chart.Points, p => Assert.Equal(0.5f, p.Height));
        Assert.Equal(0.5f, chart.RecordHeight);
        // Where a perfect game scores 0 (fewest moves beyond the shortest way), 0 is the top.
        var perfect = ResultsRanking.Chart(Games((3, true), (0, true)), record: 0, BETTERRESULT.SMALLER);
        Assert.Equal((1f, 0f), (perfect.RecordHeight!.Value, perfect.Points[0].Height));
        Assert.Null(ResultsRanking.Chart(Games((20, true)), record: null, BETTERRESULT.LARGER).RecordHeight);
    }
}
