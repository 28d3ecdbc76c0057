using Mindvault.Platform;

namespace Mindvault.Games.QuadRot;

/// <summary>A player's turn of the group around a centre, in the game type the board is played in.</summary>
public readonly record struct QuadRotMove(GameQuadRot.GAMETYPE Type, Vector2Int Centre);

/// <summary>Two cells whose tiles change places.</summary>
public readonly record struct CellSwap(Vector2Int a, Vector2Int b);

/// <summary>
/// One turn: the exchanges that carry it out, in order, and the cells whose tiles then travel
/// to their new places, in the order they set off. Empty when the centre cannot turn.
/// </summary>
public sealed record QuadRotTurn(IReadOnlyList<CellSwap> swaps, IReadOnlyList<Vector2Int> moved)
{
    public static readonly QuadRotTurn None = new([], []);

    public bool Turned => swaps.Count > 0;
}

/// <summary>
/// The numbers on a QuadRot board. Tile n belongs on cell ((n − 1) mod X, (n − 1) div X); a turn
/// carries four tiles one step around a centre, either a 2 × 2 block around its shared corner or
/// the four neighbours of a cell around that cell. Every turn goes through <see cref="Apply"/>,
/// and the view mirrors what it returns. Two boards are equal when they hold the same tiles in
/// the same cells.
/// </summary>
public sealed class QuadRotBoard : IEquatable<QuadRotBoard>
{
    private readonly int[,] ids;

    private QuadRotBoard(Vector2Int size)
    {
        this.size = size;
        ids = new int[size.x, size.y];
        for (int y = 0; y < size.y; y++)
            for (int x = 0; x < size.x; x++)
                ids[x, y] = SolvedId(new Vector2Int(x, y), size.x);
    }

    private QuadRotBoard(Vector2Int size, int[,] ids)
    {
        this.size = size;
        this.ids = ids;
    }

    public Vector2Int size { get; }

    /// <summary>Every tile on its own cell.</summary>
    public static QuadRotBoard Solved(Vector2Int size) => new(size);

    /// <summary>The number of the tile that belongs on a cell.</summary>
    public static int SolvedId(Vector2Int cell, int columns) => cell.x + columns * cell.y + 1;

    public int IdAt(Vector2Int cell) => ids[cell.x, cell.y];

    public bool InPlace(Vector2Int cell) => IdAt(cell) == SolvedId(cell, size.x);

    public bool isSolved => Cells().All(InPlace);

    public IEnumerable<Vector2Int> Cells()
    {
        for (int y = 0; y < size.y; y++)
            for (int x = 0; x < size.x; x++)
                yield return new Vector2Int(x, y);
    }

    /// <summary>
    /// The centres a player can turn, row by row: for blocks the lowest cell of every 2 × 2 block,
    /// for crosses every cell with four neighbours.
    /// </summary>
    public static IEnumerable<Vector2Int> TriggerCells(GameQuadRot.GAMETYPE type, Vector2Int size)
    {
        int from = type == GameQuadRot.GAMETYPE.CROSS ? 1 : 0;
        for (int y = from; y < size.y - 1; y++)
            for (int x = from; x < size.x - 1; x++)
                yield return new Vector2Int(x, y);
    }

    public bool CanTurn(GameQuadRot.GAMETYPE type, Vector2Int at)
    {
        int from = type == GameQuadRot.GAMETYPE.CROSS ? 1 : 0;
        return at.x >= from && at.y >= from && at.x < size.x - 1 && at.y < size.y - 1;
    }

    /// <summary>The tile numbers in row order (entry x + X·y for column x, row y), as <see cref="FromRowOrder"/> reads them.</summary>
    public int[] ToRowOrder() => Cells().Select(IdAt).ToArray();

    /// <summary>
    /// A board from tile numbers in row order. They must be 1 … X·Y once each; anything else is
    /// refused with null.
    /// </summary>
    public static QuadRotBoard? FromRowOrder(Vector2Int size, IReadOnlyList<int> rowOrder)
    {
        var board = TryFromRowOrder(size, rowOrder);
        if (board == null) Log.Error($"QuadRot numbers are not 1 … {size.x * size.y} once each for a {size.x} × {size.y} board");
        return board;
    }

