/*
 * Feeds shifted arrows into the move queue that tile presses fill, so both go through
 * AddMoveSequence and play in order.
 */
using Mindvault.Framework;
using Mindvault.Framework.Keyboard;
using Mindvault.Platform;

namespace Mindvault.Games.Cube;

// Shift + an arrow moves the cube one cell that way, as a press on that cell does.
public sealed partial class GameCube : IGameKeys
{
    public GameRules KeyList { get; } = new(
        "Keys: arrows move, Enter taps, Shift + arrows move the cube, Ctrl+Z undo, Ctrl+Y redo, Esc back",
        "Клавиши: стрелки и Enter выбирают, Shift + стрелки катят кубик, Ctrl+Z отмена, Ctrl+Y повтор, Esc назад");

    public bool KeyMove(DIRECTION arrow, bool shift, Vector2Int? cursor)
    {
        if (!shift) return false;
        // Still true when no move is possible; only an unshifted arrow returns false.
        if (Host.Ended || FillBoard == null || Board == null || Dice == null || Camera.Main is not { } camera) return true;
        // Steps from the last queued cell, so arrows pressed during a roll add up.
        if (BoardWays.Neighbour(FillBoard, camera, QueueEnd(Board), arrow) is not { } next) return true;
        FillBoard.Tile(next)?.PlayCheckSound();
        AddMoveSequence(next);
        return true;
    }
}
