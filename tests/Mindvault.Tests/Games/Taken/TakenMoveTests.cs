/*
 * Plays taps on a bare `TakenBoard` and checks what `Apply` reports against what it does to the
 * board. Boards are written as text with "." for the hole, and steps as "from>to" cells in the
 * order the tiles move. A result also carries an outcome and says whether the tap counts, which is
 * what decides if `TakenTapRules.ScoreAfterTap` is called. The last test joins these rules in a
 * whole game, using the taps found by `SlidingSolver`.
 */
using Mindvault.Games.Taken;
using Mindvault.Platform;
using static Mindvault.Games.Taken.GameTaken;

namespace Mindvault.Tests.Games.Taken;

public class TakenMoveTests
{
    private const string HoleAtHome = "1 2 3 4 5 / 6 7 8 9 10 / 11 12 13 14 .";
    private const string HoleInside = "1 2 3 4 5 / 6 . 7 8 9 / 10 11 12 13 14";

    [Theory]
    // In the hole's row or column: every tile between slides one cell, the nearest first.
    [InlineData(HoleAtHome, 3, 2, "3,2>4,2", "1 2 3 4 5 / 6 7 8 9 10 / 11 12 13 . 14")]
    [InlineData(HoleAtHome, 2, 2, "3,2>4,2 2,2>3,2", "1 2 3 4 5 / 6 7 8 9 10 / 11 12 . 13 14")]
    [InlineData(HoleAtHome, 4, 0, "4,1>4,2 4,0>4,1", "1 2 3 4 . / 6 7 8 9 5 / 11 12 13 14 10")]
    [InlineData(HoleInside, 4, 1, "2,1>1,1 3,1>2,1 4,1>3,1", "1 2 3 4 5 / 6 7 8 9 . / 10 11 12 13 14")]
    [InlineData(HoleInside, 1, 2, "1,2>1,1", "1 2 3 4 5 / 6 11 7 8 9 / 10 . 12 13 14")]
    [InlineData(HoleInside, 1, 0, "1,0>1,1", "1 . 3 4 5 / 6 2 7 8 9 / 10 11 12 13 14")]
    [InlineData(HoleInside, 0, 1, "0,1>1,1", "1 2 3 4 5 / . 6 7 8 9 / 10 11 12 13 14")]
    public void ASlideMovesTheTilesBetweenTapAndHole(string start, int x, int y, string steps, string after)
    {
        var board = TakenBoardText.Parse(start);
        var tap = new Vector2Int(x, y);

        // With the hole at (4, 2), a tap on (2, 2) first moves 14 from (3, 2) into the hole and
        // then 13 from (2, 2) into the cell 14 left. The nearest tile has to go first, since each
        // step needs an empty target.
        var result = board.Apply(new TakenTap(tap, GAMETYPE.SLIDE));

        Assert.Equal(TakenTapOutcome.Moved, result.outcome);
        Assert.True(result.Counts);
        Assert.Equal(steps, TakenBoardText.Show(result.steps));
        Assert.Equal(after, TakenBoardText.Show(board));
        // However many tiles slide, the hole ends on the tapped cell.
        Assert.Equal(tap, board.holePos);
    }

    [Theory]
    [InlineData(GAMETYPE.SLIDE, 0, 0, TakenTapOutcome.Blocked)] // off the hole's row and column
    [InlineData(GAMETYPE.SLIDE, 2, 0, TakenTapOutcome.Blocked)]
    [InlineData(GAMETYPE.SLIDE, 1, 1, TakenTapOutcome.Ignored)] // the hole itself
    [InlineData(GAMETYPE.SWAP, 1, 1, TakenTapOutcome.Ignored)]
    [InlineData(GAMETYPE.SLIDE, 5, 1, TakenTapOutcome.Ignored)] // off the board
    [InlineData(GAMETYPE.SWAP, -1, 0, TakenTapOutcome.Ignored)]
    public void TapsThatMoveNothingLeaveTheBoard(GAMETYPE type, int x, int y, TakenTapOutcome outcome)
    {
        var board = TakenBoardText.Parse(HoleInside);

        var result = board.Apply(new TakenTap(new Vector2Int(x, y), type));

        Assert.Equal(outcome, result.outcome);
        // A blocked tap still counts as a move although no tile travels; a tap on the hole or off
        // the board does not.
        Assert.Equal(outcome == TakenTapOutcome.Blocked, result.Counts);
        Assert.Empty(result.steps);
        Assert.Equal(HoleInside, TakenBoardText.Show(board));
    }

