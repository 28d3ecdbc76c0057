/*
 * Runs the packaging script once, then checks the Debian package and the tarball it leaves: their
 * contents, the package's dependencies and lint report, and a real install and removal. xUnit
 * builds one PackagedRelease for the class and passes it to the new DebianPackageTests instance it
 * makes for each test, so the tests share the built files but not their root folder. The fixture
 * only records how the script ended; the tests assert that, through Deb or directly, before using
 * what was built.
 */
using System.Text.RegularExpressions;

namespace Mindvault.ReleaseTests;

/// <summary>scripts/package.sh, run once for all these tests, into a folder of their own.</summary>
public sealed class PackagedRelease : IDisposable
{
    public string Dist { get; } = Directory.CreateTempSubdirectory("mindvault-dist-").FullName;
    public string Version { get; } = Command.ProjectVersion();
    public Outcome Made { get; }

    /// <summary>
    /// Property initialisers run before this body, so Dist already exists when the script gets it.
    /// A non-zero exit does not throw here: it stays in Made, so each test can fail with the
    /// script's own output.
    /// </summary>
    public PackagedRelease() => Made = Command.Run("bash", ["scripts/package.sh", "--dist", Dist]);

    public string Deb => Path.Combine(Dist, $"mindvault_{Version}_amd64.deb");
    public string Tarball => Path.Combine(Dist, $"mindvault-{Version}-linux-x64.tar.gz");

    public void Dispose() => Directory.Delete(Dist, recursive: true);
}

