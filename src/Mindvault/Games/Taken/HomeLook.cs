using Mindvault.Framework;
using Mindvault.Scenes;

namespace Mindvault.Games.Taken;

/// <summary>
/// The numbers look of a tile at home, shared by Taken and QuadRot: the half-transparent home
/// green, which the room darkens, with the number in the light title ink; away from home the
/// tile's own colour and the usual ink.
/// </summary>
public static class HomeLook
{
    public static void Show(TileController tile, bool home, float seconds)
    {
        tile.SetColor(home ? GameTaken.homeColor : tile.defaultTileColor, seconds);
        if (tile.TextLayer != null) tile.TextLayer.Color = home ? Palette.Title : Palette.Ink;
    }
}
