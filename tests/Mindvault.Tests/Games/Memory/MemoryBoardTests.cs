/*
 * Checks the rules of MemoryBoard without scene, view or clock. A test lays out the values by
 * hand, closes the board and applies moves one at a time. It then compares the returned
 * MemoryChange, with its steps and its Turn, Done, Pause and Points, and the state the board
 * keeps. The order of taps matters, since each result depends on the tiles left waiting in Last
 * and Middle.
 */
using Mindvault.Games.Memory;
using Mindvault.Platform;
using static Mindvault.Games.Memory.GameMemory;
using Kind = Mindvault.Games.Memory.MemoryStepKind;

namespace Mindvault.Tests.Games.Memory;

// The rules on a board laid out by hand: 4 × 3, cells column + row × 4.
public class MemoryBoardTests
{
    private static readonly Vector2Int Size = new(4, 3);
    /// <summary>
    /// Ten sets whose second variants lie 16 higher, so 16 and 17 in the search test are the
    /// variants of 0 and 1.
    /// </summary>
    private static readonly MemorySets Sets = new(10, 16);

    //  0  0  1  1
    //  2  2  3  3
    //  4  4 13 13
    private static readonly int[] Pairs = [0, 0, 1, 1, 2, 2, 3, 3, 4, 4, 13, 13];

    /// <summary>
    /// A new board starts in its showing, so it takes the Close move before taps can be tried. In
    /// the search game Close also draws the first sample.
    /// </summary>
    private static MemoryBoard Closed(int[] values, GAMETYPE type = GAMETYPE.CLASSIC, GAMEVARIATION variation = GAMEVARIATION.CASUAL)
    {
        var board = new MemoryBoard(Size, type, variation, values, Sets);
        board.Apply(MemoryMove.Close);
        return board;
    }

    private static MemoryChange Tap(MemoryBoard board, int cell) => board.Apply(MemoryMove.Tap(cell));

    [Fact]
    public void A_pair_is_found_by_its_second_tile_and_unequal_tiles_never_show_together()
    {
        var board = Closed(Pairs);
        Assert.All(board.Cells(), c => Assert.False(board.IsOpen(c)));

        Assert.True(Tap(board, 0).Turn);
        var unequal = Tap(board, 2);
        // The order is part of the rule: the waiting tile closes before the new one opens, and the
        // new one then waits in Last.
        Assert.Equal([new MemoryStep(Kind.Close, 0), new MemoryStep(Kind.Open, 2)], unequal.Steps);
        Assert.Equal(2, board.Last);

        var find = Tap(board, 3);
        Assert.Equal([Kind.Match, Kind.Find, Kind.Open, Kind.Find, Kind.Sparkle, Kind.Sparkle], find.Steps.Select(s => s.Kind));
        Assert.True(board.IsFound(2) && board.IsFound(3));
        Assert.Equal(MemoryBoard.None, board.Last);
        Assert.False(find.Done);

        // A found tile and a face-up one take no turn.
        Assert.False(Tap(board, 2).Turn);
        // Cell 0 was closed by the unequal tap, so it can be turned up as a first tile again; the
        // second tap meets it face up.
        Tap(board, 0);
        Assert.False(Tap(board, 0).Turn);
    }

    [Fact]
    public void The_board_is_done_when_all_is_found_and_bombs_are_left_out_only_in_the_bomb_game()
    {
        foreach (var variation in new[] { GAMEVARIATION.CASUAL, GAMEVARIATION.BOMBS })
        {
            var board = Closed(Pairs, variation: variation);
            MemoryChange last = new();
            // Cells 0 to 9 hold five pairs side by side, so tapping them in order finds them all.
            // Only cells 10 and 11 with value 13 remain: an ordinary pair still to find in the
            // casual game, bombs that do not count in the bomb game.
            for (int cell = 0; cell < 10; cell++) last = Tap(board, cell);
            Assert.Equal(variation == GAMEVARIATION.BOMBS, last.Done);
            Assert.Equal(variation == GAMEVARIATION.BOMBS, board.IsBomb(10));
        }
    }

    [Fact]
    public void A_triple_is_found_by_its_third_tile_and_a_wrong_third_closes_all_three()
    {
        int[] triples = [0, 0, 0, 1, 1, 1, 2, 2, 2, 3, 3, 3];
        var board = Closed(triples, GAMETYPE.TRIPLET);
        Tap(board, 0);
        Tap(board, 1);
        Assert.Equal((0, 1), (board.Middle, board.Last));
        // Cell 3 holds another value, so the two waiting tiles close and it becomes the first of a
        // new triple. That is why 4 brings no find, and 5 completes 3, 4 and 5 without a second
        // tap on 3.
        Tap(board, 3);
        Assert.False(board.IsOpen(0) || board.IsOpen(1));

        Assert.False(Tap(board, 4).Steps.Any(step => step.Kind == Kind.Find));
        var find = Tap(board, 5);
        Assert.Equal(MemoryBoard.None, board.Last);
        Assert.Equal(MemoryBoard.None, board.Middle);
        Assert.False(find.Done);
        Assert.True(board.IsFound(3) && board.IsFound(4) && board.IsFound(5));
    }

