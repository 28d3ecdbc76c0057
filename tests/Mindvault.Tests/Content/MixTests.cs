/*
 * Plays sounds through the game's own mixer with no window and checks the rendered samples for
 * loudness, clicks, ramps and timing. Most tests build a MixRecorder, set up sources on it,
 * advance it by Frame or Seconds, then measure the collected output with Signal; the limiter test
 * feeds Limiter directly. A change made to a source is heard only from the next rendered frame, so
 * a test reads mix.Now just before or after the change, ahead of any further frame, and measures
 * from that index. Expected levels come from a second rendering, a hand-made sum or a formula.
 */
using Mindvault.Content;
using Mindvault.Platform;
using Mindvault.Platform.Raylib;

namespace Mindvault.Tests.Content;

/// <summary>The game's sounds through the game's mixer: what reaches the sound card.</summary>
public class MixTests
{
    private const int Rate = MixRecorder.Rate;

    private static AudioClip Sound(string name) => SoundLibrary.Get(name)!;

    /// <summary>An in-game track, its samples made (they are made on a worker, and a source waits for them).</summary>
    private static AudioClip Track()
    {
        // The tests start this track at 20 s and read its samples directly, so it has to be longer
        // than that start plus the time they render.
        var track = SoundLibrary.Playlist[0];
        _ = track.Pcm;
        return track;
    }

