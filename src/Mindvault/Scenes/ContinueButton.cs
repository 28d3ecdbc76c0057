using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Platform;

namespace Mindvault.Scenes;

/// <summary>
/// "Continue" on the lid, beside Play, while the game has a game in progress saved. Then Play
/// moves left to make room and the rules and records buttons move out towards the lid's edges.
/// </summary>
public static class ContinueButton
{
    public const string TextKey = CommonTexts.Continue;
    /// <summary>Wide enough for the bold Russian label at full size.</summary>
    public const float Width = 34f;
    public static readonly Vector3 PlayBeside = CommonLayout.OpenOnLid with { X = -17.5f };
    public static readonly Vector3 Place = CommonLayout.OpenOnLid with { X = 20.5f };
    public static readonly Vector3 HelpBeside = CommonLayout.HelpOnLid with { X = -44.5f };
    public static readonly Vector3 ResetBeside = CommonLayout.ResetOnLid with { X = 44.5f };

    public static void Build(Transform lid)
    {
        var button = CommonButtons.Make(lid, GameResume.ContinueButton, Place,
            new ButtonLook(new Vector2(Width, CommonLayout.OpenButtonHeight), Palette.ButtonFace, TextKey: TextKey));
        button.SetActive(false);
        var offer = lid.GameObject.AddComponent<ContinueOffer>();
        offer.button = button;
    }
}

/// <summary>Shows "Continue" in the menu of a game that has a saved game, and makes room for it beside Play.</summary>
public sealed class ContinueOffer : Behaviour
{
    public GameObject? button;

    private bool shown;

    protected override void LateUpdate()
    {
        var common = GameCommon.Instance;
        bool offered = common != null && GameCommon.currentScreen == GameScreen.MENU && GameResume.Saved(common) != null;
        if (offered == shown || button == null) return;
        shown = offered;
        button.SetActive(offered);
        Place("btnOpen", offered ? ContinueButton.PlayBeside : CommonLayout.OpenOnLid);
        Place("btnHelp", offered ? ContinueButton.HelpBeside : CommonLayout.HelpOnLid);
        Place(GameCommon.btnResetName, offered ? ContinueButton.ResetBeside : CommonLayout.ResetOnLid);
    }

    private void Place(string name, Vector3 at)
    {
        if (Transform.Find(name) is { } child) child.LocalPosition = at;
    }
}
