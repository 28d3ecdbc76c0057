using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.TetraVex;

// The board: dealt from the options read once, every move made on it, and the solved test.
public sealed partial class GameTetraVex
{
    /// <summary>The sides that match by chance light this long after the board is laid.</summary>
    public const float IsSolvedDelay = 0.2f;

    /// <summary>The board being played; null before the first game, or when none could be laid.</summary>
    public TetraVexBoard? Board { get; private set; }
    /// <summary>The form, read from the options when the board was laid.</summary>
    public GAMEMODE Mode { get; private set; }
    public bool Classic => Mode == GAMEMODE.CLASSIC;

    /// <summary>Deals a new board for the stored form, field size and variation and lays it.</summary>
    private void DealBoard()
    {
        var options = Host.Options;
        var mode = (GAMEMODE)options.GameMode;
        LayBoard(mode, options.FieldSize, TetraVexGenerator.Create(new TetraVexSettings(mode, options.FieldSize, options.Variation), Rng.Current));
    }

    /// <summary>Lays this board in this form; false when it is not of the field size's shape.</summary>
    private bool LayBoard(GAMEMODE mode, int fieldSize, TetraVexBoard board)
    {
        if (FillBoard == null || !FillBoard.Lay(mode, fieldSize, board)) return false;
        Mode = mode;
        Board = board;
        // Lights the sides that match by chance; a won game needs a move.
        Invoke(() => IsSolved(), IsSolvedDelay);
        return true;
    }

    /// <summary>Makes a move on the board, and the tiles show it.</summary>
    internal void Apply(TetraVexMove move)
    {
        if (Board == null) return;
        var change = Board.Apply(move);
        FillBoard?.Show(move, change);
    }

    /// <summary>Whether the board is solved; lights every side that matches its neighbour.</summary>
    public bool IsSolved()
    {
        if (Board == null) return false;
        var lit = new bool[Board.Width, Board.Height, 4];
        bool solved = TetraVexCheck.IsSolved(Board, lit);
        FillBoard?.ShowLights(lit);
        return solved;
    }
}
