/*
 * Checks what the controller passes on to a game: nothing until a tagged game controller is found,
 * then buttons and tiles under the pointer. The tests drive CommonFixture's pointer and read the
 * calls that RecordingGame noted. Connect clears those calls before it settles, and tests clear
 * them again where they need an exact count.
 */
using Mindvault.Framework;
using Mindvault.Platform;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Framework.CommonController;

public sealed class DispatchTests
{
    [Fact]
    public void Until_a_game_controller_exists_input_is_ignored_and_the_warning_repeats()
    {
        var f = new CommonFixture();
        f.Runner.Log.Clear();
        f.Press("btnHelp");
        f.Runner.Frames(3);

        Assert.Equal(GameScreen.MENU, Common.currentScreen);
        Assert.Null(f.Common.dialogObj);
        // The warning comes frame after frame, so the press and the three frames after it together
        // must yield at least five.
        Assert.True(f.Runner.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message == Common.warnNotConnected) >= 5);

        f.Connect();
        f.Runner.Log.Clear();
        f.Runner.Frames(3);
        Assert.False(f.Runner.Log.Contains(Common.warnNotConnected));
        f.Press("btnHelp");
        Assert.Equal(GameScreen.RULES, Common.currentScreen);
    }

    [Fact]
    public void A_controller_without_a_game_logs_it_and_stays_idle()
    {
        var f = new CommonFixture();
        // Carries the tag but no game component, so the controller logs the missing game and goes
        // on reporting that it is not connected.
        new GameObject(f.World, "Plain") { Tag = GlobalVariables.tagGameController };
        f.Runner.Frames(3);
        Assert.True(f.Runner.Log.Contains(Common.warnNoGame));
        Assert.True(f.Runner.Log.Contains(Common.warnNotConnected));
    }

    [Fact]
    public void Connecting_hides_the_indicator_keeps_the_way_back_and_takes_the_menu_into_the_box()
    {
        var f = new CommonFixture();
        f.Connect();

        // Find sees active objects only, so null here means hidden, not destroyed; the
        // controller's own reference can still switch the indicator on again below.
        Assert.Null(f.World.Objects.Find(Common.lightsIndicatorName));
        Assert.NotNull(f.World.Objects.Find("btnBackToAllGames"));
        Assert.NotNull(f.World.Objects.Find("btnCredits"));
        var menu = f.Find(Common.connectedMenuName);
        Assert.Same(f.MenuCommon.Transform, menu.Transform.Parent);
        Assert.Same(f.Common.dialogCreditsGameCollection, f.Common.dialogCredits);
        Assert.Same(f.Common.aclipWin, f.Common.audioSrc!.Clip);

        f.Common.LightsIndicatorActivate(true);
        Assert.True(f.Common.objLightIndicator!.ActiveSelf);
    }

    [Fact]
    public void Tiles_hear_of_the_pointer_every_frame_it_rests_on_them_while_a_game_runs()
    {
        var f = new CommonFixture();
        DB.RulesOpened = 1;
        var game = f.Connect();
        f.PressAndSettle("btnOpen");
        game.Calls.Clear();

        f.Runner.MovePointer(f.Runner.ScreenPointOf(game.Board[1]));
        f.Runner.Frames(4);
        // Moving the pointer runs one frame itself, which with the four that follow makes five
        // calls.
        Assert.Equal(5, game.CallsOf("ProcessTiles:Tile1"));

        f.Runner.MovePointer(f.Runner.ScreenPointOf(game.Board[2]));
        Assert.Equal(1, game.CallsOf("ProcessTiles:Trigger"));

        f.Runner.MovePointer(f.Runner.ScreenPointOf(game.Board[3]));
        // A plain cell under the pointer is not reported to the game.
        Assert.DoesNotContain(game.Calls, c => c.Contains("Cell"));

        // Once the end flag is set, neither a tap nor a resting pointer may reach the tiles.
        Common.flagEndgame = true;
        game.Calls.Clear();
        f.Tap(game.Board[0]);
        f.Runner.Frames(3);
        Assert.DoesNotContain(game.Calls, c => c.StartsWith("ProcessTiles"));
    }

    [Fact]
    public void The_game_sees_every_button_in_every_frame_but_never_the_selected_option()
    {
        var f = new CommonFixture();
        var game = f.Connect();
        var sizes = f.Rows[Common.rowFieldSize];
        // Connecting has already selected the first size, so tapping it is the case of an option
        // that is chosen already.
        Assert.True(sizes[0].activated);

        f.Runner.MovePointer(f.Runner.ScreenPointOf(f.Find("btnRate")));
        f.Runner.Frames(2);
        // One frame from the move and two more give three calls, without any press.
        Assert.Equal(3, game.CallsOf("ProcessButtons:btnRate"));

        game.Calls.Clear();
        f.Tap(sizes[0].GameObject);
        // Tapping the selected option reaches no game method and starts no click sound, whereas an
        // unselected one does both.
        Assert.Empty(game.Calls);
        Assert.False(sizes[0].GetComponent<AudioSource>()!.IsPlaying);

        f.Tap(sizes[2].GameObject);
        Assert.Contains("ProcessButtons:btnFsz", game.Calls);
        Assert.Contains("OnFieldSizeChange", game.Calls);
        Assert.True(sizes[2].GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void A_second_controller_removes_itself()
    {
        var f = new CommonFixture();
        var second = new GameObject(f.World, "Second").AddComponent<Common>();
        // Holds right after the component is added, with no frame run in between.
        Assert.True(second.IsDestroyed);
        Assert.Same(f.Common, Common.Instance);
    }
}
