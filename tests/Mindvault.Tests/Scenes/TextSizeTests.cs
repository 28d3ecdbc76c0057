/*
 * Runs the program headless in a 640 × 400 window, brings it to one screen per test case, and
 * fails with a list of the texts whose capitals measure under ten pixels. The data methods cross
 * games, board sizes or dialogs with two languages. Each test fills a preference store, calls
 * Start, drives the runner with presses and simulated time, and lets Collect read the scene
 * snapshot into a list. The assertion comes last, so one run reports all the small texts it met.
 * The results and end-of-game cases also set static state, in GameCommon and DB, and do so only
 * after Start.
 */
using System.Text.Json;
using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Shell;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Scenes;

/// <summary>
/// In the smallest window the program allows, every text stands tall enough to read: its capitals
/// and digits at least ten pixels, as the inspect snapshot measures them, on every screen a player
/// meets: the selection screen, each game's menu, rules and board at every size, and the dialogs.
/// </summary>
public sealed class TextSizeTests
{
    /// <summary>
    /// Used three times and has to agree: the launch options, the runner's surface, and the bounds
    /// by which Collect drops texts outside the window.
    /// </summary>
    private const int Width = 640, Height = 400;
    private const float SmallestCapHeight = 10f;
    private const string StoredDate = "01/02/2027 14:05:07";

