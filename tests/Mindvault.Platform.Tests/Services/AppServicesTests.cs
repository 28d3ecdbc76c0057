/*
 * Covers the desktop services: opening links, building the start information for the two
 * launchers, sharing a picture, finding the user's folders and reaching it all through the static
 * `App`. Links and shares go to a `RecordingLauncher` instead of a real program, so a test reads
 * back the exact text that would have been launched. Environment variables and command answers are
 * passed in as functions, which keeps results independent of the machine. The test framework
 * builds a new instance for each case, so the launch list starts empty.
 */
namespace Mindvault.Platform.Tests.Services;

public sealed class AppServicesTests : IDisposable
{
    private readonly CapturedLog log = new();
    private readonly RecordingLauncher launcher = new();

    public void Dispose() => log.Dispose();

    /// <summary>
    /// The launched text is the parsed URI, not the raw input: scheme and host become lower case, a
    /// bare host gains its slash and spaces become %20. A semicolon stays as it is, since it is
    /// legal in a query.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/rules?game=memory", "https://example.org/rules?game=memory")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("HTTPS://Example.org/a b", "https://example.org/a%20b")]
    [InlineData("mailto:team@example.org?subject=Hi", "mailto:team@example.org?subject=Hi")]
    [InlineData("http://example.org/?q=1;rm -rf ~", "http://example.org/?q=1;rm%20-rf%20~")]
    public void Http_https_and_mailto_links_are_launched_as_one_uri(string url, string launched)
    {
        Assert.True(new AppServices(launcher).OpenUrl(url));
        Assert.Equal([launched], launcher.Launched);
    }

    /// <summary>
    /// Refusal has several grounds: a scheme off the list, a plain path, no scheme at all, text
    /// that does not parse as a URI, and empty or null input. None of them may throw.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.org/")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("example.org/page")]
    [InlineData("--help")]
    [InlineData("http://x; rm -rf")]
    [InlineData("")]
    [InlineData(null)]
    public void Other_links_are_refused_and_logged(string? url)
    {
        Assert.False(new AppServices(launcher).OpenUrl(url));
        Assert.Empty(launcher.Launched);
        Assert.True(log.HasWarning("Refused"));
    }

    [Fact]
    public void Xdg_open_gets_the_uri_as_a_single_argument_without_a_shell()
    {
        // Spaces, semicolons and `$(id)` stay unescaped here: an `ArgumentList` entry reaches the
        // program as one argument, whatever it contains.
        var info = XdgOpenLauncher.StartInfo("http://x/?a=1;rm -rf ~&b=$(id)");
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal(["http://x/?a=1;rm -rf ~&b=$(id)"], info.ArgumentList);
    }

    [Theory]
    [InlineData("https://example.org/?a=1&b=2 | calc")]
    [InlineData(@"C:\Users\Ann\Pictures\Mindvault\Mindvault 2026-12-25 14-05-07 & calc.png")]
    public void Shell_execute_gets_the_uri_or_path_as_the_one_thing_to_open(string target)
    {
        var info = ShellExecuteLauncher.StartInfo(target);
        Assert.Equal(target, info.FileName);
        Assert.True(info.UseShellExecute);
        // With empty arguments, the text after the pipe or ampersand remains part of the target's
        // name.
        Assert.Equal("", info.Arguments);
        Assert.Empty(info.ArgumentList);
    }

    [Fact]
    public void Share_opens_the_existing_picture_itself_as_an_escaped_file_uri()
    {
        using var temp = new TempFolder();
        // The name is chosen to break naive joining: # would start a fragment, and a literal %20
        // would decode to a space. The `LocalPath` comparison below holds if both were escaped.
        var folder = Directory.CreateDirectory(temp.File("shots #1 %20")).FullName;
        var picture = Path.Combine(folder, "board 1.png");
        File.WriteAllBytes(picture, [1]);
        var services = new AppServices(launcher);

        Assert.True(services.Share(picture, "My board"));
        var uri = Assert.Single(launcher.Launched);
        Assert.StartsWith("file:///", uri);
        Assert.Equal(picture, new Uri(uri).LocalPath);

        // A missing file gives false before anything is launched, so the count stays at one.
        Assert.False(services.Share(Path.Combine(folder, "missing.png"), "x"));
        Assert.Single(launcher.Launched);
    }

    /// <summary>
    /// A null answer, the home folder itself and a relative path all count as no answer and fall
    /// back to Pictures; a trailing newline is trimmed.
    /// </summary>
    public static TheoryData<string?, string> PictureFolders => new()
    {
        // what xdg-user-dir says → the folder used (HOME is /home/ann below)
        { "/home/ann/Bilder\n", "/home/ann/Bilder" },
        { null, "/home/ann/Pictures" },
        { "/home/ann", "/home/ann/Pictures" },
        { "relative/Pictures", "/home/ann/Pictures" },
    };

    [Theory]
    [MemberData(nameof(PictureFolders))]
    public void The_pictures_folder_is_the_desktops_else_pictures_in_the_home(string? answer, string expected)
    {
        using var temp = new TempFolder();
        string home = temp.File("home", "ann");
        Directory.CreateDirectory(home);
        string? Env(string name) => name == "HOME" ? home : null;
        // The sample home is swapped for a real temporary folder in both the answer and the
        // expectation, because a home has to exist to be accepted.
        var said = answer?.Replace("/home/ann", home);
        Assert.Equal(expected.Replace("/home/ann", home), XdgFolders.Pictures(Env, () => null, () => said));
    }

    [Fact]
    public void The_facade_reaches_the_installed_services()
    {
        // `App.Current` is shared by the whole process, so the finally block must put it back even
        // when an assertion fails.
        var previous = App.Current;
        try
        {
            App.Current = new AppServices(launcher, reachability: () => false,
                environment: name => name == "LANG" ? "ru_RU.UTF-8" : null);
            Assert.False(App.QuitRequested);
            App.Quit();
            Assert.True(App.QuitRequested);
            Assert.False(App.InternetReachable);
            Assert.Equal("ru", App.SystemLanguage);
            // An override wins over the language taken from LANG, where "ru_RU.UTF-8" had given
            // "ru".
            App.Current.LanguageOverride = "en";
            Assert.Equal("en", App.SystemLanguage);
            Assert.False(App.CaptureScreen("/tmp/never-written.png"));
            Assert.True(App.OpenUrl("https://example.org/"));
            Assert.Single(launcher.Launched);
        }
        finally
        {
            App.Current = previous;
        }
    }

    /// <summary>
    /// A relative data home is treated like an unset one. HOME in the expected text is a
    /// placeholder for the temporary folder.
    /// </summary>
    [Theory]
    [InlineData("/data", "/data/mindvault")]
    [InlineData(null, "HOME/.local/share/mindvault")]
    [InlineData("data", "HOME/.local/share/mindvault")]
    public void Persistent_data_folder_follows_the_data_home(string? dataHome, string expected)
    {
        using var home = new TempFolder();
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = dataHome, ["HOME"] = home.Path };
        var services = new AppServices(launcher, environment: name => environment.GetValueOrDefault(name));
        Assert.Equal(expected.Replace("HOME", home.Path), services.PersistentDataPath);
    }

    private sealed class RecordingLauncher : IUrlLauncher
    {
        public List<string> Launched { get; } = [];

        public bool Launch(string uri)
        {
            Launched.Add(uri);
            return true;
        }
    }
}
