namespace Mindvault.Platform.Raylib;

/// <summary>Measures with the glyph advances of the baked font the window draws text with.</summary>
internal sealed class AtlasTextMeasure(FontAtlas font) : ITextMeasure
{
    public float UnitWidth(string line, bool bold) => font.UnitWidths([line], bold)[0];

    public float UnitCapHeight(bool bold) => font.UnitCapHeight(bold);
}
