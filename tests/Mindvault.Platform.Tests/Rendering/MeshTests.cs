/*
 * Checks the geometry of the built-in shapes and the rules for custom meshes. Shapes are built
 * through the Mesh factory methods and tested on their raw vertices, normals, uvs and triangle
 * indices, with one winding helper shared by the box, quad and prism tests. Front faces look along
 * -z, toward a camera at rest.
 */
using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Platform.Tests.Rendering;

public class MeshTests
{
    /// <summary>Every triangle must wind clockwise seen from outside: its geometric normal agrees with the vertex normals.</summary>
    private static void AssertOutwardWinding(Mesh mesh)
    {
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[t[i]], mesh.Vertices[t[i + 1]], mesh.Vertices[t[i + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            // A triangle with almost no area has no usable direction and is skipped.
            if (face.LengthSquared() < 1e-12f) continue;
            // The three normals are summed because on rounded parts they differ from corner to
            // corner; their sum stands for the triangle's outward side.
            var shared = mesh.Normals[t[i]] + mesh.Normals[t[i + 1]] + mesh.Normals[t[i + 2]];
            Assert.True(Vector3.Dot(face, shared) > 0, $"triangle {i / 3} winds inward");
        }
    }

    [Fact]
    public void Sharp_box_has_four_corners_a_face_with_axis_normals()
    {
        var box = Mesh.Box();
        // Six faces with four corners each, and two triangles of three indices per face: 24 and
        // 36. Corners aren't shared between faces, as each face needs its own normal.
        Assert.Equal(24, box.Vertices.Length);
        Assert.Equal(36, box.Triangles.Length);
        // An axis normal sums to 1; a unit normal tilted by 45° would sum to about 1.41.
        foreach (var n in box.Normals)
            Assert.Equal(1f, MathF.Abs(n.X) + MathF.Abs(n.Y) + MathF.Abs(n.Z), 5);
        // The largest coordinate is 0.5 for a point on the surface of the unit cube.
        foreach (var v in box.Vertices)
            Assert.Equal(0.5f, MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z))), 5);
        AssertOutwardWinding(box);
    }

    [Fact]
    public void Rounded_box_stays_in_the_unit_cube_with_unit_normals_and_flat_face_centres()
    {
        var box = Mesh.Box(0.1f);
        for (int i = 0; i < box.Vertices.Length; i++)
        {
            var v = box.Vertices[i];
            Assert.True(MathF.Abs(v.X) <= 0.5f + 1e-5f && MathF.Abs(v.Y) <= 0.5f + 1e-5f && MathF.Abs(v.Z) <= 0.5f + 1e-5f);
            Assert.Equal(1f, box.Normals[i].Length(), 4);
        }
        // The front face is flat and faces the camera in its middle; its corner is pulled in by the rounding.
        Assert.Contains(Enumerable.Range(0, box.Vertices.Length),
            i => MathF.Abs(box.Vertices[i].Z + 0.5f) < 1e-6f && box.Normals[i] == -Vector3.UnitZ);
        // A sharp corner reaches √0.75 ≈ 0.866 from the centre, so the rounding has to bring the
        // farthest vertex below about 0.816.
        float cornerReach = box.Vertices.Max(v => v.Length());
        Assert.True(cornerReach < MathF.Sqrt(0.75f) - 0.05f);
        AssertOutwardWinding(box);
    }

    [Fact]
    public void Quad_faces_the_camera_at_rest()
    {
        var quad = Mesh.Quad();
        Assert.Equal(4, quad.Vertices.Length);
        Assert.All(quad.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        Assert.All(quad.Vertices, v => Assert.Equal(0f, v.Z));
        AssertOutwardWinding(quad);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    public void Prism_side_i_shows_strip_row_i_and_turns_to_the_camera(int sides)
    {
        var prism = Mesh.Prism(sides);
        // Four vertices per side come first and two more per side follow them, so ten sides give
        // 40 + 20 = 60.
        Assert.Equal(6 * sides, prism.Vertices.Length);
        AssertOutwardWinding(prism);
        for (int i = 0; i < sides; i++)
        {
            // Four vertices a side, in order; their uvs span row i from the top of the strip.
            var normal = prism.Normals[4 * i];
            var vs = Enumerable.Range(4 * i, 4).Select(k => prism.Uvs[k].Y).ToArray();
            // Row 0 is at the top, where v is 1. With ten sides, side 3 spans 0.7 down to 0.6.
            Assert.Equal(1f - (float)i / sides, vs.Max(), 5);
            Assert.Equal(1f - (i + 1f) / sides, vs.Min(), 5);
            // Turning the prism by i steps about x brings side i to the front: side 3 of 10 needs
            // 108 degrees.
            var turned = Vector3.Transform(normal, Angles.Euler(new Vector3(i * 360f / sides, 0, 0)));
            Assert.Equal(-1f, turned.Z, 4);
        }
    }

    [Fact]
    public void Built_in_shapes_are_shared_and_custom_meshes_are_validated_and_versioned()
    {
        // Equal arguments return the same instance. As others may be drawing it, SetData on a
        // built-in shape must throw.
        Assert.Same(Mesh.Box(0.08f), Mesh.Box(0.08f));
        Assert.Same(Mesh.Prism(10), Mesh.Prism(10));
        Assert.Throws<InvalidOperationException>(() => Mesh.Quad().SetData([], [], []));

        Vector3[] tri = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)];
        var mesh = Mesh.Custom(tri, new Vector2[3], [0, 1, 2]);
        // No normals are passed in; they follow from the winding, so swapping the last two indices
        // turns them from -z to +z.
        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        int version = mesh.Version;
        mesh.SetData(tri, new Vector2[3], [0, 2, 1]);
        Assert.True(mesh.Version > version);
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitZ, n));
        // Three vertices allow indices 0 to 2, and each vertex needs a uv, so index 3 and a list
        // of two uvs are both rejected.
        Assert.Throws<ArgumentException>(() => mesh.SetData(tri, new Vector2[3], [0, 1, 3]));
        Assert.Throws<ArgumentException>(() => mesh.SetData(tri, new Vector2[2], [0, 1, 2]));
    }
}
