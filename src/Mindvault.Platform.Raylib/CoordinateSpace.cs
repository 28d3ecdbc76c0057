using System.Numerics;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// The one place where the platform's left-handed space (z forward) meets Raylib's right-handed
/// one: z is mirrored. The mirror leaves the picture on screen as it was, so our front faces
/// still wind clockwise there; OpenGL's wind counter-clockwise, so every triangle is reversed
/// on upload.
/// </summary>
internal static class CoordinateSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);
    public static Vector3 Direction(Vector3 d) => new(d.X, d.Y, -d.Z);

    /// <summary>A triangle of ours in the corner order Raylib takes as its front.</summary>
    public static (int A, int B, int C) Triangle(int a, int b, int c) => (a, c, b);

    /// <summary>An object's world matrix (row vectors, our space) as Raylib's model matrix (column vectors, its space).</summary>
    public static Matrix4x4 Model(Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld * Mirror);
}
