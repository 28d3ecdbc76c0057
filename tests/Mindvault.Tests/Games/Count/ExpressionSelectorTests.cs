/*
 * Covers how the next question is picked from the board's entries. Next draws random indices,
 * passing over answered entries without counting them and redrawing when the operands match the
 * previous question, up to a tenth counted draw. The tests pass scripted draws to fix the indices
 * and count their use, and a final run with seeded random numbers plays a whole field.
 */
using Mindvault.Games.Count;
using Mindvault.Platform;
using Mindvault.Tests.Content;
using SIGN = Mindvault.Games.Count.MathExpression.SIGN;

namespace Mindvault.Tests.Games.Count;

public class ExpressionSelectorTests
{
    /// <summary>
    /// Both entries answer 5, so a test that tells them apart shows that the operands are compared
    /// and not the answers.
    /// </summary>
    private static readonly MathExpression TwoThree = new(2, 3, 5);
    private static readonly MathExpression FourOne = new(4, 1, 5);

    /// <summary>Draws the scripted indices in order and counts how many were used.</summary>
    private sealed class ScriptedDraws(params int[] indices)
    {
        public int Used { get; private set; }
        public int Draw(int count)
        {
            // The draw must range over the board's six entries, and a script that runs out fails
            // with an index error.
            Assert.Equal(6, count);
            return indices[Used++];
        }
    }

    private static MathExpression[] Board(params MathExpression[] entries) => entries;

    private static MathExpression Found(MathExpression e) => e with { isFinded = true };

    [Fact]
    public void TheSameOperandsAreDrawnAgainUntilOthersComeUp()
    {
        var board = Board(TwoThree, TwoThree, FourOne, TwoThree, TwoThree, TwoThree);
        // Indices 0, 3 and 1 repeat 2 and 3; index 2 asks 4 and 1 and is taken as the fourth draw,
        // leaving the last index unused.
        var draws = new ScriptedDraws(0, 3, 1, 2, 4);

        Assert.Equal(2, ExpressionSelector.Next(board, 6, previous: 0, draws.Draw));
        Assert.Equal(4, draws.Used);
    }

    [Fact]
    public void TheTenthCountedDrawIsTakenWhateverItAsks()
    {
        var board = Board(TwoThree, TwoThree, TwoThree, TwoThree, TwoThree, FourOne);
        // All of the first ten draws repeat the operands, so the tenth, index 4, is taken; the
        // different question at index 5 is never reached.
        var draws = new ScriptedDraws(0, 1, 2, 3, 4, 0, 1, 2, 3, 4, 5);

        Assert.Equal(4, ExpressionSelector.Next(board, 6, previous: 0, draws.Draw));
        Assert.Equal(10, draws.Used);
    }

    [Fact]
    public void AnsweredEntriesAreDrawnAgainWithoutCounting()
    {
        var board = Board(TwoThree, Found(FourOne), TwoThree, TwoThree, Found(FourOne), TwoThree);
        // Nine repeats of the asked operands between answered entries, then a tenth repeat.
        var draws = new ScriptedDraws(1, 0, 4, 2, 1, 3, 4, 5, 1, 0, 2, 4, 3, 1, 5, 4, 4, 0, 1, 2);

        Assert.Equal(2, ExpressionSelector.Next(board, 6, previous: 0, draws.Draw));
        Assert.Equal(20, draws.Used);
    }

    [Fact]
    public void ABoardWithEveryQuestionAnsweredKeepsTheLastOne()
    {
        var board = Enumerable.Repeat(Found(TwoThree), 6).ToArray();
        using var log = new CapturedLog();

        // The draw throws if called, which proves that the board is checked before drawing;
        // without that check the search could not end.
        Assert.Equal(3, ExpressionSelector.Next(board, 6, previous: 3, _ => throw new InvalidOperationException("no draw expected")));
        Assert.Contains(log.Lines.Entries, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void AFieldGameAsksEveryQuestionOnceAndNeverAnAnsweredOne()
    {
        Rng.Seed(32);
        const int boardCount = 6;
        var samples = ExpressionDrawing.DrawBoard(boardCount, SIGN.ADD, 1);
        var asked = new List<int>();
        int current = 0;

        for (int answered = 0; answered < boardCount; answered++)
        {
            current = ExpressionSelector.Next(samples, boardCount, current);
            Assert.InRange(current, 0, boardCount - 1);
            Assert.False(samples[current].isFinded);
            // Marking the entry is the caller's task; left unmarked, it could be asked again.
            samples[current].isFinded = true;
            asked.Add(current);
        }

        Assert.Equal(Enumerable.Range(0, boardCount), asked.Order());
    }
}
