/*
 * Measures the clips themselves, without the mixer: format, loudness, clicks, and how each starts,
 * ends or loops. The theories run over AllNames, so a name added to SoundLibrary.Names is tested
 * without further work. The remaining tests cover the playlist's lengths, a shared key, the reuse
 * of made clips and unknown names.
 */
using Mindvault.Content;
using Mindvault.Games.Count;
using Mindvault.Platform;

namespace Mindvault.Tests.Content;

/// <summary>Every sound and piece of music, rendered by the game's own code and measured.</summary>
public class SoundTests
{
    /// <summary>−0.1 dBFS.</summary>
    private const float MostPeak = 0.9886f;
    /// <summary>−50 dBFS: what a played-once track may still sound in its last 20 ms.</summary>
    private const float AtRest = 0.00316f;

    /// <summary>
    /// Tells music from effects by name: a clip listed here is expected at the sequencer's rate,
    /// and at its end is held to the rules for tracks.
    /// </summary>
    private static readonly MusicTrack[] Music =
        [.. MusicTracks.Playlist, MusicTracks.SelectMusic, MusicTracks.NewBestScore, MusicTracks.LooseMusic, CountBlitzMusic.Track];

    /// <summary>
    /// The blitz music comes from its own class, so its name is routed there and added to AllNames
    /// by hand.
    /// </summary>
    private static AudioClip Clip(string name) => name == CountBlitzMusic.Track.Name ? CountBlitzMusic.Get() : SoundLibrary.Get(name)!;

    public static TheoryData<string> AllNames => new(SoundLibrary.Names.Append(CountBlitzMusic.Track.Name));

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Each_clip_is_audible_mono_under_full_scale_and_free_of_clicks(string name)
    {
        var clip = Clip(name);
        var samples = clip.ToFloats();
        bool music = Music.Any(track => track.Name == name);

        Assert.Equal((music ? MusicSequencer.SampleRate : Dsp.SampleRate, 1), (clip.SampleRate, clip.Channels));
        Assert.Equal(clip.Frames, samples.Length);
        Assert.InRange(Signal.Peak(samples), 0.05f, MostPeak);
        Assert.Empty(Signal.Jumps(samples, clip.SampleRate));
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void A_clip_played_once_starts_and_ends_at_rest_and_a_loop_joins_smoothly(string name)
    {
        var clip = Clip(name);
        var samples = clip.ToFloats();
        var track = Music.FirstOrDefault(t => t.Name == name);

        // An effect has no track, so it falls through to the played-once checks along with tracks
        // that don't loop.
        if (track is { Loops: true })
        {
            Assert.Empty(Signal.SeamJumps(samples, clip.SampleRate));
            return;
        }
        Assert.InRange(Math.Abs(samples[0]), 0f, 0.001f);
        Assert.InRange(Math.Abs(samples[^1]), 0f, 0.001f);
        // A track also rings out: its last moments are all but silent, not faded in a hurry.
        if (track != null) Assert.InRange(Signal.PeakOf(samples, clip.SampleRate, -0.02), 0f, AtRest);
    }

    [Fact]
    public void The_game_plays_three_or_more_tracks_of_one_to_two_minutes()
    {
        var lengths = SoundLibrary.Playlist.Select(clip => clip.Length).ToArray();

        Assert.True(lengths.Length >= 3);
        Assert.All(lengths, seconds => Assert.InRange(seconds, 60f, 120f));
    }

    [Fact]
    public void The_in_game_tracks_and_the_loss_sound_and_tune_keep_to_one_key()
    {
        // Remainders of a MIDI number by 12, with C as 0. Note 69 gives 9, an A, and passes; 70
        // gives 10, a black key, and fails.
        int[] whiteKeys = [0, 2, 4, 5, 7, 9, 11];
        var pitches = MusicTracks.Playlist.Append(MusicTracks.LooseMusic)
            .SelectMany(track => track.Parts.SelectMany(part => part.Notes.Select(note => note.Midi)))
            .Concat(SoundSynth.LoseNotes);

        Assert.All(pitches, midi => Assert.Contains(midi % 12, whiteKeys));
    }

    [Fact]
    public void A_clip_is_made_once()
    {
        Assert.Same(SoundLibrary.Get("Chime"), SoundLibrary.Get("Chime"));
        // Looking a track up by name and taking it from the playlist must give the same object,
        // not two renderings.
        Assert.Same(SoundLibrary.Get("Music"), SoundLibrary.Playlist[0]);
    }

    [Fact]
    public void An_unknown_sound_is_a_warning_not_a_crash()
    {
        using var log = new CapturedLog();
        Assert.Null(SoundLibrary.Get("Trumpet"));
        Assert.True(log.Lines.Contains("Trumpet"));
    }
}
