using static Mindvault.Content.Score;

namespace Mindvault.Content;

/// <summary>
/// The pieces of music: three in-game tracks of a minute or more, each played once from silence to
/// silence (C major and A minor, the white keys only, like the loss sound and tune that may sound
/// over them); a lighter loop for the game list; a bright tune for a new best score; a short sad
/// figure for a loss.
/// </summary>
public static class MusicTracks
{
    /// <summary>The volume every music source plays at: the tracks are made equally loud, so they are heard so.</summary>
    public const float PlayingVolume = 0.6f;

    // MIDI pitches of the shorter pieces below, to keep their patterns readable.
    private const int F2 = 41, G2 = 43, A2 = 45, B2 = 47, C3 = 48, D3 = 50, E3 = 52, F3 = 53, G3 = 55, A3 = 57, B3 = 59;
    private const int C4 = 60, D4 = 62, E4 = 64, F4 = 65, G4 = 67, A4 = 69, B4 = 71;
    private const int C5 = 72, D5 = 74, E5 = 76, F5 = 77, G5 = 79, A5 = 81, B5 = 83, C6 = 84;

    /// <summary>
    /// Calm, in C major at 80 beats a minute, 28 bars (84 s): pad and bass alone, the melody (C Am F G | C Am Dm G),
    /// a second theme (F G Em Am | F G C G), the melody again, and a close on C.
    /// </summary>
    public static readonly MusicTrack Music = Calm();

    /// <summary>
    /// Quiet, in A minor at 72 beats a minute, 28 bars (93 s) over broken chords: a soft melody over Am F C G | Am F G Am,
    /// a second one over Dm Am G C | F Dm Em Am, the first again, and a close on A minor.
    /// </summary>
    public static readonly MusicTrack DuskMusic = Dusk();

    /// <summary>
    /// Light, in C major at 100 beats a minute, 28 bars (67 s) with chords on the off-beats: a bell melody over
    /// C G Am F | C G F C, a lower second theme over Am Em F C | Dm G C G, the bell again, and a close on C.
    /// </summary>
    public static readonly MusicTrack BrookMusic = Brook();

    /// <summary>The in-game tracks, in the order they are made.</summary>
    public static readonly MusicTrack[] Playlist = [Music, DuskMusic, BrookMusic];

    /// <summary>The game list's loop, in F major at 92 beats a minute: F Dm Bb C, twice, 21 s.</summary>
    public static readonly MusicTrack SelectMusic = new("SelectMusic", Tempo: 92, Beats: 32, Loops: true,
    [
        new MusicPart(Tone.Bell, 0.4f, Line(
            (0, 1, A4), (1, 1, C5), (2, 2, F5), (4, 1, D5), (5, 1, F5), (6, 2, A5),
            (8, 1, G5), (9, 1, F5), (10, 2, D5), (12, 1, E5), (13, 1, G5), (14, 2, C5),
            (16, 1, A4), (17, 1, C5), (18, 2, F5), (20, 1, A5), (21, 1, G5), (22, 2, F5),
            (24, 1, D5), (25, 1, F5), (26, 2, G5), (28, 2, E5), (30, 2, F5))),
        new MusicPart(Tone.Bass, 0.45f, Line(
            (0, 4, F2 + 12), (4, 4, D3), (8, 4, A2 + 1), (12, 4, C3),
            (16, 4, F2 + 12), (20, 4, D3), (24, 4, A2 + 1), (28, 4, C3))),
        new MusicPart(Tone.Pad, 0.15f, Chords(4,
            [F3, A3, C4], [D4, F4, A3], [F3, A3 + 1, D4], [E3, G3, C4],
            [F3, A3, C4], [D4, F4, A3], [F3, A3 + 1, D4], [E3, G3, C4]), DetuneCents: 6),
    ]);

