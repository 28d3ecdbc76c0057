using System.Numerics;
using Mindvault.Content;
using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Framework;

/// <summary>
/// Makes the rules dialog as a child of the game camera: a dimmed backdrop that catches stray
/// taps, and a panel with the rules text, room for a diagram, and an OK button with an arrow
/// pointing at it and the game's keys beside it. The panel takes most of the narrowest view the
/// game camera shows, so that its letters read in the smallest window.
/// </summary>
public static class DialogRulesBuilder
{
    public const string dialogName = "DialogRules";
    public const string okButtonName = "btnOk";

    /// <summary>How far in front of the camera the dialog stands: nearer than any board or menu.</summary>
    // Far enough that the panel fits the narrowest view the game camera takes (30° high at 16:9).
    public const float distance = 150f;
    public static readonly Vector2 panelSize = new(116f, 74f);
    /// <summary>Text units per dialog unit: the rules' font sizes are in text units, the smallest of them (27) reading in the smallest window.</summary>
    public const float textUnitsPerUnit = 8f;
    public static readonly Vector3 textPosition = new(0f, 8f, -0.2f);
    public static readonly Vector2 textBox = new(864f, 400f);
    public static readonly Vector3 picturePosition = new(0f, -4.5f, -0.3f);
    public static readonly Vector3 buttonPosition = new(0f, -27f, -1f);
    public static readonly Vector2 buttonSize = new(20f, 7f);
    public static readonly Vector3 arrowPosition = new(-21f, -27f, -0.4f);
    public const float arrowThickness = 4f;
    /// <summary>The key list stands right of the OK button, across from the arrow.</summary>
    public static readonly Vector3 keyListPosition = new(34.5f, -27f, -0.2f);
    public static readonly Vector2 keyListBox = new(336f, 120f);
    public const float keyListFontSize = 27f;

    // Blended layers above anything the board draws, in this order from the back.
    private const int backdropQueue = DialogLayers.Base, panelQueue = backdropQueue + 1, contentQueue = backdropQueue + 2, iconQueue = backdropQueue + 3;

    private static readonly Color BackdropColour = new(0.05f, 0.06f, 0.08f, 0.55f);
    private static readonly Color InkColour = Color.FromBytes(52, 58, 70);
    private static readonly Color KeyListColour = Color.FromBytes(92, 100, 114);
    private static readonly Color ArrowColour = Color.FromBytes(240, 140, 40);
    private static readonly Color ButtonBodyColour = Color.FromBytes(236, 238, 242);

    /// <summary>The dialog under <paramref name="parent"/> (the camera), hidden, to be copied when shown.</summary>
    public static GameObject Build(Transform parent)
    {
        var world = parent.GameObject.World;
        var root = new GameObject(world, dialogName, parent);
        root.SetActive(false);
        root.Transform.LocalPosition = new Vector3(0f, 0f, distance);

        AddBackdrop(world, root.Transform);
        var body = new GameObject(world, "Body", root.Transform).Transform;
        AddSprite(world, body, "Panel", Vector3.Zero, panelSize, PanelPicture(), panelQueue);

        var dialog = root.AddComponent<DialogRules>();
        dialog.parent = body;
        dialog.text = AddText(world, body);
        dialog.keyList = AddKeyList(world, body);
        dialog.imageTetraVex = AddPicture(world, body, "imageTetraVex", new Vector2(40f, 20f));
        dialog.imageDoubling = AddPicture(world, body, "imageDoubling", new Vector2(40f, 12f));
        dialog.arrow = AddArrow(world, body);
        AddOkButton(world, body);
        return root;
    }

