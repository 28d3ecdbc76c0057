using Mindvault.Platform;

namespace Mindvault.Games.Circuit;

/// <summary>The board sizes (columns, rows) offered by the field-size row.</summary>
public static class CircuitBoardSizes
{
    public static readonly Vector2Int[] All = [new(3, 2), new(4, 3), new(6, 4), new(8, 6), new(10, 8)];

    /// <summary>The size of a field size; one the row does not offer takes the nearest.</summary>
    public static Vector2Int For(int fieldSize) => All[System.Math.Clamp(fieldSize, 0, All.Length - 1)];
}
