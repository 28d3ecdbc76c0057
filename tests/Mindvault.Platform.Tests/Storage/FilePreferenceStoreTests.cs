/*
 * Exercises the JSON preference file from loading to saving, with real files in a temporary
 * folder. Reopening the path with a second store shows what reached the disk, while the first
 * store shows what is held in memory. Damaged files, failed writes, the size cap, leftover temp
 * files, links and non-regular files each get a test, and the captured log shows what was
 * reported. `FailingFiles` and `FullDiskStream` stand in for the temp file factory to imitate a
 * full disk.
 */
using System.Text;

namespace Mindvault.Platform.Tests.Storage;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly CapturedLog log = new();

    public void Dispose()
    {
        log.Dispose();
        temp.Dispose();
    }

    [Fact]
    public void Values_and_their_types_survive_a_save_into_a_missing_folder()
    {
        // Neither parent folder exists yet, so `Save` has to create both.
        var path = temp.File("config", "mindvault", "prefs.json");
        var store = new FilePreferenceStore(path);
        store.SetInt("best", 42);
        store.SetInt("negative", -7);
        store.SetString("name", "Игрок \"one\"");
        store.SetString("digits", "17");
        store.SetString("gone", "x");
        store.DeleteKey("gone");
        store.Save();

        var reread = new FilePreferenceStore(path);
        Assert.Equal(42, reread.GetInt("best"));
        Assert.Equal(-7, reread.GetInt("negative"));
        Assert.Equal("Игрок \"one\"", reread.GetString("name"));
        // A string of digits stays a string and an int stays an int.
        Assert.Equal("17", reread.GetString("digits"));
        // A value of the other type reads as the fallback; "17" is not parsed into a number, nor
        // is 42 turned into text.
        Assert.Equal(5, reread.GetInt("digits", 5));
        Assert.Equal("fallback", reread.GetString("best", "fallback"));
        Assert.False(reread.HasKey("gone"));
        Assert.Equal(3, reread.GetInt("missing", 3));
        // Cyrillic is stored as readable letters, not as escape sequences.
        Assert.Contains("Игрок", File.ReadAllText(path));
        // The folder holds the preference file alone, so the save left no temp file behind.
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void Setting_a_key_to_the_other_type_replaces_it()
    {
        var store = new FilePreferenceStore(temp.File("prefs.json"));
        store.SetInt("k", 1);
        store.SetString("k", "one");
        Assert.True(store.HasKey("k"));
        Assert.Equal("one", store.GetString("k"));
        // A key has one value across both types: once it is a string, the earlier 1 is gone and
        // the default 0 comes back.
        Assert.Equal(0, store.GetInt("k"));
        store.DeleteKey("k");
        Assert.False(store.HasKey("k"));
    }

    [Fact]
    public void Save_writes_only_when_something_changed()
    {
        var path = temp.File("prefs.json");
        var store = new FilePreferenceStore(path);
        // A new store has no changes, so saving it does not even create the file.
        store.Save();
        Assert.False(File.Exists(path));

        store.SetInt("a", 1);
        store.Save();
        // A date far in the past makes any rewrite visible, however coarse the file system's clock
        // is.
        var stamp = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(path, stamp);

        // Setting an equal value and deleting an absent key must not mark the store as changed.
        store.SetInt("a", 1);
        store.DeleteKey("never-set");
        store.Save();
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(path));
    }

    [Fact]
    public void A_save_that_fails_half_way_keeps_the_old_file_and_the_new_values()
    {
        var path = temp.File("prefs.json");
        var first = new FilePreferenceStore(path);
        first.SetInt("best", 10);
        first.Save();
        var before = File.ReadAllBytes(path);

        var failing = new FailingFiles();
        var store = new FilePreferenceStore(path, failing.Create);
        store.SetInt("best", 99);
        // The long value guarantees a failure: `{"best":99}` alone is 11 bytes and would fit in
        // the 16 the stream accepts.
        store.SetString("long", new string('x', 10_000));
        store.Save();

        // The write fails in a separate temp file, so the old bytes are untouched, and that temp
        // file is removed as well.
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(temp.Path));
        Assert.True(log.HasWarning("not saved"));
        Assert.Equal(99, store.GetInt("best"));

        // Still marked as changed: once the disk has room again the values get written.
        failing.Full = false;
        store.Save();
        Assert.Equal(99, new FilePreferenceStore(path).GetInt("best"));
    }

    /// <summary>
    /// The first column just labels the case. The cases fall into broken JSON, a root that is not
    /// an object, and values that are neither an int nor a valid string; 9999999999, for one, is
    /// above the int maximum of 2147483647.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "truncated", Encoding.UTF8.GetBytes("{\"best\": 4, \"name\": \"ab") },
        { "array", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "bare number", Encoding.UTF8.GetBytes("12") },
        { "empty", [] },
        { "binary", [0x00, 0xFF, 0xFE, 0x7B, 0x80, 0x01, 0xC3] },
        // Well-formed JSON, but not of the value types the store keeps.
        { "half a surrogate pair", Encoding.UTF8.GetBytes("{\"LastStartTime\":\"\\ud800\"}") },
        { "half a surrogate pair in a key", Encoding.UTF8.GetBytes("{\"\\udc00\":1}") },
        { "a fraction", Encoding.UTF8.GetBytes("{\"best\": 5, \"ratio\": 1.5}") },
        { "past 32 bits", Encoding.UTF8.GetBytes("{\"best\": 9999999999}") },
        { "true", Encoding.UTF8.GetBytes("{\"flag\": true}") },
        { "null", Encoding.UTF8.GetBytes("{\"name\": null}") },
        { "an object", Encoding.UTF8.GetBytes("{\"records\": {\"best\": 1}}") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_empty(string _, byte[] content)
    {
        var path = temp.File("prefs.json");
        File.WriteAllBytes(path, content);

        var store = new FilePreferenceStore(path);

        // One bad value rejects the whole file: in the fraction case "best" is a valid 5, yet it
        // is not kept.
        Assert.False(store.HasKey("best"));
        Assert.False(File.Exists(path));
        // The file is moved, not copied, under a name ending in eight and six digits, with its
        // bytes intact for recovery.
        var aside = Assert.Single(Directory.GetFiles(temp.Path, "prefs.json.bad-*"));
        Assert.Matches(@"prefs\.json\.bad-\d{8}-\d{6}$", aside);
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.True(log.HasWarning("damaged"));

        // With the damaged file out of the way, the same store can save to the path again.
        store.SetInt("best", 1);
        store.Save();
        Assert.Equal(1, new FilePreferenceStore(path).GetInt("best"));
    }

    [Fact]
    public void A_file_past_the_size_cap_is_damaged()
    {
        var path = temp.File("prefs.json");
        // `SetLength` gives the file its size without writing content. The using block closes it
        // before the store opens the path.
        using (var file = File.Create(path)) file.SetLength(SafeFile.MaxReadBytes + 1);

        var store = new FilePreferenceStore(path);

        Assert.Single(Directory.GetFiles(temp.Path, "prefs.json.bad-*"));
        Assert.True(log.HasWarning("larger than 16 MB"));
        store.SetInt("best", 1);
        store.Save();
        Assert.Equal(1, new FilePreferenceStore(path).GetInt("best"));
    }

    [Fact]
    public void A_file_that_was_read_near_the_size_cap_still_reads_after_its_own_save()
    {
        // 750,000 keys in 15.7 MB, as an editor spaces them: written indented it would pass 16 MB.
        const int Keys = 750_000;
        var path = temp.File("prefs.json");
        using (var file = new StreamWriter(path))
        {
            file.Write('{');
            // Padding to 13 digits makes every entry 19 characters plus a two-character separator.
            // With the two braces that is 750,000 × 21 = 15,750,000 bytes, inside the band checked
            // below.
            for (int i = 0; i < Keys; i++) file.Write($"{(i == 0 ? "" : ", ")}\"k{i:D13}\": 1");
            file.Write('}');
        }
        Assert.InRange(new FileInfo(path).Length, SafeFile.MaxReadBytes - 1024 * 1024, SafeFile.MaxReadBytes);

        var store = new FilePreferenceStore(path);
        Assert.Equal(1, store.GetInt($"k{Keys - 1:D13}"));
        store.SetInt("best", 5);
        store.Save();

        Assert.InRange(new FileInfo(path).Length, 0, SafeFile.MaxReadBytes);
        var reread = new FilePreferenceStore(path);
        Assert.Equal(5, reread.GetInt("best"));
        Assert.Equal(1, reread.GetInt("k0000000000000"));
        Assert.Equal([path], Directory.GetFiles(temp.Path));
        // Neither the load, the save nor the reread may warn, so no step came up against the cap.
        Assert.DoesNotContain(log.Sink.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_save_that_would_pass_the_size_cap_is_refused_once_and_the_old_file_stays()
    {
        var path = temp.File("prefs.json");
        var store = new FilePreferenceStore(path);
        store.SetInt("best", 10);
        store.Save();
        var before = File.ReadAllBytes(path);

        // The value alone is as long as the cap, so its quotes and key push the file past it.
        store.SetString("huge", new string('x', (int)SafeFile.MaxReadBytes));
        store.Save();
        // A further change does not get the small value through: the save is refused as a whole,
        // and the log still holds a single entry.
        store.SetInt("best", 11);
        store.Save();

        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(temp.Path));
        var said = Assert.Single(log.Sink.Entries);
        Assert.Contains("not saved", said.Message);
        Assert.Contains("16 MB", said.Message);
        // Without the huge value the next save goes through.
        store.DeleteKey("huge");
        store.Save();
        // The 11 set while saves were refused was kept in memory and is written now.
        Assert.Equal(11, new FilePreferenceStore(path).GetInt("best"));
    }

    [Fact]
    public void Temp_files_a_killed_save_left_are_removed_at_start_and_nothing_else()
    {
        var path = temp.File("prefs.json");
        File.WriteAllText(path, """{"best": 5}""");
        var hex = Guid.NewGuid().ToString("N");
        // The store's own temp names are a dot, the file name, 32 lower-case hex digits and .tmp.
        var stale = new[] { $".prefs.json.{hex}.tmp", $".prefs.json.{Guid.NewGuid():N}.tmp" };
        // Near misses: no hex, upper-case hex, no leading dot, another file's name, an extra
        // ending, and a damaged file set aside. Their age matches the stale ones, so the name
        // alone must spare them.
        var others = new[]
        {
            ".prefs.json.notours.tmp", $".prefs.json.{hex.ToUpperInvariant()}.tmp", $"prefs.json.{hex}.tmp",
            $".other.json.{hex}.tmp", $".prefs.json.{hex}.tmp.keep", "prefs.json.bad-20260101-000000",
        };
        var old = DateTime.UtcNow.AddHours(-1);
        foreach (var name in stale.Concat(others))
        {
            File.WriteAllText(temp.File(name), "{\"be");
            File.SetLastWriteTimeUtc(temp.File(name), old);
        }
        // Written to a moment ago: a save of another copy of the program may be under way.
        var fresh = $".prefs.json.{Guid.NewGuid():N}.tmp";
        File.WriteAllText(temp.File(fresh), "{");
        // A folder of our name is no file of ours.
        var folder = $".prefs.json.{Guid.NewGuid():N}.tmp";
        Directory.CreateDirectory(temp.File(folder));
        // The folder is made old too, so its age cannot be what saves it.
        Directory.SetLastWriteTimeUtc(temp.File(folder), old);

        // The cleaning happens in the constructor, before any save.
        var store = new FilePreferenceStore(path);

        Assert.Equal(5, store.GetInt("best"));
        // Directory listings come in no promised order, so both sides are sorted the same way.
        var left = Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(others.Append(fresh).Append(folder).Append("prefs.json").Order(StringComparer.Ordinal), left);
    }

    [Theory]
    [MemberData(nameof(NonRegularFiles.Kinds), MemberType = typeof(NonRegularFiles))]
    public void A_path_that_is_not_a_regular_file_runs_without_saving_and_says_so_once(string kind)
    {
        var path = temp.File("prefs.json");
        NonRegularFiles.Make(kind, path);

        var store = new FilePreferenceStore(path);
        store.SetInt("best", 7);
        store.Save();
        // The second save is there to show that the message is not repeated.
        store.Save();

        Assert.Equal(7, store.GetInt("best"));
        // Values still work in memory; this property tells callers that they will not outlast the
        // store.
        Assert.False(store.SavesToDisk);
        Assert.True(NonRegularFiles.StillIs(kind, path), $"the {kind} was replaced");
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName));
        var said = Assert.Single(log.Sink.Entries);
        Assert.Contains("not saved", said.Message);
    }

    [Fact]
    public void A_prefs_path_that_is_a_symlink_saves_into_the_file_it_points_to()
    {
        Directory.CreateDirectory(temp.File("dotfiles"));
        var real = temp.File("dotfiles", "mindvault.json");
        File.WriteAllText(real, """{"best": 5}""");
        var link = temp.File("prefs.json");
        File.CreateSymbolicLink(link, real);

        var store = new FilePreferenceStore(link);
        Assert.Equal(5, store.GetInt("best"));
        store.SetInt("best", 6);
        store.Save();

        // Renaming a temp file over the link would turn it into a regular file and leave the real
        // one stale. An unchanged target shows that the save went through the link.
        Assert.Equal(real, new FileInfo(link).LinkTarget);
        Assert.Equal(6, new FilePreferenceStore(real).GetInt("best"));
    }

    [Fact]
    public void A_file_saved_by_an_editor_with_a_byte_order_mark_still_loads()
    {
        var path = temp.File("prefs.json");
        // This encoding puts the bytes EF BB BF before the opening brace; they must be skipped,
        // not taken for damage.
        File.WriteAllText(path, """{"best": 5}""", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        Assert.Equal(5, new FilePreferenceStore(path).GetInt("best"));
    }

    /// <summary>
    /// An unset, empty or relative config home falls back to .config under HOME.
    /// </summary>
    [Theory]
    [InlineData("/xdg/config", "/xdg/config/mindvault/prefs.json")]
    [InlineData(null, "HOME/.config/mindvault/prefs.json")]
    [InlineData("", "HOME/.config/mindvault/prefs.json")]
    [InlineData("relative/dir", "HOME/.config/mindvault/prefs.json")]
    public void Default_path_follows_the_config_home(string? configHome, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = configHome, ["HOME"] = temp.Path };
        Assert.Equal(expected.Replace("HOME", temp.Path), FilePreferenceStore.DefaultPath(UserFolders.For(name => environment.GetValueOrDefault(name))));
    }

    /// <summary>Temp files that take a few bytes and then fail the way a full disk does.</summary>
    private sealed class FailingFiles
    {
        /// <summary>
        /// Read when a file is created, so a change affects the next save and not a stream already
        /// open.
        /// </summary>
        public bool Full { get; set; } = true;

        public Stream Create(string path)
        {
            // `CreateNew` throws if the path exists, so the store must ask for an unused name each
            // time.
            var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            return Full ? new FullDiskStream(file) : file;
        }
    }

    /// <summary>
    /// A write-only stream over a real file that accepts 16 bytes in total and then fails.
    /// </summary>
    private sealed class FullDiskStream(FileStream inner) : Stream
    {
        private const int Room = 16;

        /// <summary>
        /// Forwarding to the span overload puts both ways of writing under the same limit.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // Room shrinks as the file grows: a first write of 20 bytes stores 16 and throws, and
            // a later one finds no room, stores nothing and throws.
            var room = (int)Math.Max(0, Room - inner.Length);
            inner.Write(buffer[..Math.Min(room, buffer.Length)]);
            // Flushing before the throw leaves a truly half-written file on disk for the store to
            // clean up.
            inner.Flush();
            if (buffer.Length > room) throw new IOException("No space left on device");
        }

        public override void Flush() => inner.Flush();
        /// <summary>
        /// The inner file must be closed with the wrapper, or its open handle could block deleting
        /// the temp file.
        /// </summary>
        protected override void Dispose(bool disposing) { if (disposing) inner.Dispose(); base.Dispose(disposing); }
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
