using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Framework.Keyboard;
using Mindvault.Platform;
using Mindvault.Tips;

namespace Mindvault.Scenes;

/// <summary>
/// The dialog templates. Each is a card on a dark backdrop whose collider spans the whole view, so
/// the pointer ray reaches the dialog's own buttons and nothing behind it. All but the credits are
/// laid out for the camera (the controller copies them under it); the credits stand in the world,
/// above the place the camera swoops to when they open.
/// </summary>
public static class CommonDialogs
{
    public const string BackdropName = DialogCard.BackdropName, CardName = DialogCard.CardName, TitleName = DialogCard.TitleName, TextName = DialogCard.TextName;
    private const float OnCard = DialogCard.OnCard;
    private static readonly Vector2 Pill = new(24f, 10f);
    private const float ButtonRowY = -17f;

    /// <summary>The rules, result and results dialogs are built by their own builders, next to their controllers.</summary>
    public sealed record Templates(
        GameObject Rules, GameObject ReturnToMenu, GameObject ClearRecords, GameObject GetTips,
        GameObject Credits, GameObject Win, GameObject WinWithResult, GameObject Results);

    public static Templates Build(Transform holder) => new(
        DialogRulesBuilder.Build(holder),
        Raised(Question(holder, "dialogReturnToMenu", CommonTexts.ReturnToMenuQuestion, CommonTexts.Yes, CommonTexts.No)),
        Raised(Question(holder, "dialogClearRecords", CommonTexts.ClearRecordsQuestion, CommonTexts.Clear, CommonTexts.Cancel)),
        Raised(GetTips(holder)), Credits(holder),
        DialogWinBuilder.Build(holder, withResult: false), DialogWinBuilder.Build(holder, withResult: true),
        ResultsDialogBuilder.Build(holder));

    // The credits stand apart in the world, where no board lies behind them; the rules and result
    // dialogs are built in the dialog band by their own builders.
    private static GameObject Raised(GameObject dialog)
    {
        DialogLayers.Raise(dialog);
        return dialog;
    }


    private static GameObject Question(Transform holder, string name, string question, string yes, string no)
    {
        var dialog = DialogCard.Card(holder, name, null, new Vector2(CommonLayout.DialogWidth, CommonLayout.DialogHeight));
        Body(dialog, question);
        CommonButtons.Make(dialog.Transform, "btnOk", new Vector3(-15f, ButtonRowY, OnCard), new ButtonLook(Pill, Palette.Accent, "ok", yes));
        CommonButtons.Make(dialog.Transform, "btnCancel", new Vector3(15f, ButtonRowY, OnCard), new ButtonLook(Pill, Palette.ButtonFace, "cancel", no));
        // Enter on a question keeps what is there until the player moves to the other answer.
        dialog.AddComponent<FocusStart>().buttonName = "btnCancel";
        return dialog;
    }

    private static GameObject GetTips(Transform holder)
    {
        var dialog = DialogCard.Card(holder, "dialogGetTips", null, new Vector2(CommonLayout.DialogWidth, CommonLayout.DialogHeight));
        Body(dialog, CommonTexts.GetTipQuestion);
        var internet = CommonShapes.Text(dialog.Transform, "textInternet", new Vector3(0f, -4f, OnCard), new Vector2(70f, 6f), 3f, Palette.Ink);
        CommonTexts.Localize(internet, CommonTexts.GetTipInternet);
        var ok = CommonButtons.Make(dialog.Transform, "btnOkGetTip", new Vector3(-15f, ButtonRowY, OnCard), new ButtonLook(Pill, Palette.Accent, "tips", CommonTexts.Show));
        CommonButtons.Make(dialog.Transform, "btnCancelTip", new Vector3(15f, ButtonRowY, OnCard), new ButtonLook(Pill, Palette.ButtonFace, "cancel", CommonTexts.Cancel));
        // A second way to take the tip that this edition never offers; the dialog hides it.
        var okAd = new GameObject("btnOkAD", dialog.Transform);
        okAd.Transform.LocalPosition = ok.Transform.LocalPosition;
        var tips = dialog.AddComponent<DialogGetTips>();
        tips.textInternet = internet.GameObject;
        tips.btnOk = ok;
        tips.btnOkAD = okAd;
        return dialog;
    }

    private static GameObject Credits(Transform holder)
    {
        var dialog = DialogCard.Card(holder, "dialogCreditsGameCollection", CommonTexts.Credits, new Vector2(96f, 60f));
        // The credits swoop the camera up to look at them from below.
        dialog.Transform.LocalPosition = Framework.Credits.CameraPosition + new Vector3(0f, CommonLayout.DialogDistance, 0f);
        dialog.Transform.LocalEulerAngles = Framework.Credits.CameraAngles;
        // Seen from below, the card faces away from the light: it shows its own colour instead.
        dialog.Transform.Find(CardName)!.GameObject.GetComponent<MeshRenderer>()!.Material.Lit = false;
        var text = CommonShapes.Text(dialog.Transform, TextName, new Vector3(0f, 2.5f, OnCard), new Vector2(88f, 31f), 4.9f, Palette.Ink);
        CommonTexts.Localize(text, CommonTexts.CreditsText);
        // Its long lines break where they do not fit, so the letters keep a size that reads in the smallest window.
        text.GameObject.AddComponent<WrappedText>();
        Tooltip.Add(CommonButtons.Make(dialog.Transform, "btnCloseCredits", new Vector3(0f, -21f, OnCard), ButtonLook.Round("cancel", Palette.ButtonFace)), "TooltipClose");
        var music = dialog.AddComponent<AudioSource>();
        music.Clip = SoundLibrary.Get("NewBestScore");
        music.Volume = MusicTracks.PlayingVolume;
        dialog.AddComponent<Framework.Credits>().music = music;
        return dialog;
    }



    private static void Body(GameObject dialog, string key)
    {
        var text = CommonShapes.Text(dialog.Transform, TextName, new Vector3(0f, 6f, OnCard), new Vector2(72f, 20f), 5f, Palette.Ink);
        CommonTexts.Localize(text, key);
    }
}
