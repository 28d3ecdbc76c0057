using System.Numerics;

namespace Mindvault.Platform;

/// <summary>
/// An oriented box that ray casts can hit: Center and Size are in the object's local space, so
/// the box turns and scales with the object.
/// </summary>
public sealed class BoxCollider : Component
{
    private Matrix4x4 worldToLocal;
    private int cachedVersion = -1;
    private bool invertible;

    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
    public bool Enabled { get; set; } = true;

    /// <summary>Marks a zone rather than a solid; ray casts hit it all the same.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The centre of the box in world space.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    internal override void Attached()
    {
        cachedVersion = -1;
        GameObject.World.Bodies.AddCollider(this);
    }

    internal override void Detach() => GameObject.World.Bodies.RemoveCollider(this);

    /// <summary>
    /// The distance along the ray to where it enters the box, or false when it misses. A ray that
    /// starts inside the box does not hit it, so a camera inside a large backdrop can still pick
    /// what lies beyond.
    /// </summary>
    internal bool Intersect(in Ray ray, float maxDistance, out float distance, out Vector3 localNormal)
    {
        distance = 0f;
        localNormal = default;
        var inverse = WorldToLocal();
        if (!invertible) return false;

        // The transform is affine, so the ray parameter (the world distance for a unit direction) is the same in local space.
        var origin = Vector3.Transform(ray.Origin, inverse) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, inverse);
        var half = Size * 0.5f;

        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        int axis = -1;
        float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float o = origin[i], d = direction[i], h = MathF.Abs(half[i]);
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < -h || o > h) return false;
                continue;
            }
            float t1 = (-h - o) / d, t2 = (h - o) / d;
            float enterSign = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); enterSign = 1f; }
            if (t1 > near) { near = t1; axis = i; sign = enterSign; }
            if (t2 < far) far = t2;
            if (near > far) return false;
        }
        if (axis < 0 || near < 0f || near > maxDistance) return false;
        distance = near;
        localNormal = axis switch { 0 => new Vector3(sign, 0, 0), 1 => new Vector3(0, sign, 0), _ => new Vector3(0, 0, sign) };
        return true;
    }

    /// <summary>A local face normal turned into a world direction (through the inverse transpose, for unequal scale).</summary>
    internal Vector3 WorldNormal(Vector3 localNormal)
    {
        var n = Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(WorldToLocal()));
        return n.LengthSquared() > 0f ? Vector3.Normalize(n) : localNormal;
    }

    private Matrix4x4 WorldToLocal()
    {
        var t = Transform;
        if (cachedVersion != t.Version)
        {
            invertible = Matrix4x4.Invert(t.LocalToWorld, out worldToLocal);
            cachedVersion = t.Version;
        }
        return worldToLocal;
    }
}
