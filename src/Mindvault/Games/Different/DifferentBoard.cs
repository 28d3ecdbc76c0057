using Mindvault.Platform;
using static Mindvault.Games.Different.GameDifferent;

namespace Mindvault.Games.Different;

/// <summary>
/// What one tile shows and the value the rules compare (<see cref="ID"/>): the palette index for
/// colours, the picture index for pictures, the cell it was first drawn on for numbers.
/// <see cref="Color"/> is a palette index, or <see cref="DifferentBoard.OriginalColor"/>.
/// </summary>
public record struct DifferentTile(int ID, int Image, int Color, int Number);

/// <summary>
/// The rules of Different without a scene: one board of values at a time, made so that in
/// halves the right half repeats the left but for one cell, and with no repeat exactly one value
/// occurs once; and the test of a tapped cell. Cells are (column, row); the left half is columns
/// 0 … columns/2 − 1. The board is plain data; each new board draws from the source it is given.
/// </summary>
public sealed class DifferentBoard : IEquatable<DifferentBoard>
{
    public const int OriginalColor = -1;
    public const int PaletteSize = 11;
    public const int PictureChoices = 20;
    // The first ten pictures of each atlas row of sixteen; a picture's twin is the other row's.
    public const int AtlasRow = 16;
    public const int NotUniqueDraws = 10000;
    public const int BoardRetries = 100;

    /// <summary>Columns × rows by field size; every width is even.</summary>
    public static readonly Vector2Int[] FieldSizes = [new(4, 3), new(6, 4), new(8, 6), new(10, 8)];

    private readonly DifferentTile[,] tiles;

    public DifferentBoard(int columns, int rows, GAMETYPE type, TILETYPE look)
    {
        Columns = columns;
        Rows = rows;
        Type = type;
        Look = look;
        tiles = new DifferentTile[columns, rows];
    }

    public int Columns { get; }
    public int Rows { get; }
    public GAMETYPE Type { get; }
    public TILETYPE Look { get; }
    public int Half => Columns / 2;

    /// <summary>The cell the last board was made around: its odd value (no repeat), or the left tile of the odd pair (halves).</summary>
    public Vector2Int Difference { get; private set; }

    public DifferentTile this[Vector2Int cell] => tiles[cell.x, cell.y];

    public bool Contains(Vector2Int cell) => cell.x >= 0 && cell.x < Columns && cell.y >= 0 && cell.y < Rows;

    /// <summary>
    /// New values on every cell. A board without an answer (every tile drawn alike, so no value
    /// is left to stand out) is drawn again, a bounded number of times.
    /// </summary>
    public void NextBoard(RandomSource random)
    {
        for (int attempt = 0; attempt < BoardRetries; attempt++)
        {
            MakeBoard(random);
            if (Answers().Any()) return;
        }
        Log.Warning("Different board has no answer after " + BoardRetries + " draws");
    }

    public DifferentBoard Copy()
    {
        var copy = new DifferentBoard(Columns, Rows, Type, Look) { Difference = Difference };
        Array.Copy(tiles, copy.tiles, tiles.Length);
        return copy;
    }

    public bool Equals(DifferentBoard? other) =>
        other != null && Columns == other.Columns && Rows == other.Rows && Type == other.Type && Look == other.Look
        && Difference == other.Difference && tiles.Cast<DifferentTile>().SequenceEqual(other.tiles.Cast<DifferentTile>());

    public override bool Equals(object? obj) => Equals(obj as DifferentBoard);

    public override int GetHashCode() => HashCode.Combine(Columns, Rows, Type, Look, Difference);

    /// <summary>Whether a tap on the cell finds the difference.</summary>
    public bool CheckTileDifference(Vector2Int pos)
    {
        if (!Contains(pos)) return false;
        if (Type == GAMETYPE.NOREPEAT) return IsUniqueTile(pos);
        if (pos.x >= Half) pos = new Vector2Int(pos.x - Half, pos.y);
        return tiles[pos.x, pos.y].ID != tiles[pos.x + Half, pos.y].ID;
    }

    /// <summary>True when no other tile has the value of this one.</summary>
    public bool IsUniqueTile(Vector2Int pos)
    {
        int id = tiles[pos.x, pos.y].ID;
        int alike = 0;
        foreach (var tile in tiles)
            if (tile.ID == id) alike++;
        return alike == 1;
    }

