using System.Reflection;
using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Shell;
using Xunit.Sdk;

namespace Mindvault.Tests.Games;

/// <summary>
/// What every game in the catalog promises the shell: its real scene builds beside the common
/// one, connects, starts a board of every size and type, takes a few hundred random taps
/// without an error, and leaves nothing behind once the box is closed again; no board it deals
/// is won before the player moves. The cases are shared out over a few parts, one test class
/// each, so that they run side by side.
/// </summary>
public abstract class CatalogConformanceTests
{
    private const int Parts = 8;

    [Part(0)] public sealed class Part0 : CatalogConformanceTests;
    [Part(1)] public sealed class Part1 : CatalogConformanceTests;
    [Part(2)] public sealed class Part2 : CatalogConformanceTests;
    [Part(3)] public sealed class Part3 : CatalogConformanceTests;
    [Part(4)] public sealed class Part4 : CatalogConformanceTests;
    [Part(5)] public sealed class Part5 : CatalogConformanceTests;
    [Part(6)] public sealed class Part6 : CatalogConformanceTests;
    [Part(7)] public sealed class Part7 : CatalogConformanceTests;

    [AttributeUsage(AttributeTargets.Class)]
    private sealed class PartAttribute(int part) : Attribute
    {
        public int Part { get; } = part;
    }

    /// <summary>
    /// The rows of a case list that fall to the part class running the theory: every Parts-th one
    /// from the part's own on, so that each part holds some of every game.
    /// </summary>
    [AttributeUsage(AttributeTargets.Method)]
    private sealed class CasesOfPartAttribute(string list) : DataAttribute
    {
        public override IEnumerable<object[]> GetData(MethodInfo testMethod)
        {
            int part = testMethod.ReflectedType!.GetCustomAttribute<PartAttribute>()!.Part;
            var all = (IEnumerable<object[]>)typeof(CatalogConformanceTests).GetMethod(list, BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, null)!;
            return all.Where((_, i) => i % Parts == part);
        }
    }

    // Enough types to reach every game's second and third kind; a game clamps what it lacks.
    private const int TypesTried = 3;
    private const int Taps = 200;
    // Boards dealt one after another without a move: enough to meet a rare board that is won already.
    private const int Deals = 30;

    private static TheoryData<GAMENAME, int, int> AllCases()
    {
        var cases = new TheoryData<GAMENAME, int, int>();
        foreach (var info in GameCatalog.All)
            for (int size = 0; size < info.Sizes.Count; size++)
                for (int type = 0; type < TypesTried; type++)
                    cases.Add(info.Game, size, type);
        return cases;
    }

    [Theory]
    [CasesOfPart(nameof(AllCases))]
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
    [CasesOfPart(nameof(AllCases))]
    public void The_game_builds_connects_plays_random_taps_and_leaves_nothing_behind(GAMENAME game, int size, int type) =>
        BuildsPlaysAndLeavesNothingBehind(game, size, type);

    /// <summary>The promise of one case; other tests hold a game to it for the types beyond the ones tried here.</summary>
    internal static void BuildsPlaysAndLeavesNothingBehind(GAMENAME game, int size, int type)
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

    private static TheoryData<GAMENAME> Games() => new(GameCatalog.All.Select(info => info.Game));

    // Enough of each option to reach every headline a game has; a game's keys repeat past its own.
    private const int OptionsTried = 6;
    private static readonly int[] ScoresTried = [0, 1, 100];

    /// <summary>
    /// Every text a game names by key: its name, the headlines of its wins and losses in every
    /// type and variation, and the tooltips of its menu. A game added to the catalog without its
    /// texts fails here, by name.
    /// </summary>
    private static IEnumerable<string> TextKeys(IGameInfo info)
    {
        yield return info.NameKey;
        for (int type = 0; type < OptionsTried; type++)
        {
            if (info.WinHeadlineKey(type) is { } win) yield return win;
            for (int variation = 0; variation < OptionsTried; variation++)
                foreach (int score in ScoresTried) yield return info.LossHeadlineKey(type, variation, score);
        }
        var harness = new GameHarness<IGame>(info);
        foreach (var tip in harness.World.Objects.All.Select(o => o.GetComponent<Tooltip>()).OfType<Tooltip>())
            if (tip.key.Length > 0) yield return tip.key;
    }

