/*
 * Pins down the small helpers in Service (shuffling, swapping, array shifting, colour parsing) and
 * the numbering shared by the two direction enums. The shuffle tests fill an array with its own
 * indices, so a moved, lost or repeated element is visible at once. As the results are random,
 * they check what must hold for any outcome; only the last test supplies its own picks and can
 * expect an exact order.
 */
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Tests.Framework;

// The shuffle's random source is shared; one test here replaces it.
public class ServiceTests
{
    private static int[] Digits(int count) => Enumerable.Range(0, count).ToArray();

    /// <summary>
    /// The end index is exclusive, so 2 to 3 covers one element. An inverted range is ignored,
    /// neither swapped round nor rejected.
    /// </summary>
    [Theory]
    [InlineData(2, 3)] // one element
    [InlineData(3, 3)] // empty
    [InlineData(5, 2)] // inverted
    public void ShuffleOfAtMostOneElementLeavesTheArray(int start, int end)
    {
        var arr = Digits(8);
        Service.shuffle(arr, start, end);
        Assert.Equal(Digits(8), arr);
    }

    /// <summary>
    /// Sorting must give the indices back, so nothing is lost or doubled. The order is not required
    /// to differ, since a shuffle may leave it alone.
    /// </summary>
    [Fact]
    public void ShuffleOfTheWholeArrayIsAPermutation()
    {
        var arr = Digits(20);
        Service.shuffle(arr);
        Assert.Equal(Digits(20), arr.Order());
    }

    /// <summary>
    /// Repeated 50 times because one random run could stay inside the range by luck.
    /// </summary>
    [Fact]
    public void RangeShuffleTouchesOnlyItsRange()
    {
        for (int round = 0; round < 50; round++)
        {
            var arr = Digits(10);
            Service.shuffle(arr, 2, 6);
            Assert.Equal([0, 1], arr[..2]);
            Assert.Equal([6, 7, 8, 9], arr[6..]);
            Assert.Equal([2, 3, 4, 5], arr[2..6].Order());
        }
    }

    /// <summary>
    /// Bounds of -3 and 40 on six elements act as 0 and 6.
    /// </summary>
    [Fact]
    public void RangeBeyondTheArrayIsClampedNotThrown()
    {
        var arr = Digits(6);
        Service.shuffle(arr, -3, 40);
        Assert.Equal(Digits(6), arr.Order());
    }

    [Fact]
    public void SwapAndSwapXY()
    {
        int a = 1, b = 2;
        Service.Swap(ref a, ref b);
        Assert.Equal((2, 1), (a, b));

        var cell = new Vector2Int(3, 7);
        Service.SwapVector2IntXY(ref cell);
        Assert.Equal(new Vector2Int(7, 3), cell);
    }

    /// <summary>
    /// The array grows by the size of the offset and the new places take the pad value 10; an empty
    /// array shifted by -1 becomes just the pad.
    /// </summary>
    public static TheoryData<int[], int, int[]> Shifts => new()
    {
        { [5], 2, [10, 10, 5] },
        { [5], -2, [5, 10, 10] },
        { [5], 0, [5] },
        { [1, 2], 1, [10, 1, 2] },
        { [], -1, [10] },
    };

    [Theory]
    [MemberData(nameof(Shifts))]
    public void ShiftArrayPadsLeftForPositiveAndRightForNegative(int[] start, int offset, int[] expected)
    {
        var arr = start;
        Service.ShiftArray(ref arr, 10, offset);
        Assert.Equal(expected, arr);
    }

    /// <summary>
    /// Text that is not a colour gives zero in all four channels, alpha included, instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("#FF0000FF", 1f, 0f, 0f, 1f)]
    [InlineData("#00FF0080", 0f, 1f, 0f, 128 / 255f)]
    [InlineData("red", 0f, 0f, 0f, 0f)]
    [InlineData("#GG0000FF", 0f, 0f, 0f, 0f)]
    [InlineData("", 0f, 0f, 0f, 0f)]
    public void ColorFromHTML(string text, float r, float g, float b, float a)
    {
        Assert.Equal(new Color(r, g, b, a), Service.ColorFromHTML(text));
    }

    /// <summary>
    /// The cast keeps the number and changes only the enum it is read in, so the two enums must
    /// stay numbered in step. NONE maps to itself, and the two axes map to each other.
    /// </summary>
    [Theory]
    [InlineData(DIRECTION.LEFT, DIRECTIONINVERTED.RIGHT)]
    [InlineData(DIRECTION.RIGHT, DIRECTIONINVERTED.LEFT)]
    [InlineData(DIRECTION.UP, DIRECTIONINVERTED.DOWN)]
    [InlineData(DIRECTION.DOWN, DIRECTIONINVERTED.UP)]
    [InlineData(DIRECTION.NONE, DIRECTIONINVERTED.NONE)]
    [InlineData(DIRECTION.VERTICAL, DIRECTIONINVERTED.HORISONTAL)]
    [InlineData(DIRECTION.HORISONTAL, DIRECTIONINVERTED.VERTICAL)]
    public void DirectionReadAsInvertedNamesTheOpposite(DIRECTION direction, DIRECTIONINVERTED opposite)
    {
        Assert.Equal(opposite, (DIRECTIONINVERTED)(int)direction);
    }

    /// <summary>
    /// The lower bound rises with each step, so an element already placed is never drawn again.
    /// Picking index 4 each time turns 2,3,4 into 4,3,2 and then 4,2,3.
    /// </summary>
    [Fact]
    public void EachStepDrawsFromItsOwnIndexToTheRangeEnd()
    {
        var draws = new List<(int, int)>();
        int Last(int min, int max)
        {
            draws.Add((min, max));
            return max - 1;
        }
        int[] arr = [0, 1, 2, 3, 4, 5, 6];
        Service.shuffle(arr, 2, 5, Last);
        Assert.Equal([(2, 5), (3, 5), (4, 5)], draws);
        // Always swapping with the last of the range: 2↔4, 3↔4, 4↔4.
        Assert.Equal([0, 1, 4, 2, 3, 5, 6], arr);
    }
}
