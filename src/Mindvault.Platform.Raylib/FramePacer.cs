using System.Diagnostics;
using static Raylib_cs.Raylib;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// Waits out each frame's budget asleep, waking to poll the window's events. Right after the
/// player did something it polls often, so a press and release quicker than a frame are seen as
/// two polls; when nothing happens it sleeps the whole budget.
/// </summary>
internal sealed class FramePacer
{
    private const double QuickPollSeconds = 0.004;
    private const double QuickPollingLasts = 2.0;
    private const double DefaultBudget = 1.0 / 60;

    private readonly Stopwatch clock;
    private readonly RaylibInput input;
    private double frameStart;
    private double lastActivity = double.NegativeInfinity;

    public FramePacer(Stopwatch clock, RaylibInput input)
    {
        this.clock = clock;
        this.input = input;
    }

    /// <summary>Seconds since the window opened.</summary>
    public double Seconds => clock.Elapsed.TotalSeconds;

    private double Now => Seconds;

    public void BeginFrame() => frameStart = Now;

    /// <summary>Ends the frame. Rate 0 or less means "no limit" for a drawn frame and the usual rate for an idle one.</summary>
    /// <param name="polled">The frame already polled events (drawing does, when it shows the frame).</param>
    public void Wait(int targetFrameRate, bool polled)
    {
        if (polled) Noticed(input.Latch());
        if (targetFrameRate <= 0 && polled) return;
        double deadline = frameStart + (targetFrameRate > 0 ? 1.0 / targetFrameRate : DefaultBudget);
        while (true)
        {
            double left = deadline - Now;
            if (polled && (left <= 0 || input.HasEdges)) return;
            double slice = Now - lastActivity < QuickPollingLasts ? QuickPollSeconds : left;
            // Whole milliseconds, rounded up: a shorter sleep returns at once and would spin.
            if (left > 0) Thread.Sleep((int)System.Math.Ceiling(System.Math.Min(left, slice) * 1000));
            PollInputEvents();
            Noticed(input.Latch());
            polled = true;
        }
    }

    private void Noticed(bool activity)
    {
        if (activity) lastActivity = Now;
    }
}
