using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Shell;

/// <summary>How tall a text stands in the window: the height of its capitals and digits, in pixels.</summary>
public static class DrawnTextSize
{
    // A text object's font size is its line height (ascent to descent); capitals take this share of it.
    private static readonly Lazy<float> RegularCapShare = new(() => CapShare(bold: false));
    private static readonly Lazy<float> BoldCapShare = new(() => CapShare(bold: true));

    /// <summary>
    /// The height of a capital letter of the text as the camera shows it, at the size its layout
    /// gives it (auto size may shrink it into its box); null when the text lies behind the camera.
    /// </summary>
    public static float? CapHeightPixels(TextMesh text, Camera camera, World world)
    {
        var unitWidth = DialogRulesText.UnitWidth(world, text.Bold);
        float size = text.Layout(text.Lines.Select(unitWidth).ToList()).FontSize;
        var toWorld = text.Transform.LocalToWorld;
        var foot = camera.WorldToScreenPoint(Vector3.Transform(Vector3.Zero, toWorld));
        var head = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(0f, size, 0f), toWorld));
        if (foot.Z <= 0f || head.Z <= 0f) return null;
        float line = Vector2.Distance(new Vector2(foot.X, foot.Y), new Vector2(head.X, head.Y));
        return line * CapShare(world, text.Bold);
    }

    /// <summary>The share of a line that a capital takes in the font the backend draws with, or where it draws none, the system font.</summary>
    private static float CapShare(World world, bool bold) =>
        world.Backend.TextMeasure is { } measure ? measure.UnitCapHeight(bold) : (bold ? BoldCapShare : RegularCapShare).Value;

    private static float CapShare(bool bold)
    {
        using var font = CanvasText.Font(100f, bold);
        var metrics = font.Metrics;
        float line = metrics.Descent - metrics.Ascent;
        // Without a font file the metrics are empty; a usual sans-serif's share keeps the figure sane.
        return line > 0f && metrics.CapHeight > 0f ? metrics.CapHeight / line : 0.63f;
    }
}
