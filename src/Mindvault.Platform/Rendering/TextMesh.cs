using System.Numerics;

namespace Mindvault.Platform;

public enum TextAnchor { TopLeft, TopCenter, TopRight, MiddleLeft, MiddleCenter, MiddleRight, BottomLeft, BottomCenter, BottomRight }

/// <summary>
/// Text in the object's x-y plane, facing −z like a quad. Sizes are local units: the font size is
/// the height of a line. With a box, alignment is to the box (centred on the object) and auto size
/// shrinks the text until it fits; without one, alignment is to the object's origin.
/// </summary>
public sealed class TextMesh : Renderer
{
    private string text = "";
    private float fontSize = 1f;
    private bool autoSize;
    private Vector2 boxSize;
    private bool bold;
    private Color color = Color.White;
    private TextAnchor alignment = TextAnchor.MiddleCenter;
    private float lineSpacing = 1f;
    private int sortOrder;

    public string Text { get => text; set => Visible.Set(ref text, value ?? ""); }
    public float FontSize { get => fontSize; set => Visible.Set(ref fontSize, value); }
    public bool AutoSize { get => autoSize; set => Visible.Set(ref autoSize, value); }
    public Vector2 BoxSize { get => boxSize; set => Visible.Set(ref boxSize, value); }
    public bool Bold { get => bold; set => Visible.Set(ref bold, value); }
    public Color Color { get => color; set => Visible.Set(ref color, value); }
    public TextAnchor Alignment { get => alignment; set => Visible.Set(ref alignment, value); }

    /// <summary>Line advance as a multiple of the font size.</summary>
    public float LineSpacing { get => lineSpacing; set => Visible.Set(ref lineSpacing, value); }

    /// <summary>Draw order among blended surfaces, as <see cref="Material.RenderQueue"/>.</summary>
    public int SortOrder { get => sortOrder; set => Visible.Set(ref sortOrder, value); }

    public string[] Lines => text.Split('\n');

    /// <summary>Places the lines, given each line's width at a font size of 1 as the font measures it.</summary>
    public TextLayout Layout(IReadOnlyList<float> unitLineWidths) =>
        TextLayout.Arrange(unitLineWidths, fontSize, autoSize, boxSize, lineSpacing, alignment);
}
