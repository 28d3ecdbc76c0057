using System.Globalization;
using Mindvault.Framework;

namespace Mindvault.Shell;

/// <summary>What the player asked for on the command line.</summary>
public sealed record LaunchOptions
{
    /// <summary>Null: the game played last, or the game-selection screen.</summary>
    public GAMENAME? Scene { get; init; }
    public int? Seed { get; init; }
    public string? Language { get; init; }
    public string? PreferencesPath { get; init; }
    /// <summary>Null: the remembered size, or the default.</summary>
    public (int Width, int Height)? Size { get; init; }
    public bool Fullscreen { get; init; }
    public string? ScreenshotPath { get; init; }
    public double ScreenshotAfterSeconds { get; init; }
    public string? InspectPath { get; init; }
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }
    /// <summary>Write the icon theme's files into this folder and quit (for installers).</summary>
    public string? IconFolder { get; init; }
}

/// <summary>The outcome of parsing: options, or one line saying what is wrong.</summary>
public readonly record struct ParseResult(LaunchOptions? Options, string? Error)
{
    public bool IsValid => Options != null;
}

/// <summary>Parses the command line into <see cref="LaunchOptions"/>; pure, so it is tested without a window.</summary>
public static class CommandLine
{
    public const int MinWidth = 640, MinHeight = 400, MaxWidth = 7680, MaxHeight = 4320;

    public const string Usage =
        """
        usage: mindvault [options]

          --scene NAME          start in this game (default: the one played last, or SELECT); one of:
                                MEMORY COUNT ONEBYONE TAKEN LIGHTSOUT QUADROT CIRCUIT CUBE
                                DOMINOES TETRAVEX DOUBLING SEQUENCES SWIPEPUZZLE DIFFERENT
                                MAZE ALLINONE SELECT (any letter case)
          --seed N              seed the random source, for a reproducible session
          --lang en|ru          language of the texts (default: the system language)
          --prefs PATH          preference file (default: $XDG_CONFIG_HOME/mindvault/prefs.json)
          --size WxH            window size, from 640x400 to 7680x4320 (default: the last size)
          --fullscreen          start in full screen
          --screenshot PATH     write a PNG of the window after --after seconds, then quit
          --after SECONDS       when to take the --screenshot
          --inspect FILE        keep a JSON snapshot of the scene in FILE (for test tools)
          --write-icons DIR     write the icon as a hicolor theme (PNG 16-512 px, SVG) into DIR, then quit
          --help                show this help
          --version             show the version
        """;

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        double? after = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            string? error = null;
            switch (arg)
            {
                case "--help": options = options with { ShowHelp = true }; break;
                case "--version": options = options with { ShowVersion = true }; break;
                case "--fullscreen": options = options with { Fullscreen = true }; break;
                case "--scene":
                    error = WithValue(arg, Value(), v => ParseScene(v, ref options));
                    break;
                case "--seed":
                    error = WithValue(arg, Value(), v =>
                    {
                        if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                            return $"--seed wants a whole number, not '{v}'";
                        options = options with { Seed = seed };
                        return null;
                    });
                    break;
                case "--lang":
                    error = WithValue(arg, Value(), v =>
                    {
                        var lang = v.ToLowerInvariant();
                        if (lang is not ("en" or "ru")) return $"--lang wants en or ru, not '{v}'";
                        options = options with { Language = lang };
                        return null;
                    });
                    break;
                case "--prefs":
                    error = WithValue(arg, Value(), v => { options = options with { PreferencesPath = v }; return null; });
                    break;
                case "--size":
                    error = WithValue(arg, Value(), v => ParseSize(v, ref options));
                    break;
                case "--screenshot":
                    error = WithValue(arg, Value(), v => { options = options with { ScreenshotPath = v }; return null; });
                    break;
                case "--after":
                    error = WithValue(arg, Value(), v =>
                    {
                        if (!double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) || !double.IsFinite(s) || s < 0)
                            return $"--after wants a number of seconds, not '{v}'";
                        after = s;
                        return null;
                    });
                    break;
                case "--inspect":
                    error = WithValue(arg, Value(), v => { options = options with { InspectPath = v }; return null; });
                    break;
                case "--write-icons":
                    error = WithValue(arg, Value(), v => { options = options with { IconFolder = v }; return null; });
                    break;
                default:
                    error = $"unknown option '{arg}'";
                    break;
            }
            if (error != null) return new ParseResult(null, error);
        }
        if (options.ScreenshotPath != null && after == null) return new ParseResult(null, "--screenshot needs --after SECONDS");
        if (options.ScreenshotPath == null && after != null) return new ParseResult(null, "--after needs --screenshot PATH");
        return new ParseResult(options with { ScreenshotAfterSeconds = after ?? 0 }, null);
    }

    private static string? WithValue(string option, string? value, Func<string, string?> use) =>
        string.IsNullOrEmpty(value) || value.StartsWith("--", StringComparison.Ordinal)
            ? $"{option} needs a value"
            : use(value);

    private static string? ParseScene(string value, ref LaunchOptions options)
    {
        var match = GameId.All.Where(id => id != GameId.VOID)
            .FirstOrDefault(id => string.Equals(id.Name, value, StringComparison.OrdinalIgnoreCase));
        if (match == GameId.VOID) return $"unknown scene '{value}'";
        options = options with { Scene = match };
        return null;
    }

    private static string? ParseSize(string value, ref LaunchOptions options)
    {
        var parts = value.ToLowerInvariant().Split('x');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
            return $"--size wants WIDTHxHEIGHT, not '{value}'";
        if (w < MinWidth || h < MinHeight || w > MaxWidth || h > MaxHeight)
            return $"--size {value} is outside {MinWidth}x{MinHeight} to {MaxWidth}x{MaxHeight}";
        options = options with { Size = (w, h) };
        return null;
    }
}
