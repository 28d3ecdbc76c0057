using System.Numerics;

namespace Mindvault.Platform;

/// <summary>A flat picture in the object's x-y plane, facing −z like a quad, drawn blended and unlit.</summary>
public sealed class SpriteRenderer : Renderer
{
    private Texture2D? texture;
    private Color color = Color.White;
    private Vector2 size = Vector2.One;
    private int sortOrder;

    public Texture2D? Texture { get => texture; set => Visible.Set(ref texture, value); }
    public Color Color { get => color; set => Visible.Set(ref color, value); }

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size { get => size; set => Visible.Set(ref size, value); }

    /// <summary>Draw order among blended surfaces, as <see cref="Material.RenderQueue"/>.</summary>
    public int SortOrder { get => sortOrder; set => Visible.Set(ref sortOrder, value); }
}
