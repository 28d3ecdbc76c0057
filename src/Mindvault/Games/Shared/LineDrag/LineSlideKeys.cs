using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Keyboard;
using Mindvault.Platform;

namespace Mindvault.Games.Shared;

/// <summary>
/// Shift + an arrow on a line-sliding board: the row or column of the keyboard's cursor moves one
/// cell the arrow's way on screen, as a drag that earned one rotation would, and its tiles glide there.
/// </summary>
public static class LineSlideKeys
{
    private static readonly DIRECTION[] Directions = [DIRECTION.LEFT, DIRECTION.RIGHT, DIRECTION.UP, DIRECTION.DOWN];

    /// <summary>The keys of a game whose lines slide with Shift and whose moves can be taken back, in both languages.</summary>
    public static readonly GameRules KeyList = new(
        "Keys: arrows move, Shift + arrows slide, Ctrl+Z undo, Ctrl+Y redo, Esc back",
        "Клавиши: стрелки двигают, Shift + стрелки сдвигают, Ctrl+Z — отмена, Ctrl+Y — повтор, Esc назад");

    /// <summary>Slides the line through <paramref name="cell"/>; false when no press may (a drag runs, no tile there).</summary>
    public static bool Slide(LineSlideBoard board, LineDrag drag, Vector2Int cell, DIRECTION arrow)
    {
        if (drag.moveStart || board.OutOfBoard(cell) || board.allTiles[cell.x, cell.y] is not { } tile) return false;
        if (board.objBoard == null || Camera.Main is not { } camera) return false;

        var dir = BoardDirection(board, camera, cell, arrow);
        board.GlideThrough(drag, () =>
        {
            drag.Reset();
            drag.selectTile = tile;
            drag.needSlideDir = dir;
            LineSlide.MakeEarnedRotation(board, drag);
        });
        drag.Reset();
        return true;
    }

    // The rotation whose one-cell steps go the arrow's way on the screen, however the board is laid.
    private static DIRECTION BoardDirection(LineSlideBoard board, Camera camera, Vector2Int cell, DIRECTION arrow)
    {
        var want = BoardWays.OnScreen(arrow);
        return Directions.MaxBy(dir => Vector2.Dot(Vector2.Normalize(OneStep(board, camera, cell, dir)), want));
    }

    /// <summary>How a tile that moves one cell (not the one that wraps round) goes on screen.</summary>
    private static Vector2 OneStep(LineSlideBoard board, Camera camera, Vector2Int cell, DIRECTION dir)
    {
        var cameFrom = new Dictionary<Vector2Int, Vector2Int>();
        foreach (var (a, b) in LineRotation.Exchanges(board.boardSize, cell, dir, board.tilesOnBoardAligin))
        {
            var fromA = cameFrom.GetValueOrDefault(a, a);
            cameFrom[a] = cameFrom.GetValueOrDefault(b, b);
            cameFrom[b] = fromA;
        }
        return cameFrom.Select(m => BoardWays.Screen(board, camera, m.Key) - BoardWays.Screen(board, camera, m.Value))
            .Where(d => d != Vector2.Zero).DefaultIfEmpty(Vector2.UnitX).MinBy(d => d.LengthSquared());
    }
}
