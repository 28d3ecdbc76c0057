using System.Numerics;
using Mindvault.Framework;

namespace Mindvault.Games.Shared;

/// <summary>
/// The record of one press on a board whose rows and columns slide: where it started, which
/// line it drags, along which axis, and the one-cell rotation it has earned but not yet made.
/// A fresh record is made for every press.
/// </summary>
public sealed class LineDrag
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
}
