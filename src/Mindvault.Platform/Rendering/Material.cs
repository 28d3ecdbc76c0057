using System.Numerics;

namespace Mindvault.Platform;

/// <summary>
/// How a surface looks: a colour, optionally a picture (or one cell of it through offset and
/// scale, in uv units with the origin at the picture's bottom-left), lit or flat, opaque or blended.
/// </summary>
public sealed class Material
{
    private Color color = Color.White;
    private Texture2D? mainTexture;
    private Vector2 textureOffset = Vector2.Zero;
    private Vector2 textureScale = Vector2.One;
    private bool lit = true;
    private bool transparent;
    private int renderQueue;

    public Material() { }
    public Material(Color color) => this.color = color;

    public Color Color { get => color; set => Visible.Set(ref color, value); }
    public Texture2D? MainTexture { get => mainTexture; set => Visible.Set(ref mainTexture, value); }
    public Vector2 TextureOffset { get => textureOffset; set => Visible.Set(ref textureOffset, value); }
    public Vector2 TextureScale { get => textureScale; set => Visible.Set(ref textureScale, value); }
    public bool Lit { get => lit; set => Visible.Set(ref lit, value); }

    /// <summary>Blended with what lies behind; drawn after opaque surfaces, back to front.</summary>
    public bool Transparent { get => transparent; set => Visible.Set(ref transparent, value); }

    /// <summary>Draw order among transparent surfaces: higher draws later, over lower ones.</summary>
    public int RenderQueue { get => renderQueue; set => Visible.Set(ref renderQueue, value); }

    /// <summary>Shows one cell of a picture laid out as a grid of columns × rows, cell 0 at the top-left.</summary>
    public void SetAtlasCell(int column, int row, int columns, int rows)
    {
        columns = System.Math.Max(1, columns);
        rows = System.Math.Max(1, rows);
        TextureScale = new Vector2(1f / columns, 1f / rows);
        TextureOffset = new Vector2((float)column / columns, 1f - (row + 1f) / rows);
    }

    public Material Clone() => (Material)MemberwiseClone();
}
