using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.TetraVex;

/// <summary>
/// The arrangement of a TetraVex board, [column, row]: which piece lies in which cell. In the
/// classic form the board is 2n columns by n + 1 rows: the left field (columns 0 … n − 1) where
/// the puzzle is assembled, the right field beside it, and a last row of empty cells.
/// </summary>
public sealed class TetraVexBoard
{
    private readonly TetraVexPiece[,] pieces;

    public TetraVexBoard(int columns, int rows, bool classic)
    {
        pieces = new TetraVexPiece[Math.Max(1, columns), Math.Max(1, rows)];
        Classic = classic;
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
                pieces[x, y] = new TetraVexPiece(new Vector2Int(x, y));
    }

    /// <summary>A board of these pieces as they lie, [column, row] (a saved game).</summary>
    public TetraVexBoard(TetraVexPiece[,] pieces, bool classic)
    {
        this.pieces = pieces;
        Classic = classic;
    }

    public bool Classic { get; }
    public int Width => pieces.GetLength(0);
    public int Height => pieces.GetLength(1);

    public TetraVexPiece this[int x, int y] => pieces[x, y];
    public TetraVexPiece this[Vector2Int cell] => pieces[cell.x, cell.y];

    public bool Contains(Vector2Int cell) => cell.x >= 0 && cell.x < Width && cell.y >= 0 && cell.y < Height;

    /// <summary>The last row of a classic board: only empty cells, out of play.</summary>
    public bool IsOutOfPlay(Vector2Int cell) => Classic && cell.y == Height - 1;

    public void Swap(Vector2Int a, Vector2Int b) => (pieces[a.x, a.y], pieces[b.x, b.y]) = (pieces[b.x, b.y], pieces[a.x, a.y]);

    /// <summary>True when no piece lies in the cell it was dealt to.</summary>
    public bool NoPieceAtDealtCell()
    {
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
                if (pieces[x, y].dealtAt == new Vector2Int(x, y)) return false;
        return true;
    }

    /// <summary>
    /// The exchanges of neighbours that turn every row (left, right) or column (up, down) one cell
    /// towards <paramref name="direction"/>, cyclically, in the order they are made; and the cells
    /// the wrapping pieces end in, with the cells they came from.
    /// </summary>
    public (List<(Vector2Int a, Vector2Int b)> swaps, List<(Vector2Int from, Vector2Int to)> wraps) SlideSteps(DIRECTION direction)
    {
        var swaps = new List<(Vector2Int, Vector2Int)>();
        var wraps = new List<(Vector2Int, Vector2Int)>();
        int w = Width, h = Height;
        switch (direction)
        {
            case DIRECTION.LEFT:
                for (int y = 0; y < h; y++)
                {
                    for (int x = 1; x < w; x++) swaps.Add((new(x, y), new(x - 1, y)));
                    wraps.Add((new(0, y), new(w - 1, y)));
                }
                break;
            case DIRECTION.RIGHT:
                for (int y = 0; y < h; y++)
                {
                    for (int x = w - 1; x >= 1; x--) swaps.Add((new(x - 1, y), new(x, y)));
                    wraps.Add((new(w - 1, y), new(0, y)));
                }
                break;
            case DIRECTION.UP:
                for (int x = 0; x < w; x++)
                {
                    for (int y = 1; y < h; y++) swaps.Add((new(x, y), new(x, y - 1)));
                    wraps.Add((new(x, 0), new(x, h - 1)));
                }
                break;
            case DIRECTION.DOWN:
                for (int x = 0; x < w; x++)
                {
                    for (int y = h - 1; y >= 1; y--) swaps.Add((new(x, y - 1), new(x, y)));
                    wraps.Add((new(x, h - 1), new(x, 0)));
                }
                break;
        }
        return (swaps, wraps);
    }

    /// <summary>Turns the whole field one cell towards <paramref name="direction"/>.</summary>
    public void Slide(DIRECTION direction) => Apply(TetraVexMove.Turn(direction));

    /// <summary>
    /// Makes a move: two cells exchange their pieces, or the field turns one cell. Returns the
    /// exchanges in the order they were made and the cells the wrapping pieces came from and went
    /// to; an exchange of a cell with itself or off the board changes nothing.
    /// </summary>
    public TetraVexChange Apply(TetraVexMove move)
    {
        if (move.IsTurn)
        {
            var (swaps, wraps) = SlideSteps(move.Turned);
            foreach (var (a, b) in swaps) Swap(a, b);
            return new TetraVexChange(swaps, wraps);
        }
        if (move.From == move.To || !Contains(move.From) || !Contains(move.To)) return new TetraVexChange([], []);
        Swap(move.From, move.To);
        return new TetraVexChange([(move.From, move.To)], []);
    }

    /// <summary>A board of the same pieces in the same cells, to be moved apart from this one.</summary>
    public TetraVexBoard Copy()
    {
        var copy = new TetraVexPiece[Width, Height];
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
                copy[x, y] = pieces[x, y].Copy();
        return new TetraVexBoard(copy, Classic);
    }

    /// <summary>Whether the same pieces lie in the same cells: the same dealt cell and the same four values.</summary>
    public bool SameAs(TetraVexBoard other)
    {
        if (other.Classic != Classic || other.Width != Width || other.Height != Height) return false;
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
                if (pieces[x, y].dealtAt != other.pieces[x, y].dealtAt || !pieces[x, y].sideNumbers.SequenceEqual(other.pieces[x, y].sideNumbers))
                    return false;
        return true;
    }
}
