/*
 * Paints the balloon scene for PuzzlePictures, which draws it at full size for the boards and
 * through a canvas scaled by half for the look buttons. Draw works from back to front: sky, sun
 * and clouds, three layers of hills, then road, houses, trees and the two balloons. Later shapes
 * cover earlier ones, so the order of the calls makes the depth. Balloon draws one balloon from a
 * centre and a radius and restores the canvas clip, so it can be called again. Finished pictures
 * are cached, so a change here shows only once the version in PuzzlePictures is raised.
 */
using Mindvault.Content;
using SkiaSharp;

namespace Mindvault.Games.Shared;

/// <summary>A striped hot-air balloon over rolling fields, a second one far away, a village and a winding road.</summary>
internal static class PuzzlePicturesBalloon
{
    /// <summary>
    /// The bare numbers below are pixels in this 768 × 512 frame, also when the canvas is scaled
    /// down.
    /// </summary>
    private const float W = PuzzlePictures.Width, H = PuzzlePictures.Height;

    /// <summary>
    /// Bands from left to right. The number of entries sets the band width in Balloon, so another
    /// colour makes each band narrower.
    /// </summary>
    private static readonly SKColor[] Stripes =
    [
        new(232, 84, 72), new(250, 190, 70), new(70, 160, 210), new(250, 190, 70), new(232, 84, 72), new(120, 90, 170),
    ];

    public static void Draw(SKCanvas canvas)
    {
        // The sky reaches down to 330, past the lowest point of the far hills at 300, so no bare
        // strip is left between them.
        canvas.FillRect(new SKRect(0, 0, W, 330), new SKColor(110, 180, 236), new SKColor(214, 236, 246));
        canvas.Glow(new SKPoint(680, 70), 120, new SKColor(255, 250, 210, 220));
        canvas.FillCircle(new SKPoint(680, 70), 30, new SKColor(255, 246, 200));
        canvas.Cloud(40, 200, 36, new SKColor(255, 255, 255, 230));
        canvas.Cloud(430, 110, 28, new SKColor(255, 255, 255, 210));
        canvas.Cloud(560, 230, 40, new SKColor(255, 255, 255, 200));

        // The gradient starts at 262, the height of the highest point, so the first colour falls
        // on the crest. The other two layers do the same with 318 and 392; move a crest and its
        // gradient start should follow.
        using (var far = PictureStrokes.Hills(H, new(0, 300), new(160, 270), new(340, 300), new(520, 262), new(768, 290)))
            canvas.FillPathGradient(far, 262, H, new SKColor(150, 196, 150), new SKColor(120, 170, 120));
        using (var mid = PictureStrokes.Hills(H, new(0, 350), new(200, 320), new(420, 356), new(620, 318), new(768, 340)))
            canvas.FillPathGradient(mid, 318, H, new SKColor(110, 176, 90), new SKColor(80, 140, 70));
        // Fields on the middle hills in rows of crops.
        for (int i = 0; i < 6; i++)
            canvas.StrokeLine(new SKPoint(470 + i * 40, 352 + i * 2), new SKPoint(520 + i * 44, 380 + i * 6), 3f, new SKColor(196, 206, 110, 160));
        using (var near = PictureStrokes.Hills(H, new(0, 420), new(240, 392), new(500, 430), new(768, 400)))
            canvas.FillPathGradient(near, 392, H, new SKColor(84, 150, 70), new SKColor(50, 104, 50));

        // The road winds from the front to the village.
        using (var road = new SKPath())
        {
            // Drawn after the near hills, which would otherwise hide its lower part. The two
            // curves meet at (250, 360) in nearly the same direction, so the bend shows no sharp
            // corner.
            road.MoveTo(300, H);
            road.CubicTo(360, 450, 200, 400, 250, 360);
            road.CubicTo(280, 340, 330, 336, 350, 330);
            canvas.StrokePath(road, 9f, new SKColor(226, 206, 160));
        }
        float[] houses = [320, 352, 384];
        for (int i = 0; i < houses.Length; i++)
        {
            // Each house stands 3 higher than the one to its left. Walls are 24 wide at a spacing
            // of 32, and the roofs overhang by 3 on both sides, which leaves 2 between roofs.
            float x = houses[i], y = 322 - i * 3;
            canvas.FillRect(new SKRect(x, y, x + 24, y + 18), new SKColor(248, 240, 226), new SKColor(226, 214, 196));
            using var roof = CanvasShapes.Polygon([new(x - 3, y), new(x + 27, y), new(x + 12, y - 12)]);
            canvas.FillPath(roof, new SKColor(190, 80, 60));
        }
        float[] trees = [60, 100, 150, 640, 690, 730];
        foreach (float x in trees)
        {
            // The trees on the left stand lower than those on the right. The crown reaches from y
            // - 22 to y + 6, so 8 of the trunk's 14 pixels show below it.
            float y = x < 400 ? 412 : 404;
            canvas.StrokeLine(new SKPoint(x, y), new SKPoint(x, y + 14), 4f, new SKColor(90, 64, 44));
            canvas.FillCircle(new SKPoint(x, y - 8), 14, new SKColor(46, 110, 56));
        }

        // With radius 92 the envelope spans about 49 to 274 and the basket ends near 323. The
        // basket's right edge at about 315 just clears the first roof, which begins at 317.
        Balloon(canvas, new SKPoint(300, 150), 92);
        Balloon(canvas, new SKPoint(610, 170), 30);
    }