    /// <summary>
    /// Gives the yardstick for the eight-at-once test: one Chime at full volume in a world of its
    /// own, rendered for the same 1.2 s.
    /// </summary>
    private static float LoneChimePeak()
    {
        var mix = new MixRecorder();
        mix.Source(Sound("Chime")).Play();
        mix.Seconds(1.2);
        return Signal.Peak(mix.Output);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Eight_equal_sounds_started_in_one_frame_sound_as_one_a_little_louder(bool oneShotsOnOneSource)
    {
        var mix = new MixRecorder();
        var chime = Sound("Chime");
        var shared = mix.Source(chime);
        var sources = Enumerable.Range(0, 8).Select(_ => mix.Source(chime)).ToArray();
        // One frame passes with the sources idle, so that all eight starts fall together into the
        // next one.
        mix.Frame();

        // Circuit plays one per newly connected track in a frame; tiles play their own.
        foreach (var source in sources)
            if (oneShotsOnOneSource) shared.PlayOneShot(chime);
            else source.Play();
        mix.Seconds(1.2);

        float peak = Signal.Peak(mix.Output);
        // The factor 1.42 allows about 3 dB over a lone Chime; eight equal copies simply added
        // would peak at eight times its level. The lower bound catches sounds that cancel or get
        // lost.
        Assert.InRange(peak, LoneChimePeak(), LoneChimePeak() * 1.42f);
        Assert.Empty(Signal.Jumps(mix.Output, Rate));
    }

    [Fact]
    public void Eight_different_sounds_within_100_ms_over_the_music_never_pass_full_scale_nor_click()
    {
        var mix = new MixRecorder();
        var music = mix.Source(Track(), MusicTracks.PlayingVolume);
        // Starting 20 s in puts the effects over the middle of the music; the plain sum below has
        // to read the track from the same place.
        music.Time = 20f;
        music.Play();
        mix.Seconds(0.5);

        // With whole-number division, i * 6 / 8 gives frames 0, 0, 1, 2, 3, 3, 4, 5: Win and Chime
        // share the first frame, Wrong and Tap the fourth.
        string[] names = ["Win", "Chime", "Lose", "Bomb", "Wrong", "Tap", "TileClose", "Click"];
        var starts = new List<(AudioClip Clip, int At)>();
        for (int frame = 0; frame < 6; frame++)
        {
            // Eight over six frames: 100 ms, two of them sharing a frame now and then.
            foreach (var name in names.Where((_, i) => i * 6 / names.Length == frame))
            {
                mix.Source(Sound(name)).Play();
                // Now is read before the frame is rendered, so it is the index of the first sample
                // in which this sound can be heard.
                starts.Add((Sound(name), mix.Now));
            }
            mix.Frame();
        }
        mix.Seconds(2);

        var output = mix.Output;
        // The lower bound matters too: a mixer that kept under the ceiling by turning everything
        // far down would fail here.
        Assert.InRange(Signal.Peak(output), 0.5f, Limiter.Ceiling);
        Assert.Empty(Signal.Jumps(output, Rate));
        // Summed as they are, the same moment would have clipped.
        var plain = new float[output.Length];
        // The track has half the mixer's rate, so second 20 lies at 20 * Rate / 2 and i / 2 uses
        // each of its samples for two output samples. The effects are added one to one, at the
        // index where each began.
        var track = Track().ToFloats();
        for (int i = 0; i < plain.Length; i++) plain[i] = MusicTracks.PlayingVolume * track[20 * Rate / 2 + i / 2];
        foreach (var (clip, at) in starts)
        {
            var samples = clip.ToFloats();
            for (int i = 0; i < samples.Length && at + i < plain.Length; i++) plain[at + i] += samples[i];
        }
        // Guards the test itself: if the plain sum stayed within full scale, the ceiling check
        // above would prove nothing about limiting.
        Assert.True(Signal.Peak(plain) > 1f, $"the plain sum peaks at {Signal.Peak(plain)}");
    }

    /// <summary>
    /// Stop and StopMusic make the same call, the first on a Chime and the second on the music.
    /// Only Pause and SoundOff are undone later.
    /// </summary>
    public enum Change { Stop, Restart, Pause, StopMusic, SoundOff, Destroy, OtherClip }

    /// <summary>A sounding Chime or piece of music, changed 0.1 s in (or not), and back 0.3 s later where the change has a way back.</summary>
    private static (float[] Output, int At, int Back) Played(Change change, bool changed)
    {
        // Both runs follow the same timeline, 0.1 s, 0.3 s and 0.3 s, whether or not the change is
        // made, so an index from one run marks the same moment in the other.
        var mix = new MixRecorder();
        bool music = change is Change.Pause or Change.StopMusic;
        var source = mix.Source(music ? Track() : Sound("Chime"), music ? MusicTracks.PlayingVolume : 1f);
        if (music) source.Time = 20f;
        source.Play();
        mix.Seconds(0.1);
        int at = mix.Now;
        if (changed)
            switch (change)
            {
                case Change.Stop: case Change.StopMusic: source.Stop(); break;
                case Change.Restart: source.Play(); break;
                case Change.Pause: source.Pause(); break;
                case Change.SoundOff: mix.World.Audio.Volume = 0f; break;
                case Change.Destroy: GameObject.DestroyNow(source.GameObject); break;
                case Change.OtherClip: source.Clip = Sound("Whoosh"); source.Play(); break;
            }
        mix.Seconds(0.3);
        if (changed && change == Change.Pause) source.UnPause();
        if (changed && change == Change.SoundOff) mix.World.Audio.Volume = 1f;
        int back = mix.Now;
        mix.Seconds(0.3);
        return (mix.Output, at, back);
    }

    /// <summary>
    /// The level between two moments, in seconds after the index at. The window must hold at least
    /// one sample and lie inside the array, or the division or the slice fails.
    /// </summary>
    private static double Rms(float[] x, int at, double from, double to)
    {
        int a = at + (int)(from * Rate), b = at + (int)(to * Rate);
        return Math.Sqrt(x[a..b].Sum(v => (double)v * v) / (b - a));
    }

    [Theory]
    [InlineData(Change.Stop)]
    [InlineData(Change.Restart)]
    [InlineData(Change.Pause)]
    [InlineData(Change.StopMusic)]
    [InlineData(Change.SoundOff)]
    [InlineData(Change.Destroy)]
    [InlineData(Change.OtherClip)]
    public void Every_stop_pause_resume_restart_and_master_change_ramps_over_5_to_20_ms(Change change)
    {
        var (output, at, back) = Played(change, changed: true);
        // The untouched run shows how loud this very moment would have been, which matters because
        // a Chime's level changes by itself.
        var (unchanged, _, _) = Played(change, changed: false);

        Assert.Empty(Signal.Jumps(output, Rate));
        // Nothing steps down at once: over the first 3 ms most of what sounded still sounds.
        Assert.True(Rms(output, at, 0, 0.003) > 0.6 * Rms(unchanged, at, 0, 0.003), "cut without a ramp");
        // Restart and OtherClip go on sounding, so silence is expected only of the others. The
        // silent window runs from 20 ms to 220 ms after the change, ending before the way back at
        // 300 ms.
        if (change is Change.Restart or Change.OtherClip) return;
        // Gone within 20 ms; where it comes back it rises again over a few milliseconds.
        Assert.Equal(0f, Signal.Peak(output.AsSpan(at + Rate / 50, Rate / 5)));
        // The first millisecond after the return must hold less than half the level found 20 to 50
        // ms later.
        if (change is Change.Pause or Change.SoundOff)
            Assert.True(Rms(output, back, 0, 0.001) < 0.5 * Rms(output, back, 0.02, 0.05), "came back without a ramp");
    }

    [Fact]
    public void A_tune_stopped_as_its_dialog_closes_fades_out_over_half_a_second_and_its_dialog_going_cuts_nothing()
    {
        var mix = new MixRecorder();
        var tune = mix.Source(SoundLibrary.Get("NewBestScore"), MusicTracks.PlayingVolume);
        tune.Play();
        mix.Seconds(1);

        int at = mix.Now;
        float before = mix.PeakBetween(at, -0.2, 0);
        tune.Stop(0.5f);
        // The object goes just as the fade ends, so the delay must match the fade time given to
        // Stop.
        GameObject.Destroy(tune.GameObject, 0.5f);
        mix.Seconds(1);

        Assert.False(tune.IsPlaying);
        // Halfway through the fade the tune must be neither gone nor still at its old level; the
        // wide range leaves room for the tune's own changes in loudness.
        Assert.InRange(mix.PeakBetween(at, 0.2, 0.3), 0.2f * before, 0.8f * before);
        Assert.Equal(0f, mix.PeakBetween(at, 0.52, 1));
        Assert.Empty(Signal.Jumps(mix.Output, Rate));
    }

    [Fact]
    public void A_track_still_being_made_starts_once_it_is_there_fading_in_where_its_source_has_got_to()
    {
        var mix = new MixRecorder();
        // The test decides when the samples arrive: the clip knows its length from the start, but
        // its task completes only at SetResult.
        var making = new TaskCompletionSource<short[]>();
        var pcm = new short[Rate * 2];
        // 16384 is half of 16-bit full scale, so the clip is a constant 0.5. A start without a
        // fade would show as one step of that size.
        Array.Fill(pcm, (short)16384);
        var source = mix.Source(new AudioClip("later", pcm.Length, making.Task, Rate));
        source.Play();
        mix.Seconds(0.5);
        Assert.Equal(0f, Signal.Peak(mix.Output));

        making.SetResult(pcm);
        int at = mix.Now;
        mix.Seconds(0.5);

        Assert.Empty(Signal.Jumps(mix.Output, Rate));
        Assert.Equal(0.5f, mix.PeakBetween(at, 0.02, 0.5), 0.01f);
        // It ends when its source says it does: 1.5 s after the half second already gone.
        mix.Seconds(1.1);
        // The clip lasts 2 s and 0.5 s had passed at this index, so its end falls 1.5 s after it.
        // The window closes at 1.6 s, the end of what has been rendered.
        Assert.Equal(0f, mix.PeakBetween(at, 1.52, 1.6));
    }

    [Fact]
    public void Music_made_at_half_the_rate_comes_out_as_clean_as_if_made_at_the_full_rate()
    {
        const double hertz = 1000, amplitude = 0.5;
        // Rate samples at half the rate make a 2 s tone, longer than the 1.5 s rendered, so its
        // end never enters the measurement.
        var half = Enumerable.Range(0, Rate).Select(i => (float)(amplitude * Math.Sin(2 * Math.PI * hertz * i / (Rate / 2)))).ToArray();
        var mix = new MixRecorder();
        mix.Source(new AudioClip("tone", half, Rate / 2)).Play();
        mix.Seconds(1.5);

        var output = mix.Output;
        double error = 0, signal = 0;
        // The first tenth of a second is left out so that the start of the sound doesn't count as
        // error.
        for (int i = Rate / 10; i < Rate; i++)
        {
            double ideal = amplitude * Math.Sin(2 * Math.PI * hertz * i / Rate);
            // The limiter holds everything back by its look-ahead.
            error += Math.Pow(output[i + Limiter.LookAhead] - ideal, 2);
            signal += ideal * ideal;
        }
        // A ratio of powers, hence 10 × log10: −70 dB means the error holds less than a
        // ten-millionth of the tone's power.
        Assert.True(10 * Math.Log10(error / signal) < -70, $"error at {10 * Math.Log10(error / signal):0.0} dB");
    }

    [Fact]
    public void The_limiter_passes_quiet_sound_untouched_holds_a_loud_one_under_its_ceiling_and_rests_in_silence()
    {
        // Each tone starts at phase zero, and 440 Hz over 0.5 s is 220 whole cycles, so the pieces
        // join without a click of their own.
        float[] Tone(double amplitude, double seconds) =>
            Enumerable.Range(0, (int)(seconds * Rate)).Select(i => (float)(amplitude * Math.Sin(2 * Math.PI * 440 * i / Rate))).ToArray();
        var quiet = Tone(0.9, 0.5);
        var input = quiet.Concat(Tone(4, 0.5)).Concat(quiet).Concat(new float[Rate]).ToArray();
        var output = (float[])input.Clone();
        var limiter = new Limiter();

        // Process works in place, hence the clone. The exact comparison stops at output index
        // quiet.Length, because from there on the limiter has taken in loud samples.
        limiter.Process(output);

        // Quiet: the same samples, only later by the look-ahead.
        for (int i = 0; i < quiet.Length - Limiter.LookAhead; i++) Assert.Equal(input[i], output[i + Limiter.LookAhead]);
        // A tone of 4 must come out at no less than 7/8 of the ceiling: held down, but not further
        // than needed.
        Assert.InRange(Signal.Peak(output), 3.5f * Limiter.Ceiling / 4, Limiter.Ceiling);
        Assert.Empty(Signal.Jumps(output, Rate));
        // Back to the whole gain a few hundred milliseconds after the loud part.
        int late = (int)(1.4 * Rate);
        Assert.Equal(input[late], output[late + Limiter.LookAhead], 0.001f);
        Assert.True(limiter.AtRest);
    }
}
