namespace Mindvault.Platform;

/// <summary>
/// A counter that anything visible bumps when it changes, so the window can skip drawing
/// frames in which nothing on screen moved.
/// </summary>
public static class ChangeTracker
{
    private static int stamp;
    public static int Stamp => Volatile.Read(ref stamp);
    public static void Mark() => Interlocked.Increment(ref stamp);
}
