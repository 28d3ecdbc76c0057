using Mindvault.Platform;

namespace Mindvault.Games.SwipePuzzle;

/// <summary>The board sizes (columns, rows) offered by the field-size row; every width is even, so the board halves mirror.</summary>
public static class SwipeBoardSizes
{
    public static readonly Vector2Int[] All = [new(4, 3), new(6, 4), new(8, 6), new(10, 8)];

    /// <summary>The size of a field size; one the row does not offer takes the nearest.</summary>
    public static Vector2Int For(int fieldSize) => All[System.Math.Clamp(fieldSize, 0, All.Length - 1)];
}
