using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Tips;

/// <summary>
/// The tips button: hidden at every new game, offered (bouncing in) only in the games and
/// settings that have a hint, and taken at most once per game.
/// </summary>
public sealed partial class Tips : Behaviour, ITipsButton
{
    public const float GrowSeconds = 2f, ShrinkSeconds = 1f;

    /// <summary>The tips button of the world running on this thread, if one is there.</summary>
    public static Tips? Instance => World.CurrentOrNull?.Slots.Find<Tips>();

    public Buttons? btnTips;
    public bool tipsGetted;
    public Vector3 savedScale = Vector3.One;

    protected override void Awake()
    {
        if (World.Slots.Find<Tips>() is { IsDestroyed: false } other && other != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        World.Slots.Set(this);
        World.Slots.Set<ITipsButton>(this);
    }

    protected override void Start()
    {
        btnTips = GetComponent<Buttons>();
        btnTips?.SetBtnActive(false);
        savedScale = Transform.LocalScale;
        // No game runs yet, so nothing is offered.
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        World.Slots.Clear(this);
        World.Slots.Clear<ITipsButton>(this);
    }

    /// <summary>Hides the button for a new game; its tip may be taken again.</summary>
    public void Reset()
    {
        tipsGetted = false;
        GameObject.SetActive(false);
    }

    /// <summary>Offers the button when the running game has a hint to give and it was not taken yet.</summary>
    public void Offer()
    {
        if (GameSession.Current.Ended || tipsGetted || GameObject.ActiveSelf) return;
        if (!GameOffersTip(GameSession.Current.Game, DB.Game_Type, DB.Game_Variation)) return;
        GameObject.SetActive(true);
        Tweens.Kill(GameObject);
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenScale(savedScale, GrowSeconds).SetEase(Ease.OutBounce);
    }

    /// <summary>Counts the tip of this game as taken and shrinks the button away.</summary>
    public void Take()
    {
        tipsGetted = true;
        Hide();
    }

    /// <summary>Shrinks the button away; the object stays active.</summary>
    public void Hide()
    {
        Tweens.Kill(GameObject);
        Transform.TweenScale(Vector3.Zero, ShrinkSeconds).SetEase(Ease.InBounce);
    }

    /// <summary>The games with a hint, some only in the types or variations where a hint makes sense.</summary>
    public static bool GameOffersTip(GAMENAME game, int gameType, int gameVariation) =>
        GameSession.Current.Find(game)?.OffersTip(gameType, gameVariation) ?? false;
}
