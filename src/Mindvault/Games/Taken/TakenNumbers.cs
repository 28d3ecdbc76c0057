using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Taken;

/// <summary>
/// Deals the numbers of a new board. Entry c + X·r is the number for column c, row r; the last
/// entry is always the hole (N), so the hole starts at its home.
/// </summary>
public static class TakenNumbers
{
    /// <summary>Bound on reshuffles; a fair source needs a handful, only a broken one reaches it.</summary>
    public const int MaxShufflePasses = 1001;

    /// <summary>
    /// A shuffled row of numbers. A slide board needs an even number of inversions: with the hole
    /// at home that is exactly when the puzzle can be solved. The shuffles draw from
    /// <paramref name="range"/> (an integer in [min, max)), by default the world's deal source.
    /// </summary>
    public static int[] GenerateNumbers(GameTaken.GAMETYPE gameType, Vector2Int size, Func<int, int, int>? range = null)
    {
        var tiles = Enumerable.Range(1, TakenHome.HoleNumber(size) - 1).ToArray();
        Service.shuffle(tiles, range);
        if (gameType == GameTaken.GAMETYPE.SLIDE)
        {
            int passes = 1;
            while (CountInversions(tiles) % 2 != 0 && passes < MaxShufflePasses)
            {
                Service.shuffle(tiles, range);
                passes++;
            }
            if (CountInversions(tiles) % 2 != 0)
            {
                Log.Warning("Break from shuffle numbers: parity fixed by one exchange");
                Service.Swap(ref tiles[0], ref tiles[1]);
            }
        }
        return [.. tiles, TakenHome.HoleNumber(size)];
    }

    /// <summary>
    /// Numbers that do not start solved: deals again while every tile would stand at home. A
    /// broken random source gets a three-cycle of the first tiles, which keeps the parity.
    /// </summary>
    public static int[] GenerateUnsolvedNumbers(GameTaken.GAMETYPE gameType, Vector2Int size, Func<int, int, int>? range = null)
    {
        var numbers = GenerateNumbers(gameType, size, range);
        for (int pass = 1; IsSolved(numbers) && pass < MaxShufflePasses; pass++)
            numbers = GenerateNumbers(gameType, size, range);
        if (IsSolved(numbers))
        {
            Log.Warning("Break from shuffle numbers: the first tiles turned by hand");
            if (numbers.Length > 3) (numbers[0], numbers[1], numbers[2]) = (numbers[1], numbers[2], numbers[0]);
        }
        return numbers;
    }

    /// <summary>Pairs i &lt; j with a[i] &gt; a[j].</summary>
    public static int CountInversions(IReadOnlyList<int> numbers)
    {
        int inversions = 0;
        for (int i = 0; i < numbers.Count; i++)
            for (int j = i + 1; j < numbers.Count; j++)
                if (numbers[i] > numbers[j]) inversions++;
        return inversions;
    }

    public static bool IsSolved(IReadOnlyList<int> numbers)
    {
        for (int i = 0; i < numbers.Count; i++)
            if (numbers[i] != i + 1) return false;
        return true;
    }
}
