namespace Mindvault.Platform.Raylib;

/// <summary>The sound device: made after the window opens, brought up to date once a frame.</summary>
public sealed class RaylibAudio : IDisposable
{
    public void Sync(World world) { }

    public void Dispose() { }
}
