using System.Numerics;

namespace Mindvault.Platform;

/// <summary>Collects vertices and triangles while a shape is generated.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> triangles = new();

    public int VertexCount => vertices.Count;

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return vertices.Count - 1;
    }

    /// <summary>A triangle wound clockwise as seen from its front.</summary>
    public void Triangle(int a, int b, int c) => triangles.AddRange([a, b, c]);

    /// <summary>Two triangles over corners a, b, c, d listed clockwise as seen from the front.</summary>
    public void QuadFace(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public (Vector3[], Vector3[], Vector2[], int[]) ToArrays() =>
        (vertices.ToArray(), normals.ToArray(), uvs.ToArray(), triangles.ToArray());
}
