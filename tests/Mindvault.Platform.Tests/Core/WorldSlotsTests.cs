/*
 * Checks that a world's slots keep one object per type, apart from other worlds' slots. Worlds
 * come from separate headless runners, so a shared slot would show up as a wrong `Session`. One
 * test fills slots through a counting factory, the other with `Set`.
 */
using Mindvault.Platform;

namespace Mindvault.Platform.Tests.Core;

public class WorldSlotsTests
{
    private sealed class Session(World world)
    {
        public World World { get; } = world;
    }

    private static World NewWorld() => new HeadlessRunner().World;

    [Fact]
    public void Each_world_makes_and_keeps_its_own_object_of_a_type()
    {
        var first = NewWorld();
        var second = NewWorld();
        int made = 0;
        Session Make(World w)
        {
            made++;
            return new Session(w);
        }

        var a = first.Slots.GetOrAdd(Make);
        Assert.Same(a, first.Slots.GetOrAdd(Make));
        Assert.Same(first, a.World);
        var b = second.Slots.GetOrAdd(Make);
        Assert.NotSame(a, b);
        Assert.Same(second, b.World);
        // Three `GetOrAdd` calls ran the factory twice, because the repeat call found its slot
        // filled.
        Assert.Equal(2, made);
        Assert.Null(NewWorld().Slots.Find<Session>());
    }

    [Fact]
    public void A_set_object_is_found_until_it_is_cleared_and_clearing_another_leaves_it()
    {
        var world = NewWorld();
        var held = new Session(world);
        world.Slots.Set(held);
        Assert.Same(held, world.Slots.Find<Session>());

        // `Clear` goes by the object, not by its type alone.
        world.Slots.Clear(new Session(world));
        Assert.Same(held, world.Slots.Find<Session>());

        world.Slots.Clear(held);
        Assert.Null(world.Slots.Find<Session>());

        world.Slots.Set(held);
        world.Slots.Set<Session>(null);
        Assert.Null(world.Slots.Find<Session>());
    }
}
