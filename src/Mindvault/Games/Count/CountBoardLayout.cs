using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Games.Count;

/// <summary>Where one answer tile and the cell under it stand, and which question's answer it shows.</summary>
public readonly record struct CountTilePlacement(
    int Column,
    int Row,
    int SampleIndex,
    Vector3 TilePosition,
    Vector3 TileScale,
    Vector3 CellPosition,
    Vector3 CellScale);

/// <summary>
/// The board of answers: its size by field size, and one tile per cell laid out row by row over
/// the square −50 … 50 of the board's local x and z, column 0 and row 0 at the +50 corner.
/// </summary>
public static class CountBoardLayout
{
    private const float BoardHalf = 50f;
    private const float BoardExtent = 100f;
    private const float CellDepthBelowTile = 0.8f;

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

    /// <summary>
    /// Every tile of the board in creation order (rows outer, columns inner). The tile keeps the
    /// template's height and thickness; the cell lies 0.8 below it.
    /// </summary>
    public static IEnumerable<CountTilePlacement> Placements(int columns, int rows, float templatePositionY, float templateScaleY)
    {
        if (columns <= 0 || rows <= 0) yield break;
        float w = BoardExtent / columns;
        float h = BoardExtent / rows;
        var tileScale = new Vector3(w / 10f, templateScaleY, h / 10f);
        float aspect = w / h;
        var cellScale = new Vector3(w / 10.1f * aspect, 1f, h / 10.1f * aspect);
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                var tilePosition = new Vector3(BoardHalf - c * w - w / 2f, templatePositionY, BoardHalf - r * h - h / 2f);
                var cellPosition = tilePosition - new Vector3(0f, CellDepthBelowTile, 0f);
                yield return new CountTilePlacement(c, r, SampleIndex(c, r, columns), tilePosition, tileScale, cellPosition, cellScale);
            }
        }
    }
}