    [Theory]
    [CasesOfPart(nameof(Games))]
    public void Every_text_a_game_names_is_in_both_language_files_and_not_blank(GAMENAME game)
    {
        var keys = TextKeys(CatalogScenes.Info(game)).Distinct().ToArray();
        foreach (var language in new[] { LocalizationManager.English, LocalizationManager.Russian })
        {
            var table = LocalizationData.ReadTable(Tests.Shell.LanguageFilesTests.ReadFile(language))!;
            foreach (var key in keys)
                Assert.True(table.TryGetValue(key, out var text) && (text.Trim().Length > 0 || Tests.Shell.LanguageFilesTests.BlankByDesign.Contains(key)),
                    $"{game}: the text '{key}' is missing or blank in {language}");
        }
    }

    // A player's click: the button stays down for about a tenth of a second.
    private const int HeldFrames = 9;

    private static TheoryData<GAMENAME, int, string> AllDialogButtons()
    {
        var cases = new TheoryData<GAMENAME, int, string>();
        foreach (var info in GameCatalog.All)
            for (int size = 0; size < info.Sizes.Count; size++)
                foreach (var button in new[] { "rules OK", "leave No", "tip Cancel", "tip Show" })
                    if (!button.StartsWith("tip") || TipSettings(info) != null) cases.Add(info.Game, size, button);
        return cases;
    }

    /// <summary>The first game type and variation in which the game offers a tip, if any.</summary>
    private static (int Type, int Variation)? TipSettings(IGameInfo info)
    {
        for (int type = 0; type < 6; type++)
            for (int variation = 0; variation < 5; variation++)
                if (info.OffersTip(type, variation)) return (type, variation);
        return null;
    }

    /// <summary>
    /// A press that begins on a dialog answers the dialog and nothing else: held as a player holds
    /// it, it never reaches the board that lies under the button once the dialog is gone. The board
    /// then stands as in a twin game whose press on the same button is a tap, over in one frame.
    /// </summary>
    [Theory]
    [CasesOfPart(nameof(AllDialogButtons))]
    public void A_click_on_a_dialog_button_changes_nothing_on_the_board(GAMENAME game, int size, string button)
    {
        // One game after the other: the common controller keeps the state of the game now running.
        string tapped = BoardAfter(game, size, button, heldFrames: 1);
        Assert.Equal(tapped, BoardAfter(game, size, button, HeldFrames));
    }

    private static string BoardAfter(GAMENAME game, int size, string button, int heldFrames)
    {
        var harness = Dialog(game, size, button, out var name);
        harness.Runner.PressAndHold(harness.Find(name), heldFrames);
        harness.Runner.Frames(HeldFrames - heldFrames);
        harness.Runner.Advance(3);
        return BoardState(harness);
    }

    /// <summary>A game in play (or, for the rules, just opened) with the dialog of the case up.</summary>
    private static GameHarness<IGame> Dialog(GAMENAME game, int size, string button, out string name)
    {
        bool tip = button.StartsWith("tip");
        var (type, variation) = tip ? TipSettings(CatalogScenes.Info(game))!.Value : (0, 0);
        var harness = new GameHarness<IGame>(game, new HarnessOptions(size, type, Variation: variation) { RulesSeen = button != "rules OK" });
        name = button switch { "rules OK" => "btnOk", "leave No" => "btnCancel", "tip Cancel" => "btnCancelTip", _ => "btnOkGetTip" };
        harness.Press("btnOpen");
        harness.Runner.Advance(3);
        if (tip)
        {
            // The button is offered a while into the game and bounces in.
            Assert.True(harness.Runner.RunUntil(() => harness.World.Objects.Find("btnTips") != null, 30), "no tip offered");
            harness.Runner.Advance(Mindvault.Tips.Tips.GrowSeconds + 0.5);
            harness.Press("btnTips");
        }
        else if (button == "leave No") harness.Press("btnBack");
        harness.Runner.Advance(1);
        Assert.NotNull(harness.Common.dialogObj);
        return harness;
    }

    /// <summary>What a move could change: each tile's cell, value, state, place and turn, and the score.</summary>
    private static string BoardState(GameHarness<IGame> harness) => $"score {GameCommon.Score}\n" + string.Join("\n", harness.Tiles.Select(t =>
        {
            var p = t.Transform.LocalPosition;
            var r = t.Transform.LocalEulerAngles;
            return $"{t.GameObject.Name} {t.posInArray} {t.ID} {t.imageIndex} {(t.isOpened ? "open" : "shut")} {(t.finded ? "found" : "")} "
                + $"{(t.blocked ? "blocked" : "")} at {p.X:0},{p.Y:0},{p.Z:0} turned {r.X:0},{r.Y:0},{r.Z:0}";
        }));
}
