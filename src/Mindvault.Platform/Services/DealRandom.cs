namespace Mindvault.Platform;

/// <summary>
/// The random numbers of the games of one session. Every new board of a game is dealt from a
/// source of its own, seeded from the session's seed, the game's name and the game's own count
/// of deals, and what the game draws while it is played comes from the same source. So the same
/// seed and the same moves deal the same boards, whatever else drew numbers in between (idle
/// motion, sounds, other games), and the seed is mixed, so neighbouring seeds deal unrelated boards.
/// </summary>
public sealed class DealRandom(int sessionSeed)
{
    private readonly Dictionary<string, int> deals = new(StringComparer.Ordinal);

    /// <summary>The source the game being played draws from; before any deal, one of the session's own.</summary>
    public RandomSource Current { get; private set; } = new(Mix(sessionSeed, "", 0));

    /// <summary>A new board of <paramref name="game"/> is dealt: <see cref="Current"/> becomes its source.</summary>
    public RandomSource Begin(string game)
    {
        int number = deals.GetValueOrDefault(game);
        deals[game] = number + 1;
        return Current = new RandomSource(Mix(sessionSeed, game, number));
    }

    /// <summary>SplitMix64's steps over the seed, the name and the number, folded to a seed of 32 bits.</summary>
    public static int Mix(int sessionSeed, string game, int number)
    {
        ulong state = (uint)sessionSeed;
        state = Next(state) ^ StableHash.Of(game);
        state = Next(state) ^ (uint)number;
        ulong mixed = Next(state);
        return (int)(mixed ^ (mixed >> 32));
    }

    private static ulong Next(ulong state)
    {
        ulong z = state + 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
