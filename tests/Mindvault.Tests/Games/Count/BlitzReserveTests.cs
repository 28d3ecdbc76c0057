/*
 * Pins where BlitzReserve.Take finds a replacement question: in the drawn array, behind the
 * board's own questions, and past the end of that reserve by a fresh draw.
 */
using Mindvault.Games.Count;
using Mindvault.Platform;
using SIGN = Mindvault.Games.Count.MathExpression.SIGN;

namespace Mindvault.Tests.Games.Count;

public class BlitzReserveTests
{
    [Fact]
    public void ReplacementsComeFromTheReserveInOrder()
    {
        Rng.Seed(200);
        var samples = ExpressionDrawing.DrawBoard(12, SIGN.SUB, 2);

        // The first 12 samples fill the board, so used = 0 must give samples[12].
        for (int used = 0; used < ExpressionDrawing.ReserveCount; used++)
            Assert.Equal(samples[12 + used], BlitzReserve.Take(samples, 12, used, SIGN.SUB, 2));
    }

    [Theory]
    [MemberData(nameof(QuestionRanges.All), MemberType = typeof(QuestionRanges))]
    public void PastTheReserveNewQuestionsAreDrawnByTheSameRules(SIGN sign, int digits,
        int leftMin, int leftMax, int rightMin, int rightMax, int smallestAnswer)
    {
        Rng.Seed(201);
        var samples = ExpressionDrawing.DrawBoard(6, sign, digits);

        // The reserve ends at used = 199, so 200 is the first fresh draw.
        foreach (int used in new[] { 200, 201, 350, 5000 })
        {
            var e = BlitzReserve.Take(samples, 6, used, sign, digits);
            QuestionRanges.AssertFair(e, sign, digits, leftMin, leftMax, rightMin, rightMax, smallestAnswer);
        }
        // 6 for the board plus 200 in reserve; fresh questions are not stored.
        Assert.Equal(206, samples.Length);
    }
}
