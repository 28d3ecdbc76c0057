using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Content;

/// <summary>
/// The typeface of text drawn into pictures: the system font with Cyrillic. Pictures with text need it;
/// without it they still draw, only the text is missing, and the log says what to install.
/// </summary>
public static class PictureFont
{
    private static readonly Lazy<SKTypeface> Regular = new(() => Load(bold: false));
    private static readonly Lazy<SKTypeface> Bold = new(() => Load(bold: true));

    /// <summary>The typeface for drawn text; an empty default typeface when no font file exists.</summary>
    public static SKTypeface Typeface(bool bold = false) => bold ? Bold.Value : Regular.Value;

    private static SKTypeface Load(bool bold)
    {
        var font = SystemFonts.Find(bold);
        var typeface = font?.Read() is { } bytes ? SKTypeface.FromData(SKData.CreateCopy(bytes)) : null;
        if (typeface is not null) return typeface;
        Log.Error(font is null ? SystemFonts.MissingMessage : $"the font {font.Name} could not be loaded; {SystemFonts.MissingMessage}");
        return SKTypeface.Default;
    }
}
