using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Doubling;

/// <summary>One tile's slide of a move: it leaves <see cref="From"/> for <see cref="To"/> after <see cref="Delay"/> seconds.</summary>
public readonly record struct TileSlide(Vector2Int From, Vector2Int To, float Delay);

/// <summary>One merge of a pass: the tile at <see cref="Survivor"/> takes <see cref="NewRank"/>, the one at <see cref="Absorbed"/> is gone.</summary>
public readonly record struct TileMerge(Vector2Int Survivor, Vector2Int Absorbed, int NewRank, int Points);

/// <summary>
/// The ranks of a Doubling board, [column, row]: rank r shows 2^(r + 1), <see cref="Empty"/> is a
/// free cell and <see cref="tileblankID"/> a fixed obstacle. Moves and merges walk the board line
/// by line from the wall the tiles are pushed to; the grid changes at once, the caller animates.
/// New tiles land where the board's own random source says, so a copy of the board brings the
/// same new tiles as the original.
/// </summary>
public sealed partial class DoublingBoard
{
    public const int Empty = -1;
    public const int tilemaxID = 10, tileblankID = 11;
    public const int MaxScore = 9_999_999;
    public const float SlideStagger = 0.07f, MoveSettle = 0.15f;

    /// <summary>Columns × rows by field size.</summary>
    public static readonly Vector2Int[] FieldSizes = [new(5, 3), new(6, 4), new(7, 5), new(10, 6)];

    private readonly int[,] ranks;
    private readonly RandomSource random;

    /// <summary>A board of free cells; <paramref name="score"/> is what its merges earned before, for a board read back.</summary>
    public DoublingBoard(int columns, int rows, bool oneCell, int spawnCount, RandomSource random, int score = 0)
    {
        ranks = new int[Math.Max(1, columns), Math.Max(1, rows)];
        for (int x = 0; x < Columns; x++)
            for (int y = 0; y < Rows; y++)
                ranks[x, y] = Empty;
        OneCell = oneCell;
        SpawnCount = Math.Max(1, spawnCount);
        this.random = random;
        Score = Math.Clamp(score, 0, MaxScore);
    }

    public int Columns => ranks.GetLength(0);
    public int Rows => ranks.GetLength(1);

    /// <summary>A tile moves one cell a move (true) or as far as it can (false).</summary>
    public bool OneCell { get; }

    /// <summary>Tiles of value 2 that each batch brings.</summary>
    public int SpawnCount { get; }

    /// <summary>Where the new tiles land: the source the board was dealt from, drawn only by its batches.</summary>
    public RandomSource Random => random;

    /// <summary>The sum of the merged values, as the score board shows it.</summary>
    public int Score { get; private set; }

    public int this[int x, int y]
    {
        get => ranks[x, y];
        set => ranks[x, y] = value;
    }

    public int this[Vector2Int cell]
    {
        get => ranks[cell.x, cell.y];
        set => ranks[cell.x, cell.y] = value;
    }

    /// <summary>
    /// Tiles a batch brings, by variation: half the rows, the rows, twice the rows, or one for any
    /// other variation; never none.
    /// </summary>
    public static int SpawnCountFor(int variation, int rows) => Math.Max(1, variation switch
    {
        0 => rows / 2,
        1 => rows,
        2 => 2 * rows,
        _ => 1,
    });

    /// <summary>Columns × rows of a field size; a size not offered takes the nearest that is.</summary>
    public static Vector2Int SizeFor(int fieldSize) => FieldSizes[Math.Clamp(fieldSize, 0, FieldSizes.Length - 1)];

    /// <summary>
    /// A new board with its first batch: in the square field its first and last column walled with
    /// blanks. <paramref name="firstBatch"/> hears of the new tiles in the order they landed.
    /// </summary>
    public static DoublingBoard Deal(Vector2Int size, bool oneCell, bool square, int spawnCount, RandomSource random,
        List<Vector2Int>? firstBatch = null)
    {
        var board = new DoublingBoard(size.x, size.y, oneCell, spawnCount, random);
        if (square)
            for (int y = 0; y < board.Rows; y++)
                board[0, y] = board[board.Columns - 1, y] = tileblankID;
        board.SpawnTiles(firstBatch);
        return board;
    }

