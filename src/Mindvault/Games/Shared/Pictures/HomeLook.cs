using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Shared;

/// <summary>
/// The numbers look of a tile at home, in the games that put numbered tiles in order: the
/// half-transparent home green, which the room darkens, with the number in the light title ink;
/// away from home the tile's own colour and the usual ink.
/// </summary>
public static class HomeLook
{
    /// <summary>A tile at its home in the numbers look: dark green.</summary>
    public static readonly Color HomeColor = new(0f, 0.5f, 0f, 0.5f);

    public static void Show(TileController tile, bool home, float seconds)
    {
        tile.SetColor(home ? HomeColor : tile.defaultTileColor, seconds);
        if (tile.TextLayer != null) tile.TextLayer.Color = home ? Palette.Title : Palette.Ink;
    }
}
