using Mindvault.Platform;

namespace Mindvault.Content;

/// <summary>
/// The short sounds of the games, synthesised at 44100 Hz mono. Kept soft on purpose: round tones,
/// filtered noise, no harsh highs, each finished with fades so it never clicks.
/// </summary>
public static class SoundSynth
{
    public static AudioClip Click() => Clip("Click", 0.06, 0.45, (t, v) =>
    {
        v.Filter.Process(v.Noise.Next(), 3000);
        // Pitch is the slope of the cycle count, 1350 - 5000t, so it slides from 1350 Hz to 1050
        // Hz at 0.06 s. The noise dies three times faster than the tone and colours only the
        // attack.
        return Dsp.Sine(1350 * t - 2500 * t * t) * (float)Math.Exp(-t / 0.009) + 0.4f * v.Filter.BandPass * (float)Math.Exp(-t / 0.003);
    });

    public static AudioClip Tick() => Clip("Tick", 0.05, 0.35, (t, _) =>
        (Dsp.Sine(2100 * t) + 0.3f * Dsp.Sine(3150 * t)) * (float)Math.Exp(-t / 0.006));

    public static AudioClip Tap() => Glide("Tap", 0.14, 0.55, from: 720, to: 430, decay: 0.03);

    public static AudioClip TileClose() => Glide("TileClose", 0.14, 0.45, from: 470, to: 300, decay: 0.035);

    public static AudioClip Chime()
    {
        // Tone.Add drops whatever runs past the buffer. The second note starts at 0.09 s, holds
        // 0.9 s and releases for 0.08 s, so it ends at 1.07 s and just fits.
        var buffer = new float[Dsp.Samples(1.1)];
        Tone.Bell.Add(buffer, 0, 0.8, Dsp.MidiToHertz(84), 0.8f);
        Tone.Bell.Add(buffer, Dsp.Samples(0.09), 0.9, Dsp.MidiToHertz(91), 0.7f);
        return Finished("Chime", buffer, 0.6f);
    }

    public static AudioClip Wrong() => Clip("Wrong", 0.42, 0.6, (t, v) =>
    {
        var cycles = 175 * t - 70 * t * t;
        // The overtones are multiples of the same cycle count, so they glide down together with
        // the fundamental.
        var hollow = Dsp.Sine(cycles) + Dsp.Sine(3 * cycles) / 9f + Dsp.Sine(5 * cycles) / 25f;
        v.Filter.Process(hollow, 900);
        return v.Filter.LowPass * Dsp.Ramp(t, 0.006) * (float)Math.Exp(-t / 0.12);
    });

    public static AudioClip Whoosh() => Clip("Whoosh", 0.5, 0.45, (t, v) =>
    {
        // The 0.5 repeats the clip length and must change with it: the arch is zero at both ends
        // and peaks at 0.25 s, where the filter reaches 2550 Hz.
        var shape = Math.Sin(Math.PI * t / 0.5);
        v.Filter.Process(v.Noise.Next(), 350 + 2200 * shape, resonance: 1.4f);
        return v.Filter.BandPass * (float)(shape * shape);
    });

    /// <summary>A camera shutter: two short filtered clacks, the second softer.</summary>
    public static AudioClip Shutter() => Clip("Shutter", 0.2, 0.55, (t, v) =>
    {
        v.Filter.Process(v.Noise.Next(), 2400, resonance: 1.2f);
        var second = t < 0.08 ? 0f : 0.6f * (float)Math.Exp(-(t - 0.08) / 0.012);
        return v.Filter.BandPass * ((float)Math.Exp(-t / 0.01) + second);
    });

    public static AudioClip Win()
    {
        var buffer = new float[Dsp.Samples(1.55)];
        int[] rising = [72, 76, 79, 84];
        for (int i = 0; i < rising.Length; i++)
            Tone.Bell.Add(buffer, Dsp.Samples(0.14 * i), 0.3, Dsp.MidiToHertz(rising[i]), 0.7f);
        // The chord enters at 0.56 s, which is 4 * 0.14, the next beat after the four rising
        // notes.
        foreach (var midi in new[] { 84, 88, 91 })
            Tone.Keys.Add(buffer, Dsp.Samples(0.56), 0.6, Dsp.MidiToHertz(midi), 0.45f);
        return Finished("Win", buffer, 0.7f, fadeOut: 0.3);
    }

    /// <summary>The falling figure of <see cref="Lose"/>: E C A, in the key of the loss tune and the in-game music under it.</summary>
    public static readonly IReadOnlyList<int> LoseNotes = [64, 60, 57];

