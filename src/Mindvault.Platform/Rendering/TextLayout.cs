/*
 * Turns line widths measured at font size 1 into a final font size and one top-left origin per
 * line. The size is settled first, because block height and scaled widths depend on it; the anchor
 * then fixes the top edge once and the left edge per line.
 */
using System.Numerics;

namespace Mindvault.Platform;

/// <summary>
/// Where the lines of a text go: the font size used and each line's top-left corner in local
/// units (y up). Pure arithmetic over measured widths, so the backend only measures and draws.
/// </summary>
public sealed record TextLayout(float FontSize, Vector2[] LineOrigins)
{
    public static TextLayout Arrange(IReadOnlyList<float> unitLineWidths, float fontSize, bool autoSize,
        Vector2 box, float lineSpacing, TextAnchor alignment)
    {
        // An empty list counts as one line, keeping the height divisor above zero.
        int lines = System.Math.Max(1, unitLineWidths.Count);
        float spacing = lineSpacing > 0 ? lineSpacing : 1f;
        float widest = 0f;
        foreach (var w in unitLineWidths) widest = MathF.Max(widest, w);

        float size = MathF.Max(0f, fontSize);
        if (autoSize)
        {
            // Width grows linearly with size: a widest line of 4 in a box 2 wide caps the size at
            // 0.5.
            if (box.X > 0 && widest > 0) size = MathF.Min(size, box.X / widest);
            if (box.Y > 0) size = MathF.Min(size, box.Y / (lines * spacing));
        }

        float lineHeight = size * spacing;
        float blockHeight = lines * lineHeight;
        // Relies on TextAnchor's order, three columns per row: BottomCenter is 7, so column 1, row
        // 2.
        int column = (int)alignment % 3, row = (int)alignment / 3;
        // With y up, bottom rows start one block height above the bottom edge.
        float top = (row, box.Y > 0) switch
        {
            (0, true) => box.Y / 2,
            (0, false) => 0f,
            (1, _) => blockHeight / 2,
            (_, true) => -box.Y / 2 + blockHeight,
            _ => blockHeight,
        };

        var origins = new Vector2[unitLineWidths.Count];
        for (int i = 0; i < origins.Length; i++)
        {
            float width = unitLineWidths[i] * size;
            float left = (column, box.X > 0) switch
            {
                (0, true) => -box.X / 2,
                (0, false) => 0f,
                (1, _) => -width / 2,
                (_, true) => box.X / 2 - width,
                _ => -width,
            };
            origins[i] = new Vector2(left, top - i * lineHeight);
        }
        return new TextLayout(size, origins);
    }
}
