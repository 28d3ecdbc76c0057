using System.Numerics;
using Mindvault.Content;
using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Framework;

/// <summary>
/// Draws the chart of the last results into its plot: a dot per game from left (oldest) to right,
/// joined by a thin line, higher the better; a won game a filled dot, a lost one a ring; the
/// record a line across. Lines are plain quads, so they stay sharp at any window size.
/// </summary>
public static class ResultsChart
{
    public const float DotSize = 2.2f, LineThickness = 0.45f, RecordThickness = 0.6f;
    public static readonly Color WonColor = Palette.Ink;
    public static readonly Color LostColor = Color.FromBytes(128, 132, 140);
    public static readonly Color LineColor = Color.FromBytes(150, 156, 168);
    public static readonly Color RecordColor = Palette.Accent;

    /// <summary>Where the dots keep from the plot's edges, so none is cut at a border.</summary>
    private const float Inset = DotSize;
    private const int LineOrder = DialogLayers.Over + 2, DotOrder = DialogLayers.Over + 3;

    /// <summary>Replaces what <paramref name="plot"/> shows (its origin the plot's lower left corner, <paramref name="size"/> its extent).</summary>
    public static void Draw(Transform plot, Vector2 size, ResultsChartData data)
    {
        foreach (var old in plot.Children.ToArray()) GameObject.DestroyNow(old.GameObject);
        var inner = size - new Vector2(2f * Inset);
        if (data.RecordHeight is { } record)
            Bar(plot, "Record", new Vector2(0f, Inset + record * inner.Y), new Vector2(size.X, Inset + record * inner.Y), RecordThickness, RecordColor, LineOrder - 1);

        int n = data.Points.Count;
        var at = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float x = n == 1 ? size.X / 2f : Inset + inner.X * i / (n - 1);
            at[i] = new Vector2(x, Inset + data.Points[i].Height * inner.Y);
        }
        for (int i = 1; i < n; i++) Bar(plot, "Line", at[i - 1], at[i], LineThickness, LineColor, LineOrder);
        for (int i = 0; i < n; i++)
        {
            var dot = new Vector3(at[i], -0.1f);
            if (data.Points[i].Game.Won)
            {
                CommonShapes.Sprite(plot, "Won", dot, new Vector2(DotSize), CommonShapes.Disc, WonColor, DotOrder);
                continue;
            }
            // A ring on a disc of the plot's own colour, so the line does not run through it.
            CommonShapes.Sprite(plot, "LostInside", dot, new Vector2(DotSize), CommonShapes.Disc, ResultsDialogBuilder.PlotColor, DotOrder);
            CommonShapes.Sprite(plot, "Lost", dot, new Vector2(DotSize), RingPicture(), LostColor, DotOrder + 1);
        }
    }

    /// <summary>The mark of a lost game: a ring, white so its colour tints it.</summary>
    public static Texture2D RingPicture() =>
        PictureCache.Shared.GetOrCreate("results-ring", 128, 128, canvas => canvas.StrokeCircle(new SKPoint(64, 64), 48, 22, SKColors.White));

    /// <summary>A straight stroke from <paramref name="from"/> to <paramref name="to"/> in the plot's plane.</summary>
    private static void Bar(Transform plot, string name, Vector2 from, Vector2 to, float thickness, Color colour, int order)
    {
        var along = to - from;
        var bar = CommonShapes.Sprite(plot, name, new Vector3((from + to) / 2f, 0f), new Vector2(along.Length(), thickness), null, colour, order);
        bar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(along.Y, along.X));
    }
}
