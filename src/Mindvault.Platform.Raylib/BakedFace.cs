using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mindvault.Platform.Raylib;

/// <summary>Where one glyph sits in the atlas and how it stands on the baseline, in pixels at the bake size.</summary>
internal readonly record struct GlyphMetrics(int Codepoint, int OffsetX, int OffsetY, int AdvanceX, float X, float Y, float Width, float Height);

/// <summary>
/// A font face rasterised into an atlas picture in main memory, not yet on the GPU. Baking needs
/// no window, so it can run while the window opens.
/// </summary>
internal sealed unsafe class BakedFace : IDisposable
{
    /// <summary>Space kept around each glyph so mipmaps do not bleed neighbours into it.</summary>
    private const int Padding = 4;

    private Image atlas;

    public BakedFace(Image atlas, int baseSize, GlyphMetrics[] glyphs)
    {
        this.atlas = atlas;
        BaseSize = baseSize;
        Glyphs = glyphs;
    }

    public Image Atlas => atlas;
    public int BaseSize { get; }
    public GlyphMetrics[] Glyphs { get; }

    /// <summary>Rasterises the font at a pixel size; null when it cannot be read as a font.</summary>
    public static BakedFace? Bake(SystemFont font, int size, int[] codepoints)
    {
        if (font.Read() is not { } data) return null;
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
        {
            var glyphs = LoadFontData(file, data.Length, size, wanted, codepoints.Length, FontType.Default);
            if (glyphs == null) return null;
            Rectangle* recs = null;
            var atlas = CoverageOnly(GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0));
            var metrics = new GlyphMetrics[codepoints.Length];
            for (int i = 0; i < metrics.Length; i++)
            {
                var g = glyphs[i];
                var r = recs[i];
                metrics[i] = new GlyphMetrics(g.Value, g.OffsetX, g.OffsetY, g.AdvanceX, r.X, r.Y, r.Width, r.Height);
            }
            UnloadFontData(glyphs, codepoints.Length);
            MemFree(recs);
            return new BakedFace(atlas, size, metrics);
        }
    }

    /// <summary>
    /// Raylib's atlas is white with the glyph coverage as alpha; keeping the coverage alone halves
    /// the picture on the GPU and on disk (the shader reads it back as the alpha of white).
    /// </summary>
    private static Image CoverageOnly(Image grayAlpha)
    {
        if (grayAlpha.Format != PixelFormat.UncompressedGrayAlpha) return grayAlpha;
        int pixels = grayAlpha.Width * grayAlpha.Height;
        var coverage = (byte*)MemAlloc((uint)pixels);
        var source = (byte*)grayAlpha.Data;
        for (int i = 0; i < pixels; i++) coverage[i] = source[2 * i + 1];
        var result = new Image { Data = coverage, Width = grayAlpha.Width, Height = grayAlpha.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        UnloadImage(grayAlpha);
        return result;
    }

    /// <summary>Adds the smaller copies for drawing the text small; the full-size picture stays first, as saved.</summary>
    public void AddMipmaps()
    {
        fixed (Image* image = &atlas) ImageMipmaps(image);
    }

    public void Dispose()
    {
        if (atlas.Data == null) return;
        UnloadImage(atlas);
        atlas = default;
    }
}
