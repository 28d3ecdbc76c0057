using Mindvault.Platform;

namespace Mindvault.Platform.Tests.Tweens;

/// <summary>A headless world at 60 frames a second with one object to animate.</summary>
public abstract class TweenFixture
{
    protected readonly HeadlessRunner Runner = new();
    protected readonly GameObject Box;

    protected TweenFixture()
    {
        Box = new GameObject(Runner.World, "Box");
        Runner.Frame(); // the first frame has no elapsed time
    }

    protected Transform Tr => Box.Transform;
    protected TweenRunner Tweens => Runner.World.Tweens;

    protected static void Near(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(System.Numerics.Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
