using Mindvault.Platform;

namespace Mindvault.Games.Taken;

/// <summary>The board sizes (columns, rows) offered by the field-size row.</summary>
public static class TakenBoardSizes
{
    public static readonly IReadOnlyList<Vector2Int> All =
    [
        new(3, 2),
        new(4, 2),
        new(5, 3),
        new(6, 4),
        new(8, 6),
    ];

    public static int Count => All.Count;

    /// <summary>The size of a field-size index; false for an index that makes no board.</summary>
    public static bool TryGet(int fieldSize, out Vector2Int size)
    {
        bool known = fieldSize >= 0 && fieldSize < All.Count;
        size = known ? All[fieldSize] : Vector2Int.Zero;
        return known;
    }
}
