using System.Diagnostics;
using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Content;

/// <summary>
/// The sans-serif system font with Cyrillic, found through fontconfig. Pictures with text need it;
/// without it they still draw, only the text is missing, and the log says what to install.
/// </summary>
public static class SystemFont
{
    public const string MissingFontMessage =
        "no sans-serif font with Cyrillic was found through fontconfig (fc-match); " +
        "install the Debian package fonts-dejavu-core";

    private static readonly Lazy<SKTypeface> Regular = new(() => Load("sans:lang=ru"));
    private static readonly Lazy<SKTypeface> Bold = new(() => Load("sans:lang=ru:weight=bold"));

    /// <summary>The typeface for drawn text; an empty default typeface when no font file exists.</summary>
    public static SKTypeface Typeface(bool bold = false) => bold ? Bold.Value : Regular.Value;

    /// <summary>The font file fontconfig picks for a pattern, or null when fontconfig or the font is missing.</summary>
    public static string? FindFile(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            return process.ExitCode == 0 && output.Length > 0 && File.Exists(output) ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // fc-match itself is not installed: the same remedy as a missing font.
            return null;
        }
    }

    private static SKTypeface Load(string pattern)
    {
        var file = FindFile(pattern);
        var typeface = file is null ? null : SKTypeface.FromFile(file);
        if (typeface is not null) return typeface;
        Log.Error(file is null ? MissingFontMessage : $"the font file {file} could not be loaded; {MissingFontMessage}");
        return SKTypeface.Default;
    }
}
