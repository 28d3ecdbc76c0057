/*
 * Exercises how arithmetic questions are drawn, from one random number up to a whole board.
 * Operand turns a random value into an operand, TryAccept rejects unfair pairs and computes the
 * answer, and Draw fills an array with accepted pairs until it is full or its attempts run out.
 * DrawBoard adds a reserve to the board's own questions. Seeded random numbers make the draws
 * repeatable, and a captured log shows whether drawing gave up.
 */
using Mindvault.Games.Count;
using Mindvault.Platform;
using Mindvault.Tests.Content;
using SIGN = Mindvault.Games.Count.MathExpression.SIGN;

namespace Mindvault.Tests.Games.Count;

public class ExpressionDrawingTests
{
    [Theory]
    [MemberData(nameof(QuestionRanges.All), MemberType = typeof(QuestionRanges))]
    public void EveryDrawnQuestionIsFairForItsSignAndDigits(SIGN sign, int digits,
        int leftMin, int leftMax, int rightMin, int rightMax, int smallestAnswer)
    {
        // Each sign and digit count gets its own seed, so a failing case can be repeated alone.
        Rng.Seed(4100 + (int)sign * 10 + digits);
        using var log = new CapturedLog();

        var samples = ExpressionDrawing.Draw(5000, sign, digits);

        // An empty log shows that all 5000 entries were filled without giving up; otherwise
        // trailing zero entries would be judged as questions.
        Assert.Empty(log.Lines.Entries);
        foreach (var e in samples)
            QuestionRanges.AssertFair(e, sign, digits, leftMin, leftMax, rightMin, rightMax, smallestAnswer);
    }

    /// <summary>
    /// For three-digit products a right operand of three digits loses its last one: 457 becomes 45,
    /// and 350 * 45 = 15750, while 99 stays whole and 9 is refused. Equal operands are compared
    /// before that cut only in effect for pairs such as 3 and 3, since 300 and 300 pass as 300 and
    /// 30. A three-digit quotient must reach 10, so 500 / 60 = 8 is refused.
    /// </summary>
    [Theory]
    // left, right, sign, digits, accepted, shown left, shown right, answer
    [InlineData(7, 4, SIGN.ADD, 1, true, 7, 4, 11)]
    [InlineData(5, 5, SIGN.ADD, 1, false, 0, 0, 0)]
    [InlineData(9, 50, SIGN.ADD, 2, false, 0, 0, 0)]
    [InlineData(999, 998, SIGN.ADD, 3, true, 999, 998, 1997)]
    [InlineData(8, 3, SIGN.SUB, 1, true, 8, 3, 5)]
    [InlineData(3, 8, SIGN.SUB, 1, false, 0, 0, 0)]
    [InlineData(6, 6, SIGN.SUB, 1, false, 0, 0, 0)]
    [InlineData(50, 9, SIGN.SUB, 2, false, 0, 0, 0)]
    [InlineData(3, 3, SIGN.MUL, 1, false, 0, 0, 0)]
    [InlineData(1, 5, SIGN.MUL, 1, false, 0, 0, 0)]
    [InlineData(12, 1, SIGN.MUL, 2, false, 0, 0, 0)]
    [InlineData(12, 2, SIGN.MUL, 2, true, 12, 2, 24)]
    [InlineData(9, 12, SIGN.MUL, 2, false, 0, 0, 0)]
    [InlineData(350, 457, SIGN.MUL, 3, true, 350, 45, 15750)]
    [InlineData(300, 300, SIGN.MUL, 3, true, 300, 30, 9000)]
    [InlineData(120, 9, SIGN.MUL, 3, false, 0, 0, 0)]
    [InlineData(120, 99, SIGN.MUL, 3, true, 120, 99, 11880)]
    [InlineData(17, 5, SIGN.DIV, 2, true, 17, 5, 3)]
    [InlineData(9, 4, SIGN.DIV, 1, true, 9, 4, 2)]
    [InlineData(15, 10, SIGN.DIV, 2, false, 0, 0, 0)]
    [InlineData(8, 1, SIGN.DIV, 1, false, 0, 0, 0)]
    [InlineData(4, 8, SIGN.DIV, 1, false, 0, 0, 0)]
    [InlineData(7, 7, SIGN.DIV, 1, false, 0, 0, 0)]
    [InlineData(500, 60, SIGN.DIV, 3, false, 0, 0, 0)]
    [InlineData(61, 6, SIGN.DIV, 3, true, 61, 6, 10)]
    public void DrawnOperandsAreCheckedAndShownBySign(int left, int right, SIGN sign, int digits,
        bool accepted, int shownLeft, int shownRight, int answer)
    {
        Assert.Equal(accepted, ExpressionDrawing.TryAccept(left, right, sign, digits, out var e));
        Assert.Equal((shownLeft, shownRight, answer, false), (e.leftNum, e.rightNum, e.Solution, e.isFinded));
    }

