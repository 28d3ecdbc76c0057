using Mindvault.Platform;

namespace Mindvault.Games.Dominoes;

/// <summary>The board sizes (columns, rows) of the field-size row; every one has an even column count.</summary>
public static class DominoesBoardSizes
{
    public static readonly IReadOnlyList<Vector2Int> All =
    [
        new(4, 3),
        new(6, 4),
        new(8, 6),
        new(10, 8),
    ];

    /// <summary>The size of a field-size index; false for an index that makes no board.</summary>
    public static bool TryGet(int fieldSize, out Vector2Int size)
    {
        bool known = fieldSize >= 0 && fieldSize < All.Count;
        size = known ? All[fieldSize] : Vector2Int.Zero;
        return known;
    }
}
