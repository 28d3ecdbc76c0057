using System.Text.Json.Nodes;
using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Framework.Undo;
using Mindvault.Platform;

namespace Mindvault.Games.Dominoes;

// Taps taken back and played again, and the game in progress as plain data. A tap taken back
// is the game's own move to the board before it: the domino it made parts as its plate shrinks
// away, and the dominoes it broke come together again. There is no score to keep honest.
public sealed partial class GameDominoes : IUndoable, IResumable
{
    private MoveHistory<DominoesMove> moves = new();

    public bool CanUndo => Board != null && moves.CanUndo;
    public bool CanRedo => Board != null && moves.CanRedo;

    /// <summary>Counts every tap that changed the dominoes, and every one taken back or played again.</summary>
    public int Changes { get; private set; }

    public void Undo()
    {
        if (Board is not { } board || !moves.TryTakeBack(out var move)) return;
        var before = board.Copy();
        board.TakeBack(move);
        Changed(before, move.Cell);
    }

    public void Redo()
    {
        if (Board is not { } board || !moves.TryPlayAgain(out var move)) return;
        var before = board.Copy();
        board.Play(move.Cell, move.Side);
        Changed(before, move.Cell);
    }

    public JsonObject SaveGame() => Deal == null ? new JsonObject() : DominoesSaved.Write(Deal, moves);

    /// <summary>The saved board, laid in the options chosen (the saved game's own) if it is a board of that size.</summary>
    public bool RestoreGame(JsonObject state)
    {
        var options = Host.Options;
        if (!DominoesBoardSizes.TryGet(options.FieldSize, out var size) || DominoesSaved.Read(state, size) is not { } saved
            || !LayBoard(options))
            return false;
        Begin(saved.Deal);
        moves.Restore(saved.Done, saved.Undone);
        FillBoard!.ShowDominoes(saved.Deal.Board);
        return true;
    }

    /// <summary>A tap of the player's own: it drops what could be played again.</summary>
    private void Play(Vector2Int cell, Vector2Int side)
    {
        if (Board is not { } board) return;
        var before = board.Copy();
        if (board.Play(cell, side) is not { } move) return;
        moves.Add(move);
        Changed(before, cell);
    }

    private void Changed(DominoesPairing before, Vector2Int cell)
    {
        Changes++;
        FillBoard?.Show(before, Board!, cell);
        if (Board!.isWon) Host.EndGame(true);
    }
}
