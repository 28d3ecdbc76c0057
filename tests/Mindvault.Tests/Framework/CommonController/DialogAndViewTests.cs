/*
 * Checks how the shared controller closes dialogs, moves the camera between its menu and play
 * poses, and switches sound and music. Each test builds its own CommonFixture, connects the test
 * game, presses buttons and advances simulated time to look at a motion midway and at its end.
 * Settings and the current screen live in static state, so the class belongs to the GlobalState
 * collection, whose tests xUnit does not run in parallel.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Framework.CommonController;

[Collection("GlobalState")]
public sealed class DialogAndViewTests
{
    [Fact]
    public void Closing_a_dialog_saves_the_store_tells_the_dialog_moves_it_up_and_destroys_it_half_a_second_later()
    {
        var f = new CommonFixture();
        f.Connect();
        f.PressAndSettle("btnHelp");
        // Kept in a local because closing clears dialogObj at once, while the object itself lives
        // on until its exit motion is over.
        var dialog = f.Common.dialogObj!;
        Assert.Same(f.Camera.Transform, dialog.Transform.Parent);
        // Read after the dialog has opened, so that the later difference of one counts the close
        // alone.
        int saves = f.Store.Saves;

        f.Press("btnOk");

        Assert.Null(f.Common.dialogObj);
        Assert.Equal(saves + 1, f.Store.Saves);
        Assert.Equal(1, dialog.GetComponent<DialogProbe>()!.ClosedMessages);
        f.Runner.Advance(0.3);
        Assert.False(dialog.IsDestroyed);
        // At 0.3 seconds the dialog is on its way but has not reached its end height of 100.
        Assert.InRange(dialog.Transform.LocalPosition.Y, -20f, 99f);
        // Brings the total to 0.55 seconds, just past the half second after which the dialog is
        // gone.
        f.Runner.Advance(0.25);
        Assert.True(dialog.IsDestroyed);
        Assert.Equal(100f, dialog.Transform.LocalPosition.Y, 3);

        // With no dialog open, a further close must do nothing, so the save count stays where it
        // was.
        f.Common.CloseDialog();
        Assert.Equal(saves + 1, f.Store.Saves);
    }

    [Fact]
    public void Closing_a_dialog_takes_the_idle_sway_off_the_camera()
    {
        var f = new CommonFixture();
        f.Connect();
        f.Camera.AddComponent<ShakeObject>();
        f.PressAndSettle("btnHelp");
        f.PressAndSettle("btnOk");
        Assert.Null(f.Camera.GetComponent<ShakeObject>());
    }

    [Fact]
    public void Clearing_the_records_forgets_the_best_result()
    {
        var f = new CommonFixture();
        f.Connect();
        // A best value of 12 is stored first so that the zero read back from the records proves
        // the reset. The stored records and the static bestScore are checked separately, since
        // both must be cleared.
        DB.Records = new RecordsData { best = new RecordsItem { value = 12 } };
        f.Common.SetUpBestScore();

        f.PressAndSettle("btnReset");
        f.PressAndSettle("btnOk");

        Assert.Equal(0, DB.Records.best.value);
        Assert.Equal(0, Common.bestScore);
    }

    /// <summary>
    /// The first column is the value of DB.camera2D3D: 0 for the flat view, 1 for the 3D one. There
    /// is no play rotation, because the camera is expected to keep the menu rotation when it moves
    /// to the play pose.
    /// </summary>
    public static TheoryData<int, Vector3, Vector3, Vector3> Views => new()
    {
        { 0, Common.menuPosition2D, Common.menuRotation2D, Common.playPosition2D },
        { 1, Common.menuPosition3D, Common.menuRotation3D, Common.playPosition3D },
    };

    /// <summary>Equal within the tolerance; angles are compared round the circle.</summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f)
    {
        // Maps a difference into the range from -180 up to 180, so 359.995 degrees becomes -0.005
        // and passes. Position differences smaller than 180 come through unchanged.
        static float Wrap(float a) => ((a % 360f) + 540f) % 360f - 180f;
        var differences = new[] { expected.X - actual.X, expected.Y - actual.Y, expected.Z - actual.Z };
        Assert.True(differences.All(d => MathF.Abs(Wrap(d)) < tolerance),
            $"expected {expected}, was {actual}");
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void The_view_sets_the_menu_pose_in_one_and_a_half_seconds_and_then_the_play_pose_in_two(
        int view, Vector3 menuPosition, Vector3 menuRotation, Vector3 playPosition)
    {
        var f = new CommonFixture();
        f.Connect();
        var camera = f.Camera.Transform;
        // A pose far from both targets, so that the camera has a visible distance to cover.
        camera.LocalPosition = new Vector3(0f, 50f, -300f);
        camera.LocalEulerAngles = new Vector3(10f, 0f, 0f);
        DB.camera2D3D = view;
        // The screen must be PLAY before the call: that is what makes the move to the play pose
        // follow the menu pose.
        Common.currentScreen = GameScreen.PLAY;

        f.Common.SetCameraMode();
        f.Runner.Advance(0.75);
        // Halfway through the 1.5 seconds the camera must still be over a unit away, which rules
        // out a jump.
        Assert.True(Vector3.Distance(menuPosition, camera.LocalPosition) > 1f);
        f.Runner.Advance(0.75);
        // The play move starts in the very frame the view change ends.
        AssertNear(menuPosition, camera.LocalPosition, 0.05f);
        AssertNear(menuRotation, camera.LocalEulerAngles);

        f.Runner.Advance(1);
        Assert.True(Vector3.Distance(playPosition, camera.LocalPosition) > 1f);
        f.Runner.Advance(1);
        AssertNear(playPosition, camera.LocalPosition);
        AssertNear(menuRotation, camera.LocalEulerAngles);

        // The picture shows the view the button leads to, not the current one: in 3D the 2D
        // pictures are visible, and the reverse.
        Assert.Equal(view == 1, f.Find("ImageBTN2D").GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Equal(view == 1, f.Find("ImageBTN2D_small").GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Equal(view == 0, f.Find("ImageBTN3D").GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Equal(view == 0, f.Find("ImageBTN3D_small").GetComponent<SpriteRenderer>()!.Enabled);
    }

    /// <summary>
    /// Connects by hand instead of through Connect, which runs on for 2.5 seconds and could hide a
    /// camera motion. After two frames the pose must be reached with no tween under way.
    /// </summary>
    [Fact]
    public void On_connecting_the_menu_is_seen_from_its_own_view_at_once()
    {
        var f = new CommonFixture();
        var camera = f.Camera.Transform;
        camera.LocalPosition = ScenesController.StartCameraPosition;
        camera.LocalEulerAngles = ScenesController.StartCameraRotation;
        var controller = new GameObject(f.World, "GameController") { Tag = GlobalVariables.tagGameController };
        controller.AddComponent<RecordingGame>();
        f.Runner.Frames(2);

        AssertNear(Common.menuPosition3D, camera.LocalPosition);
        AssertNear(Common.menuRotation3D, camera.LocalEulerAngles);
        Assert.False(Tweens.IsTweening(camera));
    }

    [Fact]
    public void Opening_the_box_opens_the_lid_at_once_and_the_camera_follows_to_the_play_pose_in_two_seconds()
    {
        var f = new CommonFixture();
        // With the rules marked as seen, the press is expected to lead straight to PLAY.
        DB.RulesOpened = 1;
        f.Connect();
        var camera = f.Camera.Transform;

        f.Press("btnOpen");
        Assert.Equal(GameScreen.PLAY, Common.currentScreen);
        Assert.True(f.MenuCommon.GetComponent<Animator>()!.GetBool(Common.boxOpenedParameter));
        Assert.Contains(f.Common.audioSrc!.OneShots, s => s.Clip == f.Common.aclipBoxOpen);
        AssertNear(Common.menuPosition3D, camera.LocalPosition);
        // Just short of two seconds the camera must still be on its way; the next 0.2 seconds
        // carry it past the end of the move.
        f.Runner.Advance(1.95);
        Assert.True(Vector3.Distance(Common.playPosition3D, camera.LocalPosition) > 0.01f);
        f.Runner.Advance(0.2);
        AssertNear(Common.playPosition3D, camera.LocalPosition);
    }

    [Fact]
    public void The_view_button_switches_and_stores_the_view_on_any_screen()
    {
        var f = new CommonFixture();
        f.Connect();
        // The fixture starts in the 3D view, so the first press stores 0 and the second returns to
        // 1.
        f.PressAndSettle("btn2D3D");
        Assert.Equal(0, DB.camera2D3D);
        AssertNear(Common.menuPosition2D, f.Camera.Transform.LocalPosition);
        Assert.True(f.Find("ImageBTN3D").GetComponent<SpriteRenderer>()!.Enabled);

        f.PressAndSettle("btn2D3D");
        Assert.Equal(1, DB.camera2D3D);
        AssertNear(Common.menuPosition3D, f.Camera.Transform.LocalPosition);
    }

    [Fact]
    public void Sound_off_is_silent_and_mutes_everything_sound_on_clicks()
    {
        var f = new CommonFixture();
        f.Connect();
        var mark = f.Find("ImageSoundDisable").GetComponent<SpriteRenderer>()!;

        f.Press("btnSound");
        Assert.Equal(1, DB.Sound_Disable);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.True(mark.Enabled);
        // Looks at whether the source was started, not at its volume: the muting press must not
        // start a click at all.
        Assert.False(f.Clicked("btnSound"));

        f.Press("btnSound");
        Assert.Equal(0, DB.Sound_Disable);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.False(mark.Enabled);
        Assert.True(f.Clicked("btnSound"));
    }

    [Fact]
    public void Music_switches_are_stored_and_while_off_the_credits_leave_the_player_alone()
    {
        var f = new CommonFixture();
        f.Connect();
        var mark = f.Find("ImageMusicDisable").GetComponent<SpriteRenderer>()!;
        var music = f.Find("Music").GetComponent<AudioSource>()!;

        f.Press("btnMusic");
        Assert.Equal(1, DB.Music_Disable);
        Assert.True(mark.Enabled);
        Assert.True(f.Clicked("btnMusic"));

        // Started by hand after music was switched off. The clip lasts 60 seconds, so it cannot
        // run out while the credits settle, and any other state would come from the credits.
        music.Play();
        f.PressAndSettle("btnCredits");
        Assert.Equal(AudioSourceState.Playing, music.State);
        f.PressAndSettle("btnCloseCredits");

        f.Press("btnMusic");
        Assert.Equal(0, DB.Music_Disable);
        Assert.False(mark.Enabled);
    }

    [Fact]
    public void Closing_the_credits_stops_their_music_and_brings_the_camera_back()
    {
        var f = new CommonFixture();
        f.Connect();
        f.PressAndSettle("btnCredits");
        var credits = f.Common.dialogCreditsHolder!;
        var own = credits.GetComponent<AudioSource>()!;
        // The credits clip lasts 30 seconds, far longer than the four seconds of settling, so
        // silence afterwards means it was stopped.
        own.Play();
        // Moves the camera off the menu pose so that its return can be seen.
        f.Camera.Transform.LocalPosition = new Vector3(0f, 4f, -110f);

        f.PressAndSettle("btnCloseCredits");

        Assert.False(own.IsPlaying);
        Assert.True(credits.IsDestroyed);
        AssertNear(Common.menuPosition3D, f.Camera.Transform.LocalPosition);
    }
}

/// <summary>Stands in for the camera's idle sway.</summary>
internal sealed class ShakeObject : Behaviour;
