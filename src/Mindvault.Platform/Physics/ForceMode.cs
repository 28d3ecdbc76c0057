namespace Mindvault.Platform;

/// <summary>How an added force acts: over the next step (scaled by mass or not), or at once as a change of velocity.</summary>
public enum ForceMode
{
    /// <summary>Newtons over the next step: divided by mass and multiplied by the step.</summary>
    Force,
    /// <summary>An acceleration over the next step, whatever the mass.</summary>
    Acceleration,
    /// <summary>A momentum change now: divided by mass.</summary>
    Impulse,
    /// <summary>A velocity change now, whatever the mass.</summary>
    VelocityChange,
}
