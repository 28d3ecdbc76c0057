using Mindvault.Framework.Common;
using Mindvault.Platform;

namespace Mindvault.Framework.Keyboard;

/// <summary>
/// Keyboard play, one layer for every game: a focus ring over the buttons, a cursor over the
/// board, Enter or Space pressing either as a click on its centre would, and Escape as the back key.
/// The frame shows from the first key and hides at the first move of the mouse.
/// </summary>
public sealed class KeyboardPlay(GameCommon common, World world, GameSession session, DialogHost dialogs, ResultsView results)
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
    private bool BoardInPlay => session.Screen == GameScreen.PLAY && dialogs.dialogObj == null && dialogs.dialogCreditsHolder == null;
    private IGameKeys? GameKeys => common.currentGame as IGameKeys;
    private GameObject? OpenDialog => common.OpenDialog;

    /// <summary>Takes this frame's keys and draws the frame where the focus stands.</summary>
    public void Step()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        if (Input.PointerMoved) focusKeys.InUse = false;

        if (Input.KeyPressed(Key.Escape)) BackKeyPressed(camera);
        else if (Input.KeyPressed(Key.Tab)) FocusKey(camera, () => focusKeys.Tab(world, camera, OpenDialog, Input.ShiftHeld ? -1 : 1));
        else if (FocusKeys.EnterPressed) PressKey(camera);
        else if (FocusKeys.ArrowPressed() is { } direction) ArrowKey(camera, direction);
        bool cursor = CursorShown;
        focusKeys.Frame(world, camera, OpenDialog, cursor ? boardCursor.Box(world, camera) : null, cursor);
    }

    /// <summary>The back key: a dialog's own way back is pressed as a click would; everywhere else the back of the screen.</summary>
    private void BackKeyPressed(Camera camera)
    {
        if (results.dialogResults != null || (dialogs.dialogObj != null && dialogs.dialogCreditsHolder == null))
        {
            var buttons = FocusRing.ReadingOrder(FocusRing.Rows(world, camera, results.dialogResults ?? dialogs.dialogObj));
            var back = dialogBackButtons.Select(name => buttons.FirstOrDefault(b => b.Name == name)).FirstOrDefault(b => b != null);
            if (back != null) FocusKeys.Click(world, camera, back);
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
        else focusKeys.Start(world, camera, OpenDialog);
    }

    private void ArrowKey(Camera camera, DIRECTION direction)
    {
        if (!BoardInPlay)
        {
            FocusKey(camera, () => focusKeys.Arrow(world, camera, OpenDialog, direction));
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
            boardCursor.Show(world, camera);
            if (boardCursor.Cell != null) (focusKeys.InUse, onBoard) = (true, true);
            return;
        }
        if (keys != null && keys.KeyMove(direction, Input.ShiftHeld, boardCursor.Cell))
        {
            focusKeys.InUse = true;
            return;
        }
        boardCursor.Step(world, camera, direction);
    }

    private void PressKey(Camera camera)
    {
        if (!focusKeys.InUse) FocusKey(camera, () => { });
        else if (CursorShown)
        {
            var target = GameKeys?.KeyTapTarget(boardCursor.Cell!.Value) ?? boardCursor.Tile(world);
            if (target != null) FocusKeys.Click(world, camera, target);
        }
        else focusKeys.PressFocused(world, camera, OpenDialog);
    }

    /// <summary>The back key where no dialog answers it: the credits close, a running game asks to leave, the menu leads to the game list.</summary>
    private void BackKey()
    {
        if (dialogs.dialogCreditsHolder != null)
        {
            dialogs.CloseCreditsDialog();
            return;
        }
        if (dialogs.dialogObj != null) return;
        if (session.Screen == GameScreen.PLAY && !session.Ended) dialogs.ShowReturnDialog();
        // In the menu the back key leads where "btnBackToAllGames" does.
        else if (session.Screen == GameScreen.MENU) LinkButtons.BackToAllGames();
    }

    public void DestroyKeyOutline() => focusKeys.Destroy();
}
