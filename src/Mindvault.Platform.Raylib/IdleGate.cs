namespace Mindvault.Platform.Raylib;

/// <summary>
/// Decides whether a frame needs drawing: only when something visible changed, the player did
/// something, or an animation runs, and in any case once a second so the window never looks stale.
/// </summary>
internal sealed class IdleGate
{
    private const double MaxQuietSeconds = 1.0;

    private int lastStamp = int.MinValue;
    private double lastDrawn = double.NegativeInfinity;

    public bool ShouldDraw(int stamp, bool busy, double now)
    {
        if (!busy && stamp == lastStamp && now - lastDrawn < MaxQuietSeconds) return false;
        lastStamp = stamp;
        lastDrawn = now;
        return true;
    }

    /// <summary>Makes the next frame draw whatever happens (after a capture drew out of turn, say).</summary>
    public void Invalidate() => lastStamp = int.MinValue;
}
