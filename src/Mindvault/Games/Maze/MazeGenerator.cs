using Mindvault.Platform;

namespace Mindvault.Games.Maze;

/// <summary>
/// Carves a perfect maze (exactly one way between any two cells) by Wilson's algorithm: loop-erased
/// random walks join the cells to a growing tree one by one, which picks every spanning tree of
/// the grid with the same chance. All randomness comes from the draw passed in, so a seed replays it.
/// </summary>
public static class MazeGenerator
{
    public static MazeBoard Generate(Vector2Int size, DrawRange draw)
    {
        var board = new MazeBoard(size);
        int w = board.Width, h = board.Height;
        var inTree = new bool[w, h];
        // Where the walk last left each cell: following it from a cell retraces the walk without its loops.
        var next = new Vector2Int[w, h];
        var neighbours = new List<Vector2Int>(4);

        inTree[draw(0, w), draw(0, h)] = true;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var first = new Vector2Int(x, y);
                if (inTree[x, y]) continue;
                for (var cell = first; !inTree[cell.x, cell.y];)
                {
                    neighbours.Clear();
                    neighbours.AddRange(board.Neighbours(cell));
                    var step = neighbours[draw(0, neighbours.Count)];
                    next[cell.x, cell.y] = step;
                    cell = step;
                }
                for (var cell = first; !inTree[cell.x, cell.y];)
                {
                    inTree[cell.x, cell.y] = true;
                    var step = next[cell.x, cell.y];
                    board.Open(cell, step);
                    cell = step;
                }
            }
        return board;
    }
}
