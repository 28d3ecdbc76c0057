using Mindvault.Content;
using Mindvault.Platform;
using Mindvault.Scenes;
using SkiaSharp;

namespace Mindvault.Games.Maze;

/// <summary>
/// The signs of the game types, drawn on a 100-unit grid: a small maze with the token in its
/// start corner and the exit's green mark, all lit for the classic type, and for the dark type
/// dim but for a round light around the token.
/// </summary>
public static class MazePictures
{
    public const int Pixels = 128;
    private const float Stroke = 7f;

    // The walls of a 4 × 4 maze on cells 20 units wide, the frame open beside the bottom-right cell.
    private static readonly (float X1, float Y1, float X2, float Y2)[] Walls =
    [
        (10, 10, 90, 10), (10, 10, 10, 90), (10, 90, 90, 90), (90, 10, 90, 70),
        (30, 10, 30, 50), (50, 30, 90, 30), (50, 30, 50, 70), (10, 70, 30, 70), (30, 70, 70, 70), (70, 50, 70, 70),
    ];
    private static readonly SKPoint TokenAt = new(20, 20), ExitAt = new(80, 80);
    private static readonly Color DimWalls = Color.Lerp(Palette.ButtonFace, Palette.Background, 0.55f);

    public static Texture2D TypeSign(GameMaze.GAMETYPE type) =>
        PictureCache.Shared.GetOrCreate($"maze-{type}-2", Pixels, Pixels, canvas =>
        {
            canvas.Scale(Pixels / 100f);
            if (type == GameMaze.GAMETYPE.DARK)
            {
                DrawWalls(canvas, DimWalls);
                canvas.FillCircleGradient(TokenAt, 30, Palette.Icon.WithAlpha(0.35f).ToSk(), Palette.Icon.WithAlpha(0f).ToSk());
                canvas.Save();
                using (var light = new SKPath())
                {
                    light.AddCircle(TokenAt.X, TokenAt.Y, 26);
                    canvas.ClipPath(light, antialias: true);
                    DrawWalls(canvas, Palette.Icon);
                }
                canvas.Restore();
                canvas.FillCircle(ExitAt, 5, Color.Lerp(DimWalls, Palette.Good, 0.6f).ToSk());
            }
            else
            {
                DrawWalls(canvas, Palette.Icon);
                canvas.FillCircle(ExitAt, 5, Palette.Good.ToSk());
            }
            // Ringed, so the token reads on the chosen button's accent too.
            canvas.FillCircle(TokenAt, 8.5f, Palette.Ink.ToSk());
            canvas.FillCircle(TokenAt, 5.5f, Palette.Accent.ToSk());
        });

    private static void DrawWalls(SKCanvas canvas, Color colour)
    {
        foreach (var (x1, y1, x2, y2) in Walls)
            canvas.StrokeLine(new SKPoint(x1, y1), new SKPoint(x2, y2), Stroke, colour.ToSk());
    }
}
