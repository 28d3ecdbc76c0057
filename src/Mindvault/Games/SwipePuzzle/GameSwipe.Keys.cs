using Mindvault.Framework;
using Mindvault.Framework.Keyboard;
using Mindvault.Games.Shared;
using Mindvault.Platform;

namespace Mindvault.Games.SwipePuzzle;

// Shift + an arrow slides the cursor's row or column one cell: one drag, one move.
public sealed partial class GameSwipe : IGameKeys
{
    public GameRules KeyList => LineSlideKeys.KeyList;

    public bool KeyMove(DIRECTION arrow, bool shift, Vector2Int? cursor)
    {
        if (!shift || cursor is not { } cell || Host.Ended || Board == null || FillBoard == null) return false;
        if (!LineSlideKeys.Slide(FillBoard, Drag, cell, arrow)) return true;
        PressEnded();
        Host.Score += 1;
        checkWin.Wait(Now);
        return true;
    }
}
