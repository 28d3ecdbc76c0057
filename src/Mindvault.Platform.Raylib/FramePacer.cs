using System.Diagnostics;
using static Raylib_cs.Raylib;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// Waits out each frame's budget asleep, waking to poll the window's events. Right after the
/// player did something it polls often, so a press and release quicker than a frame are seen as
/// two polls; when nothing happens it sleeps the whole budget. A window that has settled (nothing
/// drawn or moving for a while) sleeps longer, until its next event or the next work its frames
/// have, so an untouched screen hardly wakes at all while input is still taken at once.
/// </summary>
internal sealed class FramePacer
{
    private const double QuickPollSeconds = 0.004;
    private const double QuickPollingLasts = 2.0;
    private const double DefaultBudget = 1.0 / 60;
    /// <summary>
    /// The longest a settled window sleeps: game time moves on by at most a third of a second a
    /// frame, and what a frame looks at by the clock (a track that ended) is late by no more.
    /// </summary>
    public const double SettledBudget = 0.3;

    private readonly Stopwatch clock;
    private readonly RaylibInput input;
    private readonly IWindowEvents events;
    private double frameStart;
    private double lastActivity = double.NegativeInfinity;

    public FramePacer(Stopwatch clock, RaylibInput input, IWindowEvents events)
    {
        this.clock = clock;
        this.input = input;
        this.events = events;
    }

    /// <summary>Seconds since the window opened.</summary>
    public double Seconds => clock.Elapsed.TotalSeconds;

    private double Now => Seconds;

    public void BeginFrame() => frameStart = Now;

    /// <summary>Ends the frame. Rate 0 or less means "no limit" for a drawn frame and the usual rate for an idle one.</summary>
    /// <param name="polled">The frame already polled events (drawing does, when it shows the frame).</param>
    /// <param name="settledSleep">Seconds a settled window may sleep before its next frame; 0 while it is not settled.</param>
    public void Wait(int targetFrameRate, bool polled, double settledSleep = 0)
    {
        if (polled) Noticed(input.Latch());
        if (targetFrameRate <= 0 && polled) return;
        double budget = targetFrameRate > 0 ? 1.0 / targetFrameRate : DefaultBudget;
        bool onEvents = events.CanWaitForEvents && settledSleep > budget && Now - lastActivity >= QuickPollingLasts;
        if (onEvents) budget = System.Math.Min(settledSleep, SettledBudget);
        double deadline = frameStart + budget;
        while (true)
        {
            double left = deadline - Now;
            if (polled && (left <= 0 || input.HasEdges)) return;
            if (onEvents)
            {
                // Whatever comes (a move, a click, a part of the window to draw again) gets its frame now.
                bool arrived = left > 0 && events.WaitForEvents(left);
                PollInputEvents();
                Noticed(input.Latch());
                polled = true;
                if (arrived) return;
                continue;
            }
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
