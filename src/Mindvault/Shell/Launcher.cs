using System.Reflection;
using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Shell;

/// <summary>From the command line to an exit code: help and version, bad options, then the game.</summary>
public static class Launcher
{
    public const int ExitOk = 0, ExitNoDisplay = 1, ExitNoScreenshot = 1, ExitNoIcons = 1, ExitBadOption = 2;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var catalog = GameCatalog.All;
        var parsed = CommandLine.Parse(args, catalog);
        if (!parsed.IsValid)
        {
            errors.WriteLine($"mindvault: {parsed.Error}");
            errors.WriteLine(CommandLine.Usage(catalog));
            return ExitBadOption;
        }
        var options = parsed.Options!;
        if (options.ShowHelp) { output.WriteLine(CommandLine.Usage(catalog)); return ExitOk; }
        if (options.ShowVersion) { output.WriteLine($"mindvault {Version}"); return ExitOk; }
        if (options.IconFolder != null) return WriteIcons(options.IconFolder, errors);
        if (RefusedPath(options) is { } refusal)
        {
            errors.WriteLine($"mindvault: {refusal}");
            return ExitBadOption;
        }
        return GameHost.Run(options, errors);
    }

    private static int WriteIcons(string folder, TextWriter errors)
    {
        if (IconTheme.Write(folder) is not { } problem) return ExitOk;
        errors.WriteLine($"mindvault: could not write the icons into {folder}: {problem}");
        return ExitNoIcons;
    }

    /// <summary>The files the program is told to write must be regular files (or not exist yet): a device, a FIFO or a folder is refused.</summary>
    private static string? RefusedPath(LaunchOptions options)
    {
        foreach (var (option, path) in new[] { ("--inspect", options.InspectPath), ("--screenshot", options.ScreenshotPath) })
            if (path != null && SafeFile.Target(path, out var refusal) == null) return $"{option}: {refusal}";
        return null;
    }

    /// <summary>The product version without the build metadata the SDK appends after '+'.</summary>
    public static string Version
    {
        get
        {
            var info = typeof(Launcher).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
            int plus = info.IndexOf('+');
            return plus < 0 ? info : info[..plus];
        }
    }
}
