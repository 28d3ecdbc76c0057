using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Games;

/// <summary>
/// A screen left alone comes to rest: what never ends (the music's watch, the tips poll, idle
/// bobbing, the record tune's far-off return) is marked as such, so a world that
/// shows nothing moving counts as settled and a test can wait for that instead of a guess.
/// </summary>
public sealed class SettlingTests
{
    private const double Bound = 6;

    public static TheoryData<GAMENAME> Games() => new(GameCatalog.All.Select(info => info.Game));

    private static string Why(World world) => string.Join(", ", world.Unsettled());

    [Theory]
    [MemberData(nameof(Games))]
    public void Every_game_menu_comes_to_rest(GAMENAME game)
    {
        var harness = new GameHarness<IGame>(game);
        Assert.True(harness.Runner.RunUntil(() => harness.World.IsSettled, Bound), Why(harness.World));
    }

    [Fact]
    public void A_board_waiting_for_its_first_move_and_the_record_dialog_after_a_win_come_to_rest()
    {
        var stored = new RecordsData { best = new RecordsItem { value = 100, date = "earlier" } };
        var harness = new GameHarness<IGame>(GAMENAME.TAKEN, new HarnessOptions { Prepare = () => DB.Records = stored });
        harness.Open();
        Assert.Equal(GameScreen.PLAY, GameCommon.currentScreen);
        Assert.True(harness.Runner.RunUntil(() => harness.World.IsSettled, Bound), Why(harness.World));

        GameCommon.Score = 5;
        harness.Common.EndGame(true);
        Assert.True(harness.Runner.RunUntil(() => GameCommon.currentScreen == GameScreen.WIN, Bound));
        Assert.True(GameCommon.flagNewBestRecord);
        Assert.True(harness.Runner.RunUntil(() => harness.World.IsSettled, Bound), Why(harness.World));
    }

    [Fact]
    public void The_selection_screen_comes_to_rest()
    {
        var options = new LaunchOptions { Scene = GAMENAME.SELECT, Seed = 3, Language = "en" };
        var runner = new HeadlessRunner((backend, clock, log, links) =>
            GameHost.StartWorld(options, backend, new MemoryPreferenceStore(), clock, log, links));
        Assert.True(runner.RunUntil(() => runner.World.Scenes.GetLoaded("SelectGame") != null && runner.World.IsSettled, Bound), Why(runner.World));
    }
}
