using Mindvault.Framework.Keyboard;
using Mindvault.Platform;

namespace Mindvault.Framework;

// Keyboard play, one layer for every game: a focus ring over the buttons, a cursor over the
// board, Enter or Space pressing either as a click on its centre would, and Escape as the back key.
// The frame shows from the first key and hides at the first move of the mouse.
public sealed partial class GameCommon
{
    /// <summary>A dialog's way back, by the name of its button, the first one it has.</summary>
    private static readonly string[] dialogBackButtons = ["btnCancelTip", "btnCancel", "btnOk"];

    private static readonly (Key Key, DIRECTION Direction)[] arrowKeys =
    [
        (Key.Left, DIRECTION.LEFT), (Key.Right, DIRECTION.RIGHT), (Key.Up, DIRECTION.UP), (Key.Down, DIRECTION.DOWN),
    ];

    private readonly FocusRing focusRing = new();
    private readonly BoardCursor boardCursor = new();
    private KeyOutline? keyOutline;
    /// <summary>Keys were used since the mouse last moved: the frame shows.</summary>
    private bool keysInUse;
    /// <summary>The arrows last went to the board: Enter taps the cursor's tile rather than the focused button.</summary>
    private bool onBoard;
    /// <summary>The dialog the focus was chosen in; a new one (or none) starts the focus again.</summary>
    private GameObject? focusDialog;

    /// <summary>The name of the focused button while the focus ring shows, else null.</summary>
    public string? FocusedButtonName => keysInUse && !CursorShown && focusRing.Focused is { IsDestroyed: false } button ? button.Name : null;

    /// <summary>The board cursor's cell as "x,y" while it shows, else null.</summary>
    public string? BoardCursorCell => CursorShown && boardCursor.Cell is { } cell ? $"{cell.x},{cell.y}" : null;

    private bool CursorShown => keysInUse && onBoard && BoardInPlay && boardCursor.Cell != null;
    private bool BoardInPlay => currentScreen == GameScreen.PLAY && dialogObj == null && dialogCreditsHolder == null;
    private GameObject? OpenDialog => dialogCreditsHolder ?? dialogObj;
    private IGameKeys? GameKeys => currentGame as IGameKeys;

    private void KeyboardStep()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        if (Input.PointerMoved) keysInUse = false;

        if (Input.KeyPressed(Key.Escape)) BackKeyPressed(camera);
        else if (Input.KeyPressed(Key.Tab)) FocusKey(camera, () => focusRing.Step(FocusOrder(camera), Input.ShiftHeld ? -1 : 1));
        else if (Input.KeyPressed(Key.Enter) || Input.KeyPressed(Key.Space)) PressKey(camera);
        else foreach (var (key, direction) in arrowKeys)
            if (Input.KeyPressed(key))
            {
                ArrowKey(camera, direction);
                break;
            }
        ShowKeyOutline(camera);
    }

    /// <summary>The back key: a dialog's own way back is pressed as a click would; everywhere else the back of the screen.</summary>
    private void BackKeyPressed(Camera camera)
    {
        if (dialogObj != null && dialogCreditsHolder == null)
        {
            var buttons = FocusRing.ReadingOrder(FocusRing.Rows(World, camera, dialogObj));
            var back = dialogBackButtons.Select(name => buttons.FirstOrDefault(b => b.Name == name)).FirstOrDefault(b => b != null);
            if (back != null) Click(camera, back);
            return;
        }
        BackKey();
    }

    // The first key only shows the ring where it starts; later ones move it.
    private void FocusKey(Camera camera, Action move)
    {
        bool wasShown = keysInUse && !CursorShown;
        keysInUse = true;
        onBoard = false;
        if (wasShown) move();
        else focusRing.Start(FocusOrder(camera));
    }

    private void ArrowKey(Camera camera, DIRECTION direction)
    {
        if (!BoardInPlay)
        {
            FocusKey(camera, () => MoveFocus(camera, direction));
            return;
        }
        var keys = GameKeys;
        bool cursor = keys?.UsesBoardCursor ?? true;
        if (cursor && !CursorShown)
        {
            // The first arrow on the board only shows the cursor.
            boardCursor.Show(World, camera);
            if (boardCursor.Cell != null) (keysInUse, onBoard) = (true, true);
            return;
        }
        if (keys != null && keys.KeyMove(direction, Input.ShiftHeld, boardCursor.Cell))
        {
            keysInUse = true;
            return;
        }
        if (cursor) boardCursor.Step(World, camera, direction);
    }

    private void MoveFocus(Camera camera, DIRECTION direction)
    {
        if (direction is DIRECTION.LEFT or DIRECTION.RIGHT)
            focusRing.Step(FocusOrder(camera), direction == DIRECTION.RIGHT ? 1 : -1);
        else focusRing.StepRow(FocusRing.Rows(World, camera, OpenDialog), direction == DIRECTION.DOWN ? 1 : -1);
    }

    private void PressKey(Camera camera)
    {
        if (!keysInUse)
        {
            FocusKey(camera, () => { });
            return;
        }
        if (CursorShown)
        {
            var cell = boardCursor.Cell!.Value;
            var target = GameKeys?.KeyTapTarget(cell) ?? boardCursor.Tile(World);
            if (target != null) Click(camera, target);
        }
        else if (focusRing.FocusReachable(World, camera, OpenDialog)) Click(camera, focusRing.Focused!);
    }

    /// <summary>A click on the object's centre, through the pointer as the mouse would make it.</summary>
    private void Click(Camera camera, GameObject target)
    {
        if (ScreenBox.ClickPoint(camera, target) is { } point) World.Input.QueueClick(point);
    }

    private List<GameObject> FocusOrder(Camera camera) => FocusRing.ReadingOrder(FocusRing.Rows(World, camera, OpenDialog));

    private void ShowKeyOutline(Camera camera)
    {
        if (!keysInUse)
        {
            keyOutline?.Hide();
            return;
        }
        var button = CursorShown ? null : FocusedButton(camera);
        var box = CursorShown ? boardCursor.Box(World, camera) : button == null ? null : ScreenBox.Of(camera, button);
        if (box == null)
        {
            keyOutline?.Hide();
            return;
        }
        keyOutline ??= new KeyOutline(camera.Transform);
        keyOutline.Show(camera, box.Value, World.Backend.ScreenHeight);
        // The focused button swells as under the pointer.
        button?.GetComponent<Buttons>()?.SetMouseOver(true);
    }

    // A new dialog, or a focused button gone or covered, starts the focus again among what can be pressed now.
    private GameObject? FocusedButton(Camera camera)
    {
        var dialog = OpenDialog;
        if (dialog != focusDialog)
        {
            focusDialog = dialog;
            focusRing.Clear();
        }
        if (!focusRing.FocusReachable(World, camera, dialog))
        {
            focusRing.Clear();
            focusRing.Start(FocusOrder(camera));
        }
        return focusRing.Focused;
    }

    private void DestroyKeyOutline() => keyOutline?.Destroy();
}
