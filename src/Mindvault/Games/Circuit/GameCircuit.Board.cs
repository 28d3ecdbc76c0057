using Mindvault.Framework;

namespace Mindvault.Games.Circuit;

// The board: laid blank at once and dealt 0.3 s later, every move made on it, and its connection check.
public sealed partial class GameCircuit
{
    public const float generateDelay = 0.3f;

    /// <summary>The board being played: blank until its tracks are dealt; null before the first game, or when none could be laid.</summary>
    public CircuitBoard? Board { get; private set; }
    /// <summary>The game type, read from the options when the board was laid.</summary>
    public GAMETYPE Type { get; private set; }

    private int fieldSize;

    /// <summary>Blank tiles for the stored size and type at once; their tracks come <see cref="generateDelay"/> later.</summary>
    private void LayBoard()
    {
        CancelInvoke();
        var options = Host.Options;
        Type = (GAMETYPE)options.GameType;
        fieldSize = options.FieldSize;
        ForgetMoves();
        Board = FillBoard != null && FillBoard.Lay(fieldSize) ? new CircuitBoard(CircuitBoardSizes.For(fieldSize)) : null;
        if (Board != null) Invoke(DealTracks, generateDelay);
    }

    /// <summary>Lays, draws and scrambles the tracks, and puts every tile where the dealt board says.</summary>
    public void DealTracks()
    {
        if (FillBoard == null || !FillBoard.HasLaidTiles) return;
        var board = CircuitDeal.Create(CircuitBoardSizes.For(fieldSize), (int)Type);
        FillBoard.Place(board);
        Board = board;
        ForgetMoves();
    }

    /// <summary>Makes a move on the board, and the tiles show it.</summary>
    public void Apply(CircuitMove move)
    {
        if (Board == null) return;
        Made(move);
        var change = Board.Apply(move);
        if (move is CircuitTurn turn) FillBoard?.ShowTurn(turn.Cell, change.TurnedFrom, turn.By);
        else FillBoard?.ShowSlide(change.Exchanges);
    }

    /// <summary>
    /// Lights the connected tracks, sounds once for every track connected anew, and tells whether
    /// connected tracks cover the board.
    /// </summary>
    public bool CheckConnects()
    {
        if (Board == null) return false;
        var check = CircuitConnections.CheckConnects(Board);
        FillBoard?.ShowConnections(check, Board);
        return check.covered;
    }
}
