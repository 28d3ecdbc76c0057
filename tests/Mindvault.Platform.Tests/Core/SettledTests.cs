/*
 * Checks what keeps a world from being settled: tweens, routines, delayed calls, scene loads,
 * moving bodies and behaviours that report Settling. The main test starts one of these by name,
 * finds its line in Unsettled, and runs frames until the world is settled again. The others cover
 * work that must not count: ambient, endless or background, without effect, or already ended.
 * Assertions pass the Unsettled lines as their message, so a failure names what was still running.
 */
using System.Collections;
using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Platform.Tests.Core;

public class SettledTests
{
    // Quarter-second frames keep game time exact in binary.
    private readonly HeadlessRunner runner = new(step: 0.25f);

    private sealed class Host : Behaviour { }

    /// <summary>Moves from its own Update for as long as it is given.</summary>
    private sealed class Walker : Behaviour, ISettling
    {
        /// <summary>
        /// Seconds still to go. Update takes off each frame's time, so 1 is used up after four
        /// frames, and zero or less ends Settling.
        /// </summary>
        public float Left;
        public bool Settling => Left > 0f;
        protected internal override void Update() => Left -= Time.Delta;
    }

    private Host MakeHost() => new GameObject(runner.World, "Host").AddComponent<Host>();

    private static IEnumerator Wait(float seconds)
    {
        yield return new WaitSeconds(seconds);
    }

    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }

    /// <summary>Each starts something that runs for about a second and names how it shows in <see cref="World.Unsettled"/>.</summary>
    public static TheoryData<string, string> Runners() => new()
    {
        { "tween", "of Host" },
        { "delayed tween", "of Host" },
        { "sequence", "TweenSequence of Host" },
        { "routine", "routine of Host on Host" },
        { "delayed call", "delayed call of Host on Host" },
        { "delayed call by name", "delayed call Update of Host on Host" },
        { "scene load", "loading scene Later" },
        { "moving body", "1 moving bodies" },
        { "behaviour on its way", "Walker of Host" },
    };

    /// <summary>
    /// Starts the work named by a row of Runners; a new row needs a case here with the same text.
    /// Each must end well within the 3 s the test allows.
    /// </summary>
    private void Start(string what, Host host)
    {
        var world = runner.World;
        switch (what)
        {
            case "tween": host.Transform.TweenPosition(Vector3.One, 1f); break;
            // After the test's one frame it is still in its 0.75 s delay, so a tween that has not
            // begun to move must count too.
            case "delayed tween": host.Transform.TweenPosition(Vector3.One, 0.25f).SetDelay(0.75f); break;
            case "sequence":
                // The tween ends halfway; the empty interval keeps the sequence running for the
                // other half second.
                Platform.Tweens.Sequence(host.GameObject).Append(host.Transform.TweenPosition(Vector3.One, 0.5f)).AppendInterval(0.5f);
                break;
            case "routine": host.StartRoutine(Wait(1f)); break;
            case "delayed call": host.Invoke(() => { }, 1f); break;
            // Host inherits Update from Behaviour, so the name can be found; it also appears in
            // the line expected.
            case "delayed call by name": host.Invoke("Update", 1f); break;
            case "scene load":
                world.Scenes.Register("Later", _ => { });
                world.Scenes.LoadInBackground("Later");
                break;
            case "moving body":
                var body = host.GameObject.AddComponent<Rigidbody>();
                body.UseGravity = false;
                body.Velocity = Vector3.UnitX;
                // Sleep ends the movement after 1 s. The pending call is unsettled work as well,
                // which is why the test looks for one matching line among several.
                host.Invoke(body.Sleep, 1f);
                break;
            case "behaviour on its way": host.GameObject.AddComponent<Walker>().Left = 1f; break;
        }
    }

    [Theory]
    [MemberData(nameof(Runners))]
    public void The_world_is_not_settled_while_something_runs_and_settles_when_it_ends(string what, string shownAs)
    {
        var host = MakeHost();
        runner.Frame();
        // An idle host must count as settled first, or the refusal further down would prove
        // nothing about the work started.
        Assert.True(runner.World.IsSettled, string.Join(", ", runner.World.Unsettled()));

        Start(what, host);
        runner.Frame();
        Assert.False(runner.World.IsSettled);
        // Only the end of the line is compared, since some lines begin with details the rows leave
        // out.
        Assert.Contains(runner.World.Unsettled(), line => line.EndsWith(shownAs, StringComparison.Ordinal));

        Assert.True(runner.RunUntil(() => runner.World.IsSettled, maxSeconds: 3), string.Join(", ", runner.World.Unsettled()));
        Assert.Empty(runner.World.Unsettled());
    }

    [Fact]
    public void Ambient_tweens_endless_loops_and_background_routines_and_calls_never_count()
    {
        var host = MakeHost();
        host.Transform.TweenScale(2f, 1f).SetAmbient();
        // A loop count of -1 repeats without end, so waiting for it would mean never settling.
        host.Transform.TweenLocalEulerAngles(new Vector3(0f, 90f, 0f), 1f).SetLoops(-1, LoopType.Yoyo);
        Platform.Tweens.Sequence(host.GameObject).Append(host.Transform.TweenPosition(Vector3.One, 1f)).SetAmbient();
        host.StartBackgroundRoutine(Forever());
        // Due long after the two frames, so it is certainly still pending when the world is asked.
        host.InvokeBackground(() => { }, 20f);
        runner.Frames(2);

        Assert.True(runner.World.IsSettled, string.Join(", ", runner.World.Unsettled()));
        // Still running all the same.
        Assert.True(Platform.Tweens.IsTweening(host.GameObject));
        // The two are the endless routine and the pending call: both are active, though neither
        // counts as unsettled.
        Assert.Equal(2, runner.World.Routines.ActiveCount);
    }

    [Fact]
    public void A_tween_to_the_value_it_has_counts_only_while_it_has_something_to_call()
    {
        var host = MakeHost();
        // A new transform has scale 1 and position zero, so neither tween has any distance to
        // cover. Even OutBack, which overshoots its target, has nothing to overshoot by.
        host.Transform.TweenScale(1f, 1f);
        host.Transform.TweenPosition(Vector3.Zero, 1f).SetEase(Ease.OutBack);
        runner.Frame();
        Assert.True(runner.World.IsSettled, string.Join(", ", runner.World.Unsettled()));

        bool called = false;
        // The same tween now has a callback, so the world must wait until it has been called.
        host.Transform.TweenScale(1f, 1f).OnComplete(() => called = true);
        runner.Frame();
        Assert.False(runner.World.IsSettled);
        Assert.True(runner.RunUntil(() => runner.World.IsSettled, maxSeconds: 3));
        Assert.True(called);
    }

    [Fact]
    public void What_is_stopped_paused_cancelled_or_gone_no_longer_counts()
    {
        var host = MakeHost();
        // One host has its work ended by explicit calls; the other loses everything through the
        // destruction of its object.
        var other = MakeHost();
        host.Transform.TweenPosition(Vector3.One, 5f).Kill();
        host.Transform.TweenScale(2f, 5f).Pause();
        host.StopRoutine(host.StartRoutine(Wait(5f)));
        host.Invoke("Update", 5f);
        host.CancelInvoke("Update");
        other.StartRoutine(Wait(5f));
        other.Invoke(() => { }, 5f);
        other.Transform.TweenPosition(Vector3.One, 5f);
        other.GameObject.AddComponent<Walker>().Left = 5f;
        // Takes effect at the end of a frame, so frames must run before the check. All the work
        // lasts 5 s and the two frames only 0.5 s, so none of it can have ended by itself.
        GameObject.Destroy(other.GameObject);
        var idle = host.GameObject.AddComponent<Walker>();
        idle.Left = 5f;
        // Left stays above zero, so Settling is still true; being disabled is what takes the
        // walker out of the count.
        idle.Enabled = false;
        runner.Frames(2);

        Assert.True(runner.World.IsSettled, string.Join(", ", runner.World.Unsettled()));
    }
}
