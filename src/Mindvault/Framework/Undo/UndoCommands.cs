using Mindvault.Platform;

namespace Mindvault.Framework.Undo;

/// <summary>
/// Where the player takes a move back: Ctrl+Z, Ctrl+Shift+Z or Ctrl+Y, and the two buttons beside
/// the running board. Each works only while a game that offers undo runs, no dialog stands over
/// it and it has not ended.
/// </summary>
public static class UndoCommands
{
    public const string UndoButton = "btnUndo", RedoButton = "btnRedo";

    /// <summary>The game of this controller offers undo at all: it is undoable and not played in the series.</summary>
    public static IUndoable? Offered(GameCommon common) =>
        common.currentGame is IUndoable game && common.Session.Game != GAMENAME.VOID && common.Session.Game != GAMENAME.ALLINONE ? game : null;

    /// <summary>The game that a press or a key may reach now, or null.</summary>
    public static IUndoable? Usable(GameCommon common) =>
        GameCommon.currentScreen == GameScreen.PLAY && !GameCommon.flagEndgame && common.dialogObj == null ? Offered(common) : null;

    public static bool CanUndo(GameCommon common) => Usable(common)?.CanUndo ?? false;
    public static bool CanRedo(GameCommon common) => Usable(common)?.CanRedo ?? false;

    /// <summary>This frame's keys: Ctrl+Z takes back, Ctrl+Shift+Z and Ctrl+Y play again.</summary>
    public static void Keys(GameCommon common)
    {
        if (!Input.ControlHeld) return;
        bool redo = Input.KeyPressed(Key.Y) || (Input.KeyPressed(Key.Z) && Input.ShiftHeld);
        if (redo) Redo(common);
        else if (Input.KeyPressed(Key.Z)) Undo(common);
    }

    /// <summary>A press of one of the two buttons; false for any other button.</summary>
    public static bool Press(GameCommon common, string name, Buttons button)
    {
        if (name is not (UndoButton or RedoButton)) return false;
        if (name == UndoButton ? Undo(common) : Redo(common)) button.PlayClickSound();
        return true;
    }

    private static bool Undo(GameCommon common)
    {
        if (Usable(common) is not { CanUndo: true } game) return false;
        ISceneLoader.Current?.FPSBoost(1f);
        game.Undo();
        return true;
    }

    private static bool Redo(GameCommon common)
    {
        if (Usable(common) is not { CanRedo: true } game) return false;
        ISceneLoader.Current?.FPSBoost(1f);
        game.Redo();
        return true;
    }
}
