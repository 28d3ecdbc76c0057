namespace Mindvault.Content;

/// <summary>
/// Writing music down: melodies as text ("E5/1 G5/0.5 -/1": pitch and beats, or a rest), chord
/// progressions by name, and the parts that follow a progression (held chords, a bass of roots and
/// fifths, broken chords). Every chord here uses only the white keys, as does every in-game tune:
/// whatever plays together stays in one key.
/// </summary>
public static class Score
{
    public const int BeatsPerBar = 4;

    /// <summary>A chord: its pad voicing around middle C, and the root and fifth its bass plays.</summary>
    public sealed record Chord(int[] Voicing, int Root, int Fifth);

    private static readonly Dictionary<string, Chord> Chords = new()
    {
        ["C"] = new([60, 64, 67], 48, 43),
        ["Dm"] = new([57, 62, 65], 50, 45),
        ["Em"] = new([55, 59, 64], 52, 47),
        ["F"] = new([57, 60, 65], 41, 48),
        ["G"] = new([55, 59, 62], 43, 50),
        ["Am"] = new([57, 60, 64], 45, 52),
    };

    /// <summary>The notes of a melody that starts at <paramref name="beat"/>: tokens "E5/1.5" or "-/1" one after another.</summary>
    public static IEnumerable<Note> Melody(double beat, string tokens, float velocity = 1f)
    {
        foreach (var token in tokens.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            var (pitch, length) = (token[..token.IndexOf('/')], double.Parse(token[(token.IndexOf('/') + 1)..], System.Globalization.CultureInfo.InvariantCulture));
            if (pitch != "-") yield return new Note(beat, length, Midi(pitch), velocity);
            beat += length;
        }
    }

    /// <summary>"C5" → 72.</summary>
    public static int Midi(string pitch) => "C D EF G A B".IndexOf(pitch[0]) + 12 * (pitch[1] - '0' + 1);

    /// <summary>The chords of a progression ("C Am F G"), one a bar from <paramref name="bar"/> on.</summary>
    public static IEnumerable<(double Beat, Chord Chord)> Bars(int bar, string progression) =>
        progression.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select((name, i) => ((double)(bar + i) * BeatsPerBar, Chords[name]));

    /// <summary>Each chord held for its bar.</summary>
    public static IEnumerable<Note> Held(IEnumerable<(double Beat, Chord Chord)> bars, double beats = BeatsPerBar) =>
        bars.SelectMany(b => b.Chord.Voicing.Select(midi => new Note(b.Beat, beats, midi)));

    /// <summary>The root for the first half of each bar, the fifth for the second.</summary>
    public static IEnumerable<Note> RootsAndFifths(IEnumerable<(double Beat, Chord Chord)> bars) =>
        bars.SelectMany(b => new[] { new Note(b.Beat, 1.9, b.Chord.Root), new Note(b.Beat + 2, 1.9, b.Chord.Fifth, 0.85f) });

    /// <summary>Each chord broken in eighths, up its voicing to the octave and back down.</summary>
    public static IEnumerable<Note> Broken(IEnumerable<(double Beat, Chord Chord)> bars, float velocity = 1f)
    {
        foreach (var (beat, chord) in bars)
        {
            int[] v = chord.Voicing;
            int[] order = [v[0], v[1], v[2], v[0] + 12, v[2], v[1], v[0], v[1]];
            for (int i = 0; i < order.Length; i++) yield return new Note(beat + i * 0.5, 0.45, order[i], velocity);
        }
    }

    /// <summary>Chords struck short on the second and fourth beat of each bar.</summary>
    public static IEnumerable<Note> Offbeats(IEnumerable<(double Beat, Chord Chord)> bars, float velocity = 1f) =>
        bars.SelectMany(b => new[] { 1.0, 3.0 }.SelectMany(at => b.Chord.Voicing.Select(midi => new Note(b.Beat + at, 0.4, midi, velocity))));
}
