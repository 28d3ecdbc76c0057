using Mindvault.Content;
using Mindvault.Platform;
using Mindvault.Scenes;
using SkiaSharp;

namespace Mindvault.Games.Count;

/// <summary>The game's button on the selection screen: a 3 × 3 board of answers, the right one lit green.</summary>
public static class CountSelectPicture
{
    public static Texture2D Draw() => MiniBoard.Picture("count", canvas =>
    {
        string[] answers = ["7", "12", "5", "9", "4", "15", "8", "6", "11"];
        MiniBoard.Tiles(3, 3, (x, y, cell) =>
        {
            bool right = x == 0 && y == 1;
            MiniBoard.Tile(canvas, cell, right ? Palette.Good : Palette.Tile);
            MiniBoard.Label(canvas, cell, answers[y * 3 + x], right ? Palette.Title : Palette.Ink);
        });
    });
}
