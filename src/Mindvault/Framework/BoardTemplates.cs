using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// The tile and background cell templates that board generators copy. The common scene puts
/// its templates here when it is built; a generator can also be handed its own.
/// </summary>
public sealed class BoardTemplates
{
    public GameObject? Tile { get; set; }
    public GameObject? Cell { get; set; }
}
