/*
 * Brings a running scene to a named situation, such as the rules, a loss card or the results view,
 * and fails if TextContrast.Illegible reports a text there. One theory checks the fixture's
 * default scene, the other checks single games in chosen types; both run in English and Russian.
 * Each builds its fixture, switches the language, runs a frame, calls Bring and lets time pass
 * before it looks. The steps go through shared static state (LocalizationManager.instance,
 * Prefs.Store, DB.Records, GameCommon.Score), so the class sits in a collection whose tests do not
 * run in parallel with each other.
 */
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Scenes;

/// <summary>Every text of the common scene reads on what stands behind it, in the menu and under each dialog.</summary>
[Collection("GlobalState")]
public sealed class LegibilityTests
{
    /// <summary>
    /// Nine situations in two languages give 18 cases. Each name except "menu" has to match a case
    /// of Bring: a name without one leaves the scene in its menu, and the menu is then checked
    /// again under a wrong label.
    /// </summary>
    public static TheoryData<string, string> Situations()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in new[] { LocalizationManager.English, LocalizationManager.Russian })
            foreach (var situation in new[] { "menu", "rules", "play", "return", "clear records", "record", "loss", "results", "results over the card" })
                data.Add(situation, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Situations))]
    public void Every_text_reads_on_what_stands_behind_it(string situation, string language)
    {
        var scene = new CommonSceneFixture();
        // The language is switched once the scene stands, and a frame runs before Bring, so
        // whatever Bring opens is opened in the language under test.
        LocalizationManager.instance!.UseLanguage(language);
        scene.Runner.Frame();
        Bring(scene, situation);
        scene.Runner.Advance(2);

        var illegible = TextContrast.Illegible(scene.World);
        // Each finding gives the text, its path and its colours, so a failure lists the illegible
        // texts one to a line.
        Assert.True(illegible.Count == 0, string.Join("\n", illegible));
    }

    /// <summary>
    /// Each language adds 38 cases, 76 in all. A game's type count below has to follow the game: a
    /// type left out of the loop is not checked in play.
    /// </summary>
    public static TheoryData<GAMENAME, int, string, string> Games()
    {
        var data = new TheoryData<GAMENAME, int, string, string>();
        foreach (var language in new[] { LocalizationManager.English, LocalizationManager.Russian })
        {
            foreach (var game in new[] { GAMENAME.MEMORY, GAMENAME.COUNT, GAMENAME.ONEBYONE, GAMENAME.TAKEN, GAMENAME.LIGHTSOUT })
                foreach (var situation in new[] { "menu", "play" })
                    data.Add(game, 0, situation, language);
            // Count's blitz has a display of its own; TurnOn's random types hide the level row.
            data.Add(GAMENAME.COUNT, 1, "menu", language);
            data.Add(GAMENAME.COUNT, 1, "play", language);
            data.Add(GAMENAME.LIGHTSOUT, 1, "menu", language);
            data.Add(GAMENAME.LIGHTSOUT, 2, "play", language);
            // Every type of the newer games: their boards differ by type (pictures, clocks, face-down rows).
            foreach (var (game, types) in new[] { (GAMENAME.DOUBLING, 2), (GAMENAME.DOMINOES, 2), (GAMENAME.SWIPEPUZZLE, 6), (GAMENAME.CIRCUIT, 3) })
            {
                data.Add(game, 0, "menu", language);
                for (int type = 0; type < types; type++)
                    data.Add(game, type, "play", language);
            }
            // TetraVex's menu has the variation dial, whose lit mark is red.
            data.Add(GAMENAME.TETRAVEX, 0, "menu", language);
            data.Add(GAMENAME.QUADROT, 0, "menu", language);
            // Tiles in place turn a half-transparent green; TetraVex dims the sides that do not match.
            data.Add(GAMENAME.QUADROT, 0, "play", language);
            data.Add(GAMENAME.QUADROT, 1, "play", language);
            for (int type = 0; type < 3; type++)
                data.Add(GAMENAME.TETRAVEX, type, "play", language);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void Every_text_of_each_game_reads_in_its_menu_and_while_it_runs(GAMENAME game, int type, string situation, string language)
    {
        var store = new MemoryPreferenceStore();
        // The key ends in the enum's name, as in "GameType_COUNT" with 1 for the blitz. It is
        // written before the fixture is built, so the scene finds the type already stored when it
        // starts.
        store.SetInt("GameType_" + game, type);
        var scene = new CommonSceneFixture(game, store: store, realScene: true);
        LocalizationManager.instance!.UseLanguage(language);
        scene.Runner.Frame();
        Bring(scene, situation);
        // Past the blitz countdown, while the clock runs.
        scene.Runner.Advance(situation == "play" ? 6 : 2);

        var illegible = TextContrast.Illegible(scene.World);
        Assert.True(illegible.Count == 0, string.Join("\n", illegible));
    }

    /// <summary>A full view: ten best results and more, wins and losses, a record.</summary>
    private static void KeepResults()
    {
        // The history belongs to the store in use at this moment, so the scene has to exist before
        // this is called.
        var history = ResultsHistory.Of(Prefs.Store);
        var day = new DateTimeOffset(2027, 1, 2, 10, 0, 0, TimeSpan.Zero);
        // The values run from 10 to 22 out of order, and some repeat (i = 0 and i = 13 both give
        // 10). Every fourth result is a loss, which leaves 12 wins and 4 losses: more wins than
        // the ten best places, and two pairs of equal wins.
        for (int i = 0; i < 16; i++) history.Add(ResultsConfiguration.Current(), 10 + (i * 7) % 13, won: i % 4 != 3, day.AddDays(i));
        DB.Records = new RecordsData { best = new RecordsItem { value = 10 } };
    }

    /// <summary>
    /// Expects a scene that stands in its menu. "menu" has no case because nothing needs doing.
    /// Callers run the scene on afterwards, so what was opened last can settle.
    /// PuzzleGamesLegibilityTests uses these situations too.
    /// </summary>
    internal static void Bring(CommonSceneFixture scene, string situation)
    {
        switch (situation)
        {
            case "rules":
                scene.Press("btnOpen");
                break;
            case "play":
                scene.StartGame();
                break;
            case "return":
                scene.StartGame();
                scene.Press("btnBack");
                break;
            case "clear records":
                scene.Press("btnReset");
                break;
            case "record":
                scene.StartGame();
                // The stored best is set after the game starts and before it ends: a score of 3
                // against a best of 10 has to count as a new record. The assert below proves that
                // it did, since otherwise the case could pass on a card that shows no record.
                DB.Records = new RecordsData { best = new RecordsItem { value = 10 }, lastgame = new RecordsItem { value = 10 } };
                scene.Common.SetUpBestScore();
                GameCommon.Score = 3;
                scene.Common.EndGame(true);
                scene.Runner.Advance(3.5);
                Assert.True(GameCommon.flagNewBestRecord);
                break;
            case "loss":
                scene.StartGame();
                scene.Common.EndGame(false);
                scene.Runner.Advance(3.5);
                break;
            case "results":
                KeepResults();
                scene.Press(GameCommon.btnRecordName);
                break;
            case "results over the card":
                // The results are kept before the game is played, so the view opened from its card
                // has a full list to show. The button is pressed only after the ended game has had
                // time to bring the card up.
                KeepResults();
                scene.StartGame();
                GameCommon.Score = 7;
                scene.Common.EndGame(true);
                scene.Runner.Advance(3.5);
                scene.Press(GameCommon.btnResultsName);
                break;
        }
    }
}
