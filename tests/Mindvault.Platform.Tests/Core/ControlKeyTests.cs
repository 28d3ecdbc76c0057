using Mindvault.Platform;

namespace Mindvault.Platform.Tests.Core;

/// <summary>Control goes with the keys of its frame even when a quick Ctrl + key was over before the frame looked.</summary>
public sealed class ControlKeyTests
{
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, true)]
    [InlineData(false, false, false, false)]
    public void Control_counts_while_held_and_in_the_frame_it_went_down_or_up(bool held, bool pressed, bool released, bool counts)
    {
        var input = new InputState();
        input.SetKey(Key.RightControl, held: !pressed && (held || released));
        input.BeginFrame();
        input.SetKey(Key.RightControl, held, pressed, released);
        Assert.Equal(counts, input.ControlHeld);
        input.BeginFrame();
        input.SetKey(Key.RightControl, held);
        Assert.Equal(held, input.ControlHeld);
    }
}
