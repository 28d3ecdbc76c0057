using System.Collections.Concurrent;
using System.Numerics;

namespace Mindvault.Platform;

public enum MeshKind { Box, Quad, Prism, Custom }

/// <summary>
/// Triangles with positions, normals and uvs (origin at the picture's bottom-left). Front faces
/// wind clockwise as seen from outside. The built-in shapes are shared and never change; a
/// custom mesh may be refilled, which bumps <see cref="Version"/> so the backend uploads it again.
/// </summary>
public sealed class Mesh
{
    private static readonly ConcurrentDictionary<(MeshKind, float), Mesh> Shared = new();

    private Mesh(MeshKind kind, float parameter, MeshBuilder built)
    {
        Kind = kind;
        Parameter = parameter;
        (Vertices, Normals, Uvs, Triangles) = built.ToArrays();
    }

    public MeshKind Kind { get; }

    /// <summary>The corner radius of a box, or the number of sides of a prism.</summary>
    public float Parameter { get; }
    public Vector3[] Vertices { get; private set; }
    public Vector3[] Normals { get; private set; }
    public Vector2[] Uvs { get; private set; }
    public int[] Triangles { get; private set; }
    public int Version { get; private set; }

    /// <summary>A unit cube centred on the origin; a radius above zero (up to 0.5) rounds its edges and corners.</summary>
    public static Mesh Box(float cornerRadius = 0f)
    {
        float r = System.Math.Clamp(cornerRadius, 0f, 0.5f);
        return Shared.GetOrAdd((MeshKind.Box, r), key => new Mesh(MeshKind.Box, key.Item2, MeshShapes.Box(key.Item2)));
    }

    /// <summary>A unit square in the x-y plane facing −z, toward a camera at rest.</summary>
    public static Mesh Quad() =>
        Shared.GetOrAdd((MeshKind.Quad, 0f), _ => new Mesh(MeshKind.Quad, 0f, MeshShapes.Quad()));

    /// <summary>
    /// An n-sided prism of length 1 along x with corners on a circle of radius 0.5. Side i shows
    /// row i (from the top) of a picture strip of n rows; turning the prism by i × 360/n degrees
    /// about x brings side i to face −z.
    /// </summary>
    public static Mesh Prism(int sides)
    {
        int n = System.Math.Max(3, sides);
        return Shared.GetOrAdd((MeshKind.Prism, n), _ => new Mesh(MeshKind.Prism, n, MeshShapes.Prism(n)));
    }

    /// <summary>A mesh of one's own; normals are computed per face when none are given.</summary>
    public static Mesh Custom(Vector3[] vertices, Vector2[] uvs, int[] triangles, Vector3[]? normals = null)
    {
        var mesh = new Mesh(MeshKind.Custom, 0f, new MeshBuilder());
        mesh.SetData(vertices, uvs, triangles, normals);
        return mesh;
    }

    /// <summary>Replaces a custom mesh's data.</summary>
    public void SetData(Vector3[] vertices, Vector2[] uvs, int[] triangles, Vector3[]? normals = null)
    {
        if (Kind != MeshKind.Custom) throw new InvalidOperationException("built-in meshes are shared and cannot be changed");
        if (uvs.Length != vertices.Length) throw new ArgumentException("one uv per vertex is needed", nameof(uvs));
        if (normals != null && normals.Length != vertices.Length) throw new ArgumentException("one normal per vertex is needed", nameof(normals));
        if (triangles.Length % 3 != 0) throw new ArgumentException("triangles come in threes", nameof(triangles));
        foreach (var i in triangles)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException("a triangle points past the vertices", nameof(triangles));
        Vertices = vertices;
        Uvs = uvs;
        Triangles = triangles;
        Normals = normals ?? MeshShapes.FaceNormals(vertices, triangles);
        Version++;
        ChangeTracker.Mark();
    }
}
