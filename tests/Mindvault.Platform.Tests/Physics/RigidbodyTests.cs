/*
 * Checks how bodies answer to gravity, pushes, explosions and rest. Tests create bodies without
 * colliders, push them, and step the runner at 60 frames a second, where each frame is one physics
 * step. Impulse and VelocityChange show in the velocity right after the call, so some checks need
 * no frame, while positions move only when frames run. Gravity belongs to the world's Bodies, and
 * the tests that need exact speeds switch it off or set it first.
 */
using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Platform.Tests.Physics;

public class RigidbodyTests
{
    private const float Step = 1f / 60f;
    private readonly HeadlessRunner runner = new(step: Step);

    private Rigidbody Body(string name, Vector3 position)
    {
        var o = new GameObject(runner.World, name);
        o.Transform.Position = position;
        return o.AddComponent<Rigidbody>();
    }

    private void RunSeconds(float seconds)
    {
        // Rounded, because the float division can land just under a whole number and a plain cast
        // would then lose a frame. 0.1 seconds gives 6 frames.
        runner.Frames((int)MathF.Round(seconds / Step));
    }

    [Fact]
    public void GravityDropsHalfGTSquaredInOneSecond()
    {
        runner.World.Bodies.Gravity = new Vector3(0f, -200f, 0f);
        var body = Body("Falling", new Vector3(0f, 100f, 0f));
        RunSeconds(1f);
        // Each step first adds 200/60 to the speed and then moves by it, so 60 steps fall 200 ×
        // 1830 / 3600 ≈ 101.67 instead of the exact 100.
        float fallen = 100f - body.Transform.Position.Y;
        // Semi-implicit Euler overshoots by at most one step of the final speed.
        Assert.InRange(fallen, 100f, 100f + 200f * Step);
        Assert.Equal(-200f, body.Velocity.Y, 0.01f);
        Assert.Equal(1, runner.World.Bodies.MovingCount);
    }

    [Fact]
    public void KinematicAndInactiveBodiesStayPut()
    {
        var kinematic = Body("Kinematic", Vector3.Zero);
        kinematic.IsKinematic = true;
        // A kinematic body ignores even a direct velocity change. Neither it nor the inactive body
        // is counted as moving.
        kinematic.AddForce(new Vector3(5f, 0f, 0f), ForceMode.VelocityChange);
        var hidden = Body("Hidden", Vector3.One);
        hidden.GameObject.SetActive(false);
        RunSeconds(0.5f);
        Assert.Equal(Vector3.Zero, kinematic.Transform.Position);
        Assert.Equal(Vector3.One, hidden.Transform.Position);
        Assert.Equal(0, runner.World.Bodies.MovingCount);
    }

    [Fact]
    public void ForceModesScaleByMassAndStep()
    {
        runner.World.Bodies.Gravity = Vector3.Zero;
        // With mass 2 and a push of 10, the expected speeds are about 0.083, 0.167, 5 and 10:
        // Force and Impulse divide by mass, Force and Acceleration scale by the step.
        var cases = new (ForceMode mode, float expectedSpeed)[]
        {
            (ForceMode.Force, 10f * Step / 2f),
            (ForceMode.Acceleration, 10f * Step),
            (ForceMode.Impulse, 10f / 2f),
            (ForceMode.VelocityChange, 10f),
        };
        var bodies = cases.Select(c =>
        {
            var b = Body(c.mode.ToString(), Vector3.Zero);
            b.Mass = 2f;
            b.Drag = 0f;
            return b;
        }).ToArray();
        runner.Frame();
        for (int i = 0; i < cases.Length; i++) bodies[i].AddForce(new Vector3(10f, 0f, 0f), cases[i].mode);
        // The push is given once, and three steps follow. Force and Acceleration must act in one
        // of them only; if they stayed on, the speeds would be three times as high.
        runner.Frames(3);
        for (int i = 0; i < cases.Length; i++)
            Assert.True(MathF.Abs(bodies[i].Velocity.X - cases[i].expectedSpeed) < 1e-4f, $"{cases[i].mode}: {bodies[i].Velocity.X}");
    }

