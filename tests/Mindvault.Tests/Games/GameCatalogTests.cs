/*
 * Checks the game catalog against the list of games and pins the settings that series play draws
 * for chosen games and difficulties. One test compares the catalog's rows with the games, their
 * scenes and the language files. The others replace the random draw with a function of fixed
 * results, so the settings can be compared exactly.
 */
using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Shell;
using Mindvault.Tests.Shell;

namespace Mindvault.Tests.Games;

public sealed class GameCatalogTests
{
    [Fact]
    public void Every_game_has_one_row_with_its_own_scene_and_a_name_in_both_languages()
    {
        var games = GAMENAME.All.Where(g => g != GAMENAME.VOID && g != GAMENAME.SELECT);
        // Both sides are sorted and keep duplicates, so a missing row, an extra row or two rows
        // for one game all fail.
        Assert.Equal(games.Order(), GameCatalog.All.Select(info => info.Game).Order());
        Assert.Equal(GameCatalog.All.Count, GameCatalog.All.Select(info => info.SceneName).Distinct().Count());
        foreach (var language in new[] { LocalizationManager.English, LocalizationManager.Russian })
        {
            var file = LanguageFilesTests.ReadFile(language);
            // The quotes are part of the search, so a key that is only a piece of a longer one
            // does not match.
            Assert.All(GameCatalog.All, info => Assert.Contains($"\"{info.NameKey}\"", file));
        }
        Assert.All(GameCatalog.All, info => Assert.NotEmpty(info.Sizes));
        Assert.DoesNotContain(GameCatalog.All, info => info.Game == GAMENAME.VOID);
    }

    public static TheoryData<GAMENAME, int, string, string> SeriesRows => new()
    {
        // game, difficulty, the ranges drawn in order, the settings when every draw gives its largest value
        { GAMENAME.MEMORY, 1, "0-2 0-2", "2 1 1 0" },
        { GAMENAME.COUNT, 2, "0-2 0-4", "3 1 3 3" },
        { GAMENAME.COUNT, 5, "0-2 0-4", "0 1 3 0" },
        { GAMENAME.ONEBYONE, 2, "0-2 0-3", "3 1 2 0" },
        { GAMENAME.TAKEN, 0, "0-2 0-4", "2 1 0 3" },
        { GAMENAME.LIGHTSOUT, 0, "", "1 2 0 0" },
        { GAMENAME.QUADROT, 0, "0-2 0-4", "1 1 0 3" },
        { GAMENAME.CIRCUIT, 2, "0-3 3-5", "4 2 0 0" },
        { GAMENAME.CUBE, 1, "", "0 1 1 0" },
        { GAMENAME.DOMINOES, 1, "0-2", "2 0 1 0" },
        { GAMENAME.TETRAVEX, 1, "0-2 6-8", "2 1 0 7" },
        { GAMENAME.TETRAVEX, 2, "0-2 8-11", "3 1 0 10" },
        { GAMENAME.DOUBLING, 2, "0-2 0-2 0-3", "3 1 1 2" },
        { GAMENAME.DOUBLING, 7, "0-2 0-2", "0 1 1 0" },
        { GAMENAME.SWIPEPUZZLE, 1, "0-6", "2 5 0 0" },
        { GAMENAME.DIFFERENT, 0, "0-3", "1 0 2 0" },
    };

    [Theory]
    [MemberData(nameof(SeriesRows))]
    public void The_series_row_draws_its_settings_in_order(GAMENAME game, int difficulty, string ranges, string expected)
    {
        var drawn = new List<string>();
        var settings = CatalogScenes.Info(game).SeriesSettingsFor(difficulty, (from, to) =>
        {
            drawn.Add($"{from}-{to}");
            // The upper bound is exclusive: for TETRAVEX at difficulty 1, ranges 0-2 and 6-8 give
            // type 1 and variation 7.
            return to - 1;
        });
        Assert.Equal(ranges, string.Join(" ", drawn));
        Assert.Equal(expected, $"{settings.FieldSize} {settings.GameType} {settings.GameMode} {settings.Variation}");
    }

    /// <summary>
    /// Each draw returns its lower bound here, so this game's ranges 0-2 and 0-4 both give 0.
    /// </summary>
    [Fact]
    public void QuadRot_in_the_series_plays_its_first_type_on_the_smallest_board_at_the_easiest_difficulty() =>
        Assert.Equal(new SeriesSettings(0), CatalogScenes.Info(GAMENAME.QUADROT).SeriesSettingsFor(0, (from, _) => from));
}
