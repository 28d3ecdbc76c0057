/*
 * Turns the program's arguments into a LaunchOptions record or a single error line, and builds the
 * help text. Parse walks the arguments once, passing each option's value through WithValue to a
 * small check that either replaces the shared options record or returns a message. The first
 * message ends the parse; rules that join two options are checked after the walk. The help and the
 * --scene check both draw their names from SceneChoices, so what is listed is what is accepted.
 * Nothing here prints or quits: the caller acts on the result.
 */
using System.Globalization;
using Mindvault.Framework;
using Mindvault.Games;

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
    /// <summary>
    /// Counts only together with ScreenshotPath; Parse leaves it 0 when no screenshot was asked
    /// for.
    /// </summary>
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
    /// <summary>
    /// Parse fills exactly one of Options and Error, so a valid result has no message to show.
    /// </summary>
    public bool IsValid => Options != null;
}

/// <summary>Parses the command line into <see cref="LaunchOptions"/>; pure, so it is tested without a window.</summary>
public static class CommandLine
{
    /// <summary>
    /// All four limits are themselves allowed. GameHost.RememberedSize clamps the stored window
    /// size to them too, and the help text spells the numbers out by hand, so a change here needs
    /// one there.
    /// </summary>
    public const int MinWidth = 640, MinHeight = 400, MaxWidth = 7680, MaxHeight = 4320;

    /// <summary>The help text, with the names of the catalog's games and SELECT for --scene.</summary>
    public static string Usage(IReadOnlyList<IGameInfo> catalog) =>
        UsageTemplate.Replace(SceneNames, string.Join("\n" + NamesIndent, NameLines(catalog)), StringComparison.Ordinal);

    /// <summary>
    /// Must match the marker in UsageTemplate letter for letter, or Usage replaces nothing and the
    /// marker shows in the help.
    /// </summary>
    private const string SceneNames = "{scene names}";
    // The column where the options' texts begin.
    private static readonly string NamesIndent = new(' ', 24);
    /// <summary>How wide a line of those names may grow.</summary>
    private const int NamesWidth = 58;

    /// <summary>
    /// The marker's own indentation places the first line of names; NamesIndent places the
    /// following ones, so the two must stay at the same column.
    /// </summary>
    private const string UsageTemplate =
        """
        usage: mindvault [options]

          --scene NAME          start in this game (default: the one played last, or SELECT); one of:
                                {scene names}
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

    /// <summary>The start option's names wrapped to lines, then a word that any letter case will do.</summary>
    private static IEnumerable<string> NameLines(IReadOnlyList<IGameInfo> catalog)
    {
        // The closing remark is added as three separate words so that it can wrap like the names.
        // It also keeps the last line from being empty when the catalog is.
        var words = SceneChoices(catalog).Select(id => id.Name).Concat(["(any", "letter", "case)"]);
        var line = new List<string>();
        foreach (var word in words)
        {
            // Append here yields a new sequence and leaves the list alone, so this measures the
            // line as it would become. With 50 characters so far, a word of 7 makes 58 and fits,
            // while one of 8 makes 59 and wraps. The count test lets a word wider than the limit
            // stand alone instead of sending out an empty line before it.
            if (line.Count > 0 && string.Join(' ', line.Append(word)).Length > NamesWidth)
            {
                yield return string.Join(' ', line);
                line.Clear();
            }
            line.Add(word);
        }
        yield return string.Join(' ', line);
    }

    /// <summary>What --scene may name: every game of the catalog, then the selection screen.</summary>
    private static IEnumerable<GameId> SceneChoices(IReadOnlyList<IGameInfo> catalog) =>
        catalog.Select(info => info.Game).Append(GameId.SELECT);

    /// <param name="catalog">The games --scene may name.</param>
    public static ParseResult Parse(IReadOnlyList<string> args, IReadOnlyList<IGameInfo> catalog)
    {
        var options = new LaunchOptions();
        // Kept apart from the options, and nullable, so that "--after 0" can be told from no
        // --after at all.
        double? after = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Moves i onto the value, so the loop's own step then goes past it. Each option that
            // takes a value must call this exactly once; at the end of the arguments it gives
            // null, which WithValue reports.
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            string? error = null;
            switch (arg)
            {
                case "--help": options = options with { ShowHelp = true }; break;
                case "--version": options = options with { ShowVersion = true }; break;
                case "--fullscreen": options = options with { Fullscreen = true }; break;
                case "--scene":
                    error = WithValue(arg, Value(), v => ParseScene(v, catalog, ref options));
                    break;
                case "--seed":
                    error = WithValue(arg, Value(), v =>
                    {
                        // Allows a sign but no spaces or thousands separators; a number beyond the
                        // range of int is refused as well.
                        if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                            return $"--seed wants a whole number, not '{v}'";
                        options = options with { Seed = seed };
                        return null;
                    });
                    break;
                case "--lang":
                    error = WithValue(arg, Value(), v =>
                    {
                        // Stored in lower case, so "EN" becomes "en", while the message repeats
                        // what was typed.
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
                        // Parsing accepts exponents, so "1e1" is 10 seconds, but also "NaN", which
                        // would slip past the test for negatives; hence the check for a finite
                        // number.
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
            // --help does not cut the parse short: "--help --bogus" is still an error.
            if (error != null) return new ParseResult(null, error);
        }
        // Checked only after the loop, so the two options may come in either order.
        if (options.ScreenshotPath != null && after == null) return new ParseResult(null, "--screenshot needs --after SECONDS");
        if (options.ScreenshotPath == null && after != null) return new ParseResult(null, "--after needs --screenshot PATH");
        return new ParseResult(options with { ScreenshotAfterSeconds = after ?? 0 }, null);
    }

    /// <summary>
    /// Runs the option's own check only on a usable value. A value starting with two dashes counts
    /// as a forgotten one: "--lang --fullscreen" reports that --lang needs a value. A single dash
    /// passes, which "--seed -5" relies on.
    /// </summary>
    private static string? WithValue(string option, string? value, Func<string, string?> use) =>
        string.IsNullOrEmpty(value) || value.StartsWith("--", StringComparison.Ordinal)
            ? $"{option} needs a value"
            : use(value);

    /// <summary>
    /// Leaves the options untouched when no name matches.
    /// </summary>
    private static string? ParseScene(string value, IReadOnlyList<IGameInfo> catalog, ref LaunchOptions options)
    {
        foreach (var id in SceneChoices(catalog))
        {
            if (!string.Equals(id.Name, value, StringComparison.OrdinalIgnoreCase)) continue;
            options = options with { Scene = id };
            return null;
        }
        return $"unknown scene '{value}'";
    }

    /// <summary>
    /// Lower-casing lets "1280X720" split as well; "800x600x2" gives three parts and is refused.
    /// Only digits are accepted, so a sign or a space in either half fails too.
    /// </summary>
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
