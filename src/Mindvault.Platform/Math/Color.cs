/*
 * Holds a colour as four floats and converts it to and from bytes and hex text, blends it and
 * measures its contrast. Arithmetic runs on the raw floats without limiting them, so a product or
 * an unclamped blend can leave 0 … 1. Range is enforced only on the way out, when a channel
 * becomes a byte or enters the luminance sum. Parsing and printing both go through bytes, so text
 * keeps 256 steps per channel.
 */
using System.Globalization;

namespace Mindvault.Platform;

/// <summary>An RGBA colour with float components in 0 … 1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color Green = new(0, 1, 0, 1);
    public static readonly Color Blue = new(0, 0, 1, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f, 1);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = System.Math.Clamp(t, 0f, 1f);
        return LerpUnclamped(a, b, t);
    }

    /// <summary>
    /// A t outside 0 … 1 extrapolates past a or b: from 0.2 to 0.6 at t = 1.5 gives 0.8.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// Alpha is scaled too, so halving a colour also halves its opacity; follow with WithAlpha to
    /// keep it.
    /// </summary>
    public static Color operator *(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A * k);
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public byte R8 => ToByte(R);
    public byte G8 => ToByte(G);
    public byte B8 => ToByte(B);
    public byte A8 => ToByte(A);
    /// <summary>
    /// Rounds before clamping: 0.5 gives 127.5, then 128; 1.2 gives 306, then 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)System.Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>
    /// Parses "#RRGGBBAA", "#RRGGBB", "#RGB" and "#RGBA". Returns false and leaves the colour
    /// all zero when the text is not one of these forms.
    /// </summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        // Set first so that each early false return leaves the colour all zero.
        color = default;
        if (string.IsNullOrEmpty(text) || text[0] != '#') return false;
        var hex = text.AsSpan(1);
        // Checking each digit here keeps byte.Parse below from throwing on bad text.
        foreach (var ch in hex) if (!Uri.IsHexDigit(ch)) return false;
        switch (hex.Length)
        {
            case 3 or 4:
                Span<char> wide = stackalloc char[hex.Length * 2];
                // Doubles each digit, so "#F80" becomes "#FF8800"; the second call then has 6 or 8
                // digits and recurses no further.
                for (int i = 0; i < hex.Length; i++) { wide[2 * i] = hex[i]; wide[2 * i + 1] = hex[i]; }
                return TryParseHtml("#" + new string(wide), out color);
            case 6 or 8:
                var digits = hex.ToString();
                byte P(int i) => byte.Parse(digits.AsSpan(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                color = FromBytes(P(0), P(1), P(2), digits.Length == 8 ? P(3) : (byte)255);
                return true;
            default:
                return false;
        }
    }

    /// <summary>How bright the colour looks, 0 (black) … 1 (white), from its sRGB channels; alpha is ignored.</summary>
    public float RelativeLuminance => 0.2126f * Linear(R) + 0.7152f * Linear(G) + 0.0722f * Linear(B);

    /// <summary>How well one colour reads on the other: 1 (the same) … 21 (black on white), either way round.</summary>
    public static float ContrastRatio(Color a, Color b)
    {
        float la = a.RelativeLuminance, lb = b.RelativeLuminance;
        // Taking the larger over the smaller makes the argument order irrelevant; white on black
        // is 1.05 / 0.05 = 21.
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Linear(float channel)
    {
        // Without this clamp, components above 1 could push the contrast ratio past 21.
        channel = System.Math.Clamp(channel, 0f, 1f);
        return channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
    }

    public override string ToString() => $"#{R8:X2}{G8:X2}{B8:X2}{A8:X2}";
}
