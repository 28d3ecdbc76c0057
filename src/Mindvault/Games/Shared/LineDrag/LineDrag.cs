using System.Numerics;
using Mindvault.Framework;

namespace Mindvault.Games.Shared;

/// <summary>
/// The drag of a board whose rows and columns slide, kept by the game: the record of the press
/// in progress (where it started, which line it drags, along which axis, and the one-cell
/// rotation it has earned but not yet made), and the game's move that makes a rotation on its
/// board. The record starts afresh with every press.
/// </summary>
public sealed class LineDrag(Action<LineMove> slide)
{
    /// <summary>The drag origin (world); moves one pitch along with every rotation made during the drag.</summary>
    public Vector3 startClickPos;
    /// <summary>The tile pressed; its row or column is the line that moves.</summary>
    public TileController? selectTile;
    /// <summary>A press is in progress.</summary>
    public bool moveStart;
    /// <summary>The pointer has not been over a cell trigger since the game's last step.</summary>
    public bool notTriggered;
    /// <summary>The pending one-cell rotation: LEFT, RIGHT, UP or DOWN, else NONE.</summary>
    public DIRECTION needSlideDir = DIRECTION.NONE;
    /// <summary>The drag axis once decided: HORISONTAL or VERTICAL.</summary>
    public DIRECTION moveDir = DIRECTION.NONE;

    /// <summary>Makes a rotation the drag earned: the game applies it to its board and shows it.</summary>
    public void Slide(LineMove move) => slide(move);

    /// <summary>Forgets the press: a record as fresh as before the first one.</summary>
    public void Reset()
    {
        startClickPos = Vector3.Zero;
        selectTile = null;
        moveStart = notTriggered = false;
        needSlideDir = moveDir = DIRECTION.NONE;
    }
}
