using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// Shows its object only where what it offers exists: a link button only when this installation
/// has its address configured (the desktop has none of the stores unless one is set).
/// </summary>
public sealed class ShowHideBasedByPlatform : Behaviour
{
    public OutsideLink link;

    /// <summary>Whether this installation has the address, so that the object shows.</summary>
    public bool Offered => OutsideLinks.Address(link) != null;

    protected override void Start() => GameObject.SetActive(Offered);
}
