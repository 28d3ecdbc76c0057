using System.Collections;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// The background music player of the common scene: the tracks in random order, never the same
/// one twice running while there are others, and a volume that falls or rises back on request.
/// </summary>
public sealed partial class Music : Behaviour
{
    public const float WatchEverySeconds = 3f;

    public AudioClip[] musicList = Array.Empty<AudioClip>();
    public AudioSource? audioSource;
    public float volume = 1f;
    public int lastindex = -1;
    public bool fadeout;
    public float fadespeed = 0.1f;

    // Start rather than Awake: the scene builder hands over the tracks after adding the player.
    protected override void Start()
    {
        audioSource ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        volume = audioSource.Volume;
        Play();
        // It watches for as long as the music lives; nothing waits for it.
        StartBackgroundRoutine(WatchTrack());
    }

    /// <summary>Picks the next track; it sounds only while music is switched on.</summary>
    public void Play()
    {
        if (audioSource == null || musicList.Length == 0) return;
        int index = Rng.Effects.Range(0, musicList.Length);
        while (index == lastindex && musicList.Length > 1) index = Rng.Effects.Range(0, musicList.Length);
        audioSource.Clip = musicList[index];
        if (DB.Music_Disable > 0) return;
        audioSource.Play();
        lastindex = index;
    }

    public void Stop() => audioSource?.Stop();

    protected override void Update()
    {
        if (audioSource == null) return;
        float next = audioSource.Volume + (fadeout ? -1f : 1f) * World.Time.Delta * fadespeed;
        audioSource.Volume = System.Math.Min(next, volume);
    }

    /// <summary>Starts the next track when one has played to its end, or when nothing plays at all.</summary>
    private IEnumerator WatchTrack()
    {
        yield return new WaitSeconds(1f);
        while (true)
        {
            if (audioSource?.Clip is { } clip)
            {
                float progress = clip.Length > 0 ? System.Math.Clamp(audioSource.Time / clip.Length, 0f, 1f) : 1f;
                if (progress >= 1f || (progress <= 0f && !audioSource.IsPlaying)) Play();
            }
            yield return new WaitSeconds(WatchEverySeconds);
        }
    }
}
