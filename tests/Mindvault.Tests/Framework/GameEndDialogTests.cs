/*
 * Checks what the player meets after a game ends: the delayed result dialog with its headline,
 * ribbon and result lines, the music around a new record, and the dialog's buttons. Each test
 * builds a GameEndFixture, which stores the settings and starts a game, then sets the score and
 * ends that game. The runner's clock moves only through Advance, so a test can look just before
 * and just after a moment. Tests that need the wait itself call EndGame directly; the others use
 * End, which also waits for the dialog.
 */
using System.Globalization;
using Mindvault.Framework;
using Mindvault.Platform;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Framework;

public sealed class GameEndDialogTests
{
    /// <summary>
    /// Expected for the word "blue" in the tables, which reaches it through the default arm of the
    /// ribbon switch.
    /// </summary>
    private static readonly Color RibbonAsBuilt = Color.FromBytes(0, 104, 160);

    /// <summary>
    /// A stored best of 0 means there is none, so a first win gets the plain headline on blue. A
    /// record depends on the game: MEMORY going from 30 to 20 beats its best by being lower,
    /// DOUBLING going from 32 to 64 by being higher. Losses stay grey, and their headline varies
    /// with type, variation and score: COUNT type 0 reads "Time's up!" at score 5 but "You lost" at
    /// 0.
    /// </summary>
    public static TheoryData<GAMENAME, int, int, int, int, bool, bool, string, string> Dialogs => new()
    {
        // game, type, variation, stored best, score, win → with result lines, headline, ribbon
        { GAMENAME.MEMORY, 0, 0, 0, 20, true, true, "You win!", "blue" },
        { GAMENAME.MEMORY, 0, 0, 30, 20, true, true, "New record!", "green" },
        { GAMENAME.DOUBLING, 0, 0, 0, 64, true, true, "", "blue" },
        { GAMENAME.DOUBLING, 0, 0, 32, 64, true, true, "New record!", "green" },
        { GAMENAME.COUNT, 1, 0, 0, 9, true, true, "Time's up!", "blue" },
        { GAMENAME.ONEBYONE, 0, 0, 0, 7, true, false, "You win!", "blue" },
        { GAMENAME.CIRCUIT, 0, 0, 0, 7, true, false, "You win!", "blue" },
        { GAMENAME.DOMINOES, 0, 0, 0, 7, true, false, "You win!", "blue" },
        { GAMENAME.LIGHTSOUT, 2, 0, 0, 7, true, false, "You win!", "blue" },
        { GAMENAME.LIGHTSOUT, 1, 0, 0, 7, true, true, "You win!", "blue" },
        { GAMENAME.CUBE, 1, 0, 0, 7, true, false, "You win!", "blue" },
        { GAMENAME.CUBE, 0, 0, 0, 7, true, true, "You win!", "blue" },
        { GAMENAME.TETRAVEX, 0, 0, 0, 7, true, false, "You win!", "blue" },
        { GAMENAME.TETRAVEX, 1, 0, 0, 7, true, true, "You win!", "blue" },
        { GAMENAME.MEMORY, 0, 3, 0, 5, false, false, "You hit a bomb", "grey" },
        { GAMENAME.MEMORY, 0, 1, 0, 5, false, false, "Out of turns", "grey" },
        { GAMENAME.MEMORY, 0, 0, 0, 5, false, false, "You lost", "grey" },
        { GAMENAME.COUNT, 0, 0, 0, 5, false, false, "Time's up!", "grey" },
        { GAMENAME.COUNT, 1, 0, 0, 5, false, false, "You lost", "grey" },
        { GAMENAME.COUNT, 0, 0, 0, 0, false, false, "You lost", "grey" },
        { GAMENAME.TETRAVEX, 2, 0, 0, 5, false, false, "Record not beaten", "grey" },
        { GAMENAME.SEQUENCES, 0, 0, 0, 5, false, false, "Time's up!", "grey" },
        { GAMENAME.SEQUENCES, 0, 0, 0, 0, false, false, "You lost", "grey" },
        { GAMENAME.TAKEN, 0, 0, 0, 5, false, false, "You lost", "grey" },
    };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void The_result_dialog_and_its_headline_follow_the_game_and_the_outcome(
        GAMENAME game, int type, int variation, int storedBest, int score, bool win, bool withResult, string headline, string ribbon)
    {
        var f = new GameEndFixture(game, type, variation, storedBest: storedBest);
        Common.Score = score;
        f.Common.EndGame(win);
        // Stops 0.2 s before the dialog is due; the 0.3 s step after the null check then passes
        // that moment by 0.1 s.
        f.Runner.Advance(Common.winDialogDelaySeconds - 0.2);
        Assert.Null(f.Dialog);

        f.Runner.Advance(0.3);

        Assert.Equal(GameScreen.WIN, Common.currentScreen);
        Assert.Same(f.Scene.Camera.Transform, f.Dialog!.Transform.Parent);
        Assert.Equal(withResult ? "DialogWinWithResult" : "DialogWin", f.Dialog.Name);
        Assert.Equal(headline, f.TextOf(Common.headlineName));
        // A ribbon word other than "green" or "grey", including a misspelt one, is compared with
        // the blue.
        var expected = ribbon switch { "green" => new Color(0f, 1f, 0f, 1f), "grey" => Color.FromBytes(153, 153, 153), _ => RibbonAsBuilt };
        Assert.Equal(expected, f.Part(Common.ribbonName).GetComponent<MeshRenderer>()!.Material.Color);
        // The headline reads on whichever colour the ribbon took.
        var ink = f.Part(Common.headlineName).GetComponent<TextMesh>()!.Color;
        // 4.5 to 1 is the WCAG minimum contrast for text of normal size.
        Assert.True(Color.ContrastRatio(ink, expected) >= 4.5f, $"headline {ink} on ribbon {expected}");
    }

