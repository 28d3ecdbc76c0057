/*
 * Checks how TetraVex boards are made. Deal yields a finished board whose touching sides already
 * match, while Create goes on from there: it moves a classic puzzle into the right field or
 * scrambles the full and colour modes. A fixed seed goes into each RandomSource, so a failing seed
 * can be run again. The tests judge boards by TetraVexCheck and by the dealtAt cell a piece keeps
 * when it moves, and walk them through Pieces.
 */
using Mindvault.Framework;
using Mindvault.Games.TetraVex;
using Mindvault.Platform;
using Mindvault.Tests.Content;
using static Mindvault.Games.TetraVex.GameTetraVex;

namespace Mindvault.Tests.Games.TetraVex;

public class TetraVexGeneratorTests
{
    private static readonly GAMEMODE[] Modes = [GAMEMODE.FULL, GAMEMODE.CLASSIC, GAMEMODE.COLORS];

    public static TheoryData<GAMEMODE, int> EverySize()
    {
        var data = new TheoryData<GAMEMODE, int>();
        foreach (var mode in Modes)
            for (int size = 0; size < TetraVexBoardSizes.Count; size++) data.Add(mode, size);
        return data;
    }

    [Theory]
    [MemberData(nameof(EverySize))]
    public void ADealtBoardIsAlwaysSolvedAndItsValuesStayInTheVariation(GAMEMODE mode, int size)
    {
        for (int seed = 0; seed < 40; seed++)
        {
            // Runs through 1 to 10 four times over the 40 seeds. Seed 13, for example, gives
            // variation 4, so sides may hold 0 to 3.
            int variation = 1 + seed % 10;
            var board = TetraVexGenerator.Deal(new TetraVexSettings(mode, size, variation), new RandomSource(seed));
            Assert.True(TetraVexCheck.IsSolved(board), $"seed {seed}");
            // Only a placeholder may carry -1, the value for no number.
            foreach (var piece in Pieces(board))
                Assert.All(piece.sideNumbers, v => Assert.InRange(v, piece.IsPlaceholder ? -1 : 0, variation - 1));
        }
    }

    [Theory]
    [InlineData(0, 6, 4)]
    [InlineData(4, 14, 8)]
    public void AClassicBoardWaitsInTheRightFieldWithTheLeftFieldAndLastRowEmpty(int size, int w, int h)
    {
        var board = TetraVexGenerator.Create(new TetraVexSettings(GAMEMODE.CLASSIC, size, 6), new RandomSource(3));
        Assert.Equal((w, h), (board.Width, board.Height));
        // The classic board is two n-wide fields side by side with one spare row below. With 6 x
        // 4, n is 3: columns 0 to 2 and row 3 are empty, and nine pieces wait in columns 3 to 5.
        int n = w / 2;
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
                if (x < n || y == h - 1) Assert.True(board[x, y].IsPlaceholder, $"({x}, {y})");
        var puzzle = Pieces(board).Where(p => !p.IsPlaceholder).ToList();
        Assert.Equal(n * n, puzzle.Count);
        // Each dealt piece of the left field is there once.
        Assert.Equal(n * n, puzzle.Select(p => p.dealtAt).Distinct().Count(c => c.x < n && c.y < n));
        Assert.False(TetraVexCheck.IsSolved(board));
    }

    [Theory]
    [InlineData(GAMEMODE.FULL, 1)]
    [InlineData(GAMEMODE.FULL, 10)]
    [InlineData(GAMEMODE.COLORS, 4)]
    public void AFullBoardIsScrambledSoThatNoTileStaysInItsCell(GAMEMODE mode, int variation)
    {
        for (int seed = 0; seed < 30; seed++)
        {
            var board = TetraVexGenerator.Create(new TetraVexSettings(mode, 0, variation), new RandomSource(seed));
            Assert.True(board.NoPieceAtDealtCell());
            // With one value every arrangement matches.
            if (variation == 1) Assert.True(TetraVexCheck.IsSolved(board));
        }
    }

    [Fact]
    public void TheScrambleGivesUpWithAWarningWhenEveryPassLeavesATileInPlace()
    {
        using var log = new CapturedLog();
        // The only tile of a 1 x 1 board has nowhere else to go, so no number of passes can
        // succeed and the shuffle has to end by itself.
        var board = new TetraVexBoard(1, 1, classic: false);
        TetraVexGenerator.ShuffleBoardWell(board, new RandomSource(1));
        Assert.Contains(log.Lines.Entries, e => e.Level == LogLevel.Warning && e.Message == "Break from shuffle board well");
        Assert.Equal(new Vector2Int(0, 0), board[0, 0].dealtAt);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(11, 10)]
    public void AVariationOutsideTheTenColoursIsHeldWithinThem(int variation, int values)
    {
        // Variations 0 and -3 leave a single value, so the maximum is 0; 11 is cut to ten values,
        // so it is 9. The equality also needs the top value to turn up on the board, hence one
        // fixed seed.
        var board = TetraVexGenerator.Deal(new TetraVexSettings(GAMEMODE.FULL, 4, variation), new RandomSource(5));
        Assert.Equal(values - 1, Pieces(board).SelectMany(p => p.sideNumbers).Max());
    }

    [Fact]
    public void CaptionsNameTheBoardOrTheClassicPuzzle()
    {
        Assert.Equal("9x6", TetraVexBoardSizes.Caption(GAMEMODE.FULL, 3));
        // The classic caption gives the n x n puzzle, not the wider board with its empty field.
        Assert.Equal("6x6", TetraVexBoardSizes.Caption(GAMEMODE.CLASSIC, 3));
        Assert.Equal("3x2", TetraVexBoardSizes.Caption(GAMEMODE.COLORS, 0));
    }

    internal static IEnumerable<TetraVexPiece> Pieces(TetraVexBoard board)
    {
        for (int y = 0; y < board.Height; y++)
            for (int x = 0; x < board.Width; x++)
                yield return board[x, y];
    }
}
