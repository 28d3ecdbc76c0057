using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Doubling;

/// <summary>
/// The walk of a move or a merge pass over a board of columns × rows: line by line against the
/// swipe, each line from the wall the tiles are pushed to.
/// </summary>
public readonly record struct DoublingScan(int Columns, int Rows)
{
    public bool Contains(Vector2Int cell) => cell.x >= 0 && cell.x < Columns && cell.y >= 0 && cell.y < Rows;

    /// <summary>
    /// The first cell of a walk towards <paramref name="moveDir"/> (on the wall the tiles are
    /// pushed to) and the step within a line, against the push.
    /// </summary>
    public Vector2Int GetNextTileVector(DIRECTION moveDir, out Vector2Int nextCellVector)
    {
        switch (moveDir)
        {
            case DIRECTION.LEFT: nextCellVector = new(1, 0); return new(0, 0);
            case DIRECTION.RIGHT: nextCellVector = new(-1, 0); return new(Columns - 1, 0);
            case DIRECTION.UP: nextCellVector = new(0, 1); return new(0, 0);
            case DIRECTION.DOWN: nextCellVector = new(0, -1); return new(0, Rows - 1);
            default:
                Log.Error("Wrong tiles move direction!");
                nextCellVector = Vector2Int.Zero;
                return new(-1, -1);
        }
    }

    /// <summary>
    /// Steps <paramref name="cPos"/> on; past the end of a line it goes to the start of the next
    /// one and reports true. Past the last line the cell lies outside the board.
    /// </summary>
    public bool GetNextTilePos(DIRECTION moveDir, ref Vector2Int cPos)
    {
        var start = GetNextTileVector(moveDir, out var step);
        var next = Add(cPos, step);
        if (Contains(next))
        {
            cPos = next;
            return false;
        }
        cPos = step.x != 0 ? new Vector2Int(start.x, cPos.y + 1) : new Vector2Int(cPos.x + 1, start.y);
        return true;
    }

    private static Vector2Int Add(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);
}
