using Mindvault.Framework;
using Mindvault.Games.Taken;
using Mindvault.Platform;
using Mindvault.Tests.Content;
using static Mindvault.Games.Taken.GameTaken;

namespace Mindvault.Tests.Games.Taken;

// These deal from broken random sources to reach the bounds.
public class TakenDealFallbackTests
{
    private static readonly Vector2Int Size = new(3, 2);

    [Theory]
    [InlineData(GAMETYPE.SLIDE)]
    [InlineData(GAMETYPE.SWAP)]
    public void ASourceThatNeverShufflesStillGivesAnUnsolvedSolvableBoard(GAMETYPE type)
    {
        using var log = new CapturedLog();
        var numbers = TakenNumbers.GenerateUnsolvedNumbers(type, Size, (min, _) => min);

        Assert.False(TakenNumbers.IsSolved(numbers));
        Assert.Equal(6, numbers[^1]);
        Assert.True(SlidingSolver.IsSolvable(Size, numbers));
        Assert.True(log.Lines.Contains("Break from shuffle numbers"));
    }

    [Fact]
    public void ASourceThatOnlyDealsOddRowsIsFixedToAnEvenOne()
    {
        using var log = new CapturedLog();
        int draws = 0;
        // The first pass swaps the first two tiles; every later pass leaves the row as it is.
        var numbers = TakenNumbers.GenerateNumbers(GAMETYPE.SLIDE, Size, (min, _) => draws++ == 0 ? min + 1 : min);

        Assert.True(SlidingSolver.IsSolvable(Size, numbers));
        Assert.True(log.Lines.Contains("Break from shuffle numbers"));
    }
}
