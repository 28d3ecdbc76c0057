using Mindvault.Framework;

namespace Mindvault.Scenes;

/// <summary>
/// The layers on a tile's top face (picture, glow, text, chain) stand a hair above it in the
/// tile's own units. A tile squashed flat squashes that hair too, until the layers fight the face
/// for the same depth; this keeps their height above the face what it is on a full tile.
/// </summary>
public static class TileLayers
{
    private const float TopFace = CommonTemplates.TileUnits / 2f;

    /// <summary>Call once the tile has its flat scale.</summary>
    public static void KeepAboveFace(TileController tile)
    {
        float squash = tile.Transform.LocalScale.Y;
        if (squash <= 0f || squash >= 1f) return;
        foreach (var layer in tile.Transform.Children)
        {
            var p = layer.LocalPosition;
            if (p.Y > TopFace) layer.LocalPosition = p with { Y = TopFace + (p.Y - TopFace) / squash };
        }
    }
}