    public static int GetTileNumber(int tileID) => 1 << (tileID + 1);

    public bool Contains(Vector2Int cell) => Scan.Contains(cell);

    /// <summary>How moves and merges walk this board.</summary>
    public DoublingScan Scan => new(Columns, Rows);

    public bool HasEmptyCell()
    {
        foreach (int rank in ranks)
            if (rank == Empty) return true;
        return false;
    }

    /// <summary>
    /// One move: in each line, every movable tile behind the first free cell slides towards the
    /// wall, as far as the line closes up, or one cell in the one-cell type; the slides of a line
    /// start <see cref="SlideStagger"/> s apart. The wait covers the last slide to begin.
    /// </summary>
    public float MoveTiles(DIRECTION moveDir, List<TileSlide>? slides)
    {
        if (moveDir == DIRECTION.NONE) return 0f;
        var cell = Scan.GetNextTileVector(moveDir, out var step);
        if (step == Vector2Int.Zero) return 0f;
        Vector2Int? free = null;
        float delay = 0f, longest = 0f;
        var planned = new List<TileSlide>();
        while (Contains(cell))
        {
            int rank = this[cell];
            if (rank != Empty)
            {
                if (free is { } f && rank != tileblankID)
                {
                    var to = OneCell ? Subtract(cell, step) : f;
                    planned.Add(new TileSlide(cell, to, delay));
                    free = Add(f, step);
                    delay += SlideStagger;
                }
            }
            else free ??= cell;
            longest = Math.Max(longest, delay);
            if (Scan.GetNextTilePos(moveDir, ref cell))
            {
                free = null;
                delay = 0f;
            }
        }
        // In scan order, which is the order the slides of a line begin in: a tile leaves its cell
        // before the next one of the line enters it.
        foreach (var slide in planned)
        {
            int rank = this[slide.From];
            this[slide.From] = Empty;
            this[slide.To] = rank;
        }
        slides?.AddRange(planned);
        return longest + MoveSettle;
    }

    /// <summary>
    /// One merge pass: in each line the first two touching equal tiles counted from the wall
    /// become one of the next rank on the cell farther from the wall. The top rank and blanks
    /// never merge; at most one merge a line.
    /// </summary>
    public bool MatchTiles(DIRECTION moveDir, List<TileMerge>? merges)
    {
        if (moveDir == DIRECTION.NONE) return false;
        var cell = Scan.GetNextTileVector(moveDir, out var step);
        if (step == Vector2Int.Zero) return false;
        bool merged = false, lineDone = false;
        while (Contains(cell))
        {
            var previous = Subtract(cell, step);
            if (!lineDone && Contains(previous) && CanMerge(this[cell], this[previous]))
            {
                int rank = this[cell];
                int points = GetTileNumber(rank);
                Score = (int)Math.Min((long)Score + points, MaxScore);
                this[cell] = rank + 1;
                this[previous] = Empty;
                merges?.Add(new TileMerge(cell, previous, rank + 1, points));
                merged = lineDone = true;
            }
            if (Scan.GetNextTilePos(moveDir, ref cell)) lineDone = false;
        }
        return merged;
    }

    /// <summary>
    /// One batch of new tiles of value 2, each on a free cell drawn from the board's source;
    /// false as soon as one finds no room. <paramref name="placed"/> hears of every tile placed.
    /// </summary>
    public bool SpawnTiles(List<Vector2Int>? placed = null)
    {
        for (int i = 0; i < SpawnCount; i++)
        {
            if (!TryPickEmptyCell(out var cell)) return false;
            this[cell] = 0;
            placed?.Add(cell);
        }
        return true;
    }

    // Draws a column and a row until the cell is free; false when no cell is.
    private bool TryPickEmptyCell(out Vector2Int cell)
    {
        cell = new Vector2Int(-1, -1);
        if (!HasEmptyCell()) return false;
        do
        {
            int x = random.Range(0, Columns);
            int y = random.Range(0, Rows);
            cell = new Vector2Int(x, y);
        } while (this[cell] != Empty);
        return true;
    }

    private static bool CanMerge(int a, int b) => a != Empty && a == b && a != tilemaxID && a != tileblankID;

    private static Vector2Int Add(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);
    private static Vector2Int Subtract(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);
}
