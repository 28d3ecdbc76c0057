using System.Numerics;
using Mindvault.Content;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// While the symbols switch is on, a colour that carries meaning also wears a shape, so that a
/// player who tells some colours apart poorly still reads the board: one shape per colour of a
/// look, on the tile's top face, in the ink that stands out on that colour. A tile whose face
/// already shows something (a number, a mark, a hint) wears it small in its top-left corner.
/// </summary>
public static class TileSymbols
{
    public const string LayerName = "Symbol";
    public const float CentreShare = 0.5f, CornerShare = 0.34f;
    private const float CornerMargin = 0.06f, Lift = 0.07f;
    // A hair inside one cell of the atlas, so neighbouring shapes do not bleed in.
    private const float AtlasInset = 0.002f;

    public static bool Shown => DB.Symbols_Enable > 0;

    /// <summary>Puts the shape on the tile, or takes it off when the switch is off or there is no shape (below 0).</summary>
    public static void Mark(TileController tile, int symbol, Color face, bool corner = false)
    {
        if (!Shown || symbol < 0)
        {
            Clear(tile);
            return;
        }
        var layer = LayerOf(tile) ?? CreateLayer(tile);
        var m = layer.Material;
        int column = symbol % SymbolAtlas.Count % SymbolAtlas.Columns, row = symbol % SymbolAtlas.Count / SymbolAtlas.Columns;
        m.SetAtlasCell(column, row, SymbolAtlas.Columns, SymbolAtlas.Rows);
        m.TextureOffset += new Vector2(AtlasInset / 2f);
        m.TextureScale -= new Vector2(AtlasInset);
        m.Color = InkOn(face);
        Place(tile, layer.Transform, corner);
        layer.Enabled = true;
    }

    public static void Clear(TileController tile)
    {
        var layer = LayerOf(tile);
        if (layer != null) layer.Enabled = false;
    }

    /// <summary>The shape the tile wears now, or −1.</summary>
    public static int SymbolOf(TileController tile)
    {
        var layer = LayerOf(tile);
        if (layer == null || !layer.Enabled) return -1;
        var offset = layer.Material.TextureOffset;
        int column = (int)MathF.Round((offset.X - AtlasInset / 2f) * SymbolAtlas.Columns);
        int rowFromBottom = (int)MathF.Round((offset.Y - AtlasInset / 2f) * SymbolAtlas.Rows);
        return (SymbolAtlas.Rows - 1 - rowFromBottom) * SymbolAtlas.Columns + column;
    }

    public static MeshRenderer? LayerOf(TileController tile) =>
        tile.Transform.Find(LayerName)?.GameObject.GetComponent<MeshRenderer>();

    /// <summary>The light ink or the deep one, whichever stands out more on the face as the board shows it.</summary>
    public static Color InkOn(Color face) => Palette.BestInk(face, Palette.Icon, Palette.DeepInk);

    private static MeshRenderer CreateLayer(TileController tile)
    {
        var layer = new GameObject(LayerName, tile.Transform);
        layer.Transform.LocalEulerAngles = TileMeasures.LayerAngles;
        var renderer = layer.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Quad();
        renderer.Material = new Material(Color.White) { MainTexture = SymbolAtlas.Atlas(), Transparent = true, Lit = false };
        return renderer;
    }

    // The same size across and down on a tile that is not square, or that a stretched board makes
    // look so, in the middle or the top-left corner as the board shows it, just above the face even
    // on a squashed tile.
    private static void Place(TileController tile, Transform layer, bool corner)
    {
        var s = tile.Transform.LossyScale;
        float sx = MathF.Max(MathF.Abs(s.X), 1e-4f), sz = MathF.Max(MathF.Abs(s.Z), 1e-4f);
        float across = TileMeasures.TileUnits * sx, down = TileMeasures.TileUnits * sz;
        float size = (corner ? CornerShare : CentreShare) * MathF.Min(across, down);
        layer.LocalScale = new Vector3(size / sx, size / sz, 1f);

        float squash = MathF.Abs(tile.Transform.LocalScale.Y);
        float height = TileMeasures.TileUnits / 2f + (squash > 0f && squash < 1f ? Lift / squash : Lift);
        var position = new Vector3(0f, height, 0f);
        if (corner)
        {
            var turn = Angles.Euler(TileMeasures.LayerAngles);
            float margin = CornerMargin * MathF.Min(across, down);
            float right = -(across / 2f - margin - size / 2f) / sx, up = (down / 2f - margin - size / 2f) / sz;
            position += Vector3.Transform(Vector3.UnitX, turn) * right + Vector3.Transform(Vector3.UnitY, turn) * up;
        }
        layer.LocalPosition = position;
    }
}
