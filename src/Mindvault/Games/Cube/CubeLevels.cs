using Mindvault.Games.Shared;

namespace Mindvault.Games.Cube;

/// <summary>
/// The eight hand-made levels of the two smaller field sizes. A level is written row by row,
/// row 0 first, rows parted by slashes; within a row the digits are columns 0, 1, …: 0 a blank
/// tile, 1 the cube's start cell, 2 a painted tile.
/// </summary>
public static class CubeLevels
{
    public const int LevelCount = 8;
    public const int StartValue = 1, PaintValue = 2;

    // [field size][level]
    private static readonly string[][] Tables =
    [
        [
            "00100/02220/02220", "02020/20102/02020", "20200/20102/00202", "02000/02221/22000",
            "20002/20102/20002", "02000/22122/00200", "20200/00120/02202", "22000/01202/20200",
        ],
        [
            "000020/022120/000200/000200", "100000/020202/202020/000000",
            "001000/200002/200002/002200", "200001/020020/002202/000000",
            "210002/000200/002000/200002", "002000/020002/200020/000201",
            "002000/021200/002002/200000", "000202/020020/100202/000000",
        ],
    ];

    /// <summary>Field sizes that have levels.</summary>
    public static int LevelSizeCount => Tables.Length;

    /// <summary>
    /// The cells of level <paramref name="index"/> at field size <paramref name="sz"/> as
    /// [column, row], each painted cell carrying 2 plus the level (the index of its colour);
    /// empty for a size without levels and for an index outside 0 … 7.
    /// </summary>
    public static int[,] GetLevelMatrix(int sz, int index)
    {
        if (sz < 0 || sz >= Tables.Length || index < 0 || index >= LevelCount) return new int[0, 0];
        var matrix = WrittenLevels.Parse(Tables[sz][index]);
        for (int x = 0; x < matrix.GetLength(0); x++)
            for (int y = 0; y < matrix.GetLength(1); y++)
                if (matrix[x, y] == PaintValue) matrix[x, y] += index;
        return matrix;
    }
}
