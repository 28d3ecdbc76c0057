using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// A plate over the board that, while active, takes the pointer ray so no tile is hit. It carries
/// neither the "Tile" nor the "Button" tag, so the common controller ignores the hit.
/// </summary>
public sealed class ClickProtector : Behaviour
{
    public const float boostSeconds = 2f;

    public bool IsEnabled => GameObject.ActiveSelf;

    public void Enable() => GameObject.SetActive(true);

    public void Disable()
    {
        GameObject.SetActive(false);
        // The board takes input again: make the first taps smooth.
        ISceneLoader.Current?.FPSBoost(boostSeconds);
    }
}
