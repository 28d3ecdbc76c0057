using RL = Raylib_cs.Raylib;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// Makes the sound card follow the audio sources of a world. The sources are the truth; once a
/// frame <see cref="Sync"/> starts, pauses, resumes and stops device voices to match them. Without
/// a device it stays silent and the sources still keep time on their own.
/// </summary>
public sealed class RaylibAudio : IDisposable
{
    private readonly Dictionary<int, UploadedClip> clips = new();
    private readonly Dictionary<AudioSource, SourceChannel> channels = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<AudioSource> seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> gone = new();
    private bool ready;

    /// <summary>Opens the sound device on a worker, so the window's thread can go on meanwhile.</summary>
    public static Task<RaylibAudio> OpenAsync() => Task.Run(() => new RaylibAudio());

    public RaylibAudio()
    {
        // Without a device the sound libraries would say so in many lines of their own; ours is the one.
        WindowSystem.Current.QuietSoundLibraries();
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        RL.InitAudioDevice();
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        ready = RL.IsAudioDeviceReady();
        if (!ready) Log.Warning("no audio device: running without sound");
    }

    /// <summary>True when sound reaches a device.</summary>
    public bool HasDevice => ready;

    public void Sync(World world)
    {
        if (!ready) return;
        RL.SetMasterVolume(world.Audio.Volume);
        seen.Clear();
        foreach (var source in world.Objects.AllComponents<AudioSource>())
        {
            seen.Add(source);
            if (!channels.TryGetValue(source, out var channel)) channels[source] = channel = new SourceChannel();
            channel.Follow(source, Upload);
        }
        // A source whose object was destroyed falls silent with it.
        gone.Clear();
        foreach (var source in channels.Keys) if (!seen.Contains(source)) gone.Add(source);
        foreach (var source in gone)
        {
            channels[source].Dispose();
            channels.Remove(source);
        }
    }

    /// <summary>The clip on the device, uploaded on first use; null for an empty clip.</summary>
    private UploadedClip? Upload(AudioClip clip)
    {
        if (clips.TryGetValue(clip.Id, out var uploaded)) return uploaded;
        if (clip.Frames == 0) return null;
        clips[clip.Id] = uploaded = new UploadedClip(clip);
        return uploaded;
    }

    public void Dispose()
    {
        if (!ready) return;
        foreach (var channel in channels.Values) channel.Dispose();
        channels.Clear();
        foreach (var clip in clips.Values) clip.Dispose();
        clips.Clear();
        RL.CloseAudioDevice();
        ready = false;
    }
}
