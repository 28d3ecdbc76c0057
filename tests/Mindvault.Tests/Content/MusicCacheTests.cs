/*
 * Checks that MusicCache keeps made tracks as files and reads them back, replaces damaged or
 * outdated ones, and works without a folder. Each step builds a new MusicCache on the same root,
 * standing for another start of the game, so only the files carry anything over. xUnit makes an
 * instance per test, so each has its own temporary folder, deleted in Dispose.
 */
using Mindvault.Content;
using Mindvault.Platform;

namespace Mindvault.Tests.Content;

public sealed class MusicCacheTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("mindvault-music-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Two one-beat notes; the pitch alone tells one tune from another, while name and length stay
    /// the same.
    /// </summary>
    private static MusicTrack Tune(int midi) => new("Tune", Tempo: 120, Beats: 2, Loops: false,
        [new MusicPart(Tone.Bell, 0.5f, [new Note(0, 1, midi), new Note(1, 1, midi + 4)])]);

    private string[] Files() => Directory.GetFiles(Path.Combine(root, MusicCache.FolderName));

    [Fact]
    public void A_track_is_made_once_and_read_back_the_same_by_a_later_start()
    {
        var made = new MusicCache(root).ReadOrMake(Tune(69));
        var path = Assert.Single(Files());
        var written = File.GetLastWriteTimeUtc(path);

        var clip = new MusicCache(root).Clips([Tune(69)])[0];

        Assert.Equal(made, clip.Pcm);
        Assert.Equal(MusicSequencer.Frames(Tune(69)), clip.Frames);
        // An unchanged write time shows the file was read, not made and written again.
        Assert.Equal(written, File.GetLastWriteTimeUtc(path));
    }

    [Fact]
    public void A_damaged_file_is_made_again_and_a_changed_track_replaces_the_file_of_its_earlier_form()
    {
        var made = new MusicCache(root).ReadOrMake(Tune(69));
        var path = Assert.Single(Files());
        var bytes = File.ReadAllBytes(path);
        // Flipping bits keeps the file's length, so only a check of its content can notice.
        bytes[^100] ^= 0x55;
        File.WriteAllBytes(path, bytes);

        using var log = new CapturedLog();
        Assert.Equal(made, new MusicCache(root).ReadOrMake(Tune(69)));
        Assert.True(log.Lines.Contains("is damaged"));
        Assert.Equal(made, new MusicCache(root).ReadOrMake(Tune(69)));

        new MusicCache(root).ReadOrMake(Tune(72));
        // A single file under another path means the old one was removed.
        Assert.NotEqual(path, Assert.Single(Files()));
    }

    [Fact]
    public void Without_a_cache_folder_tracks_are_made_and_kept_in_memory()
    {
        var clip = new MusicCache(null).Clips([Tune(69)])[0];

        Assert.Equal(MusicSequencer.Render(Tune(69)).Pcm, clip.Pcm);
        Assert.False(Directory.Exists(Path.Combine(root, MusicCache.FolderName)));
    }
}
