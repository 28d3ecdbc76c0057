namespace Mindvault.Platform.Raylib;

/// <summary>
/// Decides whether a frame needs drawing: only when something visible changed, an animation runs,
/// the window changed size, or the window system lost its picture. The pointer alone is no
/// reason: nothing on screen follows it until the game changes something.
/// </summary>
internal sealed class IdleGate
{
    private int lastStamp = int.MinValue;
    private (int Width, int Height) lastSize;

    public bool ShouldDraw(int stamp, bool busy, (int Width, int Height) size, bool exposed)
    {
        if (!busy && !exposed && stamp == lastStamp && size == lastSize) return false;
        lastStamp = stamp;
        lastSize = size;
        return true;
    }

    /// <summary>Makes the next frame draw whatever happens (after a capture drew out of turn, say).</summary>
    public void Invalidate() => lastStamp = int.MinValue;
}
