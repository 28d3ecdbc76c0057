using System.Numerics;
using System.Text;
using static Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// The system font baked at a large size (regular and bold) for Latin and Cyrillic, with the
/// measuring and the glyph quads that text meshes are made of. Mipmaps keep it crisp when small.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    private const int BakeSize = 96;

    /// <summary>Both faces in main memory; the ones freshly baked still have to be written to the cache.</summary>
    public sealed record Prepared(BakedFace Regular, BakedFace Bold, Action<BakedFace>? SaveRegular, Action<BakedFace>? SaveBold);

    private sealed class Face
    {
        public required RlTexture Texture;
        public required int BaseSize;
        public required GlyphMetrics[] Glyphs;
        public readonly Dictionary<int, int> Index = new();
    }

    private readonly Face regular, bold;

    private FontAtlas(Face regular, Face bold)
    {
        this.regular = regular;
        this.bold = bold;
    }

    /// <summary>
    /// Finds the fonts and bakes them (or reads them from the cache) without touching the window, so
    /// it can run while the window opens. Null when no suitable font is installed.
    /// </summary>
    public static Task<Prepared?> PrepareAsync() => Task.Run(() =>
    {
        var regularFont = Task.Run(() => SystemFonts.Find(bold: false));
        var boldFont = SystemFonts.Find(bold: true);
        if (regularFont.Result is not { } regularFile) return null;
        var codepoints = Codepoints();
        var folder = FontCache.Folder();
        var regularFace = Task.Run(() => LoadOrBake(regularFile, codepoints, folder));
        var (boldFace, saveBold) = LoadOrBake(boldFont ?? regularFile, codepoints, folder);
        var (regular, saveRegular) = regularFace.Result;
        if (regular == null || boldFace == null)
        {
            regular?.Dispose();
            boldFace?.Dispose();
            return null;
        }
        regular.AddMipmaps();
        boldFace.AddMipmaps();
        return new Prepared(regular, boldFace, saveRegular, saveBold);
    });

    private static (BakedFace? Face, Action<BakedFace>? Save) LoadOrBake(SystemFont font, int[] codepoints, string? folder)
    {
        string key = FontCache.Key(font, BakeSize, codepoints);
        if (folder != null && FontCache.TryLoad(folder, key, codepoints.Length) is { } cached) return (cached, null);
        var baked = BakedFace.Bake(font, BakeSize, codepoints);
        Action<BakedFace>? save = folder == null ? null : face => FontCache.Save(folder, key, face);
        return (baked, save);
    }

    /// <summary>
    /// Puts prepared faces on the GPU (on the window's thread). Fresh bakes are written to the cache
    /// in the background; every picture in main memory is freed once it is no longer needed.
    /// </summary>
    public static FontAtlas Upload(Prepared prepared)
    {
        var atlas = new FontAtlas(ToGpu(prepared.Regular), ToGpu(prepared.Bold));
        Release(prepared.Regular, prepared.SaveRegular);
        Release(prepared.Bold, prepared.SaveBold);
        return atlas;
    }

    /// <summary>Frees prepared faces that will not be shown (the window did not open).</summary>
    public static void Discard(Prepared prepared)
    {
        prepared.Regular.Dispose();
        prepared.Bold.Dispose();
    }

    private static void Release(BakedFace face, Action<BakedFace>? save)
    {
        if (save == null) { face.Dispose(); return; }
        Task.Run(() =>
        {
            using (face) save(face);
        });
    }

    private static Face ToGpu(BakedFace baked)
    {
        var texture = LoadTextureFromImage(baked.Atlas);
        TextureCache.Smooth(texture);
        var face = new Face { Texture = texture, BaseSize = baked.BaseSize, Glyphs = baked.Glyphs };
        for (int i = 0; i < baked.Glyphs.Length; i++) face.Index[baked.Glyphs[i].Codepoint] = i;
        return face;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        void Range(int from, int to) { for (int c = from; c <= to; c++) list.Add(c); }
        Range(0x20, 0x7E);
        Range(0xA0, 0xFF);
        Range(0x400, 0x45F);
        list.AddRange([0x2116, 0x2014, 0x2013, 0x2026, 0x2212, 0x2022]); // № — – … − •
        return list.ToArray();
    }

    public RlTexture Texture(bool isBold) => (isBold ? bold : regular).Texture;

    /// <summary>Each line's width at a font size of 1 (a line one unit high).</summary>
    public float[] UnitWidths(string[] lines, bool isBold)
    {
        var face = isBold ? bold : regular;
        var widths = new float[lines.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            float w = 0;
            foreach (var rune in lines[i].EnumerateRunes()) w += Advance(face.Glyphs[GlyphIndex(face, rune)]);
            widths[i] = w / face.BaseSize;
        }
        return widths;
    }

    /// <summary>The height of a capital H at a font size of 1, as its glyph was baked.</summary>
    public float UnitCapHeight(bool isBold)
    {
        var face = isBold ? bold : regular;
        return face.Glyphs[GlyphIndex(face, new Rune('H'))].Height / face.BaseSize;
    }

    /// <summary>Glyph quads for laid-out lines, in the object's local x-y plane facing −z.</summary>
    public (List<Vector3> Vertices, List<Vector2> Uvs, List<int> Triangles) Build(string[] lines, TextLayout layout, bool isBold)
    {
        var face = isBold ? bold : regular;
        float k = layout.FontSize / face.BaseSize;
        float tw = face.Texture.Width, th = face.Texture.Height;
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        for (int line = 0; line < lines.Length; line++)
        {
            float pen = layout.LineOrigins[line].X, top = layout.LineOrigins[line].Y;
            foreach (var rune in lines[line].EnumerateRunes())
            {
                var glyph = face.Glyphs[GlyphIndex(face, rune)];
                if (glyph.Width > 0 && glyph.Height > 0 && !Rune.IsWhiteSpace(rune))
                {
                    float x0 = pen + glyph.OffsetX * k, y1 = top - glyph.OffsetY * k;
                    float x1 = x0 + glyph.Width * k, y0 = y1 - glyph.Height * k;
                    float u0 = glyph.X / tw, u1 = (glyph.X + glyph.Width) / tw;
                    float v1 = 1f - glyph.Y / th, v0 = 1f - (glyph.Y + glyph.Height) / th;
                    int first = vertices.Count;
                    vertices.AddRange([new(x0, y0, 0), new(x0, y1, 0), new(x1, y1, 0), new(x1, y0, 0)]);
                    uvs.AddRange([new(u0, v0), new(u0, v1), new(u1, v1), new(u1, v0)]);
                    triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
                }
                pen += Advance(glyph) * k;
            }
        }
        return (vertices, uvs, triangles);
    }

    private static int GlyphIndex(Face face, Rune rune) =>
        face.Index.TryGetValue(rune.Value, out var i) ? i : face.Index.GetValueOrDefault('?');

    private static float Advance(in GlyphMetrics glyph) => glyph.AdvanceX != 0 ? glyph.AdvanceX : glyph.Width + glyph.OffsetX;

    public void Dispose()
    {
        UnloadTexture(regular.Texture);
        UnloadTexture(bold.Texture);
    }
}
