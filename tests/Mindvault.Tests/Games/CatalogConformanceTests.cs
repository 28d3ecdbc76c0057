using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Games;

/// <summary>
/// What every game in the catalog promises the shell: its real scene builds beside the common
/// one, connects, starts a board of every size and type, takes a few hundred random taps
/// without an error, and leaves nothing behind once the box is closed again; no board it deals
/// is won before the player moves.
/// </summary>
[Collection("GlobalState")]
public sealed class CatalogConformanceTests
{
    // Enough types to reach every game's second and third kind; a game clamps what it lacks.
    private const int TypesTried = 3;
    private const int Taps = 200;
    // Boards dealt one after another without a move: enough to meet a rare board that is won already.
    private const int Deals = 30;

    public static TheoryData<GAMENAME, int, int> Cases()
    {
        var cases = new TheoryData<GAMENAME, int, int>();
        foreach (var info in GameCatalog.All)
            for (int size = 0; size < info.Sizes.Count; size++)
                for (int type = 0; type < TypesTried; type++)
                    cases.Add(info.Game, size, type);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_dealt_board_is_never_already_won(GAMENAME game, int size, int type)
    {
        var harness = new GameHarness<IGame>(game, new HarnessOptions(size, type) { Seed = 11 + size * 10 + type });
        harness.Open();
        for (int deal = 1; deal <= Deals; deal++)
        {
            // Long enough for a board laid late (Circuit) and for the first check of every game.
            harness.Runner.Advance(1.5);
            Assert.False(GameCommon.flagEndgame, $"deal {deal} ended without a move (won: {GameCommon.flagWin})");
            harness.Common.StartNewGame();
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_builds_connects_plays_random_taps_and_leaves_nothing_behind(GAMENAME game, int size, int type)
    {
        var harness = new GameHarness<IGame>(game, new HarnessOptions(size, type) { Seed = 7 + size * 10 + type });
        Assert.Same(harness.Game, harness.Common.currentGame);
        // The series finds the controller of the game it plays on layer 0; its own stands elsewhere.
        if (harness.Info.InSeries) Assert.Equal(0, harness.Controller.Layer);
        Assert.Equal(Mindvault.Scenes.GameSceneBuilder.ControllerName, harness.Controller.Name);
        var atMenu = harness.LiveObjects();

        harness.Open();
        Assert.Equal(GameScreen.PLAY, GameCommon.currentScreen);
        Assert.NotEmpty(harness.Tiles);
        harness.RandomTaps(Taps, seed: size * 31 + type);
        harness.Close();

        Assert.Equal(GameScreen.MENU, GameCommon.currentScreen);
        var left = harness.LeftBehind(atMenu);
        Assert.True(left.Length == 0, $"left behind: {string.Join(", ", left)}");
        Assert.DoesNotContain(harness.Runner.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
