/*
 * Plays the demo game through a whole headless world, as a player would, to check that a catalog
 * entry alone makes it selectable, playable, recorded and known to the command line. StartWithDemo
 * builds the world and hands back the runner, which presses and taps, and the store, which shows
 * what was saved. The long test is one journey whose steps depend on those before: selection,
 * menu, rules, play, result, menu, selection. The last test leaves the world aside and taps a bare
 * DemoBoard.
 */
using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Shell;

namespace Mindvault.Tests.Games.Demo;

/// <summary>
/// Adding a game is its folder and one line of the catalog: the demo, which only the tests know,
/// is found by every part of the program once a world is started with it.
/// </summary>
public sealed class DemoSelectTests
{
    private const int Width = 1280, Height = 720;

    /// <summary>
    /// The store comes back beside the runner so that a test can read the saved keys directly, not
    /// only what the screen shows.
    /// </summary>
    private static (HeadlessRunner Runner, MemoryPreferenceStore Store) StartWithDemo()
    {
        IReadOnlyList<IGameInfo> catalog = [.. GameCatalog.All, new DemoInfo()];
        var store = new MemoryPreferenceStore();
        var options = new LaunchOptions { Scene = GAMENAME.SELECT, Seed = 3, Language = LocalizationManager.English };
        var runner = new HeadlessRunner((backend, clock, log, links) =>
        {
            var world = GameHost.StartWorld(options, backend, store, clock, log, links, catalog);
            // The collection's language files carry no game of the tests': its name comes with the test.
            world.Slots.Find<LocalizationManager>()!.localizedText["gnDemo"] = "Demo";
            return world;
        }, width: Width, height: Height);
        // The buttons grow in; the black screen clears.
        runner.Advance(2);
        return (runner, store);
    }

    /// <summary>
    /// Counts only what is on show: an object that is switched off, sits under an inactive parent
    /// or is already destroyed would spoil the button counts.
    /// </summary>
    private static GameObject[] Active(HeadlessRunner runner, string name) =>
        runner.World.Objects.All.Where(o => o.Name == name && o.ActiveInHierarchy && !o.IsDestroyed).ToArray();

    [Fact]
    public void The_demo_opens_from_the_selection_screen_plays_to_a_win_keeps_its_record_and_leads_back()
    {
        var (runner, store) = StartWithDemo();
        var session = GameSession.Of(runner.World);
        var demo = session.Find(DemoInfo.Id)!;

        // The seventeenth button, inside the window, with the game's name on it.
        var button = Assert.Single(Active(runner, demo.SelectButtonName));
        var at = runner.ScreenPointOf(button);
        Assert.InRange(at.X, 0f, Width);
        Assert.InRange(at.Y, 0f, Height);
        Assert.Equal("Demo", button.Transform.FindDeep(CommonButtons.LabelName)!.GameObject.GetComponent<TextMesh>()!.Text);

        runner.Press(demo.SelectButtonName);
        // The session, its screen and the current game component must all agree before the test
        // goes on; a button pressed earlier could meet a half-loaded scene.
        Assert.True(runner.RunUntil(() => session.Game == DemoInfo.Id && session.Screen == GameScreen.MENU
            && GameCommon.Instance?.currentGame is DemoGame, 10), "the demo's menu did not come up");
        Assert.Equal(DemoInfo.Id.Number, store.GetInt("LastStartedGame"));
        Assert.Equal(demo.Sizes.Count, Active(runner, GameSceneBuilder.SizeButtonName).Length);
        Assert.Equal(2, Active(runner, "btnGT").Length);

        // The store is fresh, so the first opening stops at the rules, and play begins only after
        // they are confirmed.
        runner.Press("btnOpen");
        runner.Advance(0.3);
        Assert.Equal(GameScreen.RULES, session.Screen);
        runner.Press("btnOk");
        runner.Advance(2.5);
        Assert.Equal(GameScreen.PLAY, session.Screen);
        // Each game has one bit of this stored number, at the position of its id: a game numbered
        // 3 would be the mask 8.
        Assert.NotEqual(0, store.GetInt("RulesOpened") & (1 << DemoInfo.Id.Number));

        // The array is fixed before the first tap. A lazy query would test isOpened again while
        // the taps are opening tiles. Nine are expected from the 3x3 field.
        var tiles = runner.World.Objects.FindAllWithTag(GlobalVariables.tagTile)
            .Where(t => t.GetComponent<TileController>() is { isOpened: false }).ToArray();
        Assert.Equal(9, tiles.Length);
        foreach (var tile in tiles)
        {
            // A full turn passes after each tap, so the next one does not fall into a turn still
            // running.
            runner.TapObject(tile);
            runner.Advance(DemoGame.TurnSeconds);
        }
        Assert.True(session.Won);
        // Nine tiles lit by nine taps leave a best value of 9.
        Assert.Equal(9, session.Settings.Records.best.value);
        Assert.True(store.HasKey("Records_DEMO_0_0_0_0"));

        Assert.True(runner.RunUntil(() => GameCommon.Instance?.dialogObj != null, 5), "no result dialog");
        // Once it has come in, its cancel leads back to the menu.
        runner.Advance(1.5);
        runner.Press("btnCancel");
        Assert.True(runner.RunUntil(() => session.Screen == GameScreen.MENU && GameCommon.Instance?.dialogObj == null, 5), "the result dialog stayed");
        runner.Press("btnBackToAllGames");
        // The loaded scenes must be just these two in this order, so a demo scene left loaded
        // would fail here.
        Assert.True(runner.RunUntil(() => session.Game == GAMENAME.SELECT && runner.World.Scenes.LoadedNames.SequenceEqual(["Main", "SelectGame"]), 5));
        Assert.Single(Active(runner, demo.SelectButtonName));
        Assert.DoesNotContain(runner.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void The_start_option_and_its_help_know_the_demo_of_the_worlds_catalog()
    {
        var (runner, _) = StartWithDemo();
        var catalog = GameSession.Of(runner.World).Catalog;
        Assert.Contains(" DEMO SELECT (any letter case)", CommandLine.Usage(catalog));
        Assert.Equal(DemoInfo.Id, CommandLine.Parse(["--scene", "demo"], catalog).Options!.Scene);
    }

    /// <summary>
    /// In order, 5 and 9 are refused while 1 and 2 light, which makes 2; in the last case the
    /// second 1 is refused, which makes 3.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 5, 1, 9, 2 }, 4)]
    [InlineData(true, new[] { 5, 1, 9, 2 }, 2)]
    [InlineData(true, new[] { 1, 1, 2, 3 }, 3)]
    public void In_order_only_the_tile_numbered_next_lights(bool inOrder, int[] taps, int lit)
    {
        var board = new DemoBoard(new Vector2Int(3, 3), inOrder);
        // Count calls Light once per number, in the order given, so the counting itself plays the
        // taps. Number 5 becomes cell (1, 1): 4 % 3 and 4 / 3.
        int done = taps.Count(number => board.Light(new Vector2Int((number - 1) % 3, (number - 1) / 3)));
        Assert.Equal(lit, done);
        Assert.False(board.Solved);
    }
}
