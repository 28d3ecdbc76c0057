using System.Numerics;
using Mindvault.Content;
using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Framework;

/// <summary>
/// Fits a rules text into the dialog's text box. The text object only breaks lines where the text
/// does, so long lines are wrapped at spaces here, for the largest font size up to the dialog's
/// that lets every line, the padding included, fit the box.
/// </summary>
public static class DialogRulesText
{
    /// <summary>Font sizes are tried downwards in steps this fine.</summary>
    public const float SizeStep = 0.5f;

    private const float MeasureSize = 100f;
    private static readonly Lazy<SKFont> MeasureFont = new(() => CanvasText.Font(MeasureSize));
    private static readonly Lazy<SKFont> BoldMeasureFont = new(() => CanvasText.Font(MeasureSize, bold: true));

    /// <summary>
    /// How lines are measured in this world: with the font the backend draws text with, or, where
    /// it draws none (tests), in the same system font through the picture library.
    /// </summary>
    public static Func<string, float> UnitWidth(World world, bool bold) =>
        world.Backend.TextMeasure is { } measure ? line => measure.UnitWidth(line, bold) : line => SystemFontWidth(line, bold);

    /// <summary>
    /// A line's width at a font size of 1, in the system font the window draws text with. A text
    /// object's font size is its line height (ascent to descent), not the font's em.
    /// </summary>
    public static float SystemFontWidth(string line) => SystemFontWidth(line, bold: false);

    /// <summary>The same in the bold face, which runs wider.</summary>
    public static float SystemFontWidth(string line, bool bold)
    {
        if (line.Length == 0) return 0f;
        float width;
        var measureFont = bold ? BoldMeasureFont : MeasureFont;
        lock (measureFont)
        {
            var font = measureFont.Value;
            float lineHeight = font.Metrics.Descent - font.Metrics.Ascent;
            width = lineHeight > 0f ? font.MeasureText(line) / lineHeight : 0f;
        }
        // Without any font file the measure is empty; a typical letter width keeps the wrapping sane.
        return width > 0f ? width : line.Length * 0.5f;
    }

    /// <summary>
    /// The text as the dialog shows it, with its lines separated by LF, and the font size it was
    /// wrapped for (never above <paramref name="fontSize"/>).
    /// </summary>
    public static (string Text, float FontSize) Fit(string text, float fontSize, Vector2 box, float lineSpacing,
        Func<string, float> unitWidth)
    {
        string wrapped = Wrap(text, float.PositiveInfinity, unitWidth);
        if (box.X <= 0f || box.Y <= 0f) return (wrapped, fontSize);
        float spacing = lineSpacing > 0f ? lineSpacing : 1f;
        for (float size = fontSize; size > SizeStep; size -= SizeStep)
        {
            wrapped = Wrap(text, box.X / size, unitWidth);
            var lines = wrapped.Split('\n');
            if (lines.Length * size * spacing <= box.Y && lines.All(line => unitWidth(line) * size <= box.X))
                return (wrapped, size);
        }
        return (wrapped, SizeStep);
    }

    /// <summary>
    /// Breaks each line of the text (CR LF or LF separated) at spaces so that none is wider than
    /// <paramref name="maxUnitWidth"/>; a single word wider than that stays whole. Empty lines stay.
    /// </summary>
    public static string Wrap(string text, float maxUnitWidth, Func<string, float> unitWidth)
    {
        var result = new List<string>();
        foreach (var line in text.Replace(RulesTexts.LineBreak, "\n").Split('\n'))
            WrapLine(line, maxUnitWidth, unitWidth, result);
        return string.Join("\n", result);
    }

    private static void WrapLine(string line, float maxUnitWidth, Func<string, float> unitWidth, List<string> result)
    {
        if (unitWidth(line) <= maxUnitWidth)
        {
            result.Add(line);
            return;
        }
        string current = "";
        foreach (var word in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = current.Length == 0 ? word : current + " " + word;
            if (current.Length > 0 && unitWidth(candidate) > maxUnitWidth)
            {
                result.Add(current);
                candidate = word;
            }
            current = candidate;
        }
        result.Add(current);
    }
}
