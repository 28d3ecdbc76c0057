/*
 * Checks when IdleGate asks for a frame. The gate remembers the stamp and size it last drew, so
 * both tests first let it draw once and then read its answers to later calls. Order matters: a
 * call that is granted becomes what the next one is compared with.
 */
using Mindvault.Platform.Raylib;

namespace Mindvault.Platform.Raylib.Tests;

/// <summary>A frame is drawn only when what it would show changed.</summary>
public class IdleGateTests
{
    private static readonly (int, int) Size = (1280, 720);

    [Theory]
    [InlineData("nothing changed (the pointer merely moved)", 7, false, 1280, false, false)]
    [InlineData("something visible changed", 8, false, 1280, false, true)]
    [InlineData("an animation runs", 7, true, 1280, false, true)]
    [InlineData("the window changed size", 7, false, 1024, false, true)]
    [InlineData("the window lost its picture", 7, false, 1280, true, true)]
    public void After_a_drawn_frame_draws_again_only_for_a_change(string what, int stamp, bool busy, int width, bool exposed, bool drawn)
    {
        var gate = new IdleGate();
        Assert.True(gate.ShouldDraw(7, busy: false, Size, exposed: false), "the first frame");
        // Stamp 7 and width 1280 repeat the first call; every later row changes a single input,
        // which must be enough alone.
        Assert.True(drawn == gate.ShouldDraw(stamp, busy, (width, 720), exposed), what);
    }

    [Fact]
    public void A_change_is_drawn_once_and_an_invalidated_gate_draws_once_more()
    {
        var gate = new IdleGate();
        gate.ShouldDraw(1, false, Size, false);
        Assert.True(gate.ShouldDraw(2, false, Size, false));
        Assert.False(gate.ShouldDraw(2, false, Size, false));
        // Stamp 2 was refused just before, so the next draw can come from Invalidate alone.
        gate.Invalidate();
        Assert.True(gate.ShouldDraw(2, false, Size, false));
        Assert.False(gate.ShouldDraw(2, false, Size, false));
    }
}
