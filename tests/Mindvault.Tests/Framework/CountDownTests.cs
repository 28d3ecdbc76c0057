/*
 * Checks the count before play: its numbers, its ticks and the blocker that keeps taps off the
 * board meanwhile. The nested fixture opens a game, hangs a count and a blocker on the scene and
 * leaves the screen at PLAY, which the count needs in order to run. Tests call `StartCount`, move
 * the clock with `RunTo` and read the text, whether it is shown and `isComplete`. Times are
 * measured from the world clock read just before the start.
 */
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Tests.Framework.CommonController;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Framework;

public sealed class CountDownTests
{
    private sealed class Fixture
    {
        public readonly CommonFixture Scene = new();
        public readonly RecordingGame Game;
        public readonly CountDown CountDown;
        public readonly ClickProtector Blocker;

        public Fixture()
        {
            Game = Scene.Connect();
            var root = new GameObject(Scene.World, "Common").Transform;
            Blocker = ClickProtectorBuilder.Build(root);
            CountDown = CountDownBuilder.Build(root);
            // Both parts are handed over before the game is opened, so the common code already
            // knows them when play begins and when the game is left.
            Scene.Common.clickProtector = Blocker;
            Scene.Common.countDown = CountDown;
            Scene.PressAndSettle("btnOpen");
            Scene.PressAndSettle("btnOk"); // the rules shown at the first opening
            Assert.Equal(GameScreen.PLAY, Common.currentScreen);
        }

        public string Text => CountDown.text!.Text;
        public bool Shown => CountDown.IsShown;

        /// <summary>Runs to a time after the start of the count, noting the text of every frame a tick started in.</summary>
        public List<string> RunTo(double secondsAfterStart, double startedAt, List<string>? ticks = null)
        {
            ticks ??= new List<string>();
            var sound = CountDown.GetComponent<AudioSource>()!;
            // The target is a point on the clock and not a duration, so successive calls with the
            // same start carry on where the last one stopped.
            while (Scene.World.Time.Seconds < startedAt + secondsAfterStart)
            {
                // A changed version after the frame means the sound was started in it. The text is
                // read after the frame too, so a tick is noted with the number it belongs to.
                int before = sound.Version;
                Scene.Runner.Frame();
                if (sound.Version != before) ticks.Add(Text);
            }
            return ticks;
        }
    }

    [Fact]
    public void A_count_of_three_waits_a_second_then_shows_two_and_one_with_a_tick_each_and_completes()
    {
        var f = new Fixture();
        double start = f.Scene.World.Time.Seconds;
        f.CountDown.StartCount(3);

        // (time after the start, text, shown, complete)
        var timeline = new (double at, string text, bool shown, bool complete)[]
        {
            (0.5, "", true, false),
            (0.98, "", true, false),
            (1.1, "2", true, false),
            (1.85, "2", true, false),
            (2.0, "1", true, false),
            (2.85, "1", true, false),
            (3.0, "", false, true),
        };
        var ticks = new List<string>();
        foreach (var (at, text, shown, complete) in timeline)
        {
            f.RunTo(at, start, ticks);
            Assert.True(text == f.Text, $"at {at} s the count shows \"{f.Text}\", not \"{text}\"");
            Assert.Equal(shown, f.Shown);
            Assert.Equal(complete, f.CountDown.isComplete());
        }
        // The last tick marks the start of play, as the count reaches zero.
        Assert.Equal(["2", "1", ""], ticks);
    }

    [Fact]
    public void The_blocker_keeps_taps_off_the_board_until_the_frame_after_the_count_completes()
    {
        var f = new Fixture();
        f.CountDown.StartCount(3);
        Assert.True(f.Blocker.IsEnabled);

        f.Scene.Tap(f.Game.Board[0]);
        Assert.DoesNotContain("ProcessTiles:Tile0", f.Game.Calls);

        // Stops in the very frame the count completes, with five seconds as the limit. The blocker
        // is still on in that frame and goes off in the next, so the order of these checks
        // matters.
        f.Scene.Runner.RunUntil(f.CountDown.isComplete, 5);
        Assert.True(f.Blocker.IsEnabled);
        f.Scene.Runner.Frame();
        Assert.False(f.Blocker.IsEnabled);

        f.Scene.Tap(f.Game.Board[0]);
        Assert.Contains("ProcessTiles:Tile0", f.Game.Calls);
    }

    [Fact]
    public void The_count_waits_for_play_and_runs_as_soon_as_the_screen_is_play_again()
    {
        var f = new Fixture();
        Common.currentScreen = GameScreen.RULES;
        double start = f.Scene.World.Time.Seconds;
        f.CountDown.StartCount(3);
        // Four seconds is longer than the whole count of three, so an empty text shows that the
        // screen holds it back.
        f.RunTo(4, start);
        Assert.Equal("", f.Text);
        Assert.False(f.CountDown.isComplete());

        Common.currentScreen = GameScreen.PLAY;
        f.Scene.Runner.Frame();
        // The opening second has already passed during the wait, so the first frame of play shows
        // "2" without a further delay.
        Assert.Equal("2", f.Text);
    }

    [Fact]
    public void Leaving_for_the_menu_during_the_count_hides_it_and_frees_the_board_at_once()
    {
        var f = new Fixture();
        double start = f.Scene.World.Time.Seconds;
        f.CountDown.StartCount(3);
        f.RunTo(1.5, start);
        Assert.Equal("2", f.Text);

        f.Scene.BackKey();
        f.Scene.Press("btnOk");
        Assert.Equal(GameScreen.MENU, Common.currentScreen);
        Assert.False(f.Shown);
        Assert.False(f.Blocker.IsEnabled);
        // An abandoned count is not a completed one, even though it is hidden and the board is
        // free in both cases.
        Assert.False(f.CountDown.isComplete());

        // A new count starts afresh, its first number ticking again.
        start = f.Scene.World.Time.Seconds;
        Common.currentScreen = GameScreen.PLAY;
        f.CountDown.StartCount(3);
        // Exactly one tick with "2" by 1.5 seconds: the new count keeps the same opening second
        // and nothing of the interrupted one carries over.
        Assert.Equal(["2"], f.RunTo(1.5, start));
    }
}
