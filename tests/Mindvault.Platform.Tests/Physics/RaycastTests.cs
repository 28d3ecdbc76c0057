/*
 * Checks which box a ray hits and the distance, point and normal it reports. Box places unit
 * colliders in the runner's world, and the tests cast through them, mostly along the shared ray
 * that starts at z -10. For that ray the distance to a face is its z plus 10. No frame is run, so
 * changes to transforms, layers and components must reach the raycast at once.
 */
using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Platform.Tests.Physics;

public class RaycastTests
{
    private readonly HeadlessRunner runner = new();
    private static readonly Ray AlongZ = new(new Vector3(0f, 0f, -10f), Vector3.UnitZ);

    /// <summary>
    /// A missing scale means one and a missing rotation means none; euler is in degrees.
    /// </summary>
    private BoxCollider Box(string name, Vector3 position, Vector3? scale = null, Vector3? euler = null)
    {
        var o = new GameObject(runner.World, name);
        o.Transform.Position = position;
        o.Transform.LocalScale = scale ?? Vector3.One;
        o.Transform.Rotation = Angles.Euler(euler ?? Vector3.Zero);
        return o.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Compares by distance, since rotated boxes give points and normals with rounding errors.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void NearestOfSeveralBoxesWins()
    {
        // The far box is made first, so creation order can't pass for nearness. The near box has
        // its front face at 5 - 0.5 = 4.5, hence the distance 14.5, and the box at x 3 is missed.
        Box("Far", new Vector3(0f, 0f, 20f));
        Box("Near", new Vector3(0f, 0f, 5f));
        Box("Aside", new Vector3(3f, 0f, 0f));

        Assert.True(Mindvault.Platform.Physics.Raycast(runner.World, AlongZ, out var hit));
        Assert.Equal("Near", hit.GameObject.Name);
        Assert.Equal(14.5f, hit.Distance, 1e-4f);
        Near(new Vector3(0f, 0f, 4.5f), hit.Point);
        Near(-Vector3.UnitZ, hit.Normal);

        var all = Mindvault.Platform.Physics.RaycastAll(runner.World, AlongZ);
        // RaycastAll returns its hits sorted from near to far.
        Assert.Equal(new[] { "Near", "Far" }, all.Select(h => h.GameObject.Name));
    }

    /// <summary>
    /// The box stands at z 10 in all rows. In the 45° row its front edge is at 10 - 0.7071 =
    /// 9.2929, and a ray 0.2 beside it meets the slanted face 0.2 later, at 9.4929. In the last row
    /// the local y points at the ray, so half of 0.5 is taken off: 9.75.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3, float, Vector3, Vector3> Oriented => new()
    {
        // box scale, box rotation, ray origin, ray direction -> distance, point, normal
        // Turned a quarter about y, the long local x lies along world z (from 8 to 12).
        { new Vector3(4f, 1f, 1f), new Vector3(0f, 90f, 0f), new Vector3(0f, 0f, 0f), Vector3.UnitZ, 8f, new Vector3(0f, 0f, 8f), -Vector3.UnitZ },
        { new Vector3(4f, 1f, 1f), new Vector3(0f, 90f, 0f), new Vector3(-5f, 0f, 11.5f), Vector3.UnitX, 4.5f, new Vector3(-0.5f, 0f, 11.5f), -Vector3.UnitX },
        // Turned 45° about y, a ray right of centre meets the face whose normal is (0.707, 0, -0.707).
        { Vector3.One, new Vector3(0f, 45f, 0f), new Vector3(0.2f, 0f, 0f), Vector3.UnitZ, 9.4929f, new Vector3(0.2f, 0f, 9.4929f), new Vector3(0.70710677f, 0f, -0.70710677f) },
        // Squashed in y and tipped about x: the top face tilts toward the ray.
        { new Vector3(1f, 0.5f, 1f), new Vector3(-90f, 0f, 0f), new Vector3(0f, 0f, 0f), Vector3.UnitZ, 9.75f, new Vector3(0f, 0f, 9.75f), -Vector3.UnitZ },
    };

    [Theory, MemberData(nameof(Oriented))]
    public void OrientedBoxesReportWorldPointAndNormal(Vector3 scale, Vector3 euler, Vector3 origin, Vector3 direction,
        float distance, Vector3 point, Vector3 normal)
    {
        Box("Box", new Vector3(0f, 0f, 10f), scale, euler);
        // The direction is three times unit length, yet the distance must come back in world
        // units: 9.75, not 3.25.
        Assert.True(Mindvault.Platform.Physics.Raycast(runner.World, new Ray(origin, direction * 3f), out var hit));
        Assert.Equal(distance, hit.Distance, 1e-3f);
        Near(point, hit.Point);
        Near(normal, hit.Normal);
    }

    /// <summary>
    /// Each case takes the near box out of play in a different way. The far box stays hittable, so
    /// the ray must go on to it and not merely report a miss.
    /// </summary>
    [Theory]
    [InlineData("disabled")]
    [InlineData("inactive")]
    [InlineData("inactive parent")]
    [InlineData("ignore layer")]
    [InlineData("masked out")]
    [InlineData("pending destroy")]
    [InlineData("ray starts inside")]
    public void BoxesThatMayNotBeHitLetTheRayThrough(string why)
    {
        var parent = new GameObject(runner.World, "Parent");
        var near = Box("Near", new Vector3(0f, 0f, 5f));
        near.Transform.SetParent(parent.Transform);
        Box("Far", new Vector3(0f, 0f, 20f));
        var ray = AlongZ;
        // All bits are set, so layer 2 is skipped by the raycast itself, even when the mask
        // includes it. The "masked out" case clears bit 5 alone, which leaves the far box's layer
        // in.
        int mask = ~0;
        switch (why)
        {
            case "disabled": near.Enabled = false; break;
            case "inactive": near.GameObject.SetActive(false); break;
            case "inactive parent": parent.SetActive(false); break;
            case "ignore layer": near.GameObject.Layer = 2; break;
            case "masked out": near.GameObject.Layer = 5; mask = ~(1 << 5); break;
            // Destroy only takes effect at the end of a frame and none is run here, so the raycast
            // has to skip objects already marked.
            case "pending destroy": GameObject.Destroy(near.GameObject); break;
            // The ray starts at the centre of the near box; a box that contains the origin is not
            // hit from within.
            case "ray starts inside": ray = new Ray(new Vector3(0f, 0f, 5f), Vector3.UnitZ); break;
        }
        Assert.True(Mindvault.Platform.Physics.Raycast(runner.World, ray, out var hit, layerMask: mask));
        Assert.Equal("Far", hit.GameObject.Name);
    }

    [Fact]
    public void MaxDistanceLimitsTheHit()
    {
        Box("Near", new Vector3(0f, 0f, 5f));
        // The limit is inclusive: the face is at 14.5, so 14.5 hits and 14 falls short.
        Assert.True(Mindvault.Platform.Physics.Raycast(runner.World, AlongZ, out _, maxDistance: 14.5f));
        Assert.False(Mindvault.Platform.Physics.Raycast(runner.World, AlongZ, out _, maxDistance: 14f));
    }

    [Fact]
    public void DestroyedAndRemovedCollidersAreGone()
    {
        var a = Box("A", new Vector3(0f, 0f, 5f));
        var b = Box("B", new Vector3(0f, 0f, 8f));
        // Two ways out of the raycast, destroying the whole object and removing just the collider.
        // Both must work without a frame in between.
        GameObject.DestroyNow(a.GameObject);
        b.GameObject.RemoveComponent(b);
        Assert.False(Mindvault.Platform.Physics.Raycast(runner.World, AlongZ, out _));
    }

    [Fact]
    public void ClonedCollidersCanBeHit()
    {
        var template = Box("Tile", new Vector3(0f, 0f, 50f));
        // The depth of 2 shows that the clone takes over Size: its front face is at 5 - 1 = 4,
        // distance 14. With the default size it would be 14.5.
        template.Size = new Vector3(1f, 1f, 2f);
        var copy = template.GameObject.Clone();
        copy.Transform.Position = new Vector3(0f, 0f, 5f);
        Assert.True(Mindvault.Platform.Physics.Raycast(runner.World, AlongZ, out var hit));
        Assert.Same(copy, hit.GameObject);
        Assert.Equal(14f, hit.Distance, 1e-4f);
    }
}
