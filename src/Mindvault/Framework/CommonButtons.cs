using System.Numerics;
using Mindvault.Content;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>What a button shows: an icon, a localized label, or a plain label (brand names), or an icon and a label.</summary>
public sealed record ButtonLook(Vector2 Size, Color Face, string? Icon = null, string? TextKey = null, string? PlainText = null)
{
    public static ButtonLook Round(string icon, Color face) => new(new Vector2(CommonLayout.RoundButton), face, icon);
}

/// <summary>
/// Makes pressable objects the way every controller expects them: tag "Button", a collider, the
/// button widget, its own click sound, and a body (the widget's first child, which swells) holding
/// a lit face and the highlight "HL" with the icon and label on it.
/// </summary>
public static class CommonButtons
{
    public const string BodyName = "Body", FaceName = "Face", IconName = "Icon", LabelName = "Label", SelectedName = "Selected";
    /// <summary>The label's font size, which stands over ten pixels in the smallest window; a small button's label takes this share of its height at most.</summary>
    private const float Rim = 1.3f, IconShare = 0.62f, LabelFont = 5f, LabelShare = 0.62f;
    private const int IconPixels = 128;

    /// <param name="option">A button of an option row: it turns to the accent colour while it is the selected one.</param>
    public static GameObject Make(Transform? parent, string name, Vector3 localPosition, ButtonLook look, int id = 0, bool option = false)
    {
        var button = new GameObject(name, parent) { Tag = GlobalVariables.tagButton };
        button.Transform.LocalPosition = localPosition;
        var size = look.Size;
        button.AddComponent<BoxCollider>().Size = new Vector3(size.X, size.Y, CommonLayout.ButtonDepth + 0.6f);
        button.AddComponent<AudioSource>().Clip = SoundLibrary.Get("Click");

        var body = new GameObject(BodyName, button.Transform).Transform;
        CommonShapes.Body(body, FaceName, new Vector3(size.X, size.Y, CommonLayout.ButtonDepth), 0.45f, Palette.Ink);
        var plate = size - new Vector2(Rim);
        var highlight = CommonShapes.Sprite(body, Buttons.highlightName, new Vector3(0f, 0f, -CommonLayout.ButtonDepth / 2f - 0.05f),
            plate, CommonShapes.PlateFor(plate, 0.5f), look.Face, sortOrder: 1);

        var ink = Palette.InkOn(look.Face);
        bool both = look.Icon != null && (look.TextKey != null || look.PlainText != null);
        float iconSize = size.Y * IconShare;
        if (look.Icon != null)
        {
            float x = both ? -size.X / 2f + size.Y / 2f : 0f;
            Icon(highlight.Transform, IconName, look.Icon, new Vector3(x, 0f, -0.05f), iconSize).Color = ink;
        }
        if (look.TextKey != null || look.PlainText != null)
        {
            float font = System.Math.Min(LabelFont, size.Y * LabelShare);
            float left = both ? size.Y * 0.8f : Rim;
            var box = new Vector2(size.X - left - Rim, System.Math.Max(size.Y * 0.6f, font));
            var text = CommonShapes.Text(highlight.Transform, LabelName, new Vector3((left - Rim) / 2f, 0f, -0.05f), box, font, ink, bold: true);
            text.SortOrder = 3;
            if (look.TextKey != null) CommonTexts.Localize(text, look.TextKey);
            else text.Text = look.PlainText!;
        }

        if (option)
        {
            var mark = Mark(body, SelectedName, new Vector3(0f, 0f, MarkZ), size);
            mark.Enabled = false;
            var selected = button.AddComponent<SelectedMark>();
            selected.mark = mark;
            selected.plainInk = ink;
        }

        var widget = button.AddComponent<Buttons>();
        widget.ID = id;
        widget.activeColor = look.Face;
        widget.inactiveColor = Palette.Panel;
        // Shown at full colour from the first frame; a disabled button fades down from there.
        widget.lerpCnt = 1f;
        return button;
    }

    /// <summary>An icon (or an "off" mark) over a button's highlight; its renderer is what the controllers switch.</summary>
    public static SpriteRenderer Icon(Transform highlight, string name, string icon, Vector3 localPosition, float size) =>
        CommonShapes.Sprite(highlight, name, localPosition, new Vector2(size), Icons.Get(icon, IconPixels, Palette.Icon), Palette.Icon, sortOrder: 2);

    /// <summary>
    /// The accent plate that marks a chosen button of <paramref name="buttonSize"/>: over its face,
    /// under its icon and label. Option buttons carry their own; a marker that travels between
    /// buttons is made with it too.
    /// </summary>
    public static SpriteRenderer Mark(Transform parent, string name, Vector3 localPosition, Vector2 buttonSize)
    {
        var plate = buttonSize - new Vector2(Rim);
        return CommonShapes.Sprite(parent, name, localPosition, plate, CommonShapes.PlateFor(plate, 0.5f), Palette.Accent, sortOrder: 2);
    }

    /// <summary>Where a mark stands in front of a button's face, in the button's own frame.</summary>
    public const float MarkZ = -CommonLayout.ButtonDepth / 2f - 0.07f;

    /// <summary>The highlight of a button made here, to hang more pictures on it.</summary>
    public static Transform Highlight(GameObject button) => button.Transform.FindDeep(Buttons.highlightName)!;
}

/// <summary>
/// Shows the accent plate of an option button while the button is the selected option of its row,
/// and writes its icon and label in the ink that reads on the plate under them.
/// </summary>
public sealed class SelectedMark : Behaviour
{
    public SpriteRenderer? mark;
    /// <summary>The ink on the button's own face.</summary>
    public Color plainInk = Palette.Icon;

    private Buttons? widget;
    private SpriteRenderer[] icons = [];
    private TextMesh[] labels = [];

    protected override void Awake() => widget = GetComponent<Buttons>();

    // Gathered once the button is complete: a scene may hang its own labels and icons on the plate
    // after making it. Pictures in colours of their own keep them.
    protected override void Start()
    {
        var highlight = Transform.FindDeep(Buttons.highlightName);
        if (highlight == null) return;
        icons = highlight.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
            .Where(s => s.Transform != highlight && SameInk(s.Color)).ToArray();
        labels = highlight.GameObject.GetComponentsInChildren<TextMesh>(includeInactive: true).Where(t => SameInk(t.Color)).ToArray();
    }

    private bool SameInk(Color c) => c.R8 == plainInk.R8 && c.G8 == plainInk.G8 && c.B8 == plainInk.B8;

    protected override void LateUpdate()
    {
        if (mark == null || widget == null) return;
        bool selected = widget.activated;
        mark.Enabled = selected;
        var ink = selected ? Palette.InkOn(mark.Color) : plainInk;
        // The widget fades these by their alpha; only the colour is ours.
        foreach (var icon in icons) icon.Color = ink.WithAlpha(icon.Color.A);
        foreach (var label in labels) label.Color = ink.WithAlpha(label.Color.A);
    }
}
