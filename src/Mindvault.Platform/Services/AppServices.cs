namespace Mindvault.Platform;

/// <summary>What the application asks of the desktop: links, quitting, language, folders, sharing.</summary>
public sealed class AppServices
{
    public const string PackageIdentifier = "app.mindvault.collection";

    private static readonly string[] AllowedSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    private readonly IUrlLauncher launcher;
    private readonly IScreenCapture capture;
    private readonly Func<bool> reachability;
    private readonly Func<string, string?> environment;
    private readonly UserFolders folders;

    public AppServices(
        IUrlLauncher? launcher = null,
        IScreenCapture? capture = null,
        Func<bool>? reachability = null,
        Func<string, string?>? environment = null)
    {
        this.launcher = launcher ?? ThisSystem.NewLauncher();
        this.capture = capture ?? new HeadlessScreenCapture();
        this.reachability = reachability ?? NetworkReachability.AnyInterfaceUp;
        this.environment = environment ?? Environment.GetEnvironmentVariable;
        // The folders decided at start, unless a test gives an environment of its own.
        folders = environment == null ? UserFolders.Current : UserFolders.For(environment);
    }

    /// <summary>Set once a quit was asked for; the frame loop ends when it sees it.</summary>
    public bool QuitRequested { get; private set; }

    public bool InternetReachable => reachability();

    /// <summary>A language chosen in place of the system's (a setting or a test); null follows the system.</summary>
    public string? LanguageOverride { get; set; }

    public string SystemLanguage => LanguageOverride ?? Platform.SystemLanguage.FromEnvironment(environment);

    /// <summary>The folder for lasting data; null when the user has no home folder. It may not exist yet: whoever writes there creates it.</summary>
    public string? PersistentDataPath => folders.Data;

    public void Quit() => QuitRequested = true;

    /// <summary>Opens an absolute http, https or mailto link; anything else is refused and logged.</summary>
    public bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !AllowedSchemes.Contains(uri.Scheme))
        {
            Log.Warning($"Refused to open '{url}': only absolute http, https and mailto links are opened.");
            return false;
        }
        return launcher.Launch(uri.AbsoluteUri);
    }

    public bool CaptureScreen(string pngPath) => capture.CaptureTo(pngPath);

    /// <summary>
    /// The desktop has no share sheet: the saved picture is opened in the desktop's viewer, and the
    /// text that would go with it is logged. Only an existing file is opened.
    /// </summary>
    public bool Share(string imagePath, string text)
    {
        var full = string.IsNullOrEmpty(imagePath) ? null : Path.GetFullPath(imagePath);
        if (full is null || !File.Exists(full))
        {
            Log.Warning($"Nothing to share: '{imagePath}' does not exist.");
            return false;
        }
        Log.Info(string.IsNullOrEmpty(text) ? $"Shared {full}" : $"Shared {full} with: {text}");
        return launcher.LaunchFile(full);
    }

    /// <summary>The user's pictures folder (see <see cref="UserFolders.Pictures"/>); null when there is none.</summary>
    public string? PicturesPath => folders.Pictures;

    /// <summary>A file:// URI with every path segment escaped, so '#', '%' or spaces stay part of the path.</summary>
    internal static string FileUri(string fullPath) =>
        "file://" + string.Join('/', fullPath.Split('/').Select(Uri.EscapeDataString));
}
