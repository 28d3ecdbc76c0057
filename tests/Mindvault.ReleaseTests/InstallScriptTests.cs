namespace Mindvault.ReleaseTests;

/// <summary>scripts/install.sh for one user, into a home of its own (with a space in its name, as homes may have).</summary>
public sealed class InstallScriptTests : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("mindvault home ").FullName;
    private readonly string dotnetHome = Directory.CreateTempSubdirectory("mindvault-dotnet-").FullName;

    public void Dispose()
    {
        Directory.Delete(home, recursive: true);
        Directory.Delete(dotnetHome, recursive: true);
    }

    private string In(string path) => Path.Combine(home, path);

    private Outcome Install(params string[] args) =>
        Command.Run("bash", ["scripts/install.sh", .. args], new Dictionary<string, string?>
        {
            ["HOME"] = home, ["XDG_DATA_HOME"] = null, ["XDG_CONFIG_HOME"] = null,
            // The SDK keeps its own first-run files under HOME; they are not the script's.
            ["DOTNET_CLI_HOME"] = dotnetHome,
        });

    /// <summary>Every file and folder under the home, with each file's content.</summary>
    private SortedDictionary<string, string> Tree() =>
        new(Directory.EnumerateFileSystemEntries(home, "*", SearchOption.AllDirectories).ToDictionary(
            p => Path.GetRelativePath(home, p),
            p => File.Exists(p) ? Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(p))) : "folder"));

    private void WriteFile(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(In(path))!);
        File.WriteAllText(In(path), text);
    }

    [Fact]
    public void Install_then_uninstall_leaves_the_home_as_it_was_and_the_settings_kept()
    {
        WriteFile(".config/mindvault/prefs.json", "{\"RulesOpened\":3}");
        WriteFile(".local/share/applications/other.desktop", "someone else's");
        WriteFile(".local/bin/other", "someone else's");
        var before = Tree();

        var installed = Install();
        Assert.True(installed.Exit == 0, installed.ToString());
        var entry = In(".local/share/applications/mindvault.desktop");
        Command.Ok("desktop-file-validate", entry);
        foreach (var icon in new[] { "16x16/apps/mindvault.png", "512x512/apps/mindvault.png", "scalable/apps/mindvault.svg" })
            Assert.True(File.Exists(In(".local/share/icons/hicolor/" + icon)), icon);
        Assert.True(File.Exists(In(".local/share/metainfo/app.mindvault.collection.metainfo.xml")));
        // The entry's Exec, read by the desktop entry rules (string escapes, then quoting), starts the installed program.
        var exec = Command.DesktopKey(entry, "Exec")!.Replace("\\\\", "\\");
        var version = Command.Ok("sh", "-c", "eval \"set -- $1\"; \"$1\" --version", "sh", exec).Trim();
        Assert.Equal($"mindvault {Command.ProjectVersion()}", version);
        Assert.Equal(Path.Combine(home, ".local/lib/mindvault/mindvault"), new FileInfo(In(".local/bin/mindvault")).ResolveLinkTarget(true)!.FullName);

        // Installing again over its own files is fine.
        Assert.Equal(0, Install().Exit);
        var removed = Install("--uninstall");
        Assert.True(removed.Exit == 0, removed.ToString());
        Assert.Equal(before, Tree());
    }

    [Fact]
    public void A_file_it_did_not_install_is_never_replaced()
    {
        WriteFile(".local/bin/mindvault", "#!/bin/sh\necho another mindvault\n");
        var before = Tree();

        var refused = Install();
        Assert.Equal(1, refused.Exit);
        Assert.Contains($"{In(".local/bin/mindvault")} is already there and was not installed by this script", refused.Errors);
        Assert.Equal(before, Tree());
        Assert.Equal(0, Install("--uninstall").Exit);
        Assert.Equal(before, Tree());
    }
}