    /// <summary>
    /// The random value is scaled by ten to the power of the digits and truncated, but never below
    /// 1: 0.5 with two digits gives 50. A value of exactly 1 gives 10 or 1000, one digit more than
    /// asked.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 1)]
    [InlineData(0.5f, 2, 50)]
    [InlineData(0.99999f, 1, 9)]
    [InlineData(0.99999f, 3, 999)]
    [InlineData(1f, 1, 10)]
    [InlineData(1f, 3, 1000)]
    public void AnOperandIsDrawnFromOneUpToTenToThePower(float random, int digits, int operand) =>
        Assert.Equal(operand, ExpressionDrawing.Operand(random, digits));

    [Fact]
    public void ABoardOfSixTilesDrawsItsSixQuestionsAndTwoHundredInReserve()
    {
        Rng.Seed(6);
        var samples = ExpressionDrawing.DrawBoard(6, SIGN.MUL, 2);

        Assert.Equal(206, samples.Length);
        foreach (var e in samples) Assert.NotEqual(0, e.Solution);
    }

    [Theory]
    [InlineData(SIGN.ADD, 1)]
    [InlineData(SIGN.DIV, 3)]
    public void DrawingGivesUpAfterItsAttemptsAndLeavesTheRestZero(SIGN sign, int digits)
    {
        Rng.Seed(11);
        using var log = new CapturedLog();

        var samples = ExpressionDrawing.Draw(206, sign, digits, maxAttempts: 40);

        Assert.True(log.Lines.Contains("Infinitive for in FillBoardCount"));
        // Accepted answers are not zero, so the first zero answer marks where drawing stopped.
        // Forty attempts cannot fill 206 entries, so such an entry exists.
        int accepted = Array.FindIndex(samples, e => e.Solution == 0);
        Assert.InRange(accepted, 0, 40);
        Assert.All(samples[accepted..], e => Assert.Equal(default, e));
        Assert.All(samples[..accepted], e => Assert.NotEqual(e.leftNum, e.rightNum));
    }

    [Fact]
    public void AnUnknownSignDrawsNothingAndSaysSo()
    {
        using var log = new CapturedLog();

        var samples = ExpressionDrawing.Draw(10, (SIGN)7, 2);

        Assert.All(samples, e => Assert.Equal(default, e));
        Assert.Contains(log.Lines.Entries, l => l.Level == LogLevel.Error);
        // An unknown sign is reported as an error of its own and does not end in the message for
        // exhausted attempts.
        Assert.False(log.Lines.Contains("Infinitive"));
    }

    /// <summary>
    /// Division truncates towards zero, so -17 / 5 gives -3, and the zero entry 0 / 0 answers 0
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(17, 5, SIGN.DIV, 3)]
    [InlineData(-17, 5, SIGN.DIV, -3)]
    [InlineData(0, 0, SIGN.DIV, 0)]
    [InlineData(4, 9, SIGN.SUB, -5)]
    [InlineData(45, 21, SIGN.MUL, 945)]
    public void AnswersTruncateDivisionAndSurviveTheZeroEntry(int left, int right, SIGN sign, int answer) =>
        Assert.Equal(answer, MathExpression.Answer(left, right, sign));
}
