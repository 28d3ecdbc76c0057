using Mindvault.Platform;

namespace Mindvault.Games.Count;

/// <summary>The board of answers: its size by field size, and which question the tile of each cell answers.</summary>
public static class CountBoardLayout
{
    public static readonly IReadOnlyList<Vector2Int> Sizes =
    [
        new(3, 2), new(4, 3), new(6, 4), new(8, 6),
    ];

    /// <summary>The board of a field size (columns, rows); false for a field size that makes no board.</summary>
    public static bool TryGetSize(int fieldSize, out Vector2Int size)
    {
        bool offered = fieldSize >= 0 && fieldSize < Sizes.Count;
        size = offered ? Sizes[fieldSize] : Vector2Int.Zero;
        return offered;
    }

    /// <summary>The tile of column c and row r shows the question at c + columns · r.</summary>
    public static int SampleIndex(int column, int row, int columns) => column + columns * row;
}
