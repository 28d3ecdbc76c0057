/*
 * Checks a picture cache that looks in memory, then on disk, and draws only when both fail. The
 * tests share one temporary root and a draw counter: a new cache object on the same root has empty
 * memory, so it shows what the disk holds, and the counter tells whether a picture was loaded or
 * drawn. Around that they cover old versions, odd keys, damaged files and a folder that cannot be
 * written.
 */
using Mindvault.Content;
using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Tests.Content;

public sealed class PictureCacheTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("mindvault-cache-").FullName;
    /// <summary>
    /// Raised by DrawBadge only. xUnit makes a new instance per test case, so it starts at zero
    /// each time.
    /// </summary>
    private int draws;

    public void Dispose() => Directory.Delete(root, recursive: true);

    private void DrawBadge(SKCanvas canvas)
    {
        draws++;
        // The half-transparent end colour brings partial alpha into the pixel comparisons.
        canvas.FillRoundRectGradient(new SKRect(4, 4, 44, 28), 6, SKColors.Orange, new SKColor(40, 90, 200, 180));
        canvas.StrokeCircle(new SKPoint(24, 16), 9, 3, SKColors.White);
    }

    [Fact]
    public void A_picture_comes_back_the_same_from_memory_and_from_disk_in_a_fresh_cache()
    {
        var first = new PictureCache(root).GetOrCreate("badge", 48, 32, DrawBadge);
        // A second object knows nothing of the first one's memory, so this picture can only come
        // from the file or a new drawing.
        var cache = new PictureCache(root);
        var fromDisk = cache.GetOrCreate("badge", 48, 32, DrawBadge);
        var again = cache.GetOrCreate("badge", 48, 32, DrawBadge);

        Assert.Equal(1, draws);
        Assert.Equal(first.Pixels, fromDisk.Pixels);
        // The same object, not just equal pixels: the second request is served from memory.
        Assert.Same(fromDisk, again);
    }

    [Fact]
    public void Drawing_into_a_new_version_removes_the_folders_of_old_versions_only()
    {
        // Stands for an older version's folder, so it must differ from ContentVersion. The folder
        // and file made next are not versions and have to survive.
        var old = Directory.CreateDirectory(Path.Combine(root, "1")).FullName;
        File.WriteAllText(Path.Combine(old, "stale.png"), "old");
        var other = Directory.CreateDirectory(Path.Combine(root, "notes")).FullName;
        File.WriteAllText(Path.Combine(root, "font-table.json"), "{}");

        new PictureCache(root).GetOrCreate("badge", 48, 32, DrawBadge);

        Assert.False(Directory.Exists(old));
        Assert.True(Directory.Exists(other));
        Assert.True(File.Exists(Path.Combine(root, "font-table.json")));
        Assert.True(Directory.Exists(Path.Combine(root, PictureCache.ContentVersion)));
    }

    [Fact]
    public void A_different_size_is_a_different_picture()
    {
        var cache = new PictureCache(root);
        var small = cache.GetOrCreate("badge", 48, 32, DrawBadge);
        var large = cache.GetOrCreate("badge", 96, 64, DrawBadge);

        // The key is the same, so the size must be part of the identity.
        Assert.Equal(2, draws);
        Assert.Equal((96, 64), (large.Width, large.Height));
        Assert.NotSame(small, large);
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("../../../../tmp/escaped")]
    [InlineData("/etc/passwd")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("..")]
    [InlineData("")]
    [InlineData("Ünïcode ключ")]
    public void Hostile_keys_stay_inside_the_cache_folder(string key)
    {
        // The cache sits one level below the root, so a key that climbs one folder still lands
        // where the search below finds it.
        var cache = new PictureCache(Path.Combine(root, "inner"));
        cache.GetOrCreate(key, 8, 8, DrawBadge);

        var everything = Directory.GetFileSystemEntries(root, "*", SearchOption.AllDirectories);
        // Exactly one file: a key that escaped the root altogether would leave none here and fail
        // as well.
        var file = Assert.Single(everything, File.Exists);
        Assert.Equal(cache.Folder, Path.GetDirectoryName(file));
        // A readable part that may be empty, 16 hex digits, then the size; no separators or
        // capitals can appear.
        Assert.Matches("^[a-z0-9_-]*-[0-9a-f]{16}-8x8\\.rgbz$", Path.GetFileName(file));
    }

    [Theory]
    [InlineData("a/b", "a_b")]
    [InlineData("Badge", "badge")]
    [InlineData("знак", "____")]
    [InlineData("a-very-long-key-whose-readable-part-is-cut-short-1", "a-very-long-key-whose-readable-part-is-cut-short-2")]
    public void Keys_that_clean_up_alike_keep_pictures_of_their_own(string one, string other)
    {
        // In each pair the readable parts come out alike, so the rest of the name has to tell them
        // apart.
        Assert.NotEqual(CacheFileName.For(one, 8, 8), CacheFileName.For(other, 8, 8));

        new PictureCache(root).GetOrCreate(one, 8, 8, canvas => canvas.Clear(SKColors.Red));
        new PictureCache(root).GetOrCreate(other, 8, 8, canvas => canvas.Clear(SKColors.Blue));
        // A fresh cache has to read both files. Red is byte 0 and blue byte 2 of the first pixel,
        // so one file overwriting the other would show.
        var fresh = new PictureCache(root);
        Assert.Equal(255, fresh.GetOrCreate(one, 8, 8, DrawBadge).Pixels[0]);
        Assert.Equal(255, fresh.GetOrCreate(other, 8, 8, DrawBadge).Pixels[2]);
        // The solid colours were drawn by other callbacks, so zero means that neither picture had
        // to be redrawn from DrawBadge.
        Assert.Equal(0, draws);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("empty")]
    [InlineData("flipped pixel byte")]
    [InlineData("another size")]
    [InlineData("trailing bytes")]
    public void A_damaged_file_is_drawn_again_and_replaced(string damage)
    {
        var good = new PictureCache(root).GetOrCreate("badge", 48, 32, DrawBadge);
        var file = Directory.GetFiles(Path.Combine(root, PictureCache.ContentVersion)).Single();
        var bytes = File.ReadAllBytes(file);
        // The last arm writes an empty file for "empty" and for any name not listed above it.
        File.WriteAllBytes(file, damage switch
        {
            "garbage" => "not a picture at all"u8.ToArray(),
            "truncated" => bytes[..(bytes.Length / 2)],
            "flipped pixel byte" => Flipped(bytes, bytes.Length / 2),
            // The height in the header: the rows would come out sheared.
            "another size" => Flipped(bytes, 10),
            "trailing bytes" => [.. bytes, 0],
            _ => [],
        });

        using var log = new CapturedLog();
        // Finds the damage, draws again and replaces the file; the next cache then loads that
        // replacement, so the total stays at two drawings and one warning.
        var redrawn = new PictureCache(root).GetOrCreate("badge", 48, 32, DrawBadge);
        var reloaded = new PictureCache(root).GetOrCreate("badge", 48, 32, DrawBadge);

        Assert.Equal(2, draws);
        Assert.Equal(good.Pixels, redrawn.Pixels);
        Assert.Equal(good.Pixels, reloaded.Pixels);
        Assert.Single(log.Lines.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("damaged"));
    }

    [Fact]
    public void A_picture_on_first_use_is_read_when_its_pixels_are_asked_for_and_drawn_again_if_damaged_by_then()
    {
        var good = new PictureCache(root).GetOrCreate("badge", 48, 32, DrawBadge);
        var file = Directory.GetFiles(Path.Combine(root, PictureCache.ContentVersion)).Single();
        Assert.Equal(good.Pixels, new PictureCache(root).GetOnFirstUse("badge", 48, 32, DrawBadge).Pixels);
        Assert.Equal(1, draws);

        // Requested while the file is still good and damaged only afterwards, so the damage can
        // come to light only when the pixels are read.
        var later = new PictureCache(root).GetOnFirstUse("badge", 48, 32, DrawBadge);
        File.WriteAllBytes(file, "not a picture at all"u8.ToArray());
        using var log = new CapturedLog();

        Assert.Equal(good.Pixels, later.Pixels);
        Assert.Equal(2, draws);
        Assert.Single(log.Lines.Entries, e => e.Message.Contains("damaged"));
        // The redrawn picture was also written back, so a fresh cache loads it without a third
        // drawing.
        Assert.Equal(good.Pixels, new PictureCache(root).GetOrCreate("badge", 48, 32, DrawBadge).Pixels);
        Assert.Equal(2, draws);
    }

    private static byte[] Flipped(byte[] bytes, int at)
    {
        var copy = bytes.ToArray();
        // Flips a single bit, so the byte is sure to change: 0x20 becomes 0x30. The copy leaves
        // the caller's array as it was.
        copy[at] ^= 0x10;
        return copy;
    }

    [Fact]
    public void An_unwritable_folder_still_gives_pictures_and_says_so_once()
    {
        var blocker = Path.Combine(root, "blocker");
        // A file at this path keeps the folder from being created, whatever rights the test runs
        // with.
        File.WriteAllText(blocker, "a file where the cache folder should be");
        using var log = new CapturedLog();
        var cache = new PictureCache(blocker);
        var first = cache.GetOrCreate("one", 8, 8, DrawBadge);
        var second = cache.GetOrCreate("two", 8, 8, DrawBadge);

        Assert.Equal(8, first.Width);
        Assert.Equal(8, second.Width);
        // Two pictures fail to be stored, but one warning is enough for the cache.
        Assert.Single(log.Lines.Entries, e => e.Level == LogLevel.Warning);
    }
}
