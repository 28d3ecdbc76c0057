/*
 * Checks the length of rendered tracks and what becomes of notes that ring past the end: a loop
 * folds them into its start, a track played once grows to hold them. The expected numbers follow
 * from beats × 60 / tempo, plus the release where nothing loops.
 */
using Mindvault.Content;
using Mindvault.Games.Count;

namespace Mindvault.Tests.Content;

public class MusicSequencerTests
{
    private const int Rate = MusicSequencer.SampleRate;

    /// <summary>
    /// Beats × 60 / tempo: 32 beats at 92 last about 20.87 s.
    /// </summary>
    public static TheoryData<string, double> Loops => new() { { "SelectMusic", 32 * 60 / 92.0 }, { "BlitzMusic", 16 * 60 / 140.0 } };

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_is_a_whole_number_of_beats_and_its_end_runs_into_its_start(string name, double seconds)
    {
        var clip = name == "BlitzMusic" ? CountBlitzMusic.Get() : SoundLibrary.Get(name)!;
        var samples = clip.ToFloats();

        Assert.Equal((int)Math.Round(seconds * Rate), samples.Length);
        // Sounding notes at the seam: without the folded tail the pad would stop dead there.
        Assert.True(Math.Abs(samples[0]) > 0.001f || Math.Abs(samples[500]) > 0.001f);
        Assert.Empty(Signal.SeamJumps(samples, Rate));
    }

    [Fact]
    public void Ringing_notes_fold_back_into_the_start_of_a_loop()
    {
        // At tempo 60 the note fills second 3 to 4, the loop's last, so its 0.5 s release can only
        // sound in the first half second. From there to second 3 there must be exact silence.
        var held = new Note(Beat: 3, Beats: 1, Midi: 69);
        var track = new MusicTrack("Fold", Tempo: 60, Beats: 4, Loops: true,
            [new MusicPart(new Tone([1f], Attack: 0.01, Decay: 10, Sustain: 1f, Release: 0.5), 1f, [held])]);

        var samples = MusicSequencer.Render(track).ToFloats();

        Assert.Equal(4 * Rate, samples.Length);
        Assert.Contains(samples[..(Rate / 4)], s => Math.Abs(s) > 0.1f);
        Assert.All(samples[(Rate / 2)..(3 * Rate)], s => Assert.Equal(0f, s));
        Assert.InRange(Math.Abs(samples[^1] - samples[0]), 0f, 0.05f);
    }

    [Fact]
    public void A_track_played_once_keeps_its_release_and_its_length_is_known_before_it_is_made()
    {
        var track = new MusicTrack("Once", Tempo: 60, Beats: 2, Loops: false,
            [new MusicPart(new Tone([1f], Attack: 0.01, Decay: 10, Sustain: 1f, Release: 0.5), 1f, [new Note(1, 1, 69)])]);

        var clip = MusicSequencer.Render(track);

        Assert.Equal(MusicSequencer.Frames(track), clip.Frames);
        // Two beats of one second plus the 0.5 s release.
        Assert.Equal(2.5f, clip.Length, 0.01f);
    }
}
