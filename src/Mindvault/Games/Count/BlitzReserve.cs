namespace Mindvault.Games.Count;

/// <summary>
/// The questions that replace answered tiles in the blitz game: the reserve drawn with the board
/// first, then fresh ones drawn by the same rules, so a fast player never runs out.
/// </summary>
public static class BlitzReserve
{
    /// <summary>
    /// The question for the <paramref name="reserveRangeCnt"/>-th replacement (counted from 0):
    /// entry <paramref name="boardCount"/> + that count while the reserve lasts, a new draw after.
    /// </summary>
    public static MathExpression Take(MathExpression[] samples, int boardCount, int reserveRangeCnt,
        MathExpression.SIGN sign, int digits)
    {
        int index = boardCount + reserveRangeCnt;
        if (reserveRangeCnt >= 0 && index < samples.Length) return samples[index];
        return ExpressionDrawing.Draw(1, sign, digits)[0];
    }
}