    /// <summary>
    /// Timed games keep tenths of a second, so 123 reads "12.3 sec" and 120 reads "12 sec" without
    /// a trailing zero. The best line already counts the game just ended: SEQUENCES at 123 replaces
    /// 150, while COUNT type 0 at 120 leaves 100 standing. COUNT type 1 is a plain number where
    /// higher is better, so 9 outlasts 7. A best that is still 0 after the game shows as "--".
    /// </summary>
    public static TheoryData<GAMENAME, int, int, int, string, string> ResultLines => new()
    {
        // game, type, stored best, score → current line, best line
        { GAMENAME.SEQUENCES, 0, 150, 123, "Result: 12.3 sec", "Best: 12.3 sec" },
        { GAMENAME.COUNT, 0, 100, 120, "Result: 12 sec", "Best: 10 sec" },
        { GAMENAME.DIFFERENT, 0, 0, 95, "Result: 9.5 sec", "Best: 9.5 sec" },
        { GAMENAME.TETRAVEX, 1, 40, 41, "Result: 4.1 sec", "Best: 4 sec" },
        { GAMENAME.COUNT, 1, 9, 7, "Result: 7", "Best: 9" },
        { GAMENAME.MEMORY, 0, 0, 0, "Result: 0", "Best: --" },
        { GAMENAME.DOUBLING, 0, 0, 2048, "Result: 2048", "Best: 2048" },
    };

    [Theory]
    [MemberData(nameof(ResultLines))]
    public void The_result_lines_show_times_in_seconds_and_counts_as_numbers(
        GAMENAME game, int type, int storedBest, int score, string current, string best)
    {
        var f = new GameEndFixture(game, type, storedBest: storedBest);

        f.End(win: true, score);

        // The table writes decimals with a point, while the dialog is expected to use the current
        // culture's separator; without the swap the test would fail on a machine set to a decimal
        // comma.
        string separator = CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator;
        Assert.Equal(current.Replace(".", separator), f.TextOf(Common.currentResultName));
        Assert.Equal(best.Replace(".", separator), f.TextOf(Common.bestResultName));
    }

