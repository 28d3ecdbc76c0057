using Mindvault.Content;
using Mindvault.Platform;
using Mindvault.Scenes;
using SkiaSharp;

namespace Mindvault.Games.Doubling;

/// <summary>The diagram under the rules: two tiles of 2 that merge into a 4, in the tiles' own colours. Drawn once and cached.</summary>
public static class DoublingRulesPicture
{
    public const int Width = 640, Height = 192;

    public static Texture2D Get(PictureCache? cache = null) =>
        (cache ?? PictureCache.Shared).GetOrCreate("rules-doubling-ramp", Width, Height, Draw);

    private static void Draw(SKCanvas canvas)
    {
        const float size = 150f, gap = 10f, arrowLength = 110f;
        float top = (Height - size) / 2f;
        float width = 3 * size + gap + arrowLength + 2 * gap;
        float left = (Width - width) / 2f;
        var ink = Palette.Ink.ToSk();
        Tile(canvas, new SKRect(left, top, left + size, top + size), 0);
        Tile(canvas, new SKRect(left + size + gap, top, left + 2 * size + gap, top + size), 0);

        float arrowFrom = left + 2 * size + 2 * gap, arrowTo = arrowFrom + arrowLength, middle = Height / 2f;
        canvas.StrokeLine(new SKPoint(arrowFrom + 10f, middle), new SKPoint(arrowTo - 14f, middle), 12f, ink);
        using (var head = CanvasShapes.Polygon([new(arrowTo - 4f, middle), new(arrowTo - 36f, middle - 24f), new(arrowTo - 36f, middle + 24f)]))
            canvas.FillPath(head, ink);

        Tile(canvas, new SKRect(arrowTo + gap, top, arrowTo + gap + size, top + size), 1);
    }

    // The face shaded from its colour to a little darker, outlined in ink so a light tile stands out on the card.
    private static void Tile(SKCanvas canvas, SKRect rect, int rank)
    {
        var face = DoublingLook.GetTileColor(rank);
        canvas.FillRoundRectGradient(rect, 24f, face.ToSk(), (face * 0.93f).WithAlpha(1f).ToSk());
        canvas.StrokeRoundRect(rect, 24f, 5f, Palette.Ink.ToSk());
        canvas.DrawTextCentred(DoublingLook.GetTileText(rank), new SKPoint(rect.MidX, rect.MidY), 96f,
            DoublingLook.GetTextColor(rank).ToSk(), bold: true);
    }
}
