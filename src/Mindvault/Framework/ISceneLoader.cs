using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// The scene loader of a world, as the pieces below the shell reach it: it loads a game or the
/// selection screen, holds the black fader, fits the field of view to the window and keeps an
/// idle screen at a low frame rate. The shell's loader holds this slot of its world.
/// </summary>
public interface ISceneLoader
{
    /// <summary>The loader of the world running on this thread, if one is there.</summary>
    static ISceneLoader? Current => World.CurrentOrNull?.Slots.Find<ISceneLoader>();

    /// <summary>Asks for full frame rate for this many seconds; a shorter request never cuts a longer boost.</summary>
    void FPSBoost(float seconds);

    /// <summary>Makes the screen black at once and holds it.</summary>
    void StartQuickFade();

    /// <summary>Clears the black screen.</summary>
    void FadeOut();

    /// <summary>Fits the camera's field of view to the window's shape; left alone while a game loads.</summary>
    void CheckFOV();

    /// <summary>Loads a game (with the common scene), or the selection screen.</summary>
    void Load(GAMENAME name);
}
