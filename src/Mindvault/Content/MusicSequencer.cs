using Mindvault.Platform;

namespace Mindvault.Content;

/// <summary>A note of a pattern: when it starts and how long it is held, in beats, and its MIDI pitch.</summary>
public readonly record struct Note(double Beat, double Beats, int Midi, float Velocity = 1f);

/// <summary>One instrument's line of a track.</summary>
public sealed record MusicPart(Tone Tone, float Volume, IReadOnlyList<Note> Notes, double DetuneCents = 0);

/// <summary>
/// A piece of music as data. A looping track is exactly <see cref="Beats"/> long; a track played once
/// also keeps its last notes' release, so it ends at rest.
/// </summary>
public sealed record MusicTrack(string Name, double Tempo, int Beats, bool Loops, IReadOnlyList<MusicPart> Parts)
{
    public double SecondsPerBeat => 60.0 / Tempo;
    public int LoopSamples => Dsp.Samples(Beats * SecondsPerBeat, MusicSequencer.SampleRate);
}

/// <summary>Renders a track to mono PCM, every track to the same loudness.</summary>
public static class MusicSequencer
{
    /// <summary>
    /// Music is made at half the effects' rate: none of its harmonics reaches 5 kHz, and half the
    /// samples take half the memory and the time. The mixer doubles the rate on the way out.
    /// </summary>
    public const int SampleRate = Dsp.SampleRate / 2;

    /// <summary>How loud every track is made, in LUFS; played at <see cref="MusicTracks.PlayingVolume"/> it is about −21.</summary>
    public const double TrackLoudness = -16.9;

    // A track whose peaks would pass −1 dBFS at that loudness is made quieter instead.
    private const float MostPeak = 0.89f;

    /// <summary>How many samples <see cref="Render"/> makes of the track, worked out without making them.</summary>
    public static int Frames(MusicTrack track) => track.Loops ? track.LoopSamples : Math.Max(track.LoopSamples, Tail(track));

    public static AudioClip Render(MusicTrack track)
    {
        var buffer = new float[Math.Max(track.LoopSamples, Tail(track))];
        foreach (var part in track.Parts) AddPart(buffer, part, track.SecondsPerBeat);

        if (!track.Loops)
        {
            Dsp.Fade(buffer, fadeIn: 0.002, fadeOut: 0.05, SampleRate);
            return Finished(track, buffer);
        }

        // Notes ringing past the loop's end belong to its start when it plays again: fold them back,
        // so the last sample leads into the first as in one endless piece.
        var loop = new float[track.LoopSamples];
        for (int i = 0; i < buffer.Length; i++) loop[i % loop.Length] += buffer[i];
        return Finished(track, loop);
    }

    private static AudioClip Finished(MusicTrack track, float[] samples)
    {
        double gain = Math.Pow(10, (TrackLoudness - Loudness.Integrated(samples, SampleRate)) / 20);
        float peak = 0;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        if (peak * gain > MostPeak) gain = MostPeak / peak;
        for (int i = 0; i < samples.Length; i++) samples[i] *= (float)gain;
        return new AudioClip(track.Name, samples, SampleRate);
    }

    private static int Tail(MusicTrack track) =>
        track.Parts.Max(part => part.Notes.Max(note =>
            Dsp.Samples(note.Beat * track.SecondsPerBeat, SampleRate) + part.Tone.Length(note.Beats * track.SecondsPerBeat, SampleRate)));

    private static void AddPart(float[] buffer, MusicPart part, double secondsPerBeat)
    {
        var detunes = part.DetuneCents == 0 ? [0.0] : new[] { -part.DetuneCents, part.DetuneCents };
        var volume = part.Volume / detunes.Length;
        foreach (var note in part.Notes)
        foreach (var cents in detunes)
        {
            var hertz = Dsp.MidiToHertz(note.Midi + cents / 100);
            part.Tone.Add(buffer, Dsp.Samples(note.Beat * secondsPerBeat, SampleRate), note.Beats * secondsPerBeat, hertz, volume * note.Velocity, SampleRate);
        }
    }
}
