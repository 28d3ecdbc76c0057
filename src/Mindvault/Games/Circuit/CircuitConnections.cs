using Mindvault.Platform;

namespace Mindvault.Games.Circuit;

/// <summary>What one connection check found: whether the connected tracks cover the board, which cells lie on them, and how many tracks connected anew.</summary>
public sealed record CircuitCheck(bool covered, bool[,] mask, int newlyConnected);

/// <summary>
/// The connection check: a walk from every end tile, from tile to tile where both open towards
/// each other, that counts a track connected when it reaches another end. Loops never count,
/// and any arrangement of end-to-end chains that covers the board wins.
/// </summary>
public static class CircuitConnections
{
    /// <summary>A guard only: the largest board has 80 cells.</summary>
    public const int maxPath = 102;

    public static readonly Vector2Int NoCell = new(-1, -1);

    /// <summary>The cell after <paramref name="pos"/> when the track enters it from <paramref name="from"/>; <paramref name="pos"/> itself when it has no way on there, <see cref="NoCell"/> off the board.</summary>
    public static Vector2Int GetNextTile(CircuitBoard board, Vector2Int pos, Vector2Int from)
    {
        int picture = board.PictureAt(pos);
        var openings = CircuitPieces.Openings(picture, board.RotationAt(pos));
        Vector2Int next;
        if (CircuitPieces.IsEnd(picture)) next = Step(pos, openings[0]);
        else
        {
            var entry = new Vector2Int(from.x - pos.x, from.y - pos.y);
            next = openings.Count == 2 && openings.Contains(entry) ? Step(pos, openings[0] == entry ? openings[1] : openings[0]) : pos;
        }
        return board.OnBoard(next) ? next : NoCell;
    }

    /// <summary>Whether the neighbours on <paramref name="cur"/> and <paramref name="next"/> open towards each other.</summary>
    public static bool TryTileConnect(CircuitBoard board, Vector2Int cur, Vector2Int next)
    {
        var toward = new Vector2Int(next.x - cur.x, next.y - cur.y);
        var back = new Vector2Int(-toward.x, -toward.y);
        return CircuitPieces.Opens(board.PictureAt(cur), board.RotationAt(cur), toward)
            && CircuitPieces.Opens(board.PictureAt(next), board.RotationAt(next), back);
    }

    /// <summary>
    /// Walks from every end (columns outer); marks the tiles it visits, and on a connected track
    /// marks every tile opened. A tile from which a walk failed to go on loses its opened mark.
    /// </summary>
    public static CircuitCheck CheckConnects(CircuitBoard board)
    {
        var size = board.size;
        foreach (var track in board.AllSequences)
            foreach (var cell in track) board.MarkFinded(cell, false);
        var mask = new bool[size.x, size.y];
        int sum = 0, newly = 0;

        var starts = new List<Vector2Int>();
        for (int x = 0; x < size.x; x++)
            for (int y = 0; y < size.y; y++)
                if (CircuitPieces.IsEnd(board.PictureAt(new Vector2Int(x, y)))) starts.Add(new Vector2Int(x, y));

        var path = new List<Vector2Int>(size.x * size.y);
        foreach (var start in starts)
        {
            if (board.IsFinded(start)) continue;
            path.Clear();
            path.Add(start);
            board.MarkFinded(start, true);
            var (cur, prev) = (start, start);
            while (true)
            {
                var next = GetNextTile(board, cur, prev);
                if (next == NoCell || board.IsFinded(next)) break;
                if (!TryTileConnect(board, cur, next))
                {
                    board.MarkOpened(cur, false);
                    break;
                }
                board.MarkFinded(next, true);
                path.Add(next);
                if (path.Count > maxPath) break;
                if (CircuitPieces.IsEnd(board.PictureAt(next)))
                {
                    if (path.Any(c => !board.IsOpened(c))) newly++;
                    foreach (var cell in path)
                    {
                        mask[cell.x, cell.y] = true;
                        board.MarkOpened(cell, true);
                    }
                    sum += path.Count;
                    break;
                }
                (prev, cur) = (cur, next);
            }
        }
        return new CircuitCheck(sum == size.x * size.y, mask, newly);
    }

    private static Vector2Int Step(Vector2Int cell, Vector2Int side) => new(cell.x + side.x, cell.y + side.y);
}
