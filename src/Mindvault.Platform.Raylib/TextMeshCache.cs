/*
 * Keeps the glyph mesh of each text object between frames, keyed by the object itself, so two
 * texts with equal wording have a mesh each. Get compares the text's present shape with the stored
 * one and lays it out again only when they differ. The cache owns the meshes: callers draw them
 * but must not unload them.
 */
using System.Numerics;
using RlMesh = Raylib_cs.Mesh;
using static Raylib_cs.Raylib;

namespace Mindvault.Platform.Raylib;

/// <summary>One GPU mesh of glyph quads per text, rebuilt only when what it shows changes.</summary>
internal sealed class TextMeshCache : IDisposable
{
    /// <summary>
    /// What the glyph quads depend on; colour and placement are left out because they are applied
    /// when drawing, so a fading or moving text keeps its mesh.
    /// </summary>
    private readonly record struct Shape(string Text, float FontSize, bool AutoSize, Vector2 Box, bool Bold, TextAnchor Alignment, float LineSpacing);

    private sealed class Entry
    {
        public Shape Shape;
        public RlMesh? Gpu;
        public long LastUsed;
    }

    private readonly FontAtlas font;
    private readonly Dictionary<TextMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);

    public TextMeshCache(FontAtlas font) => this.font = font;

    public RlMesh? Get(TextMesh text, long frame)
    {
        var shape = new Shape(text.Text, text.FontSize, text.AutoSize, text.BoxSize, text.Bold, text.Alignment, text.LineSpacing);
        if (entries.TryGetValue(text, out var e) && e.Shape == shape)
        {
            e.LastUsed = frame;
            return e.Gpu;
        }
        if (e?.Gpu is { } old) UnloadMesh(old);
        var lines = text.Lines;
        var layout = text.Layout(font.UnitWidths(lines, text.Bold));
        var (vertices, uvs, triangles) = font.Build(lines, layout, text.Bold);
        var normals = Enumerable.Repeat(-Vector3.UnitZ, vertices.Count).ToArray();
        var gpu = MeshCache.Upload(vertices, normals, uvs, triangles);
        entries[text] = new Entry { Shape = shape, Gpu = gpu, LastUsed = frame };
        return gpu;
    }

    public void Evict(long frame, long unusedFrames)
    {
        // Loops over a copy, since entries are removed on the way. With unusedFrames at 600, a
        // text last used in frame 600 stays at frame 1200 and goes at 1201 or later.
        foreach (var (text, e) in entries.ToArray())
            if (frame - e.LastUsed > unusedFrames)
            {
                if (e.Gpu is { } gpu) UnloadMesh(gpu);
                entries.Remove(text);
            }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
            if (e.Gpu is { } gpu) UnloadMesh(gpu);
        entries.Clear();
    }
}
