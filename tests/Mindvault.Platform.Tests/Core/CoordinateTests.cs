/*
 * Fixes the conventions of the 3D math: which way the axes run, how Euler angles are applied and
 * where a world point lands on the screen. Forward is +z, up is +y, and angles in degrees turn
 * about z first, then x, then y. The camera tests project points through a tilted camera onto a
 * 1280 × 720 screen with its centre at (640, 360) and y growing upwards. The rotation tests turn
 * vectors with Angles.Euler and go back with Angles.ToEuler.
 */
using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Platform.Tests.Core;

public class CoordinateTests
{
    private readonly HeadlessRunner runner = new(width: 1280, height: 720);

    private Camera MakeMenuCamera()
    {
        var o = new GameObject(runner.World, "Main Camera") { Tag = "MainCamera" };
        o.Transform.Position = new Vector3(0f, -99.3f, -222f);
        o.Transform.Rotation = Angles.Euler(-23.5f, 0f, 0f);
        return o.AddComponent<Camera>();
    }

    [Fact]
    public void CameraBelowTheBoardLooksUpAtTheOrigin()
    {
        var camera = MakeMenuCamera();
        // The origin lies atan(99.3 / 222) above the horizon, a little more than the camera's 23.5° tilt.
        float aboveAxis = MathF.Atan2(99.3f, 222f) - 23.5f * MathF.PI / 180f;
        // The tangent of 30°, half the vertical view angle, spans the 360 pixels of half a screen.
        // Here 24.1° - 23.5° = 0.6°, and 360 × 0.0105 / 0.577 is about 6.5, so y is near 366.5.
        float expectedY = 360f + 360f * MathF.Tan(aboveAxis) / MathF.Tan(30f * MathF.PI / 180f);

        var screen = camera.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(640f, screen.X, 0.01f);
        Assert.Equal(expectedY, screen.Y, 0.05f);
        Assert.InRange(screen.Y - 360f, 5f, 8f);
        Assert.True(screen.Z > 0f);

        var ray = camera.ScreenPointToRay(new Vector2(640f, 360f));
        // The distance along the ray to its point nearest the origin, which holds only for a
        // direction of length 1. The camera is about 243 away, and 243 × sin 0.6° gives a miss of
        // about 2.5.
        float along = Vector3.Dot(-ray.Origin, ray.Direction);
        float miss = Vector3.Distance(ray.GetPoint(along), Vector3.Zero);
        Assert.InRange(miss, 2f, 3f);
    }

    [Fact]
    public void BoardTurnedSoItsXRunsLeftAndItsYFacesTheCamera()
    {
        var camera = MakeMenuCamera();
        var board = new GameObject(runner.World, "Board");
        // The 90° pitch takes local y to world +z and the half turn about y takes it on to -z,
        // towards the camera; local x ends up on world -x.
        board.Transform.Rotation = Angles.Euler(90f, 180f, 0f);

        var centre = camera.WorldToScreenPoint(board.Transform.Position);
        var alongX = camera.WorldToScreenPoint(board.Transform.TransformPoint(Vector3.UnitX * 10f));
        Assert.True(alongX.X < centre.X - 10f, $"local +x went to screen x {alongX.X}, centre {centre.X}");
        Assert.Equal(centre.Y, alongX.Y, 0.5f);

        var towardCamera = Vector3.Normalize(camera.Transform.Position - board.Transform.Position);
        // The direction to the camera is about (0, -0.41, -0.91), so its dot product with -z is
        // 0.91, just above the limit.
        Assert.True(Vector3.Dot(board.Transform.Up, towardCamera) > 0.9f);
    }

    public static TheoryData<float, float, float, float, float, float> Turns => new()
    {
        // Euler angles, then where forward (0, 0, 1) ends up.
        { 0f, 90f, 0f, 1f, 0f, 0f },
        { 0f, -90f, 0f, -1f, 0f, 0f },
        { 90f, 0f, 0f, 0f, -1f, 0f },
        { -90f, 0f, 0f, 0f, 1f, 0f },
        { 0f, 0f, 90f, 0f, 0f, 1f },
        // z first, then x, then y: pitch down, then turn right.
        { 90f, 90f, 0f, 0f, -1f, 0f },
        { 45f, 90f, 0f, 0.70710677f, -0.70710677f, 0f },
    };

    /// <summary>
    /// The row (90, 90, 0) tells the orders apart: turning about y before x would leave forward at
    /// (1, 0, 0).
    /// </summary>
    [Theory, MemberData(nameof(Turns))]
    public void EulerAnglesTurnForwardAsExpected(float x, float y, float z, float fx, float fy, float fz)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Angles.Euler(x, y, z));
        Assert.True(Vector3.Distance(new Vector3(fx, fy, fz), forward) < 1e-5f, $"forward became {forward}");
    }

    [Fact]
    public void PositiveAboutZTurnsRightIntoUp()
    {
        var right = Vector3.Transform(Vector3.UnitX, Angles.Euler(0f, 0f, 90f));
        Assert.True(Vector3.Distance(Vector3.UnitY, right) < 1e-5f, $"right became {right}");
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(336.5f, 0f, 0f)]
    [InlineData(45f, 180f, 270f)]
    [InlineData(300f, 359f, 1f)]
    [InlineData(89.5f, 10f, 20f)]
    public void EulerRoundTripKeepsTheAngles(float x, float y, float z)
    {
        // Angles come back as the same numbers here because they lie between 0 and 360 and the
        // pitch stops short of straight up or down; a tilt of -23.5 is therefore written as 336.5.
        var back = Angles.ToEuler(Angles.Euler(x, y, z));
        Assert.Equal(x, back.X, 0.05f);
        Assert.Equal(y, back.Y, 0.05f);
        Assert.Equal(z, back.Z, 0.05f);
    }

    [Theory]
    [InlineData(-23.5f, 0f, 0f)]
    [InlineData(90f, 180f, 0f)]
    [InlineData(-90f, 30f, 60f)]
    [InlineData(120f, 45f, 10f)]
    public void EulerRoundTripKeepsTheRotation(float x, float y, float z)
    {
        // The numbers may come back different here: at a pitch of ±90° y and z turn about the same
        // line, and 120° can also be written with a pitch below 90°. So the rotations are
        // compared, not the angles.
        var q = Angles.Euler(x, y, z);
        var again = Angles.Euler(Angles.ToEuler(q));
        Assert.True(Angles.Angle(q, again) < 0.05f, $"{Angles.ToEuler(q)} differs");
    }
}
