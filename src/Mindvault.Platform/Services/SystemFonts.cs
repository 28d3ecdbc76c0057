using System.Diagnostics;

namespace Mindvault.Platform;

/// <summary>Finds the sans-serif system font with Cyrillic through fontconfig, for the window and for drawn pictures alike.</summary>
public static class SystemFonts
{
    public const string MissingMessage =
        "no font with Cyrillic letters was found through fontconfig; install the Debian package fonts-dejavu-core";

    /// <summary>The font file's path, or null when fontconfig has none that covers Russian.</summary>
    public static string? Find(bool bold)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}\n%{lang}");
        start.ArgumentList.Add(bold ? "sans:bold:lang=ru" : "sans:lang=ru");
        try
        {
            using var process = Process.Start(start);
            if (process == null) return null;
            var lines = process.StandardOutput.ReadToEnd().Split('\n');
            process.WaitForExit(5000);
            // fc-match always answers with its best match; only accept one that really covers Russian.
            bool russian = lines.Length > 1 && lines[1].Split('|').Contains("ru");
            string path = lines[0].Trim();
            return russian && File.Exists(path) ? path : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // fc-match itself is missing
        }
    }
}