    [Fact]
    public void Blockade_chains_a_tile_turned_up_twice_scores_a_find_and_ends_with_the_board_shown_when_no_partner_is_free()
    {
        // 0 at cells 0 and 5; 1 at 1 and 4; the rest pair up in place.
        int[] values = [0, 1, 2, 2, 1, 0, 3, 3, 4, 4, 5, 5];
        var board = Closed(values, variation: GAMEVARIATION.BLOCKADE);
        Tap(board, 0);
        Tap(board, 1);
        Tap(board, 0);
        // Cell 0 has been turned up twice, by the first and third taps, and 4 does not match it.
        // Instead of closing it is chained, stays face up and from then on only shakes when
        // tapped.
        var chaining = Tap(board, 4);
        Assert.Contains(new MemoryStep(Kind.Chain, 0), chaining.Steps);
        Assert.True(board.IsChained(0) && board.IsLocked(0) && board.IsOpen(0));
        Assert.Equal([new MemoryStep(Kind.Shake, 0)], Tap(board, 0).Steps);

        // This is the second turn of cell 1 as well, but it matches the waiting cell 4, so it is
        // found and not chained. The two tiles found give the 2 points.
        Assert.Equal(2, Tap(board, 1).Points);
        MemoryChange last = new();
        foreach (int cell in new[] { 2, 3, 6, 7, 8, 9, 10, 11 }) last = Tap(board, cell);
        // Cell 5's partner is chained: nothing can be matched any more.
        Assert.True(last.Done);
        Assert.Contains(new MemoryStep(Kind.OpenSilent, 5), last.Steps);
    }

    [Fact]
    public void Search_draws_a_sample_from_the_last_row_and_finds_its_equals_above_with_a_pause()
    {
        // Seeds the random source that the sample is drawn from, so the test runs alike each time.
        _ = new HeadlessRunner(seed: 3);
        // The sample row is the last: one of each upper value.
        int[] values = [0, 16, 1, 17, 1, 0, 17, 16, 0, 1, 16, 17];
        var board = new MemoryBoard(Size, GAMETYPE.SEARCH, GAMEVARIATION.CASUAL, values, Sets);
        // During the showing only the upper two rows are face up; the sample row stays hidden so
        // that it gives nothing away.
        Assert.Equal([true, true, true, true, true, true, true, true, false, false, false, false], board.Cells().Order().Select(board.IsOpen));

        board.Apply(MemoryMove.Close);
        int sample = board.Last;
        Assert.True(board.InSampleRow(sample) && board.IsOpen(sample));
        Assert.Single(board.Cells(), c => board.IsOpen(c));

        // Picks the sample's right-hand neighbour in the last row, wrapping at the end: sample 11
        // gives 8 + 12 % 4 = 8. Taps in that row do nothing.
        Assert.False(Tap(board, 8 + (sample + 1) % 4).Steps.Any());
        int equal = Enumerable.Range(0, 8).First(c => board.Value(c) == board.Value(sample));
        var find = Tap(board, equal);
        Assert.True(find.Pause && board.IsFound(equal));
        // Each value lies twice in the upper rows, so one find still leaves all four values to be
        // searched for.
        Assert.Equal(new[] { 0, 1, 16, 17 }.Where(v => v != board.Value(sample) || Enumerable.Range(0, 8).Count(c => board.Value(c) == v) > 1), board.ValuesLeft());

        board.Apply(MemoryMove.NextSample);
        Assert.True(board.InSampleRow(board.Last) && board.IsOpen(board.Last));
    }

    [Fact]
    public void A_tip_shows_the_board_again_and_gives_back_the_turn_of_a_tile_face_up_at_the_tip()
    {
        var board = Closed(Pairs, variation: GAMEVARIATION.BLOCKADE);
        // Cell 0 is closed again by the tap on 2, so it keeps its one turn, while the face-up cell
        // 2 goes from 1 back to 0.
        Tap(board, 0);
        Tap(board, 2);
        var tip = board.Apply(MemoryMove.ShowAgain);
        Assert.All(tip.Steps, s => Assert.Equal(Kind.OpenSilent, s.Kind));
        Assert.All(board.Cells(), c => Assert.True(board.IsOpen(c)));
        Assert.Equal(1, board.TimesOpenedOf(0));
        Assert.Equal(0, board.TimesOpenedOf(2));
        Assert.Equal(0, board.TimesOpenedOf(5));
        Assert.Equal(MemoryBoard.None, board.Last);
    }

    [Fact]
    public void A_copy_equals_its_board_and_keeps_its_state_when_the_board_moves_on()
    {
        var board = Closed(Pairs);
        Tap(board, 0);
        var copy = board.Copy();
        Assert.Equal(board, copy);
        // The original finds its pair while the copy still waits on cell 0. Playing the same tap
        // on the copy must make the two equal again, which shows that equality goes by state and
        // that they share none that changes.
        Tap(board, 1);
        Assert.NotEqual(board, copy);
        Assert.False(copy.IsFound(0));
        Assert.Equal(0, copy.Last);
        Assert.True(Tap(copy, 1).Steps.Any(s => s.Kind == Kind.Find));
        Assert.Equal(board, copy);
    }

    /// <summary>
    /// A 4 × 3 board needs 12 values, and 11 make the constructor throw.
    /// </summary>
    [Fact]
    public void Values_that_are_no_board_of_the_size_are_refused() =>
        Assert.Throws<ArgumentException>(() => new MemoryBoard(Size, GAMETYPE.CLASSIC, GAMEVARIATION.CASUAL, new int[11], Sets));
}
