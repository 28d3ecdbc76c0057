namespace Mindvault.Platform;

public enum AudioSourceState { Stopped, Playing, Paused }

/// <summary>A one-shot sound started on a source; it plays over whatever else the source plays.</summary>
public sealed record OneShot(int Sequence, AudioClip Clip, float VolumeScale, double StartedAt);

/// <summary>
/// Plays a clip, as data: the play position follows the world's real time, worked out from
/// timestamps when asked, so a source behaves the same with or without a sound card. The
/// backend reads <see cref="State"/>, <see cref="Time"/> and <see cref="Version"/> to follow it.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private bool loop;
    private float volume = 1f;
    private AudioSourceState state;
    // While playing: the real time at which position 0 played. While paused or stopped: the position.
    private double anchor;
    private double position;
    private List<OneShot> oneShots = new();
    private int oneShotSequence;

    public AudioClip? Clip
    {
        get => clip;
        set { if (clip != value) { clip = value; StopMain(); StopFadeSeconds = 0f; Version++; } }
    }

    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? volume : System.Math.Clamp(value, 0f, 1f);
    }

    public bool Mute { get; set; }

    public bool Loop
    {
        get => loop;
        set
        {
            if (loop == value) return;
            double at = Time;
            loop = value;
            Rebase(Clamp(at));
            Version++;
        }
    }

    /// <summary>
    /// Rises whenever the backend must restart what it plays for this source: play, stop, a seek,
    /// a new clip, a loop change. Pause and resume change only <see cref="State"/>.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>How long the device lets the sound of the last <see cref="Stop"/> fade out; 0 for its own short ramp.</summary>
    public float StopFadeSeconds { get; private set; }

    /// <summary>The volume the device should use for the main clip (mute applied, master volume not).</summary>
    public float EffectiveVolume => Mute ? 0f : volume;

    public AudioSourceState State { get { RefreshEnd(); return state; } }
    public bool IsPlaying => State == AudioSourceState.Playing;

    /// <summary>
    /// Play position in seconds. Set while stopped, it is where the next <see cref="Play"/> starts.
    /// </summary>
    public float Time
    {
        get
        {
            RefreshEnd();
            if (state != AudioSourceState.Playing) return (float)position;
            double elapsed = Now - anchor;
            return (float)(loop && ClipLength > 0 ? elapsed % ClipLength : elapsed);
        }
        set
        {
            if (float.IsNaN(value)) return;
            RefreshEnd();
            Rebase(Clamp(value));
            Version++;
        }
    }

    /// <summary>One-shots still sounding, oldest first.</summary>
    public IReadOnlyList<OneShot> OneShots
    {
        get
        {
            double now = Now;
            oneShots.RemoveAll(s => now - s.StartedAt >= s.Clip.Length);
            return oneShots;
        }
    }

    /// <summary>Plays the clip from the start (or from a position set while stopped).</summary>
    public void Play()
    {
        if (clip == null) { Log.Warning($"audio source '{Name}' has no clip to play"); return; }
        RefreshEnd();
        double start = state == AudioSourceState.Stopped ? position : 0;
        state = AudioSourceState.Playing;
        anchor = Now - start;
        StopFadeSeconds = 0f;
        Version++;
    }

    public void Pause()
    {
        if (State != AudioSourceState.Playing) return;
        position = Time;
        state = AudioSourceState.Paused;
    }

    public void UnPause()
    {
        if (State != AudioSourceState.Paused) return;
        state = AudioSourceState.Playing;
        anchor = Now - position;
    }

    /// <summary>Stops the clip and every one-shot, and rewinds to the start; the device fades what sounded out over a few milliseconds.</summary>
    public void Stop() => Stop(0f);

    /// <summary>
    /// Like <see cref="Stop()"/>: the source stops at once, but on the device what sounded fades out
    /// over <paramref name="fadeSeconds"/> (a tune cut by a closing dialog).
    /// </summary>
    public void Stop(float fadeSeconds)
    {
        StopMain();
        oneShots.Clear();
        StopFadeSeconds = float.IsNaN(fadeSeconds) ? 0f : System.Math.Clamp(fadeSeconds, 0f, 10f);
        Version++;
    }

    /// <summary>Plays a clip once over whatever plays already, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot == null) { Log.Warning($"audio source '{Name}' was asked to play no clip"); return; }
        float scale = float.IsNaN(volumeScale) ? 1f : System.Math.Clamp(volumeScale, 0f, 1f);
        oneShots.Add(new OneShot(++oneShotSequence, shot, scale, Now));
    }

    /// <summary>A copy keeps the settings (clip, volume, loop, mute) but starts silent.</summary>
    protected override void OnCloned()
    {
        oneShots = new List<OneShot>();
        oneShotSequence = 0;
        StopMain();
        Version = 0;
    }

    private double Now => GameObject.World.Time.RealSeconds;
    private double ClipLength => clip?.Length ?? 0;

    private double Clamp(double seconds)
    {
        if (seconds < 0) return 0;
        if (loop && ClipLength > 0) return seconds % ClipLength;
        return System.Math.Min(seconds, ClipLength);
    }

    /// <summary>Makes the current state hold the given position without changing whether it plays.</summary>
    private void Rebase(double seconds)
    {
        if (state == AudioSourceState.Playing) anchor = Now - seconds;
        else position = seconds;
    }

    private void StopMain()
    {
        state = AudioSourceState.Stopped;
        position = 0;
    }

    /// <summary>A clip that does not loop stops by itself once its length has played.</summary>
    private void RefreshEnd()
    {
        if (state == AudioSourceState.Playing && !loop && Now - anchor >= ClipLength) StopMain();
    }
}
