namespace Mindvault.Platform.Raylib;

/// <summary>Why the window could not be used: no font to draw text with, or no window at all (each may hold).</summary>
public readonly record struct OpenFailure(bool MissingFont, bool NoWindow)
{
    public bool Any => MissingFont || NoWindow;
}
