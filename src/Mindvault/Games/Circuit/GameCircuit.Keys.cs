/*
 * Plays a shifted arrow as a drag: KeyMove slides the line through Drag, whose callback hands the
 * move to Apply, and the win check follows later in LateUpdate.
 */
using Mindvault.Framework;
using Mindvault.Framework.Keyboard;
using Mindvault.Games.Shared;
using Mindvault.Platform;

namespace Mindvault.Games.Circuit;

// Where lines slide, Shift + an arrow slides the cursor's row or column one cell, as one drag; Enter turns a tile as a tap does.
public sealed partial class GameCircuit : IGameKeys
{
    public GameRules KeyList => Type switch
    {
        GAMETYPE.ROTATE => TurnKeyList,
        GAMETYPE.ROTNSLIDE => TurnAndSlideKeyList,
        _ => LineSlideKeys.KeyList,
    };

    private static readonly GameRules TurnKeyList = new(
        "Keys: arrows move, Enter turns, Ctrl+Z undo, Ctrl+Y redo, Esc back",
        "Клавиши: стрелки двигают, Enter поворачивает, Ctrl+Z — отмена, Ctrl+Y — повтор, Esc назад");

    private static readonly GameRules TurnAndSlideKeyList = new(
        "Keys: arrows move, Enter turns, Shift + arrows slide, Ctrl+Z undo, Ctrl+Y redo, Esc back",
        "Клавиши: стрелки двигают, Enter поворачивает, Shift + стрелки сдвигают, Ctrl+Z — отмена, Ctrl+Y — повтор, Esc назад");

    /// <summary>
    /// False, for a plain arrow or a board that only turns, leaves the key to the caller; true
    /// claims it, even when nothing could slide.
    /// </summary>
    public bool KeyMove(DIRECTION arrow, bool shift, Vector2Int? cursor)
    {
        if (!shift || Type == GAMETYPE.ROTATE) return false;
        if (cursor is not { } cell || Host.Ended || Board == null || FillBoard == null) return true;
        if (!LineSlideKeys.Slide(FillBoard, Drag, cell, arrow)) return true;
        // Closing the press here makes each key slide its own undo step; CanUndo stays false while
        // a press holds moves.
        PressEnded();
        checkWin.Wait(Now);
        return true;
    }
}
