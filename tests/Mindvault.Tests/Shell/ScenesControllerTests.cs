/*
 * Drives the scene loader one headless frame at a time in a LoaderWorld and checks loading order,
 * fading, frame rate and field of view. Most tests finish the initial load of OneByOne first, then
 * call the loader or change the pointer or window and step more frames. The loader's work is
 * spread over frames, so a result is read only after the runner has advanced, except where a test
 * shows that the effect is immediate. The current game is held on SelectGame and the last started
 * one in the preferences, so both are checked along with the loaded scene names.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Shell;

namespace Mindvault.Tests.Shell;

public class ScenesControllerTests
{
    [Fact]
    public void Common_and_the_game_wake_in_the_same_frame_behind_black_as_soon_as_they_are_built_and_the_launch_is_counted()
    {
        var store = new MemoryPreferenceStore();
        // Starting from 4 makes the later 5 proof of an increment; a counter that was simply set
        // would not give it.
        store.SetInt("AppStartTimes", 4);
        var world = new LoaderWorld(store: store);
        var bar = world.World.Objects.Find($"{MainScene.LoadingBarName}/Track")!.GetComponent<SpriteRenderer>()!;
        // Collected on every check of the predicate, because a bar shown for a few frames would be
        // gone again by the end of the load.
        bool barSeen = false;
        // The first frame lets the load begin. RunUntil stops as soon as loadingStarted is false,
        // so it must not be asked before that.
        world.Runner.Frame();
        Assert.True(world.Runner.RunUntil(() => { barSeen |= bar.Enabled; return !world.Loader.loadingStarted; }, maxSeconds: 10));

        Assert.Equal([ScenesController.CommonSceneName, "OneByOne"], world.Woken.Select(w => w.Scene));
        // One distinct frame number over both records means neither scene ran a frame without the
        // other.
        Assert.Single(world.Woken.Select(w => w.Frame).Distinct());
        Assert.All(world.Woken, w => Assert.True(w.Black, $"{w.Scene} woke while the screen was not black"));
        // Built one a frame and woken the frame after: no waits on top.
        Assert.InRange(world.Woken[0].Frame, 2, 4);
        Assert.False(barSeen, "a load quicker than 0.3 s showed the loading bar");
        Assert.Equal(["Main", "Common", "OneByOne"], world.World.Scenes.LoadedNames);
        Assert.True(world.Runner.Log.Contains("LoadAdditive Scene: OneByOne"));

        Assert.Equal(5, store.GetInt("AppStartTimes"));
        Assert.Equal(GAMENAME.ONEBYONE.Number, store.GetInt("LastStartedGame"));
        Assert.Equal(GAMENAME.ONEBYONE, SelectGame.currentGameName);
        Assert.Equal(1f, world.Loader.progress);

        var camera = world.Camera;
        Assert.Equal(ScenesController.StartCameraPosition, camera.Transform.Position);
        // Compared as an angle with a small tolerance, since the rotation is built from floats and
        // exact equality could fail on rounding.
        Assert.True(Angles.Angle(camera.Transform.Rotation, Angles.Euler(-39.4f, 0f, 0f)) < 0.01f);
        Assert.Equal(30f, camera.FieldOfView);
        // The common controller fades in; until then the screen stays black.
        world.Runner.Advance(5);
        Assert.True(world.Fader.IsShown);
        Assert.Equal(1f, world.Fader.Alpha);
    }

    [Fact]
    public void A_load_that_takes_longer_than_three_tenths_of_a_second_shows_its_progress_until_it_is_done()
    {
        var world = new LoaderWorld();
        // "Common" takes half a second to build.
        world.World.Scenes.Register(ScenesController.CommonSceneName, _ => world.Runner.Clock.Advance(0.5));
        var bar = world.World.Objects.Find($"{MainScene.LoadingBarName}/Fill")!.GetComponent<SpriteRenderer>()!;
        // Each sample pairs the seconds since the loader's own start time with the progress at
        // that moment, so the delay is measured from where the load began and not from where the
        // world did.
        var shown = new List<(double At, float Progress)>();
        world.Runner.Frame();
        Assert.True(world.Runner.RunUntil(() =>
        {
            if (bar.Enabled) shown.Add((world.World.Time.Seconds - world.Loader.starttime, world.Loader.progress));
            return !world.Loader.loadingStarted;
        }, maxSeconds: 10));

        Assert.NotEmpty(shown);
        Assert.All(shown, s => Assert.True(s.At >= ScenesController.ProgressAfterSeconds, $"shown after {s.At} s"));
        // A sample at half or beyond shows that the bar was still up after progress had moved on,
        // not only at its first value.
        Assert.Contains(shown, s => s.Progress >= 0.5f);
        // The bar gets one frame to react to the end of the load before it must be hidden.
        world.Runner.Frame();
        Assert.False(bar.Enabled);
    }

    [Fact]
    public void After_a_quick_fade_FadeOut_clears_the_black_at_once_in_a_quarter_of_a_second()
    {
        var world = new LoaderWorld();
        world.RunUntilLoaded();
        world.Loader.StartQuickFade();
        // FadeOut is to be tested from full black, so the quick fade gets ample time to finish
        // first.
        world.Runner.Advance(1);
        Assert.Equal(1f, world.Fader.Alpha);

        world.Loader.FadeOut();
        var seen = new List<(double At, float Alpha, bool Shown)>();
        // Taken after FadeOut and before the next frame, so the first sample is one frame into the
        // fade.
        double start = world.World.Time.Seconds;
        while (world.World.Time.Seconds - start < 0.5)
        {
            world.Runner.Frame();
            seen.Add((world.World.Time.Seconds - start, world.Fader.Alpha, world.Fader.IsShown));
        }
        // Already below 1 after a single frame: the fade starts without a pause, yet does not
        // jump.
        Assert.InRange(seen[0].Alpha, 0.9f, 0.99f);
        // Halfway through a quarter of a second the black is half gone: 1 - 0.125 / 0.25 = 0.5.
        Assert.All(seen.Where(s => s.At is > 0.12 and < 0.13), s => Assert.InRange(s.Alpha, 0.45f, 0.55f));
        // The checks stop 0.02 s short of 0.25 s and resume 0.02 s after it, so the result does
        // not depend on which frame ends the fade.
        Assert.All(seen.Where(s => s.At < 0.23), s => Assert.True(s.Shown));
        Assert.All(seen.Where(s => s.At > 0.27), s => Assert.False(s.Shown));
    }

    [Fact]
    public void Loading_a_second_game_unloads_the_first_and_what_it_left_under_the_camera()
    {
        var world = new LoaderWorld();
        world.RunUntilLoaded();
        // Kept as a reference, because once the object is destroyed a search by name could no
        // longer show what became of it.
        var oldGame = world.World.Objects.Find("OneByOneRoot")!;
        var dialog = world.AddDialogUnderCamera();
        world.Runner.Advance(4);

        world.Loader.Load(GAMENAME.MEMORY);
        // No frame runs between Load and these checks, so the old game has to be gone by the time
        // the call returns.
        Assert.True(oldGame.IsDestroyed && dialog.IsDestroyed);
        // Common goes as well as the game; the next load builds both again beside Main.
        Assert.Equal(["Main"], world.World.Scenes.LoadedNames);
        Assert.True(world.Fader.IsShown, "the old game should go behind black at once");
        Assert.Equal(1f, world.Fader.Alpha);

        world.RunUntilLoaded();
        Assert.Equal(["Main", "Common", "Memory"], world.World.Scenes.LoadedNames);
        Assert.Equal(GAMENAME.MEMORY, SelectGame.currentGameName);
        Assert.Equal(GAMENAME.MEMORY.Number, DB.LastStartedGame);
        // Clearing out the old game's leftovers must spare the fade image and the loading bar,
        // which later loads still need.
        Assert.NotNull(world.World.Objects.Find(ScenesController.FadeImageName));
        Assert.NotNull(world.World.Objects.Find(MainScene.LoadingBarName));
    }

    [Fact]
    public void A_load_asked_for_while_one_runs_is_ignored()
    {
        var world = new LoaderWorld();
        // After this frame the first load is running, which is the state in which Load has to
        // refuse.
        world.Runner.Frame();
        world.Loader.Load(GAMENAME.MEMORY);
        world.RunUntilLoaded();
        // A request that was queued instead of dropped would show itself in this extra second.
        world.Runner.Advance(1);
        Assert.Equal(["Main", "Common", "OneByOne"], world.World.Scenes.LoadedNames);
        Assert.True(world.Runner.Log.Contains("a game is still loading"));
    }

    [Fact]
    public void Without_a_selection_scene_loading_it_warns_and_leaves_everything_as_it_is()
    {
        var world = new LoaderWorld();
        world.RunUntilLoaded();
        world.Loader.Load(GAMENAME.SELECT);
        world.Runner.Advance(1);
        Assert.Contains(world.Runner.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("SELECT"));
        // The loader has to find out that the scene is missing before it unloads anything, or the
        // player would be left with Main alone.
        Assert.Equal(["Main", "Common", "OneByOne"], world.World.Scenes.LoadedNames);
        Assert.Equal(GAMENAME.ONEBYONE, SelectGame.currentGameName);
        // The stored number decides what the next start opens, so a refused load must not write
        // it.
        Assert.Equal(GAMENAME.ONEBYONE.Number, DB.LastStartedGame);
    }

    [Fact]
    public void The_selection_scene_replaces_everything_but_Main()
    {
        var world = new LoaderWorld(extraScenes: "SelectGame");
        world.RunUntilLoaded();
        world.Loader.Load(GAMENAME.SELECT);
        world.Runner.Frames(3);
        Assert.Equal(["Main", "SelectGame"], world.World.Scenes.LoadedNames);
        Assert.Equal(GAMENAME.SELECT.Number, DB.LastStartedGame);
        // Three is the count before the switch: Main, Common and OneByOne. Afterwards two are
        // left.
        Assert.True(world.Runner.Log.Contains("Scenes count: 3"));
    }

    [Fact]
    public void Without_Common_the_game_loads_alone_and_the_loader_clears_the_black_itself()
    {
        var world = new LoaderWorld(withCommon: false);
        world.RunUntilLoaded();
        Assert.Equal(["Main", "OneByOne"], world.World.Scenes.LoadedNames);
        Assert.True(world.Runner.Log.Contains("scene Common is not registered"));
        // Slightly more than the quarter of a second a fade-out takes. Without Common there is no
        // common controller to start it.
        world.Runner.Advance(0.3);
        Assert.False(world.Fader.IsShown);
    }

    [Fact]
    public void Every_game_has_a_display_name_in_the_language_files_and_the_screens_have_none()
    {
        var world = new LoaderWorld();
        world.Runner.Frame();
        foreach (var game in GAMENAME.All)
        {
            var name = world.Loader.GetGameName(game);
            // A real name must be neither empty nor the text that stands for a missing entry;
            // checking one alone would let the other through.
            if (game == GAMENAME.VOID || game == GAMENAME.SELECT) Assert.Equal("", name);
            else Assert.True(name.Length > 0 && name != LocalizationManager.instance!.missingTextString, $"{game}: '{name}'");
        }
    }

    [Fact]
    public void Pointer_presses_and_releases_boost_for_two_seconds_and_idle_returns_to_fifteen()
    {
        var world = new LoaderWorld();
        world.RunUntilLoaded();
        var runner = world.Runner;
        // Longer than a two-second boost, so whatever start-up set off has lapsed and the idle
        // rate is what remains.
        runner.Advance(4);
        Assert.Equal(15, world.World.TargetFrameRate);
        Assert.Equal(0, world.World.VSyncCount);

        runner.Backend.PrimaryDown = true;
        runner.Frame();
        Assert.Equal(ScenesController.BoostFPS.MaxFrameRate, world.World.TargetFrameRate);
        // Held longer than a boost: it lasts while the pointer is down.
        runner.Advance(3);
        Assert.Equal(ScenesController.BoostFPS.MaxFrameRate, world.World.TargetFrameRate);

        runner.Backend.PrimaryDown = false;
        runner.Frame();
        // The two steps bracket the end of the boost: 1.9 s after the release frame it still
        // holds, and at 2.1 s it is over. The time therefore counts from the release, not from the
        // press.
        runner.Advance(1.9);
        Assert.Equal(ScenesController.BoostFPS.MaxFrameRate, world.World.TargetFrameRate);
        runner.Advance(0.2);
        Assert.Equal(15, world.World.TargetFrameRate);
    }

    /// <summary>
    /// The width-to-height ratio picks the angle, and a narrower window gets a wider one. For a
    /// game, 1.78 and 1.6 give 30, 1.5 gives 32, 1.33 gives 35.5 and 1.25 gives 38. The selection
    /// screen has its own values, 55 for the wide shapes and 65 at 1.33.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "ONEBYONE", 30f)]
    [InlineData(1280, 800, "ONEBYONE", 30f)]
    [InlineData(1500, 1000, "MEMORY", 32f)]
    [InlineData(1024, 768, "ONEBYONE", 35.5f)]
    [InlineData(1280, 1024, "MEMORY", 38f)]
    [InlineData(1280, 720, "SELECT", 55f)]
    [InlineData(1280, 800, "SELECT", 55f)]
    [InlineData(1024, 768, "SELECT", 65f)]
    public void The_field_of_view_follows_the_window_shape(int width, int height, string currentName, float expected)
    {
        var current = GameNames.Of(currentName);
        var world = new LoaderWorld(width: width, height: height);
        world.RunUntilLoaded();
        // Set by hand after the load, so the selection screen's angles can be checked without
        // loading its scene. CheckFOV has to come after it.
        SelectGame.currentGameName = current;
        world.Loader.CheckFOV();
        Assert.Equal(expected, world.Camera.FieldOfView);
    }

    [Fact]
    public void A_reshaped_window_gets_the_field_of_view_of_its_new_shape()
    {
        var world = new LoaderWorld(width: 1280, height: 720);
        world.RunUntilLoaded();
        Assert.Equal(30f, world.Camera.FieldOfView);

        (world.Runner.Backend.ScreenWidth, world.Runner.Backend.ScreenHeight) = (1024, 768);
        // CheckFOV is not called here: a frame alone must pick up the new size.
        world.Runner.Frame();
        Assert.Equal(35.5f, world.Camera.FieldOfView);

        (world.Runner.Backend.ScreenWidth, world.Runner.Backend.ScreenHeight) = (1920, 1080);
        world.Runner.Frame();
        Assert.Equal(30f, world.Camera.FieldOfView);
    }

    [Fact]
    public void The_field_of_view_is_left_alone_while_a_game_loads()
    {
        var world = new LoaderWorld(width: 1024, height: 768);
        world.Runner.Frame();
        // A value that none of the tested shapes produces. Had CheckFOV acted, this window would
        // have got 35.5.
        world.Camera.FieldOfView = 50f;
        world.Loader.CheckFOV();
        Assert.Equal(50f, world.Camera.FieldOfView);
    }

    [Theory]
    [InlineData(1280, 720, 30f)]
    [InlineData(1024, 768, 38f)]
    [InlineData(2560, 1080, 30f)]
    [InlineData(800, 1000, 60f)]
    public void The_fader_covers_the_whole_window_at_any_shape_and_field_of_view(int width, int height, float fieldOfView)
    {
        var world = new LoaderWorld(width: width, height: height);
        world.Runner.Frame();
        // Changed before the fade starts, so the cover has to be sized from the camera's present
        // angle. The load is still running, which keeps the loader from setting the angle back.
        world.Camera.FieldOfView = fieldOfView;
        world.Loader.StartQuickFade();
        world.Runner.Frame();

        var fader = world.World.Objects.Find(ScenesController.FadeImageName)!;
        // Half the sprite's size times (-1, -1) and (1, 1) gives its two opposite corners in local
        // space, which are then carried through the world to screen pixels.
        var half = fader.GetComponent<SpriteRenderer>()!.Size / 2f;
        var corners = new[] { new Vector2(-1, -1), new Vector2(1, 1) }
            .Select(c => world.Camera.WorldToScreenPoint(fader.Transform.TransformPoint(new Vector3(c * half, 0f))))
            .ToArray();
        // Screen points count from the lower left, so full cover means one corner below zero and
        // the other beyond width and height on both axes.
        Assert.True(corners[0].X < 0 && corners[0].Y < 0, $"lower left corner at {corners[0]}");
        Assert.True(corners[1].X > width && corners[1].Y > height, $"upper right corner at {corners[1]}");
        Assert.True(world.Fader.IsShown);
    }
}
