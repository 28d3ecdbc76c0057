using Mindvault.Platform;

namespace Mindvault.Shell;

/// <summary>The background music player of the common scene, with fading on request.</summary>
public sealed partial class Music : Behaviour
{
    public bool fadeout;
    public float fadespeed = 0.1f;

    public void Play() { }
    public void Stop() { }
}
