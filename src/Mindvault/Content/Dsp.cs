using System.Runtime.CompilerServices;

namespace Mindvault.Content;

/// <summary>The small signal toolkit the synthesised sounds and music are made of.</summary>
public static class Dsp
{
    public const int SampleRate = 44100;

    private const int TableSize = 4096;
    private const int TableShift = 20;
    private const uint TableFractionMask = (1u << TableShift) - 1;
    private static readonly float[] SineTable = BuildSineTable();

    public static int Samples(double seconds, int rate = SampleRate) => (int)Math.Round(seconds * rate);

    /// <summary>sin(2π·cycles), read from a table.</summary>
    public static float Sine(double cycles)
    {
        var position = (cycles >= 0 && cycles < 1 ? cycles : cycles - Math.Floor(cycles)) * TableSize;
        var index = (int)position;
        var frac = (float)(position - index);
        return SineTable[index] + (SineTable[index + 1] - SineTable[index]) * frac;
    }

    /// <summary>
    /// A whole turn is 2³², so an oscillator's phase wraps by itself and indexes the table with a shift:
    /// the music renders tens of millions of these.
    /// </summary>
    public static uint PhaseStep(double hertz, int rate = SampleRate) => (uint)(long)Math.Round(hertz / rate * 4294967296.0);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(uint phase)
    {
        var index = (int)(phase >> TableShift);
        var frac = (phase & TableFractionMask) * (1f / (TableFractionMask + 1));
        return SineTable[index] + (SineTable[index + 1] - SineTable[index]) * frac;
    }

    public static double MidiToHertz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>A smooth 0 → 1 step over <paramref name="length"/> (flat at both ends), so edges never click.</summary>
    public static float Ramp(double t, double length)
    {
        if (t <= 0) return 0f;
        if (t >= length) return 1f;
        var x = (float)(t / length);
        return x * x * (3 - 2 * x);
    }

    /// <summary>Scales a sound to the given peak and fades its first and last moments to silence.</summary>
    public static float[] Finish(float[] samples, float peak, double fadeIn = 0.002, double fadeOut = 0.02)
    {
        Normalise(samples, peak);
        Fade(samples, fadeIn, fadeOut, SampleRate);
        return samples;
    }

    /// <summary>Fades the first and last moments of a sound (of samples at <paramref name="rate"/>) from and to silence.</summary>
    public static void Fade(float[] samples, double fadeIn, double fadeOut, int rate)
    {
        int fadeInSamples = Math.Min(Samples(fadeIn, rate), samples.Length / 2);
        int fadeOutSamples = Math.Min(Samples(fadeOut, rate), samples.Length / 2);
        for (int i = 0; i < fadeInSamples; i++) samples[i] *= Ramp(i, fadeInSamples);
        for (int i = 0; i < fadeOutSamples; i++) samples[samples.Length - 1 - i] *= Ramp(i, fadeOutSamples);
    }

    public static void Normalise(float[] samples, float peak)
    {
        var loudest = 0f;
        foreach (var s in samples) loudest = Math.Max(loudest, Math.Abs(s));
        if (loudest <= 0) return;
        var gain = peak / loudest;
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    private static float[] BuildSineTable()
    {
        var table = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) table[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        return table;
    }
}

/// <summary>Seeded white noise in −1 … 1, so every sound is the same at every start.</summary>
public struct Noise(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}

/// <summary>A state-variable filter giving low-pass and band-pass at a cutoff that may change every sample.</summary>
public struct Filter
{
    private float low;
    private float band;

    public float LowPass { get; private set; }
    public float BandPass { get; private set; }

    public void Process(float input, double cutoffHz, float resonance = 0.7f)
    {
        var f = (float)(2 * Math.Sin(Math.PI * Math.Min(cutoffHz, Dsp.SampleRate / 6.0) / Dsp.SampleRate));
        var damping = 1f / Math.Max(resonance, 0.5f);
        low += f * band;
        var high = input - low - damping * band;
        band += f * high;
        LowPass = low;
        BandPass = band;
    }
}
