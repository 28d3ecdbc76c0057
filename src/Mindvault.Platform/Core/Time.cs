using System.Diagnostics;

namespace Mindvault.Platform;

/// <summary>A source of seconds since start.</summary>
public interface IClock
{
    double Now { get; }
}

public sealed class RealClock : IClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    public double Now => watch.Elapsed.TotalSeconds;
}

/// <summary>A clock that moves only when a test or the headless runner advances it.</summary>
public sealed class SimulatedClock : IClock
{
    public double Now { get; private set; }
    public void Advance(double seconds) => Now += System.Math.Max(0, seconds);
}

/// <summary>The time values of one world, updated once at the start of each frame.</summary>
public sealed class TimeState
{
    private double lastReal = double.NaN;

    /// <summary>Game time in seconds (scaled, with stalls capped).</summary>
    public double Seconds { get; private set; }
    public float Delta { get; private set; }
    public double RealSeconds { get; private set; }
    public float RealDelta { get; private set; }
    public int FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1f;

    /// <summary>A frame longer than this (a stall, a drag of the window) counts as this long.</summary>
    public float MaxDelta { get; set; } = 1f / 3f;

    /// <summary>Starts counting from the clock's present reading, so the first frame has a real delta.</summary>
    internal void Begin(IClock clock) => lastReal = clock.Now;

    internal void Advance(IClock clock)
    {
        double now = clock.Now;
        double real = double.IsNaN(lastReal) ? 0 : now - lastReal;
        lastReal = now;
        RealSeconds = now;
        RealDelta = (float)real;
        Delta = (float)System.Math.Min(real, MaxDelta) * TimeScale;
        Seconds += Delta;
        FrameCount++;
    }
}

/// <summary>The running world's time, reached statically as game code expects.</summary>
public static class Time
{
    private static TimeState State => World.Current.Time;

    public static float Seconds => (float)State.Seconds;
    public static float Delta => State.Delta;
    public static float RealSeconds => (float)State.RealSeconds;
    public static int FrameCount => State.FrameCount;
    public static float TimeScale { get => State.TimeScale; set => State.TimeScale = value; }
}
