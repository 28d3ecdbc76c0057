using System.ComponentModel;
using System.Diagnostics;

namespace Mindvault.Platform;

/// <summary>Hands a checked URI to the desktop. Tests record the call instead.</summary>
public interface IUrlLauncher
{
    bool Launch(string uri);
}

/// <summary>Opens a URI with xdg-open, passed as one argument and never through a shell.</summary>
public sealed class XdgOpenLauncher : IUrlLauncher
{
    public bool Launch(string uri)
    {
        try
        {
            using var process = Process.Start(StartInfo(uri));
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {uri}: {e.Message}");
            return false;
        }
    }

    internal static ProcessStartInfo StartInfo(string uri)
    {
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(uri);
        return info;
    }
}
