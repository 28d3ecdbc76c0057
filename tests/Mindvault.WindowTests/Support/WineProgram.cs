namespace Mindvault.WindowTests;

/// <summary>
/// The Windows build (MINDVAULT_WINDOWS_PROGRAM, which the test script publishes) started under
/// Wine (MINDVAULT_WINE, else Debian's wine64), in a Wine prefix and on an X server of its own
/// that last for the tests of one class: its %APPDATA% starts empty.
/// </summary>
public sealed class WineProgram : IDisposable
{
    private static readonly string[] Loaders = ["/usr/lib/wine/wine64", "/usr/bin/wine64", "/usr/bin/wine"];

    public WineProgram()
    {
        Prefix = Directory.CreateTempSubdirectory("mindvault-wine-").FullName;
        if (Missing != null || XServer.Missing != null) return;
        Display = new XServer();
        // The first start makes the prefix; Wine's own set-up of it goes on after the program
        // ends (and shows a window meanwhile), so it is waited for before any test's clock runs.
        using var first = Start(["--version"]);
        first.WaitForExit();
        Server("-w");
    }

    public string Prefix { get; }

    /// <summary>The X server the class's tests and Wine use; null where Xvfb is missing.</summary>
    public XServer? Display { get; }

    /// <summary>Why these tests cannot run here, or null.</summary>
    public static string? Missing =>
        ProgramPath == null ? "no Windows build: MINDVAULT_WINDOWS_PROGRAM names none (scripts/test.sh publishes it)"
        : Loader == null ? "Wine is not installed (scripts/test.sh installs Debian's wine64)"
        : null;

    public static string? ProgramPath =>
        Environment.GetEnvironmentVariable("MINDVAULT_WINDOWS_PROGRAM") is { Length: > 0 } named && File.Exists(named) ? Path.GetFullPath(named) : null;

    public static string? Loader =>
        Environment.GetEnvironmentVariable("MINDVAULT_WINE") is { Length: > 0 } named && File.Exists(named) ? named : Loaders.FirstOrDefault(File.Exists);

    /// <summary>The Windows program with these arguments; Wine's own chatter is off, and it offers to install nothing.</summary>
    public RunningProgram Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var wine = new Dictionary<string, string?>(Display?.Environment ?? new Dictionary<string, string?>())
        {
            ["WINEPREFIX"] = Prefix,
            ["WINEDEBUG"] = "-all",
            ["WINEDLLOVERRIDES"] = "mscoree,mshtml=d",
        };
        foreach (var (key, value) in environment ?? new Dictionary<string, string?>()) wine[key] = value;
        return RunningProgram.StartFile(Loader!, [ProgramPath!, .. args], wine);
    }

    /// <summary>The Windows name of a file of this machine (Wine's drive Z: is the root).</summary>
    public static string WindowsPath(string path) => "Z:" + Path.GetFullPath(path).Replace('/', '\\');

    /// <summary>%APPDATA% of the prefix's user, as this machine sees it.</summary>
    public string RoamingAppData =>
        Directory.GetDirectories(Path.Combine(Prefix, "drive_c", "users")).Select(u => Path.Combine(u, "AppData", "Roaming")).Single(Directory.Exists);

    public void Dispose()
    {
        if (Display != null) Server("-k");
        Directory.Delete(Prefix, recursive: true);
        Display?.Dispose();
    }

    /// <summary>Asks this prefix's Wine server (no other prefix's) to wait for its programs to end (-w) or to end them (-k).</summary>
    private void Server(string request)
    {
        var folder = Path.GetDirectoryName(Loader!)!;
        var server = new[] { "wineserver64", "wineserver" }.Select(n => Path.Combine(folder, n)).FirstOrDefault(File.Exists) ?? "wineserver";
        var info = new System.Diagnostics.ProcessStartInfo(server) { UseShellExecute = false, ArgumentList = { request }, Environment = { ["WINEPREFIX"] = Prefix } };
        try
        {
            using var stop = System.Diagnostics.Process.Start(info);
            stop?.WaitForExit(60000);
        }
        catch (System.ComponentModel.Win32Exception) { }
    }
}
