using Mindvault.Platform;

namespace Mindvault.Content;

/// <summary>A note of a pattern: when it starts and how long it is held, in beats, and its MIDI pitch.</summary>
public readonly record struct Note(double Beat, double Beats, int Midi, float Velocity = 1f);

/// <summary>One instrument's line of a track.</summary>
public sealed record MusicPart(Tone Tone, float Volume, IReadOnlyList<Note> Notes, double DetuneCents = 0);

/// <summary>
/// A piece of music as data. A looping track is exactly <see cref="Beats"/> long; a track that does not
/// loop also keeps its last notes' release and then ends.
/// </summary>
public sealed record MusicTrack(string Name, double Tempo, int Beats, bool Loops, float Peak, IReadOnlyList<MusicPart> Parts)
{
    public double SecondsPerBeat => 60.0 / Tempo;
    public int LoopSamples => Dsp.Samples(Beats * SecondsPerBeat);
}

/// <summary>Renders a track to PCM at 44100 Hz mono.</summary>
public static class MusicSequencer
{
    public static AudioClip Render(MusicTrack track)
    {
        var tail = track.Parts.Max(part => part.Notes.Max(note => part.Tone.Length((note.Beat + note.Beats) * track.SecondsPerBeat)));
        var buffer = new float[Math.Max(track.LoopSamples, tail)];
        foreach (var part in track.Parts) AddPart(buffer, part, track.SecondsPerBeat);

        if (!track.Loops) return new AudioClip(track.Name, Dsp.Finish(buffer, track.Peak, fadeOut: 0.05), Dsp.SampleRate);

        // Notes ringing past the loop's end belong to its start when it plays again: fold them back,
        // so the last sample leads into the first as in one endless piece.
        var loop = new float[track.LoopSamples];
        for (int i = 0; i < buffer.Length; i++) loop[i % loop.Length] += buffer[i];
        Dsp.Normalise(loop, track.Peak);
        return new AudioClip(track.Name, loop, Dsp.SampleRate);
    }

    private static void AddPart(float[] buffer, MusicPart part, double secondsPerBeat)
    {
        var detunes = part.DetuneCents == 0 ? [0.0] : new[] { -part.DetuneCents, part.DetuneCents };
        var volume = part.Volume / detunes.Length;
        foreach (var note in part.Notes)
        foreach (var cents in detunes)
        {
            var hertz = Dsp.MidiToHertz(note.Midi + cents / 100);
            part.Tone.Add(buffer, Dsp.Samples(note.Beat * secondsPerBeat), note.Beats * secondsPerBeat, hertz, volume * note.Velocity);
        }
    }
}
