/*
 * Checks that game state belongs to a world and not to the process. A GameSession holds the game,
 * screen, score and settings of its world, while the static names GameCommon, DB and SelectGame
 * reach whichever world is current on the thread. Running a world's clock or calling MakeCurrent
 * switches that, so the order of calls decides which world a static write lands in. The other
 * tests cover switching the game within one session and the catalogs that a session refuses.
 */
using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Shell;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Framework;

/// <summary>
/// Every world keeps its own game: two games played side by side on one thread never see each
/// other's screen, score, flags, settings, records or common controller, and the names the
/// games have always used (GameCommon.Score, DB.*, SelectGame.currentGameName) follow the world
/// that runs.
/// </summary>
public sealed class GameSessionTests
{
    [Fact]
    public void Two_worlds_side_by_side_keep_their_own_game_state_and_settings()
    {
        var stored = new RecordsData { best = new RecordsItem { value = 100, date = "earlier" } };
        var memory = new GameHarness<IGame>(GAMENAME.MEMORY, new HarnessOptions(FieldSize: 1));
        var taken = new GameHarness<IGame>(GAMENAME.TAKEN, new HarnessOptions(FieldSize: 2) { Prepare = () => DB.Records = stored });

        taken.Open();
        memory.Runner.Advance(1);
        taken.Runner.Advance(1);
        // Lands in the TAKEN world because its runner advanced last; the MEMORY score is expected
        // to stay 0.
        GameCommon.Score = 5;
        taken.Common.EndGame(true);
        memory.Runner.Advance(1);

        Assert.Equal((GAMENAME.MEMORY, GameScreen.MENU, true, false, 0), State(memory.Session));
        Assert.Equal((GAMENAME.TAKEN, GameScreen.PLAY, true, true, 5), State(taken.Session));
        // TAKEN ranks lower scores higher, so 5 beats the 100 put there by Prepare.
        Assert.True(taken.Session.NewRecord);
        Assert.Equal(1, memory.Session.Settings.FieldSize);
        Assert.Equal(2, taken.Session.Settings.FieldSize);
        Assert.Equal(0, memory.Session.Settings.Records.best.value);
        Assert.Equal(5, taken.Session.Settings.Records.best.value);
        Assert.False(memory.World.Preferences.HasKey("FieldSize_TAKEN"));

        // The old names read the world that runs on this thread, and so does each world's controller.
        memory.World.MakeCurrent();
        Assert.Equal((GAMENAME.MEMORY, 0, 1), (SelectGame.currentGameName, GameCommon.Score, DB.Field_Size));
        Assert.Same(memory.Common, GameCommon.Instance);
        taken.World.MakeCurrent();
        Assert.Equal((GAMENAME.TAKEN, 5, 2), (SelectGame.currentGameName, GameCommon.Score, DB.Field_Size));
        Assert.Same(taken.Common, GameCommon.Instance);
        Assert.NotSame(memory.Common, taken.Common);
    }

    [Fact]
    public void Another_game_can_be_made_current_for_a_while_and_the_running_one_comes_back()
    {
        var session = GameSession.Of(new HeadlessRunner().World);
        session.Game = GAMENAME.CUBE;
        session.Settings.FieldSize = 3;
        // Settings are kept per game, so during the block FieldSize reads 0 for ALLINONE;
        // disposing brings back CUBE and its 3.
        using (session.UseGame(GAMENAME.ALLINONE))
        {
            Assert.Equal(GAMENAME.ALLINONE, session.Game);
            Assert.Equal(0, session.Settings.FieldSize);
        }
        Assert.Equal(GAMENAME.CUBE, session.Game);
        Assert.Equal(3, session.Settings.FieldSize);
    }

    private static (GAMENAME, GameScreen, bool, bool, int) State(GameSession session) =>
        (session.Game, session.Screen, session.Ended, session.Won, session.Score);

    /// <summary>
    /// DEMO with 2 or 1 takes the number of MEMORY or SELECT, while MEMORY and SELECT with 20 take
    /// a name under a free number. 31 clashes with no listed game and is refused all the same.
    /// </summary>
    [Theory]
    [InlineData("DEMO", 2)]
    [InlineData("MEMORY", 20)]
    [InlineData("SELECT", 20)]
    [InlineData("DEMO", 1)]
    [InlineData("DEMO", 31)]
    public void A_catalog_whose_games_would_share_stored_keys_or_bits_is_refused(string name, int number)
    {
        var world = new HeadlessRunner().World;
        var clash = new DemoStandIn(new GameId(name, number));
        Assert.Throws<ArgumentException>(() => GameSession.Start(world, [.. GameCatalog.All, clash]));
        // After the refusal the same world can still be started with the plain catalog.
        Assert.Same(GameCatalog.All, GameSession.Start(world, GameCatalog.All).Catalog);
    }
}
