using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// One thing sounding on the device: a sound alias of an uploaded clip, a sound of its own that
/// starts mid-clip, or a looping music stream.
/// </summary>
internal sealed class AudioVoice : IDisposable
{
    private enum Kind { Alias, OwnSound, Music }

    private readonly Kind kind;
    private readonly Sound sound;
    private readonly Music music;
    private bool disposed;

    private AudioVoice(Kind kind, Sound sound = default, Music music = default)
    {
        this.kind = kind;
        this.sound = sound;
        this.music = music;
    }

    /// <summary>Starts the clip at a position; a looping voice streams so that it wraps without a gap.</summary>
    public static AudioVoice Start(UploadedClip clip, double seconds, bool loop, float volume)
    {
        AudioVoice voice;
        if (loop)
        {
            var music = clip.LoadMusic();
            music.Looping = true;
            voice = new AudioVoice(Kind.Music, music: music);
            RL.SetMusicVolume(music, volume);
            RL.PlayMusicStream(music);
            if (seconds > 0) RL.SeekMusicStream(music, (float)seconds);
        }
        else
        {
            voice = seconds > 0.001
                ? new AudioVoice(Kind.OwnSound, sound: clip.LoadSoundFrom(seconds))
                : new AudioVoice(Kind.Alias, sound: RL.LoadSoundAlias(clip.Sound));
            RL.SetSoundVolume(voice.sound, volume);
            RL.PlaySound(voice.sound);
        }
        return voice;
    }

    /// <summary>Once a frame: the volume, and for a stream the next samples.</summary>
    public void Update(float volume)
    {
        if (kind == Kind.Music)
        {
            RL.SetMusicVolume(music, volume);
            RL.UpdateMusicStream(music);
        }
        else RL.SetSoundVolume(sound, volume);
    }

    public void Pause()
    {
        if (kind == Kind.Music) RL.PauseMusicStream(music);
        else RL.PauseSound(sound);
    }

    public void Resume()
    {
        if (kind == Kind.Music) RL.ResumeMusicStream(music);
        else RL.ResumeSound(sound);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        switch (kind)
        {
            case Kind.Music: RL.StopMusicStream(music); RL.UnloadMusicStream(music); break;
            case Kind.OwnSound: RL.StopSound(sound); RL.UnloadSound(sound); break;
            case Kind.Alias: RL.StopSound(sound); RL.UnloadSoundAlias(sound); break;
        }
    }
}
