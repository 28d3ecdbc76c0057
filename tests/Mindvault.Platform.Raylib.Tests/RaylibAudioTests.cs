/*
 * Drives RaylibAudio through a script of source changes, calling Sync after each headless frame.
 * It runs with or without a sound device, so the assertions look at the log and the sources'
 * states. The backend's own part is to pass each step, and its disposal at the end, without
 * throwing.
 */
using Mindvault.Platform;
using Mindvault.Platform.Raylib;

namespace Mindvault.Platform.Raylib.Tests;

/// <summary>The sound backend with or without a sound card: it must never take the game down.</summary>
public class RaylibAudioTests
{
    private static AudioClip Tone(float seconds, int channels = 1)
    {
        // The array holds one sample per channel for each frame: 0.5 s in stereo is 11025 frames
        // and 22050 samples.
        int rate = 22050, frames = (int)(seconds * rate);
        var samples = new float[frames * channels];
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.2f * MathF.Sin(i * 0.05f);
        return new AudioClip("tone", samples, rate, channels);
    }

    [Fact]
    public void Follows_every_kind_of_source_change_and_closes_cleanly()
    {
        var run = new HeadlessRunner(step: 0.05f);
        using var audio = new RaylibAudio();
        if (!audio.HasDevice) Assert.True(run.Log.Contains("no audio device: running without sound"));

        AudioSource Source(AudioClip clip, bool loop)
        {
            var s = new GameObject(run.World, "speaker").AddComponent<AudioSource>();
            (s.Clip, s.Loop) = (clip, loop);
            return s;
        }

        var music = Source(Tone(0.5f, channels: 2), loop: true);
        var effect = Source(Tone(0.2f), loop: false);
        var empty = Source(new AudioClip("silence", Array.Empty<float>()), loop: false);
        void Step() { run.Frame(); audio.Sync(run.World); }

        music.Play();
        effect.Time = 0.1f;
        effect.Play();
        effect.PlayOneShot(Tone(0.1f), 0.5f);
        empty.Play();
        // Eight steps make 0.4 s, so the effect, begun at 0.1 s of its 0.2 s, runs out while the
        // music is still in its first pass.
        for (int i = 0; i < 8; i++) Step();

        music.Pause(); Step();
        music.Time = 0.3f; Step();
        music.UnPause(); Step();
        run.World.Audio.Volume = 0f; Step();
        music.Loop = false; Step();
        music.Stop(); Step();
        GameObject.DestroyNow(effect.GameObject); Step();

        Assert.False(effect.IsPlaying);
        Assert.False(music.IsPlaying);
    }
}
