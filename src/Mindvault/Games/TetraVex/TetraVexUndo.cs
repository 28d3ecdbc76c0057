using Mindvault.Framework.Undo;
using Mindvault.Platform;

namespace Mindvault.Games.TetraVex;

/// <summary>
/// The moves of a TetraVex game both ways, and how a move is shown: a picked tile is put down
/// first, then the exchange jumps or the field turns as a player's move would, and the solved
/// test follows. A move taken back is its reverse: the same two tiles jumping back, or the turn
/// the other way.
/// </summary>
internal sealed class TetraVexUndo(GameTetraVex game)
{
    public MoveHistory<TetraVexMove> Moves { get; private set; } = new();

    /// <summary>Counts every move made, taken back or played again.</summary>
    public int Changes { get; private set; }

    public void Clear() => Moves = new MoveHistory<TetraVexMove>();

    public void Made(TetraVexMove move)
    {
        Moves.Add(move);
        Changes++;
    }

    public void Undo()
    {
        if (Moves.TryTakeBack(out var move)) Play(move.Reversed);
    }

    public void Redo()
    {
        if (Moves.TryPlayAgain(out var move)) Play(move);
    }

    public void Play(TetraVexMove move, Vector2Int? soundCell = null)
    {
        var board = game.FillBoard;
        if (board == null) return;
        game.CrearCurrentSelectedTile();
        game.Apply(move);
        if (move.IsTurn) board.Tile(soundCell ?? default)?.PlayMoveSound();
        else board.Tile(move.To)?.PlayCheckSound();
        Changes++;
        game.CheckWin();
    }
}
