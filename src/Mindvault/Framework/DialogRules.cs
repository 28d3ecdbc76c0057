using System.Numerics;
using Mindvault.Framework.Keyboard;
using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// The rules dialog: it drops in with a bounce, writes the rules of the current game in the
/// player's language, shows a diagram for the games that need one, and marks the rules as seen.
/// </summary>
public sealed class DialogRules : Behaviour
{
    public const float fontSizeDefault = 33f;
    public const float fontSizeTetraVex = 28f;
    public const float fontSizeSequences = 27f;

    public const float entranceRise = 60f;
    public const float entranceMoveSeconds = 0.6f;
    public const float entranceScaleY = 0.3f;
    public const float entranceGrowSeconds = 0.8f;
    public const float arrowDelaySeconds = 0.5f;
    public const float arrowGrowSeconds = 0.5f;
    public const float arrowLength = 7f;
    public const float arrowCloseSeconds = 0.5f;

    /// <summary>The dialog body: the panel with the text, the pictures, the arrow and the button.</summary>
    public Transform? parent;
    /// <summary>Points at the OK button; it grows along its local z.</summary>
    public Transform? arrow;
    public GameObject? imageTetraVex;
    public GameObject? imageDoubling;
    public TextMesh? text;
    /// <summary>The short list of keys that play the game, beside the button.</summary>
    public TextMesh? keyList;

    /// <summary>The rules as written, before they were wrapped to the text box.</summary>
    public string rulesText = "";

    public static float FontSizeFor(GAMENAME game) => GameSession.Current.Find(game)?.RulesFontSize ?? fontSizeDefault;

    protected override void Start()
    {
        var game = GameSession.Current.Game;
        PlayEntrance();
        var info = GameSession.Current.Find(game);
        ShowPicture(imageTetraVex, info);
        ShowPicture(imageDoubling, info);
        ShowText(game);
        DB.RulesOpened = 1;
    }

    private void PlayEntrance()
    {
        if (parent != null)
        {
            var at = parent.LocalPosition;
            parent.TweenLocalPosition(at + new Vector3(0f, entranceRise, 0f), entranceMoveSeconds).From().SetEase(Ease.OutBack);
            var scale = parent.LocalScale;
            parent.TweenScale(scale with { Y = entranceScaleY }, entranceGrowSeconds).From().SetEase(Ease.OutBack);
        }
        if (arrow != null)
        {
            var scale = arrow.LocalScale;
            arrow.LocalScale = scale with { Z = 0f };
            arrow.TweenScale(scale with { Z = arrowLength }, arrowGrowSeconds).SetDelay(arrowDelaySeconds).SetEase(Ease.OutBack);
        }
    }

    // The game names the picture it shows beside its rules; the others stay hidden.
    private static void ShowPicture(GameObject? image, IGameInfo? game)
    {
        if (image == null) return;
        bool show = game != null && game.RulesPictureName == image.Name;
        image.SetActive(show);
        var renderer = image.GetComponent<MeshRenderer>();
        if (show && renderer != null && renderer.Material.MainTexture == null) renderer.Material.MainTexture = game!.RulesPicture();
    }

    private void ShowText(GAMENAME game)
    {
        bool russian = LocalizationManager.currentLanguage == LocalizationManager.Russian;
        rulesText = RulesTexts.Get(game, russian);
        ShowKeyList(russian);
        if (text == null) return;
        text.FontSize = FontSizeFor(game);
        text.Text = DialogRulesText.Fit(rulesText, text.FontSize, text.BoxSize, text.LineSpacing,
            DialogRulesText.UnitWidth(GameObject.World, text.Bold)).Text;
    }

    private void ShowKeyList(bool russian)
    {
        if (keyList == null) return;
        var common = GameCommon.Instance is { IsDestroyed: false } live && live.GameObject.World == World ? live : null;
        var keys = (common?.currentGame as IGameKeys)?.KeyList ?? IGameKeys.DefaultKeyList;
        (keyList.Text, keyList.FontSize) = DialogRulesText.Fit(russian ? keys.Russian : keys.English, DialogRulesBuilder.keyListFontSize,
            keyList.BoxSize, keyList.LineSpacing, DialogRulesText.UnitWidth(GameObject.World, keyList.Bold));
    }

    /// <summary>Sent by the common controller as it takes the dialog away.</summary>
    private void DialogClosed()
    {
        if (arrow == null) return;
        Tweens.Kill(arrow);
        arrow.TweenScale(Vector3.Zero, arrowCloseSeconds).SetEase(Ease.InBack);
    }
}
