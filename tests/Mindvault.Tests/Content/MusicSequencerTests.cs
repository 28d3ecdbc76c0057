/*
 * Renders music to samples and checks that loops have an exact length and join without a click.
 * One test takes finished tracks from the sound library; the other builds a tiny track whose only
 * note rings past the end.
 */
using Mindvault.Content;

namespace Mindvault.Tests.Content;

public class MusicSequencerTests
{
    public static TheoryData<string, double> Loops => new() { { "Music", 24.0 }, { "NewBestScore", 8.0 } };

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_is_a_whole_number_of_beats_and_its_end_runs_into_its_start(string name, double seconds)
    {
        var samples = SoundLibrary.Get(name)!.ToFloats();

        // At 44100 samples a second, 24 seconds are 1,058,400 samples.
        Assert.Equal((int)(seconds * 44100), samples.Length);
        // Sounding notes at the seam: without the folded tail the pad would stop dead there.
        Assert.True(Math.Abs(samples[0]) > 0.001f || Math.Abs(samples[1000]) > 0.001f);
        var seam = Math.Abs(samples[^1] - samples[0]);
        var nextStep = Math.Abs(samples[1] - samples[0]);
        // The jump is judged against the waveform's own slope: a first step of 0.01 allows 0.04.
        Assert.True(seam < 0.02f + 2 * nextStep, $"jump of {seam} where the loop restarts");
    }

    [Fact]
    public void Ringing_notes_fold_back_into_the_start_of_a_loop()
    {
        // At tempo 60 a beat is one second, so the note fills second 3 to 4 and its release of 0.5
        // rings on past the end.
        var held = new Note(Beat: 3, Beats: 1, Midi: 69);
        var track = new MusicTrack("Fold", Tempo: 60, Beats: 4, Loops: true, Peak: 0.5f,
            [new MusicPart(new Tone([1f], Attack: 0.01, Decay: 10, Sustain: 1f, Release: 0.5), 1f, [held])]);

        var samples = MusicSequencer.Render(track).ToFloats();

        Assert.Equal(4 * 44100, samples.Length);
        Assert.Contains(samples[..(44100 / 4)], s => Math.Abs(s) > 0.1f);
        // The folded tail is over after 0.5 seconds and the note starts at 3, so all between must
        // be exactly silent.
        Assert.All(samples[(44100 / 2)..(3 * 44100)], s => Assert.Equal(0f, s));
        Assert.InRange(Math.Abs(samples[^1] - samples[0]), 0f, 0.05f);
    }
}