    /// <summary>Every cell a tap on which counts.</summary>
    public IEnumerable<Vector2Int> Answers()
    {
        for (int y = 0; y < Rows; y++)
            for (int x = 0; x < Columns; x++)
                if (CheckTileDifference(new Vector2Int(x, y))) yield return new Vector2Int(x, y);
    }

    private void MakeBoard(RandomSource random)
    {
        for (int y = 0; y < Rows; y++)
            for (int x = 0; x < Columns; x++)
                SetUpTile(x, y, random);
        MakeTileNumbers(random);
        MakeHalves(random);
        if (Type == GAMETYPE.NOREPEAT) ShuffleBoard(random);
    }

    // The picture stays what it was: a number tile never shows one, and its twin is the other row's.
    private void SetUpTile(int x, int y, RandomSource random)
    {
        var tile = tiles[x, y] with { ID = x + Columns * y, Color = OriginalColor };
        switch (Look)
        {
            case TILETYPE.IMAGES:
                int m = random.Range(0, PictureChoices);
                int picture = m <= 9 ? m : m + 6;
                tile = tile with { Image = picture, ID = picture };
                break;
            case TILETYPE.COLORS:
                int i = random.Range(0, PaletteSize);
                tile = tile with { Color = i, ID = i };
                break;
            default:
                tile = tile with { Number = tile.ID + 1 };
                break;
        }
        tiles[x, y] = tile;
    }

    // Drawn in every look, shown only by numbers: each tile a different number, unrelated to its place.
    private void MakeTileNumbers(RandomSource random)
    {
        var numbers = Enumerable.Range(1, Columns * Rows).ToArray();
        for (int i = 0; i < numbers.Length; i++)
        {
            int j = random.Range(i, numbers.Length);
            (numbers[i], numbers[j]) = (numbers[j], numbers[i]);
        }
        if (Look != TILETYPE.NUMBERS) return;
        for (int y = 0; y < Rows; y++)
            for (int x = 0; x < Columns; x++)
                tiles[x, y] = tiles[x, y] with { Number = numbers[x + Columns * y] };
    }

    private void MakeHalves(RandomSource random)
    {
        var u = new Vector2Int(random.Range(0, Half), random.Range(0, Rows));
        Difference = u;
        for (int y = 0; y < Rows; y++)
            for (int x = 0; x < Half; x++)
            {
                var left = tiles[x, y];
                if (x != u.x || y != u.y)
                {
                    tiles[x + Half, y] = left;
                    continue;
                }
                var twin = tiles[x + Half, y];
                if (Look == TILETYPE.COLORS)
                {
                    int i;
                    do i = random.Range(0, PaletteSize); while (i == left.ID);
                    twin = twin with { Color = i, ID = i };
                }
                else
                {
                    int picture = left.Image < AtlasRow ? left.Image + AtlasRow : left.Image - AtlasRow;
                    twin = twin with { Image = picture, ID = picture };
                }
                if (Type == GAMETYPE.NOREPEAT) twin = u == new Vector2Int(0, 0) ? tiles[1, 0] : tiles[0, 0];
                tiles[x + Half, y] = twin;
            }
        RemoveDublicates(u, random);
    }

    // No other tile keeps the value of the difference.
    private void RemoveDublicates(Vector2Int u, RandomSource random)
    {
        int id = tiles[u.x, u.y].ID;
        for (int y = 0; y < Rows; y++)
            for (int x = 0; x < Columns; x++)
            {
                if ((x == u.x && y == u.y) || tiles[x, y].ID != id) continue;
                if (GetNotUniqueTile(id, random) is { } other) tiles[x, y] = other;
            }
    }

    private DifferentTile? GetNotUniqueTile(int id, RandomSource random)
    {
        for (int draw = 0; draw < NotUniqueDraws; draw++)
        {
            var tile = tiles[random.Range(0, Columns), random.Range(0, Rows)];
            if (tile.ID != id) return tile;
        }
        return null;
    }

    // Each cell in reading order trades values with a random cell at or after its column and row.
    private void ShuffleBoard(RandomSource random)
    {
        for (int y = 0; y < Rows; y++)
            for (int x = 0; x < Columns; x++)
            {
                int ox = random.Range(x, Columns), oy = random.Range(y, Rows);
                (tiles[x, y], tiles[ox, oy]) = (tiles[ox, oy], tiles[x, y]);
            }
    }
}
