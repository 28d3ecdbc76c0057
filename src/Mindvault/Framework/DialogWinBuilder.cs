using System.Numerics;
using Mindvault.Content;
using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Framework;

/// <summary>
/// Builds the result dialog: a dimmed backdrop that takes every ray, a panel with a ribbon and its
/// headline, the result lines (in the variant with results), the four buttons and the rate prompt.
/// The dialog stands <see cref="Distance"/> in front of the camera it is copied under; at the
/// narrowest field of view of the 4:3 … 16:9 windows everything stays inside ±76 × ±48 units.
/// </summary>
public static class DialogWinBuilder
{
    public const float Distance = 180f;
    public const string backdropName = "Backdrop";
    public const string panelName = "Panel";
    public const string fireworkName = "Firework";
    public const string keyYouWin = "YouWin";
    public const string keyCurrentResult = "CurrentResult";
    public const string keyBestResult = "BestResult";
    public const string keyRateAsk = "RateAsk";

    private const int IconPixels = 128;
    private static readonly Color Dim = new(0f, 0f, 0f, 0.45f);
    private static readonly Color PanelColor = Color.FromBytes(240, 233, 218);
    private static readonly Color RibbonColor = Color.FromBytes(0, 104, 160);
    private static readonly Color Ink = Color.FromBytes(48, 56, 70);
    private static readonly Color[] FireworkColors =
    [
        Color.FromBytes(255, 214, 92), Color.FromBytes(255, 112, 92), Color.FromBytes(120, 220, 140),
        Color.FromBytes(110, 180, 255), Color.FromBytes(255, 255, 255),
    ];

    /// <summary>From one button of the bottom row to the next; closer when all five are offered.</summary>
    public const float ButtonSpacing = 28f;
    public const float PanelWidth = 120f;

    /// <summary>The space between the card's edge and what stands on it, and between its rows.</summary>
    public const float Margin = 6f;
    public const float RibbonHeight = 16f, ResultLineHeight = 8f, ButtonSize = 18f, RateButtonSize = 11f;
    public const float CornerRadius = 12f;
    public const string ratePanelName = "RatePanel";

    // The rows of the two variants, from the card's centre; the plain one has no result lines.
    private readonly record struct Rows(float Panel, float Ribbon, float Buttons);
    private static readonly Rows WithResult = new(72f, 22f, -21f);
    private static readonly Rows Plain = new(52f, 12f, -11f);
    private const float ResultLineGap = 4f;

    /// <summary>
    /// The rate prompt is a row of its own under the buttons, on a strip of card that joins the
    /// card from below and leaves with the prompt; while it shows, the dialog stands higher by half
    /// of it, so the whole stays centred.
    /// </summary>
    private const float RateStrip = RateButtonSize + Margin;

