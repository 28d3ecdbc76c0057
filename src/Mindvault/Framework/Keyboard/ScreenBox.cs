using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Framework.Keyboard;

/// <summary>Where a collider shows on screen: its box in window pixels, origin bottom-left, y up.</summary>
public readonly record struct ScreenBox(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) * 0.5f;
    public Vector2 Size => Max - Min;

    /// <summary>The screen bounds of a local box as the camera shows it, or null when a corner lies behind the camera.</summary>
    public static ScreenBox? Of(Camera camera, Matrix4x4 localToWorld, Vector3 center, Vector3 size)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var local = center + size * 0.5f * new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            var screen = camera.WorldToScreenPoint(Vector3.Transform(local, localToWorld));
            if (screen.Z <= 0f) return null;
            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }
        return new ScreenBox(min, max);
    }

    /// <summary>The box of an object's collider, or null without one or behind the camera.</summary>
    public static ScreenBox? Of(Camera camera, GameObject obj) =>
        obj.GetComponent<BoxCollider>() is { } collider ? Of(camera, obj.Transform.LocalToWorld, collider.Center, collider.Size) : null;

    /// <summary>The pixel where a click on the object lands: its collider centre as the camera shows it (as a test's tap does).</summary>
    public static Vector2? ClickPoint(Camera camera, GameObject obj)
    {
        var collider = obj.GetComponent<BoxCollider>();
        var screen = camera.WorldToScreenPoint(collider != null ? collider.WorldCenter : obj.Transform.Position);
        return screen.Z <= 0f ? null : new Vector2(screen.X, screen.Y);
    }
}
