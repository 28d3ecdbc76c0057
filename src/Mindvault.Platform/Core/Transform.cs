/*
 * Stores a local pose and parent link for each object and derives world values from them on
 * demand. A change to the pose or the parent goes through Invalidate, which marks the whole
 * subtree dirty; LocalToWorld then rebuilds its matrix on the next read, pulling in the parent's.
 * Rotation and LossyScale are not cached and walk up the parents on each read. SetParent also
 * keeps the scene's root list in step, since an object is either in a parent's child list or a
 * root of its scene.
 */
using System.Numerics;

namespace Mindvault.Platform;

/// <summary>Position, rotation and scale of an object relative to its parent; world values derived.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    /// <summary>
    /// A clean transform has clean ancestors, because rebuilding reads the parent's matrix and
    /// Invalidate reaches every descendant.
    /// </summary>
    private bool worldDirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    /// <summary>Bumped on every change of this transform or an ancestor; renderers compare it.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        // Writing an equal value changes nothing, so Version and the change tracker do not report
        // a false change.
        set { if (localPosition != value) { localPosition = value; Invalidate(); } }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { if (localRotation != value) { localRotation = value; Invalidate(); } }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { if (localScale != value) { localScale = value; Invalidate(); } }
    }

    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(localRotation);
        set => LocalRotation = Angles.Euler(value);
    }

    public Vector3 Position
    {
        get => Parent == null ? localPosition : Vector3.Transform(localPosition, Parent.LocalToWorld);
        set => LocalPosition = Parent == null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        // Quaternion products apply the right factor first, so the local turn comes before the
        // parent's; the matrices below are multiplied in the opposite order.
        get => Parent == null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.Euler(value);
    }

    /// <summary>The scale in world space, ignoring skew from rotated parents.</summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Row-vector matrix: world = local * LocalToWorld.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix4x4.CreateScale(localScale)
                            * Matrix4x4.CreateFromQuaternion(localRotation)
                            * Matrix4x4.CreateTranslation(localPosition);
                worldMatrix = Parent == null ? local : local * Parent.LocalToWorld;
                worldDirty = false;
            }
            return worldMatrix;
        }
    }

    /// <summary>
    /// Inverts anew on each read. A matrix without an inverse, as when one scale axis is 0, gives
    /// the identity, so points then pass through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    /// <summary>
    /// Uses the rotation alone, so position and scale have no effect and the length is kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void Translate(Vector3 delta) => Position += delta;
    /// <summary>
    /// Multiplying on the right turns about the object's own axes, whereas Translate moves along
    /// world axes.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * Angles.Euler(eulerDegrees);

    /// <summary>Turns the object so its forward axis points at a world point.</summary>
    public void LookAt(Vector3 target)
    {
        var dir = target - Position;
        // Closer than about 1e-6 units there is no usable direction, so the rotation stays as it
        // is.
        if (dir.LengthSquared() < 1e-12f) return;
        dir = Vector3.Normalize(dir);
        // A positive turn about X tips +Z downwards, hence the minus. The clamp keeps a rounding
        // error past 1 from giving NaN. For a target straight along +X, pitch is 0 and yaw is 90
        // degrees.
        float pitch = -MathF.Asin(System.Math.Clamp(dir.Y, -1f, 1f));
        float yaw = MathF.Atan2(dir.X, dir.Z);
        // Pitch is applied first, then yaw, so no roll is added.
        Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch);
    }

    /// <summary>Moves this transform under a new parent (null: to the scene root).</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        // The walk starts at the new parent itself, so parenting an object to itself throws too,
        // before anything has changed.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("an object cannot become its own descendant");

        // Read before the links change, because these values are derived through the old parent.
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        Parent?.children.Remove(this);
        // Parent is still the old one here: only an object that was a root has to leave the
        // scene's root list.
        if (Parent == null) GameObject.Scene?.RemoveRoot(GameObject);
        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            GameObject.MoveToScene(parent.GameObject.Scene);
        }
        else
        {
            GameObject.Scene?.AddRoot(GameObject);
        }
        if (keepWorldPose)
        {
            // Writes the fields directly, so the subtree is invalidated once below and not three
            // times. Without keepWorldPose the local values stay and the object may jump in the
            // world.
            localPosition = parent == null ? pos : Vector3.Transform(pos, parent.WorldToLocal);
            localRotation = parent == null ? rot : Quaternion.Inverse(parent.Rotation) * rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            // World scale 6 under a parent of scale 2 gives local scale 3. Where the parent's
            // scale is nearly 0, Div returns the world scale undivided.
            localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        Invalidate();
        GameObject.OnHierarchyChanged();
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        // Clamped after the removal, when the list is one shorter: with three children, index 5
        // becomes 2, the last place.
        Parent.children.Insert(System.Math.Clamp(index, 0, Parent.children.Count), this);
    }

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Takes the first child of that name and never backtracks: for "a/b" with two children
            // a, a b under the second is not found.
            foreach (var c in current.children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Any descendant by name, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.GameObject.Name == name) return c;
            // A child's whole subtree is searched before its next sibling, so a deep match can win
            // over a direct child further on.
            var found = c.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Leaves the child's Parent set, so during destruction its callbacks can still read world
    /// values.
    /// </summary>
    internal void RemoveChildInternal(Transform child) => children.Remove(child);

    private void Invalidate()
    {
        worldDirty = true;
        Version++;
        ChangeTracker.Mark();
        // Does not stop at children that are already dirty, as their Version must rise with each
        // change.
        foreach (var c in children) c.Invalidate();
    }

    internal void CopyLocalPoseFrom(Transform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        Invalidate();
    }
}
