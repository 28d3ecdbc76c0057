namespace Mindvault.Platform.Raylib;

/// <summary>
/// Makes a <see cref="Mixer"/> follow the audio sources of a world. The sources are the truth; once
/// a frame <see cref="Sync"/> starts, pauses, resumes and stops voices to match them. It needs no
/// device: the window's sound card renders <see cref="Mixer"/>, and so can a test.
/// </summary>
public sealed class SourceMix
{
    private readonly Dictionary<AudioSource, SourceChannel> channels = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<AudioSource> seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> gone = new();

    public Mixer Mixer { get; } = new();

    public void Sync(World world)
    {
        Mixer.BeginFrame();
        Mixer.MasterVolume = world.Audio.Volume;
        seen.Clear();
        foreach (var source in world.Objects.AllComponents<AudioSource>())
        {
            seen.Add(source);
            if (!channels.TryGetValue(source, out var channel)) channels[source] = channel = new SourceChannel();
            channel.Follow(source, Mixer);
        }
        // A source whose object was destroyed falls silent with it.
        gone.Clear();
        foreach (var source in channels.Keys) if (!seen.Contains(source)) gone.Add(source);
        foreach (var source in gone)
        {
            channels[source].Release(Mixer);
            channels.Remove(source);
        }
    }

    /// <summary>Everything that sounds fades out.</summary>
    public void Clear()
    {
        foreach (var channel in channels.Values) channel.Release(Mixer);
        channels.Clear();
    }
}
