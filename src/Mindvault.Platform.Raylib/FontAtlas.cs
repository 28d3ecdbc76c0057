using System.Numerics;
using System.Text;
using Raylib_cs;
using RlFont = Raylib_cs.Font;
using static Raylib_cs.Raylib;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// The system font baked at a large size (regular and bold) for Latin and Cyrillic, with the
/// measuring and the glyph quads that text meshes are made of. Mipmaps keep it crisp when small.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private const int BakeSize = 96;

    private sealed class Face(RlFont font)
    {
        public RlFont Font = font;
        public readonly Dictionary<int, int> Index = new();
    }

    private readonly Face regular, bold;

    private FontAtlas(Face regular, Face bold)
    {
        this.regular = regular;
        this.bold = bold;
    }

    /// <summary>Loads the fonts; null with the reason when no suitable font is installed.</summary>
    public static FontAtlas? Load(out string? error)
    {
        error = null;
        var regularPath = SystemFont.Find(bold: false);
        if (regularPath == null) { error = SystemFont.MissingMessage; return null; }
        var boldPath = SystemFont.Find(bold: true) ?? regularPath;
        var codepoints = Codepoints();
        return new FontAtlas(LoadFace(regularPath, codepoints), LoadFace(boldPath, codepoints));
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

    private static Face LoadFace(string path, int[] codepoints)
    {
        var font = LoadFontEx(path, BakeSize, codepoints, codepoints.Length);
        var texture = font.Texture;
        TextureCache.Smooth(ref texture);
        font.Texture = texture;
        var face = new Face(font);
        for (int i = 0; i < font.GlyphCount; i++) face.Index[font.Glyphs[i].Value] = i;
        return face;
    }

    public Raylib_cs.Texture2D Texture(bool isBold) => (isBold ? bold : regular).Font.Texture;

    /// <summary>Each line's width at a font size of 1 (a line one unit high).</summary>
    public float[] UnitWidths(string[] lines, bool isBold)
    {
        var face = isBold ? bold : regular;
        var widths = new float[lines.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            float w = 0;
            foreach (var rune in lines[i].EnumerateRunes()) w += Advance(face, GlyphIndex(face, rune));
            widths[i] = w / face.Font.BaseSize;
        }
        return widths;
    }

    /// <summary>Glyph quads for laid-out lines, in the object's local x-y plane facing −z.</summary>
    public (List<Vector3> Vertices, List<Vector2> Uvs, List<int> Triangles) Build(string[] lines, TextLayout layout, bool isBold)
    {
        var face = isBold ? bold : regular;
        var font = face.Font;
        float k = layout.FontSize / font.BaseSize;
        float tw = font.Texture.Width, th = font.Texture.Height;
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        for (int line = 0; line < lines.Length; line++)
        {
            float pen = layout.LineOrigins[line].X, top = layout.LineOrigins[line].Y;
            foreach (var rune in lines[line].EnumerateRunes())
            {
                int g = GlyphIndex(face, rune);
                var glyph = font.Glyphs[g];
                var rec = font.Recs[g];
                if (rec.Width > 0 && rec.Height > 0 && !Rune.IsWhiteSpace(rune))
                {
                    float x0 = pen + glyph.OffsetX * k, y1 = top - glyph.OffsetY * k;
                    float x1 = x0 + rec.Width * k, y0 = y1 - rec.Height * k;
                    float u0 = rec.X / tw, u1 = (rec.X + rec.Width) / tw;
                    float v1 = 1f - rec.Y / th, v0 = 1f - (rec.Y + rec.Height) / th;
                    int first = vertices.Count;
                    vertices.AddRange([new(x0, y0, 0), new(x0, y1, 0), new(x1, y1, 0), new(x1, y0, 0)]);
                    uvs.AddRange([new(u0, v0), new(u0, v1), new(u1, v1), new(u1, v0)]);
                    triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
                }
                pen += Advance(face, g) * k;
            }
        }
        return (vertices, uvs, triangles);
    }

    private static int GlyphIndex(Face face, Rune rune) =>
        face.Index.TryGetValue(rune.Value, out var i) ? i : face.Index.GetValueOrDefault('?');

    private static float Advance(Face face, int glyph)
    {
        var info = face.Font.Glyphs[glyph];
        return info.AdvanceX != 0 ? info.AdvanceX : face.Font.Recs[glyph].Width + info.OffsetX;
    }

    public void Dispose()
    {
        UnloadFont(regular.Font);
        UnloadFont(bold.Font);
    }
}
