using System.Numerics;
using RlMesh = Raylib_cs.Mesh;
using static Raylib_cs.Raylib;

namespace Mindvault.Platform.Raylib;

/// <summary>GPU copies of meshes, uploaded on first use and again when a custom mesh changes.</summary>
internal sealed class MeshCache : IDisposable
{
    private sealed class Entry
    {
        public RlMesh Gpu;
        public int Version;
        public long LastUsed;
    }

    private readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);

    // Every uploaded mesh's box in its own space, by vertex array; the window's thread alone uploads.
    private static readonly Dictionary<uint, (Vector3 Min, Vector3 Max)> Boxes = new();

    /// <summary>Meshes uploaded so far: a changed count means some mesh on the GPU is new.</summary>
    public static int Uploads { get; private set; }

    /// <summary>The box of an uploaded mesh in its own space; null when unknown.</summary>
    public static (Vector3 Min, Vector3 Max)? BoxOf(uint vao) => vao != 0 && Boxes.TryGetValue(vao, out var box) ? box : null;

    /// <summary>The GPU mesh, or null for a mesh that cannot be drawn (empty, or too many vertices).</summary>
    public RlMesh? Get(Mesh mesh, long frame)
    {
        if (entries.TryGetValue(mesh, out var e) && e.Version == mesh.Version)
        {
            e.LastUsed = frame;
            return e.Gpu;
        }
        if (e != null) { UnloadMesh(e.Gpu); entries.Remove(mesh); }
        var gpu = Upload(mesh.Vertices, mesh.Normals, mesh.Uvs, mesh.Triangles);
        if (gpu == null) return null;
        entries[mesh] = new Entry { Gpu = gpu.Value, Version = mesh.Version, LastUsed = frame };
        return gpu;
    }

    /// <summary>Frees meshes not drawn for a while (custom meshes of destroyed objects).</summary>
    public void Evict(long frame, long unusedFrames)
    {
        foreach (var (mesh, e) in entries.ToArray())
            if (frame - e.LastUsed > unusedFrames) { UnloadMesh(e.Gpu); entries.Remove(mesh); }
    }

    /// <summary>Copies arrays into a Raylib mesh and uploads it; Raylib's 16-bit indices cap the vertex count.</summary>
    public static RlMesh? Upload(IReadOnlyList<Vector3> vertices, IReadOnlyList<Vector3> normals, IReadOnlyList<Vector2> uvs, IReadOnlyList<int> triangles)
    {
        if (vertices.Count == 0 || triangles.Count == 0) return null;
        if (vertices.Count > ushort.MaxValue)
        {
            Log.Warning($"mesh of {vertices.Count} vertices is too large to draw");
            return null;
        }
        var m = new RlMesh(vertices.Count, triangles.Count / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocIndices();
        var pos = m.VerticesAs<Vector3>();
        var nor = m.NormalsAs<Vector3>();
        var tex = m.TexCoordsAs<Vector2>();
        var idx = m.IndicesAs<ushort>();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < vertices.Count; i++)
        {
            pos[i] = vertices[i]; nor[i] = normals[i]; tex[i] = uvs[i];
            min = Vector3.Min(min, vertices[i]); max = Vector3.Max(max, vertices[i]);
        }
        for (int i = 0; i + 2 < triangles.Count; i += 3)
        {
            var (a, b, c) = CoordinateSpace.Triangle(triangles[i], triangles[i + 1], triangles[i + 2]);
            (idx[i], idx[i + 1], idx[i + 2]) = ((ushort)a, (ushort)b, (ushort)c);
        }
        UploadMesh(ref m, false);
        Uploads++;
        Boxes[m.VaoId] = (min, max);
        return m;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) UnloadMesh(e.Gpu);
        entries.Clear();
    }
}
