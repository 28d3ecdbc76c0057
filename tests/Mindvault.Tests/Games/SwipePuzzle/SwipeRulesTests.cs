/*
 * Checks how swipe boards are dealt, rotated and judged as won, by reading the board back cell by
 * cell through FaceAt, IdAt and DealtAt. SwipeDeal.Deal supplies a board in its solved
 * arrangement, which tests then disturb with chosen LineMoves, while SwipeDeal.Create supplies a
 * scrambled one. SwipeWin judges the result, either as one answer from IsWon or pair by pair or
 * tile by tile from Verdicts. Rng is shared static state, so a test that seeds it must do so
 * before it deals.
 */
using Mindvault.Framework;
using Mindvault.Games.Shared;
using Mindvault.Games.SwipePuzzle;
using Mindvault.Platform;
using static Mindvault.Games.SwipePuzzle.GameSwipe;

namespace Mindvault.Tests.Games.SwipePuzzle;

public class SwipeRulesTests
{
    // The numbers of a solved 4 × 3 board written row by row: "1 2 3 4 / 5 6 7 8 / 9 10 11 12".
    private static string Rows(SwipeBoard board)
    {
        var rows = new List<string>();
        for (int y = 0; y < board.size.y; y++)
            rows.Add(string.Join(" ", Enumerable.Range(0, board.size.x).Select(x => board.FaceAt(new Vector2Int(x, y)).text)));
        return string.Join(" / ", rows);
    }

    /// <summary>
    /// Only the coordinate across the movement picks the line: x is ignored for LEFT and RIGHT, y
    /// for UP and DOWN. UP moves towards y = 0, so column 1 goes from 2, 6, 10 to 6, 10, 2.
    /// </summary>
    [Theory]
    [InlineData(DIRECTION.LEFT, 0, 0, "2 3 4 1 / 5 6 7 8 / 9 10 11 12")]
    [InlineData(DIRECTION.RIGHT, 2, 0, "4 1 2 3 / 5 6 7 8 / 9 10 11 12")]
    [InlineData(DIRECTION.LEFT, 1, 2, "1 2 3 4 / 5 6 7 8 / 10 11 12 9")]
    [InlineData(DIRECTION.UP, 1, 1, "1 6 3 4 / 5 10 7 8 / 9 2 11 12")]
    [InlineData(DIRECTION.DOWN, 3, 0, "1 2 3 12 / 5 6 7 4 / 9 10 11 8")]
    [InlineData(DIRECTION.NONE, 3, 0, "1 2 3 4 / 5 6 7 8 / 9 10 11 12")]
    public void ARotationMovesTheWholeLineOneCellAndWrapsItsEnd(DIRECTION dir, int x, int y, string after)
    {
        var board = SwipeDeal.Deal(new Vector2Int(4, 3), (int)GAMETYPE.NUMBERS);
        board.Apply(new LineMove(new Vector2Int(x, y), dir));
        Assert.Equal(after, Rows(board));
    }

    [Theory]
    [InlineData(0, 4, 3)]
    [InlineData(1, 6, 4)]
    [InlineData(2, 8, 6)]
    [InlineData(3, 10, 8)]
    public void EveryDealIsScrambledSoThatNoTileStaysOnItsCellAndItIsNotWon(int fieldSize, int columns, int rows)
    {
        // The smallest mirror boards come back symmetric now and then (the shapes of seed 645).
        int seeds = fieldSize == 0 ? 700 : 5;
        // Type 4 is not in this list; its solved deal is covered by the picture test below.
        foreach (int type in new[] { 0, 1, 2, 3, 5 })
            for (int seed = 1; seed <= seeds; seed++)
            {
                // Reseeding for each type and seed lets the pair in the failure message reproduce
                // the board by itself.
                Rng.Seed(seed);
                var board = SwipeDeal.Create(fieldSize, type);
                Assert.Equal(new Vector2Int(columns, rows), board.size);
                Assert.False(board.AnyTileOnItsDealtCell());
                // Having no tile on its dealt cell does not rule out a win: a mirror board is also
                // won by other symmetric arrangements, so this needs its own check.
                Assert.False(SwipeWin.IsWon(board, type), $"type {type}, seed {seed} was dealt won");
                // Remove returns false for a repeated or out-of-range index, so success on all
                // columns * rows cells proves the scramble is a permutation: no tile lost or
                // doubled.
                var dealt = Enumerable.Range(0, columns * rows).ToHashSet();
                for (int y = 0; y < rows; y++)
                    for (int x = 0; x < columns; x++)
                        Assert.True(dealt.Remove(board.DealtAt(new Vector2Int(x, y))));
            }
    }

