/*
 * Follows one queued click through three frames and records the pointer state after each. The
 * runner's backend holds the player's real pointer, which the click covers without changing.
 */
using System.Numerics;

namespace Mindvault.Platform.Tests.Headless;

/// <summary>The keyboard's click laid over the pointer: pressed and released at its point in two frames, and never taken for a mouse move.</summary>
public sealed class QueuedClickTests
{
    [Fact]
    public void A_queued_click_presses_then_releases_at_its_point_and_the_players_pointer_comes_back_unmoved()
    {
        var runner = new HeadlessRunner();
        var input = runner.World.Input;
        runner.Backend.Pointer = new Vector2(10, 20);
        runner.Frame();
        Assert.True(input.PointerMoved);
        // A second frame at the same place clears PointerMoved, so a later true could only come
        // from the click.
        runner.Frame();
        Assert.False(input.PointerMoved);

        var point = new Vector2(300, 400);
        input.QueueClick(point);
        var frames = new List<(Vector2 Pointer, bool Pressed, bool Held, bool Released, bool Moved)>();
        for (int i = 0; i < 3; i++)
        {
            runner.Frame();
            frames.Add((input.PointerPosition, input.PrimaryPressed, input.PrimaryHeld, input.PrimaryReleased, input.PointerMoved));
        }

        // Pressed and held in the first frame, released and no longer held in the second, both at
        // the queued point. The third shows the real pointer again, and neither jump counts as a
        // move.
        Assert.Equal((point, true, true, false, false), frames[0]);
        Assert.Equal((point, false, false, true, false), frames[1]);
        Assert.Equal((new Vector2(10, 20), false, false, false, false), frames[2]);
    }
}
