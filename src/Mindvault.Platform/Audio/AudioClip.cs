namespace Mindvault.Platform;

/// <summary>
/// A sound in memory as interleaved 16-bit PCM, what the sound card is given. It is made from float
/// samples in −1 … 1; louder ones are clipped and a sample that is not a number falls silent.
/// </summary>
public sealed class AudioClip
{
    private static int nextId;

    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        Pcm = ToPcm16(samples);
        SampleRate = sampleRate;
        Channels = channels;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }
    public string Name { get; }
    public short[] Pcm { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public int Frames => Pcm.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>The samples back in −1 … 1 (a new array).</summary>
    public float[] ToFloats()
    {
        var result = new float[Pcm.Length];
        for (int i = 0; i < result.Length; i++) result[i] = Pcm[i] / (float)short.MaxValue;
        return result;
    }

    private static short[] ToPcm16(float[] samples)
    {
        var result = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
            result[i] = (short)MathF.Round(s * short.MaxValue);
        }
        return result;
    }
}
