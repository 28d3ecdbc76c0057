using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Shell;

/// <summary>A caption with the display name of a game: it grows in when given a name and shrinks away when hidden.</summary>
public sealed class SetGameNameText : Behaviour
{
    public const float GrowSeconds = 0.3f;

    private Vector3 ownScale = Vector3.One;
    private LocalizedText? text;

    protected override void Awake()
    {
        ownScale = Transform.LocalScale;
        Transform.LocalScale = Vector3.Zero;
        text = GetComponent<LocalizedText>() ?? GameObject.AddComponent<LocalizedText>();
    }

    /// <summary>Shows the name of <paramref name="gmname"/> in the player's language.</summary>
    public void SetName(GAMENAME gmname)
    {
        text?.SetNewKey(GameSession.Current.Find(gmname)?.NameKey ?? "EmptyString");
        Tweens.Kill(Transform);
        Transform.TweenScale(ownScale, GrowSeconds).SetEase(Ease.OutBack);
    }

    public void Hide()
    {
        Tweens.Kill(Transform);
        Transform.TweenScale(0f, GrowSeconds);
    }
}
