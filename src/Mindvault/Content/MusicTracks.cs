namespace Mindvault.Content;

/// <summary>The pieces of music: a calm background loop, a lighter one for the game list, a bright loop for a new best score, a short sad figure.</summary>
public static class MusicTracks
{
    // MIDI pitches used below, to keep the patterns readable.
    private const int F2 = 41, G2 = 43, A2 = 45, B2 = 47, C3 = 48, D3 = 50, E3 = 52, F3 = 53, G3 = 55, A3 = 57, B3 = 59;
    private const int C4 = 60, D4 = 62, E4 = 64, F4 = 65, G4 = 67, A4 = 69, B4 = 71;
    private const int C5 = 72, D5 = 74, E5 = 76, F5 = 77, G5 = 79, A5 = 81, B5 = 83, C6 = 84;

    /// <summary>C major at 80 beats a minute, eight bars of four: C Am F G | C Am Dm G, 24 s.</summary>
    public static readonly MusicTrack Music = new("Music", Tempo: 80, Beats: 32, Loops: true, Peak: 0.7f,
    [
        new MusicPart(Tone.Keys, 0.55f, Line(
            (0, 1, E5), (1, 1, G5), (2, 1.5, A5), (3.5, 0.5, G5),
            (4, 2, E5), (6, 1, C5), (7, 1, D5),
            (8, 1, C5), (9, 1, A4), (10, 1.5, C5), (11.5, 0.5, D5),
            (12, 3, D5),
            (16, 1, E5), (17, 1, G5), (18, 1.5, C6), (19.5, 0.5, A5),
            (20, 2, G5), (22, 1, E5), (23, 1, G5),
            (24, 1, F5), (25, 1, E5), (26, 2, D5),
            (28, 1.5, D5), (29.5, 0.5, C5), (30, 2, B4))),
        new MusicPart(Tone.Bass, 0.5f, Line(
            (0, 2, C3), (2, 2, G2), (4, 2, A2), (6, 2, E3), (8, 2, F3), (10, 2, C3), (12, 2, G2), (14, 2, D3),
            (16, 2, C3), (18, 2, G2), (20, 2, A2), (22, 2, E3), (24, 2, D3), (26, 2, A2), (28, 2, G2), (30, 2, B2))),
        new MusicPart(Tone.Pad, 0.16f, Chords(4,
            [C4, E4, G4], [A3, C4, E4], [A3, C4, F4], [G3, B3, D4],
            [C4, E4, G4], [A3, C4, E4], [A3, D4, F4], [G3, B3, D4]), DetuneCents: 6),
    ]);

    /// <summary>The game list's loop, in F major at 92 beats a minute: F Dm Bb C, twice, 21 s.</summary>
    public static readonly MusicTrack SelectMusic = new("SelectMusic", Tempo: 92, Beats: 32, Loops: true, Peak: 0.65f,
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

    /// <summary>Brighter and quicker: C F G C at 120 beats a minute, 8 s.</summary>
    public static readonly MusicTrack NewBestScore = new("NewBestScore", Tempo: 120, Beats: 16, Loops: true, Peak: 0.75f,
    [
        new MusicPart(Tone.Bell, 0.5f, Line(
            (0, 0.5, C5), (0.5, 0.5, E5), (1, 0.5, G5), (1.5, 0.5, C6), (2, 1, G5), (3, 1, E5),
            (4, 0.5, A4), (4.5, 0.5, C5), (5, 0.5, F5), (5.5, 0.5, A5), (6, 1, F5), (7, 1, C5),
            (8, 0.5, B4), (8.5, 0.5, D5), (9, 0.5, G5), (9.5, 0.5, B5), (10, 1, G5), (11, 1, D5),
            (12, 0.5, C5), (12.5, 0.5, E5), (13, 0.5, G5), (13.5, 0.5, E5), (14, 2, C6))),
        new MusicPart(Tone.Bass, 0.5f, Line(
            (0, 1, C3), (1, 1, G3), (2, 1, C3), (3, 1, G3), (4, 1, F3), (5, 1, C3 + 12), (6, 1, F3), (7, 1, C3 + 12),
            (8, 1, G2), (9, 1, D3), (10, 1, G2), (11, 1, D3), (12, 1, C3), (13, 1, G3), (14, 1, C3), (15, 1, G2))),
        new MusicPart(Tone.Pad, 0.14f, Chords(4, [C4, E4, G4], [A3, C4, F4], [B3, D4, G4], [C4, E4, G4]), DetuneCents: 7),
    ]);

    /// <summary>A falling A-minor figure, 3 s, played once.</summary>
    public static readonly MusicTrack LooseMusic = new("LooseMusic", Tempo: 80, Beats: 4, Loops: false, Peak: 0.6f,
    [
        new MusicPart(Tone.Soft, 0.6f, Line((0, 0.75, E5), (0.75, 0.75, D5), (1.5, 0.75, C5), (2.25, 1.25, A4))),
        new MusicPart(Tone.Bass, 0.4f, Line((0, 1.5, A2), (1.5, 2, F2))),
        new MusicPart(Tone.Pad, 0.15f, Chords(1.5, [A3, C4, E4], [F3, A3, D4]), DetuneCents: 5),
    ]);

    private static Note[] Line(params (double Beat, double Beats, int Midi)[] notes) =>
        notes.Select(n => new Note(n.Beat, n.Beats, n.Midi)).ToArray();

    /// <summary>Chords one after another, each held for the given number of beats.</summary>
    private static Note[] Chords(double beatsEach, params int[][] chords) =>
        chords.SelectMany((chord, i) => chord.Select(midi => new Note(i * beatsEach, beatsEach, midi))).ToArray();
}
