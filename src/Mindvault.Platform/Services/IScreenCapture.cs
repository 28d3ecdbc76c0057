namespace Mindvault.Platform;

/// <summary>Writes the current frame as a PNG file. The window backend fills this in.</summary>
public interface IScreenCapture
{
    bool CaptureTo(string pngPath);
}

/// <summary>No screen to capture: writes nothing.</summary>
public sealed class HeadlessScreenCapture : IScreenCapture
{
    public bool CaptureTo(string pngPath) => false;
}
