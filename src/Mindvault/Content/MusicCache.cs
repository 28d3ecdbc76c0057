using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Mindvault.Platform;

namespace Mindvault.Content;

/// <summary>
/// The long tracks, made on a worker and kept as files so that no start waits for them: a later start
/// reads a track (milliseconds) instead of making it again (a quarter of a second). A file is named by
/// its track and a hash of everything that makes it, so a changed track is made anew, and the file
/// of its earlier form goes when the new one is written.
/// </summary>
public sealed class MusicCache
{
    public const string FolderName = "music";
    public const string Extension = ".pcm16";

    /// <summary>Raise when the way notes become samples changes (the tones, the sequencer).</summary>
    private const int SynthesisVersion = 1;

    private const uint Magic = 0x434D564D; // "MVMC" read as little-endian
    private const int HeaderLength = 20;

    private static readonly Lazy<MusicCache> SharedCache = new(() => new MusicCache(UserFolders.Current.Cache));

    private bool diskUsable;

    /// <param name="root">The folder that holds the music folder; null keeps the tracks in memory only.</param>
    public MusicCache(string? root)
    {
        Folder = root == null ? null : Path.Combine(Path.GetFullPath(root), FolderName);
        diskUsable = Folder != null;
    }

    /// <summary>The cache under <c>$XDG_CACHE_HOME/mindvault</c>, default <c>~/.cache/mindvault</c>.</summary>
    public static MusicCache Shared => SharedCache.Value;

    public string? Folder { get; }

    /// <summary>
    /// Clips of the tracks, at once; their samples come from one worker, track after track in this
    /// order, so the first is there soonest and the start has the other cores to itself.
    /// </summary>
    public AudioClip[] Clips(IReadOnlyList<MusicTrack> tracks)
    {
        var made = tracks.Select(_ => new TaskCompletionSource<short[]>(TaskCreationOptions.RunContinuationsAsynchronously)).ToArray();
        Task.Run(() =>
        {
            for (int i = 0; i < tracks.Count; i++)
            {
                try { made[i].SetResult(ReadOrMake(tracks[i])); }
                catch (Exception e) { made[i].SetException(e); }
            }
        });
        return tracks.Select((track, i) => new AudioClip(track.Name, MusicSequencer.Frames(track), made[i].Task, MusicSequencer.SampleRate)).ToArray();
    }

    /// <summary>A clip of one track, made on a worker of its own (see <see cref="Clips"/>).</summary>
    public AudioClip Clip(MusicTrack track) => Clips([track])[0];

    /// <summary>The samples of a track: from its file, or made (and written) when there is none that fits.</summary>
    public short[] ReadOrMake(MusicTrack track)
    {
        var path = PathOf(track);
        int frames = MusicSequencer.Frames(track);
        if (diskUsable && File.Exists(path))
        {
            if (Read(path!, frames) is { } samples) return samples;
            Log.Warning($"cached music {path} is damaged; making it again");
        }
        var made = MusicSequencer.Render(track).Pcm;
        if (diskUsable) Write(track, path!, made);
        return made;
    }

    public string? PathOf(MusicTrack track) =>
        Folder == null ? null : Path.Combine(Folder, $"{CacheFileName.Readable(track.Name)}-{StableHash.Hex(Describe(track))}{Extension}");

    /// <summary>Everything that decides a track's samples, as text.</summary>
    private static string Describe(MusicTrack track)
    {
        var text = new StringBuilder();
        void Add(params object[] values)
        {
            foreach (var value in values) text.Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append(' ');
            text.Append('\n');
        }
        Add(SynthesisVersion, MusicSequencer.SampleRate, MusicSequencer.TrackLoudness, track.Tempo, track.Beats, track.Loops);
        foreach (var part in track.Parts)
        {
            var tone = part.Tone;
            Add([.. tone.Harmonics.Cast<object>(), tone.Attack, tone.Decay, tone.Sustain, tone.Release, part.Volume, part.DetuneCents]);
            foreach (var note in part.Notes) Add(note.Beat, note.Beats, note.Midi, note.Velocity);
        }
        return text.ToString();
    }

    /// <summary>The samples of a file of exactly this track's length, kept in the machine's own byte order; null for any other.</summary>
    private static short[]? Read(string path, int frames)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            if (file.Length != HeaderLength + frames * 2L) return null;
            Span<byte> header = stackalloc byte[HeaderLength];
            file.ReadExactly(header);
            var samples = AudioClip.NewSamples(frames);
            var payload = MemoryMarshal.AsBytes(samples.AsSpan());
            file.ReadExactly(payload);
            bool fits = BinaryPrimitives.ReadUInt32LittleEndian(header) == Magic
                && BinaryPrimitives.ReadInt32LittleEndian(header[4..]) == MusicSequencer.SampleRate
                && BinaryPrimitives.ReadInt32LittleEndian(header[8..]) == frames
                && BinaryPrimitives.ReadUInt64LittleEndian(header[12..]) == Checksum(payload);
            return fits ? samples : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    private void Write(MusicTrack track, string path, short[] samples)
    {
        try
        {
            Directory.CreateDirectory(Folder!);
            var header = new byte[HeaderLength];
            BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), MusicSequencer.SampleRate);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), samples.Length);
            BinaryPrimitives.WriteUInt64LittleEndian(header.AsSpan(12), Checksum(MemoryMarshal.AsBytes(samples.AsSpan())));
            SafeFile.Replace(path, stream => { stream.Write(header); stream.Write(MemoryMarshal.AsBytes(samples.AsSpan())); }, flushToDisk: false);
            RemoveEarlierForms(track, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            diskUsable = false;
            Log.Warning($"cannot write the music cache in {Folder} ({e.Message}); music is made at every start");
        }
    }

    /// <summary>Files of the same track made from an earlier form of it are never read again.</summary>
    private void RemoveEarlierForms(MusicTrack track, string kept)
    {
        foreach (var file in Directory.EnumerateFiles(Folder!, $"{CacheFileName.Readable(track.Name)}-*{Extension}"))
        {
            if (file == kept) continue;
            try { File.Delete(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>64-bit FNV-1a over the payload's 8-byte words (and its last few bytes).</summary>
    private static ulong Checksum(ReadOnlySpan<byte> payload)
    {
        ulong hash = 14695981039346656037;
        var words = MemoryMarshal.Cast<byte, ulong>(payload);
        foreach (var word in words) hash = (hash ^ word) * 1099511628211;
        for (int i = words.Length * 8; i < payload.Length; i++) hash = (hash ^ payload[i]) * 1099511628211;
        return hash;
    }
}
