using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Shared;

/// <summary>
/// Which tile stands on each cell of a board whose rows and columns rotate. A tile is known by
/// the cell it started on (x + columns × y); rotations move tiles between cells.
/// </summary>
public class LineGrid
{
    private readonly int[,] dealtOn;

    public LineGrid(Vector2Int size, TileAlign rows)
    {
        this.size = size;
        this.rows = rows;
        dealtOn = new int[size.x, size.y];
        for (int y = 0; y < size.y; y++)
            for (int x = 0; x < size.x; x++)
                dealtOn[x, y] = DealtIndex(new Vector2Int(x, y));
    }

    /// <summary>A copy of another grid: the same tiles on the same cells, the same scramble.</summary>
    protected LineGrid(LineGrid other)
    {
        size = other.size;
        rows = other.rows;
        dealtOn = (int[,])other.dealtOn.Clone();
        scrambleMoves = other.scrambleMoves;
    }

    public Vector2Int size { get; }
    /// <summary>The way rows grow along the board, which decides where <c>UP</c> moves a column.</summary>
    public TileAlign rows { get; }

    public int DealtIndex(Vector2Int cell) => cell.x + size.x * cell.y;

    /// <summary>The tile now standing on a cell.</summary>
    public int DealtAt(Vector2Int cell) => dealtOn[cell.x, cell.y];

    /// <summary>
    /// Rotates the line through the move's cell by one cell (see <see cref="LineRotation"/>).
    /// Returns the exchanges of neighbours made, in order, for the tiles on screen to follow.
    /// </summary>
    public IReadOnlyList<(Vector2Int a, Vector2Int b)> Apply(LineMove move)
    {
        var exchanges = LineRotation.Exchanges(size, move.Cell, move.Dir, rows).ToArray();
        foreach (var (a, b) in exchanges)
            (dealtOn[a.x, a.y], dealtOn[b.x, b.y]) = (dealtOn[b.x, b.y], dealtOn[a.x, a.y]);
        return exchanges;
    }

    /// <summary>The tile on every cell, row by row from row 0 (a board as it is saved).</summary>
    public int[] TilesInRowOrder()
    {
        var tiles = new int[size.x * size.y];
        for (int y = 0; y < size.y; y++)
            for (int x = 0; x < size.x; x++)
                tiles[DealtIndex(new Vector2Int(x, y))] = dealtOn[x, y];
        return tiles;
    }

    /// <summary>
    /// Puts the tiles on the cells as <see cref="TilesInRowOrder"/> lists them; false, and nothing
    /// moved, when the list is not every tile of this grid once. Rows and columns that rotate reach
    /// every arrangement of a grid with an even side, as every board of these games has.
    /// </summary>
    public bool PlaceInRowOrder(IReadOnlyList<int> tiles)
    {
        int count = size.x * size.y;
        if (tiles.Count != count || tiles.Any(t => t < 0 || t >= count) || tiles.Distinct().Count() != count) return false;
        for (int i = 0; i < count; i++) dealtOn[i % size.x, i / size.x] = tiles[i];
        return true;
    }

    /// <summary>Whether some tile still stands on the cell it started on.</summary>
    public bool AnyTileOnItsDealtCell()
    {
        for (int y = 0; y < size.y; y++)
            for (int x = 0; x < size.x; x++)
                if (dealtOn[x, y] == DealtIndex(new Vector2Int(x, y))) return true;
        return false;
    }

    /// <summary>The rotations of the last scramble, in order: undone backwards, they give the starting board.</summary>
    public IReadOnlyList<LineMove> scrambleMoves { get; private set; } = [];

    /// <summary>Bound on scramble passes; one pass is columns × rows random rotations.</summary>
    public const int maxShufflePasses = 1001;

    /// <summary>
    /// Passes of random rotations until no tile stands on the cell it started on and the board is
    /// not won already (by <paramref name="won"/>, when given); after the last allowed pass the
    /// board is kept as it is. Returns the number of passes.
    /// </summary>
    public int ScrambleByLines(Func<bool>? won = null)
    {
        int perPass = size.x * size.y;
        var made = new List<LineMove>();
        scrambleMoves = made;
        for (int pass = 1; pass <= maxShufflePasses; pass++)
        {
            for (int i = 0; i < perPass; i++)
            {
                var rotation = LineRotation.Random(size);
                Apply(rotation);
                made.Add(rotation);
            }
            if (!AnyTileOnItsDealtCell() && won?.Invoke() != true) return pass;
        }
        Log.Warning("Break from shuffle board well");
        return maxShufflePasses;
    }

    /// <summary>Whether another grid of the same size has the same tile on every cell (the scramble that led there aside).</summary>
    protected bool SameTilesAs(LineGrid other)
    {
        if (size != other.size || rows != other.rows) return false;
        foreach (var (mine, theirs) in dealtOn.Cast<int>().Zip(other.dealtOn.Cast<int>()))
            if (mine != theirs) return false;
        return true;
    }

    protected int TilesHash()
    {
        var hash = new HashCode();
        hash.Add(size);
        foreach (int tile in dealtOn) hash.Add(tile);
        return hash.ToHashCode();
    }
}
