/*
 * Checks the desktop files in the checkout against what they describe. One test starts the built
 * program, finds its window through X tools and compares the window's class with the launcher
 * entry; the other compares the metainfo's image list with the PNG files themselves. Preferences,
 * cache and the inspect file go to a temporary folder that is deleted after each test.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Mindvault.ReleaseTests;

/// <summary>The launcher entry and the metainfo as the checkout holds them, against the real window and the real screenshots.</summary>
public sealed class DesktopEntryTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-entry-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static string Packaging(string name) => Path.Combine(Command.Root, "packaging", name);

    /// <summary>The desktop matches a window to its launcher entry by the window's class, so they must agree.</summary>
    [ReleaseFact]
    public void The_launcher_entry_names_the_class_of_the_real_window()
    {
        var inspect = Path.Combine(folder, "inspect.json");
        var start = new ProcessStartInfo(Path.Combine(Command.Root, "out", "mindvault")) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "--size", "800x500", "--prefs", Path.Combine(folder, "prefs.json"), "--inspect", inspect }) start.ArgumentList.Add(a);
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(folder, "cache");
        using var program = Process.Start(start)!;
        try
        {
            string? window = null;
            // Up to 300 tries with a pause of 100 ms give the window about 30 seconds to appear.
            for (int i = 0; i < 300 && string.IsNullOrEmpty(window); i++)
            {
                // The search waits until the program has written its inspect file. Run is used
                // because xdotool finding nothing is no failure yet; of several windows the first
                // is taken.
                if (File.Exists(inspect)) window = Command.Run("xdotool", ["search", "--pid", program.Id.ToString()]).Output.Split('\n')[0].Trim();
                if (string.IsNullOrEmpty(window)) Thread.Sleep(100);
            }
            Assert.False(string.IsNullOrEmpty(window), "the program showed no window");
            var property = Command.Ok("xprop", "-id", window!, "WM_CLASS");
            var match = Regex.Match(property, "WM_CLASS\\(STRING\\) = \"([^\"]*)\", \"([^\"]*)\"");
            Assert.True(match.Success, property);
            // WM_CLASS holds two strings, the instance name and then the class; the second is the
            // one compared.
            Assert.Equal(match.Groups[2].Value, Command.DesktopKey(Packaging("mindvault.desktop"), "StartupWMClass"));
        }
        finally
        {
            // The program is stopped even when an assertion fails, and waited for so that it has
            // ended before Dispose deletes its folder.
            program.Kill();
            program.WaitForExit();
        }
    }

    [Fact]
    public void Every_screenshot_the_metainfo_names_is_in_the_checkout_at_its_size()
    {
        var images = XDocument.Load(Packaging("app.mindvault.collection.metainfo.xml.in")).Descendants("image").ToList();
        // Without this, a metainfo that lists no images would pass the loop unchecked.
        Assert.NotEmpty(images);
        foreach (var image in images)
        {
            var file = Packaging(Path.Combine("screenshots", Path.GetFileName(new Uri(image.Value).AbsolutePath)));
            Assert.True(File.Exists(file), $"{image.Value} is not in packaging/screenshots");
            // A PNG's size stands in its header chunk, right after the signature.
            var header = File.ReadAllBytes(file).AsSpan(16, 8);
            // Eight bytes of signature, four of chunk length and four of chunk type put the width
            // at byte 16 and the height at 20, both big-endian: 00 00 05 00 reads as 1280. A
            // missing attribute is null and fails.
            Assert.Equal(((string?)image.Attribute("width"), (string?)image.Attribute("height")),
                (BinaryPrimitives.ReadInt32BigEndian(header).ToString(), BinaryPrimitives.ReadInt32BigEndian(header[4..]).ToString()));
        }
        // The loop finds listed images without a file; the count finds files that no image lists.
        Assert.Equal(images.Count, Directory.GetFiles(Packaging("screenshots")).Length);
    }
}