    public static AudioClip Lose()
    {
        var buffer = new float[Dsp.Samples(1.3)];
        var falling = LoseNotes;
        for (int i = 0; i < falling.Count; i++)
            Tone.Soft.Add(buffer, Dsp.Samples(0.24 * i), i == falling.Count - 1 ? 0.5 : 0.2, Dsp.MidiToHertz(falling[i]), 0.7f);
        return Finished("Lose", buffer, 0.55f, fadeOut: 0.2);
    }

    public static AudioClip Bomb() => Clip("Bomb", 1.3, 0.85, (t, v) =>
    {
        var thump = Dsp.Sine(68 * t - 14 * t * t) * (float)Math.Exp(-t / 0.28);
        v.Filter.Process(v.Noise.Next(), 200 + 2800 * Math.Exp(-t / 0.12));
        var rumble = v.Filter.LowPass * (float)Math.Exp(-t / 0.3);
        return (thump + 0.9f * rumble) * Dsp.Ramp(t, 0.004);
    });

    /// <summary>A pop, then crackle: grains of a few milliseconds, each rising and falling smoothly, so none clicks.</summary>
    public static AudioClip Firework()
    {
        var buffer = new float[Dsp.Samples(0.8)];
        var noise = new Noise(7);
        var filter = new Filter();
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = (double)i / Dsp.SampleRate;
            filter.Process(noise.Next(), 1600, resonance: 1.2f);
            buffer[i] = filter.BandPass * (float)Math.Exp(-t / 0.015) + 0.5f * Dsp.Sine(190 * t) * (float)Math.Exp(-t / 0.03);
        }
        AddCrackle(buffer);
        return Finished("Firework", buffer, 0.6f);
    }

    /// <summary>Sparse bright ticks after the pop, thinning out: each a short tone under a raised-cosine window.</summary>
    private static void AddCrackle(float[] buffer)
    {
        var chance = new Noise(11);
        int start = Dsp.Samples(0.08);
        for (int at = start; at < buffer.Length; at++)
        {
            if (chance.Next() < 0.9975f) continue;
            double since = (double)(at - start) / Dsp.SampleRate;
            int length = Dsp.Samples(0.002 + 0.0015 * (chance.Next() + 1));
            float level = 0.8f * Math.Abs(chance.Next()) * (float)Math.Exp(-since / 0.25);
            double hertz = 3000 + 1000 * chance.Next();
            for (int i = 0; i < length && at + i < buffer.Length; i++)
            {
                double x = (double)i / length;
                buffer[at + i] += level * Dsp.Sine(hertz * i / Dsp.SampleRate) * (1 - Dsp.Sine(0.25 + x)) / 2;
            }
            at += length;
        }
    }

    /// <summary>A short soft knock whose pitch falls, as of a wooden tile.</summary>
    private static AudioClip Glide(string name, double seconds, double peak, double from, double to, double decay) =>
        Clip(name, seconds, peak, (t, v) =>
        {
            // Integral of a pitch moving linearly from one value to the other; multiplying the
            // current pitch by t would overshoot the target. For Tap the slope is 720 Hz at 0 and
            // 430 Hz at 0.14 s.
            var cycles = from * t + (to - from) * t * t / (2 * seconds);
            v.Filter.Process(v.Noise.Next(), 1800);
            return Dsp.Sine(cycles) * (float)Math.Exp(-t / decay) + 0.35f * v.Filter.LowPass * (float)Math.Exp(-t / 0.004);
        });

    /// <summary>The noise source and filter of one sound; they keep their state from sample to sample.</summary>
    private sealed class Voice(uint seed)
    {
        public Noise Noise = new(seed);
        /// <summary>
        /// Keep this a plain mutable field: Filter is a value type, and through a readonly field or
        /// a property Process would update a copy and lose its state.
        /// </summary>
        public Filter Filter;
    }

    /// <summary>Renders sample by sample from a function of the time in seconds.</summary>
    private static AudioClip Clip(string name, double seconds, double peak, Func<double, Voice, float> generator)
    {
        var buffer = new float[Dsp.Samples(seconds)];
        // Seeding with the sample count repeats the same noise on each render; sounds of equal
        // length, such as Tap and TileClose, share a seed.
        var voice = new Voice((uint)buffer.Length);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = generator((double)i / Dsp.SampleRate, voice);
        return Finished(name, buffer, (float)peak);
    }

    private static AudioClip Finished(string name, float[] buffer, float peak, double fadeOut = 0.02) =>
        new(name, Dsp.Finish(buffer, peak, fadeOut: fadeOut), Dsp.SampleRate);
}
