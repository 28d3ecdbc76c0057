/*
 * Checks the rules that tie a Taken board's numbers, cells and picture pieces together. A field
 * size gives columns and rows, a number gives its home cell, and the home cell gives the piece of
 * the picture, with row 0 as the first row of the text form. Boards come from `TakenBoard`
 * directly or from `TakenBoardText.Parse`, and refused input must give both a null board and an
 * error in the captured log.
 */
using System.Numerics;
using Mindvault.Games.Shared;
using Mindvault.Games.Taken;
using Mindvault.Platform;
using Mindvault.Tests.Content;
using static Mindvault.Games.Taken.GameTaken;

namespace Mindvault.Tests.Games.Taken;

public class TakenHomeTests
{
    [Theory]
    [InlineData(0, 3, 2)]
    [InlineData(1, 4, 2)]
    [InlineData(2, 5, 3)]
    [InlineData(3, 6, 4)]
    [InlineData(4, 8, 6)]
    public void FieldSizesGiveTheirBoards(int fieldSize, int columns, int rows)
    {
        Assert.True(TakenBoardSizes.TryGet(fieldSize, out var size));
        Assert.Equal(new Vector2Int(columns, rows), size);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void OtherFieldSizesMakeNoBoard(int fieldSize)
    {
        using var log = new CapturedLog();
        Assert.False(TakenBoardSizes.TryGet(fieldSize, out _));
        Assert.Null(TakenBoard.Create(fieldSize, GAMETYPE.SLIDE));
        Assert.Contains(log.Lines.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void NumbersAndPicturePiecesAgreeOnEveryHome(int fieldSize)
    {
        TakenBoardSizes.TryGet(fieldSize, out var size);
        var pieces = new List<int>();
        // Runs up to and including the hole's number, so the piece missing during play is checked
        // too. On 3 × 2, number 5 has home (1, 1) and piece 1 + 3 * 0 = 1, while number 1 has
        // piece 3.
        for (int n = 1; n <= TakenHome.HoleNumber(size); n++)
        {
            var home = TakenHome.HomeOf(n, size.x);
            Assert.Equal(n, TakenHome.NumberAtHome(home, size.x));
            // The piece of a number is the one the picture shows on its home cell.
            Assert.Equal(home.x + size.x * (size.y - 1 - home.y), PicturePieces.PictureIndex(n, size));
            pieces.Add(PicturePieces.PictureIndex(n, size));
        }
        Assert.Equal(new Vector2Int(size.x - 1, size.y - 1), TakenHome.HomeOf(TakenHome.HoleNumber(size), size.x));
        // Sorted, the pieces must be exactly 0 … N - 1, so no two numbers share one.
        Assert.Equal(Enumerable.Range(0, size.x * size.y), pieces.Order());
        // Atlas rows run the other way: number 1's piece is in the atlas's last row.
        Assert.Equal(size.x * (size.y - 1), PicturePieces.PictureIndex(1, size));
    }

    /// <summary>
    /// In the third case four tiles are at home and the board is still unsolved, because number 1
    /// stands in the last cell.
    /// </summary>
    [Theory]
    [InlineData("1 3 2 / 4 5 .", "0,0 0,1 1,1", false)]
    [InlineData("1 2 3 / 4 . 5", "0,0 1,0 2,0 0,1", false)]
    [InlineData(". 2 3 / 4 5 1", "1,0 2,0 0,1 1,1", false)]
    [InlineData("1 2 3 / 4 5 .", "0,0 1,0 2,0 0,1 1,1", true)]
    public void TilesAtHomeAreFoundAndOnlyAllAtHomeWins(string text, string atHome, bool solved)
    {
        var board = TakenBoardText.Parse(text);

        var home = board.TileCells().Where(board.IsAtHome).ToList();

        Assert.Equal(atHome, string.Join(" ", home.Select(c => $"{c.x},{c.y}")));
        Assert.Equal(solved, board.isSolved);
    }

    [Theory]
    [InlineData(0, 0, 37.5f, -25f)]
    [InlineData(1, 0, 12.5f, -25f)]
    [InlineData(3, 1, -37.5f, 25f)]
    public void CellsStandFromColumnZeroAtPlus50AndRowZeroAtMinus50(int x, int y, float first, float second)
    {
        // On 4 × 2 a cell is 25 by 50 units and positions are cell centres: column 0 lies at 50 -
        // 12.5 = 37.5 and column 3 at 37.5 - 75 = -37.5, while rows rise from -25 to 25.
        var scale = TakenLayout.TileScale(new Vector2Int(4, 2));
        Assert.Equal(new Vector2(first, second), TakenLayout.GetPos(new Vector2Int(x, y), scale));
    }

    [Theory]
    [InlineData(2, 2, new[] { 1, 2, 3 })] // wrong count
    [InlineData(2, 2, new[] { 1, 2, 2, 4 })] // a repeat
    [InlineData(2, 2, new[] { 0, 1, 2, 3 })] // outside 1 … N
    public void NumbersThatAreNotABoardAreRefused(int columns, int rows, int[] numbers)
    {
        using var log = new CapturedLog();
        Assert.Null(TakenBoard.FromNumbers(new Vector2Int(columns, rows), numbers));
        Assert.Contains(log.Lines.Entries, e => e.Level == LogLevel.Error);
    }
}
