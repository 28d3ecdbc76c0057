using System.Collections.Concurrent;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// Mixes every sounding clip into one mono stream for the sound card. The game's thread asks for
/// changes (start, volume, pause, resume, stop, master volume); the device's thread takes them at
/// the start of its next <see cref="Render"/>, so neither ever waits for the other. Every change of
/// level is a ramp of <see cref="RampSeconds"/> or longer, so nothing starts, stops or jumps with a
/// click; the same clip started more than once in a frame sounds once, a little louder; and the sum
/// passes a <see cref="Limiter"/>, so the output never reaches full scale, on one speaker or two.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const double RampSeconds = 0.01;

    // Eight equal starts in a frame sound as one at about +3 dB, not as one at +18 dB.
    private const float MostBoost = 1.41f;

    private enum Kind { Add, Volume, Boost, Pause, Resume, Stop, Master }

    private readonly record struct Change(Kind Kind, MixerVoice? Voice, float Value);

    private readonly ConcurrentQueue<Change> changes = new();
    private readonly Dictionary<int, (MixerVoice Voice, int Count)> startedThisFrame = new();
    private float masterAsked = 1f;

    // The device's thread only.
    private readonly List<MixerVoice> voices = new();
    private readonly Limiter limiter = new();
    private float master = 1f, masterTarget = 1f, masterStep;
    private int masterRampLeft;

    /// <summary>The master volume, 0 … 1, reached over a ramp.</summary>
    public float MasterVolume
    {
        get => masterAsked;
        set
        {
            float volume = float.IsNaN(value) ? masterAsked : Math.Clamp(value, 0f, 1f);
            if (volume == masterAsked) return;
            masterAsked = volume;
            changes.Enqueue(new Change(Kind.Master, null, volume));
        }
    }

    /// <summary>A new frame of the game: starts from here on are no longer the same moment as the ones before.</summary>
    public void BeginFrame() => startedThisFrame.Clear();

    /// <summary>
    /// Starts a clip at a position (a clip still being made must not be given). Null when the same
    /// clip already started from its beginning in this frame: that voice now sounds for both.
    /// </summary>
    public MixerVoice? Start(AudioClip clip, double seconds, bool loop, float volume)
    {
        bool fromStart = seconds <= 0.001 && !loop;
        if (fromStart && startedThisFrame.TryGetValue(clip.Id, out var first))
        {
            startedThisFrame[clip.Id] = (first.Voice, first.Count + 1);
            changes.Enqueue(new Change(Kind.Boost, first.Voice, Math.Min(MostBoost, MathF.Pow(first.Count + 1, 0.25f))));
            return null;
        }
        var voice = new MixerVoice(clip, seconds, loop, volume);
        if (fromStart) startedThisFrame[clip.Id] = (voice, 1);
        changes.Enqueue(new Change(Kind.Add, voice, volume));
        return voice;
    }

    public void SetVolume(MixerVoice voice, float volume) => changes.Enqueue(new Change(Kind.Volume, voice, volume));
    public void Pause(MixerVoice voice) => changes.Enqueue(new Change(Kind.Pause, voice, 0f));
    public void Resume(MixerVoice voice) => changes.Enqueue(new Change(Kind.Resume, voice, 0f));

    /// <summary>Fades the voice out over <paramref name="fadeSeconds"/> (at least <see cref="RampSeconds"/>) and lets it go.</summary>
    public void Stop(MixerVoice voice, double fadeSeconds = 0) => changes.Enqueue(new Change(Kind.Stop, voice, (float)fadeSeconds));

    /// <summary>Fills <paramref name="output"/> with the next samples of the mix (the device's thread).</summary>
    public void Render(Span<float> output)
    {
        TakeChanges();
        output.Clear();
        if (voices.Count == 0 && limiter.AtRest) return;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            voices[i].MixInto(output);
            if (voices[i].Finished) voices.RemoveAt(i);
        }
        ApplyMaster(output);
        limiter.Process(output);
    }

    private void TakeChanges()
    {
        while (changes.TryDequeue(out var change))
        {
            var voice = change.Voice;
            switch (change.Kind)
            {
                case Kind.Add: voices.Add(voice!); break;
                case Kind.Volume: voice!.SetVolume(change.Value); break;
                case Kind.Boost: voice!.Boost(change.Value); break;
                case Kind.Pause: voice!.Pause(); break;
                case Kind.Resume: voice!.Resume(); break;
                case Kind.Stop: voice!.Stop(change.Value); break;
                case Kind.Master:
                    masterTarget = change.Value;
                    masterRampLeft = (int)(RampSeconds * SampleRate);
                    masterStep = (masterTarget - master) / masterRampLeft;
                    break;
            }
        }
    }

    private void ApplyMaster(Span<float> output)
    {
        if (masterRampLeft == 0 && master == 1f) return;
        for (int i = 0; i < output.Length; i++)
        {
            if (masterRampLeft > 0)
            {
                master += masterStep;
                if (--masterRampLeft == 0) master = masterTarget;
            }
            output[i] *= master;
        }
    }
}
