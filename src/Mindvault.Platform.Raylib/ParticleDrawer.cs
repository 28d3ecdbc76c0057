using System.Numerics;

namespace Mindvault.Platform.Raylib;

/// <summary>Turns live particle bursts into small round billboards that face the camera.</summary>
internal sealed class ParticleDrawer
{
    private const int DotSize = 32;

    /// <summary>A soft round dot, drawn by code: opaque centre, smooth edge.</summary>
    public Platform.Texture2D Dot { get; } = MakeDot();

    private static Platform.Texture2D MakeDot()
    {
        var pixels = new byte[DotSize * DotSize * 4];
        float c = (DotSize - 1) / 2f;
        for (int y = 0; y < DotSize; y++)
            for (int x = 0; x < DotSize; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
                int i = (y * DotSize + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(255 * System.Math.Clamp((1f - d) / 0.25f, 0f, 1f));
            }
        return new Platform.Texture2D(DotSize, DotSize, pixels, "particle dot");
    }

    /// <summary>True when any visible burst still has particles in the air.</summary>
    public static bool AnyAlive(World world)
    {
        foreach (var burst in world.Objects.AllComponents<ParticleBurst>())
            if (burst.IsAlive && burst.IsVisible) return true;
        return false;
    }

    /// <summary>Each live particle as a billboard: where it is, turned like the camera, at its size.</summary>
    public static IEnumerable<(Matrix4x4 LocalToWorld, Color Color, int Queue)> Billboards(World world, Quaternion cameraRotation)
    {
        var turn = Matrix4x4.CreateFromQuaternion(cameraRotation);
        foreach (var burst in world.Objects.AllComponents<ParticleBurst>())
        {
            if (!burst.IsAlive || !burst.IsVisible) continue;
            for (int i = 0; i < burst.Count; i++)
                if (burst.TryGetParticle(i, out var p))
                    yield return (Matrix4x4.CreateScale(p.Size) * turn * Matrix4x4.CreateTranslation(p.Position), p.Color, 0);
        }
    }
}
