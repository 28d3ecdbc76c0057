using Mindvault.Framework.Keyboard;
using Mindvault.Platform;

namespace Mindvault.Framework;

// Keyboard play, one layer for every game: a focus ring over the buttons, a cursor over the
// board, Enter or Space pressing either as a click on its centre would, and Escape as the back key.
// The frame shows from the first key and hides at the first move of the mouse.
public sealed partial class GameCommon
{
    /// <summary>A dialog's way back, by the name of its button, the first one it has.</summary>
    private static readonly string[] dialogBackButtons = [ResultsDialogBuilder.btnCloseName, "btnCancelTip", "btnCancel", "btnOk"];

    private readonly FocusKeys focusKeys = new();
    private readonly BoardCursor boardCursor = new();
    /// <summary>The arrows last went to the board: Enter taps the cursor's tile rather than the focused button.</summary>
    private bool onBoard;

    /// <summary>The focused button while the focus ring shows, else null.</summary>
    public GameObject? FocusedButton => focusKeys.Shown(CursorShown);

    /// <summary>The name of the focused button while the focus ring shows, else null.</summary>
    public string? FocusedButtonName => FocusedButton?.Name;

    /// <summary>The board cursor's cell as "x,y" while it shows, else null.</summary>
    public string? BoardCursorCell => CursorShown && boardCursor.Cell is { } cell ? $"{cell.x},{cell.y}" : null;

    // A game without a cursor shows none, even where one stood over the board of the game before (a series).
    private bool CursorShown => focusKeys.InUse && onBoard && BoardInPlay && boardCursor.Cell != null && (GameKeys?.UsesBoardCursor ?? true);
    private bool BoardInPlay => currentScreen == GameScreen.PLAY && dialogObj == null && dialogCreditsHolder == null;
    private GameObject? OpenDialog => dialogResults ?? dialogCreditsHolder ?? dialogObj;
    private IGameKeys? GameKeys => currentGame as IGameKeys;

    private void KeyboardStep()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        if (Input.PointerMoved) focusKeys.InUse = false;

        if (Input.KeyPressed(Key.Escape)) BackKeyPressed(camera);
        else if (Input.KeyPressed(Key.Tab)) FocusKey(camera, () => focusKeys.Tab(World, camera, OpenDialog, Input.ShiftHeld ? -1 : 1));
        else if (FocusKeys.EnterPressed) PressKey(camera);
        else if (FocusKeys.ArrowPressed() is { } direction) ArrowKey(camera, direction);
        bool cursor = CursorShown;
        focusKeys.Frame(World, camera, OpenDialog, cursor ? boardCursor.Box(World, camera) : null, cursor);
    }

    /// <summary>The back key: a dialog's own way back is pressed as a click would; everywhere else the back of the screen.</summary>
    private void BackKeyPressed(Camera camera)
    {
        if (dialogResults != null || (dialogObj != null && dialogCreditsHolder == null))
        {
            var buttons = FocusRing.ReadingOrder(FocusRing.Rows(World, camera, dialogResults ?? dialogObj));
            var back = dialogBackButtons.Select(name => buttons.FirstOrDefault(b => b.Name == name)).FirstOrDefault(b => b != null);
            if (back != null) FocusKeys.Click(World, camera, back);
            return;
        }
        BackKey();
    }

    // The first key only shows the ring where it starts; later ones move it.
    private void FocusKey(Camera camera, Action move)
    {
        bool wasShown = focusKeys.InUse && !CursorShown;
        focusKeys.InUse = true;
        onBoard = false;
        if (wasShown) move();
        else focusKeys.Start(World, camera, OpenDialog);
    }

    private void ArrowKey(Camera camera, DIRECTION direction)
    {
        if (!BoardInPlay)
        {
            FocusKey(camera, () => focusKeys.Arrow(World, camera, OpenDialog, direction));
            return;
        }
        var keys = GameKeys;
        bool cursor = keys?.UsesBoardCursor ?? true;
        if (!cursor)
        {
            // The game takes the arrows itself (its token, its swipes): no button stays framed for Enter to press.
            focusKeys.InUse = false;
            return;
        }
        if (!CursorShown)
        {
            // The first arrow on the board only shows the cursor.
            boardCursor.Show(World, camera);
            if (boardCursor.Cell != null) (focusKeys.InUse, onBoard) = (true, true);
            return;
        }
        if (keys != null && keys.KeyMove(direction, Input.ShiftHeld, boardCursor.Cell))
        {
            focusKeys.InUse = true;
            return;
        }
        boardCursor.Step(World, camera, direction);
    }

    private void PressKey(Camera camera)
    {
        if (!focusKeys.InUse) FocusKey(camera, () => { });
        else if (CursorShown)
        {
            var target = GameKeys?.KeyTapTarget(boardCursor.Cell!.Value) ?? boardCursor.Tile(World);
            if (target != null) FocusKeys.Click(World, camera, target);
        }
        else focusKeys.PressFocused(World, camera, OpenDialog);
    }

    private void DestroyKeyOutline() => focusKeys.Destroy();
}
