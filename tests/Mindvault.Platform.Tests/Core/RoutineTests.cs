/*
 * Checks routines and delayed calls: when they resume, what ends them, and how long the world may
 * wait for the next one. Each test starts work on a behaviour, steps the runner by frames of 0.25
 * s, and compares a log stamped with game time against the expected order. A routine runs up to
 * its first yield inside StartRoutine, before any frame, so first entries carry the time of the
 * start. The last test runs no frames and asks the scheduler for the next due time.
 */
using System.Collections;
using Mindvault.Platform;

namespace Mindvault.Platform.Tests.Core;

public class RoutineTests
{
    // Quarter-second frames keep game time exact in binary; the first frame ends at 0.25.
    private readonly HeadlessRunner runner = new(step: 0.25f);
    /// <summary>
    /// Routines write here and the assertions read it; it starts empty, as xUnit makes a new
    /// instance for each test.
    /// </summary>
    private readonly List<string> log = new();

    private sealed class Host : Behaviour { }

    private Host MakeHost(string name = "Host") => new GameObject(runner.World, name).AddComponent<Host>();

    private string Stamp(string what) => $"{what}@{runner.World.Time.Seconds:0.##}";

    [Fact]
    public void WaitSecondsResumesAtTheFirstFrameAtOrAfterTheTime()
    {
        IEnumerator Steps()
        {
            log.Add(Stamp("begin"));
            // Due at 0.6, between two frames, so it resumes in the one that ends at 0.75.
            yield return new WaitSeconds(0.6f);
            log.Add(Stamp("after"));
            // From the resume at 0.75 this is due at 1.25, which a frame hits exactly, so reaching
            // the time must be enough.
            yield return new WaitSeconds(0.5f);
            log.Add(Stamp("again"));
        }
        MakeHost().StartRoutine(Steps());
        runner.Frames(6);
        Assert.Equal(new[] { "begin@0", "after@0.75", "again@1.25" }, log);
    }

    [Fact]
    public void NullYieldResumesOnTheNextFrame()
    {
        IEnumerator Steps()
        {
            for (int i = 0; i < 3; i++)
            {
                log.Add($"frame {runner.World.Time.FrameCount}");
                yield return null;
            }
        }
        // Makes the frame count 1 before the start. The routine logs that at once, then 2 and 3;
        // the third frame only lets the loop finish.
        runner.Frame();
        MakeHost().StartRoutine(Steps());
        runner.Frames(3);
        Assert.Equal(new[] { "frame 1", "frame 2", "frame 3" }, log);
    }

    [Fact]
    public void WaitUntilAndWaitWhileFollowTheirConditions()
    {
        bool open = false, busy = true;
        IEnumerator Steps()
        {
            yield return new WaitUntil(() => open);
            log.Add(Stamp("open"));
            yield return new WaitWhile(() => busy);
            log.Add(Stamp("idle"));
        }
        MakeHost().StartRoutine(Steps());
        runner.Frames(2);
        Assert.Empty(log);
        // Two frames have passed, so the third, at 0.75, is the first to see the change. The
        // fourth finds busy still true, and the fifth, at 1.25, ends the second wait.
        open = true;
        runner.Frames(2);
        Assert.Equal(new[] { "open@0.75" }, log);
        busy = false;
        runner.Frame();
        Assert.Equal(new[] { "open@0.75", "idle@1.25" }, log);
    }

    [Fact]
    public void NestedRoutinesRunToTheEndBeforeTheOuterGoesOn()
    {
        var host = MakeHost();
        IEnumerator Inner(string name)
        {
            log.Add($"{name} in");
            yield return new WaitSeconds(0.5f);
            log.Add(Stamp($"{name} out"));
        }
        IEnumerator Outer()
        {
            // A yielded enumerator runs as part of the outer routine, which goes on in the very
            // frame the inner one ends: both log 0.5.
            yield return Inner("nested");
            log.Add(Stamp("between"));
            // Here the inner steps are a routine of their own, and the outer one resumes a frame
            // after it ends: 1 and then 1.25.
            yield return host.StartRoutine(Inner("started"));
            log.Add(Stamp("done"));
        }
        host.StartRoutine(Outer());
        runner.Frames(6);
        Assert.Equal(new[] { "nested in", "nested out@0.5", "between@0.5", "started in", "started out@1", "done@1.25" }, log);
    }

