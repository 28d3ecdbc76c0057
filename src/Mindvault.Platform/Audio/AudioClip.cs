namespace Mindvault.Platform;

/// <summary>
/// A sound in memory as interleaved 16-bit PCM, what the sound card is given. It is made from float
/// samples in −1 … 1; louder ones are clipped and a sample that is not a number falls silent. A long
/// clip may be made on a worker: its length is known at once, its samples once <see cref="IsReady"/>.
/// </summary>
public sealed class AudioClip
{
    // Past this many samples (about 1.5 s) a clip lives where the collector never moves it: a
    // compacting collection then does not copy minutes of music while the mixer reads them.
    private const int PinnedFrom = 1 << 16;

    private static int nextId;

    private readonly Task<short[]>? making;
    private short[]? pcm;

    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
        : this(name, samples.Length / CheckedChannels(channels), sampleRate, channels)
    {
        pcm = ToPcm16(samples);
    }

    /// <summary>A clip whose samples <paramref name="making"/> delivers later, exactly <paramref name="frames"/> of them.</summary>
    public AudioClip(string name, int frames, Task<short[]> making, int sampleRate = 44100, int channels = 1)
        : this(name, frames, sampleRate, channels)
    {
        this.making = making;
    }

    private AudioClip(string name, int frames, int sampleRate, int channels)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        CheckedChannels(channels);
        Name = name;
        Frames = Math.Max(0, frames);
        SampleRate = sampleRate;
        Channels = channels;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }
    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public int Frames { get; }

    /// <summary>The samples have been made: reading <see cref="Pcm"/> does not wait.</summary>
    public bool IsReady => pcm != null || making!.IsCompleted;

    /// <summary>The samples; for a clip made on a worker this waits until they are there.</summary>
    public short[] Pcm => pcm ??= Made();

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>The samples back in −1 … 1 (a new array).</summary>
    public float[] ToFloats()
    {
        var samples = Pcm;
        var result = new float[samples.Length];
        for (int i = 0; i < result.Length; i++) result[i] = samples[i] / (float)short.MaxValue;
        return result;
    }

    private short[] Made()
    {
        try { return Fitted(making!.Result); }
        catch (AggregateException e)
        {
            Log.Warning($"clip '{Name}' could not be made ({e.InnerException?.Message}); it stays silent");
            return NewSamples(Frames * Channels);
        }
    }

    /// <summary>Made samples, cut or padded with silence to the promised length, so timing and samples agree.</summary>
    private short[] Fitted(short[] made)
    {
        int wanted = Frames * Channels;
        if (made.Length == wanted) return made;
        Log.Warning($"clip '{Name}' was made {made.Length} samples long instead of {wanted}");
        var fitted = NewSamples(wanted);
        made.AsSpan(0, Math.Min(made.Length, wanted)).CopyTo(fitted);
        return fitted;
    }

    /// <summary>An array for samples; a long one is pinned (see <see cref="PinnedFrom"/>).</summary>
    public static short[] NewSamples(int length) =>
        length >= PinnedFrom ? GC.AllocateArray<short>(length, pinned: true) : new short[length];

    private static int CheckedChannels(int channels) =>
        channels is < 1 or > 2 ? throw new ArgumentOutOfRangeException(nameof(channels)) : channels;

    private static short[] ToPcm16(float[] samples)
    {
        var result = NewSamples(samples.Length);
        for (int i = 0; i < samples.Length; i++)
        {
            float s = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
            result[i] = (short)MathF.Round(s * short.MaxValue);
        }
        return result;
    }
}
