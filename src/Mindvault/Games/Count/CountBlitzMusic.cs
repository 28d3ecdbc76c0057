using Mindvault.Content;
using Mindvault.Platform;

namespace Mindvault.Games.Count;

/// <summary>The blitz game's own music: a driving A-minor loop at 140 beats a minute, under 7 s.</summary>
public static class CountBlitzMusic
{
    private const int A2 = 45, C3 = 48, D3 = 50, E3 = 52, G2 = 43, F2 = 41;
    private const int A4 = 69, B4 = 71, C5 = 72, D5 = 74, E5 = 76, G5 = 79;

    public static readonly MusicTrack Track = new("BlitzMusic", Tempo: 140, Beats: 16, Loops: true,
    [
        new MusicPart(Tone.Keys, 0.45f, Eighths(
            E5, C5, A4, C5, E5, C5, A4, C5,
            D5, B4, G5, B4, D5, B4, G5, B4,
            C5, A4, E5, A4, C5, A4, E5, A4,
            B4, D5, E5, D5, B4, D5, E5, G5)),
        new MusicPart(Tone.Bass, 0.55f, Quarters(A2, A2, E3, A2, G2, G2, D3, G2, F2, F2, C3, F2, E3, E3, G2, E3)),
    ]);

    private static readonly Lazy<AudioClip> Clip = new(() => MusicCache.Shared.Clip(Track));

    /// <summary>The loop; the first ask sets a worker reading or making it.</summary>
    public static AudioClip Get() => Clip.Value;

    private static Note[] Eighths(params int[] pitches) =>
        pitches.Select((midi, i) => new Note(i * 0.5, 0.45, midi)).ToArray();

    private static Note[] Quarters(params int[] pitches) =>
        pitches.Select((midi, i) => new Note(i, 0.9, midi)).ToArray();
}
