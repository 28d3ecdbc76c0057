using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Shared;

/// <summary>
/// Dragging a whole row or column of a board with the pointer: the axis is fixed once the
/// pointer has gone far enough, the line follows the pointer, a tile pushed past the end earns a
/// one-cell rotation, and on release every tile snaps to its cell. The board's tiles stand on
/// layer 2; the pointer hits the fixed trigger of each cell instead.
/// </summary>
public static class LineSlide
{
    /// <summary>How far (world) the pointer must go before the drag picks its axis.</summary>
    public const float axisDistance = 1.3f;
    /// <summary>How high a tile hanging past the board's end is lifted.</summary>
    public const float raiseHeight = 5f;
    public const float alignSeconds = 0.5f;

    /// <summary>The cell's fixed stand-in for the pointer: a copy of its first tile, tagged as a trigger, nothing of it drawn.</summary>
    public static GameObject CreateTrigger(FillBoardBase board, TileController tile)
    {
        var trigger = tile.GameObject.Clone(board.objBoard!.Transform);
        trigger.Tag = GlobalVariables.tagTileTrigger;
        trigger.Name = "Trigger";
        foreach (var renderer in trigger.GetComponentsInChildren<MeshRenderer>()) renderer.Enabled = false;
        foreach (var text in trigger.GetComponentsInChildren<TextMesh>()) text.Enabled = false;
        return trigger;
    }

    /// <summary>The two tiles exchange their places on screen, their cells and their grid places, at once.</summary>
    public static void SwapTwoTiles(FillBoardBase board, Vector2Int pos1, Vector2Int pos2)
    {
        var a = board.allTiles[pos1.x, pos1.y];
        var b = board.allTiles[pos2.x, pos2.y];
        board.allTiles[pos1.x, pos1.y] = b;
        board.allTiles[pos2.x, pos2.y] = a;
        if (a != null) a.posInArray = pos2;
        if (b != null) b.posInArray = pos1;
        if (a == null || b == null) return;
        (a.Transform.Position, b.Transform.Position) = (b.Transform.Position, a.Transform.Position);
    }

    /// <summary>
    /// Makes the record's pending rotation of the selected tile's line through the game's move,
    /// moves the drag origin one pitch along with it and clears it.
    /// </summary>
    public static void MakeEarnedRotation(FillBoardBase board, LineDrag drag)
    {
        if (drag.needSlideDir != DIRECTION.NONE) drag.selectTile?.PlayMoveSound();
        var pending = drag.needSlideDir;
        var selected = drag.selectTile;
        drag.needSlideDir = DIRECTION.NONE;
        if (pending is not (DIRECTION.LEFT or DIRECTION.RIGHT or DIRECTION.UP or DIRECTION.DOWN) || selected == null) return;
        drag.Slide(new LineMove(selected.posInArray, pending));

        var shift = LineRotation.OriginShift(pending);
        var pitch = board.tileSize();
        var scale = BoardScale(board);
        // One pitch on screen: the board's local z shows along the world's y.
        drag.startClickPos += new Vector3(pitch.X * scale.X * shift.x, pitch.Z * scale.Z * shift.y, 0f);
    }

    /// <summary>
    /// Whether the press has a drag axis, deciding it now if the pointer is far enough from the
    /// origin: vertical when it went further up or down than sideways.
    /// </summary>
    public static bool CheckSlideDirection(LineDrag drag, Vector3 hitPoint)
    {
        if (!drag.moveStart) return false;
        var d = hitPoint - drag.startClickPos;
        if (d.Length() > axisDistance && drag.moveDir == DIRECTION.NONE)
            drag.moveDir = MathF.Abs(d.Y) > MathF.Abs(d.X) ? DIRECTION.VERTICAL : DIRECTION.HORISONTAL;
        return drag.moveDir != DIRECTION.NONE;
    }

