using Mindvault.Platform;

namespace Mindvault.Scenes;

/// <summary>
/// Runs the demo at full rate while the player does something or a tile turns, and drops to a
/// low rate once it has been quiet for a moment, as the games do.
/// </summary>
public sealed class DemoPace : Behaviour
{
    public const int BusyFrameRate = 60, IdleFrameRate = 15;
    public const float QuietSeconds = 1f;

    private float quiet;

    protected override void Update()
    {
        bool busy = World.Input.Activity || World.Objects.AllComponents<DemoTile>().Any(t => t.IsFlipping);
        quiet = busy ? 0f : quiet + Time.Delta;
        World.TargetFrameRate = quiet < QuietSeconds ? BusyFrameRate : IdleFrameRate;
    }
}
