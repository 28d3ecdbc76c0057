/*
 * Exercises AudioSource without any sound device: a headless runner moves time on, and the tests
 * read back the position, state, one-shots and volume a backend would follow. Most tests run one
 * frame, create a source through the Source helper, start it, and then count frames to know where
 * it must be. With 0.1 s per frame and a clip of one second, ten frames are one pass. Later tests
 * cover the version number, the fade length and cloning.
 */
namespace Mindvault.Platform.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// xUnit builds the class anew for each test, so sources and time are not carried from one to
    /// the next.
    /// </summary>
    private readonly HeadlessRunner run = new(step: 0.1f);

    // One second of silence is enough: the source never reads the samples.
    private static AudioClip Clip(float seconds = 1f) => new("tone", new float[(int)(seconds * 1000)], sampleRate: 1000);

    private AudioSource Source(AudioClip? clip = null, bool loop = false)
    {
        var source = new GameObject(run.World, "speaker").AddComponent<AudioSource>();
        source.Clip = clip ?? Clip();
        source.Loop = loop;
        return source;
    }

    private void Wait(double seconds) => run.Advance(seconds);

    [Fact]
    public void Position_follows_real_time_and_a_clip_ends_by_itself()
    {
        run.Frame();
        var source = Source();
        source.Play();
        Wait(0.4);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.4f, source.Time, 3);

        // Together 1.1 s, past the clip's end. A clip that ran out is rewound to 0 and does not
        // rest at 1.
        Wait(0.7);
        Assert.False(source.IsPlaying);
        Assert.Equal(AudioSourceState.Stopped, source.State);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Position_ignores_the_game_time_scale()
    {
        run.Frame();
        run.World.Time.TimeScale = 0f;
        var source = Source();
        source.Play();
        // Game time stands still at scale 0, yet five frames of 0.1 s must still move the position
        // to 0.5.
        for (int i = 0; i < 5; i++) run.Frame();
        Assert.Equal(0.5f, source.Time, 3);
    }

    [Fact]
    public void Pause_holds_the_position_and_resume_continues_from_it()
    {
        run.Frame();
        var source = Source();
        source.Play();
        for (int i = 0; i < 3; i++) run.Frame();
        source.Pause();
        // Two seconds are twice the clip's length, so a position that ran on during the pause
        // would have reached the end.
        for (int i = 0; i < 20; i++) run.Frame();
        Assert.Equal(AudioSourceState.Paused, source.State);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.3f, source.Time, 3);

        source.UnPause();
        for (int i = 0; i < 2; i++) run.Frame();
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
    }

    [Fact]
    public void Stop_rewinds_and_play_starts_from_the_beginning()
    {
        run.Frame();
        var source = Source();
        source.Play();
        for (int i = 0; i < 3; i++) run.Frame();
        source.Stop();
        Assert.Equal(0f, source.Time);
        Assert.False(source.IsPlaying);

        source.Play();
        run.Frame();
        // Play on a source that is already playing starts over: the 0.1 s played since the last
        // Play is dropped.
        source.Play();
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_position_set_while_stopped_is_where_play_starts()
    {
        run.Frame();
        var source = Source();
        source.Time = 0.6f;
        source.Play();
        // 0.6 + 2 * 0.1 gives 0.8; three more frames would make 1.1, so the clip ends early,
        // having begun late.
        for (int i = 0; i < 2; i++) run.Frame();
        Assert.Equal(0.8f, source.Time, 3);
        for (int i = 0; i < 3; i++) run.Frame();
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The clip lasts 1 s, so 5 becomes 1 and -1 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(5f, 1f)]
    public void A_position_outside_the_clip_is_clamped(float set, float expected)
    {
        var source = Source();
        source.Time = set;
        Assert.Equal(expected, source.Time, 3);
    }

    [Fact]
    public void A_looping_clip_wraps_and_keeps_playing()
    {
        run.Frame();
        var source = Source(loop: true);
        source.Play();
        // 2.5 s are two whole passes and half of a third, hence 0.5.
        for (int i = 0; i < 25; i++) run.Frame();
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);

        // Leaving the loop mid-way keeps the place and then ends at the clip's end.
        source.Loop = false;
        // Counted from Play, the position would be 2.5 s and past the end as soon as looping is
        // off; it must be the place within the pass.
        Assert.Equal(0.5f, source.Time, 3);
        // Half a second is left, and six frames cover 0.6 s.
        for (int i = 0; i < 6; i++) run.Frame();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_and_each_ends_after_its_own_length()
    {
        run.Frame();
        var source = Source();
        source.PlayOneShot(Clip(0.3f), 0.5f);
        run.Frame();
        source.PlayOneShot(Clip(1f));
        // Sequence numbers count up from 1 and tell overlapping shots apart.
        Assert.Equal(new[] { 1, 2 }, source.OneShots.Select(s => s.Sequence));
        Assert.Equal(0.5f, source.OneShots[0].VolumeScale);
        // One-shots run beside the source's own clip and do not make the source count as playing.
        Assert.False(source.IsPlaying);

        // The first shot has now had 0.4 s of its 0.3 s and is gone; the second keeps number 2
        // when it moves to the front of the list.
        for (int i = 0; i < 3; i++) run.Frame();
        Assert.Equal(new[] { 2 }, source.OneShots.Select(s => s.Sequence));

        source.Stop();
        Assert.Empty(source.OneShots);
    }

    [Fact]
    public void Transport_changes_raise_the_version_and_pause_does_not()
    {
        run.Frame();
        var source = Source();
        // The order matters, because each step acts on the state the one before left: pause needs
        // a playing source, resume a paused one, and the later steps a value that really changes.
        var steps = new (string name, Action act, bool raises)[]
        {
            ("play", source.Play, true),
            ("pause", source.Pause, false),
            ("resume", source.UnPause, false),
            ("seek", () => source.Time = 0.2f, true),
            ("loop", () => source.Loop = true, true),
            ("volume", () => source.Volume = 0.3f, false),
            ("stop", source.Stop, true),
            ("clip", () => source.Clip = Clip(), true),
        };
        foreach (var (name, act, raises) in steps)
        {
            // Only a difference is checked, not its size, so a step may raise the version by more
            // than one.
            int before = source.Version;
            act();
            Assert.True(raises == (source.Version != before), name);
        }
    }

    [Fact]
    public void A_stop_with_a_fade_stops_the_source_at_once_and_tells_the_device_how_long_to_fade()
    {
        run.Frame();
        var source = Source();
        source.Play();
        source.Stop(0.5f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, source.StopFadeSeconds);

        source.Play();
        // A new Play clears the fade left by the last stop, so it cannot leak into a later one; a
        // Stop without a length leaves it at 0.
        Assert.Equal(0f, source.StopFadeSeconds);
        source.Stop();
        Assert.Equal(0f, source.StopFadeSeconds);
    }

    [Fact]
    public void Play_without_a_clip_logs_and_stays_silent()
    {
        // Built by hand, since the Source helper would put in a default clip.
        var source = new GameObject(run.World, "empty").AddComponent<AudioSource>();
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.True(run.Log.Contains("has no clip"));
    }

    [Fact]
    public void Volume_and_mute_give_the_device_volume_and_master_volume_is_clamped()
    {
        var source = Source();
        source.Volume = 1.7f;
        Assert.Equal(1f, source.EffectiveVolume);
        source.Volume = 0.4f;
        source.Mute = true;
        Assert.Equal(0f, source.EffectiveVolume);

        // AudioListener is reached statically, yet the value lands in this runner's world, held
        // between 0 and 1.
        AudioListener.Volume = 0f;
        Assert.Equal(0f, run.World.Audio.Volume);
        AudioListener.Volume = -3f;
        Assert.Equal(0f, run.World.Audio.Volume);
        AudioListener.Volume = 2f;
        Assert.Equal(1f, run.World.Audio.Volume);
    }

    [Fact]
    public void A_clone_keeps_the_settings_but_plays_on_its_own()
    {
        run.Frame();
        var source = Source(loop: true);
        source.Volume = 0.25f;
        source.Play();
        source.PlayOneShot(Clip());
        // Cloned while the clip and a one-shot are playing, so any playback state carried over
        // would show in the copy.
        var copy = source.GameObject.Clone().GetComponent<AudioSource>()!;

        Assert.Same(source.Clip, copy.Clip);
        Assert.Equal((0.25f, true), (copy.Volume, copy.Loop));
        Assert.False(copy.IsPlaying);
        Assert.Empty(copy.OneShots);

        copy.Play();
        copy.PlayOneShot(Clip());
        // Stopping the source alone proves that the two do not share their state or their one-shot
        // list.
        source.Stop();
        Assert.True(copy.IsPlaying);
        Assert.Single(copy.OneShots);
        Assert.Empty(source.OneShots);
    }
}
