namespace Mindvault.Platform;

/// <summary>
/// The application services of the running world, reached statically the way game code expects.
/// The program installs its services here; a test installs one with a recording launcher.
/// </summary>
public static class App
{
    [ThreadStatic] private static AppServices? current;

    public static AppServices Current
    {
        get => current ??= new AppServices();
        set => current = value;
    }

    public const string PackageIdentifier = AppServices.PackageIdentifier;

    public static bool OpenUrl(string? url) => Current.OpenUrl(url);
    public static void Quit() => Current.Quit();
    public static bool QuitRequested => Current.QuitRequested;
    public static bool InternetReachable => Current.InternetReachable;
    public static string SystemLanguage => Current.SystemLanguage;
    public static string? PersistentDataPath => Current.PersistentDataPath;
    public static bool CaptureScreen(string pngPath) => Current.CaptureScreen(pngPath);
    public static bool Share(string imagePath, string text) => Current.Share(imagePath, text);
}
