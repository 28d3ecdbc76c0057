/*
 * Starts the real program on the headless backend and works the game-selection screen through its
 * buttons, the pointer and the back key. Start builds a world and waits until its first screen can
 * be used; InGameMenu and OnSelection then tell which of the two resting places the program has
 * reached, judged by the current game and the loaded scenes together. Tests press something, run
 * until one of these holds or a time limit passes, and check what changed. The greeting and the
 * names of shared pictures are also tested directly, with fixed dates. Shared pictures are pointed
 * at a temporary folder.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Shell;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Shell;

/// <summary>The game-selection screen in the program's own start-up, on the headless backend, driven through its buttons.</summary>
public sealed class SelectGameTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each has a folder of its own and Dispose
    /// can delete it without touching another's.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-select-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Starts on the selection screen unless a game is given. The seed is fixed so that runs
    /// repeat, and a game gets 6 s instead of 2 because its scenes must load and the menu must come
    /// up. Pass a store to prepare preferences or to read them afterwards.
    /// </summary>
    private static HeadlessRunner Start(GAMENAME? chosen = null, MemoryPreferenceStore? store = null, string language = "en")
    {
        var scene = chosen ?? GAMENAME.SELECT;
        var options = new LaunchOptions { Scene = scene, Seed = 5, Language = language };
        var runner = new HeadlessRunner((backend, clock, log, links) =>
            GameHost.StartWorld(options, backend, store ?? new MemoryPreferenceStore(), clock, log, links));
        // The buttons grow in; the black screen clears.
        runner.Advance(scene == GAMENAME.SELECT ? 2 : 6);
        return runner;
    }

    /// <summary>
    /// The game's own scene is missing from the expected names because it is merged into Common
    /// once loaded. Until that has happened this stays false, even if the current game is already
    /// set.
    /// </summary>
    private static bool InGameMenu(HeadlessRunner runner, GAMENAME game) =>
        SelectGame.currentGameName == game && GameCommon.Instance?.currentGame != null && GameCommon.currentScreen == GameScreen.MENU
        && runner.World.Scenes.LoadedNames.SequenceEqual(["Main", "Common"]);

    private static bool OnSelection(HeadlessRunner runner) =>
        SelectGame.currentGameName == GAMENAME.SELECT && runner.World.Scenes.LoadedNames.SequenceEqual(["Main", "SelectGame"]);

    /// <summary>
    /// Taken from the catalog, so a game added there is tested without a change here.
    /// </summary>
    public static TheoryData<GAMENAME> Games() => new(GameCatalog.All.Select(info => info.Game));

    [Theory]
    [MemberData(nameof(Games))]
    public void Each_game_button_bursts_and_loads_its_game_into_its_menu(GAMENAME game)
    {
        var runner = Start();
        var info = CatalogScenes.Info(game);
        // Looked up before the press, since its position is needed afterwards to judge which way
        // the pieces fly.
        var button = runner.World.Objects.Find(info.SelectButtonName)!;

        runner.Press(info.SelectButtonName);

        Assert.True(SelectGame.Instance!.loadingStarted);
        Assert.True(runner.World.Objects.Find(SelectGame.WelcomeName) == null, "the greeting stays while loading");
        // The game is built at once, under the burst: no loading bar for a load this quick.
        Assert.True(runner.World.Scenes.IsLoading, "the load waits for the burst");
        Assert.Null(runner.World.Objects.Find("Loading"));
        // Every piece has left the button, flying apart from where its centre stood at the press
        // (the button itself is punched back meanwhile).
        var centre = button.Transform.Position;
        runner.Frame();
        // The pieces are told from other objects by a body that physics moves and a name that
        // begins with Picture.
        var pieces = runner.World.Objects.All.Where(o => o.GetComponent<Rigidbody>() is { IsKinematic: false } && o.Name.StartsWith("Picture")).ToList();
        Assert.Equal(9, pieces.Count);
        // A positive dot product means the velocity points away from the centre. A piece at offset
        // (1, 0, 0) moving at (2, 5, 0) gives 2 and passes; one moving at (-2, 5, 0) gives -2 and
        // fails.
        Assert.All(pieces, p => Assert.True(Vector3.Dot(p.GetComponent<Rigidbody>()!.Velocity, p.Transform.Position - centre) > 0f, p.Name));

        Assert.True(runner.RunUntil(() => InGameMenu(runner, game), 10), $"{game} did not come up");
        // The selection screen must let go of its static instance when its scene is unloaded, or
        // later code would find a dead one.
        Assert.Null(SelectGame.Instance);
        Assert.DoesNotContain(runner.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_second_game_button_pressed_while_a_game_starts_does_nothing()
    {
        var runner = Start();
        runner.Press("btnMemory");
        runner.Press("btnCount");
        Assert.True(runner.RunUntil(() => InGameMenu(runner, GAMENAME.MEMORY), 10));
        // Time for a wrongly accepted second load to replace the first.
        runner.Advance(3);
        Assert.Equal(GAMENAME.MEMORY, SelectGame.currentGameName);
    }

    [Fact]
    public void A_press_released_outside_the_button_or_on_another_starts_nothing()
    {
        var runner = Start();
        // Both points are taken before any press, while the buttons stand still.
        var memory = runner.ScreenPointOf(runner.World.Objects.Find("btnMemory")!);
        var count = runner.ScreenPointOf(runner.World.Objects.Find("btnCount")!);

        runner.Backend.Pointer = memory;
        runner.Backend.PrimaryDown = true;
        runner.Frame();
        // Near the corner of the window, away from the buttons. The pointer moves while held down,
        // so press and release fall on different places.
        runner.MovePointer(new Vector2(5f, 5f));
        runner.Backend.PrimaryDown = false;
        runner.Frame();
        // Pressed on one game, released on another.
        runner.Backend.Pointer = memory;
        runner.Backend.PrimaryDown = true;
        runner.Frame();
        runner.MovePointer(count);
        runner.Backend.PrimaryDown = false;
        runner.Frame();
        runner.Advance(3);

        Assert.False(SelectGame.Instance!.loadingStarted);
        Assert.True(OnSelection(runner));
    }

    [Fact]
    public void The_back_key_on_the_selection_screen_quits()
    {
        var runner = Start();
        Assert.False(runner.World.App.QuitRequested);
        runner.PressKey(Key.Escape);
        Assert.True(runner.World.App.QuitRequested);
    }

    [Fact]
    public void A_games_menu_leads_back_to_all_games_by_its_button_and_by_the_back_key_and_on_to_another_game()
    {
        var runner = Start(GAMENAME.ONEBYONE);
        Assert.True(InGameMenu(runner, GAMENAME.ONEBYONE));

        runner.Press("btnBackToAllGames");
        Assert.True(runner.RunUntil(() => OnSelection(runner), 3));
        // The buttons grow in after the screen appears, so the next press has to wait for them.
        runner.Advance(2);
        runner.Press("btnMemory");
        Assert.True(runner.RunUntil(() => InGameMenu(runner, GAMENAME.MEMORY), 10));
        runner.Advance(1);

        runner.PressKey(Key.Escape);
        Assert.True(runner.RunUntil(() => OnSelection(runner), 3));
        // The same key quits on the selection screen; in a game's menu it may only lead back
        // there.
        Assert.False(runner.World.App.QuitRequested);
        Assert.DoesNotContain(runner.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void The_back_key_in_a_running_game_still_asks_before_leaving()
    {
        var runner = Start(GAMENAME.ONEBYONE);
        runner.Press("btnOpen");
        runner.Advance(1);
        // The rules come up before play in some cases and have to be closed first, or the back key
        // would act on them and not on the running game.
        if (GameCommon.currentScreen == GameScreen.RULES) runner.Press("btnOk");
        runner.Advance(1);
        runner.PressKey(Key.Escape);
        runner.Advance(1);
        Assert.Equal(GameScreen.RETURNTOMENU, GameCommon.currentScreen);
        Assert.Equal(GAMENAME.ONEBYONE, SelectGame.currentGameName);
    }

    /// <summary>
    /// Both limits are exclusive. Exactly 12 hours, 43200 s, gives no greeting and 43201 s gives
    /// the short one; exactly 3 days, 259200 s, is still short and 259201 s gives the long one.
    /// </summary>
    public static TheoryData<double, string?> Breaks => new()
    {
        // seconds since the last start → greeting
        { 12 * 3600, null },
        { 12 * 3600 + 1, "Welcome" },
        { 3 * 86400, "Welcome" },
        { 3 * 86400 + 1, "WelcomeLong" },
        { 60, null },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void The_greeting_follows_the_break_since_the_last_start(double seconds, string? key)
    {
        // A fixed moment keeps the one-second steps around the limits exact, which the running
        // clock could not.
        var now = new DateTime(2026, 3, 14, 15, 9, 26);
        Assert.Equal(key, Welcome.GreetingKey(DateText.Format(now.AddSeconds(-seconds)), now));
    }

    [Theory]
    [InlineData("", "Welcome")]
    [InlineData("yesterday-ish", null)]
    public void A_first_start_is_greeted_and_a_date_that_does_not_parse_counts_as_now(string stored, string? key) =>
        Assert.Equal(key, Welcome.GreetingKey(stored, DateTime.Now));

    /// <summary>
    /// The same limits seen from outside: 13 hours ago gives the short greeting, one hour none and
    /// four days the long one, each as its English text.
    /// </summary>
    [Theory]
    [InlineData(-13 * 3600.0, "Welcome!")]
    [InlineData(-3600.0, "")]
    [InlineData(-4 * 86400.0, "Good to see you again!")]
    public void The_selection_screen_greets_by_the_stored_last_start_and_stores_this_one(double offset, string shown)
    {
        var store = new MemoryPreferenceStore();
        var before = DateTime.Now.AddSeconds(offset);
        store.SetString("LastStartTime", DateText.Format(before));
        var runner = Start(store: store);

        Assert.Equal(shown, runner.World.Objects.Find(SelectGame.WelcomeName)!.GetComponent<TextMesh>()!.Text);
        Assert.True(DateText.TryParse(store.GetString("LastStartTime"), out var stored));
        // Start-up reads the real clock, so the stored time can only be checked to lie close to
        // now. The oldest and newest prepared values are hours away, so one left unchanged would
        // fail.
        Assert.True((DateTime.Now - stored).TotalSeconds < 60, $"stored {stored}");
    }

    [Fact]
    public void A_share_shows_the_caption_and_a_second_share_while_it_runs_is_ignored()
    {
        var runner = Start();
        var share = runner.World.Objects.Find(SelectGame.ServicesName)!.GetComponent<ScreenshotShare>()!;
        // Set before the first press, so a picture would go to the test's folder and not to the
        // user's own.
        share.picturesFolder = () => folder;

        runner.Press(SelectGame.ShareButton);
        Assert.True(share.isProcessing);
        Assert.Equal("Say 'Cheeese'", runner.World.Objects.Find(SelectGame.WelcomeName)!.GetComponent<TextMesh>()!.Text);
        // Still within the first share, so the second press meets isProcessing. Had it been
        // accepted, the log would hold the capture message twice.
        runner.Advance(0.5);
        runner.Press(SelectGame.ShareButton);
        runner.Advance(4);

        Assert.False(share.isProcessing);
        // Without a window there is nothing to capture: said once, and nothing opened.
        Assert.Single(runner.Log.Entries, e => e.Message.Contains("could not be captured"));
        Assert.Empty(runner.Links.Opened);
        Assert.True(OnSelection(runner));
    }

    [Fact]
    public void A_shared_picture_gets_a_new_dated_name_in_the_mindvault_folder_of_the_pictures()
    {
        var now = new DateTime(2026, 12, 25, 9, 5, 7);
        var first = ScreenshotShare.NewPicturePath(folder, now)!;
        Assert.Equal(Path.Combine(folder, "Mindvault", "Mindvault 2026-12-25 09-05-07.png"), first);
        // The write takes the name, which forces the number onto the next one. It also needs the
        // Mindvault folder to exist, so NewPicturePath must have created it.
        File.WriteAllBytes(first, [1]);
        Assert.Equal(Path.Combine(folder, "Mindvault", "Mindvault 2026-12-25 09-05-07 (2).png"), ScreenshotShare.NewPicturePath(folder, now));
        Assert.Null(ScreenshotShare.NewPicturePath(null, now));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void Every_text_of_the_selection_screen_reads_on_what_stands_behind_it(string language)
    {
        var runner = Start(language: language);
        // The greeting has faded in and holds.
        runner.Advance(1.5);
        // Contrast is only worth measuring at full opacity, so this confirms the greeting is
        // neither fading in nor out.
        Assert.Equal(1f, runner.World.Objects.Find(SelectGame.WelcomeName)!.GetComponent<TextMesh>()!.Color.A);
        var illegible = Mindvault.Tests.Scenes.TextContrast.Illegible(runner.World);
        Assert.True(illegible.Count == 0, string.Join("\n", illegible));
    }

    [Fact]
    public void Every_game_has_a_button_of_the_names_table_and_a_picture_of_its_own()
    {
        var names = GameCatalog.All.Select(info => info.SelectButtonName).ToArray();
        // The order counts as well as the names, because the arrays are compared element by
        // element.
        Assert.Equal(
            ["btnMemory", "btnCount", "btnOneByOne", "btnSlideSwap", "btnTurnOn", "btnQuadRot", "btnCircuit", "btnTheCube",
             "btnDominoes", "btnTetraVex", "btnDoubling", "btnSequences", "btnSwipePuzzle", "btnDifferent", "btnMaze", "btnAllInOne"],
            names);
        var pictures = GameCatalog.All.Select(info => info.SelectPicture()).ToArray();
        Assert.Equal(pictures.Length, pictures.Select(p => p.Name).Distinct().Count());
    }
}
