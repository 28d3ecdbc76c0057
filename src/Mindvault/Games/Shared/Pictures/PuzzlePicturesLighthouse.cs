/*
 * Paints the lighthouse scene for PuzzlePictures from back to front: sky and clouds, sea with wave
 * crests, the lamp's beam, the cliff, then tower, cottage, gulls and a boat. The order matters,
 * since the cliff hides the crests that run under it and the lantern hides the point of the beam.
 * Two anchors hold the scene together: Horizon for sky, sea and boat, and the lamp point for the
 * beam and the tower's sideways position.
 */
using Mindvault.Content;
using SkiaSharp;

namespace Mindvault.Games.Shared;

/// <summary>A striped lighthouse on a grassy cliff above the sea, its beam sweeping over the water, gulls and clouds.</summary>
internal static class PuzzlePicturesLighthouse
{
    private const float W = PuzzlePictures.Width, H = PuzzlePictures.Height;
    private const float Horizon = H * 0.56f;

    public static void Draw(SKCanvas canvas)
    {
        canvas.FillRect(new SKRect(0, 0, W, Horizon), new SKColor(70, 140, 200), new SKColor(250, 214, 170));
        // The glow reaches below the horizon, but the sea drawn later covers that part, so the
        // light seems to come from behind it.
        canvas.Glow(new SKPoint(W * 0.2f, Horizon - 40), 160, new SKColor(255, 236, 190, 170));
        canvas.Cloud(60, 90, 46, new SKColor(255, 255, 255, 220));
        canvas.Cloud(300, 60, 34, new SKColor(255, 255, 255, 200));
        canvas.Cloud(210, 190, 26, new SKColor(255, 246, 236, 190));
        canvas.Cloud(640, 120, 30, new SKColor(255, 255, 255, 160));

        // The sea in bands, lighter at the horizon, with rows of wave crests.
        canvas.FillRect(new SKRect(0, Horizon - 1, W, H), new SKColor(60, 150, 180), new SKColor(16, 60, 110));
        // Rows spread out and their crests grow toward the viewer. Row 0 lies 16 below the horizon
        // with crests 46 apart; row 5 lies 168.5 below with crests 116 apart.
        for (int row = 0; row < 7; row++)
        {
            float y = Horizon + 16 + row * row * 4.5f + row * 8;
            float step = 46 + row * 14;
            // Odd rows shift by half a step so that crests do not line up in columns. The row
            // stops at 70 % of the width because the cliff covers the water beyond.
            for (float x = (row % 2) * step / 2f; x < W * 0.7f; x += step)
            {
                using var crest = new SKPath();
                crest.MoveTo(x, y);
                // A crest fills 36 % of its step and leaves the rest as a gap. The curve rises
                // only half as high as its control point.
                crest.QuadTo(x + step * 0.18f, y - 3 - row * 0.6f, x + step * 0.36f, y);
                canvas.StrokePath(crest, 1.6f + row * 0.35f, new SKColor(220, 240, 250, (byte)(120 + row * 12)));
            }
        }

        // The lamp's beam, drawn before the cliff so that it seems to come from the lantern.
        var lamp = new SKPoint(560, 120);
        // The gradient ends at (0, 110), the middle of the beam's far edge, so the light has faded
        // out where it meets the left side of the picture.
        using (var beam = CanvasShapes.Polygon([lamp, new(0, 40), new(0, 180)]))
        using (var paint = CanvasShapes.LinearGradientPaint(lamp, new SKPoint(0, 110), new SKColor(255, 244, 170, 170), new SKColor(255, 244, 170, 0)))
            canvas.DrawPath(beam, paint);

        // The cliff with its grassy top and a few rocks in the surf.
        using (var cliff = CanvasShapes.Polygon([new(440, H), new(470, 330), new(455, 300), new(490, 262), new(520, 250), new(768, 240), new(768, H)]))
            canvas.FillPathGradient(cliff, 240, H, new SKColor(150, 110, 80), new SKColor(80, 56, 48));
        // The strip closes at 268 instead of the bottom of the picture, so the rock face stays
        // visible under the grass.
        using (var grass = PictureStrokes.Hills(268, new(486, 262), new(560, 244), new(660, 250), new(768, 236)))
            canvas.FillPath(grass, new SKColor(96, 160, 80));
        canvas.StrokeLine(new SKPoint(486, 300), new SKPoint(520, 380), 3f, new SKColor(70, 48, 40, 160));
        canvas.StrokeLine(new SKPoint(600, 300), new SKPoint(580, 430), 3f, new SKColor(70, 48, 40, 140));
        canvas.FillCircle(new SKPoint(420, 470), 22, new SKColor(60, 52, 56));
        canvas.FillCircle(new SKPoint(390, 488), 14, new SKColor(70, 60, 62));
        // The foam line is drawn after the rocks so that it crosses the larger one at the water.
        canvas.StrokeLine(new SKPoint(372, 470), new SKPoint(446, 470), 2.5f, new SKColor(240, 250, 255, 200));

        // The tower: red and white bands narrowing upward, a gallery and the glowing lantern.
        float foot = 252, top = 150, footHalf = 30, topHalf = 20;
        // The height and half width are split into four equal steps, so each band begins exactly
        // where the last ended. Band 0 runs from 252 to 226.5 and narrows from 30 to 27.5. The
        // divisor 4 must match the number of bands.
        for (int band = 0; band < 4; band++)
        {
            float y0 = foot - (foot - top) * band / 4f, y1 = foot - (foot - top) * (band + 1) / 4f;
            float h0 = footHalf - (footHalf - topHalf) * band / 4f, h1 = footHalf - (footHalf - topHalf) * (band + 1) / 4f;
            using var part = CanvasShapes.Polygon([new(lamp.X - h0, y0), new(lamp.X + h0, y0), new(lamp.X + h1, y1), new(lamp.X - h1, y1)]);
            canvas.FillPath(part, band % 2 == 0 ? new SKColor(214, 60, 56) : new SKColor(248, 244, 236));
        }
        // The gallery overlaps the tower's top by 2 and hides its edge.
        canvas.FillRoundRect(new SKRect(lamp.X - 30, top - 8, lamp.X + 30, top + 2), 3, new SKColor(50, 50, 60));
        // Comes before the lantern, which would otherwise be veiled by the glow. The lamp's height
        // of 120 must stay within the lantern's 116 to 142, which is set from the tower's top and
        // not from the lamp.
        canvas.Glow(lamp, 60, new SKColor(255, 240, 160, 200));
        canvas.FillRoundRect(new SKRect(lamp.X - 15, top - 34, lamp.X + 15, top - 8), 4, new SKColor(255, 232, 140));
        using (var roof = CanvasShapes.Polygon([new(lamp.X - 22, top - 34), new(lamp.X + 22, top - 34), new(lamp.X, top - 58)]))
            canvas.FillPath(roof, new SKColor(50, 50, 60));
        // The door's lower edge repeats the tower's foot of 252 as a plain number, so both must
        // change together.
        canvas.FillRoundRect(new SKRect(lamp.X - 8, 225, lamp.X + 8, 252), 3, new SKColor(60, 50, 50));
        // A keeper's cottage beside it.
        canvas.FillRect(new SKRect(640, 206, 720, 250), new SKColor(248, 244, 236), new SKColor(220, 214, 204));
        // The roof reaches 2 below the top of the walls, so no gap shows, and overhangs them by 8
        // on each side.
        using (var cottageRoof = CanvasShapes.Polygon([new(632, 208), new(728, 208), new(704, 180), new(656, 180)]))
            canvas.FillPath(cottageRoof, new SKColor(70, 84, 110));
        canvas.FillRoundRect(new SKRect(654, 220, 670, 236), 2, new SKColor(255, 214, 120));
        canvas.FillRoundRect(new SKRect(690, 220, 706, 250), 2, new SKColor(110, 80, 60));

        // The size is half the wingspan, so this gull is 28 wide.
        canvas.Bird(160, 140, 14, new SKColor(50, 60, 80));
        canvas.Bird(196, 122, 10, new SKColor(50, 60, 80));
        canvas.Bird(420, 80, 12, new SKColor(50, 60, 80));
        // A sailing boat on the horizon.
        using (var hull = CanvasShapes.Polygon([new(250, Horizon + 22), new(300, Horizon + 22), new(292, Horizon + 30), new(258, Horizon + 30)]))
            canvas.FillPath(hull, new SKColor(90, 60, 50));
        // The sail stands across the horizon, from 18 above to 20 below, and ends 2 above the
        // deck.
        using (var sail = CanvasShapes.Polygon([new(276, Horizon - 18), new(298, Horizon + 20), new(276, Horizon + 20)]))
            canvas.FillPath(sail, new SKColor(250, 250, 244));
    }
}
