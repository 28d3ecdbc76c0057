using Mindvault.Platform;

namespace Mindvault.Games.Cube;

/// <summary>
/// A Cube board as plain data: the paint of the tiles, [column, row] (0 a blank tile, above 0 a
/// painted one: 1, or 2 plus the level for a level's own paint), the cell the cube starts on, and
/// the cube. Every roll of a game is made by <see cref="Apply"/> and can be taken back by
/// <see cref="TakeBack"/>. The board is solved when no painted tile is left, that is when the
/// cube's six faces carry all the paint. A copy is a board of its own; two boards are equal when
/// their tiles, start cells and cubes are.
/// </summary>
public sealed class CubeBoard : IEquatable<CubeBoard>
{
    public const int PaintedTiles = 6;

    public static readonly IReadOnlyList<Vector2Int> FieldSizes = [new(5, 3), new(6, 4), new(8, 6)];

    private readonly int[,] paint;

    public CubeBoard(int boardX, int boardY)
    {
        paint = new int[System.Math.Max(0, boardX), System.Math.Max(0, boardY)];
    }

    private CubeBoard(CubeBoard other)
    {
        paint = (int[,])other.paint.Clone();
        StartCell = other.StartCell;
        Cube = other.Cube.Copy();
    }

    public CubeBoard Copy() => new(this);

    public int boardX => paint.GetLength(0);
    public int boardY => paint.GetLength(1);

    /// <summary>The cell the cube is placed on when the board comes up; (0, 0) unless the board names one.</summary>
    public Vector2Int StartCell { get; private set; }

    /// <summary>The cube, its faces blank until it picks paint up.</summary>
    public CubeDie Cube { get; private set; } = new(new Vector2Int(0, 0));

    /// <summary>
    /// Puts a fresh cube on the start cell. It comes as from cell (0, 0) unturned, turned as a
    /// roll from there turns it, and exchanges no paint.
    /// </summary>
    public void PlaceCube(Vector2Int start)
    {
        StartCell = start;
        Cube = new CubeDie(new Vector2Int(0, 0));
        Cube.RollTo(start);
    }

    public int this[int x, int y]
    {
        get => paint[x, y];
        set => paint[x, y] = value;
    }

    public int this[Vector2Int cell]
    {
        get => paint[cell.x, cell.y];
        set => paint[cell.x, cell.y] = value;
    }

    /// <summary>Columns × rows by stored field size; 0 × 0 for a size that is not offered.</summary>
    public static Vector2Int GetFieldSize(int szindex) =>
        szindex >= 0 && szindex < FieldSizes.Count ? FieldSizes[szindex] : new Vector2Int(0, 0);

    public bool Contains(int x, int y) => x >= 0 && x < boardX && y >= 0 && y < boardY;
    public bool Contains(Vector2Int cell) => Contains(cell.x, cell.y);

    /// <summary>Toggles a tile: a blank one becomes painted (1), any painted one blank. Nothing off the board.</summary>
    public void InverseFind(int x, int y)
    {
        if (!Contains(x, y)) return;
        int next = paint[x, y] + 1;
        paint[x, y] = next > 1 ? 0 : next;
    }

    /// <summary>
    /// Rolls the cube to a cell of its row or column, and the face it lands on and the tile below
    /// exchange paint (see <see cref="CubeMoves.Land"/>). Any other cell is no roll.
    /// </summary>
    public CubeLanding Apply(CubeRoll roll)
    {
        var from = Cube.Cell;
        if (!Contains(roll.To) || !CubeMoves.InLine(from, roll.To))
            throw new ArgumentException($"the cube on {from} cannot roll to {roll.To}", nameof(roll));
        Cube.RollTo(roll.To);
        int face = Cube.BottomFace, faceBefore = Cube[face], tileBefore = this[roll.To];
        var (faceAfter, toggle) = CubeMoves.Land(faceBefore, tileBefore);
        Cube[face] = faceAfter;
        if (toggle) InverseFind(roll.To.x, roll.To.y);
        return new CubeLanding(from, roll.To, face, faceBefore, faceAfter, tileBefore, this[roll.To]);
    }

    /// <summary>
    /// Takes back the last roll: the face and the tile get their paint back and the cube rolls back
    /// to where it came from, turned as it was. False, and nothing changes, for a landing that is
    /// not the board's last.
    /// </summary>
    public bool TakeBack(CubeLanding landing)
    {
        if (Cube.Cell != landing.To || Cube.BottomFace != landing.Face || !Contains(landing.From)
            || Cube[landing.Face] != landing.FaceAfter || this[landing.To] != landing.TileAfter
            || !CubeMoves.InLine(landing.From, landing.To))
            return false;
        Cube[landing.Face] = landing.FaceBefore;
        this[landing.To] = landing.TileBefore;
        Cube.RollTo(landing.From);
        return true;
    }

    public bool CheckWin() => PaintedCount == 0;

    /// <summary>The paint of the tiles in row order (entry x + columns·y for column x, row y), as <see cref="FromRowOrder"/> reads it.</summary>
    public int[] ToRowOrder()
    {
        var rowOrder = new int[boardX * boardY];
        for (int y = 0; y < boardY; y++)
            for (int x = 0; x < boardX; x++)
                rowOrder[x + boardX * y] = paint[x, y];
        return rowOrder;
    }

    /// <summary>
    /// A board read back from its paint in row order, its start cell and its cube. Refused with
    /// null: no cell, paint below 0, a start or a cube off the board, or tiles and faces that do
    /// not carry the six paints between them, as every board in play does.
    /// </summary>
    public static CubeBoard? FromRowOrder(Vector2Int size, IReadOnlyList<int> rowOrder, Vector2Int start, CubeDie cube)
    {
        var board = new CubeBoard(size.x, size.y);
        if (size.x <= 0 || size.y <= 0 || rowOrder.Count != size.x * size.y || rowOrder.Any(p => p < 0)
            || !board.Contains(start) || !board.Contains(cube.Cell)
            || rowOrder.Count(p => p > 0) + cube.PaintedFaces != PaintedTiles)
        {
            Log.Error($"Cube paint, start {start} and cube on {cube.Cell} are no {size.x} × {size.y} board in play");
            return null;
        }
        for (int y = 0; y < size.y; y++)
            for (int x = 0; x < size.x; x++)
                board.paint[x, y] = rowOrder[x + size.x * y];
        board.StartCell = start;
        board.Cube = cube.Copy();
        return board;
    }

    public int PaintedCount
    {
        get
        {
            int count = 0;
            foreach (int value in paint)
                if (value > 0) count++;
            return count;
        }
    }

    public bool Equals(CubeBoard? other)
    {
        if (other == null || StartCell != other.StartCell || !Cube.Equals(other.Cube)) return false;
        if (boardX != other.boardX || boardY != other.boardY) return false;
        return paint.Cast<int>().SequenceEqual(other.paint.Cast<int>());
    }

    public override bool Equals(object? obj) => Equals(obj as CubeBoard);

    public override int GetHashCode() => HashCode.Combine(boardX, boardY, StartCell, PaintedCount, Cube);
}
