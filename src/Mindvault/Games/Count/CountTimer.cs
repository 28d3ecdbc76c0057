namespace Mindvault.Games.Count;

/// <summary>
/// The clock of one game: when it started, its limit (the field game's from the records, 0 for
/// none; the blitz game's 80 seconds) and whether it runs. A blitz clock stands still at its start
/// until the countdown before it is over. Read against the world's time in seconds.
/// </summary>
public sealed class CountTimer
{
    public float StartTime { get; private set; }
    public float Limit { get; private set; }
    public bool Running { get; private set; }

    /// <summary>A new clock from now; one that <paramref name="waits"/> stands still until <see cref="Run"/>.</summary>
    public void Start(float now, float limit, bool waits)
    {
        StartTime = now;
        Limit = limit;
        Running = !waits;
    }

    /// <summary>The clock starts running from now.</summary>
    public void Run(float now)
    {
        StartTime = now;
        Running = true;
    }

    public void Stop() => Running = false;

    /// <summary>Elapsed time over the limit; 0 while the clock stands or there is no limit.</summary>
    public float Progress(float now) => Running ? CountClock.Progress(now, StartTime, Limit) : 0f;

    public bool TimeUp(float now) => CountClock.TimeUp(Progress(now));

    /// <summary>Seconds left, as the blitz display shows them.</summary>
    public string TimeLeftText(float now) => CountClock.TimeLeftText(Limit, Progress(now));

    /// <summary>The field game's result: tenths of a second since the start.</summary>
    public int ElapsedTenths(float now) => CountClock.FieldScore(now, StartTime);
}
