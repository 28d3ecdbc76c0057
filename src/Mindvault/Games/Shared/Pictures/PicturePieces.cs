using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Shared;

/// <summary>
/// The picture look of the games that put numbered tiles in order: each tile shows the piece of
/// the picture that belongs at its number's home, with a small gap to its neighbours, and keeps
/// its number hidden in bold for the tip, on a cream plate of its own: on a picture's dark trees
/// or sea the ink alone would not read.
/// </summary>
public static class PicturePieces
{
    public const float PieceScale = 9.8f;
    /// <summary>The numbers a tip writes over the pieces of a picture.</summary>
    public const float TipFontSize = 4.4f;
    public const string TipPlateName = "TipPlate";
    /// <summary>The plate under a tip number, in the text's units: room for two digits.</summary>
    public static readonly Vector2 TipPlateSize = new(6.6f, 5f);
    private static readonly Color TipPlateColor = Palette.Tile.WithAlpha(0.92f);

    public static void Dress(TileController tile, Texture2D picture, Vector2Int size, int number)
    {
        tile.SetTexture(picture, new Vector2(1f / size.x, 1f / size.y), size.x);
        var layer = tile.ImageRenderer;
        if (layer != null)
        {
            layer.Enabled = true;
            layer.Transform.LocalScale = new Vector3(PieceScale, PieceScale, 1f);
        }
        tile.SetImage(PictureIndex(number, size));
        DressTipNumber(tile.TextLayer);
    }

    /// <summary>
    /// The picture-atlas cell of a number's piece: the piece that belongs at its home, numbers
    /// running along the rows from the first cell. Atlas rows count from the other edge of the
    /// picture than board rows.
    /// </summary>
    public static int PictureIndex(int number, Vector2Int size) =>
        (number - 1) % size.x + size.x * (size.y - 1 - (number - 1) / size.x);

    /// <summary>The hidden tip number of a piece: bold, of a fixed size, in the usual ink on its plate.</summary>
    public static void DressTipNumber(TextMesh? text)
    {
        if (text == null) return;
        text.Enabled = false;
        text.FontSize = TipFontSize;
        text.Bold = true;
        text.AutoSize = false;
        text.Color = Palette.Ink;
        if (text.Transform.Find(TipPlateName) != null) return;
        // Just behind the letters, seen from the board's front.
        var plate = new GameObject(TipPlateName, text.Transform);
        plate.Transform.LocalPosition = new Vector3(0f, 0f, 0.01f);
        plate.Transform.LocalScale = new Vector3(TipPlateSize.X, TipPlateSize.Y, 1f);
        var renderer = plate.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Quad();
        renderer.Material = new Material(TipPlateColor) { MainTexture = CommonShapes.Plate(128, 96, 0.45f), Transparent = true, Lit = false };
        renderer.Enabled = false;
    }
}
