/*
 * Tests the rules of CountBoard directly, without a scene. Board builds a fixed 3 × 2 board with a
 * reserve of two, CellShowing picks a cell to tap for an answer, and Apply returns the verdict
 * that the tests check against the board's new state. Rng is seeded before each board is made,
 * because making one also picks the question asked. Copies compared by value show when a tap has
 * changed nothing.
 */
using Mindvault.Games;
using Mindvault.Games.Count;
using Mindvault.Platform;
using SIGN = Mindvault.Games.Count.MathExpression.SIGN;
using TYPE = Mindvault.Games.Count.GameCount.GAMETYPE;

namespace Mindvault.Tests.Games.Count;

public sealed class CountBoardTests
{
    private static readonly Vector2Int ThreeByTwo = new(3, 2);

    // A 3 × 2 board of sums whose cells (1, 0) and (2, 1) share the answer 5, then a reserve of two.
    private static CountBoard Board(TYPE type) => new(type, SIGN.ADD, 1, ThreeByTwo,
    [
        new(2, 7, 9), new(4, 1, 5), new(3, 5, 8),
        new(6, 1, 7), new(2, 4, 6), new(3, 2, 5),
        new(8, 1, 9), new(1, 2, 3),
    ]);

    /// <summary>
    /// Takes the first unsolved cell in row order, so for the answer 5 it gives (1, 0) until that
    /// is solved and then (2, 1). First throws when no open cell shows the answer.
    /// </summary>
    private static Vector2Int CellShowing(CountBoard board, int answer) =>
        Cells().First(c => board.AnswerAt(c) == answer && !board.IsSolved(c));

    /// <summary>
    /// Index i becomes column i % 3 and row i / 3, so 5 gives (2, 1), the same order in which the
    /// questions are listed.
    /// </summary>
    private static IEnumerable<Vector2Int> Cells() =>
        Enumerable.Range(0, 6).Select(i => new Vector2Int(i % 3, i / 3));

    [Fact]
    public void Each_cell_shows_the_answer_of_its_question_in_row_order_and_a_question_is_asked()
    {
        Rng.Seed(4);
        var board = Board(TYPE.FIELD);
        Assert.Equal([9, 5, 8, 7, 6, 5], Cells().Select(board.AnswerAt));
        // Only the six questions on the cells can be asked at first; indexes 6 and 7 are the
        // reserve.
        Assert.InRange(board.Asked, 0, 5);
        Assert.Equal(board.Questions[board.Asked].Solution, board.Answer);
    }

    [Fact]
    public void Any_cell_showing_the_right_answer_is_taken_and_an_answered_cell_takes_no_tap()
    {
        Rng.Seed(5);
        var board = Board(TYPE.FIELD);
        // Answer the others until one of the two fives is asked.
        while (board.Answer != 5) board.Apply(new CountTap(CellShowing(board, board.Answer)));
        // Asked is now 1 or 5, the two questions with the answer 5. The count of right answers
        // depends on how many were answered on the way, so it is kept as a baseline.
        int asked = board.Asked, right = board.RightAnswers;
        var own = new Vector2Int(asked % 3, asked / 3);
        var other = own == new Vector2Int(1, 0) ? new Vector2Int(2, 1) : new Vector2Int(1, 0);

        Assert.Equal(new CountTapResult(CountTapOutcome.Right, 5), board.Apply(new CountTap(other)));
        Assert.True(board.IsSolved(other));
        Assert.False(board.IsSolved(own));
        // The question and the cell are marked apart: the asked question is done although its own
        // cell stays open, and that cell is left for the other five.
        Assert.True(board.Questions[asked].isFinded);
        Assert.Equal(right + 1, board.RightAnswers);
        Assert.NotEqual(asked, board.Asked);

        var before = board.Copy();
        Assert.Equal(CountTapResult.Ignored, board.Apply(new CountTap(other)));
        // Column 3 is one past the last, and a tap outside the board is ignored rather than thrown
        // on.
        Assert.Equal(CountTapResult.Ignored, board.Apply(new CountTap(new Vector2Int(3, 0))));
        Assert.Equal(before, board);
    }

    [Fact]
    public void A_wrong_answer_is_judged_wrong_and_changes_nothing()
    {
        Rng.Seed(6);
        var board = Board(TYPE.FIELD);
        var before = board.Copy();
        var wrong = Cells().First(c => board.AnswerAt(c) != board.Answer);

        Assert.Equal(CountTapResult.Wrong, board.Apply(new CountTap(wrong)));
        Assert.Equal(before, board);
    }

