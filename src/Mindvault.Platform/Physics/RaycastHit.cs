using System.Numerics;

namespace Mindvault.Platform;

/// <summary>Where a ray met a collider: the point and face normal in world space, and the distance along the ray.</summary>
public readonly record struct RaycastHit(BoxCollider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
}
