using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Games.OneByOne;

/// <summary>The sizes of the board by stored field size, and the win of a path game.</summary>
public static class OneByOneRules
{
    public static readonly IReadOnlyList<Vector2Int> Sizes = [new(5, 3), new(7, 4), new(9, 5), new(10, 9)];

    /// <summary>Columns × rows of a field size; null for a size that is not offered.</summary>
    public static Vector2Int? BoardSize(int fieldSize) =>
        fieldSize >= 0 && fieldSize < Sizes.Count ? Sizes[fieldSize] : null;

    /// <summary>
    /// How the board is stretched for a size: at most 1.7 wide and 0.95 deep, narrowed where the
    /// rows are many, so that no cell is more than a little wider than deep (10 × 9 would
    /// otherwise come out 1.6 : 1).
    /// </summary>
    public static Vector3 BoardStretch(Vector2Int size) => BoardStretch(size, 1f);

    /// <summary>
    /// The stretch for a view that is narrower across than a 16:9 window at field of view 30 by
    /// <paramref name="roomAcross"/> (1 there and wider): a lit tile stands as large as its cell,
    /// so the widest boards would run past the sides of a 16:10 or 4:3 window. Only the cap narrows.
    /// </summary>
    public static Vector3 BoardStretch(Vector2Int size, float roomAcross)
    {
        const float widest = 1.7f, depth = 0.95f, cellAspect = 1.08f;
        float cap = widest * Math.Clamp(roomAcross, 0f, 1f);
        return new Vector3(MathF.Min(cap, depth * size.x / size.y * cellAspect), 1f, depth);
    }

    /// <summary>How much room across a view of this field of view (degrees) and aspect has, against a 16:9 window at 30.</summary>
    public static float RoomAcross(float fieldOfView, float aspect) =>
        MathF.Tan(fieldOfView * MathF.PI / 360f) * aspect / (MathF.Tan(15f * MathF.PI / 180f) * 16f / 9f);

    /// <summary>The longest path asked in a path game: twice the column count.</summary>
    public static int LongestPath(int columns) => 2 * columns;

    /// <summary>A path game is won once the next path would be longer than the longest one.</summary>
    public static bool SnakeWon(int nextPathLength, int columns) => nextPathLength > LongestPath(columns);

    /// <summary>The number a tile shows in the numbers look: its board position counted from 1 in row order.</summary>
    public static int TileNumber(int column, int row, int columns) => columns * row + column + 1;

    /// <summary>The board position of a cell, which is also its index among the tiles of a path game.</summary>
    public static int BoardIndex(Vector2Int cell, int columns) => cell.x + columns * cell.y;
}
