using System.Globalization;

namespace Mindvault.Games.Count;

/// <summary>How an answer reads on its tile.</summary>
public static class CountTileText
{
    /// <summary>
    /// Twenty points off a sixty-point tile text, kept as a share: tile texts here are sized in
    /// tile units (a few units high), where a fixed twenty would leave no text at all.
    /// </summary>
    public const float SmallerShare = 2f / 3f;

    /// <summary>Three-digit sums can reach four digits, so their tiles use a smaller text.</summary>
    public static float FontSize(float templateSize, MathExpression.SIGN sign, int digits) =>
        digits == 3 && sign == MathExpression.SIGN.ADD ? templateSize * SmallerShare : templateSize;

    public static string Text(int answer) => answer.ToString(CultureInfo.InvariantCulture);
}
