namespace Mindvault.Platform;

/// <summary>
/// A counter that anything visible bumps when it changes, so the window can skip drawing
/// frames in which nothing on screen moved. A world runs on one thread, so the counter is
/// kept per thread: worlds of parallel tests do not disturb each other.
/// </summary>
public static class ChangeTracker
{
    [ThreadStatic] private static int stamp;
    public static int Stamp => stamp;
    public static void Mark() => stamp++;
}
