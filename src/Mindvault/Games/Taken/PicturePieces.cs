using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Taken;

/// <summary>
/// The picture look of the games that put numbered tiles in order: each tile shows the piece of
/// the picture that belongs at its number's home, with a small gap to its neighbours, and keeps
/// its number hidden in bold for the tip.
/// </summary>
public static class PicturePieces
{
    public const float PieceScale = 9.8f;
    /// <summary>The numbers a tip writes over the pieces of a picture.</summary>
    public const float TipFontSize = 4.4f;

    public static void Dress(TileController tile, Texture2D picture, Vector2Int size, int number)
    {
        tile.SetTexture(picture, new Vector2(1f / size.x, 1f / size.y), size.x);
        var layer = tile.ImageRenderer;
        if (layer != null)
        {
            layer.Enabled = true;
            layer.Transform.LocalScale = new Vector3(PieceScale, PieceScale, 1f);
        }
        tile.SetImage(TakenHome.PictureIndex(number, size));
        var text = tile.TextLayer;
        if (text == null) return;
        text.Enabled = false;
        text.FontSize = TipFontSize;
        text.Bold = true;
        text.AutoSize = false;
    }
}
