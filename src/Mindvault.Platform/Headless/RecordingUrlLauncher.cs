namespace Mindvault.Platform;

/// <summary>Keeps the links it is asked to open instead of opening them.</summary>
public sealed class RecordingUrlLauncher : IUrlLauncher
{
    private readonly List<string> opened = new();
    public IReadOnlyList<string> Opened => opened;

    public bool Launch(string uri)
    {
        opened.Add(uri);
        return true;
    }
}
