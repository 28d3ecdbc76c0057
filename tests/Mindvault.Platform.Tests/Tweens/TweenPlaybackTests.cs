/*
 * Checks how a tween plays on the fixture's box: duration, delay, loops, direction, completion,
 * killing and replay. Each test configures a tween through chained calls, steps the headless world
 * by simulated seconds, and compares the transform with values worked out from the target. End
 * values are compared exactly and points on the way within a tolerance. Completion counters show
 * that a callback fires once per finished run.
 */
using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Platform.Tests.Tweens;

public class TweenPlaybackTests : TweenFixture
{
    /// <summary>
    /// A different value on each axis, so swapped or skipped components show up.
    /// </summary>
    private static readonly Vector3 Target = new(10, -4, 2);

    [Fact]
    public void A_move_ends_exactly_on_its_target_at_its_duration_and_completes_once()
    {
        int completions = 0;
        var tween = Tr.TweenLocalPosition(Target, 0.5f).SetEase(Ease.InOutCubic).OnComplete(() => completions++);
        Runner.Advance(0.25);
        Assert.NotEqual(Target, Tr.LocalPosition);
        Assert.Equal(1, Tweens.ActiveCount);
        Assert.True(Tweens.IsTweening(Box));
        Runner.Advance(0.25);
        Assert.Equal(Target, Tr.LocalPosition);
        Assert.Equal(1, completions);
        // Tweens are killed on completion unless told otherwise; the further half second shows
        // that the callback does not come again.
        Assert.True(tween.IsKilled);
        Runner.Advance(0.5);
        Assert.Equal(1, completions);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.False(Tweens.IsTweening(Box));
    }

    [Fact]
    public void Linear_halfway_is_halfway_and_the_delay_holds_the_start()
    {
        bool started = false;
        Tr.TweenPosition(Target, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started = true);
        Runner.Advance(0.4);
        Assert.Equal(Vector3.Zero, Tr.Position);
        Assert.False(started);
        // Time is now 1.0: 0.5 of delay and 0.5 of a one-second move, so half the way.
        Runner.Advance(0.6);
        Assert.True(started);
        Near(Target / 2, Tr.Position);
        Runner.Advance(0.5);
        Assert.Equal(Target, Tr.Position);
    }

    [Fact]
    public void A_from_tween_jumps_to_the_given_value_and_comes_back()
    {
        Tr.LocalScale = new Vector3(2);
        // From swaps the ends: the given 0 becomes the start and the current scale of 2 the end.
        // The jump happens in the call, before any frame runs.
        Tr.TweenScale(0f, 0.5f).From();
        Assert.Equal(Vector3.Zero, Tr.LocalScale);
        Runner.Advance(0.5);
        Assert.Equal(new Vector3(2), Tr.LocalScale);
    }

    [Fact]
    public void A_relative_move_adds_to_the_start()
    {
        Tr.LocalPosition = new Vector3(1, 1, 1);
        // The target is added to the start: (1, 1, 1) + (10, −4, 2) = (11, −3, 3).
        Tr.TweenLocalPosition(Target, 0.3f).SetRelative();
        Runner.Advance(0.3);
        Assert.Equal(new Vector3(1, 1, 1) + Target, Tr.LocalPosition);
    }

