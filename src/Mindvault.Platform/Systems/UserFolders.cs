namespace Mindvault.Platform;

/// <summary>
/// The folders the program keeps its files in, decided once, at start, before any library starts:
/// a library that later makes a missing home (the sound server's does) must not turn the program
/// into one that writes there. Each is null when the system gives the user none; nothing is
/// then kept on disk in its place, never in /tmp or the working folder.
/// </summary>
public sealed class UserFolders
{
    private static UserFolders? decided;
    private readonly Lazy<string?> picturesFolder;

    /// <param name="pictures">Finds the pictures folder, on first use.</param>
    public UserFolders(string? config, string? data, string? cache, Func<string?> pictures, bool hasHome, string noConfigMessage)
    {
        (Config, Data, Cache, HasHome, NoConfigMessage) = (config, data, cache, hasHome, noConfigMessage);
        picturesFolder = new Lazy<string?>(pictures);
    }

    /// <summary>Settings and records.</summary>
    public string? Config { get; }
    /// <summary>Lasting data other than settings.</summary>
    public string? Data { get; }
    /// <summary>Generated pictures and fonts, safe to delete.</summary>
    public string? Cache { get; }
    /// <summary>The user has a home where the system's libraries keep their own files.</summary>
    public bool HasHome { get; }
    /// <summary>Said once when <see cref="Config"/> is null.</summary>
    public string NoConfigMessage { get; }

    /// <summary>Where shared pictures go; asked of the desktop when first needed.</summary>
    public string? Pictures => picturesFolder.Value;

    /// <summary>The folders decided at start (see <see cref="DecideNow"/>); decided at first use otherwise.</summary>
    public static UserFolders Current => decided ??= For();

    /// <summary>Decides the folders from the system as it is now; the program calls it first thing.</summary>
    public static UserFolders DecideNow() => decided = For();

    /// <summary>This system's folders; on Linux after the environment given (tests give their own).</summary>
    public static UserFolders For(Func<string, string?>? environment = null, Func<string?>? passwordHome = null) =>
        ThisSystem.IsWindows ? WindowsFolders.Decide() : XdgFolders.Decide(environment, passwordHome);
}