    /// <summary>
    /// Puts the dragged line where the pointer has taken it (offset from the origin, world), lifts
    /// tiles hanging past the board's ends, and sets the pending rotation once a tile is more than
    /// half a pitch past the end cell.
    /// </summary>
    public static void SlideGameTypeProcess(FillBoardBase board, LineDrag drag, Vector3 offset)
    {
        var selected = drag.selectTile;
        if (!drag.moveStart || selected == null || drag.moveDir is not (DIRECTION.HORISONTAL or DIRECTION.VERTICAL)) return;
        var size = board.boardSize;
        float xFirst = board.GetTilePos(0, 0).X, xLast = board.GetTilePos(size.x - 1, 0).X;
        float z0 = board.GetTilePos(0, 0).Z, zEnd = board.GetTilePos(0, size.y - 1).Z;
        float zMin = MathF.Min(z0, zEnd), zMax = MathF.Max(z0, zEnd);
        var pitch = board.tileSize();
        var scale = BoardScale(board);
        bool horizontal = drag.moveDir == DIRECTION.HORISONTAL;
        int count = horizontal ? size.x : size.y;
        for (int i = 0; i < count; i++)
        {
            var cell = horizontal ? new Vector2Int(i, selected.posInArray.y) : new Vector2Int(selected.posInArray.x, i);
            var tile = board.allTiles[cell.x, cell.y];
            if (tile == null) continue;
            var p = board.GetTilePos(cell);
            if (horizontal) p.X -= offset.X / scale.X;
            else p.Z -= offset.Y / scale.Z;
            if (p.X > xFirst || p.X < xLast || p.Z < zMin || p.Z > zMax) p.Y += raiseHeight;
            if (horizontal)
            {
                if (p.X - pitch.X / 2f > xFirst) drag.needSlideDir = DIRECTION.LEFT;
                if (p.X + pitch.X / 2f < xLast) drag.needSlideDir = DIRECTION.RIGHT;
            }
            else
            {
                if (p.Z + pitch.Z / 2f < zMin) drag.needSlideDir = DIRECTION.UP;
                if (p.Z - pitch.Z / 2f > zMax) drag.needSlideDir = DIRECTION.DOWN;
            }
            tile.moveTweener?.Kill();
            tile.Transform.LocalPosition = p;
        }
    }

    /// <summary>Every tile glides to its cell in 0.5 s: with a little overshoot when a press ends, else evenly.</summary>
    public static void SlideGameTypeTilesAlign(FillBoardBase board, LineDrag drag, bool invalidateSlide)
    {
        var ease = Ease.Linear;
        if (invalidateSlide)
        {
            drag.moveStart = false;
            ease = Ease.OutBack;
        }
        foreach (var tile in board.allTiles)
            if (tile != null && !tile.IsDestroyed) tile.Move(board.GetTilePos(tile.posInArray), ease, alignSeconds);
    }

    /// <summary>
    /// One frame of the pointer over a cell's trigger, <paramref name="standing"/> being the tile
    /// now on that cell: the press starts the record; later frames, once the axis is decided,
    /// make the rotation earned in the frame before and let the line follow the pointer (only when
    /// <paramref name="mayDrag"/>).
    /// </summary>
    public static void PointerOverCell(FillBoardBase board, LineDrag drag, Vector3 hitPoint, TileController standing, bool mayDrag)
    {
        drag.notTriggered = false;
        if (Input.PrimaryPressed)
        {
            drag.startClickPos = hitPoint;
            drag.selectTile = standing;
            drag.moveStart = true;
            return;
        }
        if (!CheckSlideDirection(drag, hitPoint) || !mayDrag) return;
        MakeEarnedRotation(board, drag);
        SlideGameTypeProcess(board, drag, hitPoint - drag.startClickPos);
    }

    /// <summary>
    /// The game's step after the pointer was dispatched: a press released in this frame, or one
    /// whose pointer has left the triggers, ends; a drag with an axis makes its pending rotation
    /// and every tile snaps back. The record then starts afresh. Returns whether the tiles snapped.
    /// </summary>
    public static bool EndPressStep(FillBoardBase board, LineDrag drag, bool released)
    {
        bool snapped = false;
        if (drag.moveStart && (released || drag.notTriggered))
        {
            if (drag.moveDir != DIRECTION.NONE)
            {
                MakeEarnedRotation(board, drag);
                SlideGameTypeTilesAlign(board, drag, invalidateSlide: true);
                snapped = true;
            }
            drag.Reset();
        }
        drag.notTriggered = true;
        return snapped;
    }

    private static Vector3 BoardScale(FillBoardBase board) => board.objBoard?.Transform.LocalScale ?? Vector3.One;
}
