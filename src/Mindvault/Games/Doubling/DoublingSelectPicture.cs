using Mindvault.Content;
using Mindvault.Platform;
using Mindvault.Scenes;
using SkiaSharp;

namespace Mindvault.Games.Doubling;

/// <summary>The game's button on the selection screen: doubling values on a 4 × 4 board, warmer as they grow, with empty cells between.</summary>
public static class DoublingSelectPicture
{
    public static Texture2D Draw() => MiniBoard.Picture("doubling", canvas =>
    {
        int[] values = [2, 0, 4, 2, 0, 8, 16, 4, 2, 32, 64, 8, 0, 4, 128, 16];
        MiniBoard.Tiles(4, 4, (x, y, cell) =>
        {
            int value = values[y * 4 + x];
            if (value == 0) return;
            int level = System.Numerics.BitOperations.Log2((uint)value);
            MiniBoard.Tile(canvas, cell, Color.Lerp(Palette.Tile, Palette.Accent, (level - 1) / 6f));
            MiniBoard.Label(canvas, cell, value.ToString(), Palette.Ink, value >= 100 ? 0.4f : 0.5f);
        });
    });
}