    /// <summary>The dialog, inactive, as a child of <paramref name="parent"/>; its copies are what the player sees.</summary>
    public static GameObject Build(Transform parent, bool withResult)
    {
        var rows = withResult ? WithResult : Plain;
        var dialog = new GameObject(parent.GameObject.World, withResult ? "DialogWinWithResult" : "DialogWin", parent);
        dialog.SetActive(false);
        dialog.Transform.LocalPosition = new Vector3(0f, 0f, Distance);
        var tune = dialog.AddComponent<AudioSource>();
        tune.Clip = SoundLibrary.Get("NewBestScore");
        tune.Volume = MusicTracks.PlayingVolume;
        var t = dialog.Transform;

        // As wide as the question dialogs' backdrop, so it covers a 21:9 window too.
        var cover = CommonLayout.BackdropSize;
        var backdrop = Sprite(t, backdropName, new Vector3(0f, 0f, 6f), cover, Dim, null, 0);
        backdrop.AddComponent<BoxCollider>().Size = new Vector3(cover.X, cover.Y, 1f);
        Sprite(t, panelName, new Vector3(0f, 0f, 4f), new Vector2(PanelWidth, rows.Panel), PanelColor, PanelPicture(rows.Panel), 1);
        float cardBottom = -rows.Panel / 2f;

        var win = dialog.AddComponent<DialogWinController>();
        win.Ribbon = new GameObject(dialog.World, GameCommon.ribbonName, t);
        win.Ribbon.Transform.LocalPosition = new Vector3(0f, rows.Ribbon, 3f);
        win.Ribbon.Transform.LocalScale = new Vector3(132f, RibbonHeight, 1f);
        win.Ribbon.AddComponent<MeshRenderer>().Mesh = Mesh.Quad();
        win.Ribbon.GetComponent<MeshRenderer>()!.Material = new Material(RibbonColor) { Lit = false };

        win.TextYouWin = Text(t, GameCommon.headlineName, new Vector3(0f, rows.Ribbon, 2f), new Vector2(116f, 12f), 10f, Palette.InkOn(RibbonColor), keyYouWin);
        win.TextYouWin.GetComponent<TextMesh>()!.Bold = true;
        win.TextYouWin.AddComponent<LocalizedText>().key = keyYouWin;
        if (withResult)
        {
            float first = rows.Ribbon - RibbonHeight / 2f - ResultLineGap - ResultLineHeight / 2f;
            var line = new Vector2(PanelWidth - 2f * Margin - 4f, ResultLineHeight);
            win.CurrentResultText = Text(t, GameCommon.currentResultName, new Vector3(0f, first, 2f), line, 7f, Ink, keyCurrentResult);
            win.BestResultText = Text(t, GameCommon.bestResultName, new Vector3(0f, first - ResultLineHeight - 2f, 2f), line, 7f, Ink, keyBestResult);
        }

        win.btnPrevObj = Tooltip.Add(Button(t, DialogWinController.btnPrevName, new Vector2(-1.5f * ButtonSpacing, rows.Buttons), ButtonSize, "previous"), "TooltipPrevious");
        win.btnCancel = Tooltip.Add(Button(t, "btnCancel", new Vector2(-0.5f * ButtonSpacing, rows.Buttons), ButtonSize, "cancel"), "TooltipMenu");
        win.btnResults = Tooltip.Add(Button(t, GameCommon.btnResultsName, new Vector2(0f, rows.Buttons), ButtonSize, "chart"), "TooltipResults");
        win.btnOk = Tooltip.Add(Button(t, "btnOk", new Vector2(0.5f * ButtonSpacing, rows.Buttons), ButtonSize, "reset"), "TooltipPlayAgain");
        win.btnNextObj = Tooltip.Add(Button(t, DialogWinController.btnNextName, new Vector2(1.5f * ButtonSpacing, rows.Buttons), ButtonSize, "next"), "TooltipNext");

        BuildRatePrompt(win, t, cardBottom);

        win.objFirework = Firework(t);
        DialogLayers.Raise(dialog);
        return dialog;
    }

    /// <summary>The prompt's row: its words on the left, its two buttons at the right margin.</summary>
    private static void BuildRatePrompt(DialogWinController win, Transform dialog, float cardBottom)
    {
        win.DialogRate = new GameObject(dialog.GameObject.World, DialogWinController.rateName, dialog);
        var rate = win.DialogRate.Transform;
        rate.LocalPosition = new Vector3(0f, cardBottom - RateButtonSize / 2f, 0f);
        win.rateLift = RateStrip / 2f;

        // The strip lies over the card's lower part, past its rounded corners, with a square top in
        // the card's colour, so the two read as one card.
        float top = RateButtonSize / 2f + CornerRadius + 2f, bottom = -RateButtonSize / 2f - Margin;
        Sprite(rate, ratePanelName, new Vector3(0f, (top + bottom) / 2f, 4f), new Vector2(PanelWidth, top - bottom), PanelColor,
            PanelPicture(top - bottom, squareTop: true), 2);

        float close = PanelWidth / 2f - Margin - RateButtonSize / 2f, ask = close - RateButtonSize - 3f;
        float textLeft = -PanelWidth / 2f + Margin, textRight = ask - RateButtonSize / 2f - 3f;
        Text(rate, "TextRate", new Vector3((textLeft + textRight) / 2f, 0f, 2f), new Vector2(textRight - textLeft, 7f), 5f, Ink, keyRateAsk);
        Tooltip.Add(Button(rate, "btnRate", new Vector2(ask, 0f), RateButtonSize, "rate"), "TooltipRate");
        Tooltip.Add(Button(rate, "btnCloseRate", new Vector2(close, 0f), RateButtonSize, "cancel"), "TooltipNotNow");
    }

