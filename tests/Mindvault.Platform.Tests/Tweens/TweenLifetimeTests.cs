/*
 * Covers when tweens start, die and call back, alone and in sequences. The tests hang tweens on
 * objects in the fixture's world, step it, and judge by the runner's active count, by completion
 * counters and by final values. Several rest on order within a frame: tweens update in creation
 * order, a final value is applied before its completion callback, and tweens made in a callback
 * wait for the next frame.
 */
using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Platform.Tests.Tweens;

public class TweenLifetimeTests : TweenFixture
{
    [Fact]
    public void A_tween_dies_silently_with_its_target()
    {
        // A child of the box, so destroying the parent has to end the tweens of the child as well.
        var child = new GameObject(Runner.World, "Child", Tr);
        int completions = 0;
        Tr.TweenLocalPosition(Vector3.One, 1f).OnComplete(() => completions++);
        child.Transform.TweenScale(2f, 1f).OnComplete(() => completions++);
        // This tween only knows its getter and setter; the object passed first is what ties its
        // life to the child.
        TweenControl.Color(child, () => Color.White, _ => { }, Color.Red, 1f).OnComplete(() => completions++);
        Runner.Advance(0.2);
        GameObject.Destroy(Box);
        // Runs well past the one-second durations, so a surviving tween would have completed and
        // been counted.
        Runner.Advance(2);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void A_tween_made_for_a_destroyed_object_never_runs()
    {
        GameObject.DestroyNow(Box);
        // The call still returns a tween, already killed, so chained setup calls have something to
        // work on.
        var tween = Tr.TweenLocalPosition(Vector3.One, 1f);
        Assert.True(tween.IsKilled);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Callbacks_may_chain_new_tweens_which_start_in_the_next_frame()
    {
        var second = Vector3.Zero;
        Tween? next = null;
        Tr.TweenLocalPosition(Vector3.One, 0.5f).OnComplete(() =>
        {
            next = Tr.TweenLocalPosition(new Vector3(5, 0, 0), 0.5f).SetEase(Ease.Linear);
            // Records what the callback sees: the first tween's final position, not yet touched by
            // the new tween.
            second = Tr.LocalPosition;
        });
        Runner.Advance(0.5);
        Assert.NotNull(next);
        Assert.Equal(Vector3.One, Tr.LocalPosition);
        // No time has passed for the new tween, so the next half second is exactly its whole
        // duration.
        Assert.Equal(0f, next!.Elapsed);
        Assert.Equal(1, Tweens.ActiveCount);
        Runner.Advance(0.5);
        Assert.Equal(new Vector3(5, 0, 0), Tr.LocalPosition);
        Assert.Equal(Vector3.One, second);
    }

    [Fact]
    public void A_callback_may_kill_other_tweens_and_the_killed_ones_stop_at_once()
    {
        var other = new GameObject(Runner.World, "Other");
        // The delay of 0.2 outlasts the killer's 0.1, so the victim has not moved when it dies and
        // must still stand at zero.
        other.Transform.TweenLocalPosition(Vector3.One, 1f).SetEase(Ease.Linear).SetDelay(0.2f);
        Tr.TweenScale(2f, 0.1f).OnComplete(() => TweenControl.Kill(other));
        Runner.Advance(1);
        Assert.Equal(Vector3.Zero, other.Transform.LocalPosition);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Tweens_update_in_the_order_they_were_made()
    {
        float value = 0;
        // Both write the same variable, so the later one wins each frame and 7 remains at the end.
        TweenControl.Float(Box, () => value, v => value = v, 1f, 0.5f);
        TweenControl.Float(Box, () => value, v => value = v, 7f, 0.5f);
        Runner.Advance(0.5);
        Assert.Equal(7f, value);
    }

    [Fact]
    public void A_sequence_chains_joins_waits_and_calls_in_time_order()
    {
        var log = new List<string>();
        var other = new GameObject(Runner.World, "Other");
        // Timeline: move and scale from 0 to 0.5, pause to 0.75, callback, second move from 0.75
        // to 1.25.
        TweenControl.Sequence(Box)
            .Append(Tr.TweenLocalPosition(new Vector3(1, 0, 0), 0.5f).OnComplete(() => log.Add("first")))
            .Join(other.Transform.TweenScale(3f, 0.5f))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add("call"))
            .Append(Tr.TweenLocalPosition(new Vector3(1, 2, 0), 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add("done"));
        // Tweens inside a sequence do not count as active on their own.
        Assert.Equal(1, Tweens.ActiveCount);
        Runner.Advance(0.5);
        Assert.Equal(new Vector3(1, 0, 0), Tr.LocalPosition);
        Assert.Equal(new Vector3(3), other.Transform.LocalScale);
        Runner.Advance(0.5);
        // At time 1.0 the second move is half done. X stays 1 only if its start is read when its
        // turn comes; read at creation, it would be 0.5 here.
        Near(new Vector3(1, 1, 0), Tr.LocalPosition, 0.05f);
        Runner.Advance(0.25);
        Assert.Equal(new Vector3(1, 2, 0), Tr.LocalPosition);
        Assert.Equal(new[] { "first", "call", "done" }, log);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_fault_in_a_callback_is_logged_and_ends_only_that_tween_when_faults_are_not_rethrown()
    {
        // Faults must be logged instead of rethrown here, or the exception would leave Advance and
        // fail the test.
        Runner.World.RethrowFaults = false;
        Tr.TweenScale(2f, 0.1f).OnUpdate(() => throw new InvalidOperationException("broken"));
        var other = new GameObject(Runner.World, "Other");
        other.Transform.TweenLocalPosition(Vector3.One, 0.3f);
        Runner.Advance(0.5);
        Assert.True(Runner.Log.Contains("broken"));
        Assert.Equal(Vector3.One, other.Transform.LocalPosition);
    }
}
