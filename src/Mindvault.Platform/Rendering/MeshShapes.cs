using System.Numerics;

namespace Mindvault.Platform;

/// <summary>Generates the built-in shapes.</summary>
internal static class MeshShapes
{
    /// <summary>Grid steps across each rounded band; enough for a smooth edge at tile sizes.</summary>
    private const int BandSteps = 4;

    /// <summary>Cube faces as (outward normal, right, up) seen from outside; cross(up, right) is the normal.</summary>
    private static readonly (Vector3 N, Vector3 U, Vector3 V)[] Faces =
    [
        (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
    ];

    public static MeshBuilder Quad()
    {
        var b = new MeshBuilder();
        AddFace(b, Faces[0], [-0.5f, 0.5f], 0f, offset: 0f);
        return b;
    }

    /// <summary>
    /// A unit cube whose faces are grids pushed onto a rounded box: every grid point is moved to
    /// the radius around the nearest point of the inner box, which gives exact, smooth normals.
    /// </summary>
    public static MeshBuilder Box(float radius)
    {
        var coords = new SortedSet<float>();
        for (int i = 0; i <= BandSteps; i++)
        {
            coords.Add(-0.5f + radius * i / BandSteps);
            coords.Add(0.5f - radius * i / BandSteps);
        }
        var b = new MeshBuilder();
        foreach (var face in Faces) AddFace(b, face, coords.ToArray(), radius, offset: 0.5f);
        return b;
    }

    private static void AddFace(MeshBuilder b, (Vector3 N, Vector3 U, Vector3 V) face, float[] coords, float radius, float offset)
    {
        int n = coords.Length;
        int first = b.VertexCount;
        var inner = new Vector3(0.5f - radius);
        foreach (var t in coords)
            foreach (var s in coords)
            {
                var p = face.N * offset + face.U * s + face.V * t;
                var uv = new Vector2(s + 0.5f, t + 0.5f);
                if (radius <= 0f) { b.Add(p, face.N, uv); continue; }
                var core = Vector3.Clamp(p, -inner, inner);
                var normal = Vector3.Normalize(p - core);
                b.Add(core + normal * radius, normal, uv);
            }
        for (int j = 0; j + 1 < n; j++)
            for (int i = 0; i + 1 < n; i++)
            {
                int bl = first + j * n + i;
                b.QuadFace(bl, bl + n, bl + n + 1, bl + 1);
            }
    }

    public static MeshBuilder Prism(int sides)
    {
        const float radius = 0.5f;
        float step = 2f * MathF.PI / sides;
        Vector3 Rim(float x, float angle) => new(x, -MathF.Sin(angle) * radius, -MathF.Cos(angle) * radius);

        var b = new MeshBuilder();
        for (int i = 0; i < sides; i++)
        {
            float a = i * step;
            var normal = new Vector3(0, -MathF.Sin(a), -MathF.Cos(a));
            float top = 1f - (float)i / sides, bottom = 1f - (i + 1f) / sides;
            int bl = b.Add(Rim(-0.5f, a + step / 2), normal, new Vector2(0, bottom));
            int tl = b.Add(Rim(-0.5f, a - step / 2), normal, new Vector2(0, top));
            int tr = b.Add(Rim(0.5f, a - step / 2), normal, new Vector2(1, top));
            int br = b.Add(Rim(0.5f, a + step / 2), normal, new Vector2(1, bottom));
            b.QuadFace(bl, tl, tr, br);
        }
        // The ends take the strip's left edge, which is background in any sensible strip.
        var capUv = new Vector2(0.002f, 1f - 0.5f / sides);
        foreach (float x in new[] { -0.5f, 0.5f })
        {
            var normal = new Vector3(MathF.Sign(x), 0, 0);
            int first = b.VertexCount;
            for (int i = 0; i < sides; i++) b.Add(Rim(x, i * step), normal, capUv);
            for (int i = 1; i + 1 < sides; i++)
            {
                var (p0, p1, p2) = (Rim(x, 0), Rim(x, i * step), Rim(x, (i + 1) * step));
                if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), normal) > 0) b.Triangle(first, first + i, first + i + 1);
                else b.Triangle(first, first + i + 1, first + i);
            }
        }
        return b;
    }

    /// <summary>Vertex normals as the area-weighted sum of the faces that share each vertex.</summary>
    public static Vector3[] FaceNormals(Vector3[] vertices, int[] triangles)
    {
        var normals = new Vector3[vertices.Length];
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : -Vector3.UnitZ;
        return normals;
    }
}