    private static void AddBackdrop(World world, Transform root)
    {
        var backdrop = new GameObject(world, "Backdrop", root);
        backdrop.Transform.LocalPosition = new Vector3(0f, 0f, 8f);
        // Wide and tall enough for any window shape and a widened field of view.
        backdrop.Transform.LocalScale = new Vector3(600f, 300f, 1f);
        var renderer = backdrop.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Quad();
        renderer.Material = new Material(BackdropColour) { Lit = false, Transparent = true, RenderQueue = backdropQueue };
        backdrop.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 0.1f);
    }

    private static TextMesh AddText(World world, Transform body)
    {
        var obj = new GameObject(world, "Text", body);
        obj.Transform.LocalPosition = textPosition;
        obj.Transform.LocalScale = new Vector3(1f / textUnitsPerUnit);
        var text = obj.AddComponent<TextMesh>();
        text.FontSize = DialogRules.fontSizeDefault;
        text.AutoSize = true;
        text.BoxSize = textBox;
        text.Alignment = TextAnchor.MiddleCenter;
        text.LineSpacing = 1.15f;
        text.Color = InkColour;
        text.SortOrder = contentQueue;
        return text;
    }

    private static TextMesh AddKeyList(World world, Transform body)
    {
        var obj = new GameObject(world, "KeyList", body);
        obj.Transform.LocalPosition = keyListPosition;
        obj.Transform.LocalScale = new Vector3(1f / textUnitsPerUnit);
        var text = obj.AddComponent<TextMesh>();
        text.FontSize = keyListFontSize;
        text.BoxSize = keyListBox;
        text.Alignment = TextAnchor.MiddleLeft;
        text.LineSpacing = 1.1f;
        text.Color = KeyListColour;
        text.SortOrder = contentQueue;
        return text;
    }

    /// <summary>A quad for a diagram; the dialog gives it its picture when it shows it.</summary>
    private static GameObject AddPicture(World world, Transform body, string name, Vector2 size)
    {
        var obj = new GameObject(world, name, body);
        obj.Transform.LocalPosition = picturePosition;
        obj.Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Quad();
        renderer.Material = new Material(Color.White) { Lit = false, Transparent = true, RenderQueue = contentQueue };
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// The arrow's local z runs along the panel towards the button, so stretching its z-scale makes
    /// it grow out towards the button; the picture on it is drawn for its full length.
    /// </summary>
    private static Transform AddArrow(World world, Transform body)
    {
        var arrow = new GameObject(world, "Arrow", body).Transform;
        arrow.LocalPosition = arrowPosition;
        arrow.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        arrow.LocalScale = new Vector3(1f, 1f, DialogRules.arrowLength);
        var shape = new GameObject(world, "Shape", arrow).Transform;
        shape.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        shape.LocalPosition = new Vector3(0f, 0f, 0.5f);
        var sprite = shape.GameObject.AddComponent<SpriteRenderer>();
        sprite.Size = new Vector2(1f, arrowThickness);
        sprite.Texture = ArrowPicture();
        sprite.Color = ArrowColour;
        sprite.SortOrder = contentQueue;
        return arrow;
    }

    private static void AddOkButton(World world, Transform body)
    {
        var button = new GameObject(world, okButtonName, body) { Tag = GlobalVariables.tagButton };
        button.Transform.LocalPosition = buttonPosition;
        button.AddComponent<BoxCollider>().Size = new Vector3(buttonSize.X + 2f, buttonSize.Y + 1f, 3f);

        // The first child is what the widget swells.
        var face = new GameObject(world, "Body", button.Transform);
        face.Transform.LocalScale = new Vector3(buttonSize.X, buttonSize.Y, 2f);
        var renderer = face.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box(0.2f);
        renderer.Material = new Material(ButtonBodyColour);

        var highlight = AddSprite(world, button.Transform, Buttons.highlightName, new Vector3(0f, 0f, -1.05f),
            buttonSize - new Vector2(1.2f), ButtonFacePicture(), contentQueue);
        var icon = AddSprite(world, highlight.Transform, "Icon", new Vector3(0f, 0f, -0.05f), new Vector2(5.5f),
            Icons.Ok(128, Color.White), iconQueue);
        icon.Color = Color.White;

        var widget = button.AddComponent<Buttons>();
        // Offered from the first frame rather than fading in from the disabled colour.
        widget.lerpCnt = 1f;
        highlight.Color = widget.activeColor;
        var click = button.AddComponent<AudioSource>();
        click.Clip = SoundLibrary.Get("Click");
    }

    private static SpriteRenderer AddSprite(World world, Transform parent, string name, Vector3 position, Vector2 size,
        Texture2D picture, int queue)
    {
        var obj = new GameObject(world, name, parent);
        obj.Transform.LocalPosition = position;
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Size = size;
        sprite.Texture = picture;
        sprite.SortOrder = queue;
        return sprite;
    }

    private static Texture2D PanelPicture() =>
        PictureCache.Shared.GetOrCreate("rules-panel-wide", 928, 592, canvas =>
        {
            var shadow = new SKRect(8f, 14f, 920f, 586f);
            using (var blur = CanvasShapes.FillPaint(new SKColor(0, 0, 0, 70)))
            {
                blur.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
                canvas.DrawRoundRect(shadow, 40f, 40f, blur);
            }
            var face = new SKRect(6f, 6f, 922f, 578f);
            canvas.FillRoundRectGradient(face, 38f, new SKColor(253, 251, 247), new SKColor(240, 236, 228));
            canvas.StrokeRoundRect(face, 38f, 3f, new SKColor(214, 206, 194));
        });

    private static Texture2D ButtonFacePicture() =>
        PictureCache.Shared.GetOrCreate("rules-button-face", 376, 116, canvas =>
            canvas.FillRoundRect(new SKRect(2f, 2f, 374f, 114f), 30f, SKColors.White));

    /// <summary>A right-pointing arrow for a 7 : 4 strip, white so the sprite colour tints it.</summary>
    private static Texture2D ArrowPicture() =>
        PictureCache.Shared.GetOrCreate("rules-arrow", 448, 256, canvas =>
        {
            const float middle = 128f;
            canvas.StrokeLine(new SKPoint(24f, middle), new SKPoint(320f, middle), 52f, SKColors.White);
            using var head = CanvasShapes.Polygon([new(440f, middle), new(290f, 20f), new(290f, 236f)]);
            using var paint = CanvasShapes.FillPaint(SKColors.White);
            paint.PathEffect = SKPathEffect.CreateCorner(14f);
            canvas.DrawPath(head, paint);
        });
}