    /// <summary>Brighter and quicker: C F G C at 120 beats a minute, 8 s, then its last chord rings out.</summary>
    public static readonly MusicTrack NewBestScore = new("NewBestScore", Tempo: 120, Beats: 16, Loops: false,
    [
        new MusicPart(Tone.Bell, 0.5f, Line(
            (0, 0.5, C5), (0.5, 0.5, E5), (1, 0.5, G5), (1.5, 0.5, C6), (2, 1, G5), (3, 1, E5),
            (4, 0.5, A4), (4.5, 0.5, C5), (5, 0.5, F5), (5.5, 0.5, A5), (6, 1, F5), (7, 1, C5),
            (8, 0.5, B4), (8.5, 0.5, D5), (9, 0.5, G5), (9.5, 0.5, B5), (10, 1, G5), (11, 1, D5),
            (12, 0.5, C5), (12.5, 0.5, E5), (13, 0.5, G5), (13.5, 0.5, E5), (14, 2, C6))),
        new MusicPart(Tone.Bass, 0.5f, Line(
            (0, 1, C3), (1, 1, G3), (2, 1, C3), (3, 1, G3), (4, 1, F3), (5, 1, C3 + 12), (6, 1, F3), (7, 1, C3 + 12),
            (8, 1, G2), (9, 1, D3), (10, 1, G2), (11, 1, D3), (12, 1, C3), (13, 1, G3), (14, 2, C3))),
        new MusicPart(Tone.Pad, 0.14f, Chords(4, [C4, E4, G4], [A3, C4, F4], [B3, D4, G4], [C4, E4, G4]), DetuneCents: 7),
    ]);

    /// <summary>A falling A-minor figure, 3 s, played once.</summary>
    public static readonly MusicTrack LooseMusic = new("LooseMusic", Tempo: 80, Beats: 4, Loops: false,
    [
        new MusicPart(Tone.Soft, 0.6f, Line((0, 0.75, E5), (0.75, 0.75, D5), (1.5, 0.75, C5), (2.25, 1.25, A4))),
        new MusicPart(Tone.Bass, 0.4f, Line((0, 1.5, A2), (1.5, 2, F2))),
        new MusicPart(Tone.Pad, 0.15f, Chords(1.5, [A3, C4, E4], [F3, A3, D4]), DetuneCents: 5),
    ]);

    private static MusicTrack Calm()
    {
        var theme = new Section("C Am F G C Am Dm G", Tone.Keys, """
            E5/1 G5/1 A5/1.5 G5/0.5 E5/2 C5/1 D5/1 C5/1 A4/1 C5/1.5 D5/0.5 D5/4
            E5/1 G5/1 C6/1.5 A5/0.5 G5/2 E5/1 G5/1 F5/1 E5/1 D5/2 D5/1.5 C5/0.5 B4/2
            """);
        var second = new Section("F G Em Am F G C G", Tone.Keys, """
            C5/1.5 D5/0.5 E5/1 F5/1 G5/2 D5/1 E5/1 E5/1.5 G5/0.5 B5/1 G5/1 A5/3 -/1
            A5/1 G5/1 F5/1 A5/1 G5/1.5 F5/0.5 E5/1 D5/1 E5/2 C5/1 D5/1 D5/2 B4/2
            """);
        return Piece("Music", 80, Texture.Plain,
            new Section("C Am"), theme, second, theme, new Section("F C", Tone.Keys, "A5/2 G5/1 F5/1 E5/4"));
    }

    private static MusicTrack Dusk()
    {
        var theme = new Section("Am F C G Am F G Am", Tone.Soft, """
            E5/2 C5/1 D5/1 C5/1.5 A4/0.5 F5/2 E5/1 G5/1 E5/1 C5/1 D5/3 -/1
            E5/2 A5/1 G5/1 F5/1.5 E5/0.5 C5/2 D5/1 B4/1 D5/1 G5/1 A4/3 -/1
            """);
        var second = new Section("Dm Am G C F Dm Em Am", Tone.Soft, """
            F5/2 E5/1 D5/1 C5/2 E5/2 D5/1.5 B4/0.5 G4/2 E5/2 G5/2
            A5/2 G5/1 F5/1 F5/1 E5/1 D5/1 F5/1 E5/2 B4/1 D5/1 C5/2 B4/1 A4/1
            """);
        return Piece("DuskMusic", 72, Texture.Broken,
            new Section("Am F"), theme, second, theme, new Section("F Am", Tone.Soft, "F5/2 E5/1 C5/1 A4/4"));
    }

