/*
 * Deals many seeded boards of each size and type and checks their starting state, then checks the
 * tools that judge them. Slide boards are judged by SlidingSolver, which searches small boards and
 * uses parity on larger ones, so the last test compares both methods over complete sets of
 * arrangements.
 */
using Mindvault.Games.Taken;
using Mindvault.Platform;
using static Mindvault.Games.Taken.GameTaken;

namespace Mindvault.Tests.Games.Taken;

public class TakenDealTests
{
    private const int BoardsPerCase = 300;

    public static TheoryData<int, GAMETYPE> EverySizeAndType()
    {
        var data = new TheoryData<int, GAMETYPE>();
        for (int fieldSize = 0; fieldSize < TakenBoardSizes.Count; fieldSize++)
            foreach (var type in Enum.GetValues<GAMETYPE>()) data.Add(fieldSize, type);
        return data;
    }

    [Theory]
    [MemberData(nameof(EverySizeAndType))]
    public void DealtBoardsStartUnsolvedWithTheHoleAtHomeAndSlideBoardsAreSolvable(int fieldSize, GAMETYPE type)
    {
        // Seeding by size makes a failing round repeatable; both game types of one size start from
        // the same seed.
        Rng.Seed(6100 + fieldSize);
        for (int round = 0; round < BoardsPerCase; round++)
        {
            var board = TakenBoard.Create(fieldSize, type);
            Assert.NotNull(board);
            var size = board.size;
            Assert.Equal(new Vector2Int(size.x - 1, size.y - 1), board.holePos);
            Assert.False(board.isSolved);
            if (type == GAMETYPE.SLIDE)
                Assert.True(SlidingSolver.IsSolvable(size, board.ToRowOrder()), string.Join(" ", board.ToRowOrder()));
        }
    }

    [Fact]
    public void SlideNumbersHaveEvenInversionsAndEndWithTheHole()
    {
        Rng.Seed(62);
        var size = new Vector2Int(3, 2);
        for (int round = 0; round < BoardsPerCase; round++)
        {
            var numbers = TakenNumbers.GenerateNumbers(GAMETYPE.SLIDE, size);
            Assert.Equal(6, numbers[^1]);
            // With the hole at home its distance is zero, so the other numbers must form an even
            // arrangement to be solvable.
            Assert.Equal(0, TakenNumbers.CountInversions(numbers[..^1]) % 2);
        }
    }

    /// <summary>
    /// In 3 1 4 2 the pairs out of order are 3-1, 3-2 and 4-2, which makes three.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4 }, 0)]
    [InlineData(new[] { 2, 1, 3, 4 }, 1)]
    [InlineData(new[] { 4, 3, 2, 1 }, 6)]
    [InlineData(new[] { 3, 1, 4, 2 }, 3)]
    public void InversionsArePairsOutOfOrder(int[] numbers, int inversions) =>
        Assert.Equal(inversions, TakenNumbers.CountInversions(numbers));

    [Theory]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    public void TheParityCheckAgreesWithAFullSearch(int columns, int rows)
    {
        // The large boards rest on the parity check; prove it where every state can be walked.
        var size = new Vector2Int(columns, rows);
        // Walks 720 arrangements for 3 by 2 and 40320 for 4 by 2, the unsolvable ones included, so
        // a wrong yes and a wrong no both show up.
        foreach (var arrangement in SlidingSolver.AllArrangements(columns * rows))
            Assert.Equal(SlidingSolver.IsReachableBySearch(size, arrangement), SlidingSolver.ParitySaysSolvable(size, arrangement));
    }
}