    // A destroy waits for the end of the frame, so the routine still ticks in that frame.
    [Theory]
    [InlineData("destroy", 3)]
    [InlineData("deactivate", 2)]
    [InlineData("disable", 2)]
    public void RoutineStopsWithItsOwner(string how, int ticks)
    {
        var host = MakeHost();
        IEnumerator Ticks()
        {
            while (true)
            {
                log.Add("tick");
                yield return null;
            }
        }
        // The start gives the first tick and the frame below the second.
        host.StartRoutine(Ticks());
        runner.Frame();
        switch (how)
        {
            case "destroy": GameObject.Destroy(host.GameObject); break;
            case "deactivate": host.GameObject.SetActive(false); break;
            case "disable": host.Enabled = false; break;
        }
        runner.Frames(3);
        Assert.Equal(Enumerable.Repeat("tick", ticks), log);
        if (how == "deactivate")
        {
            // Activating the object again must not revive the routine, so the count stays as it
            // was.
            host.GameObject.SetActive(true);
            runner.Frames(2);
            Assert.Equal(Enumerable.Repeat("tick", ticks), log);
        }
    }

    [Fact]
    public void InvokeCallsAfterTheDelayUnlessCancelled()
    {
        var host = MakeHost();
        host.Invoke(() => log.Add(Stamp("kept")), 0.5f);
        host.Invoke(() => log.Add(Stamp("cancelled")), 0.5f);
        runner.Frame();
        Assert.Empty(log);
        // Without a name this drops both calls made so far, the one labelled kept included. The
        // next call is made at 0.25 and so is due at 0.75.
        host.CancelInvoke();
        host.Invoke(() => log.Add(Stamp("late")), 0.5f);
        runner.Frames(4);
        Assert.Equal(new[] { "late@0.75" }, log);
    }

    [Fact]
    public void InvokeByNameCanBeCancelledByName()
    {
        var host = new GameObject(runner.World, "Named").AddComponent<Named>();
        host.Invoke(nameof(Named.Ring), 0.25f);
        host.Invoke(nameof(Named.Quiet), 0.25f);
        Assert.True(host.IsInvoking(nameof(Named.Quiet)));
        host.CancelInvoke(nameof(Named.Quiet));
        Assert.False(host.IsInvoking(nameof(Named.Quiet)));
        // Both calls were due in the first frame; the second frame shows that Ring is called once
        // and not repeated.
        runner.Frames(2);
        Assert.Equal(new[] { "ring" }, host.Calls);
    }

    [Fact]
    public void InvokeOnDestroyedOwnerNeverRuns()
    {
        var host = MakeHost();
        host.Invoke(() => log.Add("ran"), 0.5f);
        // The object is gone by the end of the first frame, at 0.25, before the call is due at
        // 0.5.
        GameObject.Destroy(host.GameObject);
        runner.Frames(3);
        Assert.Empty(log);
    }

    /// <summary>
    /// A routine with one step, which hands the given wait to the scheduler. StartRoutine reaches
    /// the yield at once, so the wait is in force before any frame.
    /// </summary>
    private static IEnumerator Waits(object wait)
    {
        yield return wait;
    }

    /// <summary>
    /// Infinity means that nothing is due, and 0 that something must be looked at every frame, so
    /// there is no time to sleep.
    /// </summary>
    public static TheoryData<string, double> NextSteps() => new()
    {
        { "nothing", double.PositiveInfinity },
        { "wait 2 s", 2 },
        { "wait 3 s, and a call in 0.5 s", 0.5 },
        { "the next frame", 0 },
        { "a condition", 0 },
        { "the end of the frame", 0 },
        { "a cancelled call", double.PositiveInfinity },
    };

    /// <summary>What a window may sleep through when nothing else happens: up to the next routine or call that is due.</summary>
    [Theory]
    [MemberData(nameof(NextSteps))]
    public void TheNextStepIsTheSoonestDueRoutineOrCallAndNoneWhileOneLooksAtEveryFrame(string waiting, double expected)
    {
        // The row named nothing matches no case below and leaves an idle host.
        var host = MakeHost();
        switch (waiting)
        {
            case "wait 2 s": host.StartRoutine(Waits(new WaitSeconds(2f))); break;
            case "wait 3 s, and a call in 0.5 s":
                // A wait in real time and a call in game time are compared with each other, and
                // the sooner one wins.
                host.StartRoutine(Waits(new WaitRealSeconds(3f)));
                host.Invoke(() => { }, 0.5f);
                break;
            case "the next frame": host.StartRoutine(Waits(null!)); break;
            case "a condition": host.StartRoutine(Waits(new WaitUntil(() => false))); break;
            case "the end of the frame": host.StartRoutine(Waits(WaitEndOfFrame.Instance)); break;
            case "a cancelled call":
                var named = new GameObject(runner.World, "Named").AddComponent<Named>();
                named.Invoke(nameof(Named.Ring), 0.5f);
                named.CancelInvoke(nameof(Named.Ring));
                break;
        }
        Assert.Equal(expected, runner.World.Routines.SecondsToNextStep(), 3);
    }

    /// <summary>
    /// Gives InvokeByName something to find: its methods are called through their names, and Calls
    /// records which ones ran.
    /// </summary>
    private sealed class Named : Behaviour
    {
        public List<string> Calls { get; } = new();
        public void Ring() => Calls.Add("ring");
        public void Quiet() => Calls.Add("quiet");
    }
}