    [Theory]
    [InlineData(0, 0, ". 2 3 4 5 / 6 7 8 9 10 / 11 12 13 14 1")] // far corner
    [InlineData(2, 2, "1 2 3 4 5 / 6 7 8 9 10 / 11 12 . 14 13")] // in line: only the tapped tile moves
    [InlineData(3, 2, "1 2 3 4 5 / 6 7 8 9 10 / 11 12 13 . 14")] // next to the hole
    [InlineData(1, 1, "1 2 3 4 5 / 6 . 8 9 10 / 11 12 13 14 7")] // off the hole's lines
    public void ASwapExchangesTheTappedTileWithTheHoleAnywhere(int x, int y, string after)
    {
        var board = TakenBoardText.Parse(HoleAtHome);
        var tap = new Vector2Int(x, y);

        var result = board.Apply(new TakenTap(tap, GAMETYPE.SWAP));

        Assert.Equal(TakenTapOutcome.Moved, result.outcome);
        // A swap is one step straight to the hole, even when other tiles lie between them as for
        // (2, 2).
        Assert.Equal([new TileStep(tap, new Vector2Int(4, 2))], result.steps);
        Assert.Equal(after, TakenBoardText.Show(board));
        Assert.Equal(tap, board.holePos);
    }

    [Theory]
    [InlineData(GAMETYPE.SLIDE, 0, 2)]
    [InlineData(GAMETYPE.SLIDE, 4, 0)]
    [InlineData(GAMETYPE.SWAP, 1, 1)]
    public void ATapOnTheCellTheHoleLeftTakesTheTapBackStepByStep(GAMETYPE type, int x, int y)
    {
        var board = TakenBoardText.Parse(HoleAtHome);
        // The copy must stay as it was while the board is played, because it is the reference for
        // the way back; its text is compared again after the first tap.
        var before = board.Copy();
        var hole = board.holePos;

        var there = board.Apply(new TakenTap(new Vector2Int(x, y), type));
        Assert.NotEqual(before, board);
        Assert.Equal(HoleAtHome, TakenBoardText.Show(before));
        var back = board.Apply(new TakenTap(hole, type));

        Assert.Equal(before, board);
        // Boards compare by content, so equal boards must also give equal hash codes.
        Assert.Equal(before.GetHashCode(), board.GetHashCode());
        // The way back is the way there in reverse order with the ends of each step exchanged.
        // After a slide from (0, 2), the last step 0,2>1,2 returns first as 1,2>0,2.
        Assert.Equal(there.steps.Reverse().Select(s => new TileStep(s.to, s.from)), back.steps);
    }

    [Fact]
    public void EachCountedTapIsOneMoveHoweverManyTilesItSlides()
    {
        var board = TakenBoardText.Parse(HoleAtHome);
        int score = 0;
        Vector2Int[] taps = [new(2, 2), new(0, 0), new(2, 2), new(2, 0)]; // two tiles, blocked, the hole, two tiles

        foreach (var tap in taps)
            if (board.Apply(new TakenTap(tap, GAMETYPE.SLIDE)).Counts) score = TakenTapRules.ScoreAfterTap(score);

        // The two slides and the blocked tap give 3; the tap on the hole adds nothing, and a slide
        // of two tiles adds one, not two.
        Assert.Equal(3, score);
        Assert.Equal("1 2 . 4 5 / 6 7 3 9 10 / 11 12 8 13 14", TakenBoardText.Show(board));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(998, 999)]
    [InlineData(999, 999)]
    public void TheScoreStopsAt999(int before, int after) => Assert.Equal(after, TakenTapRules.ScoreAfterTap(before));

    /// <summary>
    /// Gaps of 0.1 and 0.2 after the last accepted tap are locked and 0.3 is free, so the cases
    /// place the end of the lock between 0.2 and 0.3.
    /// </summary>
    [Theory]
    [InlineData(10.0f, 9.9f, true)]
    [InlineData(10.2f, 10.0f, true)]
    [InlineData(10.3f, 10.0f, false)]
    [InlineData(12.0f, 10.0f, false)]
    public void TapsSoonAfterTheLastAcceptedOneAreLocked(float now, float last, bool locked) =>
        Assert.Equal(locked, TakenTapRules.IsLocked(now, last));

    [Theory]
    [InlineData(7100)]
    [InlineData(7101)]
    [InlineData(7102)]
    public void AWholeGameSolvedBySearchEndsInTheWin(int seed)
    {
        // Seeded before the board is created, so that a case deals the same board on each run.
        Rng.Seed(seed);
        var board = TakenBoard.Create(0, GAMETYPE.SLIDE);
        Assert.NotNull(board);
        var taps = SlidingSolver.ShortestSolution(board.size, board.ToRowOrder());
        Assert.NotEmpty(taps);
        int score = 0;

        foreach (var tap in taps)
        {
            // Checked before each tap, the first included: the deal must not be solved already,
            // and the win must not come before the last tap of the shortest solution.
            Assert.False(board.isSolved);
            var result = board.Apply(new TakenTap(tap, GAMETYPE.SLIDE));
            // The solver's taps are on cells next to the hole, so each slides one tile and the
            // score can equal the number of taps.
            Assert.Single(result.steps);
            if (result.Counts) score = TakenTapRules.ScoreAfterTap(score);
        }

        Assert.True(board.isSolved);
        Assert.Equal(taps.Count, score);
        Assert.Equal(new Vector2Int(2, 1), board.holePos);
    }
}
