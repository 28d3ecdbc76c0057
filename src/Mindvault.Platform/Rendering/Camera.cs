using System.Numerics;

namespace Mindvault.Platform;

/// <summary>A ray in world space.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

/// <summary>
/// A perspective camera looking along its local +z with local +y up. Screen points are window
/// pixels with the origin at the bottom-left and y up; z of a screen point is the distance in
/// front of the camera.
/// </summary>
public sealed class Camera : Component
{
    private float fieldOfView = 60f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set { if (fieldOfView != value) { fieldOfView = value; ChangeTracker.Mark(); } }
    }

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Color Background { get; set; } = new(0.1f, 0.1f, 0.12f, 1f);

    /// <summary>The first active camera on an object tagged "MainCamera".</summary>
    public static Camera? Main
    {
        get
        {
            // Asked every frame by the pointer dispatch: walk the tag's list, allocate nothing.
            foreach (var o in World.Current.Objects.WithTag("MainCamera"))
            {
                if (o.IsDestroyed || o.DestroyPending || !o.ActiveInHierarchy) continue;
                var cam = o.GetComponent<Camera>();
                if (cam != null) return cam;
            }
            return null;
        }
    }

    public float Aspect(float width, float height) => height <= 0 ? 1f : width / height;

    private (float w, float h) ScreenSize()
    {
        var b = GameObject.World.Backend;
        return (System.Math.Max(1, b.ScreenWidth), System.Math.Max(1, b.ScreenHeight));
    }

    /// <summary>World point to screen pixels; z is the depth along the view axis (negative: behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var (w, h) = ScreenSize();
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float tan = MathF.Tan(fieldOfView * MathF.PI / 360f);
        float depth = local.Z;
        if (MathF.Abs(depth) < 1e-6f) depth = 1e-6f;
        float ndcX = local.X / (depth * tan * Aspect(w, h));
        float ndcY = local.Y / (depth * tan);
        return new Vector3((ndcX + 1f) * 0.5f * w, (ndcY + 1f) * 0.5f * h, local.Z);
    }

    /// <summary>The ray from the camera through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screen) =>
        new(Transform.Position, Vector3.Normalize(Vector3.Transform(ViewDirection(screen), Transform.Rotation)));

    /// <summary>A screen point whose z is a depth in front of the camera, to world space.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        Transform.Position + Vector3.Transform(ViewDirection(new Vector2(screen.X, screen.Y)) * screen.Z, Transform.Rotation);

    /// <summary>The camera-space direction through a screen point, scaled so its z is 1.</summary>
    private Vector3 ViewDirection(Vector2 screen)
    {
        var (w, h) = ScreenSize();
        float tan = MathF.Tan(fieldOfView * MathF.PI / 360f);
        return new Vector3((screen.X / w * 2f - 1f) * tan * Aspect(w, h), (screen.Y / h * 2f - 1f) * tan, 1f);
    }
}