    /// <summary>The board of <see cref="FromRowOrder"/>, or null without a word (for numbers read from outside).</summary>
    public static QuadRotBoard? TryFromRowOrder(Vector2Int size, IReadOnlyList<int> rowOrder)
    {
        int count = size.x * size.y;
        if (size.x <= 0 || size.y <= 0 || rowOrder.Count != count || !rowOrder.Order().SequenceEqual(Enumerable.Range(1, count)))
            return null;
        var ids = new int[size.x, size.y];
        for (int y = 0; y < size.y; y++)
            for (int x = 0; x < size.x; x++)
                ids[x, y] = rowOrder[x + size.x * y];
        return new QuadRotBoard(size, ids);
    }

    /// <summary>A turn carried out; what it exchanged and moved. Nothing for a centre that cannot turn.</summary>
    public QuadRotTurn Apply(QuadRotMove move) => Exchange(Turn(move));

    /// <summary>
    /// The turn taken back: the same group turned the other way, by the turn's exchanges in
    /// reverse order; the same tiles travel back to the cells they came from.
    /// </summary>
    public QuadRotTurn ApplyBackwards(QuadRotMove move)
    {
        var turn = Turn(move);
        return Exchange(turn with { swaps = turn.swaps.Reverse().ToArray() });
    }

    private QuadRotTurn Turn(QuadRotMove move) =>
        move.Type == GameQuadRot.GAMETYPE.CROSS ? MoveCross(move.Centre) : MoveQuad(move.Centre);

    /// <summary>A board of its own with the same tiles, for keeping a position aside.</summary>
    public QuadRotBoard Copy() => new(size, (int[,])ids.Clone());

    public bool Equals(QuadRotBoard? other) =>
        other != null && other.size == size && other.ToRowOrder().SequenceEqual(ToRowOrder());

    public override bool Equals(object? obj) => Equals(obj as QuadRotBoard);

    public override int GetHashCode() => ToRowOrder().Aggregate(size.GetHashCode(), HashCode.Combine);

    // The exchanges of a turn, not yet made. The block with lowest cell A = (x, y), B = (x + 1, y), C = (x, y + 1), D = (x + 1, y + 1):
    // A's tile goes to B, B's to D, D's to C and C's to A.
    private QuadRotTurn MoveQuad(Vector2Int at)
    {
        if (!CanTurn(GameQuadRot.GAMETYPE.QUAD, at)) return QuadRotTurn.None;
        var a = at;
        var b = new Vector2Int(at.x + 1, at.y);
        var c = new Vector2Int(at.x, at.y + 1);
        var d = new Vector2Int(at.x + 1, at.y + 1);
        return new QuadRotTurn([new(c, a), new(b, c), new(d, c)], [a, b, c, d]);
    }

    // The exchanges of a turn, not yet made. The neighbours N = (x, y − 1), W = (x − 1, y), E = (x + 1, y), S = (x, y + 1) of a cell:
    // W's tile goes to N, N's to E, E's to S and S's to W; the centre stays.
    private QuadRotTurn MoveCross(Vector2Int at)
    {
        if (!CanTurn(GameQuadRot.GAMETYPE.CROSS, at)) return QuadRotTurn.None;
        var n = new Vector2Int(at.x, at.y - 1);
        var w = new Vector2Int(at.x - 1, at.y);
        var e = new Vector2Int(at.x + 1, at.y);
        var s = new Vector2Int(at.x, at.y + 1);
        return new QuadRotTurn([new(w, n), new(e, w), new(s, w)], [n, w, s, e]);
    }

    private QuadRotTurn Exchange(QuadRotTurn turn)
    {
        foreach (var (a, b) in turn.swaps)
            (ids[a.x, a.y], ids[b.x, b.y]) = (ids[b.x, b.y], ids[a.x, a.y]);
        return turn;
    }
}
