/*
 * Runs the program's start-up with different launch options and stored preferences and checks
 * which screen comes up. Each test builds a HeadlessRunner around GameHost.StartWorld, advances
 * six seconds so that loading and fading are over, and then reads the current game, the loaded
 * scenes and the screen. Some go on through the buttons, into play or from the selection screen
 * into a game.
 */
using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Shell;

/// <summary>The program's own start-up, run on the headless backend: every game comes up from the command line and plays.</summary>
public sealed class StartUpTests
{
    public static TheoryData<GAMENAME> Games() => new(GameCatalog.All.Select(info => info.Game));

    [Theory]
    [MemberData(nameof(Games))]
    public void The_real_start_up_loads_the_chosen_game_beside_the_common_scene_and_its_box_opens_to_play(GAMENAME game)
    {
        var options = new LaunchOptions { Scene = game, Seed = 3, Language = "en" };
        var runner = new HeadlessRunner((backend, clock, log, links) =>
            GameHost.StartWorld(options, backend, new MemoryPreferenceStore(), clock, log, links));

        runner.Advance(6);
        // The game's scene has been merged into the common one, to unload with it.
        Assert.Equal(["Main", "Common"], runner.World.Scenes.LoadedNames);
        Assert.Equal(game, SelectGame.currentGameName);
        Assert.NotNull(GameCommon.Instance?.currentGame);
        // Play goes through the common scene, so the game's controller must have been handed over
        // to it by now.
        Assert.Equal(Mindvault.Scenes.GameSceneBuilder.ControllerName, GameCommon.Instance!.currentGameController!.Name);
        Assert.Equal(GameScreen.MENU, GameCommon.currentScreen);

        runner.Press("btnOpen");
        runner.Advance(1);
        // The rules may or may not stand between the opened box and play; closing them when they
        // do lets one test serve all the games.
        if (GameCommon.currentScreen == GameScreen.RULES) runner.Press("btnOk");
        runner.Advance(2);
        Assert.Equal(GameScreen.PLAY, GameCommon.currentScreen);
        // Checked last, so an error logged while loading, opening or starting play fails the test
        // even if the right screen came up.
        Assert.DoesNotContain(runner.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// The command line wins over the stored number, and a stored number counts only if it belongs
    /// to a game: 2 opens MEMORY and 17 ALLINONE, while 0, 1 and 99 all end on the selection
    /// screen, as does a store without a number.
    /// </summary>
    [Theory]
    [InlineData(null, null, "SELECT")]
    [InlineData(null, 2, "MEMORY")]
    [InlineData(null, 17, "ALLINONE")]
    [InlineData(null, 1, "SELECT")]
    [InlineData(null, 0, "SELECT")]
    [InlineData(null, 99, "SELECT")]
    [InlineData("TAKEN", 2, "TAKEN")]
    [InlineData("SELECT", 2, "SELECT")]
    public void A_start_opens_the_collection_first_then_the_game_played_last_unless_the_command_line_names_one(
        string? askedName, int? stored, string openedName)
    {
        // Attribute arguments must be constants, so the games arrive as names and are looked up
        // here.
        GAMENAME? asked = askedName == null ? null : GameNames.Of(askedName);
        var opened = GameNames.Of(openedName);
        var store = new MemoryPreferenceStore();
        // With no number given the key stays absent, which is how a first start looks.
        if (stored is int last) store.SetInt("LastStartedGame", last);
        var options = new LaunchOptions { Scene = asked, Seed = 3, Language = "en" };
        var runner = new HeadlessRunner((backend, clock, log, links) =>
            GameHost.StartWorld(options, backend, store, clock, log, links));

        runner.Advance(6);
        Assert.Equal(opened, SelectGame.currentGameName);
        if (opened == GAMENAME.SELECT) Assert.Equal(["Main", "SelectGame"], runner.World.Scenes.LoadedNames);
        else Assert.Equal(GameScreen.MENU, GameCommon.currentScreen);
        // What was opened is written back, the selection screen included, so an unusable number
        // such as 99 does not survive the start.
        Assert.Equal(opened.Number, store.GetInt("LastStartedGame"));
    }

    [Fact]
    public void On_a_four_by_three_window_the_selection_screen_and_the_game_it_opens_each_get_the_view_of_that_shape()
    {
        var options = new LaunchOptions { Scene = GAMENAME.SELECT, Seed = 3, Language = "en" };
        var runner = new HeadlessRunner((backend, clock, log, links) =>
            GameHost.StartWorld(options, backend, new MemoryPreferenceStore(), clock, log, links), width: 1024, height: 768);

        runner.Advance(6);
        // 1024 by 768 is a ratio of 1.33, for which the selection screen uses 65. The game opened
        // next needs 35.5 at the same window size, so the view must be set again on the change of
        // scene and not only when the window changes.
        Assert.Equal(65f, Camera.Main!.FieldOfView);

        runner.Press(GameCatalog.All.First(i => i.Game == GAMENAME.TETRAVEX).SelectButtonName);
        runner.Advance(6);
        Assert.Equal(GAMENAME.TETRAVEX, SelectGame.currentGameName);
        Assert.Equal(35.5f, Camera.Main!.FieldOfView);
    }
}
