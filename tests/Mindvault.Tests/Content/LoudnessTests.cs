using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Games.Count;
using Mindvault.Platform;
using Mindvault.Shell;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Content;

[Collection("GlobalState")]
public class LoudnessTests
{
    private const int Rate = 44100;

    private static float[] Sine(double hertz, double amplitude, double seconds) =>
        Enumerable.Range(0, (int)(seconds * Rate)).Select(i => (float)(amplitude * Math.Sin(2 * Math.PI * hertz * i / Rate))).ToArray();

    [Fact]
    public void The_meter_reads_a_1_kHz_tone_as_the_loudness_standard_does_and_gates_out_silence()
    {
        // A full-scale 997 Hz sine in one channel reads −3.01 LUFS; at 0.1 of full scale, 20 dB less.
        var tone = Sine(997, 0.1, 3);
        Assert.Equal(-23.01, Loudness.Integrated(tone, Rate), 0.1);
        // Seconds of silence around it would lower a plain mean by 5.6 dB; the gate keeps them out.
        var spaced = new float[Rate * 4].Concat(tone).Concat(new float[Rate * 4]).ToArray();
        Assert.Equal(-23.01, Loudness.Integrated(spaced, Rate), 0.5);
        // The weighting lifts the highs: 4 kHz counts 3.3 dB more than 1 kHz.
        Assert.Equal(-23.01 + 3.3, Loudness.Integrated(Sine(4000, 0.1, 3), Rate), 0.2);
    }

    /// <summary>Every music source of the common scene (the player's tracks included), a game's and the game list's, at the volume it plays.</summary>
    private static List<(string Name, double Lufs)> MusicAsPlayed()
    {
        var names = MusicTracks.Playlist.Select(t => t.Name)
            .Concat([MusicTracks.SelectMusic.Name, MusicTracks.NewBestScore.Name, MusicTracks.LooseMusic.Name, CountBlitzMusic.Track.Name]).ToHashSet();
        var heard = new List<(string, double)>();
        void Collect(World world)
        {
            foreach (var source in world.Objects.AllComponents<AudioSource>())
                if (source.Clip is { } clip && names.Contains(clip.Name)) heard.Add(Level(clip, source.Volume));
            foreach (var player in world.Objects.AllComponents<Music>())
                heard.AddRange(player.musicList.Select(clip => Level(clip, player.volume)));
        }
        Collect(new GameHarness<IGame>(GAMENAME.COUNT).Runner.World);

        GameCommon.ResetStatics();
        var options = new LaunchOptions { Scene = GAMENAME.SELECT, Seed = 5 };
        var selection = new HeadlessRunner((backend, clock, log, links) => GameHost.StartWorld(options, backend, new MemoryPreferenceStore(), clock, log, links));
        selection.Advance(1);
        Collect(selection.World);
        return heard;
    }

    private static (string, double) Level(AudioClip clip, float volume) =>
        (clip.Name, Loudness.Integrated(clip.ToFloats(), clip.SampleRate) + 20 * Math.Log10(volume));

    [Fact]
    public void Every_piece_of_music_is_heard_within_1_LU_of_the_others_and_the_effects_keep_their_place_above_and_below_it()
    {
        var music = MusicAsPlayed();
        var names = music.Select(m => m.Name).ToHashSet();
        Assert.Superset(new HashSet<string>([.. MusicTracks.Playlist.Select(t => t.Name), "SelectMusic", "NewBestScore", "LooseMusic", "BlitzMusic"]), names);
        double quietest = music.Min(m => m.Lufs), loudest = music.Max(m => m.Lufs);
        Assert.True(loudest - quietest <= 1, string.Join(", ", music.Distinct().Select(m => $"{m.Name} {m.Lufs:0.0}")));

        // How far above (or below) the music each effect sounds, in LU, as the game has always had them.
        double musicLevel = music.Average(m => m.Lufs);
        (string Effect, double Above)[] effects = [("Win", 7.1), ("Lose", 6.4), ("Chime", 5.1), ("Tap", 2.5), ("Click", -0.9), ("Tick", -3.5)];
        foreach (var (effect, above) in effects)
        {
            var clip = SoundLibrary.Get(effect)!;
            Assert.Equal(above, Loudness.Integrated(clip.ToFloats(), clip.SampleRate) - musicLevel, 1.0);
        }
    }
}
