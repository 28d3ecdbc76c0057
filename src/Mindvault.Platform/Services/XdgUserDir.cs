using System.ComponentModel;
using System.Diagnostics;

namespace Mindvault.Platform;

/// <summary>Asks the desktop's xdg-user-dir for a user folder, with an argument list and never a shell.</summary>
internal static class XdgUserDir
{
    private const int WaitMilliseconds = 2000;

    public static string? Pictures() => Ask("PICTURES");

    /// <summary>Its answer, or null when it is missing, fails or does not answer in time.</summary>
    public static string? Ask(string name)
    {
        var info = new ProcessStartInfo("xdg-user-dir") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(name);
        try
        {
            using var process = Process.Start(info);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(WaitMilliseconds))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
