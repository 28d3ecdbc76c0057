using System.Numerics;

namespace Mindvault.Platform;

/// <summary>
/// Euler angles in degrees, applied z, then x, then y, in a left-handed y-up space
/// (a positive angle turns clockwise looking along the positive axis).
/// </summary>
public static class Angles
{
    private const float Deg2Rad = MathF.PI / 180f;
    private const float Rad2Deg = 180f / MathF.PI;

    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Deg2Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Deg2Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Deg2Rad);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Deg2Rad);

    /// <summary>The Euler angles of a rotation, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float x = q.X, y = q.Y, z = q.Z, w = q.W;
        float m12 = 2 * (y * z - x * w);
        float ax, ay, az;
        if (MathF.Abs(m12) > 0.99999f)
        {
            // Looking straight up or down: z folds into y.
            ax = m12 < 0 ? 90f : -90f;
            float m20 = 2 * (x * z - y * w), m00 = 1 - 2 * (y * y + z * z);
            ay = MathF.Atan2(-m20, m00) * Rad2Deg;
            az = 0;
        }
        else
        {
            ax = MathF.Asin(-m12) * Rad2Deg;
            float m02 = 2 * (x * z + y * w), m22 = 1 - 2 * (x * x + y * y);
            float m10 = 2 * (x * y + z * w), m11 = 1 - 2 * (x * x + z * z);
            ay = MathF.Atan2(m02, m22) * Rad2Deg;
            az = MathF.Atan2(m10, m11) * Rad2Deg;
        }
        return new Vector3(Wrap360(ax), Wrap360(ay), Wrap360(az));
    }

    public static float Wrap360(float degrees)
    {
        float r = degrees % 360f;
        if (r < 0) r += 360f;
        return r >= 359.9999f ? 0f : r;
    }

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) * Rad2Deg;
    }
}
