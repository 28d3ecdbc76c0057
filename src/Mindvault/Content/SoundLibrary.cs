using Mindvault.Platform;

namespace Mindvault.Content;

/// <summary>The game sounds and music by name, each synthesised the first time it is asked for and then kept.</summary>
public static class SoundLibrary
{
    private static readonly Dictionary<string, Lazy<AudioClip>> Clips = new Dictionary<string, Func<AudioClip>>
    {
        ["Click"] = SoundSynth.Click,
        ["Tick"] = SoundSynth.Tick,
        ["Tap"] = SoundSynth.Tap,
        ["TileClose"] = SoundSynth.TileClose,
        ["Chime"] = SoundSynth.Chime,
        ["Wrong"] = SoundSynth.Wrong,
        ["Whoosh"] = SoundSynth.Whoosh,
        ["Shutter"] = SoundSynth.Shutter,
        ["Win"] = SoundSynth.Win,
        ["Lose"] = SoundSynth.Lose,
        ["Bomb"] = SoundSynth.Bomb,
        ["Firework"] = SoundSynth.Firework,
        ["Music"] = () => MusicSequencer.Render(MusicTracks.Music),
        ["SelectMusic"] = () => MusicSequencer.Render(MusicTracks.SelectMusic),
        ["NewBestScore"] = () => MusicSequencer.Render(MusicTracks.NewBestScore),
        ["LooseMusic"] = () => MusicSequencer.Render(MusicTracks.LooseMusic),
    }.ToDictionary(entry => entry.Key, entry => new Lazy<AudioClip>(entry.Value));

    public static IEnumerable<string> Names => Clips.Keys;

    /// <summary>The long pieces the shared scenes are built with: music takes a while to synthesise.</summary>
    public static readonly string[] SceneMusic = ["Music", "LooseMusic", "NewBestScore", "SelectMusic"];

    /// <summary>
    /// Synthesises these clips on other threads, each on its own, so that a scene built meanwhile
    /// finds them made (or waits only for the rest of one); a clip asked for sooner is made once all the same.
    /// </summary>
    public static void PrepareInBackground(IEnumerable<string> names)
    {
        foreach (var name in names)
            if (Clips.TryGetValue(name, out var clip)) Task.Run(() => clip.Value);
    }

    /// <summary>The clip of that name; null, with a warning, for a name that does not exist.</summary>
    public static AudioClip? Get(string name)
    {
        if (Clips.TryGetValue(name, out var clip)) return clip.Value;
        Log.Warning($"there is no sound called '{name}'");
        return null;
    }
}
