/*
 * Checks the moves between menu, play, rules and the dialogs, and what each move does to the game,
 * the box, the board and the music. Tests press buttons or the back key through the fixture, then
 * compare `Common.currentScreen` with the dialog held by `f.Common.dialogObj`. Screen and end flag
 * are static state of `GameCommon`, so they are read there and not from an object. Where something
 * is destroyed with a delay, the test looks both before and after that time.
 */
using Mindvault.Framework;
using Mindvault.Platform;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Framework.CommonController;

public sealed class ScreenTests
{
    /// <summary>
    /// Each row gives the steps in order, the screen they end on and whether a dialog is still
    /// open. The step "!result" is no button but brings up the result dialog. A screen alone does
    /// not tell if a dialog is open: the tip offer stays on PLAY, and the two rating buttons leave
    /// the result showing on WIN.
    /// </summary>
    public static TheoryData<string[], GameScreen, bool> Transitions => new()
    {
        { ["btnOpen"], GameScreen.PLAY, false },
        { ["btnHelp"], GameScreen.RULES, true },
        { ["btnHelp", "btnOk"], GameScreen.MENU, false },
        { ["btnReset"], GameScreen.CLEARRECORDS, true },
        { ["btnReset", "btnOk"], GameScreen.MENU, false },
        { ["btnReset", "btnCancel"], GameScreen.MENU, false },
        { ["btnOpen", "btnBack"], GameScreen.RETURNTOMENU, true },
        { ["btnOpen", "btnBack", "btnCancel"], GameScreen.PLAY, false },
        { ["btnOpen", "btnBack", "btnOk"], GameScreen.MENU, false },
        { ["btnOpen", "btnTips"], GameScreen.PLAY, true },
        { ["btnOpen", "btnTips", "btnCancelTip"], GameScreen.PLAY, false },
        { ["btnOpen", "btnTips", "btnOkGetTip"], GameScreen.PLAY, false },
        { ["btnOpen", "!result"], GameScreen.WIN, true },
        { ["btnOpen", "!result", "btnOk"], GameScreen.PLAY, false },
        { ["btnOpen", "!result", "btnNextLevel"], GameScreen.PLAY, false },
        { ["btnOpen", "!result", "btnPrevLevel"], GameScreen.PLAY, false },
        { ["btnOpen", "!result", "btnCancel"], GameScreen.MENU, false },
        { ["btnOpen", "!result", "btnRate"], GameScreen.WIN, true },
        { ["btnOpen", "!result", "btnCloseRate"], GameScreen.WIN, true },
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void Buttons_move_between_the_screens(string[] steps, GameScreen expected, bool dialogShown)
    {
        var f = new CommonFixture();
        // Without this the first open would stop at the rules and each path through "btnOpen"
        // would need one more step.
        DB.RulesOpened = 1;
        f.Connect();

        foreach (var step in steps) f.Step(step);

        Assert.Equal(expected, Common.currentScreen);
        Assert.Equal(dialogShown, f.Common.dialogObj != null);
        // Checks the scene as well as the field, so a dialog that was forgotten but left hanging
        // on the camera is noticed. Children already destroyed do not count.
        Assert.Equal(dialogShown, f.Camera.Transform.Children.Any(c => !c.GameObject.IsDestroyed));
    }

    [Fact]
    public void The_rules_show_on_the_first_open_only_and_their_ok_returns_to_play()
    {
        var f = new CommonFixture();
        var game = f.Connect();

        f.PressAndSettle("btnOpen");
        Assert.Equal(GameScreen.RULES, Common.currentScreen);
        // The game was started while the screen was PLAY and only then did the rules take over, so
        // closing them needs no second start; the count of one below confirms it.
        Assert.Equal(GameScreen.PLAY, game.ScreenAtNewGame);
        Assert.Equal(1, game.CallsOf("NewGame"));

        f.PressAndSettle("btnOk");
        Assert.Equal(GameScreen.PLAY, Common.currentScreen);
        Assert.Null(f.Common.dialogObj);

        f.PressAndSettle("btnBack");
        f.PressAndSettle("btnOk");
        Assert.Equal(GameScreen.MENU, Common.currentScreen);

        f.PressAndSettle("btnOpen");
        Assert.Equal(GameScreen.PLAY, Common.currentScreen);
        Assert.Null(f.Common.dialogObj);
        // The second start belongs to the second opening; neither the rules nor the return to the
        // menu added one.
        Assert.Equal(2, game.CallsOf("NewGame"));
    }

    [Fact]
    public void Cancelling_the_leave_dialog_returns_to_the_running_game_unchanged()
    {
        var f = new CommonFixture();
        DB.RulesOpened = 1;
        var game = f.Connect();
        f.PressAndSettle("btnOpen");
        // A score other than 0 would be lost if cancelling started the game anew, so finding 7
        // again shows that the same game goes on.
        Common.Score = 7;
        var tiles = game.Board.ToArray();

        f.PressAndSettle("btnBack");
        Assert.Equal(GameScreen.RETURNTOMENU, Common.currentScreen);
        f.PressAndSettle("btnCancel");

        Assert.Equal(GameScreen.PLAY, Common.currentScreen);
        Assert.Equal(7, Common.Score);
        Assert.False(Common.flagEndgame);
        Assert.All(tiles, t => Assert.False(t.IsDestroyed));
        Assert.Equal(0, game.CallsOf("BoxClose"));
        Assert.Equal(1, game.CallsOf("NewGame"));
    }

    [Fact]
    public void Leaving_the_game_closes_the_box_tells_the_game_and_clears_the_board_a_second_later()
    {
        var f = new CommonFixture();
        DB.RulesOpened = 1;
        var game = f.Connect();
        f.PressAndSettle("btnOpen");
        Assert.True(f.MenuCommon.GetComponent<Animator>()!.GetBool(Common.boxOpenedParameter));
        var tiles = game.Board.ToArray();

        f.PressAndSettle("btnBack");
        // Drops the calls made while opening and playing, so that the list below shows just what
        // confirming the dialog causes: the box closes first, then the size is selected again.
        game.Calls.Clear();
        f.Press("btnOk");

        Assert.Equal(GameScreen.MENU, Common.currentScreen);
        Assert.False(f.MenuCommon.GetComponent<Animator>()!.GetBool(Common.boxOpenedParameter));
        Assert.True(f.MenuCommon.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(["BoxClose", "OnFieldSizeChange"], game.Calls.Where(c => !c.StartsWith("Process")));
        // The tiles outlive the press so that the box can close over them; at 1.1 seconds the
        // delayed clearing of about one second has run.
        Assert.All(tiles, t => Assert.False(t.IsDestroyed));
        f.Runner.Advance(1.1);
        Assert.All(tiles, t => Assert.True(t.IsDestroyed));
    }

    /// <summary>
    /// Only a running game without a dialog gets the offer to leave. After the end of a game, and
    /// in the menu, the key changes neither the screen nor opens a dialog.
    /// </summary>
    public static TheoryData<string, GameScreen, bool> BackKeyCases => new()
    {
        { "running game", GameScreen.RETURNTOMENU, true },
        // A dialog's own way back is pressed: the tip offer closes, the game goes on.
        { "dialog shown", GameScreen.PLAY, false },
        { "game ended", GameScreen.PLAY, false },
        { "menu", GameScreen.MENU, false },
    };

    [Theory]
    [MemberData(nameof(BackKeyCases))]
    public void The_back_key_offers_to_leave_a_running_game_and_closes_a_dialog(string situation, GameScreen expected, bool dialogShown)
    {
        var f = new CommonFixture();
        DB.RulesOpened = 1;
        f.Connect();
        // The situations build on each other: all but the menu begin with an opened game, and at
        // most one of the next two lines then adds to it.
        if (situation != "menu") f.PressAndSettle("btnOpen");
        if (situation == "dialog shown") f.PressAndSettle("btnTips");
        if (situation == "game ended") Common.flagEndgame = true;
        var dialogBefore = f.Common.dialogObj;

        f.BackKey();
        f.Runner.Frames(2);

        Assert.Equal(expected, Common.currentScreen);
        Assert.Equal(dialogShown, f.Common.dialogObj != null);
        // A closing dialog may still exist for a while, so it passes either when destroyed or when
        // none of its colliders is enabled and it can no longer take a tap.
        if (dialogBefore != null) Assert.True(dialogBefore.IsDestroyed || !dialogBefore.GetComponentsInChildren<BoxCollider>().Any(c => c.Enabled));
    }

    [Fact]
    public void The_back_key_closes_the_credits_and_the_music_goes_on()
    {
        var f = new CommonFixture();
        f.Connect();
        var music = f.Find("Music").GetComponent<AudioSource>()!;
        music.Play();

        f.PressAndSettle("btnCredits");
        // Held in a local, since the field is emptied as soon as the credits close while the
        // object itself is still needed for the last checks.
        var credits = f.Common.dialogCreditsHolder!;
        Assert.Null(credits.Transform.Parent);
        Assert.True(credits.ActiveInHierarchy);
        Assert.Equal(AudioSourceState.Paused, music.State);

        f.BackKey();
        Assert.Null(f.Common.dialogCreditsHolder);
        Assert.Equal(GameScreen.MENU, Common.currentScreen);
        Assert.Equal(AudioSourceState.Playing, music.State);
        // Screen, field and music change at once, but the object stays for about a second and is
        // gone by 1.05 seconds.
        Assert.False(credits.IsDestroyed);
        f.Runner.Advance(1.05);
        Assert.True(credits.IsDestroyed);
    }
}
