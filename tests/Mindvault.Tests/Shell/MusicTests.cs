/*
 * Tests the background music: the choice of the next track, restarting, the switch in the
 * settings, and fading. Player builds a headless world with an AudioSource and a Music component
 * and runs one frame, after which a track has been chosen. The tests then advance simulated time
 * through the runner, so 40 seconds of music need no real waiting.
 */
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Shell;

public class MusicTests
{
    /// <summary>
    /// A silent clip with 44100 samples for each second, so 4 seconds are 176400 samples.
    /// </summary>
    private static AudioClip Track(string name, float seconds) => new(name, new float[(int)(44100 * seconds)]);

    private static (HeadlessRunner Runner, Music Music, AudioSource Source) Player(bool musicOn, params AudioClip[] tracks)
    {
        var runner = new HeadlessRunner();
        runner.World.MakeCurrent();
        // The setting is inverted, 0 meaning that music plays. It is written before the first
        // frame, in which Music decides whether to start.
        DB.Music_Disable = musicOn ? 0 : 1;
        var obj = new GameObject(runner.World, "Music");
        var source = obj.AddComponent<AudioSource>();
        // Set before Music is added, as Music takes the source's volume for its full volume; the
        // fade test relies on this 0.6.
        source.Volume = 0.6f;
        var music = obj.AddComponent<Music>();
        music.musicList = tracks;
        runner.Frame();
        return (runner, music, source);
    }

    /// <summary>The tracks in the order they start, as the watcher moves on after each one ends.</summary>
    private static List<string> PlayedOrder(HeadlessRunner runner, AudioSource source, double seconds)
    {
        var order = new List<string> { source.Clip!.Name };
        double end = runner.World.Time.Seconds + seconds;
        var playing = source.Clip;
        while (runner.World.Time.Seconds < end)
        {
            runner.Advance(0.5);
            // A new clip is noted once it is playing, and then becomes the one to compare with, so
            // one start adds one name although the loop looks every half second.
            if (source.Clip != playing && source.IsPlaying) { order.Add(source.Clip!.Name); playing = source.Clip; }
        }
        return order;
    }

    [Fact]
    public void Two_tracks_take_turns_and_never_play_twice_running()
    {
        var (runner, _, source) = Player(true, Track("a", 4), Track("b", 4));
        Assert.True(source.IsPlaying);
        var order = PlayedOrder(runner, source, 40);
        // Played without gaps, 4-second tracks would start about ten times in 40 seconds. The
        // bound is far lower because the watcher adds a pause after each track.
        Assert.True(order.Count >= 4, string.Join(",", order));
        for (int i = 1; i < order.Count; i++) Assert.NotEqual(order[i - 1], order[i]);
    }

    [Fact]
    public void One_track_starts_again_after_it_ends()
    {
        var (runner, music, source) = Player(true, Track("only", 4));
        Assert.True(runner.RunUntil(() => !source.IsPlaying, 10));
        // The watcher only looks at intervals, so the restart may lag by up to one interval; 0.1 s
        // is slack for the frames.
        Assert.True(runner.RunUntil(() => source.IsPlaying, Music.WatchEverySeconds + 0.1));
        Assert.Equal("only", source.Clip!.Name);
        Assert.Equal(0, music.lastindex);
    }

    [Fact]
    public void With_music_switched_off_a_track_is_chosen_but_not_played()
    {
        var (runner, music, source) = Player(false, Track("a", 4), Track("b", 4));
        Assert.NotNull(source.Clip);
        Assert.False(source.IsPlaying);
        // lastindex stays at -1 while no track has been started, although a clip is already set.
        Assert.Equal(-1, music.lastindex);
        runner.Advance(10);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_fade_lowers_the_volume_and_lifting_it_rises_back_to_the_full_volume_and_no_further()
    {
        // The track lasts 100 s, so it cannot end during the 12 s of fading.
        var (runner, music, source) = Player(true, Track("a", 100));
        Assert.Equal(0.6f, music.volume);
        music.fadeout = true;
        // The speed is volume per second: 0.6 falls to 0.4 after one second, and five more would
        // take it to -0.6 without the stop at 0. On the way back it reaches 0.2 after one second
        // and stops at 0.6 instead of 1.2.
        music.fadespeed = 0.2f;
        runner.Advance(1);
        Assert.Equal(0.4f, source.Volume, 0.02f);
        runner.Advance(5);
        Assert.Equal(0f, source.Volume);

        music.fadeout = false;
        runner.Advance(1);
        Assert.Equal(0.2f, source.Volume, 0.02f);
        runner.Advance(5);
        Assert.Equal(0.6f, source.Volume);
    }
}
