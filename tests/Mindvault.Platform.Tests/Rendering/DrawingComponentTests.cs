/*
 * Checks the components that put things on screen: cloned renderers, change tracking, atlas cells
 * and particle bursts. Where a world is needed, each test makes its own runner and objects. The
 * burst tests set the properties first, call Play, step frames, and then read the particles by
 * index.
 */
using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Platform.Tests.Rendering;

public class DrawingComponentTests
{
    [Fact]
    public void A_cloned_renderer_has_its_own_material()
    {
        var run = new HeadlessRunner();
        var template = new GameObject(run.World, "Tile");
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.Material.Color = Color.Red;

        var copy = template.Clone().GetComponent<MeshRenderer>()!;
        // The clone starts with a material of its own, so recolouring it leaves the template red.
        // The mesh is shared, not copied.
        copy.Material.Color = Color.Blue;
        copy.Material.TextureOffset = new Vector2(0.5f, 0);

        Assert.Equal(Color.Red, renderer.Material.Color);
        Assert.Equal(Vector2.Zero, renderer.Material.TextureOffset);
        Assert.Same(renderer.Mesh, copy.Mesh);
    }

    [Fact]
    public void Visible_changes_bump_the_stamp_and_equal_values_do_not()
    {
        var run = new HeadlessRunner();
        var text = new GameObject(run.World, "Label").AddComponent<TextMesh>();
        text.Text = "Ход";
        // Taken after the first text is set. Setting the same text again, or white, which the
        // label already has, must leave the static counter alone; black must change it.
        int stamp = ChangeTracker.Stamp;
        text.Text = "Ход";
        text.Color = Color.White;
        Assert.Equal(stamp, ChangeTracker.Stamp);
        text.Color = Color.Black;
        Assert.NotEqual(stamp, ChangeTracker.Stamp);
    }

    [Fact]
    public void Atlas_cell_zero_is_the_top_left_of_the_picture()
    {
        var m = new Material();
        m.SetAtlasCell(column: 0, row: 0, columns: 4, rows: 2);
        // Scale is one cell, 1/4 by 1/2. Texture y runs upward while rows count down from the top,
        // so row 0 starts at 1 - 1/2 = 0.5 and row 1 at 0. Column 3 starts at 3/4.
        Assert.Equal(new Vector2(0.25f, 0.5f), m.TextureScale);
        Assert.Equal(new Vector2(0f, 0.5f), m.TextureOffset);
        m.SetAtlasCell(3, 1, 4, 2);
        Assert.Equal(new Vector2(0.75f, 0f), m.TextureOffset);
    }

    [Fact]
    public void A_burst_flies_from_where_it_was_played_and_ends_by_itself()
    {
        var run = new HeadlessRunner();
        var obj = new GameObject(run.World, "Burst");
        obj.Transform.Position = new Vector3(1, 2, 3);
        var burst = obj.AddComponent<ParticleBurst>();
        burst.Count = 12;
        burst.Lifetime = 0.5f;
        burst.Seed = 7;
        burst.Spread = 30f;
        // Without gravity the particles fly straight, so the cone check below still holds after
        // several frames.
        burst.Gravity = 0f;
        burst.Play();
        Assert.True(burst.IsAlive);

        run.Frames(6);
        obj.Transform.Position = Vector3.Zero; // moving the emitter afterwards leaves the burst where it was
        for (int i = 0; i < burst.Count; i++)
        {
            Assert.True(burst.TryGetParticle(i, out var p));
            var offset = p.Position - new Vector3(1, 2, 3);
            Assert.True(offset.Y > 0, "particles leave along the up axis");
            // Spread is the angle from the axis to the cone's edge: at 30 degrees, the upward part
            // must be at least cos 30° ≈ 0.866 of the distance flown.
            Assert.True(offset.Y >= offset.Length() * MathF.Cos(30f * MathF.PI / 180f) - 1e-4f, "inside the cone");
        }
        // Valid indices run from 0 to Count - 1, so 12 is refused by the return value, not by an
        // exception.
        Assert.False(burst.TryGetParticle(12, out _));

        // Together with the six frames above this passes the lifetime of 0.5. The burst then ends
        // without a stop call, and its particles can no longer be read.
        run.Advance(0.5);
        Assert.False(burst.IsAlive);
        Assert.False(burst.TryGetParticle(0, out _));
    }

    [Fact]
    public void The_same_seed_throws_the_same_pattern()
    {
        var run = new HeadlessRunner();
        var a = new GameObject(run.World, "A").AddComponent<ParticleBurst>();
        var b = new GameObject(run.World, "B").AddComponent<ParticleBurst>();
        // Both emitters stand in the same place and are stepped together, so equal seeds must give
        // equal particles in all their values.
        a.Seed = b.Seed = 42;
        a.Play();
        b.Play();
        run.Frames(3);
        for (int i = 0; i < a.Count; i++)
        {
            a.TryGetParticle(i, out var pa);
            b.TryGetParticle(i, out var pb);
            Assert.Equal(pa, pb);
        }
        // The seed is set before Play, which starts a fresh burst from it. Replaying both keeps
        // their ages equal, so the different position comes from the seed alone.
        b.Seed = 43;
        b.Play();
        a.Play();
        run.Frames(3);
        a.TryGetParticle(0, out var qa);
        b.TryGetParticle(0, out var qb);
        Assert.NotEqual(qa.Position, qb.Position);
    }
}
