using Mindvault.Content;
using Mindvault.Platform;
using Mindvault.Scenes;
using SkiaSharp;

namespace Mindvault.Games.Maze;

/// <summary>The game's button on the selection screen: a small maze with its token and its exit, in the board's colours.</summary>
public static class MazeSelectPicture
{
    /// <summary>Where the token and the exit stand, in fifths of the picture's floor from its top-left corner.</summary>
    public static readonly (float X, float Y) TokenAt = (0.5f, 0.5f), ExitAt = (4.5f, 4.5f);

    public static Texture2D Draw() => MiniBoard.Picture("maze-token", canvas =>
    {
        var floor = new SKRect(MiniBoard.Margin, MiniBoard.Margin, MiniBoard.Size - MiniBoard.Margin, MiniBoard.Size - MiniBoard.Margin);
        canvas.FillRoundRect(floor, 18, Palette.Tile.ToSk());
        float step = floor.Width / 5f;
        SKPoint P(float x, float y) => new(floor.Left + x * step, floor.Top + y * step);
        (float, float, float, float)[] walls =
        [
            (1, 0, 1, 2), (1, 2, 2, 2), (2, 1, 4, 1), (3, 1, 3, 3), (0, 3, 2, 3), (2, 3, 2, 4), (4, 2, 4, 4), (3, 4, 4, 4), (1, 4, 1, 5),
        ];
        foreach (var (x0, y0, x1, y1) in walls) canvas.StrokeLine(P(x0, y0), P(x1, y1), 10, Palette.Ink.ToSk());
        canvas.StrokeRoundRect(floor, 18, 10, Palette.Ink.ToSk());
        canvas.FillCircle(P(TokenAt.X, TokenAt.Y), step * 0.28f, MazePieces.Token.ToSk());
        canvas.FillCircle(P(ExitAt.X, ExitAt.Y), step * 0.28f, MazePieces.ExitLit.ToSk());
    });
}
