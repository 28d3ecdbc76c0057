/*
 * Checks SafeFile, which reads files up to a size cap and replaces them through a temp file, so a
 * failed write leaves the old content in place. The tests cover paths that are not regular files,
 * symlinks, failing writers and the exact size limit. Most list the folder afterwards, because a
 * forgotten temp file would not show in the content of the target. Each case works in its own temp
 * folder.
 */
using System.Text;

namespace Mindvault.Platform.Tests.Storage;

[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class SafeFileTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private static void WriteText(Stream stream, string text) => stream.Write(Encoding.UTF8.GetBytes(text));

    [Theory]
    [MemberData(nameof(NonRegularFiles.Kinds), MemberType = typeof(NonRegularFiles))]
    public void A_path_that_is_not_a_regular_file_is_neither_read_nor_replaced(string kind)
    {
        var path = temp.File("target");
        NonRegularFiles.Make(kind, path);

        // A FIFO would block a reader forever and /dev/zero never ends: both are refused before any read.
        var read = SafeFile.Read(path);
        Assert.Equal(ReadStatus.NotRegular, read.Status);
        Assert.Contains(path, read.Problem);
        // Target gives null and a reason for such a path, so a caller can find out beforehand that
        // a replacement would be refused.
        Assert.Null(SafeFile.Target(path, out var refusal));
        Assert.NotNull(refusal);

        // The refusal must come before the target is touched; a rename over it would succeed for a
        // FIFO or a link and destroy it.
        Assert.Throws<IOException>(() => SafeFile.Replace(path, s => WriteText(s, "{}"), flushToDisk: false));
        Assert.True(NonRegularFiles.StillIs(kind, path), $"the {kind} was replaced");
        Assert.Equal(["target"], Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_symlink_is_followed_and_its_target_replaced_in_the_target_s_own_folder()
    {
        var real = temp.File("real", "prefs.json");
        Directory.CreateDirectory(Path.GetDirectoryName(real)!);
        File.WriteAllText(real, "old");
        // Owner-only access differs from the usual mode of a new file, so a replacement that did
        // not carry the mode over would be noticed.
        File.SetUnixFileMode(real, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Directory.CreateDirectory(temp.File("links"));
        var link = temp.File("links", "prefs.json");
        // The relative target counts from the folder of the link, not from the working folder, so
        // SafeFile has to resolve it against "links".
        File.CreateSymbolicLink(link, "../real/prefs.json");

        Assert.Equal("old", Encoding.UTF8.GetString(SafeFile.Read(link).Bytes!));
        SafeFile.Replace(link, s => WriteText(s, "new"), flushToDisk: true);

        Assert.Equal("../real/prefs.json", new FileInfo(link).LinkTarget);
        Assert.Equal("new", File.ReadAllText(real));
        // Permissions the player gave the file stay, and no temp file is left in either folder.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(real));
        Assert.Equal([real], Directory.GetFiles(temp.File("real")));
        Assert.Equal([link], Directory.GetFileSystemEntries(temp.File("links")));
    }

    [Fact]
    public void A_symlink_planted_where_a_temp_file_could_go_is_never_followed()
    {
        var victim = temp.File("victim");
        File.WriteAllText(victim, "not ours");
        var path = temp.File("snapshot.json");
        // The names a temp file of this target had, or could have, if they were predictable.
        foreach (var planted in new[] { "snapshot.json.tmp", ".snapshot.json.tmp", "prefs.json.tmp" })
            File.CreateSymbolicLink(temp.File(planted), victim);

        // The first call creates the file and the second replaces an existing one, so both ways
        // are tried with the planted links in place.
        SafeFile.Replace(path, s => WriteText(s, "{}"), flushToDisk: false);
        SafeFile.Replace(path, s => WriteText(s, "{\"a\":1}"), flushToDisk: false);

        Assert.Equal("not ours", File.ReadAllText(victim));
        Assert.Equal("{\"a\":1}", File.ReadAllText(path));
        // Five entries are the victim, the three planted links and snapshot.json, which leaves no
        // place for a temp file.
        Assert.Equal(5, Directory.GetFileSystemEntries(temp.Path).Length);
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_and_no_temp_file()
    {
        var path = temp.File("prefs.json");
        File.WriteAllText(path, "old");
        // The writer's own exception reaches the caller, after the temp file has been removed.
        Assert.Throws<IOException>(() => SafeFile.Replace(path, _ => throw new IOException("No space left on device"), flushToDisk: true));
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(temp.Path));
    }

    [Fact]
    public void A_file_past_the_size_cap_is_not_read_whole_and_a_missing_one_is_missing()
    {
        var path = temp.File("huge");
        using (var file = File.Create(path)) file.SetLength(SafeFile.MaxReadBytes + 1);
        Assert.Equal(ReadStatus.TooLarge, SafeFile.Read(path).Status);

        // OpenWrite keeps the existing file and SetLength takes one byte off, which puts it
        // exactly at the cap. The limit is inclusive: this size is read in full, and one byte more
        // is TooLarge.
        using (var file = File.OpenWrite(path)) file.SetLength(SafeFile.MaxReadBytes);
        Assert.Equal(SafeFile.MaxReadBytes, SafeFile.Read(path).Bytes!.Length);

        Assert.Equal(ReadStatus.Missing, SafeFile.Read(temp.File("none")).Status);
        // A missing parent folder also counts as Missing and does not surface as an exception.
        Assert.Equal(ReadStatus.Missing, SafeFile.Read(temp.File("no-folder", "none")).Status);
    }
}
