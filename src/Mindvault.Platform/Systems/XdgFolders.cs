namespace Mindvault.Platform;

/// <summary>
/// The per-user folders of a Linux desktop, after the XDG base directory rules. Each is null when
/// the user has no usable home folder and the XDG variable does not name one: the program then
/// keeps nothing on disk rather than write into a folder that is not the user's (/tmp, the working folder).
/// </summary>
public static class XdgFolders
{
    public const string AppFolderName = "mindvault";
    public const string NoHomeMessage = "no usable home folder (HOME is unset or missing, and XDG_CONFIG_HOME names none): settings and records are not saved this time";

    /// <summary>Every folder at once, as they stand now.</summary>
    public static UserFolders Decide(Func<string, string?>? environment = null, Func<string?>? passwordHome = null)
    {
        var home = Home(environment, passwordHome);
        return new UserFolders(Config(environment, passwordHome), Data(environment, passwordHome), Cache(environment, passwordHome),
            () => PicturesIn(home, XdgUserDir.Pictures), home != null, NoHomeMessage);
    }

    /// <summary>$XDG_CONFIG_HOME/mindvault, else ~/.config/mindvault.</summary>
    public static string? Config(Func<string, string?>? environment = null, Func<string?>? passwordHome = null) =>
        Resolve(environment, passwordHome, "XDG_CONFIG_HOME", ".config");

    /// <summary>$XDG_DATA_HOME/mindvault, else ~/.local/share/mindvault.</summary>
    public static string? Data(Func<string, string?>? environment = null, Func<string?>? passwordHome = null) =>
        Resolve(environment, passwordHome, "XDG_DATA_HOME", Path.Combine(".local", "share"));

    /// <summary>$XDG_CACHE_HOME/mindvault, else ~/.cache/mindvault.</summary>
    public static string? Cache(Func<string, string?>? environment = null, Func<string?>? passwordHome = null) =>
        Resolve(environment, passwordHome, "XDG_CACHE_HOME", ".cache");

    /// <summary>
    /// The user's pictures folder: what <c>xdg-user-dir PICTURES</c> names (an absolute path other
    /// than the home itself), else ~/Pictures. Null without a usable home: the desktop is not even
    /// asked then, as its answer would be a folder in the missing home.
    /// </summary>
    /// <param name="askDesktop">Stands in for asking xdg-user-dir, in tests.</param>
    public static string? Pictures(Func<string, string?>? environment = null, Func<string?>? passwordHome = null, Func<string?>? askDesktop = null) =>
        PicturesIn(Home(environment, passwordHome), askDesktop ?? XdgUserDir.Pictures);

    private static string? PicturesIn(string? home, Func<string?> askDesktop)
    {
        if (home == null) return null;
        var answer = askDesktop()?.Trim();
        if (!string.IsNullOrEmpty(answer) && Path.IsPathFullyQualified(answer)
            && Path.TrimEndingDirectorySeparator(answer) != Path.TrimEndingDirectorySeparator(home))
            return answer;
        return Path.Combine(home, "Pictures");
    }

    /// <summary>
    /// The user's home: $HOME when it is set, else the password database's entry for this user.
    /// Null unless that is an absolute path to an existing folder. A set but missing $HOME is not
    /// replaced by the database's: whoever set it did not want the real home touched.
    /// </summary>
    public static string? Home(Func<string, string?>? environment = null, Func<string?>? passwordHome = null)
    {
        var home = (environment ?? Environment.GetEnvironmentVariable)("HOME");
        if (string.IsNullOrEmpty(home)) home = (passwordHome ?? PasswordDatabase.CurrentUserHome)();
        return !string.IsNullOrEmpty(home) && Path.IsPathFullyQualified(home) && Directory.Exists(home) ? home : null;
    }

    private static string? Resolve(Func<string, string?>? environment, Func<string?>? passwordHome, string variable, string underHome)
    {
        // The XDG rules say a relative value is invalid and must be ignored.
        var root = (environment ?? Environment.GetEnvironmentVariable)(variable);
        if (string.IsNullOrEmpty(root) || !Path.IsPathFullyQualified(root))
        {
            var home = Home(environment, passwordHome);
            if (home == null) return null;
            root = Path.Combine(home, underHome);
        }
        return Path.Combine(root, AppFolderName);
    }
}
