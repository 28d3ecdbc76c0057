using Mindvault.Platform;

namespace Mindvault.Framework.Keyboard;

/// <summary>
/// The keyboard over a screen's buttons: the focus ring, the frame drawn around it, and the click
/// Enter makes. The common controller adds the board cursor on top; a screen of buttons only (the
/// game selection) runs <see cref="Step"/> each frame. <paramref name="within"/> limits the focus
/// to a dialog's buttons.
/// </summary>
public sealed class FocusKeys
{
    private static readonly (Key Key, DIRECTION Direction)[] ArrowKeys =
    [
        (Key.Left, DIRECTION.LEFT), (Key.Right, DIRECTION.RIGHT), (Key.Up, DIRECTION.UP), (Key.Down, DIRECTION.DOWN),
    ];

    private readonly FocusRing ring = new();
    private KeyOutline? outline;
    /// <summary>The dialog the focus was chosen in; a new one (or none) starts the focus again.</summary>
    private GameObject? scope;

    /// <summary>Keys were used since the mouse last moved: the frame shows.</summary>
    public bool InUse { get; set; }

    /// <summary>The arrow pressed in this frame, if any.</summary>
    public static DIRECTION? ArrowPressed()
    {
        foreach (var (key, direction) in ArrowKeys)
            if (Input.KeyPressed(key)) return direction;
        return null;
    }

    public static bool EnterPressed => Input.KeyPressed(Key.Enter) || Input.KeyPressed(Key.Space);

    /// <summary>A click on the object's centre, through the pointer as the mouse would make it.</summary>
    public static void Click(World world, Camera camera, GameObject target)
    {
        if (ScreenBox.ClickPoint(camera, target) is { } point) world.Input.QueueClick(point);
    }

    /// <summary>One frame of a screen that has only buttons: the first key shows the frame, later ones move it or press.</summary>
    public void Step(World world, Camera camera)
    {
        if (Input.PointerMoved) InUse = false;
        bool tab = Input.KeyPressed(Key.Tab), enter = EnterPressed;
        var arrow = ArrowPressed();
        if (tab || enter || arrow != null)
        {
            if (!InUse) Start(world, camera, null);
            else if (tab) Tab(world, camera, null, Input.ShiftHeld ? -1 : 1);
            else if (arrow is { } way) Arrow(world, camera, null, way);
            else PressFocused(world, camera, null);
            InUse = true;
        }
        Frame(world, camera, null);
    }

    /// <summary>Puts the focus where it starts, unless it is on a button that can still be pressed.</summary>
    public void Start(World world, Camera camera, GameObject? within) =>
        ring.Start(Order(world, camera, within), within?.GetComponent<FocusStart>()?.buttonName);

    public void Tab(World world, Camera camera, GameObject? within, int delta) => ring.Step(Order(world, camera, within), delta);

    /// <summary>The side arrows step along the reading order; up and down go to the nearest button that way.</summary>
    public void Arrow(World world, Camera camera, GameObject? within, DIRECTION direction)
    {
        if (direction is DIRECTION.LEFT or DIRECTION.RIGHT) ring.Step(Order(world, camera, within), direction == DIRECTION.RIGHT ? 1 : -1);
        else ring.StepRow(FocusRing.Rows(world, camera, within), direction == DIRECTION.DOWN ? 1 : -1);
    }

    public void PressFocused(World world, Camera camera, GameObject? within)
    {
        if (ring.FocusReachable(world, camera, within)) Click(world, camera, ring.Focused!);
    }

    /// <summary>
    /// The focused button now. A new dialog, or a focused button gone or covered, starts the focus
    /// again among what can be pressed.
    /// </summary>
    public GameObject? Current(World world, Camera camera, GameObject? within)
    {
        if (within != scope)
        {
            scope = within;
            ring.Clear();
        }
        if (!ring.FocusReachable(world, camera, within))
        {
            ring.Clear();
            Start(world, camera, within);
        }
        return ring.Focused;
    }

    /// <summary>
    /// Draws the frame around the focused button (which swells as under the pointer), or around
    /// <paramref name="box"/> when one is given (the board cursor's cell); hides it while keys are not in use.
    /// </summary>
    public void Frame(World world, Camera camera, GameObject? within, ScreenBox? box = null, bool onBoard = false)
    {
        var button = !InUse || onBoard ? null : Current(world, camera, within);
        box = !InUse ? null : onBoard ? box : button == null ? null : ScreenBox.Of(camera, button);
        if (box == null)
        {
            outline?.Hide();
            return;
        }
        outline ??= new KeyOutline(camera.Transform);
        outline.Show(camera, box.Value, world.Backend.ScreenHeight);
        button?.GetComponent<Buttons>()?.SetMouseOver(true);
    }

    /// <summary>The focused button while the frame shows on it, else null.</summary>
    public GameObject? Shown(bool onBoard) => InUse && !onBoard && ring.Focused is { IsDestroyed: false } button ? button : null;

    public void Destroy() => outline?.Destroy();

    private static List<GameObject> Order(World world, Camera camera, GameObject? within) =>
        FocusRing.ReadingOrder(FocusRing.Rows(world, camera, within));
}
