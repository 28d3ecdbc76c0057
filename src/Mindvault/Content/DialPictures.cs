using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Content;

/// <summary>
/// The face of the variation dial: a hub with a pointer that shows where the dial points, inside
/// a ridged rim that takes the taps. The pointer points straight down at angle 0.
/// </summary>
public static class DialPictures
{
    public const int Pixels = 256;
    private const int GripRidges = 40;

    /// <param name="hubShare">The hub's radius as a share of the dial's.</param>
    public static Texture2D Face(float hubShare, Color face, Color rim, Color pointer) =>
        PictureCache.Shared.GetOrCreate($"dial-face-{(int)(hubShare * 100)}-{face}-{rim}-{pointer}", Pixels, Pixels, canvas =>
        {
            float c = Pixels / 2f, outer = c - 2f, hub = outer * hubShare;
            var centre = new SKPoint(c, c);
            canvas.FillCircle(centre, outer, rim.ToSk());
            var ridge = Color.Lerp(rim, Color.White, 0.35f).ToSk();
            for (int i = 0; i < GripRidges; i++)
            {
                float a = i * 2f * MathF.PI / GripRidges;
                var dir = new SKPoint(MathF.Sin(a), MathF.Cos(a));
                canvas.StrokeLine(new SKPoint(c + dir.X * (hub + 5f), c + dir.Y * (hub + 5f)),
                    new SKPoint(c + dir.X * (outer - 4f), c + dir.Y * (outer - 4f)), 3f, ridge);
            }
            canvas.FillCircleGradient(centre, hub, Color.Lerp(face, Color.White, 0.12f).ToSk(), face.ToSk());
            // Down the picture is the dial's angle 0.
            var tip = new SKPoint(c, c + outer - 3f);
            using var arrow = CanvasShapes.Polygon([new SKPoint(c - hub * 0.2f, c + hub * 0.3f), new SKPoint(c + hub * 0.2f, c + hub * 0.3f), tip]);
            canvas.FillPath(arrow, pointer.ToSk());
            canvas.FillCircle(centre, hub * 0.14f, pointer.ToSk());
        });
}