    private static MusicTrack Brook()
    {
        const string opening = """
            G5/0.5 E5/0.5 G5/1 C6/1 G5/1 B5/1 A5/0.5 G5/0.5 D5/2 C6/1 B5/0.5 A5/0.5 E5/1 A5/1 A5/1.5 G5/0.5 F5/2
            E5/0.5 G5/0.5 C6/1 B5/1 G5/1 D6/1 B5/1 G5/2
            """;
        var second = new Section("Am Em F C Dm G C G", Tone.Keys, """
            E5/1.5 D5/0.5 C5/1 E5/1 B4/2 G4/1 B4/1 C5/1.5 D5/0.5 A4/2 G4/1 C5/1 E5/2
            F5/1.5 E5/0.5 D5/1 A4/1 B4/1 D5/1 G5/2 E5/1 D5/1 C5/1 E5/1 D5/3 -/1
            """);
        return Piece("BrookMusic", 100, Texture.Offbeats,
            new Section("C G"),
            new Section("C G Am F C G F C", Tone.Bell, opening + " A5/1 G5/1 F5/1 E5/1 E5/2 C5/2"),
            second,
            new Section("C G Am F C G F C", Tone.Bell, opening + " C6/1 A5/1 F5/1 A5/1 G5/3 -/1"),
            new Section("F C", Tone.Bell, "A5/2 G5/2 C6/4"));
    }

    /// <summary>A stretch of a track: a progression of one chord a bar, and the melody over it on its own voice, if any.</summary>
    private sealed record Section(string Progression, Tone? Voice = null, string? Melody = null);

    /// <summary>What plays beside the pad, the bass and the melodies.</summary>
    private enum Texture { Plain, Broken, Offbeats }

    /// <summary>
    /// The sections one after another: a pad holds their chords and a bass walks the roots and fifths;
    /// the last chord is held two bars and rings out.
    /// </summary>
    private static MusicTrack Piece(string name, double tempo, Texture texture, params Section[] sections)
    {
        var chords = new List<(double Beat, Chord Chord)>();
        var melodies = new Dictionary<Tone, List<Note>>();
        foreach (var section in sections)
        {
            int bar = chords.Count;
            if (section is { Voice: { } voice, Melody: { } melody })
            {
                if (!melodies.TryGetValue(voice, out var notes)) melodies[voice] = notes = new List<Note>();
                notes.AddRange(Melody(bar * BeatsPerBar, melody));
            }
            chords.AddRange(Bars(bar, section.Progression));
        }
        var body = chords.Take(chords.Count - 1).ToList();
        var last = chords[^1];
        var parts = new List<MusicPart>
        {
            new(Tone.Pad, 0.16f, [.. Held(body), .. Held([last], 2 * BeatsPerBar)], DetuneCents: 6),
            new(Tone.Bass, 0.5f, [.. RootsAndFifths(body), new Note(last.Beat, 2 * BeatsPerBar, last.Chord.Root)]),
        };
        foreach (var (voice, notes) in melodies) parts.Add(new MusicPart(voice, voice == Tone.Bell ? 0.45f : 0.55f, notes));
        if (texture == Texture.Broken) parts.Add(new MusicPart(Tone.Bell, 0.14f, Broken(body).ToArray()));
        if (texture == Texture.Offbeats) parts.Add(new MusicPart(Tone.Keys, 0.09f, Offbeats(body).ToArray()));
        return new MusicTrack(name, tempo, (chords.Count + 1) * BeatsPerBar, Loops: false, parts);
    }

    private static Note[] Line(params (double Beat, double Beats, int Midi)[] notes) =>
        notes.Select(n => new Note(n.Beat, n.Beats, n.Midi)).ToArray();

    /// <summary>Chords one after another, each held for the given number of beats.</summary>
    private static Note[] Chords(double beatsEach, params int[][] chords) =>
        chords.SelectMany((chord, i) => chord.Select(midi => new Note(i * beatsEach, beatsEach, midi))).ToArray();
}
