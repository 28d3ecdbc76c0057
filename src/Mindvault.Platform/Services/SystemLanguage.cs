using System.Globalization;

namespace Mindvault.Platform;

/// <summary>The user's language as a two- or three-letter code, read from the POSIX locale variables (on Windows, else its display language).</summary>
public static class SystemLanguage
{
    public const string Fallback = "en";

    /// <summary>The first non-empty of LC_ALL, LC_MESSAGES, LANG, the order in which POSIX gives them weight.</summary>
    public static string FromEnvironment(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var locale = environment(variable);
            if (!string.IsNullOrEmpty(locale)) return FromLocale(locale);
        }
        // Windows keeps the user's display language in its own settings, which .NET reads.
        return ThisSystem.IsWindows ? FromLocale(CultureInfo.CurrentUICulture.Name) : Fallback;
    }

    /// <summary>"ru_RU.UTF-8" → "ru"; "C", "POSIX" and anything that is not a language code → "en".</summary>
    public static string FromLocale(string? locale)
    {
        if (string.IsNullOrEmpty(locale)) return Fallback;
        var end = locale.IndexOfAny(['_', '-', '.', '@']);
        var language = (end < 0 ? locale : locale[..end]).ToLowerInvariant();
        if (language is "c" or "posix") return Fallback;
        var isCode = language.Length is 2 or 3 && language.All(char.IsAsciiLetterLower);
        return isCode ? language : Fallback;
    }
}
