/*
 * Brings the device's voices in line with one audio source on each Follow: the main clip first,
 * then the one-shots. Clips come through the upload function, and where it returns null nothing
 * sounds. The channel owns the voices it starts and disposes them when the source moves on or the
 * channel itself is disposed.
 */
namespace Mindvault.Platform.Raylib;

/// <summary>What the device plays for one audio source: its main clip and its one-shots.</summary>
internal sealed class SourceChannel : IDisposable
{
    private AudioVoice? main;
    private int version = int.MinValue;
    private AudioSourceState state = AudioSourceState.Stopped;
    private int lastShot;
    private readonly List<(int sequence, float scale, AudioVoice voice)> shots = new();

    public void Follow(AudioSource source, Func<AudioClip, UploadedClip?> upload)
    {
        FollowMain(source, upload);
        FollowShots(source, upload);
    }

    private void FollowMain(AudioSource source, Func<AudioClip, UploadedClip?> upload)
    {
        if (version != source.Version)
        {
            // Play, stop, a seek, a new clip or a loop change: whatever sounded is out of date.
            StopMain();
            version = source.Version;
        }
        var now = source.State;
        // After a version change state is Stopped, so a source that is still playing enters here
        // and gets a new voice at source.Time. After a seek while paused, main stays null until
        // the source plays again.
        if (now != state)
        {
            switch (now)
            {
                case AudioSourceState.Playing when main != null: main.Resume(); break;
                case AudioSourceState.Playing:
                    var clip = source.Clip == null ? null : upload(source.Clip);
                    if (clip != null) main = AudioVoice.Start(clip, source.Time, source.Loop, source.EffectiveVolume);
                    break;
                case AudioSourceState.Paused: main?.Pause(); break;
                case AudioSourceState.Stopped: StopMain(); break;
            }
            // Recorded even when no voice could start, so a null upload is not tried again until
            // the state or version changes.
            state = now;
        }
        main?.Update(source.EffectiveVolume);
    }

    private void FollowShots(AudioSource source, Func<AudioClip, UploadedClip?> upload)
    {
        var live = source.OneShots;
        // A one-shot the source no longer lists has ended or was stopped.
        for (int i = shots.Count - 1; i >= 0; i--)
        {
            if (live.Any(s => s.Sequence == shots[i].sequence)) continue;
            shots[i].voice.Dispose();
            shots.RemoveAt(i);
        }
        foreach (var shot in live)
        {
            // Sequences must rise along the list, from above 0: with lastShot at 3, a list of 3
            // and 4 starts only 4.
            if (shot.Sequence <= lastShot) continue;
            lastShot = shot.Sequence;
            var clip = upload(shot.Clip);
            if (clip != null) shots.Add((shot.Sequence, shot.VolumeScale, AudioVoice.Start(clip, 0, loop: false, source.EffectiveVolume * shot.VolumeScale)));
        }
        foreach (var (_, scale, voice) in shots) voice.Update(source.EffectiveVolume * scale);
    }

    private void StopMain()
    {
        main?.Dispose();
        main = null;
        state = AudioSourceState.Stopped;
    }

    public void Dispose()
    {
        StopMain();
        foreach (var (_, _, voice) in shots) voice.Dispose();
        shots.Clear();
    }
}
