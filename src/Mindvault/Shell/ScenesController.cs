using Mindvault.Platform;

namespace Mindvault.Shell;

/// <summary>The scene loader of the scene "Main": loads games behind the fader and governs the frame rate.</summary>
public sealed partial class ScenesController : Behaviour
{
    public static ScenesController? Instance;

    /// <summary>Asks for full frame rate for this many seconds.</summary>
    public void FPSBoost(float seconds) { }

    /// <summary>Fits the camera's field of view to the window's shape.</summary>
    public void CheckFOV() { }

    /// <summary>Makes the screen black at once and holds it.</summary>
    public void StartQuickFade() { }

    /// <summary>Clears the black screen.</summary>
    public void FadeOut() { }
}
