using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Framework.Keyboard;

/// <summary>Which cell of a board grid lies an arrow's way from another on screen, however the board is laid or turned.</summary>
public static class BoardWays
{
    /// <summary>A step must go within about 45 degrees of the arrow on screen.</summary>
    private const float MinAlignment = 0.7f;

    private static readonly Vector2Int[] Steps = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    /// <summary>The arrow as a direction on screen (y up).</summary>
    public static Vector2 OnScreen(DIRECTION arrow) => arrow switch
    {
        DIRECTION.LEFT => -Vector2.UnitX,
        DIRECTION.RIGHT => Vector2.UnitX,
        DIRECTION.UP => Vector2.UnitY,
        _ => -Vector2.UnitY,
    };

    /// <summary>The next cell of the grid from <paramref name="from"/> the arrow's way, or null at the board's edge.</summary>
    public static Vector2Int? Neighbour(FillBoardBase board, Camera camera, Vector2Int from, DIRECTION arrow)
    {
        if (board.objBoard == null) return null;
        var want = OnScreen(arrow);
        var start = Screen(board, camera, from);
        Vector2Int? best = null;
        float bestAlignment = MinAlignment;
        foreach (var step in Steps)
        {
            var cell = new Vector2Int(from.x + step.x, from.y + step.y);
            if (board.OutOfBoard(cell)) continue;
            var way = Screen(board, camera, cell) - start;
            if (way == Vector2.Zero) continue;
            float alignment = Vector2.Dot(Vector2.Normalize(way), want);
            if (alignment >= bestAlignment) (best, bestAlignment) = (cell, alignment);
        }
        return best;
    }

    /// <summary>Where a cell's centre shows, in window pixels.</summary>
    public static Vector2 Screen(FillBoardBase board, Camera camera, Vector2Int cell)
    {
        var point = camera.WorldToScreenPoint(board.objBoard!.Transform.TransformPoint(board.GetTilePos(cell)));
        return new Vector2(point.X, point.Y);
    }
}