public sealed class DebianPackageTests(PackagedRelease release) : IClassFixture<PackagedRelease>, IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("mindvault-root-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Asserting here makes a failed build show the script's output instead of a later complaint
    /// about a missing package.
    /// </summary>
    private string Deb
    {
        get
        {
            Assert.True(release.Made.Exit == 0, release.Made.ToString());
            return release.Deb;
        }
    }

    private string Field(string name) => Command.Ok("dpkg-deb", "-f", Deb, name).Trim();

    [ReleaseFact]
    public void The_package_lays_the_release_out_where_Debian_keeps_games()
    {
        var listing = Command.Ok("dpkg-deb", "-c", Deb);
        // The listing is one string, so the leading space and the newline pin the whole name:
        // "libraylib.so" would not match an entry "libraylib.so.5". A symbolic link is listed with
        // its target, which checks where the launcher in usr/games points.
        foreach (var path in new[]
        {
            "./usr/lib/mindvault/mindvault", "./usr/lib/mindvault/libraylib.so", "./usr/lib/mindvault/libSkiaSharp.so",
            "./usr/lib/mindvault/links.json", "./usr/games/mindvault -> ../lib/mindvault/mindvault",
            "./usr/share/applications/mindvault.desktop", "./usr/share/metainfo/app.mindvault.collection.metainfo.xml",
            "./usr/share/icons/hicolor/16x16/apps/mindvault.png", "./usr/share/icons/hicolor/512x512/apps/mindvault.png",
            "./usr/share/icons/hicolor/scalable/apps/mindvault.svg", "./usr/share/doc/mindvault/copyright",
            "./usr/share/doc/mindvault/changelog.gz", "./usr/share/man/man6/mindvault.6.gz",
        })
            Assert.Contains(" " + path + "\n", listing);
        Assert.DoesNotContain(".dbg", listing);
        Assert.DoesNotContain(".pdb", listing);
        Assert.Equal(release.Version, Field("Version"));

        // What the program loads at run time, each by the package that holds it on this machine.
        var depends = Field("Depends");
        foreach (var library in new[] { "libGL.so.1", "libX11.so.6", "libasound.so.2" })
        {
            // readlink gives the real file behind the link, and dpkg -S answers
            // "package:architecture: path", so the text before the first colon is the package:
            // "libgl1:amd64: /usr/lib/..." gives "libgl1".
            var owner = Command.Ok("dpkg", "-S", Command.Ok("readlink", "-f", $"/lib/x86_64-linux-gnu/{library}").Trim()).Split(':')[0];
            // The name must be a whole entry, so "libgl1" is not satisfied by "libgl1-mesa-dri".
            // Escape keeps signs such as the plus in a package name literal.
            Assert.Matches($"(^|, ){Regex.Escape(owner)}(,| |$)", depends);
        }
        Assert.Matches("(^|, )libc6 \\(>= [0-9.]+\\)", depends);
        Assert.Contains("fontconfig", depends);
        Assert.DoesNotContain("libpulse", depends);
    }

    [ReleaseFact]
    public void Lintian_finds_no_error_and_no_warning()
    {
        // Run is used rather than Ok so that the findings reach the failure message. The exit code
        // is checked too, because a lintian that could not do its work may print no E: or W: line.
        var report = Command.Run("lintian", [Deb]);
        var findings = report.Output.Split('\n').Where(l => l.StartsWith("E:") || l.StartsWith("W:")).ToList();
        Assert.True(findings.Count == 0 && report.Exit == 0, report.ToString());
    }

    /// <summary>
    /// Installed with dpkg into a throwaway root that knows this machine's copies of the package's
    /// dependencies (so dpkg checks them), started from there, and removed again.
    /// </summary>
    [ReleaseFact]
    public void Installed_by_dpkg_it_starts_from_its_installed_path_and_its_removal_leaves_nothing()
    {
        // With --root, dpkg keeps its database under this folder, so a minimal one must stand
        // before the install.
        var admin = Path.Combine(root, "var", "lib", "dpkg");
        foreach (var sub in new[] { "info", "updates", "triggers" }) Directory.CreateDirectory(Path.Combine(admin, sub));
        File.WriteAllText(Path.Combine(admin, "available"), "");
        // Versions are cut off and only names kept: "libc6 (>= 2.34), fontconfig" gives "libc6"
        // and "fontconfig". Each must be installed on this machine, or dpkg-query fails and the
        // test with it.
        var needed = Field("Depends").Split(',').Select(d => d.Trim().Split(' ')[0]).ToArray();
        File.WriteAllText(Path.Combine(admin, "status"), Command.Ok("dpkg-query", ["-s", .. needed]));
        // Their files are this machine's, not the root's: dpkg is told they have none there.
        foreach (var name in needed) File.WriteAllText(Path.Combine(admin, "info", name + ".list"), "");
        // Taken after the database is laid out, so the folders leading to it count as present both
        // times, while dpkg's changes inside it are left out.
        var before = Files(root);

        var installed = Command.Run("dpkg", ["--root", root, "-i", Deb]);
        Assert.True(installed.Exit == 0, installed.ToString());

        // The link in usr/games is relative, so it leads to the program inside this root and not
        // to one installed on the machine.
        var program = Path.Combine(root, "usr", "games", "mindvault");
        Assert.Equal($"mindvault {release.Version}", Command.Ok(program, "--version").Trim());
        var shot = Path.Combine(root, "shot.png");
        // Preferences, cache and screenshot are all sent into the root, where they can be found
        // and deleted before the final comparison.
        var started = Command.Run(program, ["--prefs", Path.Combine(root, "prefs.json"), "--size", "800x500", "--screenshot", shot, "--after", "2"],
            new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = Path.Combine(root, "cache") });
        Assert.True(started.Exit == 0, started.ToString());
        Assert.True(new FileInfo(shot).Length > 1000, "no screenshot");
        // dpkg removes only what the package installed, so the files the program wrote must go
        // first or they would show up as leftovers. Deleting the cache folder throws if the run
        // never made it.
        File.Delete(shot);
        File.Delete(Path.Combine(root, "prefs.json"));
        Directory.Delete(Path.Combine(root, "cache"), recursive: true);

        // The launcher entry and the metainfo as installed pass their validators, and name what is installed.
        var entry = Path.Combine(root, "usr", "share", "applications", "mindvault.desktop");
        Command.Ok("desktop-file-validate", entry);
        Command.Ok("appstreamcli", "validate", "--no-net", Path.Combine(root, "usr", "share", "metainfo", "app.mindvault.collection.metainfo.xml"));
        Assert.Equal("/usr/games/mindvault", Command.DesktopKey(entry, "Exec"));
        // Icon is a bare name without folder or extension, so the path is put together as an icon
        // theme lays it out.
        Assert.True(File.Exists(Path.Combine(root, "usr", "share", "icons", "hicolor", "48x48", "apps", Command.DesktopKey(entry, "Icon") + ".png")));

        var removed = Command.Run("dpkg", ["--root", root, "-r", "mindvault"]);
        Assert.True(removed.Exit == 0, removed.ToString());
        Assert.Equal(before, Files(root));
        // A package removed with configuration files left behind would still be listed here, so
        // this also demands that no record of it remains. The dependencies copied into the status
        // file stay listed.
        Assert.DoesNotContain("mindvault", Command.Ok("dpkg-query", "--root", root, "-W", "-f", "${Package} ${db:Status-Abbrev}\n"));
    }

    [ReleaseFact]
    public void The_tarball_holds_the_program_its_licences_and_the_desktop_files()
    {
        Assert.True(release.Made.Exit == 0, release.Made.ToString());
        // Split into lines, the listing is compared entry by entry, so each path below must match
        // a whole line.
        var listing = Command.Ok("tar", "-tzf", release.Tarball).Split('\n');
        var top = $"mindvault-{release.Version}-linux-x64/";
        foreach (var path in new[]
        {
            "mindvault", "libraylib.so", "libSkiaSharp.so", "links.json", "LICENSE", "THIRD-PARTY-NOTICES",
            "share/applications/mindvault.desktop", "share/metainfo/app.mindvault.collection.metainfo.xml",
            "share/icons/hicolor/256x256/apps/mindvault.png", "share/icons/hicolor/scalable/apps/mindvault.svg", "share/man/man6/mindvault.6",
        })
            Assert.Contains(top + path, listing);
        // The newline at the end leaves one empty string, which is skipped. One common top folder
        // means that unpacking puts everything into a single new folder.
        Assert.All(listing.Where(l => l.Length > 0), l => Assert.StartsWith(top, l));
    }

    /// <summary>Everything under the root but dpkg's own records.</summary>
    private static List<string> Files(string folder) =>
        [.. Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Select(p => Path.GetRelativePath(folder, p))
            .Where(p => !p.StartsWith("var/lib/dpkg/", StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
}