    /// <summary>
    /// One case per language, game and size index: a game with three sizes gives indexes 0 to 2 in
    /// each language, six cases.
    /// </summary>
    public static TheoryData<GAMENAME, int, string> Boards()
    {
        var data = new TheoryData<GAMENAME, int, string>();
        foreach (var language in Languages)
            foreach (var info in GameCatalog.All)
                for (int size = 0; size < info.Sizes.Count; size++)
                    data.Add(info.Game, size, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void Every_text_of_a_game_stands_ten_pixels_tall_in_its_menu_its_rules_and_on_its_board(GAMENAME game, int size, string language)
    {
        var info = CatalogScenes.Info(game);
        var store = new MemoryPreferenceStore();
        // Stored before Start hands the store to the world, so that the game comes up with the
        // size under test.
        store.SetInt("FieldSize_" + game, size);
        // A record of this configuration, so that its value and date show in the menu.
        store.SetString($"{info.RecordsKeyPrefix}{game}_{size}_0_0_0",
            $"{{\"best\":{{\"date\":\"{StoredDate}\",\"value\":123}},\"lastgame\":{{\"date\":\"{StoredDate}\",\"value\":123}}}}");
        var runner = Start(game, language, store);
        var small = new List<string>();
        Collect(runner, "menu", small);
        // No RulesOpened value is stored here, so the rules come between menu and board and btnOk
        // has to dismiss them. The dialogs test stores -1 and goes straight to the board.
        runner.Press("btnOpen");
        runner.Advance(3);
        Collect(runner, "rules", small);
        runner.Press("btnOk");
        runner.Advance(6);
        Collect(runner, "play", small);
        Assert.True(small.Count == 0, string.Join("\n", small));
    }

    [Theory]
    [MemberData(nameof(LanguageData))]
    public void Every_text_of_the_selection_screen_stands_ten_pixels_tall(string language)
    {
        var runner = Start(GAMENAME.SELECT, language, new MemoryPreferenceStore());
        var small = new List<string>();
        Collect(runner, "selection", small);
        Assert.True(small.Count == 0, string.Join("\n", small));
    }

    /// <summary>
    /// Seven dialogs in two languages, fourteen cases. The names are the keys of the switch in the
    /// test below: a new name without its own case falls into the default branch and, unless
    /// handled there, ends the game as a loss.
    /// </summary>
    public static TheoryData<string, string> Dialogs()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in Languages)
            foreach (var dialog in new[] { "credits", "clear records", "leave", "tip", "record", "loss", "continue" })
                data.Add(dialog, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void Every_text_of_the_common_dialogs_stands_ten_pixels_tall(string dialog, string language)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("RulesOpened", -1);
        // Maze offers its tip in every game.
        var runner = Start(GAMENAME.MAZE, language, store);
        // The first cases start from the menu; the default branch opens the board first, because
        // its dialogs belong to a game in play.
        switch (dialog)
        {
            case "credits": runner.Press("btnCredits"); break;
            case "clear records": runner.Press("btnReset"); break;
            case "continue":
                // A step into the maze, then back to the menu, which offers to continue it.
                runner.Press("btnOpen");
                runner.Advance(4);
                runner.PressKey(Key.Right);
                runner.PressKey(Key.Down);
                // Going back from a game in play raises the leave dialog, the one the "leave" case
                // measures, and btnOk below confirms it.
                runner.Press("btnBack");
                runner.Advance(1);
                runner.Press("btnOk");
                runner.Advance(3);
                // Guards the case itself: without the continue button the plain menu would be
                // measured and the test could pass for nothing.
                Assert.NotNull(runner.World.Objects.Find(Mindvault.Framework.Resume.GameResume.ContinueButton));
                break;
            default:
                runner.Press("btnOpen");
                runner.Advance(4);
                if (dialog == "leave") runner.Press("btnBack");
                else if (dialog == "tip")
                {
                    // Runs three seconds past the tip check's own interval, so that the tip is on
                    // offer when its button is pressed.
                    runner.Advance(GameCommon.tipsCheckSeconds + 3);
                    runner.Press("btnTips");
                }
                else
                {
                    GameCommon.Score = 3;
                    // Only "record" and "loss" get here, so the comparison passes true for the
                    // first and false for the second.
                    GameCommon.Instance!.EndGame(dialog == "record");
                }
                break;
        }
        // Lets the dialog finish coming in. A text still at zero size would be skipped by Collect,
        // and one still growing would measure too short.
        runner.Advance(5);
        var small = new List<string>();
        Collect(runner, dialog, small);
        Assert.True(small.Count == 0, string.Join("\n", small));
    }

    public static TheoryData<GAMENAME, string> Games()
    {
        var data = new TheoryData<GAMENAME, string>();
        foreach (var language in Languages)
            // The series keeps no results and shows no record.
            foreach (var info in GameCatalog.All.Where(g => g.Game != GAMENAME.ALLINONE))
                data.Add(info.Game, language);
        return data;
    }

    /// <summary>The results view, full: ten best results of three-digit values (times show as "123.4 sec"), a loss, a record, and its option chips.</summary>
    [Theory]
    [MemberData(nameof(Games))]
    public void Every_text_of_the_results_view_stands_ten_pixels_tall(GAMENAME game, string language)
    {
        var store = new MemoryPreferenceStore();
        var runner = Start(game, language, store);
        var history = ResultsHistory.Of(store);
        var day = new DateTimeOffset(2027, 12, 20, 10, 0, 0, TimeSpan.Zero);
        // Values fall by nine from 1234 to 1117. The sixth, 1189, is the loss, which leaves
        // thirteen wins, more than the ten the view lists.
        for (int i = 0; i < 14; i++) history.Add(ResultsConfiguration.Current(), 1234 - i * 9, won: i != 5, day.AddDays(i));
        // One result a field size higher gives the history a second configuration, for the option
        // chips.
        history.Add(ResultsConfiguration.Current() with { FieldSize = ResultsConfiguration.Current().FieldSize + 1 }, 999, won: true, day);
        // Set after Start and before the press that opens the view, so that the record is in place
        // when the view shows.
        DB.Records = new RecordsData { best = new RecordsItem { value = 1111, date = StoredDate } };
        runner.Press(GameCommon.btnRecordName);
        runner.Advance(2);
        // Makes sure the view did open; otherwise the screen behind it would be measured instead.
        Assert.NotNull(GameCommon.Instance!.dialogResults);
        var small = new List<string>();
        Collect(runner, "results", small);
        Assert.True(small.Count == 0, string.Join("\n", small));
    }

    private static readonly string[] Languages = [LocalizationManager.English, LocalizationManager.Russian];

    public static TheoryData<string> LanguageData() => new(Languages);

    /// <summary>
    /// The fixed seed gives a case the same board on each run. The store stays the caller's own
    /// object, so a test can prepare it beforehand or, like the results test, add to it afterwards.
    /// </summary>
    private static HeadlessRunner Start(GAMENAME scene, string language, MemoryPreferenceStore store)
    {
        var options = new LaunchOptions { Scene = scene, Seed = 5, Language = language, Size = (Width, Height) };
        var runner = new HeadlessRunner((backend, clock, log, links) =>
            GameHost.StartWorld(options, backend, store, clock, log, links), width: Width, height: Height);
        // Lets the opening screen settle before the first press or measurement.
        runner.Advance(6);
        return runner;
    }

    /// <summary>Adds each text on screen whose capitals stand lower than the smallest readable height.</summary>
    private static void Collect(HeadlessRunner runner, string situation, List<string> small)
    {
        // The elements read below live only as long as this document, so whatever is kept from
        // them is copied into strings inside the loop.
        using var snapshot = JsonDocument.Parse(SceneSnapshot.Write(runner.World, SelectGame.currentGameName.ToString()));
        foreach (var text in snapshot.RootElement.GetProperty("texts").EnumerateArray())
        {
            string words = text.GetProperty("text").GetString()!;
            var rect = text.GetProperty("rect");
            // The null checks have to come before the rectangle and height are read, since asking
            // a JSON null for a property or a number throws.
            if (words.Trim().Length == 0 || rect.ValueKind == JsonValueKind.Null || text.GetProperty("capHeight").ValueKind == JsonValueKind.Null) continue;
            // A text partly in the window still counts: x = -50 with w = 60 leaves ten pixels
            // showing and is measured, while w = 50 ends at the edge and is skipped.
            int x = rect.GetProperty("x").GetInt32(), y = rect.GetProperty("y").GetInt32();
            int w = rect.GetProperty("w").GetInt32(), h = rect.GetProperty("h").GetInt32();
            // Out of the window (a panel slid away) or grown to nothing, it shows nothing.
            if (w == 0 || h == 0 || x + w <= 0 || y + h <= 0 || x >= Width || y >= Height) continue;
            float cap = text.GetProperty("capHeight").GetSingle();
            // Line breaks are replaced so that each finding keeps to one line of the joined
            // failure message.
            string line = $"{situation}: {text.GetProperty("name").GetString()} \"{words.Replace("\n", " | ")}\"";
            // Exactly ten pixels passes. The height is left out of the comparison, so the same
            // object name and words are listed once per situation even if they occur at several
            // heights; the closing quote keeps "Play" from matching "Playing".
            if (cap < SmallestCapHeight && !small.Any(s => s.StartsWith(line, StringComparison.Ordinal))) small.Add($"{line} {cap} px");
        }
    }
}
