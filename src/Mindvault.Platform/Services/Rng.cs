namespace Mindvault.Platform;

/// <summary>One seedable stream of random numbers; the same seed gives the same session.</summary>
public sealed class RandomSource
{
    // 2^24 steps: as fine as a float's mantissa, and the top step is exactly 1.
    private const int ValueSteps = 1 << 24;

    private readonly Random random;

    public RandomSource(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    public int Seed { get; }

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A float between min and max, both ends included.</summary>
    public float Range(float min, float max)
    {
        var value = min + (max - min) * Value;
        return Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => random.Next(ValueSteps + 1) / (float)ValueSteps;
}

/// <summary>
/// The random sources of the running world, reached statically; seeded from the clock unless set.
/// <see cref="Current"/> is what the game being played draws from (its boards, see
/// <see cref="DealRandom"/>); <see cref="Effects"/> is for looks and sounds, drawn as often as time
/// and frames go, and so kept apart from the games' numbers.
/// </summary>
public static class Rng
{
    [ThreadStatic] private static RandomSource? current;
    [ThreadStatic] private static RandomSource? effects;

    public static RandomSource Current
    {
        get => current ??= new RandomSource(Environment.TickCount);
        set => current = value;
    }

    public static RandomSource Effects
    {
        get => effects ??= new RandomSource(Environment.TickCount);
        set => effects = value;
    }

    public static void Seed(int seed) => Current = new RandomSource(seed);
    public static int Range(int min, int max) => Current.Range(min, max);
    public static float Range(float min, float max) => Current.Range(min, max);
    public static float Value => Current.Value;
}
