using System.Numerics;

namespace Mindvault.Platform;

/// <summary>The physics of a world: its colliders for ray casts, and the rigid bodies it integrates once a frame.</summary>
public sealed partial class BodyRunner
{
    private readonly List<Rigidbody> bodies = new();
    private readonly List<BoxCollider> colliders = new();
    private Rigidbody[] snapshot = Array.Empty<Rigidbody>();
    private bool snapshotStale;

    internal BodyRunner(World _) { }

    /// <summary>World gravity in scene units per second squared; scenes measured in larger units scale it up.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Bodies that moved in the last step: while there are any, the window has a frame to draw.</summary>
    public int MovingCount { get; private set; }

    public int BodyCount => bodies.Count;

    internal IReadOnlyList<BoxCollider> Colliders => colliders;

    internal void AddCollider(BoxCollider c) => colliders.Add(c);
    internal void RemoveCollider(BoxCollider c) => colliders.Remove(c);

    internal void AddBody(Rigidbody b)
    {
        bodies.Add(b);
        snapshotStale = true;
    }

    internal void RemoveBody(Rigidbody b)
    {
        if (bodies.Remove(b)) snapshotStale = true;
    }

    internal void Step(float delta)
    {
        int moving = 0;
        foreach (var b in Snapshot())
        {
            var o = b.GameObject;
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            b.Integrate(delta, Gravity);
            if (b.IsMoving) moving++;
        }
        MovingCount = moving;
    }

    private Rigidbody[] Snapshot()
    {
        if (snapshotStale)
        {
            snapshot = bodies.ToArray();
            snapshotStale = false;
        }
        return snapshot;
    }
}