    // The envelope of coloured gores, the ropes and the basket below it.
    private static void Balloon(SKCanvas canvas, SKPoint centre, float radius)
    {
        // Starts at the bottom tip and runs up the left side, over the top and down the right. A
        // Bézier curve stays within the hull of its points, so the outline keeps within 1.05 radii
        // sideways, 1.1 up and 1.35 down.
        var envelope = new SKPath();
        envelope.MoveTo(centre.X, centre.Y + radius * 1.35f);
        envelope.CubicTo(centre.X - radius * 0.5f, centre.Y + radius * 0.9f, centre.X - radius * 1.05f, centre.Y + radius * 0.4f, centre.X - radius, centre.Y - radius * 0.1f);
        envelope.CubicTo(centre.X - radius * 0.95f, centre.Y - radius * 0.8f, centre.X - radius * 0.5f, centre.Y - radius * 1.1f, centre.X, centre.Y - radius * 1.1f);
        envelope.CubicTo(centre.X + radius * 0.5f, centre.Y - radius * 1.1f, centre.X + radius * 0.95f, centre.Y - radius * 0.8f, centre.X + radius, centre.Y - radius * 0.1f);
        envelope.CubicTo(centre.X + radius * 1.05f, centre.Y + radius * 0.4f, centre.X + radius * 0.5f, centre.Y + radius * 0.9f, centre.X, centre.Y + radius * 1.35f);
        envelope.Close();

        // The clip must be undone before the ropes and basket, which lie mostly below the envelope
        // and would be cut away; it would hide the next balloon too.
        canvas.Save();
        canvas.ClipPath(envelope, antialias: true);
        // The bands span the outline's widest possible extent, so no edge stays uncoloured. For
        // radius 92 they start 96.6 left of the centre and are 32.2 wide.
        float left = centre.X - radius * 1.05f, width = radius * 2.1f / Stripes.Length;
        for (int i = 0; i < Stripes.Length; i++)
        {
            // Vertical bands; the envelope's outline cuts them into gores.
            using var gore = new SKPath();
            float x0 = left + i * width, x1 = x0 + width;
            gore.AddRect(new SKRect(x0, centre.Y - radius * 1.2f, x1, centre.Y + radius * 1.4f));
            canvas.FillPath(gore, Stripes[i]);
        }
        // Laid over the finished bands: a light spot at the upper left that turns to a dark tint
        // outward, which makes the flat stripes look round.
        using (var shade = CanvasShapes.RadialGradientPaint(new SKPoint(centre.X - radius * 0.35f, centre.Y - radius * 0.45f), radius * 1.6f,
                   new SKColor(255, 255, 255, 90), new SKColor(0, 0, 40, 90)))
            canvas.DrawPath(envelope, shade);
        canvas.Restore();
        envelope.Dispose();

        // Sizes and line widths are fractions of the radius, so the small balloon is a true
        // reduction of the large one and looks farther away.
        float neck = centre.Y + radius * 1.3f, basketTop = centre.Y + radius * 1.62f, half = radius * 0.16f;
        var rope = new SKColor(80, 60, 50);
        canvas.StrokeLine(new SKPoint(centre.X - half * 0.8f, neck), new SKPoint(centre.X - half, basketTop), radius * 0.025f, rope);
        canvas.StrokeLine(new SKPoint(centre.X + half * 0.8f, neck), new SKPoint(centre.X + half, basketTop), radius * 0.025f, rope);
        canvas.FillRoundRect(new SKRect(centre.X - half, basketTop, centre.X + half, basketTop + radius * 0.26f), radius * 0.04f, new SKColor(150, 100, 60));
        canvas.StrokeLine(new SKPoint(centre.X - half, basketTop + radius * 0.06f), new SKPoint(centre.X + half, basketTop + radius * 0.06f),
            radius * 0.03f, new SKColor(110, 70, 40));
    }
}
