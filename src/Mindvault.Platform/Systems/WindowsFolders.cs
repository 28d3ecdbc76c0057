namespace Mindvault.Platform;

/// <summary>
/// The per-user folders of Windows, from its known folders (SHGetKnownFolderPath): settings and
/// records in the roaming application data (%APPDATA%\Mindvault), caches in the local one
/// (%LOCALAPPDATA%\Mindvault), shared pictures under Pictures. A known folder that does not exist
/// leaves its own null, as a missing home does on Linux.
/// </summary>
internal static class WindowsFolders
{
    public const string AppFolderName = "Mindvault";
    public const string NoSettingsFolderMessage = "no application data folder (the known folder of roaming application data is missing): settings and records are not saved this time";

    public static UserFolders Decide()
    {
        var roaming = Known(Environment.SpecialFolder.ApplicationData);
        var local = Known(Environment.SpecialFolder.LocalApplicationData);
        var config = roaming == null ? null : Path.Combine(roaming, AppFolderName);
        return new UserFolders(config, config, local == null ? null : Path.Combine(local, AppFolderName),
            () => Known(Environment.SpecialFolder.MyPictures), roaming != null, NoSettingsFolderMessage);
    }

    /// <summary>The known folder's path; null when it does not exist (.NET then gives an empty one).</summary>
    private static string? Known(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder) is { Length: > 0 } path && Path.IsPathFullyQualified(path) ? path : null;
}
