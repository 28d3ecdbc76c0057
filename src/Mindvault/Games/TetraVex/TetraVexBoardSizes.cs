using Mindvault.Platform;

namespace Mindvault.Games.TetraVex;

/// <summary>
/// The board sizes (columns, rows) by field size. A classic board of 2n columns and n + 1 rows
/// holds the n × n left field, the n × n right field beside it and a last row of empty cells.
/// </summary>
public static class TetraVexBoardSizes
{
    public static readonly Vector2Int[] matrixFullField = [new(3, 2), new(4, 3), new(6, 4), new(9, 6), new(10, 8)];
    public static readonly Vector2Int[] matrixClassicField = [new(6, 4), new(8, 5), new(10, 6), new(12, 7), new(14, 8)];

    public static int Count => matrixFullField.Length;

    public static Vector2Int[] For(GameTetraVex.GAMEMODE mode) =>
        mode == GameTetraVex.GAMEMODE.CLASSIC ? matrixClassicField : matrixFullField;

    /// <summary>The board of a field size; an index outside the table takes the nearest size.</summary>
    public static Vector2Int Get(GameTetraVex.GAMEMODE mode, int fieldSize) =>
        For(mode)[Math.Clamp(fieldSize, 0, Count - 1)];

    /// <summary>The caption of a field-size button: the board, or the puzzle's n × n in the classic mode.</summary>
    public static string Caption(GameTetraVex.GAMEMODE mode, int fieldSize)
    {
        var size = Get(mode, fieldSize);
        return mode == GameTetraVex.GAMEMODE.CLASSIC ? $"{size.x / 2}x{size.x / 2}" : $"{size.x}x{size.y}";
    }
}
