namespace Mindvault.Platform;

/// <summary>Integrates the rigid bodies of a world once a frame.</summary>
public sealed partial class BodyRunner
{
    private readonly World world;

    internal BodyRunner(World world) => this.world = world;

    internal void Step(float delta)
    {
    }
}
