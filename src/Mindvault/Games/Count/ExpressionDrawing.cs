using Mindvault.Platform;

namespace Mindvault.Games.Count;

/// <summary>
/// Draws the questions of a game: random operands of the chosen digit count, kept only when
/// they make a fair question for the sign. Powers of ten are floats, as the digit checks
/// compare against 10^(p−2), which is 0.1 for one digit.
/// </summary>
public static class ExpressionDrawing
{
    public const int ReserveCount = 200;
    public const int MaxAttempts = 1_000_000;
    public const string GaveUpMessage = "Infinitive for in FillBoardCount";

    public const int MinDigits = 1;
    public const int MaxDigits = 3;

    /// <summary>The questions of a board of <paramref name="boardCount"/> tiles followed by the reserve.</summary>
    public static MathExpression[] DrawBoard(int boardCount, MathExpression.SIGN sign, int digits) =>
        Draw(boardCount + ReserveCount, sign, digits);

    /// <summary>
    /// <paramref name="count"/> accepted questions. After <paramref name="maxAttempts"/> attempts in
    /// all the drawing gives up, logs it, and leaves the remaining entries all zero.
    /// </summary>
    public static MathExpression[] Draw(int count, MathExpression.SIGN sign, int digits, int maxAttempts = MaxAttempts)
    {
        var samples = new MathExpression[Math.Max(0, count)];
        if (!Enum.IsDefined(sign))
        {
            Log.Error($"Unknown sign {(int)sign} for a math question");
            return samples;
        }
        int p = Math.Clamp(digits, MinDigits, MaxDigits);
        int b = 0;
        for (int attempt = 0; b < samples.Length; attempt++)
        {
            if (attempt >= maxAttempts)
            {
                Log.Warning(GaveUpMessage);
                break;
            }
            // Left first, then right: the order of the draws is part of a seeded game.
            int left = Operand(Rng.Value, p);
            int right = Operand(Rng.Value, p);
            if (TryAccept(left, right, sign, p, out var expression)) samples[b++] = expression;
        }
        return samples;
    }

    /// <summary>A drawn operand of p digits from a random value in [0, 1]: 1 … 10^p, the top only for exactly 1.</summary>
    public static int Operand(float random, int digits) => (int)(random * (Pow10(digits) - 1f) + 1f);

    /// <summary>
    /// Whether two drawn operands make a question for the sign, and that question. A product's
    /// right operand of 100 or more loses its last digit. Equal operands (after that) never make
    /// a question.
    /// </summary>
    public static bool TryAccept(int left, int right, MathExpression.SIGN sign, int digits, out MathExpression expression)
    {
        expression = default;
        float lowest = Pow10(digits - 1);
        switch (sign)
        {
            case MathExpression.SIGN.ADD:
                if (left < lowest || right < lowest) return false;
                break;
            case MathExpression.SIGN.SUB:
                if (left <= right || right < lowest) return false;
                break;
            case MathExpression.SIGN.MUL:
                if (left == 1 || right == 1 || left < lowest || right < Pow10(digits - 2)) return false;
                if (right >= 100) right /= 10;
                break;
            case MathExpression.SIGN.DIV:
                int quotient = MathExpression.Answer(left, right, sign);
                if (right == 1 || left < right || quotient == 1 || quotient < Pow10(digits - 2)) return false;
                break;
            default:
                return false;
        }
        if (left == right) return false;
        expression = new MathExpression(left, right, MathExpression.Answer(left, right, sign));
        return true;
    }

    private static float Pow10(int exponent) => MathF.Pow(10f, exponent);
}
