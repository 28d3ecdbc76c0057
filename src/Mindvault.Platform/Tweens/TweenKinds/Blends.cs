using System.Numerics;

namespace Mindvault.Platform;

/// <summary>Unclamped blends and sums for the value kinds (eases such as Back and Elastic leave 0 … 1).</summary>
internal static class Blends
{
    public static float Float(float a, float b, float t) => a + (b - a) * t;

    public static Vector3 Vector(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    public static Color Colour(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);

    public static Color AddColour(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>Each angle the short way round, for rotations given as absolute angles.</summary>
    public static Vector3 ShortAngles(Vector3 a, Vector3 b, float t) =>
        a + new Vector3(Shortest(b.X - a.X), Shortest(b.Y - a.Y), Shortest(b.Z - a.Z)) * t;

    private static float Shortest(float degrees)
    {
        float d = (degrees + 180f) % 360f;
        if (d < 0) d += 360f;
        return d - 180f;
    }
}