    [Fact]
    public void Yoyo_loops_swing_out_and_back_and_end_at_the_start_after_two()
    {
        int completions = 0;
        // Each loop is one leg of 0.5, so two make the way out and back. Completion belongs to the
        // whole run, not to each leg.
        Tr.TweenLocalPosition(Target, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => completions++);
        Runner.Advance(0.5);
        Near(Target, Tr.LocalPosition);
        Runner.Advance(0.25);
        Near(Target / 2, Tr.LocalPosition);
        Runner.Advance(0.25);
        Assert.Equal(Vector3.Zero, Tr.LocalPosition);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Endless_loops_keep_running_until_completed()
    {
        // A loop count of −1 means no end; after 3 seconds, 15 legs have passed and the tween is
        // still active.
        var tween = Tr.TweenLocalPosition(Target, 0.2f).SetLoops(-1, LoopType.Yoyo);
        Runner.Advance(3);
        Assert.Equal(1, Tweens.ActiveCount);
        // Completing an endless yoyo puts it on its target, whichever way it was moving.
        tween.Complete();
        Assert.Equal(Target, Tr.LocalPosition);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Playing_backwards_returns_from_the_current_point_to_the_start()
    {
        // Auto kill is off so that the tween can still be steered and queried after it stops.
        var tween = Tr.TweenLocalPosition(Target, 1f).SetEase(Ease.Linear).SetAutoKill(false);
        Runner.Advance(0.6);
        tween.PlayBackwards();
        Runner.Advance(0.3);
        // 0.6 forward less 0.3 back leaves 0.3 of the way.
        Near(Target * 0.3f, Tr.LocalPosition);
        // Longer than the 0.3 that is left, so the tween has to stop at the start and not run past
        // it.
        Runner.Advance(0.4);
        Assert.Equal(Vector3.Zero, Tr.LocalPosition);
        Assert.False(tween.IsPlaying);
        // Arriving back at the start stops the tween but does not count as completion.
        Assert.False(tween.IsComplete);
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_fires_completion_at_once()
    {
        int completions = 0;
        var tween = Tr.TweenLocalPosition(Target, 2f).SetDelay(1f).OnComplete(() => completions++);
        // No frame has run and the delay is still pending, yet the value and the callback must
        // arrive within this call. Repeating it later has no effect.
        tween.Complete();
        Assert.Equal(Target, Tr.LocalPosition);
        Assert.Equal(1, completions);
        tween.Complete();
        Runner.Advance(3);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_stops_where_it_stands_unless_asked_to_complete(bool complete)
    {
        int completions = 0;
        Tr.TweenLocalPosition(Target, 1f).OnComplete(() => completions++);
        Runner.Advance(0.5);
        // Read from the transform rather than calculated, so the check does not depend on the
        // default ease.
        var halfway = Tr.LocalPosition;
        // Kills by target, without a reference to the tween. Only with the flag set does it jump
        // to the end and fire completion.
        TweenControl.Kill(Tr, complete);
        Runner.Advance(1);
        Assert.Equal(complete ? Target : halfway, Tr.LocalPosition);
        Assert.Equal(complete ? 1 : 0, completions);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void With_auto_kill_off_a_finished_tween_stays_and_can_be_replayed_and_reversed()
    {
        int completions = 0;
        var tween = Tr.TweenLocalPosition(Target, 0.5f).SetAutoKill(false).OnComplete(() => completions++);
        Runner.Advance(0.5);
        Assert.Equal(Target, Tr.LocalPosition);
        Assert.False(tween.IsKilled);
        // A finished tween leaves the active list even though it is not killed; playing it again
        // brings it back.
        Assert.Equal(0, Tweens.ActiveCount);

        tween.PlayBackwards();
        Runner.Advance(0.5);
        Assert.Equal(Vector3.Zero, Tr.LocalPosition);

        tween.Restart();
        Runner.Advance(0.5);
        Assert.Equal(Target, Tr.LocalPosition);
        // One for the first run and one for the restart; the backward run adds none.
        Assert.Equal(2, completions);
    }

    [Fact]
    public void Ignoring_time_scale_runs_on_real_time()
    {
        Runner.World.Time.TimeScale = 0f;
        var other = new GameObject(Runner.World, "Other");
        Tr.TweenLocalPosition(Target, 0.5f).SetIgnoreTimeScale();
        other.Transform.TweenLocalPosition(Target, 0.5f);
        // 40 frames at 60 a second are about 0.67 seconds, enough for the 0.5 second tween on real
        // time, while the scaled one stands still.
        Runner.Frames(40);
        Assert.Equal(Target, Tr.LocalPosition);
        Assert.Equal(Vector3.Zero, other.Transform.LocalPosition);
    }

    [Fact]
    public void A_colour_through_its_setter_and_a_float_reach_their_ends()
    {
        var colour = Color.White;
        float alpha = 1f;
        TweenControl.Color(Box, () => colour, c => colour = c, Color.Red, 0.3f).SetEase(Ease.InOutSine);
        TweenControl.Float(Box, () => alpha, a => alpha = a, 0f, 0.3f);
        Runner.Advance(0.15);
        // Green falls from 1 to 0, so any value well between shows that the colour blends instead
        // of switching.
        Assert.InRange(colour.G, 0.1f, 0.9f);
        Runner.Advance(0.15);
        Assert.Equal(Color.Red, colour);
        Assert.Equal(0f, alpha);
    }
}
