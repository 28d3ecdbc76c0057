using System.ComponentModel;
using System.Diagnostics;

namespace Mindvault.Platform;

/// <summary>Hands a checked URI, or an existing file, to the desktop. Tests record the call instead.</summary>
public interface IUrlLauncher
{
    bool Launch(string uri);

    /// <summary>Opens the file in the desktop's viewer for it; by default as a file:// URI.</summary>
    bool LaunchFile(string fullPath) => Launch(AppServices.FileUri(fullPath));
}

/// <summary>Opens a URI with xdg-open, passed as one argument and never through a shell.</summary>
public sealed class XdgOpenLauncher : IUrlLauncher
{
    public bool Launch(string uri) => Start(StartInfo(uri), uri);

    internal static ProcessStartInfo StartInfo(string uri)
    {
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(uri);
        return info;
    }

    internal static bool Start(ProcessStartInfo info, string what)
    {
        try
        {
            using var process = Process.Start(info);
            // ShellExecute may hand the file to a program already running and start none.
            return process is not null || info.UseShellExecute;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {what}: {e.Message}");
            return false;
        }
    }
}

/// <summary>
/// Windows: ShellExecuteEx opens the URI or the file with what the user chose for it; the URI or
/// path is the one thing handed over, never a command line for a shell.
/// </summary>
public sealed class ShellExecuteLauncher : IUrlLauncher
{
    public bool Launch(string uri) => XdgOpenLauncher.Start(StartInfo(uri), uri);

    public bool LaunchFile(string fullPath) => XdgOpenLauncher.Start(StartInfo(fullPath), fullPath);

    internal static ProcessStartInfo StartInfo(string target) => new(target) { UseShellExecute = true };
}
