using System.Text.Json.Nodes;
using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Framework.Undo;
using Mindvault.Games.Shared;

namespace Mindvault.Games.Circuit;

// Turns and drags taken back and played again, and the game in progress as plain data. A turn
// taken back turns the tile the other way; a drag taken back is its slides played backwards, the
// line gliding back. Circuit keeps no score, so an undo costs nothing.
public sealed partial class GameCircuit : IUndoable, IResumable
{
    private readonly PressMoves<CircuitMove> moves = new();
    // The board as the press in progress found it, once it has made a move.
    private CircuitBoard? pressedOn;

    // Never in the middle of a press that moved something: its move is not whole yet.
    public bool CanUndo => moves.History.CanUndo && Idle;
    public bool CanRedo => moves.History.CanRedo && Idle;
    public int Changes => moves.Changes;

    private bool Idle => moves.PressIsEmpty && Drag.moveDir == DIRECTION.NONE;

    public void Undo()
    {
        if (CanUndo) Replay(moves.History.Done[^1], () => moves.Undo(m => m.Reversed(), Apply));
    }

    public void Redo()
    {
        if (CanRedo) Replay(moves.History.Undone[^1], () => moves.Redo(Apply));
    }

    // A turn shows itself as a turn; slides glide from where the tiles stood.
    private void Replay(CircuitMove[] next, Func<CircuitMove[]?> play)
    {
        if (FillBoard == null || Board == null) return;
        if (next is [CircuitSlide slide, ..])
        {
            FillBoard.GlideThrough(Drag, () => play());
            FillBoard.Tile(slide.Line.Cell)?.PlayMoveSound();
        }
        else play();
        Drag.Reset();
        checkWin.Wait(Now);
    }

    /// <summary>A move made on a dealt board belongs to the press in progress.</summary>
    private void Made(CircuitMove move)
    {
        if (Board == null || Board.AllSequences.Count == 0) return;
        if (moves.PressIsEmpty) pressedOn = Board.Copy();
        moves.Step(move);
    }

    /// <summary>The press that moved something has ended: one move, unless it left the board as it was.</summary>
    private void PressEnded()
    {
        moves.EndPress(pressedOn != null && !pressedOn.Equals(Board));
        pressedOn = null;
    }

    private void ForgetMoves()
    {
        moves.Clear();
        pressedOn = null;
    }

    public JsonObject SaveGame() => Board == null ? new JsonObject() : CircuitSaved.Write(Board, moves.History);

    public bool RestoreGame(JsonObject state)
    {
        var options = Host.Options;
        var type = (GAMETYPE)options.GameType;
        int size = options.FieldSize;
        if (FillBoard == null || Host.Score != 0
            || CircuitSaved.Read(state, CircuitBoardSizes.For(size), type) is not { } saved || !FillBoard.Lay(size))
            return false;
        CancelInvoke();
        (Type, fieldSize) = (type, size);
        FillBoard.Place(saved.Board);
        Board = saved.Board;
        moves.History.Restore(saved.Done, saved.Undone);
        return true;
    }
}