    [Fact]
    public void NumbersAreOneToTwelveOnTheSmallestBoard()
    {
        Rng.Seed(3);
        var board = SwipeDeal.Create(0, (int)GAMETYPE.NUMBERS);
        var cells = Enumerable.Range(0, 12).Select(i => new Vector2Int(i % 4, i / 4)).ToList();
        // Sets ignore order, and twelve cells yielding twelve different numbers means each number
        // occurs once.
        Assert.Equal(Enumerable.Range(1, 12).Select(n => n.ToString()).ToHashSet(), cells.Select(c => board.FaceAt(c).text).ToHashSet());
        Assert.False(SwipeWin.IsWon(board, (int)GAMETYPE.NUMBERS));
    }

    [Fact]
    public void ShapesComeInMirroredPairsAtMostOnePerLeftHalfTile()
    {
        for (int seed = 1; seed <= 20; seed++)
        {
            Rng.Seed(seed);
            var board = SwipeDeal.Deal(new Vector2Int(4, 3), (int)GAMETYPE.SHAPES);
            var shapes = new HashSet<int>();
            for (int y = 0; y < 3; y++)
                for (int x = 0; x < 2; x++)
                {
                    var face = board.FaceAt(new Vector2Int(x, y));
                    // Column 0 pairs with 3 and column 1 with 2, so walking x below 2 covers the
                    // whole board.
                    Assert.Equal(face, board.FaceAt(new Vector2Int(3 - x, y)));
                    Assert.True(face.image is >= 0 and <= 9 or >= 16 and <= 25, $"shape picture {face.image}");
                    Assert.Equal(face.image, face.ID);
                    shapes.Add(face.image);
                }
            Assert.True(shapes.Count <= 6);
            Assert.True(SwipeWin.IsWon(board, (int)GAMETYPE.SHAPES));
        }
    }

    [Fact]
    public void PicturePiecesCountTheirRowsFromThePicturesBottom()
    {
        var board = SwipeDeal.Deal(new Vector2Int(4, 3), 4);
        // The image index is 4 * (2 - y) + x: the top left cell gives 8 and the bottom right gives
        // 3. ID and text count from the top left instead, ID from 0 and text from 1.
        Assert.Equal(4 * 2, board.FaceAt(Vector2Int.Zero).image);
        Assert.Equal(3, board.FaceAt(new Vector2Int(3, 2)).image);
        Assert.Equal(0, board.FaceAt(Vector2Int.Zero).ID);
        Assert.Equal("1", board.FaceAt(Vector2Int.Zero).text);
    }

    [Fact]
    public void AnySymmetricColourBoardWinsAlsoWithRowsOtherThanTheDealtOnes()
    {
        Rng.Seed(7);
        var board = SwipeDeal.Deal(new Vector2Int(4, 3), (int)GAMETYPE.COLORS);
        // Turning every column down by one keeps each row symmetric, but not where it was dealt.
        for (int x = 0; x < 4; x++) board.Apply(new LineMove(new Vector2Int(x, 0), DIRECTION.DOWN));
        // The bottom tile of column 0 has wrapped to the top, so the win below cannot come from
        // tiles being back where they were dealt.
        Assert.NotEqual(0, board.DealtAt(Vector2Int.Zero));
        Assert.True(SwipeWin.IsWon(board, (int)GAMETYPE.COLORS));
        var verdicts = SwipeWin.Verdicts(board, (int)GAMETYPE.COLORS);
        // Twelve tiles make six mirror pairs, each reported once from its left half cell.
        Assert.Equal(6, verdicts.Count);
        Assert.All(verdicts, v => Assert.True(v.cell.x < 2 && v.mirror == new Vector2Int(3 - v.cell.x, v.cell.y)));

        // One row out of step breaks its pairs unless the row happens to be a palindrome.
        board.Apply(new LineMove(new Vector2Int(0, 1), DIRECTION.LEFT));
        // A symmetric row a b b a becomes b b a a, which is symmetric only if a equals b. The
        // expected verdict is therefore computed from the IDs; the other two rows stay symmetric
        // and cannot affect it.
        var row = Enumerable.Range(0, 4).Select(x => board.IdAt(new Vector2Int(x, 1))).ToArray();
        Assert.Equal(row[0] == row[3] && row[1] == row[2], SwipeWin.IsWon(board, (int)GAMETYPE.COLORS));
    }

    [Fact]
    public void TheOrderedWinTestVisitsEveryTileAndFindsEachMisplacedOne()
    {
        var board = SwipeDeal.Deal(new Vector2Int(4, 3), (int)GAMETYPE.NUMBERS);
        Assert.True(SwipeWin.IsWon(board, 0));
        board.Apply(new LineMove(new Vector2Int(0, 2), DIRECTION.RIGHT));
        var verdicts = SwipeWin.Verdicts(board, 0);
        Assert.Equal(12, verdicts.Count);
        // The last row now reads 12 9 10 11, so all four of its tiles are wrong. Comparing
        // sequences also pins the verdicts' order, left to right.
        Assert.Equal(Enumerable.Range(0, 4).Select(x => new Vector2Int(x, 2)), verdicts.Where(v => !v.right).Select(v => v.cell));
    }
}
