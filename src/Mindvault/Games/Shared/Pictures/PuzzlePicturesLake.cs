/*
 * Paints the lake scene for PuzzlePictures in one pass from back to front: sky, sun and stars,
 * three mountain ranges, water, banks with pines, and a boat. Shore is the waterline that the sky,
 * ranges, water, banks and pines are measured from, while the ridge points and the boat have fixed
 * heights. Moving Shore therefore means checking those by hand. Nothing is random, so the full
 * picture and the miniature show the same scene.
 */
using Mindvault.Content;
using SkiaSharp;

namespace Mindvault.Games.Shared;

/// <summary>A mountain lake at dusk: a glowing sky, three ranges of mountains, pines and the sun's path on the water.</summary>
internal static class PuzzlePicturesLake
{
    private const float W = PuzzlePictures.Width, H = PuzzlePictures.Height;
    private const float Shore = H * 0.62f;

    public static void Draw(SKCanvas canvas)
    {
        canvas.FillRect(new SKRect(0, 0, W, Shore * 0.55f), new SKColor(38, 42, 96), new SKColor(120, 70, 130));
        // Begins one pixel above the end of the upper sky and with its last colour, so the two
        // gradients join without a seam.
        canvas.FillRect(new SKRect(0, Shore * 0.55f - 1, W, Shore + 1), new SKColor(120, 70, 130), new SKColor(250, 160, 110));
        // The light streaks on the water take their centre from this point and move with it.
        var sun = new SKPoint(W * 0.62f, Shore - 28);
        canvas.Glow(sun, 190, new SKColor(255, 200, 130, 150));
        canvas.FillCircle(sun, 34, new SKColor(255, 228, 170));
        // Remainders scatter the stars in a fixed pattern. For i = 3, x is about 200, y is 22 +
        // 111 % 90 = 43 and the radius 2.6. No star lies lower than 111, above the highest far
        // summit at 150.
        for (int i = 0; i < 14; i++)
            canvas.FillCircle(new SKPoint(W * (0.05f + 0.07f * i) + (i % 3) * 11, 22 + (i * 37) % 90), 1.6f + i % 2, new SKColor(255, 250, 230, 200));

        using (var far = PictureStrokes.Ridge(Shore, new(0, 250), new(90, 190), new(170, 230), new(260, 150), new(360, 215), new(470, 170), new(560, 225), new(660, 160), new(768, 215)))
            canvas.FillPathGradient(far, 150, Shore, new SKColor(150, 110, 160), new SKColor(200, 130, 140));
        using (var mid = PictureStrokes.Ridge(Shore, new(0, 270), new(120, 210), new(200, 250), new(300, 195), new(420, 262), new(540, 215), new(640, 265), new(768, 235)))
            canvas.FillPathGradient(mid, 195, Shore, new SKColor(96, 72, 122), new SKColor(120, 80, 120));
        // The snow caps below start at the summits (150, 170) and (690, 205) of this range and
        // must move with them.
        using (var near = PictureStrokes.Ridge(Shore, new(0, 300), new(70, 230), new(150, 170), new(230, 240), new(300, 290), new(480, 300), new(600, 240), new(690, 205), new(768, 250)))
            canvas.FillPathGradient(near, 170, Shore, new SKColor(58, 50, 88), new SKColor(44, 40, 70));
        using (var snowLeft = CanvasShapes.Polygon([new(150, 170), new(178, 205), new(163, 200), new(150, 212), new(136, 200), new(122, 207)]))
            canvas.FillPath(snowLeft, new SKColor(236, 220, 235));
        using (var snowRight = CanvasShapes.Polygon([new(690, 205), new(715, 227), new(700, 224), new(688, 233), new(676, 222), new(664, 229)]))
            canvas.FillPath(snowRight, new SKColor(236, 220, 235));

        // The lake mirrors the sky, darker toward the viewer.
        canvas.FillRect(new SKRect(0, Shore, W, H), new SKColor(236, 150, 120), new SKColor(30, 34, 78));
        // The gaps grow with the square of i, as in perspective, while the streaks shorten and
        // fade. The last lies near 494 with half width 24 and alpha 56; a tenth would fall below
        // the frame at 538.
        for (int i = 0; i < 9; i++)
        {
            float y = Shore + 10 + i * i * 2.6f;
            float half = 60 - i * 4.5f;
            canvas.StrokeLine(new SKPoint(sun.X - half, y), new SKPoint(sun.X + half, y), 3f, new SKColor(255, 226, 170, (byte)(200 - i * 18)));
        }
        // Short ripples 50 long, spread over the three heights 400, 430 and 460 in turn.
        for (int i = 0; i < 7; i++)
            canvas.StrokeLine(new SKPoint(40 + i * 105, 400 + (i % 3) * 30), new SKPoint(90 + i * 105, 400 + (i % 3) * 30), 2f, new SKColor(180, 150, 190, 90));

        // Pines on both shores, with a low bank under them.
        using (var bank = PictureStrokes.Hills(Shore + 14, new(0, Shore - 6), new(120, Shore - 2), new(210, Shore + 6)))
            canvas.FillPath(bank, new SKColor(26, 28, 52));
        // The banks come after the water so that they cover the straight waterline at both sides.
        using (var bankRight = PictureStrokes.Hills(Shore + 18, new(560, Shore + 8), new(660, Shore - 4), new(768, Shore - 10)))
            canvas.FillPath(bankRight, new SKColor(26, 28, 52));
        float[] left = [14, 42, 66, 95, 128, 160, 188];
        // The remainder varies the heights without an order the eye would notice: 58, 81, 70, 59
        // and so on, always below 92.
        for (int i = 0; i < left.Length; i++) canvas.Pine(left[i], Shore + 4, 58 + (i * 23) % 34, new SKColor(24, 30, 50));
        float[] right = [590, 622, 650, 684, 712, 744];
        for (int i = 0; i < right.Length; i++) canvas.Pine(right[i], Shore + 6, 50 + (i * 19) % 40, new SKColor(24, 30, 50));

        // A small boat in the sun's path.
        using (var hull = CanvasShapes.Polygon([new(330, 392), new(398, 392), new(386, 404), new(342, 404)]))
            canvas.FillPath(hull, new SKColor(30, 26, 46));
        // The mast rises from the deck at 392, and the sail hangs 2 to its right.
        canvas.StrokeLine(new SKPoint(362, 392), new SKPoint(362, 356), 2.5f, new SKColor(30, 26, 46));
        using (var sail = CanvasShapes.Polygon([new(364, 358), new(388, 388), new(364, 388)]))
            canvas.FillPath(sail, new SKColor(250, 214, 170));
    }
}
