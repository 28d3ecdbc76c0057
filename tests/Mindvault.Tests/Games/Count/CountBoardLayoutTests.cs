/*
 * Pins two lookups of the Count game, from field size to board size and from sign and digits to
 * font size.
 */
using Mindvault.Games.Count;
using Mindvault.Platform;
using SIGN = Mindvault.Games.Count.MathExpression.SIGN;

namespace Mindvault.Tests.Games.Count;

public class CountBoardLayoutTests
{
    [Theory]
    [InlineData(0, true, 3, 2)]
    [InlineData(1, true, 4, 3)]
    [InlineData(2, true, 6, 4)]
    [InlineData(3, true, 8, 6)]
    [InlineData(4, false, 0, 0)]
    [InlineData(-1, false, 0, 0)]
    public void FieldSizesMakeTheirBoards(int fieldSize, bool offered, int columns, int rows)
    {
        // The rows for -1 and 4 lie just outside the offered range; there the out value must be
        // (0, 0).
        Assert.Equal(offered, CountBoardLayout.TryGetSize(fieldSize, out var size));
        Assert.Equal(new Vector2Int(columns, rows), size);
    }

    /// <summary>
    /// From a base of 60, addition with three digits gets 40, and the other rows keep the base.
    /// </summary>
    [Theory]
    [InlineData(SIGN.ADD, 3, 40f)]
    [InlineData(SIGN.ADD, 2, 60f)]
    [InlineData(SIGN.MUL, 3, 60f)]
    [InlineData(SIGN.SUB, 3, 60f)]
    public void OnlyThreeDigitSumsGetTheSmallerText(SIGN sign, int digits, float fontSize) =>
        Assert.Equal(fontSize, CountTileText.FontSize(60f, sign, digits));
}
