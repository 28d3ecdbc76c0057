namespace Mindvault.Platform;

/// <summary>
/// The parts of the platform whose form differs between the systems the program runs on (Linux
/// and Windows), each chosen here once. Nothing else asks which system it runs on.
/// </summary>
public static class ThisSystem
{
    public static bool IsWindows { get; } = OperatingSystem.IsWindows();

    /// <summary>File kinds, exclusive creation and the replacing rename.</summary>
    internal static ISystemFiles Files { get; } = OperatingSystem.IsWindows() ? new WindowsFiles() : new UnixFiles();

    /// <summary>Where the font with Cyrillic letters comes from.</summary>
    internal static IFontFinder Fonts { get; } = OperatingSystem.IsWindows() ? new WindowsFonts() : new FontconfigFonts();

    /// <summary>Hands links and files to the desktop.</summary>
    public static IUrlLauncher NewLauncher() => OperatingSystem.IsWindows() ? new ShellExecuteLauncher() : new XdgOpenLauncher();
}
