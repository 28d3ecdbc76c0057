namespace Mindvault.Games.Shared;

/// <summary>
/// Hand-made levels as the level tables write them: row by row, row 0 first, rows parted by
/// slashes; within a row one digit a column, columns 0, 1, … in order.
/// </summary>
public static class WrittenLevels
{
    /// <summary>The digits of a written level as [column, row]; a level whose rows differ in length, or that holds anything but digits, is refused.</summary>
    public static int[,] Parse(string level)
    {
        var rows = level.Split('/');
        var matrix = new int[rows[0].Length, rows.Length];
        for (int y = 0; y < rows.Length; y++)
        {
            if (rows[y].Length != rows[0].Length) throw new FormatException($"row {y} of level \"{level}\" is not {rows[0].Length} long");
            for (int x = 0; x < rows[y].Length; x++)
            {
                if (!char.IsAsciiDigit(rows[y][x])) throw new FormatException($"level \"{level}\" holds '{rows[y][x]}'");
                matrix[x, y] = rows[y][x] - '0';
            }
        }
        return matrix;
    }
}
