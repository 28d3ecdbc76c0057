using Mindvault.Platform;
using Mindvault.Platform.Raylib;

namespace Mindvault.Tests.Content;

/// <summary>
/// Audio sources in a headless world, followed by the game's mixer frame by frame as the window does,
/// with each frame's samples rendered as the sound card would pull them: what the player would hear.
/// </summary>
internal sealed class MixRecorder
{
    public const int Rate = Mixer.SampleRate;
    private const int SamplesPerFrame = Rate / 60;

    private readonly SourceMix mix = new();
    private readonly List<float> output = new();

    public HeadlessRunner Runner { get; } = new(step: 1f / 60f);
    public World World => Runner.World;

    /// <summary>Everything rendered so far.</summary>
    public float[] Output => output.ToArray();

    /// <summary>The sample where this frame's sound begins: a change made now is heard from here.</summary>
    public int Now => output.Count;

    public AudioSource Source(AudioClip? clip, float volume = 1f, bool loop = false)
    {
        var source = new GameObject(World, "speaker").AddComponent<AudioSource>();
        (source.Clip, source.Volume, source.Loop) = (clip, volume, loop);
        return source;
    }

    public void Seconds(double seconds)
    {
        for (int frames = (int)Math.Round(seconds * 60); frames > 0; frames--) Frame();
    }

    /// <summary>What was asked of the sources since the last frame happened in this one: it sounds, then time moves on.</summary>
    public void Frame()
    {
        mix.Sync(World);
        var samples = new float[SamplesPerFrame];
        mix.Mixer.Render(samples);
        output.AddRange(samples);
        Runner.Frame();
    }

    /// <summary>The loudest sample between two moments, in seconds after <paramref name="at"/>.</summary>
    public float PeakBetween(int at, double from, double to) =>
        Signal.Peak(Output.AsSpan(at + (int)(from * Rate), (int)((to - from) * Rate)));
}
