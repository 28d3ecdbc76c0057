/*
 * Checks the series without scenes: first the order in which it hands out games, then the settings
 * a game draws for a difficulty. The order tests step a series through Round and compare the
 * result with InSeries, the catalog's own list. The settings test draws with many seeds and
 * compares the values with Table, written out by hand here. The last test keeps the keys of Table
 * equal to the games of the series, so a game that joins or leaves the series needs its row added
 * or removed.
 */
using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Games.AllInOne;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.AllInOne;

public sealed class AllInOneSeriesTests
{
    /// <summary>The catalog's games the series plays, in the order of their names.</summary>
    private static readonly GAMENAME[] InSeries =
        GameCatalog.All.Where(info => info.InSeries).Select(info => info.Game).OrderBy(game => game.Name, StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Calls Next once per game, so a second call on the same series carries on where the first
    /// stopped.
    /// </summary>
    private static GAMENAME[] Round(AllInOneSeries series, int games) =>
        Enumerable.Range(0, games).Select(_ => series.Next()!.Game).ToArray();

    [Fact]
    public void The_series_holds_its_games_in_the_order_of_their_names_until_it_starts()
    {
        var series = new AllInOneSeries(GameCatalog.All);
        Assert.Equal(InSeries, series.availableGames.Select(g => g.Game));
        Assert.False(series.Running);
        Assert.Null(series.Current);
    }

    [Fact]
    public void A_series_plays_a_shuffled_round_of_all_its_games_then_the_same_round_again()
    {
        // A fixed seed makes the shuffle repeatable; the check below that it differs from name
        // order would otherwise fail now and then by chance.
        Rng.Seed(5);
        var series = new AllInOneSeries(GameCatalog.All);
        var first = Round(series, InSeries.Length);
        var second = Round(series, InSeries.Length);

        // Sorting both sides drops the order, leaving the claim that the round holds the same
        // games, none missing or repeated.
        Assert.Equal(InSeries.Order(), first.Order());
        Assert.NotEqual(InSeries, first);
        Assert.Equal(first, second);
        // The index starts at 0 with the first Next and does not wrap at the end of a round: 13
        // games played twice end on 25.
        Assert.Equal(2 * InSeries.Length - 1, series.currentGameInSeries);
    }

    [Fact]
    public void A_new_series_after_the_end_of_one_starts_from_its_first_game_of_a_new_shuffle()
    {
        Rng.Seed(9);
        var series = new AllInOneSeries(GameCatalog.All);
        var before = Round(series, 3);
        series.End();
        Assert.False(series.Running);

        var after = Round(series, InSeries.Length);
        // Had the count gone on from the three games before End, it would stand three higher;
        // Length - 1 shows that it began again at 0.
        Assert.Equal(InSeries.Length - 1, series.currentGameInSeries);
        Assert.Equal(InSeries.Order(), after.Order());
        Assert.NotEqual(before, after.Take(3));
    }

    // What each game may be given, as the series' table says: sizes by difficulty 0, 1, 2, then the
    // types, modes and variations (a variation list by difficulty where it depends on it).
    private sealed record Row(int[][] Sizes, int[] Types, int[][] Modes, int[][] Variations);

    /// <summary>
    /// The upper end is left out: R(4, 6) gives 4 and 5.
    /// </summary>
    private static int[] R(int from, int to) => Enumerable.Range(from, to - from).ToArray();
    /// <summary>
    /// One list for all three difficulties.
    /// </summary>
    private static int[][] Same(int[] values) => [values, values, values];
    /// <summary>
    /// One single value per difficulty: Each(2, 3, 4) allows only 2 at difficulty 0, 3 at 1 and 4
    /// at 2.
    /// </summary>
    private static int[][] Each(params int[] values) => values.Select(v => new[] { v }).ToArray();
    /// <summary>
    /// Must stay above Table: static fields are initialised in the order they are written, and
    /// Table would otherwise take a null here.
    /// </summary>
    private static readonly int[][] Common = Each(1, 2, 3);

    private static readonly Dictionary<GAMENAME, Row> Table = new()
    {
        [GAMENAME.MEMORY] = new(Common, R(0, 2), Same(R(0, 2)), Same([0])),
        [GAMENAME.COUNT] = new(Common, R(0, 2), Same(R(0, 4)), Each(1, 2, 3)),
        [GAMENAME.ONEBYONE] = new(Common, R(0, 2), Same(R(0, 3)), Same([0])),
        [GAMENAME.TAKEN] = new(Each(2, 3, 4), R(0, 2), Same([0]), Same(R(0, 4))),
        [GAMENAME.LIGHTSOUT] = new(Common, [2], Same([0]), Same([0])),
        [GAMENAME.QUADROT] = new([[0, 1], [1], [2]], R(0, 2), Same([0]), Same(R(0, 4))),
        [GAMENAME.CIRCUIT] = new([[1], [2], [3, 4]], R(0, 3), Same([0]), Same([0])),
        [GAMENAME.CUBE] = new(Each(0, 0, 1), [1], Each(0, 1, 1), Same([0])),
        [GAMENAME.DOMINOES] = new(Common, [0], Same(R(0, 2)), Same([0])),
        [GAMENAME.TETRAVEX] = new(Common, R(0, 2), Same([0]), [R(4, 6), R(6, 8), R(8, 11)]),
        [GAMENAME.DOUBLING] = new([[0, 1], [1, 2], [1, 2, 3]], R(0, 2), Same(R(0, 2)), Each(0, 1, 2)),
        [GAMENAME.SWIPEPUZZLE] = new(Common, R(0, 6), Same([0]), Same([0])),
        [GAMENAME.DIFFERENT] = new(Common, [0], Same(R(0, 3)), Same([0])),
    };

    public static TheoryData<GAMENAME, int> GamesAndDifficulties()
    {
        var data = new TheoryData<GAMENAME, int>();
        foreach (var game in InSeries)
            for (int difficulty = 0; difficulty < 3; difficulty++) data.Add(game, difficulty);
        return data;
    }

    [Theory]
    [MemberData(nameof(GamesAndDifficulties))]
    public void Over_many_seeds_every_setting_drawn_stays_in_the_table_and_every_value_of_it_comes_up(GAMENAME game, int difficulty)
    {
        var row = Table[game];
        var info = CatalogScenes.Info(game);
        var drawn = new HashSet<(int, int, int, int)>();
        // Each seed gives its own repeatable draw. There must be enough of them for the rarest
        // value of a row to come up, or the checks after the loop fail.
        for (int seed = 0; seed < 400; seed++)
        {
            var random = new System.Random(seed);
            var s = info.SeriesSettingsFor(difficulty, random.Next);
            Assert.Contains(s.FieldSize, row.Sizes[difficulty]);
            Assert.Contains(s.GameType, row.Types);
            Assert.Contains(s.GameMode, row.Modes[difficulty]);
            Assert.Contains(s.Variation, row.Variations[difficulty]);
            // On the easiest QuadRot the cross, which the two-row board lacks, gets the next board.
            if (game == GAMENAME.QUADROT && difficulty == 0) Assert.Equal(s.GameType, s.FieldSize);
            drawn.Add((s.FieldSize, s.GameType, s.GameMode, s.Variation));
        }
        // The four settings are compared one by one, so each value must turn up somewhere, but not
        // every combination of them.
        Assert.Equal(row.Sizes[difficulty].Order(), drawn.Select(d => d.Item1).Distinct().Order());
        Assert.Equal(row.Types.Order(), drawn.Select(d => d.Item2).Distinct().Order());
        Assert.Equal(row.Modes[difficulty].Order(), drawn.Select(d => d.Item3).Distinct().Order());
        Assert.Equal(row.Variations[difficulty].Order(), drawn.Select(d => d.Item4).Distinct().Order());
    }

    /// <summary>
    /// The theory above looks up only games of the series, so a row left over for another game
    /// would go unnoticed without this check.
    /// </summary>
    [Fact]
    public void The_table_names_exactly_the_games_of_the_series() =>
        Assert.Equal(Table.Keys.Order(), new AllInOneSeries(GameCatalog.All).availableGames.Select(g => g.Game).Order());
}
