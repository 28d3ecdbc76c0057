/*
 * Turns the polled state of one AudioSource into mixer calls. Once a frame SourceMix.Sync calls
 * Follow, which compares the source with what the channel last acted on (version, state, volumes,
 * shot sequence) and sends the mixer only the differences. The main clip restarts on a version
 * change, while one-shots are matched by sequence number. Release silences the channel before
 * SourceMix drops it.
 */
namespace Mindvault.Platform.Raylib;

/// <summary>What the mixer plays for one audio source: its main clip and its one-shots.</summary>
internal sealed class SourceChannel
{
    private MixerVoice? main;
    private float mainVolume;
    /// <summary>
    /// Source versions count up from 0, so the first Follow sees a mismatch.
    /// </summary>
    private int version = int.MinValue;
    private AudioSourceState state = AudioSourceState.Stopped;
    private int lastShot;
    private readonly List<Shot> shots = new();

    private sealed class Shot(int sequence, float scale, MixerVoice voice)
    {
        public int Sequence { get; } = sequence;
        public float Scale { get; } = scale;
        public MixerVoice Voice { get; } = voice;
        /// <summary>
        /// Last volume sent to the mixer; -1 lies outside the 0 … 1 that real volumes take.
        /// </summary>
        public float Volume { get; set; } = -1f;
    }

    public void Follow(AudioSource source, Mixer mixer)
    {
        FollowMain(source, mixer);
        FollowShots(source, mixer);
    }

    private void FollowMain(AudioSource source, Mixer mixer)
    {
        if (version != source.Version)
        {
            // Play, stop, a seek, a new clip or a loop change: whatever sounded is out of date.
            StopMain(mixer, source.State == AudioSourceState.Stopped ? source.StopFadeSeconds : 0);
            version = source.Version;
        }
        var now = source.State;
        if (now != state)
        {
            switch (now)
            {
                case AudioSourceState.Playing when main != null: mixer.Resume(main); break;
                case AudioSourceState.Playing:
                    // Reached with no voice to resume, also after a pause that came before the
                    // clip was ready. Returning early leaves the state field unchanged, so the
                    // next frame tries again.
                    var clip = source.Clip;
                    // A clip still being made starts once it is there, where the source has got to by then.
                    if (clip is { IsReady: false }) return;
                    if (clip is { Frames: > 0 }) main = mixer.Start(clip, source.Time, source.Loop, mainVolume = source.EffectiveVolume);
                    break;
                case AudioSourceState.Paused: if (main != null) mixer.Pause(main); break;
                case AudioSourceState.Stopped: StopMain(mixer, source.StopFadeSeconds); break;
            }
            state = now;
        }
        if (main != null && mainVolume != source.EffectiveVolume) mixer.SetVolume(main, mainVolume = source.EffectiveVolume);
    }

    private void FollowShots(AudioSource source, Mixer mixer)
    {
        // Reading OneShots also drops those whose length has run out, which is how a finished shot
        // is noticed below.
        var live = source.OneShots;
        // A one-shot the source no longer lists has ended or was stopped.
        for (int i = shots.Count - 1; i >= 0; i--)
        {
            if (Lists(live, shots[i].Sequence)) continue;
            mixer.Stop(shots[i].Voice, source.StopFadeSeconds);
            // Walking from the end, a removal shifts only entries already checked.
            shots.RemoveAt(i);
        }
        foreach (var shot in live)
        {
            if (shot.Sequence <= lastShot || !shot.Clip.IsReady) continue;
            // Marked as handled before starting, so an empty clip or a refused voice is not tried
            // again each frame.
            lastShot = shot.Sequence;
            if (shot.Clip.Frames == 0) continue;
            float volume = source.EffectiveVolume * shot.VolumeScale;
            var voice = mixer.Start(shot.Clip, 0, loop: false, volume);
            if (voice != null) shots.Add(new Shot(shot.Sequence, shot.VolumeScale, voice) { Volume = volume });
        }
        foreach (var shot in shots)
        {
            // A source at 0.5 with a shot scaled 0.5 gives 0.25; muting the source gives 0.
            float volume = source.EffectiveVolume * shot.Scale;
            if (volume != shot.Volume) mixer.SetVolume(shot.Voice, shot.Volume = volume);
        }
    }

    private static bool Lists(IReadOnlyList<OneShot> live, int sequence)
    {
        foreach (var shot in live) if (shot.Sequence == sequence) return true;
        return false;
    }

    private void StopMain(Mixer mixer, double fadeSeconds)
    {
        if (main != null) mixer.Stop(main, fadeSeconds);
        main = null;
        // After a seek during play this makes the source's Playing count as a change, so
        // FollowMain starts a new voice at the new time.
        state = AudioSourceState.Stopped;
    }

    /// <summary>The source is gone: what it played fades out.</summary>
    public void Release(Mixer mixer)
    {
        StopMain(mixer, 0);
        foreach (var shot in shots) mixer.Stop(shot.Voice);
        shots.Clear();
    }
}
