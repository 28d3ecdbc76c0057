using Mindvault.Games.Count;
using SIGN = Mindvault.Games.Count.MathExpression.SIGN;

namespace Mindvault.Tests.Games.Count;

/// <summary>
/// What a fair question of each sign and digit count looks like: operand ranges (the top end
/// 10^p, or 100 for a shortened product operand, only for a random draw of exactly 1) and the
/// smallest answer.
/// </summary>
public static class QuestionRanges
{
    public static TheoryData<SIGN, int, int, int, int, int, int> All => new()
    {
        // sign, digits, left min, left max, right min, right max, smallest answer
        { SIGN.ADD, 1, 1, 10, 1, 10, 3 },
        { SIGN.ADD, 2, 10, 100, 10, 100, 21 },
        { SIGN.ADD, 3, 100, 1000, 100, 1000, 201 },
        { SIGN.SUB, 1, 2, 10, 1, 9, 1 },
        { SIGN.SUB, 2, 11, 100, 10, 99, 1 },
        { SIGN.SUB, 3, 101, 1000, 100, 999, 1 },
        { SIGN.MUL, 1, 2, 10, 2, 10, 6 },
        { SIGN.MUL, 2, 10, 100, 2, 100, 20 },
        { SIGN.MUL, 3, 100, 1000, 10, 100, 1000 },
        { SIGN.DIV, 1, 4, 10, 2, 5, 2 },
        { SIGN.DIV, 2, 4, 100, 2, 50, 2 },
        { SIGN.DIV, 3, 20, 1000, 2, 100, 10 },
    };

    public static void AssertFair(MathExpression e, SIGN sign, int digits,
        int leftMin, int leftMax, int rightMin, int rightMax, int smallestAnswer)
    {
        string what = $"{e.Text(sign)} = {e.Solution} ({digits} digits)";
        Assert.True(e.leftNum >= leftMin && e.leftNum <= leftMax, "left operand out of range: " + what);
        Assert.True(e.rightNum >= rightMin && e.rightNum <= rightMax, "right operand out of range: " + what);
        Assert.True(e.leftNum != e.rightNum, "equal operands: " + what);
        Assert.True(e.Solution >= smallestAnswer, "answer too small: " + what);
        Assert.False(e.isFinded, "drawn as found: " + what);

        int expected = sign switch
        {
            SIGN.ADD => e.leftNum + e.rightNum,
            SIGN.SUB => e.leftNum - e.rightNum,
            SIGN.MUL => e.leftNum * e.rightNum,
            _ => (int)Math.Truncate(e.leftNum / (double)e.rightNum),
        };
        Assert.True(expected == e.Solution, "wrong answer: " + what);
        if (sign == SIGN.DIV) Assert.True(e.Solution != 1, "quotient of 1: " + what);
    }
}
