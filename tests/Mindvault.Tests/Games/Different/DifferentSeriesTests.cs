/*
 * Checks the count of solved boards in a Different series without a scene. Dealt supplies a series
 * with its first board drawn, and Apply then judges a tap and, on a right one, draws the next
 * board from the same random source. Copies taken between taps show what changed.
 */
using Mindvault.Games.Different;
using Mindvault.Platform;
using static Mindvault.Games.Different.GameDifferent;

namespace Mindvault.Tests.Games.Different;

public class DifferentSeriesTests
{
    private static DifferentSeries Dealt(RandomSource random)
    {
        var series = new DifferentSeries(new DifferentBoard(4, 3, GAMETYPE.HALVES, TILETYPE.COLORS));
        series.Board.NextBoard(random);
        return series;
    }

    /// <summary>
    /// Takes the first cell of the top row that is no answer; First would throw if that whole row
    /// were odd.
    /// </summary>
    private static Vector2Int Miss(DifferentBoard board) =>
        Enumerable.Range(0, board.Columns).Select(x => new Vector2Int(x, 0)).First(c => !board.CheckTileDifference(c));

    [Fact]
    public void A_right_tap_draws_the_next_board_a_wrong_one_takes_a_board_back_and_the_seventh_wins()
    {
        var random = new RandomSource(5);
        var series = Dealt(random);
        Assert.Equal(DifferentTap.Wrong, series.Apply(Miss(series.Board), random));
        Assert.Equal(0, series.Solved);

        // The copy keeps the old board for comparison, whatever the tap does to the series.
        var before = series.Board.Copy();
        Assert.Equal(DifferentTap.Right, series.Apply(series.Board.Difference, random));
        Assert.NotEqual(before, series.Board);
        Assert.Equal(DifferentTap.Wrong, series.Apply(Miss(series.Board), random));
        Assert.Equal(0, series.Solved);

        // The count stands at 0 again, so this makes six right taps and leaves the winning one.
        for (int solved = 1; solved < DifferentSeries.Boards; solved++)
            Assert.Equal(DifferentTap.Right, series.Apply(series.Board.Difference, random));
        var last = series.Board.Copy();
        // Taps the twin, two columns on in a board of four, to show that the right half wins too.
        Assert.Equal(DifferentTap.Won, series.Apply(series.Board.Difference with { x = series.Board.Difference.x + 2 }, random));
        Assert.Equal(7, series.Solved);
        // The last board stays on show.
        Assert.Equal(last, series.Board);
    }

    [Fact]
    public void A_copy_equals_its_series_and_keeps_its_board_when_the_series_moves_on()
    {
        var random = new RandomSource(9);
        var series = Dealt(random);
        var copy = series.Copy();
        Assert.Equal(series, copy);
        series.Apply(series.Board.Difference, random);
        Assert.NotEqual(series, copy);
        Assert.Equal(0, copy.Solved);
        Assert.True(copy.Board.CheckTileDifference(copy.Board.Difference));
    }
}
