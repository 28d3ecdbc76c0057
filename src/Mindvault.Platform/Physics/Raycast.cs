namespace Mindvault.Platform;

/// <summary>Ray casts against the box colliders of the running world.</summary>
public static class Physics
{
    /// <summary>Objects on this layer are never hit by a ray, whatever mask is passed.</summary>
    public const int IgnoreRaycastLayer = 2;

    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    /// <summary>The nearest hit among active objects with enabled colliders on the layers of the mask.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(World.Current, ray, out hit, maxDistance, layerMask);

    public static bool Raycast(World world, Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        hit = default;
        var unit = Normalized(ray);
        if (unit == null) return false;
        BoxCollider? best = null;
        float bestDistance = maxDistance;
        System.Numerics.Vector3 bestNormal = default;
        foreach (var c in world.Bodies.Colliders)
        {
            if (!CanBeHit(c, layerMask)) continue;
            if (c.Intersect(unit.Value, bestDistance, out var d, out var n) && (best == null || d < bestDistance))
            {
                best = c;
                bestDistance = d;
                bestNormal = n;
            }
        }
        if (best == null) return false;
        hit = MakeHit(best, unit.Value, bestDistance, bestNormal);
        return true;
    }

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static List<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        RaycastAll(World.Current, ray, maxDistance, layerMask);

    public static List<RaycastHit> RaycastAll(World world, Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var hits = new List<RaycastHit>();
        var unit = Normalized(ray);
        if (unit == null) return hits;
        foreach (var c in world.Bodies.Colliders)
            if (CanBeHit(c, layerMask) && c.Intersect(unit.Value, maxDistance, out var d, out var n))
                hits.Add(MakeHit(c, unit.Value, d, n));
        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>Objects waiting for their end-of-frame destruction are already gone for picking, as they are for Find.</summary>
    private static bool CanBeHit(BoxCollider c, int layerMask)
    {
        var o = c.GameObject;
        int layer = o.Layer;
        if (!c.Enabled || layer == IgnoreRaycastLayer || (uint)layer > 31u || (layerMask & (1 << layer)) == 0) return false;
        return !o.IsDestroyed && !o.DestroyPending && o.ActiveInHierarchy;
    }

    private static Ray? Normalized(Ray ray)
    {
        float length = ray.Direction.Length();
        if (!(length > 1e-12f) || !float.IsFinite(length)) return null;
        return new Ray(ray.Origin, ray.Direction / length);
    }

    private static RaycastHit MakeHit(BoxCollider c, Ray ray, float distance, System.Numerics.Vector3 localNormal) =>
        new(c, ray.GetPoint(distance), c.WorldNormal(localNormal), distance);
}