    [Fact]
    public void ExplosionPushesAwayAndUpAndFadesWithDistance()
    {
        runner.World.Bodies.Gravity = Vector3.Zero;
        var close = Body("Close", new Vector3(1f, 0f, 0f));
        var farther = Body("Farther", new Vector3(-3f, 0f, 0f));
        var outside = Body("Outside", new Vector3(0f, 0f, 20f));
        // The third body is 20 away, beyond the radius of 10, and gets nothing. The upward
        // modifier tilts the push without adding to it: the close body's total speed is still 90.
        foreach (var b in new[] { close, farther, outside })
            b.AddExplosionForce(100f, Vector3.Zero, radius: 10f, upwardsModifier: 1f, ForceMode.Impulse);

        Assert.True(close.Velocity.X > 0f && close.Velocity.Y > 0f, $"close: {close.Velocity}");
        Assert.True(farther.Velocity.X < 0f && farther.Velocity.Y > 0f, $"farther: {farther.Velocity}");
        Assert.True(close.Velocity.Length() > farther.Velocity.Length());
        Assert.Equal(Vector3.Zero, outside.Velocity);
        // Distance 1 of radius 10 keeps 90% of the push.
        Assert.Equal(90f, close.Velocity.Length(), 0.01f);
    }

    [Fact]
    public void ForceAwayFromTheCentreOfMassSpinsTheBody()
    {
        runner.World.Bodies.Gravity = Vector3.Zero;
        var centred = Body("Centred", Vector3.Zero);
        var offset = Body("Offset", new Vector3(5f, 0f, 0f));
        // In local space, so the centre lies at world x 4.5 while the object's origin is at 5.
        // Pushing at the origin gives an arm of (0.5, 0, 0), and its cross product with (0, 0, 2)
        // is (0, -1, 0). The centred body has no arm and so no spin.
        offset.CenterOfMass = new Vector3(-0.5f, 0f, 0f);
        runner.Frame();
        var push = new Vector3(0f, 0f, 2f);
        foreach (var b in new[] { centred, offset }) b.AddForceAtPosition(push, b.Transform.Position, ForceMode.Impulse);

        Assert.Equal(Vector3.Zero, centred.AngularVelocity);
        // Pushing forward at a point right of the centre turns the body to the left: a negative turn about y.
        Assert.True(offset.AngularVelocity.Y < 0f, $"spin {offset.AngularVelocity}");
        runner.Frames(10);
        Assert.True(Angles.Angle(Quaternion.Identity, offset.Transform.Rotation) > 1f);
        Assert.Equal(Quaternion.Identity, centred.Transform.Rotation);
        // The centre of mass travels straight; the object's origin swings about it.
        var centre = offset.WorldCenterOfMass;
        // The push was along z, so the centre keeps x 4.5 as the body turns, while the origin
        // leaves x 5.
        Assert.Equal(4.5f, centre.X, 1e-3f);
        Assert.NotEqual(5f, offset.Transform.Position.X, 1e-3f);
    }

    [Fact]
    public void RestingBodyWithoutGravitySleepsAndWakesWhenPushed()
    {
        var body = Body("Resting", Vector3.Zero);
        body.UseGravity = false;
        // Six frames at rest are enough to fall asleep, and a sleeping body drops out of
        // MovingCount. The push must wake it and move it within a single frame.
        RunSeconds(0.1f);
        Assert.True(body.IsSleeping);
        Assert.Equal(0, runner.World.Bodies.MovingCount);
        body.AddForce(Vector3.UnitX, ForceMode.VelocityChange);
        runner.Frame();
        Assert.False(body.IsSleeping);
        Assert.Equal(1, runner.World.Bodies.MovingCount);
        Assert.True(body.Transform.Position.X > 0f);
    }
}
