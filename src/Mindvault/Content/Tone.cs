using System.Buffers;

namespace Mindvault.Content;

/// <summary>
/// How a pitched note sounds: the strength of each harmonic and its envelope. Attack rises smoothly,
/// the level then falls towards <see cref="Sustain"/> with time constant <see cref="Decay"/>, and
/// after the held time it fades out over <see cref="Release"/>.
/// </summary>
public sealed record Tone(float[] Harmonics, double Attack, double Decay, float Sustain, double Release)
{
    /// <summary>Bell-like pluck for chimes and melodies.</summary>
    public static readonly Tone Bell = new([1f, 0.28f, 0.12f, 0.04f], 0.004, 0.35, 0f, 0.08);

    /// <summary>Soft electric-piano voice for the background melody.</summary>
    public static readonly Tone Keys = new([1f, 0.22f, 0.06f], 0.01, 0.5, 0.25f, 0.3);

    /// <summary>Round, warm bass.</summary>
    public static readonly Tone Bass = new([1f, 0.35f, 0.1f], 0.012, 0.6, 0.45f, 0.2);

    /// <summary>Slow, quiet chord pad.</summary>
    public static readonly Tone Pad = new([1f, 0.15f, 0.05f], 0.6, 2.0, 0.7f, 1.0);

    /// <summary>Mellow, hollow voice for sad figures.</summary>
    public static readonly Tone Soft = new([1f, 0f, 0.1f, 0f, 0.03f], 0.02, 0.45, 0.3f, 0.25);

    /// <summary>Samples the note takes, release included.</summary>
    public int Length(double held, int rate = Dsp.SampleRate) => Dsp.Samples(held + Release, rate);

    /// <summary>Adds one note into the buffer (of samples at <paramref name="rate"/>); parts outside it are dropped.</summary>
    public void Add(float[] buffer, int start, double held, double hertz, float volume, int rate = Dsp.SampleRate)
    {
        int length = Length(held, rate);
        int first = Math.Max(0, -start);
        int count = Math.Min(length, buffer.Length - start) - first;
        if (count <= 0) return;

        // A music loop adds millions of samples, so the envelope is worked out once per note and each
        // harmonic then runs as its own tight loop over a wrapping integer phase.
        var levels = ArrayPool<float>.Shared.Rent(length);
        try
        {
            FillEnvelope(levels.AsSpan(0, length), held, rate);
            for (int h = 0; h < Harmonics.Length; h++)
                if (Harmonics[h] != 0)
                {
                    uint step = Dsp.PhaseStep(hertz * (h + 1), rate);
                    AddHarmonic(buffer.AsSpan(start + first, count), levels.AsSpan(first, count), step, (uint)first * step, Harmonics[h] * volume);
                }
        }
        finally
        {
            ArrayPool<float>.Shared.Return(levels);
        }
    }

    private void FillEnvelope(Span<float> levels, double held, int rate)
    {
        int attack = Math.Min(Dsp.Samples(Attack, rate), levels.Length);
        int release = Math.Clamp(Dsp.Samples(held, rate), attack, levels.Length);
        for (int i = 0; i < attack; i++) levels[i] = Dsp.Ramp(i, attack);

        double excess = 1, step = Math.Exp(-1.0 / (Decay * rate));
        for (int i = attack; i < release; i++, excess *= step) levels[i] = (float)(Sustain + (1 - Sustain) * excess);

        var releaseLevel = (float)Level(held);
        int releaseLength = levels.Length - release;
        for (int i = release; i < levels.Length; i++) levels[i] = releaseLevel * (1 - Dsp.Ramp(i - release, releaseLength));
    }

    private static void AddHarmonic(Span<float> target, ReadOnlySpan<float> levels, uint step, uint phase, float amplitude)
    {
        for (int i = 0; i < target.Length; i++, phase += step) target[i] += levels[i] * amplitude * Dsp.Sine(phase);
    }

    private double Level(double t) =>
        t < Attack ? Dsp.Ramp(t, Attack) : Sustain + (1 - Sustain) * Math.Exp(-(t - Attack) / Decay);
}
