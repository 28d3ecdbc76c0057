using Mindvault.Platform;

namespace Mindvault.Framework;

// The sound, music and symbol switches, and the box's own sounds.
public sealed partial class GameCommon
{
    public const string boxOpenedParameter = "boxopened";

    private Animator? boxanim;
    private AudioSource? boxaudio;
    private bool boxLookedUp;

    private static bool SoundOn => DB.Sound_Disable <= 0;
    private static bool MusicOn => DB.Music_Disable <= 0;

    public void SetSound()
    {
        ShowRenderer("ImageSoundDisable", !SoundOn);
        // The master volume silences the music too.
        AudioListener.Volume = SoundOn ? 1f : 0f;
    }

    public void SetMusic()
    {
        ShowRenderer("ImageMusicDisable", !MusicOn);
        if (MusicOn) musicController?.Play();
        else musicController?.Stop();
    }

    /// <summary>The symbols switch: the boards dealt from now on wear shapes on their colours, or not.</summary>
    public void SetSymbols() => ShowRenderer("ImageSymbolsDisable", !TileSymbols.Shown);

    public void PauseMusic(bool mute)
    {
        if (!MusicOn) return;
        var player = World.Objects.Find("Music")?.GetComponent<AudioSource>();
        if (player == null) return;
        if (mute) player.Pause();
        else player.UnPause();
    }

    public void BoxAnim(bool boxopen)
    {
        if (!boxLookedUp)
        {
            var box = World.Objects.Find(menuCommonName);
            boxanim = box?.GetComponent<Animator>();
            boxaudio = box?.GetComponent<AudioSource>();
            boxLookedUp = box != null;
        }
        boxanim?.SetBool(boxOpenedParameter, boxopen);
        if (!boxopen) boxaudio?.Play();
        else if (audioSrc != null && aclipBoxOpen != null) audioSrc.PlayOneShot(aclipBoxOpen);
    }

    public void BoxAnimTrue() => BoxAnim(true);
}
