/*
 * Checks the boards of the Different game over many seeded draws, for both game types and the
 * looks a tile can have. SeededBoards deals the boards, Cells walks them, and Shown gives the
 * value a player would see, which the tests hold against the ID that the rules compare. In
 * NOREPEAT one value occurs once; in HALVES the right half repeats the left, column x beside x +
 * Half, except where a pair is odd.
 */
using Mindvault.Games.Different;
using Mindvault.Platform;
using static Mindvault.Games.Different.GameDifferent;

namespace Mindvault.Tests.Games.Different;

public class DifferentBoardTests
{
    private const int Boards = 300;

    /// <summary>
    /// Yields one and the same board object, redrawn before each step, so a caller must finish with
    /// a board before asking for the next; a list of the results would hold the last draw 300
    /// times. The seed comes from size and look, for instance 2001 for size 2 and a look of value
    /// 1, so a failure repeats.
    /// </summary>
    private static IEnumerable<DifferentBoard> SeededBoards(int fieldSize, GAMETYPE type, TILETYPE look)
    {
        var size = DifferentBoard.FieldSizes[fieldSize];
        var board = new DifferentBoard(size.x, size.y, type, look);
        var random = new RandomSource(fieldSize * 1000 + (int)look);
        for (int i = 0; i < Boards; i++)
        {
            board.NextBoard(random);
            yield return board;
        }
    }

    private static IEnumerable<Vector2Int> Cells(DifferentBoard b) =>
        Enumerable.Range(0, b.Rows).SelectMany(y => Enumerable.Range(0, b.Columns).Select(x => new Vector2Int(x, y)));

    /// <summary>
    /// Pairs each field size with each look, read from the board's table and the enum, so an added
    /// size or look is tested without a change here.
    /// </summary>
    public static TheoryData<int, TILETYPE> SizesAndLooks()
    {
        var data = new TheoryData<int, TILETYPE>();
        for (int size = 0; size < DifferentBoard.FieldSizes.Length; size++)
            foreach (var look in Enum.GetValues<TILETYPE>()) data.Add(size, look);
        return data;
    }

    [Theory]
    [MemberData(nameof(SizesAndLooks))]
    public void NoRepeatLeavesExactlyOneValueThatOccursOnce(int fieldSize, TILETYPE look)
    {
        foreach (var b in SeededBoards(fieldSize, GAMETYPE.NOREPEAT, look))
        {
            // Counts the cells per ID: IDs 4, 4, 7 give 7 as the lone value. The one cell in
            // Answers must carry it.
            var counts = Cells(b).GroupBy(c => b[c].ID).ToDictionary(g => g.Key, g => g.Count());
            var singles = counts.Where(kv => kv.Value == 1).Select(kv => kv.Key).ToArray();
            Assert.Single(singles);
            var answer = Assert.Single(b.Answers());
            Assert.Equal(singles[0], b[answer].ID);
            // What the player sees tells the same: the lone value's colour, picture or number.
            Assert.Single(Cells(b), c => Shown(b, c) == Shown(b, answer));
        }
    }

    [Theory]
    [MemberData(nameof(SizesAndLooks))]
    public void HalvesDifferAtTheDrawnCellAndEitherTileOfAnOddPairCounts(int fieldSize, TILETYPE look)
    {
        foreach (var b in SeededBoards(fieldSize, GAMETYPE.HALVES, look))
        {
            var u = b.Difference;
            var twin = u with { x = u.x + b.Half };
            Assert.InRange(u.x, 0, b.Half - 1);
            Assert.NotEqual(b[u].ID, b[twin].ID);
            Assert.NotEqual(Shown(b, u), Shown(b, twin));
            foreach (var cell in Cells(b))
            {
                // Folds a cell of the right half onto its left twin, so both tiles of a pair get
                // the same verdict. With four columns Half is 2, and (3, 1) is judged by comparing
                // (1, 1) with (3, 1).
                var left = cell.x < b.Half ? cell : cell with { x = cell.x - b.Half };
                bool odd = b[left].ID != b[left with { x = left.x + b.Half }].ID;
                Assert.Equal(odd, b.CheckTileDifference(cell));
                // A pair alike by value looks alike.
                if (!odd) Assert.Equal(Shown(b, left), Shown(b, left with { x = left.x + b.Half }));
            }
            // Nothing else on the board keeps the value of the drawn cell.
            Assert.Single(Cells(b), c => b[c].ID == b[u].ID);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void NumberHalvesRepeatTheLeftNumbersButAtOnePlace(int fieldSize)
    {
        foreach (var b in SeededBoards(fieldSize, GAMETYPE.HALVES, TILETYPE.NUMBERS))
        {
            var odd = Cells(b).Where(c => c.x < b.Half && b[c].Number != b[c with { x = c.x + b.Half }].Number).ToArray();
            Assert.Equal(b.Difference, Assert.Single(odd));
            // One odd pair makes two answers, the drawn cell and its twin.
            Assert.Equal(2, b.Answers().Count());
            // Every number of the left half is a different one.
            Assert.Equal(b.Half * b.Rows, Cells(b).Where(c => c.x < b.Half).Select(c => b[c].Number).Distinct().Count());
        }
    }

    [Fact]
    public void PictureTwinsShowTheSamePictureColumnFromTheOtherAtlasRow()
    {
        // An image index is row * 16 + column, and the first ten columns of two rows are offered.
        // Twins such as 3 and 19 share column 3 but lie in rows 0 and 1.
        int[] offered = [.. Enumerable.Range(0, 10), .. Enumerable.Range(16, 10)];
        foreach (var b in SeededBoards(1, GAMETYPE.HALVES, TILETYPE.IMAGES))
        {
            var u = b.Difference;
            var twin = b[u with { x = u.x + b.Half }];
            Assert.Equal(b[u].Image % 16, twin.Image % 16);
            Assert.NotEqual(b[u].Image / 16, twin.Image / 16);
            Assert.All(Cells(b), c => Assert.Contains(b[c].Image, offered));
        }
    }

    [Fact]
    public void ColourValuesAreIndexesOfTheElevenColours()
    {
        foreach (var b in SeededBoards(2, GAMETYPE.NOREPEAT, TILETYPE.COLORS).Take(20))
            Assert.All(Cells(b), c => Assert.Equal(b[c].ID, b[c].Color));
        Assert.Equal(11, FillBoardDifferent.colorSet.Count);
    }

    /// <summary>
    /// Picks the field that the board's look puts on the tile. Comparing it as well as the ID
    /// catches tiles that differ by value but look alike.
    /// </summary>
    private static int Shown(DifferentBoard b, Vector2Int c) => b.Look switch
    {
        TILETYPE.COLORS => b[c].Color,
        TILETYPE.IMAGES => b[c].Image,
        _ => b[c].Number,
    };
}
