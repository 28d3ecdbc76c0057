using System.Diagnostics;
using Mindvault.Content;
using Mindvault.Platform;
using Mindvault.Platform.Raylib;

/// <summary>
/// What the sound card's thread spends on the game's mix, per second of sound: nothing sounding
/// (an untouched menu with music switched off), the in-game music alone, and the music with eight
/// effects at once, the limiter at work.
/// </summary>
public static class MixBench
{
    private const int Seconds = 20;
    // The device asks for about 10 ms at a time.
    private const int Chunk = 441;

    public static void Run()
    {
        var music = SoundLibrary.Playlist[0];
        _ = music.Pcm;
        string[] effects = ["Win", "Chime", "Lose", "Bomb", "Wrong", "Tap", "TileClose", "Click"];
        Measure("silence", _ => { });
        Measure("music", mixer => mixer.Start(music, 20, loop: false, MusicTracks.PlayingVolume));
        Measure("music and 8 effects", mixer =>
        {
            mixer.Start(music, 20, loop: false, MusicTracks.PlayingVolume);
            foreach (var name in effects) mixer.Start(SoundLibrary.Get(name)!, 0, loop: false, 1f);
        }, restartEffectsEverySecond: effects);
    }

    private static void Measure(string what, Action<Mixer> start, string[]? restartEffectsEverySecond = null)
    {
        var mixer = new Mixer();
        start(mixer);
        var buffer = new float[Chunk];
        var watch = new Stopwatch();
        for (int second = -2; second < Seconds; second++)
        {
            if (second == 0) watch.Restart();
            if (restartEffectsEverySecond != null)
            {
                mixer.BeginFrame();
                foreach (var name in restartEffectsEverySecond) mixer.Start(SoundLibrary.Get(name)!, 0, loop: false, 1f);
            }
            for (int chunk = 0; chunk < Mixer.SampleRate / Chunk; chunk++) mixer.Render(buffer);
        }
        watch.Stop();
        Console.WriteLine($"mix {what,-20}: {watch.Elapsed.TotalMilliseconds * 1000 / Seconds:0} µs of work per second of sound ({watch.Elapsed.TotalMilliseconds / Seconds / 10:0.000} % of a core)");
    }
}
