/*
 * Forces the shuffle to its retry limit by swapping ServiceRandom.RangeInt for scripted draws,
 * then checks that the numbers it falls back to can still be played. WithDraws installs the
 * script, runs one deal and puts the saved source back even when the deal throws; the captured log
 * proves that the limit was reached.
 */
using Mindvault.Framework;
using Mindvault.Games.Taken;
using Mindvault.Platform;
using Mindvault.Tests.Content;
using static Mindvault.Games.Taken.GameTaken;

namespace Mindvault.Tests.Games.Taken;

// These replace the shuffle's shared random source (for this thread only) to reach the bounds.
[Collection("GlobalState")]
public class TakenDealFallbackTests
{
    private static readonly Vector2Int Size = new(3, 2);

    private static T WithDraws<T>(Func<int, int, int> draw, Func<T> deal)
    {
        var saved = ServiceRandom.RangeInt;
        int thread = Environment.CurrentManagedThreadId;
        // The delegate is shared by the whole process, so calls from other threads are passed on
        // to the saved source.
        ServiceRandom.RangeInt = (min, max) => Environment.CurrentManagedThreadId == thread ? draw(min, max) : saved(min, max);
        try { return deal(); }
        finally { ServiceRandom.RangeInt = saved; }
    }

    [Theory]
    [InlineData(GAMETYPE.SLIDE)]
    [InlineData(GAMETYPE.SWAP)]
    public void ASourceThatNeverShufflesStillGivesAnUnsolvedSolvableBoard(GAMETYPE type)
    {
        using var log = new CapturedLog();
        var numbers = WithDraws((min, _) => min, () => TakenNumbers.GenerateUnsolvedNumbers(type, Size));

        Assert.False(TakenNumbers.IsSolved(numbers));
        Assert.Equal(6, numbers[^1]);
        Assert.True(SlidingSolver.IsSolvable(Size, numbers));
        Assert.True(log.Lines.Contains("Break from shuffle numbers"));
    }

    [Fact]
    public void ASourceThatOnlyDealsOddRowsIsFixedToAnEvenOne()
    {
        using var log = new CapturedLog();
        // The counter lives outside the lambda, so a single draw returns min + 1. A row such as 2
        // 1 3 4 5 has one inversion, which is odd.
        int draws = 0;
        // The first pass swaps the first two tiles; every later pass leaves the row as it is.
        var numbers = WithDraws((min, _) => draws++ == 0 ? min + 1 : min, () => TakenNumbers.GenerateNumbers(GAMETYPE.SLIDE, Size));

        Assert.True(SlidingSolver.IsSolvable(Size, numbers));
        Assert.True(log.Lines.Contains("Break from shuffle numbers"));
    }
}
