using Mindvault.Platform;

namespace Mindvault.Games.Dominoes;

/// <summary>Which neighbour a tap on a tile points at: the one behind the tile edge nearest to the tap.</summary>
public static class DominoesHitSide
{
    public static readonly Vector2Int NextColumn = new(1, 0), PreviousColumn = new(-1, 0);
    public static readonly Vector2Int PreviousRow = new(0, -1), NextRow = new(0, 1);

    /// <summary>
    /// The side of a tap at (dx, dy) from the tile's centre, dx toward the next column and dy
    /// toward the previous row, on a tile <paramref name="aspect"/> times as wide as it is high.
    /// The tile's diagonals divide the sides; a tap right on one picks none.
    /// </summary>
    public static Vector2Int GetTileHitSide(float dx, float dy, float aspect)
    {
        float theta = MathF.Atan2(aspect * dy, dx) * 180f / MathF.PI;
        var side = theta switch
        {
            > -45f and < 45f => NextColumn,
            > 135f or < -135f => PreviousColumn,
            > 45f and < 135f => PreviousRow,
            > -135f and < -45f => NextRow,
            _ => Vector2Int.Zero,
        };
        Log.Info($"Tile hit side {side} (dx {dx:0.##}, dy {dy:0.##}, angle {theta:0.#})");
        return side;
    }
}
