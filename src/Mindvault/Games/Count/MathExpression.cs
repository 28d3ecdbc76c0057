namespace Mindvault.Games.Count;

/// <summary>
/// One question of the game: two operands and the answer worked out when it was drawn.
/// A value type, so copying a reserve entry over a board entry copies the question, not a
/// reference to it; the default value is the all-zero entry of a board whose drawing gave up.
/// </summary>
public struct MathExpression
{
    /// <summary>The signs as the game-mode setting stores them.</summary>
    public enum SIGN { ADD = 0, SUB = 1, MUL = 2, DIV = 3 }

    public int leftNum;
    public int rightNum;
    public int Solution;
    public bool isFinded;

    public MathExpression(int leftNum, int rightNum, int solution)
    {
        this.leftNum = leftNum;
        this.rightNum = rightNum;
        Solution = solution;
        isFinded = false;
    }

    /// <summary>
    /// The two operands combined by the sign; division truncates toward zero. A zero divisor
    /// (only the all-zero entry has one) answers 0 instead of failing.
    /// </summary>
    public static int Answer(int left, int right, SIGN sign) => sign switch
    {
        SIGN.ADD => left + right,
        SIGN.SUB => left - right,
        SIGN.MUL => left * right,
        SIGN.DIV => right == 0 ? 0 : left / right,
        _ => 0,
    };

    public static string SignText(SIGN sign) => sign switch
    {
        SIGN.ADD => "+",
        SIGN.SUB => "−",
        SIGN.MUL => "×",
        SIGN.DIV => "÷",
        _ => "?",
    };

    /// <summary>Whether both operands equal those of another question (the answer aside).</summary>
    public readonly bool SameOperands(MathExpression other) =>
        leftNum == other.leftNum && rightNum == other.rightNum;

    /// <summary>The question as the player reads it, e.g. "17 ÷ 5".</summary>
    public readonly string Text(SIGN sign) => $"{leftNum} {SignText(sign)} {rightNum}";
}