    [Fact]
    public void The_field_board_is_cleared_by_answering_every_question_once()
    {
        Rng.Seed(7);
        var board = Board(TYPE.FIELD);
        var asked = new List<int>();
        // Six answers clear the board; the cap of 10 ends the loop if it never clears.
        while (!board.IsCleared && asked.Count < 10)
        {
            asked.Add(board.Asked);
            Assert.Equal(CountTapOutcome.Right, board.Apply(new CountTap(CellShowing(board, board.Answer))).Outcome);
        }
        // Sorted, the asked indexes must be exactly 0 to 5, which rules out both a repeat and a
        // gap.
        Assert.Equal(Enumerable.Range(0, 6), asked.Order());
        Assert.All(Cells(), c => Assert.True(board.IsSolved(c)));
        Assert.Equal(6, board.RightAnswers);
    }

    [Fact]
    public void A_blitz_answer_takes_the_next_reserve_question_in_place_of_the_asked_one_and_never_clears()
    {
        Rng.Seed(8);
        var board = Board(TYPE.BLITZ);
        // The reserve is copied out first, so the expected questions stay fixed while the board is
        // played.
        var reserve = board.Questions.Skip(6).ToArray();
        for (int used = 0; used < reserve.Length; used++)
        {
            int asked = board.Asked;
            var cell = CellShowing(board, board.Answer);
            var result = board.Apply(new CountTap(cell));

            // In blitz the result carries the number the tapped cell shows next, here 9 and then
            // 3; in the field game it carried the answer just given.
            Assert.Equal(new CountTapResult(CountTapOutcome.Right, reserve[used].Solution), result);
            // The new question goes into the slot of the asked one, while its answer goes to the
            // tapped cell. With two cells showing 5, those need not be the same place.
            Assert.Equal(reserve[used], board.Questions[asked]);
            Assert.Equal(reserve[used].Solution, board.AnswerAt(cell));
            Assert.False(board.IsSolved(cell));
        }
        Assert.Equal(2, board.ReserveUsed);
        Assert.False(board.IsCleared);
    }

    [Fact]
    public void A_copy_goes_its_own_way_and_equals_the_board_only_while_they_agree()
    {
        Rng.Seed(9);
        var board = Board(TYPE.FIELD);
        var copy = board.Copy();
        Assert.Equal(board, copy);
        // Boards that compare equal must also hash equal, or they would get lost in sets and
        // dictionaries.
        Assert.Equal(board.GetHashCode(), copy.GetHashCode());

        copy.Apply(new CountTap(CellShowing(copy, copy.Answer)));
        Assert.NotEqual(board, copy);
        Assert.Equal(0, board.RightAnswers);
        // A found mark showing up here would mean that the copy shares its questions with the
        // board.
        Assert.DoesNotContain(board.Questions, q => q.isFinded);
    }

    /// <summary>
    /// Sizes that stand for no board give null instead of an exception, so a caller of Deal has to
    /// check for it.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void No_board_is_dealt_for_a_field_size_that_makes_none(int fieldSize) =>
        Assert.Null(CountBoard.Deal(new GameOptions(fieldSize)));

    [Fact]
    public void A_dealt_board_holds_the_questions_of_its_cells_and_the_reserve_for_its_options()
    {
        Rng.Seed(10);
        // Size 1 deals 4 × 3 cells, hence the 12 questions before the reserve, and a variation of
        // 0 is taken as one digit.
        var board = CountBoard.Deal(new GameOptions(1, (int)TYPE.BLITZ, (int)SIGN.MUL, Variation: 0))!;
        Assert.Equal((TYPE.BLITZ, SIGN.MUL, 1, new Vector2Int(4, 3)), (board.Type, board.Sign, board.Digits, board.Size));
        Assert.Equal(12 + ExpressionDrawing.ReserveCount, board.Questions.Count);
    }

    /// <summary>
    /// One question cannot fill six cells, so the constructor refuses it.
    /// </summary>
    [Fact]
    public void Fewer_questions_than_cells_make_no_board() =>
        Assert.Throws<ArgumentException>(() => new CountBoard(TYPE.FIELD, SIGN.ADD, 1, ThreeByTwo, [new(1, 2, 3)]));
}
