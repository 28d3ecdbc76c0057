using Mindvault.Platform;

namespace Mindvault.Content;

/// <summary>
/// The game sounds and music by name. A sound is synthesised the first time it is asked for and then
/// kept; asking for music costs nothing: the first ask sets a worker reading or making every piece
/// (see <see cref="MusicCache"/>), the short ones first.
/// </summary>
public static class SoundLibrary
{
    private static readonly MusicTrack[] MusicInMakingOrder =
        [MusicTracks.LooseMusic, MusicTracks.NewBestScore, MusicTracks.SelectMusic, .. MusicTracks.Playlist];

    private static readonly Lazy<Dictionary<string, AudioClip>> Music = new(() =>
        MusicCache.Shared.Clips(MusicInMakingOrder).ToDictionary(clip => clip.Name));

    private static readonly Lazy<AudioClip[]> PlaylistClips = new(() => MusicTracks.Playlist.Select(track => Music.Value[track.Name]).ToArray());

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
    }
    .Concat(MusicInMakingOrder.Select(track => KeyValuePair.Create<string, Func<AudioClip>>(track.Name, () => Music.Value[track.Name])))
    .ToDictionary(entry => entry.Key, entry => new Lazy<AudioClip>(entry.Value));

    public static IEnumerable<string> Names => Clips.Keys;

    /// <summary>The in-game tracks, in the order of <see cref="MusicTracks.Playlist"/>; their samples follow on a worker.</summary>
    public static AudioClip[] Playlist => PlaylistClips.Value;

    /// <summary>The clip of that name; null, with a warning, for a name that does not exist.</summary>
    public static AudioClip? Get(string name)
    {
        if (Clips.TryGetValue(name, out var clip)) return clip.Value;
        Log.Warning($"there is no sound called '{name}'");
        return null;
    }
}
