namespace Mindvault.Platform;

/// <summary>Screen size and frame pacing of the running world.</summary>
public static class Screen
{
    public static int Width => World.Current.Backend.ScreenWidth;
    public static int Height => World.Current.Backend.ScreenHeight;

    /// <summary>Frames per second the window aims for; the backend reads it every frame.</summary>
    public static int TargetFrameRate { get => World.Current.TargetFrameRate; set => World.Current.TargetFrameRate = value; }

    /// <summary>0: no vertical sync; 1: wait for every vertical blank.</summary>
    public static int VSyncCount { get => World.Current.VSyncCount; set => World.Current.VSyncCount = value; }
}
