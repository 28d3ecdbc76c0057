namespace Mindvault.Framework;

/// <summary>Chess pieces, plus the start and finish marks of a path (kept apart at 15 and 16).</summary>
public enum CHESSPIECE
{
    None = 0,
    Pawn = 1,
    Rook = 2,
    Knight = 3,
    Bishop = 4,
    Queen = 5,
    King = 6,
    Finish = 15,
    Start = 16,
}
