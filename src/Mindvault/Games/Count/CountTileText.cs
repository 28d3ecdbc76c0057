using System.Globalization;

namespace Mindvault.Games.Count;

/// <summary>How an answer reads on its tile.</summary>
public static class CountTileText
{
    public const float SmallerBy = 20f;

    /// <summary>Three-digit sums can reach four digits, so their tiles use a smaller text.</summary>
    public static float FontSize(float templateSize, MathExpression.SIGN sign, int digits) =>
        digits == 3 && sign == MathExpression.SIGN.ADD ? templateSize - SmallerBy : templateSize;

    public static string Text(int answer) => answer.ToString(CultureInfo.InvariantCulture);
}
