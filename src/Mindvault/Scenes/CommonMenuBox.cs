/*
 * Builds the closed menu box with its two side panels, and moves all three when the box opens or
 * closes. Build creates the lid with its title and buttons, then the panels as separate objects,
 * and hands the panels to a MenuBoxMotion on the lid. That behaviour listens to the Animator on
 * the same object and turns each change of the "boxopened" parameter into position tweens. The
 * lid's buttons are its children and travel with it, while the panels need tweens of their own.
 */
using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Scenes;

/// <summary>
/// Plays the menu box from its animator's "boxopened": opening lifts the lid (with the game's
/// menu on it) up out of view and slides the side panels out to the sides, revealing the board;
/// closing brings them back over the board's place.
/// </summary>
public sealed class MenuBoxMotion : Behaviour
{
    public const string Parameter = "boxopened";
    public const float OpenSeconds = 0.9f, CloseSeconds = 0.8f;

    public Transform? leftPanel;
    public Transform? rightPanel;

    private Animator? animator;
    /// <summary>
    /// Closed positions, read once in Awake; both targets are computed from them, so repeated or
    /// interrupted moves add up no drift.
    /// </summary>
    private Vector3 lidRest, leftRest, rightRest;

    protected override void Awake()
    {
        lidRest = Transform.LocalPosition;
        leftRest = leftPanel?.LocalPosition ?? Vector3.Zero;
        rightRest = rightPanel?.LocalPosition ?? Vector3.Zero;
        animator = GetComponent<Animator>();
        if (animator != null) animator.Changed += OnChanged;
    }

    protected override void OnDestroy()
    {
        // Awake subscribes only when it finds an animator, so the same check guards the release.
        if (animator != null) animator.Changed -= OnChanged;
    }

    private void OnChanged(Animator _, string parameter, bool open)
    {
        if (parameter != Parameter) return;
        // Opening pulls back slightly before it leaves (InBack); closing slows down into place
        // (OutCubic).
        float seconds = open ? OpenSeconds : CloseSeconds;
        var ease = open ? Ease.InBack : Ease.OutCubic;
        Move(Transform, lidRest + (open ? new Vector3(0f, CommonLayout.LidTravel, 0f) : Vector3.Zero), seconds, ease);
        // The left panel leaves towards negative x: from a rest of -67 it goes to -177, while the
        // right one goes from 67 to 177.
        if (leftPanel != null) Move(leftPanel, leftRest - (open ? new Vector3(CommonLayout.PanelTravel, 0f, 0f) : Vector3.Zero), seconds, ease);
        if (rightPanel != null) Move(rightPanel, rightRest + (open ? new Vector3(CommonLayout.PanelTravel, 0f, 0f) : Vector3.Zero), seconds, ease);
    }

    private static void Move(Transform part, Vector3 to, float seconds, Ease ease)
    {
        // Ends a move still under way, so that an opening and a closing tween don't both drive the
        // same position.
        Tweens.Kill(part);
        part.TweenLocalPosition(to, seconds).SetEase(ease);
    }
}

/// <summary>The menu box "MenuCommon": the lid behind the game's menu with its own buttons, and the two side panels.</summary>
public static class CommonMenuBox
{
    public const string Name = "MenuCommon", BodyName = "menuBox", TitleName = "GameTitle";
    public const string LeftPanelName = GameCommon.menuLeftPanelName, RightPanelName = GameCommon.menuRightPanelName;

    /// <summary>
    /// Box is the root that moves and carries the buttons; Body is only its visible shape, which
    /// the common scene passes on as menuBox.
    /// </summary>
    public sealed record Parts(GameObject Box, GameObject Body, Transform LeftPanel, Transform RightPanel);

    public static Parts Build()
    {
        var box = new GameObject(Name);
        box.Transform.LocalPosition = new Vector3(0f, CommonLayout.BoxY, CommonLayout.MenuZ);
        // The closed lid takes the pointer, so nothing behind it answers in the menu.
        box.AddComponent<BoxCollider>().Size = new Vector3(CommonLayout.BoxWidth, CommonLayout.BoxHeight, CommonLayout.BoxDepth);
        // Must be on the box before MenuBoxMotion, whose Awake looks for it here.
        box.AddComponent<Animator>();
        box.AddComponent<AudioSource>().Clip = SoundLibrary.Get("TileClose");

        var body = CommonShapes.Body(box.Transform, BodyName, new Vector3(CommonLayout.BoxWidth, CommonLayout.BoxHeight, CommonLayout.BoxDepth), 0.3f, Palette.Panel).GameObject;
        var title = CommonShapes.Text(box.Transform, TitleName, CommonLayout.TitleOnLid, new Vector2(80f, 10f), 8f, Palette.Title, bold: true);
        title.GameObject.AddComponent<GameTitle>();

        // ContinueOffer finds this button and the two below by name among the lid's direct
        // children, and skips a missing name silently.
        CommonButtons.Make(box.Transform, "btnOpen", CommonLayout.OpenOnLid,
            new ButtonLook(new Vector2(CommonLayout.OpenButtonWidth, CommonLayout.OpenButtonHeight), Palette.Accent, "play", CommonTexts.Play));
        Tooltip.Add(CommonButtons.Make(box.Transform, "btnHelp", CommonLayout.HelpOnLid, ButtonLook.Round("help", Palette.ButtonFace)), "TooltipRules");
        Tooltip.Add(CommonButtons.Make(box.Transform, GameCommon.btnResetName, CommonLayout.ResetOnLid, ButtonLook.Round("reset", Palette.ButtonFace)), "TooltipClearRecords");

        var left = Panel(LeftPanelName, -CommonLayout.PanelX);
        var right = Panel(RightPanelName, CommonLayout.PanelX);
        var motion = box.AddComponent<MenuBoxMotion>();
        motion.leftPanel = left;
        motion.rightPanel = right;
        return new Parts(box, body, left, right);
    }

    /// <summary>
    /// Makes a panel without a parent, so x is a world position and the lid's movement doesn't
    /// carry it along.
    /// </summary>
    private static Transform Panel(string name, float x)
    {
        var panel = new GameObject(name);
        panel.Transform.LocalPosition = new Vector3(x, CommonLayout.PanelY, CommonLayout.MenuZ);
        var size = new Vector3(CommonLayout.PanelWidth, CommonLayout.PanelHeight, CommonLayout.BoxDepth);
        panel.AddComponent<BoxCollider>().Size = size;
        CommonShapes.Body(panel.Transform, "Body", size, 0.35f, Palette.Panel);
        return panel.Transform;
    }
}
