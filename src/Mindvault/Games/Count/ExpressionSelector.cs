using Mindvault.Platform;

namespace Mindvault.Games.Count;

/// <summary>
/// Picks the next question among the board's entries: never one already answered, and not the
/// same operands twice in a row, except that the tenth counted draw is taken whatever it asks
/// (a board of few distinct questions must not stall).
/// </summary>
public static class ExpressionSelector
{
    public const int MaxRepeatDraws = 10;

    // Draws of answered entries are not counted; this only bounds a draw that never finds an open one.
    private const int MaxDraws = 100_000;

    /// <summary>The next entry from the board's platform-random draws.</summary>
    public static int Next(MathExpression[] samples, int boardCount, int previous) =>
        Next(samples, boardCount, previous, n => Rng.Range(0, n));

    /// <summary>
    /// The next entry among the first <paramref name="boardCount"/> of <paramref name="samples"/>,
    /// drawing with <paramref name="draw"/> (an index in [0, n)). When every entry is answered
    /// there is nothing to pick, and <paramref name="previous"/> is kept.
    /// </summary>
    public static int Next(MathExpression[] samples, int boardCount, int previous, Func<int, int> draw)
    {
        int count = Math.Min(boardCount, samples.Length);
        int firstOpen = FirstOpenEntry(samples, count);
        if (firstOpen < 0)
        {
            Log.Warning("No open math question left to ask");
            return previous;
        }
        bool havePrevious = previous >= 0 && previous < samples.Length;
        int tries = 0;
        for (int drawn = 0; drawn < MaxDraws; drawn++)
        {
            int i = draw(count);
            if (i < 0 || i >= count || samples[i].isFinded) continue;
            tries++;
            if (tries >= MaxRepeatDraws || !havePrevious || !samples[i].SameOperands(samples[previous])) return i;
        }
        Log.Warning("Break from choosing a math question");
        return firstOpen;
    }

    private static int FirstOpenEntry(MathExpression[] samples, int count)
    {
        for (int i = 0; i < count; i++)
            if (!samples[i].isFinded) return i;
        return -1;
    }
}
