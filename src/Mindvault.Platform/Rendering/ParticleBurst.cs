using System.Numerics;

namespace Mindvault.Platform;

/// <summary>One particle of a burst at a moment: where it is, its colour (fading out) and its size.</summary>
public readonly record struct Particle(Vector3 Position, Color Color, float Size);

/// <summary>
/// A one-shot burst of small particles thrown from the object's position in a cone around its up
/// axis. Each particle's path is a closed formula of the world's time and the burst's seed, so the
/// burst needs no stepping and ends by itself.
/// </summary>
public sealed class ParticleBurst : Renderer
{
    private static int nextSeed = 1;

    private int count = 24;
    private Color[] colors = [Color.White];
    private float speedMin = 2f, speedMax = 5f;
    private float lifetime = 1f;
    private float size = 0.15f;
    private float gravity = 9.81f;
    private float spread = 60f;

    private bool playing;
    private double startTime;
    private Vector3 origin, axis, side, front;
    private int seed;

    public int Count { get => count; set => Visible.Set(ref count, System.Math.Max(0, value)); }

    /// <summary>Each particle takes one of these, picked by the seed.</summary>
    public Color[] Colors { get => colors; set => Visible.Set(ref colors, value is { Length: > 0 } ? value : [Color.White]); }
    public float SpeedMin { get => speedMin; set => Visible.Set(ref speedMin, value); }
    public float SpeedMax { get => speedMax; set => Visible.Set(ref speedMax, value); }
    public float Lifetime { get => lifetime; set => Visible.Set(ref lifetime, value); }
    public float Size { get => size; set => Visible.Set(ref size, value); }

    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float Gravity { get => gravity; set => Visible.Set(ref gravity, value); }

    /// <summary>Half-angle in degrees of the cone around the object's up axis; 180 throws in every direction.</summary>
    public float Spread { get => spread; set => Visible.Set(ref spread, value); }

    /// <summary>When set, every play throws the same pattern; otherwise each play gets a new one.</summary>
    public int? Seed { get; set; }

    public bool IsPlaying => playing;
    public bool IsAlive => playing && Elapsed < lifetime;
    private double Elapsed => GameObject.World.Time.Seconds - startTime;

    /// <summary>Throws the particles now from where the object stands.</summary>
    public void Play()
    {
        startTime = GameObject.World.Time.Seconds;
        origin = Transform.Position;
        axis = Transform.Up;
        side = Transform.Right;
        front = Transform.Forward;
        seed = Seed ?? Interlocked.Increment(ref nextSeed);
        playing = true;
        ChangeTracker.Mark();
    }

    public void Stop()
    {
        if (!playing) return;
        playing = false;
        ChangeTracker.Mark();
    }

    /// <summary>Particle <paramref name="index"/> at the current time; false when the burst is over.</summary>
    public bool TryGetParticle(int index, out Particle particle)
    {
        particle = default;
        if (!IsAlive || (uint)index >= (uint)count) return false;
        float t = (float)Elapsed;
        float cosSpread = MathF.Cos(System.Math.Clamp(spread, 0f, 180f) * MathF.PI / 180f);
        float cosTheta = 1f - Hash(index, 0) * (1f - cosSpread);
        float sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
        float phi = Hash(index, 1) * 2f * MathF.PI;
        var direction = axis * cosTheta + (side * MathF.Cos(phi) + front * MathF.Sin(phi)) * sinTheta;
        float speed = speedMin + (speedMax - speedMin) * Hash(index, 2);
        var position = origin + direction * (speed * t) + new Vector3(0, -0.5f * gravity * t * t, 0);

        float life = lifetime > 0 ? t / lifetime : 1f;
        var color = colors[(int)(Hash(index, 3) * colors.Length) % colors.Length];
        // Full strength for most of the life, then a fade so particles never pop out.
        float fade = life < 0.6f ? 1f : 1f - (life - 0.6f) / 0.4f;
        particle = new Particle(position, color.WithAlpha(color.A * fade), size * (1f - 0.5f * life));
        return true;
    }

    protected override void OnCloned()
    {
        colors = (Color[])colors.Clone();
        playing = false;
    }

    /// <summary>A well-mixed number in [0, 1) from the seed, the particle and the channel.</summary>
    private float Hash(int index, int channel)
    {
        ulong z = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + (ulong)(uint)index * 0xBF58476D1CE4E5B9UL + (ulong)channel * 0x94D049BB133111EBUL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (z >> 40) / (float)(1UL << 24);
    }
}
