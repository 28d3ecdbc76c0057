using System.Numerics;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// The one place where the platform's left-handed space (z forward) meets Raylib's right-handed
/// one: z is mirrored. Mirroring also turns our clockwise front faces into OpenGL's
/// counter-clockwise ones, so meshes upload untouched.
/// </summary>
internal static class CoordinateSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);
    public static Vector3 Direction(Vector3 d) => new(d.X, d.Y, -d.Z);

    /// <summary>An object's world matrix (row vectors, our space) as Raylib's model matrix (column vectors, its space).</summary>
    public static Matrix4x4 Model(Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld * Mirror);
}