    private static GameObject Sprite(Transform parent, string name, Vector3 at, Vector2 size, Color colour, Texture2D? texture, int order)
    {
        var obj = new GameObject(parent.GameObject.World, name, parent);
        obj.Transform.LocalPosition = at;
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Size = size;
        sprite.Color = colour;
        sprite.Texture = texture;
        sprite.SortOrder = order;
        return obj;
    }

    // The label is written now: the result values are appended to it when the dialog shows.
    private static GameObject Text(Transform parent, string name, Vector3 at, Vector2 box, float size, Color colour, string key)
    {
        var obj = new GameObject(parent.GameObject.World, name, parent);
        obj.Transform.LocalPosition = at;
        var text = obj.AddComponent<TextMesh>();
        text.Text = GameCommon.Localized(key);
        text.FontSize = size;
        text.AutoSize = true;
        text.BoxSize = box;
        text.Color = colour;
        text.SortOrder = 3;
        return obj;
    }

    private static GameObject Button(Transform parent, string name, Vector2 at, float size, string icon)
    {
        var world = parent.GameObject.World;
        var button = new GameObject(world, name, parent) { Tag = GlobalVariables.tagButton };
        button.Transform.LocalPosition = new Vector3(at, 0f);
        button.AddComponent<BoxCollider>().Size = new Vector3(size, size, 2f);
        button.AddComponent<AudioSource>().Clip = SoundLibrary.Get("Click");
        // Starts in the enabled colour rather than fading up to it.
        button.AddComponent<Buttons>().lerpCnt = 1f;

        var plate = Sprite(button.Transform, Buttons.highlightName, Vector3.Zero, new Vector2(size), RibbonColor, RoundSquare(), 3);
        Sprite(plate.Transform, "Icon", new Vector3(0f, 0f, -0.2f), new Vector2(size * 0.62f), Color.White,
            Icons.Get(icon, IconPixels, Color.White), 4);
        return button;
    }

    private static GameObject Firework(Transform parent)
    {
        var firework = new GameObject(parent.GameObject.World, fireworkName, parent);
        firework.SetActive(false);
        var burst = firework.AddComponent<ParticleBurst>();
        burst.Count = 80;
        burst.Colors = FireworkColors;
        burst.SpeedMin = 15f;
        burst.SpeedMax = 35f;
        burst.Lifetime = 1.6f;
        burst.Size = 1.2f;
        burst.Gravity = 18f;
        burst.Spread = 180f;
        firework.AddComponent<AudioSource>().Clip = SoundLibrary.Get("Firework");
        return firework;
    }

    /// <summary>
    /// The panel's rounded shape, drawn in the panel's own proportions so its corners stay round
    /// and its edges clean when it is stretched over most of the screen.
    /// </summary>
    private static Texture2D PanelPicture(float height, bool squareTop = false)
    {
        const float pixelsPerUnit = 4f;
        int width = (int)(PanelWidth * pixelsPerUnit), pixelsHigh = (int)(height * pixelsPerUnit);
        float radius = CornerRadius * pixelsPerUnit;
        return PictureCache.Shared.GetOrCreate($"dialog-panel-{pixelsHigh}{(squareTop ? "-square-top" : "")}", width, pixelsHigh, canvas =>
        {
            canvas.FillRoundRect(new SKRect(0, 0, width, pixelsHigh), radius, SKColors.White);
            if (squareTop) canvas.FillRoundRect(new SKRect(0, 0, width, pixelsHigh - radius), 0f, SKColors.White);
        });
    }

    private static Texture2D RoundSquare() =>
        PictureCache.Shared.GetOrCreate("dialog-round-square", 128, 128,
            canvas => canvas.FillRoundRect(new SKRect(0, 0, 128, 128), 22, SKColors.White));
}
