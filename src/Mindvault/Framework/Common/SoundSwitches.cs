using Mindvault.Platform;

namespace Mindvault.Framework.Common;

/// <summary>The sound, music and symbol switches, and the box's own sounds.</summary>
public sealed class SoundSwitches(GameCommon common, World world) : Hosting.IMusic
{
    public const string boxOpenedParameter = "boxopened";

    private Animator? boxanim;
    private AudioSource? boxaudio;
    private bool boxLookedUp;

    private static bool SoundOn => DB.Sound_Disable <= 0;
    private static bool MusicOn => DB.Music_Disable <= 0;

    /// <summary>Switches the sound off or on; true when it is on now.</summary>
    public bool SwitchSound()
    {
        DB.Sound_Disable = Flip(DB.Sound_Disable);
        SetSound();
        return SoundOn;
    }

    public void SwitchMusic()
    {
        DB.Music_Disable = Flip(DB.Music_Disable);
        SetMusic();
    }

    public void SwitchSymbols()
    {
        DB.Symbols_Enable = Flip(DB.Symbols_Enable);
        SetSymbols();
    }

    /// <summary>A stored switch turned the other way: 0 and below count as off.</summary>
    private static int Flip(int flag) => flag <= 0 ? 1 : 0;

    public void SetSound()
    {
        CameraViews.ShowRenderer(world, "ImageSoundDisable", !SoundOn);
        // The master volume silences the music too.
        AudioListener.Volume = SoundOn ? 1f : 0f;
    }

    public void SetMusic()
    {
        CameraViews.ShowRenderer(world, "ImageMusicDisable", !MusicOn);
        if (MusicOn) common.musicController?.Play();
        else common.musicController?.Stop();
    }

    /// <summary>The symbols switch: the boards dealt from now on wear shapes on their colours, or not.</summary>
    public void SetSymbols() => CameraViews.ShowRenderer(world, "ImageSymbolsDisable", !TileSymbols.Shown);

    bool Hosting.IMusic.On => MusicOn;
    void Hosting.IMusic.Pause(bool paused) => PauseMusic(paused);

    public void PauseMusic(bool mute)
    {
        if (!MusicOn) return;
        var player = world.Objects.Find("Music")?.GetComponent<AudioSource>();
        if (player == null) return;
        if (mute) player.Pause();
        else player.UnPause();
    }

    public void BoxAnim(bool boxopen)
    {
        if (!boxLookedUp)
        {
            var box = world.Objects.Find(GameCommon.menuCommonName);
            boxanim = box?.GetComponent<Animator>();
            boxaudio = box?.GetComponent<AudioSource>();
            boxLookedUp = box != null;
        }
        boxanim?.SetBool(boxOpenedParameter, boxopen);
        if (!boxopen) boxaudio?.Play();
        else if (common.audioSrc != null && common.aclipBoxOpen != null) common.audioSrc.PlayOneShot(common.aclipBoxOpen);
    }

    public void BoxAnimTrue() => BoxAnim(true);
}
