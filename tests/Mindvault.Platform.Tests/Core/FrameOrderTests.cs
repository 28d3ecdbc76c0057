/*
 * Checks the order of the steps within one world frame by having them write to a shared log. The
 * backend logs input and drawing, the clock logs its readings, and Probe logs its callbacks,
 * routines and delayed call. The test runs a first frame, clears the log, adds the probe and
 * compares what the second frame wrote.
 */
using System.Collections;
using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Platform.Tests.Core;

public class FrameOrderTests
{
    private sealed class RecordingBackend(List<string> log) : IBackend
    {
        public Rigidbody? Body;
        public float XSeenInLateUpdate;
        public int ScreenWidth => 640;
        public int ScreenHeight => 480;
        public void PollInput(InputState input) => log.Add("input");

        public void Present(World world)
        {
            // Body movement does not log itself, so it shows as an x that differs from the one
            // LateUpdate stored: bodies move after the late update and before drawing.
            if (Body != null && Body.Transform.Position.X != XSeenInLateUpdate) log.Add("bodies");
            log.Add("draw");
        }
    }

    private sealed class RecordingClock(List<string> log) : IClock
    {
        private double now;
        /// <summary>
        /// Each reading moves the clock on by 0.1 s and is logged, so a second reading in one frame
        /// would show as another "time".
        /// </summary>
        public double Now { get { log.Add("time"); return now += 0.1; } }
    }

    private sealed class Probe : Behaviour
    {
        public List<string> Log = null!;
        public RecordingBackend Backend = null!;
        public GameObject Victim = null!;

        protected internal override void Awake()
        {
            // All three calls come due in the next frame and differ only in the step that runs
            // them: after the updates, after drawing, or with the delayed calls.
            StartRoutine(NextFrame());
            StartRoutine(AtEndOfFrame());
            Invoke(() => Log.Add("delayed"), 0f);
        }

        private IEnumerator NextFrame()
        {
            yield return null;
            Log.Add("routine");
        }

        private IEnumerator AtEndOfFrame()
        {
            yield return WaitEndOfFrame.Instance;
            Log.Add("end of frame");
        }

        protected internal override void Start() => Log.Add("start");

        protected internal override void Update()
        {
            Log.Add("update");
            // Asked for in mid-frame, yet the victim's destroy entry comes last, even after the
            // end-of-frame routine.
            GameObject.Destroy(Victim);
        }

        protected internal override void LateUpdate()
        {
            Log.Add("late update");
            Backend.XSeenInLateUpdate = Backend.Body!.Transform.Position.X;
        }
    }

    [Fact]
    public void OneFrameRunsItsStepsInOrder()
    {
        var log = new List<string>();
        var backend = new RecordingBackend(log);
        var world = new World(backend, new RecordingClock(log)) { RethrowFaults = true };

        var mover = new GameObject(world, "Mover");
        backend.Body = mover.AddComponent<Rigidbody>();
        backend.Body.UseGravity = false;
        backend.Body.Velocity = new Vector3(1f, 0f, 0f);

        world.Frame(); // the first frame has no elapsed time, so nothing would move in it
        var victim = new GameObject(world, "Victim");
        victim.AddComponent(new Recorder { Log = log });
        var probe = new Probe { Log = log, Backend = backend, Victim = victim };
        // Drops the first frame's entries and the victim's awake, so that the log holds only the
        // frame under test.
        log.Clear();
        new GameObject(world, "Probe").AddComponent(probe);
        Assert.Empty(log);

        world.Frame();

        Assert.Equal(new[]
        {
            "input", "time", "Victim:start", "start", "Victim:update", "update", "routine", "delayed",
            "late update", "bodies", "draw", "end of frame", "Victim:destroy",
        }, log);
    }
}
