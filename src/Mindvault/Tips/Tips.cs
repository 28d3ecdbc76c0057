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

    void ITipsButton.Reset() => Reset();
    void ITipsButton.Offer() => CheckTipsReady();
    void ITipsButton.Take() => TakeTip();
    void ITipsButton.Hide() => Hide();

    public static void Reset()
    {
        if (Instance == null) return;
        Instance.tipsGetted = false;
        Instance.GameObject.SetActive(false);
    }

    /// <summary>Offers the button when the running game has a hint to give and it was not taken yet.</summary>
    public static void CheckTipsReady()
    {
        var tips = Instance;
        if (tips == null || GameSession.Current.Ended || tips.tipsGetted || tips.GameObject.ActiveSelf) return;
        if (!GameOffersTip(GameSession.Current.Game, DB.Game_Type, DB.Game_Variation)) return;
        tips.GameObject.SetActive(true);
        Tweens.Kill(tips.GameObject);
        tips.Transform.LocalScale = Vector3.Zero;
        tips.Transform.TweenScale(tips.savedScale, GrowSeconds).SetEase(Ease.OutBounce);
    }

    /// <summary>Counts the tip of this game as taken and shrinks the button away.</summary>
    public static void TakeTip()
    {
        if (Instance == null) return;
        Instance.tipsGetted = true;
        Hide();
    }

    /// <summary>Shrinks the button away; the object stays active.</summary>
    public static void Hide()
    {
        if (Instance == null) return;
        Tweens.Kill(Instance.GameObject);
        Instance.Transform.TweenScale(Vector3.Zero, ShrinkSeconds).SetEase(Ease.InBounce);
    }

    /// <summary>The games with a hint, some only in the types or variations where a hint makes sense.</summary>
    public static bool GameOffersTip(GAMENAME game, int gameType, int gameVariation) =>
        GameSession.Current.Find(game)?.OffersTip(gameType, gameVariation) ?? false;
}
