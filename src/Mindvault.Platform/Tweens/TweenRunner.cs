namespace Mindvault.Platform;

/// <summary>Advances every running tween once a frame.</summary>
public sealed partial class TweenRunner
{
    private readonly World world;

    internal TweenRunner(World world) => this.world = world;

    internal void Step(float delta)
    {
    }
}
