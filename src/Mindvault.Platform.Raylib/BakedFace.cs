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

    /// <summary>Rasterises the font file at a pixel size; null when the file cannot be read as a font.</summary>
    public static BakedFace? Bake(string fontPath, int size, int[] codepoints)
    {
        byte[] data;
        try { data = File.ReadAllBytes(fontPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the font {fontPath} could not be read: {e.Message}");
            return null;
        }
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
        {
            var glyphs = LoadFontData(file, data.Length, size, wanted, codepoints.Length, FontType.Default);
            if (glyphs == null) return null;
            Rectangle* recs = null;
            var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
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

    public void Dispose()
    {
        if (atlas.Data == null) return;
        UnloadImage(atlas);
        atlas = default;
    }
}
