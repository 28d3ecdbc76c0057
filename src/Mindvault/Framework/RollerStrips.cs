/*
 * Draws the picture strips that give the drums their digits, signs and timer marks. Each public
 * strip method hands its own face painter to Strip, which asks the shared picture cache for the
 * texture and supplies the drawing as a callback. That callback goes through the eleven faces,
 * finds the row of each, paints the plain background and then lets the painter add its figure. The
 * face numbers must agree with those that Roller turns its drums to.
 */
using Mindvault.Content;
using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Framework;

/// <summary>
/// The pictures wrapped round the drums: one row a face, eleven rows a strip. Face f sits on
/// row (11 − f) mod 11 because the drums count their faces the other way round from the prism's sides.
/// </summary>
internal static class RollerStrips
{
    public const int RowHeight = 160;
    public const int DigitWidth = 152;
    public const int MarkWidth = 74;
    /// <summary>
    /// Part of each cache key, which holds neither the sizes nor the colours.
    /// </summary>
    private const string Version = "3";

    public static readonly Color DrumFace = Color.FromBytes(52, 58, 70);
    public static readonly Color Figure = Color.FromBytes(240, 233, 218);
    public static readonly Color Accent = Color.FromBytes(224, 122, 84);

    /// <summary>
    /// The outer modulo keeps face 0 on row 0, where the subtraction alone would give 11; face 1
    /// lands on row 10 and face 10 on row 1.
    /// </summary>
    public static int RowOfFace(int face) => (Roller.FaceCount - face) % Roller.FaceCount;

    public static Texture2D Digits() => Strip("digits", DigitWidth, DrawDigit);

    /// <summary>The sign drum: + − × : / on the faces of <see cref="Roller.SIGN"/>; ":" also splits minutes from seconds.</summary>
    public static Texture2D Signs() => Strip("signs", DigitWidth, DrawSign);

    /// <summary>The narrow drums between minutes, seconds and tenths: ":" on face 3, "." on face 2.</summary>
    public static Texture2D TimerMarks() => Strip("marks", MarkWidth, DrawMark);

    private static Texture2D Strip(string name, int width, Action<SKCanvas, int, SKRect> drawFace) =>
        PictureCache.Shared.GetOrCreate($"roller-{name}-{Version}", width, RowHeight * Roller.FaceCount, canvas =>
        {
            for (int face = 0; face < Roller.FaceCount; face++)
            {
                var row = SKRect.Create(0, RowOfFace(face) * RowHeight, width, RowHeight);
                // The background comes first because it fills the whole row and would cover the
                // figure.
                DrawBlankFace(canvas, row);
                drawFace(canvas, face, row);
            }
        });

    /// <summary>A face shaded a touch lighter at the middle, with a fine dark seam at both edges.</summary>
    private static void DrawBlankFace(SKCanvas canvas, SKRect row)
    {
        var face = DrumFace.ToSk();
        var edge = new SKColor((byte)(face.Red * 0.8), (byte)(face.Green * 0.8), (byte)(face.Blue * 0.8));
        using var paint = CanvasShapes.FillPaint(SKColors.White);
        // The gradient is laid in canvas coordinates, so each row needs its own. The plain face
        // colour holds from 30% to 70% of the height, 48 to 112 of 160 pixels.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, row.Top), new SKPoint(0, row.Bottom),
            [edge, face, face, edge], [0f, 0.3f, 0.7f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(row, paint);
        // Neighbouring rows each bring 2 pixels, so a joint shows a 4-pixel line.
        using var seam = CanvasShapes.FillPaint(new SKColor(18, 20, 26));
        canvas.DrawRect(SKRect.Create(row.Left, row.Top, row.Width, 2), seam);
        canvas.DrawRect(SKRect.Create(row.Left, row.Bottom - 2, row.Width, 2), seam);
    }

    private static void DrawDigit(SKCanvas canvas, int face, SKRect row)
    {
        // Face 10 is Roller.blankEdge and keeps only its background.
        if (face > 9) return;
        canvas.DrawTextCentred(face.ToString(System.Globalization.CultureInfo.InvariantCulture),
            new SKPoint(row.MidX, row.MidY), RowHeight * 0.98f, Figure.ToSk(), maxWidth: row.Width * 0.8f, bold: true);
    }

    private static void DrawSign(SKCanvas canvas, int face, SKRect row)
    {
        var ink = Accent.ToSk();
        float c = RowHeight * 0.24f, w = RowHeight * 0.085f;
        var mid = new SKPoint(row.MidX, row.MidY);
        SKPoint At(float dx, float dy) => new(mid.X + dx, mid.Y + dy);
        // A face that matches no sign draws nothing and stays blank.
        switch ((Roller.SIGN)face)
        {
            case Roller.SIGN.ADD:
                canvas.StrokeLine(At(-c, 0), At(c, 0), w, ink);
                canvas.StrokeLine(At(0, -c), At(0, c), w, ink);
                break;
            case Roller.SIGN.SUB:
                canvas.StrokeLine(At(-c, 0), At(c, 0), w, ink);
                break;
            case Roller.SIGN.MUL:
                canvas.StrokeLine(At(-c * 0.75f, -c * 0.75f), At(c * 0.75f, c * 0.75f), w, ink);
                canvas.StrokeLine(At(-c * 0.75f, c * 0.75f), At(c * 0.75f, -c * 0.75f), w, ink);
                break;
            case Roller.SIGN.DIV:
                DrawColon(canvas, mid, ink);
                break;
            case Roller.SIGN.SLASH:
                // Canvas y grows downward, so this runs from upper right to lower left, reaching
                // 57.6 pixels either side of the middle in a half row of 80.
                canvas.StrokeLine(At(c * 0.7f, -c * 1.5f), At(-c * 0.7f, c * 1.5f), w, ink);
                break;
        }
    }

    private static void DrawMark(SKCanvas canvas, int face, SKRect row)
    {
        var mid = new SKPoint(row.MidX, row.MidY);
        // TimerTurns sends its two mark drums to these same faces.
        if (face == (int)Roller.SIGN.DIV) DrawColon(canvas, mid, Accent.ToSk());
        else if (face == (int)Roller.SIGN.MUL) canvas.FillCircle(new SKPoint(mid.X, mid.Y + RowHeight * 0.26f), RowHeight * 0.085f, Accent.ToSk());
    }

    private static void DrawColon(SKCanvas canvas, SKPoint mid, SKColor ink)
    {
        // Sized by the row height alone, so the colon is equally large on the wide sign drum and
        // the narrow timer drum.
        float gap = RowHeight * 0.19f, radius = RowHeight * 0.08f;
        canvas.FillCircle(new SKPoint(mid.X, mid.Y - gap), radius, ink);
        canvas.FillCircle(new SKPoint(mid.X, mid.Y + gap), radius, ink);
    }
}
