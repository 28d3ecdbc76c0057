namespace Mindvault.Platform.Raylib;

/// <summary>What a frame has to do on screen.</summary>
internal enum FrameWork
{
    /// <summary>Nothing changed: leave the window as it is.</summary>
    None,
    /// <summary>Nothing changed for a while: show the last frame again so the window never looks stale.</summary>
    Refresh,
    /// <summary>Something visible changed, the player did something, or an animation runs.</summary>
    Draw,
}

/// <summary>
/// Decides whether a frame needs drawing: only when something visible changed, the player did
/// something, or an animation runs, and in any case once a second so the window never looks stale.
/// </summary>
internal sealed class IdleGate
{
    private const double MaxQuietSeconds = 1.0;

    private int lastStamp = int.MinValue;
    private double lastShown = double.NegativeInfinity;

    public FrameWork Decide(int stamp, bool busy, double now)
    {
        bool changed = busy || stamp != lastStamp;
        if (!changed && now - lastShown < MaxQuietSeconds) return FrameWork.None;
        lastStamp = stamp;
        lastShown = now;
        return changed ? FrameWork.Draw : FrameWork.Refresh;
    }

    /// <summary>Makes the next frame draw whatever happens (after a capture drew out of turn, say).</summary>
    public void Invalidate() => lastStamp = int.MinValue;
}
