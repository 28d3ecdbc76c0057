namespace Mindvault.Games.Count;

/// <summary>The menu's sign wheel, digit marker and the example question they show.</summary>
public static class CountMenu
{
    public const float WheelStepDegrees = -90f;
    public const float DigitMarkerStep = 16f;

    /// <summary>The stored digit count; a stored 0 (never chosen) means one digit.</summary>
    public static int Digits(int storedVariation) => storedVariation == 0 ? 1 : storedVariation;

    /// <summary>The wheel turns on past either end, so its angle follows the unwrapped step.</summary>
    public static float WheelAngle(int sign) => sign * WheelStepDegrees;

    /// <summary>The sign a wheel step stands for: past either end the signs wrap around.</summary>
    public static MathExpression.SIGN WrapSign(int sign) =>
        (MathExpression.SIGN)(sign > 3 ? 0 : sign < 0 ? sign + 4 : sign);

    public static float DigitMarkerZ(int digits) => (digits - 1) * DigitMarkerStep;

    /// <summary>The example the score board shows in the menu; false for a digit count with none.</summary>
    public static bool TryGetExample(MathExpression.SIGN sign, int digits, out int left, out int right)
    {
        (left, right) = digits switch
        {
            1 => (2, 1),
            2 => (43, 21),
            3 => (654, sign == MathExpression.SIGN.MUL ? 32 : 321),
            _ => (0, 0),
        };
        return digits is >= 1 and <= 3;
    }
}
