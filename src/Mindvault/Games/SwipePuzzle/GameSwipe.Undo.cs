using System.Text.Json.Nodes;
using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Framework.Undo;
using Mindvault.Games.Shared;

namespace Mindvault.Games.SwipePuzzle;

// Drags taken back and played again, and the game in progress as plain data. A drag taken back is
// its rotations played backwards, the line gliding back; moves are the score, so taking one back
// or playing it again counts one more.
public sealed partial class GameSwipe : IUndoable, IResumable
{
    private readonly PressMoves<LineMove> moves = new();
    // The board as the press in progress found it, once it has rotated a line.
    private SwipeBoard? pressedOn;

    // Never in the middle of a drag: its line is not on its cells yet.
    public bool CanUndo => moves.History.CanUndo && Drag.moveDir == DIRECTION.NONE;
    public bool CanRedo => moves.History.CanRedo && Drag.moveDir == DIRECTION.NONE;
    // A drag that snapped back moved no tile but counted a move: the score is part of what changed.
    public int Changes => moves.Changes + Host.Score;

    public void Undo()
    {
        if (CanUndo) Replay(() => moves.Undo(m => m.Reversed(), Slide));
    }

    public void Redo()
    {
        if (CanRedo) Replay(() => moves.Redo(Slide));
    }

    private void Replay(Func<LineMove[]?> play)
    {
        if (FillBoard == null || Board == null) return;
        LineMove[]? played = null;
        FillBoard.GlideThrough(Drag, () => played = play());
        Drag.Reset();
        if (played is not [var first, ..]) return;
        FillBoard.Tile(first.Cell)?.PlayMoveSound();
        Host.Score += 1;
        checkWin.Wait(Now);
    }

    /// <summary>A rotation made on the board belongs to the press in progress.</summary>
    private void Made(LineMove move)
    {
        if (moves.PressIsEmpty) pressedOn = Board?.Copy();
        moves.Step(move);
    }

    /// <summary>The press that rotated lines has ended: one move, unless it left the board as it was.</summary>
    private void PressEnded()
    {
        moves.EndPress(pressedOn != null && !pressedOn.Equals(Board));
        pressedOn = null;
    }

    public JsonObject SaveGame() => Board == null ? new JsonObject() : SwipeSaved.Write(Board, moves.History);

    public bool RestoreGame(JsonObject state)
    {
        var options = Host.Options;
        int type = System.Math.Clamp(options.GameType, 0, lastPictureType), fieldSize = options.FieldSize;
        if (FillBoard == null || Host.Score < 0
            || SwipeSaved.Read(state, SwipeBoardSizes.For(fieldSize), type) is not { } saved)
            return false;
        if (!Begin(saved.Board, fieldSize, type)) return false;
        moves.History.Restore(saved.Done, saved.Undone);
        return true;
    }
}
