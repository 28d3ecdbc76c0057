using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Keyboard;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Shell;

/// <summary>
/// Says what a picture-only button does: its tooltip comes up once the pointer has rested on the
/// button for <see cref="DelaySeconds"/>, or the keyboard's frame has stayed on it as long, and
/// goes at the first move of the pointer or press of a button or key. It stands beside the button,
/// inside the window, in letters that read at the smallest window, in front of everything but the
/// black of a scene change.
/// </summary>
public sealed class TooltipView : Behaviour, ISettling
{
    public const string ObjectName = "Tooltip";
    public const float DelaySeconds = 0.6f;
    /// <summary>Just beyond the keyboard's frame, nearer than anything a scene shows.</summary>
    public const float Depth = 1.1f;
    public const int SortOrder = 950;
    /// <summary>The line height in window pixels: never below this, a little larger in large windows.</summary>
    public const float SmallestLinePixels = 18f;
    private const float PaddingShare = 0.45f, GapPixels = 6f, MarginPixels = 4f, BorderPixels = 1.5f;

    public TextMesh? label;
    public SpriteRenderer? plate, border;

    private Vector2 lastPointer;
    private float stillSince, focusSince;
    // A press hides the tooltip until the pointer moves again.
    private bool pressedSinceMove;
    private GameObject? lastFocus, shownFor;

    /// <summary>The words on show, or null while none.</summary>
    public string? ShownText => shownFor != null && label != null ? label.Text : null;

    /// <summary>A tooltip is due: the pointer or the keyboard's frame rests on a button that has one, and its delay has yet to run out.</summary>
    public bool Settling => shownFor == null && Candidate(FocusedButton(), float.PositiveInfinity) != null;

    /// <summary>The tooltip of a world, when it has one.</summary>
    public static TooltipView? Of(World world) => world.Objects.Find(ObjectName)?.GetComponent<TooltipView>();

    protected override void Awake() => Hide();

    protected override void LateUpdate()
    {
        float now = Time.RealSeconds;
        var pointer = Input.PointerPosition;
        if (pointer != lastPointer)
        {
            lastPointer = pointer;
            stillSince = now;
            pressedSinceMove = false;
            Hide();
        }
        if (AnyPress())
        {
            pressedSinceMove = true;
            focusSince = now;
            Hide();
        }
        var focus = FocusedButton();
        if (focus != lastFocus)
        {
            lastFocus = focus;
            focusSince = now;
            Hide();
        }

        if (shownFor != null && !Showable(shownFor)) Hide();
        if (shownFor == null) shownFor = Candidate(focus, now);
        if (shownFor != null) Place(shownFor);
    }

    private GameObject? Candidate(GameObject? focus, float now)
    {
        if (focus != null) return now - focusSince >= DelaySeconds && Showable(focus) ? focus : null;
        if (pressedSinceMove || !Input.PointerInWindow || now - stillSince < DelaySeconds) return null;
        var camera = Camera.Main;
        if (camera == null || !Physics.Raycast(World, camera.ScreenPointToRay(lastPointer), out var hit)) return null;
        return Showable(hit.GameObject) ? hit.GameObject : null;
    }

    private static bool Showable(GameObject button) =>
        !button.IsDestroyed && button.ActiveInHierarchy && button.GetComponent<Tooltip>() is { } tip && tip.Words().Length > 0;

    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private static bool AnyPress()
    {
        if (Input.PrimaryPressed) return true;
        foreach (var key in Keys)
            if (Input.KeyPressed(key)) return true;
        return false;
    }

    // The button the keyboard's frame is on, on the selection screen or in a game.
    private GameObject? FocusedButton()
    {
        if (GameCommon.Instance is { IsDestroyed: false } common && common.GameObject.World == World) return common.FocusedButton;
        if (SelectGame.Instance is { IsDestroyed: false } selection && selection.GameObject.World == World) return selection.FocusedButton;
        return null;
    }

    private void Hide()
    {
        shownFor = null;
        if (label != null) label.Enabled = false;
        if (plate != null) plate.Enabled = false;
        if (border != null) border.Enabled = false;
    }

    /// <summary>Under the button (over it when there is no room below), centred on it, kept inside the window.</summary>
    private void Place(GameObject button)
    {
        var camera = Camera.Main;
        if (camera == null || label == null || plate == null || border == null || ScreenBox.Of(camera, button) is not { } box)
        {
            Hide();
            return;
        }
        float width = World.Backend.ScreenWidth, height = World.Backend.ScreenHeight;
        float line = MathF.Max(SmallestLinePixels, height / 32f);
        string words = button.GetComponent<Tooltip>()!.Words();
        float textWidth = DialogRulesText.UnitWidth(World, label.Bold)(words) * line;
        float pad = line * PaddingShare;
        var size = new Vector2(MathF.Min(textWidth + 2f * pad, width - 2f * MarginPixels), line + pad);

        float below = box.Min.Y - GapPixels - size.Y / 2f;
        float y = below - size.Y / 2f >= MarginPixels ? below : box.Max.Y + GapPixels + size.Y / 2f;
        float x = Math.Clamp(box.Center.X, MarginPixels + size.X / 2f, width - MarginPixels - size.X / 2f);
        y = Math.Clamp(y, MarginPixels + size.Y / 2f, height - MarginPixels - size.Y / 2f);

        float unit = 2f * Depth * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) / height;
        Transform.LocalPosition = new Vector3((x - width / 2f) * unit, (y - height / 2f) * unit, Depth);
        Transform.LocalRotation = Quaternion.Identity;
        label.Text = words;
        label.FontSize = line * unit;
        label.BoxSize = (size - new Vector2(2f * pad, 0f)) * unit;
        plate.Size = size * unit;
        border.Size = (size + new Vector2(2f * BorderPixels)) * unit;
        label.Enabled = plate.Enabled = border.Enabled = true;
    }

    /// <summary>Makes the tooltip under the camera: a light card with a dark rim and dark letters.</summary>
    public static TooltipView Build(Transform camera)
    {
        var obj = new GameObject(ObjectName, camera) { Layer = Physics.IgnoreRaycastLayer };
        var view = obj.AddComponent<TooltipView>();
        view.border = Part(obj.Transform, "Border", Palette.Ink, SortOrder);
        view.plate = Part(obj.Transform, "Plate", Palette.Card, SortOrder + 1);
        var label = new GameObject("Words", obj.Transform) { Layer = Physics.IgnoreRaycastLayer }.AddComponent<TextMesh>();
        label.Color = Palette.DeepInk;
        label.AutoSize = true;
        label.SortOrder = SortOrder + 2;
        view.label = label;
        view.Hide();
        return view;
    }

    private static SpriteRenderer Part(Transform parent, string name, Color colour, int order)
    {
        var sprite = new GameObject(name, parent) { Layer = Physics.IgnoreRaycastLayer }.AddComponent<SpriteRenderer>();
        sprite.Color = colour;
        sprite.SortOrder = order;
        return sprite;
    }
}
