namespace Mindvault.Platform;

/// <summary>
/// One seedable stream of random numbers; the same seed gives the same session. It counts the
/// steps its generator has taken, so a stream can be copied or written down as its seed and that
/// count and go on from the same place.
/// </summary>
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

    /// <summary>The steps the generator has taken since it was seeded.</summary>
    public long Draws { get; private set; }

    /// <summary>A stream of a seed that has already taken a number of steps: the continuation of the one that had.</summary>
    public static RandomSource Resumed(int seed, long draws)
    {
        var source = new RandomSource(seed);
        for (long i = 0; i < draws; i++) source.random.Next();
        source.Draws = Math.Max(0, draws);
        return source;
    }

    /// <summary>A stream of its own that draws from here on what this one would.</summary>
    public RandomSource Copy() => Resumed(Seed, Draws);

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        // The seeded generator takes a second step for a range wider than int.MaxValue.
        Draws += (long)max - min > int.MaxValue ? 2 : 1;
        return random.Next(min, max);
    }

    /// <summary>A float between min and max, both ends included.</summary>
    public float Range(float min, float max)
    {
        var value = min + (max - min) * Value;
        return Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value
    {
        get
        {
            Draws++;
            return random.Next(ValueSteps + 1) / (float)ValueSteps;
        }
    }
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
