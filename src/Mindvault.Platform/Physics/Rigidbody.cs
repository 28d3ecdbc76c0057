using System.Numerics;

namespace Mindvault.Platform;

/// <summary>
/// A body moved by the world's integrator: gravity, forces, drag and spin. Velocity is in world
/// units per second; AngularVelocity is a world-space axis whose length is radians per second.
/// Bodies do not collide with each other or with colliders.
/// </summary>
public sealed class Rigidbody : Component
{
    private const float SleepSpeedSquared = 1e-8f;

    private Vector3 velocity;
    private Vector3 angularVelocity;
    private float mass = 1f;
    private Vector3 pendingAcceleration;
    private Vector3 pendingAngularAcceleration;

    public float Mass
    {
        get => mass;
        set => mass = value > 1e-6f && float.IsFinite(value) ? value : 1e-6f;
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>Kinematic bodies are moved by code only; the integrator leaves them alone.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>In local space; forces applied away from it make the body spin, and it turns about it.</summary>
    public Vector3 CenterOfMass { get; set; }

    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Kept for scenes that ask for it; with no contacts there is nothing to pass through.</summary>
    public bool ContinuousDetection { get; set; }

    /// <summary>A resting body with no gravity and no force sleeps until something moves it.</summary>
    public bool IsSleeping { get; private set; }

    public Vector3 Velocity
    {
        get => velocity;
        set { velocity = value; WakeUp(); }
    }

    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set { angularVelocity = value; WakeUp(); }
    }

    public Vector3 WorldCenterOfMass => Transform.TransformPoint(CenterOfMass);

    public void WakeUp() => IsSleeping = false;

    public void Sleep()
    {
        velocity = angularVelocity = Vector3.Zero;
        pendingAcceleration = pendingAngularAcceleration = Vector3.Zero;
        IsSleeping = true;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: pendingAcceleration += force / mass; break;
            case ForceMode.Acceleration: pendingAcceleration += force; break;
            case ForceMode.Impulse: velocity += force / mass; break;
            case ForceMode.VelocityChange: velocity += force; break;
        }
        WakeUp();
    }

    /// <summary>A force at a world point: besides pushing, it turns the body about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !IsFinite(torque)) return;
        switch (mode)
        {
            case ForceMode.Force: pendingAngularAcceleration += ApplyInverseInertia(torque); break;
            case ForceMode.Acceleration: pendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: angularVelocity += ApplyInverseInertia(torque); break;
            case ForceMode.VelocityChange: angularVelocity += torque; break;
        }
        WakeUp();
    }

    /// <summary>
    /// A push away from an explosion centre, fading linearly to nothing at the radius (a radius of
    /// zero reaches everywhere). A positive upwards modifier moves the centre down, so bodies lift.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var centre = WorldCenterOfMass;
        var origin = position - new Vector3(0f, upwardsModifier, 0f);
        float distance = Vector3.Distance(centre, position);
        if (radius > 0f && distance > radius) return;
        float falloff = radius > 0f ? 1f - distance / radius : 1f;
        var away = centre - origin;
        if (away.LengthSquared() < 1e-12f) away = Vector3.UnitY;
        AddForce(Vector3.Normalize(away) * (force * falloff), mode);
    }

    internal override void Attached() => GameObject.World.Bodies.AddBody(this);
    internal override void Detach() => GameObject.World.Bodies.RemoveBody(this);

    /// <summary>Semi-implicit Euler: velocities first, then the pose from the new velocities.</summary>
    internal void Integrate(float delta, Vector3 gravity)
    {
        if (IsKinematic || IsSleeping || delta <= 0f) return;
        var acceleration = pendingAcceleration + (UseGravity ? gravity : Vector3.Zero);
        bool pushed = acceleration != Vector3.Zero || pendingAngularAcceleration != Vector3.Zero;
        velocity = (velocity + acceleration * delta) / (1f + MathF.Max(0f, Drag) * delta);
        angularVelocity = (angularVelocity + pendingAngularAcceleration * delta) / (1f + MathF.Max(0f, AngularDrag) * delta);
        pendingAcceleration = pendingAngularAcceleration = Vector3.Zero;

        if (!pushed && velocity.LengthSquared() < SleepSpeedSquared && angularVelocity.LengthSquared() < SleepSpeedSquared)
        {
            Sleep();
            return;
        }
        Move(delta);
    }

    internal bool IsMoving => !IsKinematic && !IsSleeping && (velocity != Vector3.Zero || angularVelocity != Vector3.Zero);

    /// <summary>Carries the centre of mass along the velocity and turns the body about it.</summary>
    private void Move(float delta)
    {
        var t = Transform;
        var centre = WorldCenterOfMass;
        var offset = t.Position - centre;
        var nextCentre = centre + velocity * delta;
        float angle = angularVelocity.Length() * delta;
        if (angle > 0f)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(angularVelocity), angle);
            t.Rotation = Quaternion.Normalize(turn * t.Rotation);
            offset = Vector3.Transform(offset, turn);
        }
        t.Position = nextCentre + offset;
    }

    /// <summary>
    /// Turns a torque into an angular acceleration through a solid box inertia: the box of the
    /// object's collider (a unit cube without one) at the object's world scale.
    /// </summary>
    private Vector3 ApplyInverseInertia(Vector3 torque)
    {
        var box = GetComponent<BoxCollider>()?.Size ?? Vector3.One;
        var size = Vector3.Abs(box * Transform.LossyScale);
        var inertia = mass / 12f * new Vector3(
            size.Y * size.Y + size.Z * size.Z,
            size.X * size.X + size.Z * size.Z,
            size.X * size.X + size.Y * size.Y);
        var rotation = Transform.Rotation;
        var local = Vector3.Transform(torque, Quaternion.Inverse(rotation));
        local = new Vector3(Div(local.X, inertia.X), Div(local.Y, inertia.Y), Div(local.Z, inertia.Z));
        return Vector3.Transform(local, rotation);
    }

    private static float Div(float a, float b) => b > 1e-12f ? a / b : 0f;

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
