using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Games.Taken;

/// <summary>Where a cell of a Taken board stands under "Board".</summary>
public static class TakenLayout
{
    /// <summary>Cell width 100 / X and depth 100 / Y.</summary>
    public static Vector2 TileScale(Vector2Int size) => new(100f / size.x, 100f / size.y);

    /// <summary>
    /// The board position of a cell's centre along the board's two axes: column 0 at the +50
    /// edge of the first, row 0 at the −50 end of the second.
    /// </summary>
    public static Vector2 GetPos(Vector2Int cell, Vector2 tileScale) =>
        new(50f - cell.x * tileScale.X - tileScale.X / 2f, -50f + cell.y * tileScale.Y + tileScale.Y / 2f);
}
