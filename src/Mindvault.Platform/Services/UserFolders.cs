namespace Mindvault.Platform;

/// <summary>The per-user folders of the desktop, after the XDG base directory rules.</summary>
public static class UserFolders
{
    public const string AppFolderName = "mindvault";

    /// <summary>$XDG_CONFIG_HOME/mindvault, else ~/.config/mindvault.</summary>
    public static string Config(Func<string, string?>? environment = null) =>
        Resolve(environment ?? Environment.GetEnvironmentVariable, "XDG_CONFIG_HOME", ".config");

    /// <summary>$XDG_DATA_HOME/mindvault, else ~/.local/share/mindvault.</summary>
    public static string Data(Func<string, string?>? environment = null) =>
        Resolve(environment ?? Environment.GetEnvironmentVariable, "XDG_DATA_HOME", Path.Combine(".local", "share"));

    private static string Resolve(Func<string, string?> environment, string variable, string underHome)
    {
        // The XDG rules say a relative value is invalid and must be ignored.
        var root = environment(variable);
        if (string.IsNullOrEmpty(root) || !Path.IsPathFullyQualified(root))
            root = Path.Combine(Home(environment), underHome);
        return Path.Combine(root, AppFolderName);
    }

    private static string Home(Func<string, string?> environment)
    {
        var home = environment("HOME");
        if (!string.IsNullOrEmpty(home)) return home;
        home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? Path.GetTempPath() : home;
    }
}
