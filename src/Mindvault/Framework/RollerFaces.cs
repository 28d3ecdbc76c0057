using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>Which face every drum turns to, and how long it takes, for each layout of the board.</summary>
public sealed partial class Roller
{
    /// <summary>One face of the eleven.</summary>
    public const float oneangle = -360f / 11f;
    public const float startAngle = 18f;
    /// <summary>The blank face, written as the digit 10.</summary>
    public const int blankEdge = 10;
    public const int FaceCount = 11;

    private const float SignSeconds = 2f / 15f;
    private const int DigitSlots = 10;
    // Beyond these the board shows its largest number rather than a misleading tail of digits.
    private const int LargestOperand = 999;
    private const int LargestScore = 9_999_999;
    private const int LargestTenths = 99 * 600 + 59 * 10 + 9;

    /// <summary>A drum's target: the face to show and the seconds the turn takes.</summary>
    public readonly record struct DrumTurn(int Face, float Seconds);

    /// <summary>The local rotation that shows a face; the drums differ in this angle only.</summary>
    public static System.Numerics.Vector3 DrumAngles(int face) => new(-startAngle + face * oneangle, 180f, 0f);

    /// <summary>
    /// The decimal digits of a number from the units up in ten entries; the rest is blank where the
    /// layout shows numbers and 0 where it shows times. Zero and negative numbers write no digit.
    /// </summary>
    public static int[] NumToArray(int num, MODE mode)
    {
        int fill = mode is MODE.MATH or MODE.SCORE ? blankEdge : 0;
        var digits = Enumerable.Repeat(fill, DigitSlots).ToArray();
        for (int k = 0; num > 0 && k < DigitSlots; k++, num /= 10) digits[k] = num % 10;
        return digits;
    }

    private static int DigitCount(int num) => num > 0 ? num.ToString(System.Globalization.CultureInfo.InvariantCulture).Length : 0;

    /// <summary>The seven drums of the row, L0 L1 L2 sign R0 R1 R2.</summary>
    public static DrumTurn[] RowTurns(MODE mode, int leftNum, int rightNum, SIGN sign) => mode switch
    {
        MODE.TIME => TimeTurns(leftNum / 10),
        MODE.SCORE => ScoreTurns(leftNum),
        _ => MathTurns(mode, leftNum, rightNum, sign),
    };

    private static readonly float[] RowSeconds = [0.2f, 0.3f, 0.4f, SignSeconds, 0.5f, 0.6f, 0.7f];

    private static DrumTurn[] Row(params int[] faces) =>
        faces.Select((face, i) => new DrumTurn(face, RowSeconds[i])).ToArray();

    private static DrumTurn[] MathTurns(MODE mode, int leftNum, int rightNum, SIGN sign)
    {
        const int B = blankEdge;
        var l = NumToArray(System.Math.Min(leftNum, LargestOperand), mode);
        int[] left = leftNum == 0 ? [B, B, B]
            : l[1] == 0 && l[2] == 0 ? new[] { B, B, l[0] }
            : new[] { l[2], l[1], l[0] };

        int shownRight = System.Math.Min(rightNum, LargestOperand);
        var r = NumToArray(shownRight, mode);
        int[] right = rightNum == 0 ? [B, B, B] : DigitCount(shownRight) switch
        {
            1 => new[] { r[0], B, B },
            2 => new[] { r[1], r[0], B },
            3 => new[] { r[2], r[1], r[0] },
            _ => r[0] == 0 && r[1] == 0 ? new[] { r[2], B, B } : new[] { r[2], r[1], r[0] },
        };
        return Row(left[0], left[1], left[2], SignFace(sign), right[0], right[1], right[2]);
    }

    private static int SignFace(SIGN sign)
    {
        if (Enum.IsDefined(sign)) return (int)sign;
        Log.Warning($"Roller: no face for sign {(int)sign}; showing a blank");
        return blankEdge;
    }

    private static DrumTurn[] TimeTurns(int seconds)
    {
        seconds = System.Math.Max(0, seconds);
        var (min, sec) = seconds >= 6000 ? (99, 59) : (seconds / 60, seconds % 60);
        return Row(blankEdge, min / 10, min % 10, (int)SIGN.DIV, sec / 10, sec % 10, blankEdge);
    }

    /// <summary>The number roughly centred over all seven drums, each a little later from the left.</summary>
    private static DrumTurn[] ScoreTurns(int num)
    {
        num = System.Math.Min(num, LargestScore);
        var digits = NumToArray(num, MODE.SCORE);
        if (num == 0) digits[0] = 0;
        int n = DigitCount(num);
        int blanks = n <= 1 ? 3 : n <= 3 ? 2 : n <= 5 ? 1 : 0;
        Service.ShiftArray(ref digits, blankEdge, blanks);
        return Enumerable.Range(0, 7).Select(i => new DrumTurn(digits[6 - i], 0.2f + 0.1f * i)).ToArray();
    }

    /// <summary>The timer drums T0 … T6, reading MM:SS.T, from a time in tenths of a second.</summary>
    public static DrumTurn[] TimerTurns(int tenths)
    {
        tenths = System.Math.Clamp(tenths, 0, LargestTenths);
        int min = tenths / 600, sec = tenths % 600 / 10;
        return
        [
            new(min / 10, 0.6f), new(min % 10, 0.5f), new((int)SIGN.DIV, SignSeconds),
            new(sec / 10, 0.4f), new(sec % 10, 0.3f), new((int)SIGN.MUL, SignSeconds), new(tenths % 10, 0.2f),
        ];
    }
}