    [Fact]
    public void A_new_record_fades_the_music_out_plays_the_record_tune_and_brings_the_music_back_18_s_later()
    {
        var f = new GameEndFixture(storedBest: 30);
        f.Music.fadeout = false;
        // Starts at a speed that neither later check expects, so both 2 and 0.3 must have been
        // written by the code under test.
        f.Music.fadespeed = 0.1f;

        f.End(win: true, 20);

        Assert.True(f.Dialog!.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal((true, 2f), (f.Music.fadeout, f.Music.fadespeed));
        // End returned about 0.1 s after the dialog was due, so this looks at roughly 17.6 s and
        // the next step at 18.6 s, on either side of the 18 s.
        f.Runner.Advance(17.5);
        Assert.True(f.Music.fadeout);
        f.Runner.Advance(1);
        Assert.Equal((false, 0.3f), (f.Music.fadeout, f.Music.fadespeed));
    }

    [Fact]
    public void A_win_without_a_record_leaves_the_music_alone()
    {
        var f = new GameEndFixture(storedBest: 30);
        f.Music.fadespeed = 0.1f;

        // In the default MEMORY game lower is better, so 40 does not beat 30 and the speed of 0.1
        // must survive untouched.
        f.End(win: true, 40);

        Assert.False(f.Dialog!.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal((false, 0.1f), (f.Music.fadeout, f.Music.fadespeed));
    }

    /// <summary>
    /// The count of games includes the one the fixture started, so 2 means the button began another
    /// and 1 means it did not.
    /// </summary>
    public static TheoryData<string, GameScreen, int, int> DialogButtons => new()
    {
        // button → screen, games started in all, field size afterwards
        { "btnOk", GameScreen.PLAY, 2, 1 },
        { "btnNextLevel", GameScreen.PLAY, 2, 2 },
        { "btnPrevLevel", GameScreen.PLAY, 2, 0 },
        { "btnCancel", GameScreen.MENU, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(DialogButtons))]
    public void The_result_dialog_buttons_play_again_change_the_size_or_leave(string button, GameScreen screen, int games, int fieldSize)
    {
        // Size 1 leaves room both ways, so next must give 2 and previous 0.
        var f = new GameEndFixture(fieldSize: 1);
        f.End(win: true, 20);

        f.Scene.PressAndSettle(button);

        Assert.Equal(screen, Common.currentScreen);
        Assert.Equal(games, f.Game.CallsOf("NewGame"));
        Assert.Equal(fieldSize, DB.Field_Size);
        Assert.Null(f.Dialog);
        // The end flag is cleared only where a new game begins; after leaving for the menu it is
        // still set.
        Assert.Equal(screen == GameScreen.PLAY, !Common.flagEndgame);
        Assert.Equal(button == "btnCancel" ? 1 : 0, f.Game.CallsOf("BoxClose"));
    }

    [Fact]
    public void In_the_series_of_all_games_the_next_game_follows_3_s_after_the_end_without_a_dialog()
    {
        // VOID stands for the series here: no single game is chosen, and the end leads to another
        // NewGame instead of a dialog.
        var f = new GameEndFixture(GAMENAME.VOID);
        Common.Score = 7;
        f.Common.EndGame(true);

        f.Runner.Advance(Common.winDialogDelaySeconds - 0.2);
        // The one call so far is the fixture's own start.
        Assert.Equal(1, f.Game.CallsOf("NewGame"));
        f.Runner.Advance(0.3);

        Assert.Equal(2, f.Game.CallsOf("NewGame"));
        Assert.Null(f.Dialog);
        Assert.Equal(GameScreen.PLAY, Common.currentScreen);
        Assert.False(Common.flagEndgame);
        // The result of the finished game must still be readable although the next game has begun.
        Assert.Equal(7, DB.Records.lastgame.value);
    }

    [Fact]
    public void A_game_started_before_the_dialog_is_due_gets_no_dialog()
    {
        var f = new GameEndFixture();
        Common.Score = 7;
        f.Common.EndGame(true);
        // Starts a new game while the dialog of the ended one is still pending; the wait below
        // runs a full second past its due time, so a dialog that was not dropped would show up.
        f.Common.StartNewGame();

        f.Runner.Advance(Common.winDialogDelaySeconds + 1);

        Assert.Null(f.Dialog);
        Assert.Equal(GameScreen.PLAY, Common.currentScreen);
    }
}
