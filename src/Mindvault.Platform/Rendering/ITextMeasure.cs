namespace Mindvault.Platform;

/// <summary>
/// Measures text in the font the backend draws it with, for game code that lays text out
/// itself (wrapping long lines) and must agree with the picture on screen.
/// </summary>
public interface ITextMeasure
{
    /// <summary>A line's width at a font size of 1, the size of a text object being its line height.</summary>
    float UnitWidth(string line, bool bold);

    /// <summary>The height of a capital letter at a font size of 1.</summary>
    float UnitCapHeight(bool bold);
}
