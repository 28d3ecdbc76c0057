using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Shared;

/// <summary>
/// The one-cell cyclic rotation of a row or column, as exchanges of neighbours: the tile pushed
/// off one end comes back at the other. Shared by every game that slides whole lines.
/// </summary>
public static class LineRotation
{
    /// <summary>
    /// The exchanges, in order, that move the line through <paramref name="cell"/> one cell.
    /// <c>LEFT</c> moves a row towards column 0 and <c>RIGHT</c> away from it; <c>UP</c> moves a
    /// column towards the board's local −z (row 0 when rows grow along +z), <c>DOWN</c> the other
    /// way. Any other direction exchanges nothing.
    /// </summary>
    public static IEnumerable<(Vector2Int a, Vector2Int b)> Exchanges(Vector2Int size, Vector2Int cell, DIRECTION dir, TileAlign rows)
    {
        bool towardRowZero = rows == TileAlign.UPTODOWN ? dir == DIRECTION.UP : dir == DIRECTION.DOWN;
        switch (dir)
        {
            case DIRECTION.LEFT:
                for (int x = 1; x < size.x; x++) yield return (new(x - 1, cell.y), new(x, cell.y));
                break;
            case DIRECTION.RIGHT:
                for (int x = size.x - 1; x >= 1; x--) yield return (new(x - 1, cell.y), new(x, cell.y));
                break;
            case DIRECTION.UP or DIRECTION.DOWN when towardRowZero:
                for (int y = 1; y < size.y; y++) yield return (new(cell.x, y - 1), new(cell.x, y));
                break;
            case DIRECTION.UP or DIRECTION.DOWN:
                for (int y = size.y - 1; y >= 1; y--) yield return (new(cell.x, y - 1), new(cell.x, y));
                break;
        }
    }

    /// <summary>Where the drag origin moves with the line, in pitches: +x with a row, +y with a column moved towards −z.</summary>
    public static Vector2Int OriginShift(DIRECTION dir) => dir switch
    {
        DIRECTION.LEFT => new(-1, 0),
        DIRECTION.RIGHT => new(1, 0),
        DIRECTION.UP => new(0, 1),
        DIRECTION.DOWN => new(0, -1),
        _ => Vector2Int.Zero,
    };

    /// <summary>A random rotation of a scramble: a cell (column first, then row) and one of the four directions.</summary>
    public static LineMove Random(Vector2Int size)
    {
        int x = Rng.Range(0, size.x);
        int y = Rng.Range(0, size.y);
        return new LineMove(new Vector2Int(x, y), (DIRECTION)Rng.Range(0, 4));
    }
}
