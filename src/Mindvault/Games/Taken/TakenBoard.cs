using Mindvault.Platform;

namespace Mindvault.Games.Taken;

/// <summary>
/// The numbers on a Taken board and its hole, with the slide and swap moves and the win test.
/// Every tap goes through <see cref="Apply"/>; the view mirrors what it returns: each
/// <see cref="TileStep"/> is one tile travelling on screen. Two boards are equal when they hold
/// the same numbers in the same cells.
/// </summary>
public sealed class TakenBoard : IEquatable<TakenBoard>
{
    private readonly int[,] numbers;

    private TakenBoard(Vector2Int size, int[,] numbers, Vector2Int holePos)
    {
        this.size = size;
        this.numbers = numbers;
        this.holePos = holePos;
    }

    public Vector2Int size { get; }
    public Vector2Int holePos { get; private set; }

    /// <summary>A freshly dealt board that never starts solved; null for a field size without a board.</summary>
    public static TakenBoard? Create(int fieldSize, GameTaken.GAMETYPE gameType)
    {
        if (!TakenBoardSizes.TryGet(fieldSize, out var size))
        {
            Log.Error($"Taken has no board for field size {fieldSize}");
            return null;
        }
        return FromNumbers(size, TakenNumbers.GenerateUnsolvedNumbers(gameType, size));
    }

    /// <summary>
    /// A board from numbers in row order (entry c + X·r for column c, row r). They must be
    /// 1 … N once each, N marking the hole; anything else is refused with null.
    /// </summary>
    public static TakenBoard? FromNumbers(Vector2Int size, IReadOnlyList<int> rowOrder)
    {
        var board = TryFromNumbers(size, rowOrder);
        if (board == null) Log.Error($"Taken numbers are not 1 … {size.x * size.y} once each for a {size.x} × {size.y} board");
        return board;
    }

    /// <summary>The board of <see cref="FromNumbers"/>, or null without a word (for numbers read from outside).</summary>
    public static TakenBoard? TryFromNumbers(Vector2Int size, IReadOnlyList<int> rowOrder)
    {
        int count = size.x * size.y;
        if (size.x <= 0 || size.y <= 0 || rowOrder.Count != count
            || !rowOrder.Order().SequenceEqual(Enumerable.Range(1, count)))
            return null;
        var grid = new int[size.x, size.y];
        var hole = Vector2Int.Zero;
        for (int r = 0; r < size.y; r++)
            for (int c = 0; c < size.x; c++)
            {
                grid[c, r] = rowOrder[c + size.x * r];
                if (grid[c, r] == count) hole = new Vector2Int(c, r);
            }
        return new TakenBoard(size, grid, hole);
    }

    public int NumberAt(Vector2Int cell) => numbers[cell.x, cell.y];

    public bool IsHole(Vector2Int cell) => cell == holePos;

    public bool OutOfBoard(Vector2Int cell) =>
        cell.x < 0 || cell.y < 0 || cell.x >= size.x || cell.y >= size.y;

    /// <summary>Whether the tile on this cell is at home; the hole counts as no tile.</summary>
    public bool IsAtHome(Vector2Int cell) =>
        !IsHole(cell) && NumberAt(cell) == TakenHome.NumberAtHome(cell, size.x);

    /// <summary>The win test: every tile at home (the hole then is at home too).</summary>
    public bool isSolved => TileCells().All(IsAtHome);

    /// <summary>
    /// Whether slides can put this board in order: every slide of one cell exchanges two numbers
    /// and moves the hole one cell, so the numbers' order must be as odd as the hole's way home is long.
    /// </summary>
    public bool SolvableBySlides
    {
        get
        {
            var home = new Vector2Int(size.x - 1, size.y - 1);
            int way = Math.Abs(home.x - holePos.x) + Math.Abs(home.y - holePos.y);
            return TakenNumbers.CountInversions(ToRowOrder()) % 2 == way % 2;
        }
    }

    /// <summary>Every cell that holds a tile, row by row.</summary>
    public IEnumerable<Vector2Int> TileCells()
    {
        for (int r = 0; r < size.y; r++)
            for (int c = 0; c < size.x; c++)
            {
                var cell = new Vector2Int(c, r);
                if (!IsHole(cell)) yield return cell;
            }
    }

    /// <summary>A tap of its game type on a cell, carried out; what moved, in the order the tiles travel.</summary>
    public TakenTapResult Apply(TakenTap tap) =>
        tap.Type == GameTaken.GAMETYPE.SWAP ? MoveSwap(tap.Cell) : MoveSlide(tap.Cell);

    /// <summary>A board of its own with the same numbers, for keeping a position aside.</summary>
    public TakenBoard Copy() => new(size, (int[,])numbers.Clone(), holePos);

    public bool Equals(TakenBoard? other) =>
        other != null && other.size == size && other.ToRowOrder().SequenceEqual(ToRowOrder());

    public override bool Equals(object? obj) => Equals(obj as TakenBoard);

    public override int GetHashCode() => ToRowOrder().Aggregate(size.GetHashCode(), HashCode.Combine);

    // Any tile, adjacent or not, changes places with the hole.
    private TakenTapResult MoveSwap(Vector2Int cell)
    {
        if (OutOfBoard(cell) || IsHole(cell)) return TakenTapResult.Ignored;
        var step = new TileStep(cell, holePos);
        Exchange(step);
        return new TakenTapResult(TakenTapOutcome.Moved, [step]);
    }

    // A tile in the hole's row or column pushes every tile between it and the hole one cell
    // toward the hole, the one next to the hole first; the hole ends on the tapped cell.
    private TakenTapResult MoveSlide(Vector2Int cell)
    {
        if (OutOfBoard(cell) || IsHole(cell)) return TakenTapResult.Ignored;
        if (cell.y != holePos.y && cell.x != holePos.x) return TakenTapResult.Blocked;

        var dir = new Vector2Int(Math.Sign(holePos.x - cell.x), Math.Sign(holePos.y - cell.y));
        int distance = Math.Abs(holePos.x - cell.x) + Math.Abs(holePos.y - cell.y);
        var hole = holePos;
        var steps = new TileStep[distance];
        for (int k = 0; k < distance; k++)
        {
            var to = new Vector2Int(hole.x - k * dir.x, hole.y - k * dir.y);
            var from = new Vector2Int(to.x - dir.x, to.y - dir.y);
            steps[k] = new TileStep(from, to);
            Exchange(steps[k]);
        }
        return new TakenTapResult(TakenTapOutcome.Moved, steps);
    }

    /// <summary>The row-order numbers, in the layout <see cref="FromNumbers"/> reads.</summary>
    public int[] ToRowOrder()
    {
        var rowOrder = new int[size.x * size.y];
        for (int r = 0; r < size.y; r++)
            for (int c = 0; c < size.x; c++)
                rowOrder[c + size.x * r] = numbers[c, r];
        return rowOrder;
    }

    // The tile at `from` and the hole at `to` exchange cells.
    private void Exchange(TileStep step)
    {
        (numbers[step.from.x, step.from.y], numbers[step.to.x, step.to.y]) =
            (numbers[step.to.x, step.to.y], numbers[step.from.x, step.from.y]);
        holePos = step.from;
    }
}
