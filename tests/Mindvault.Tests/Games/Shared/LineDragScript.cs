using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.Shared;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Shared;

/// <summary>Drags of whole rows and columns with the scripted pointer, on any board of fixed cell triggers.</summary>
internal static class LineDragScript
{
    /// <summary>Where the fixed trigger of a cell shows on screen.</summary>
    public static Vector2 CellOnScreen(HeadlessRunner runner, Vector2Int cell)
    {
        var trigger = runner.World.Objects.FindAllWithTag(GlobalVariables.tagTileTrigger)
            .First(t => t.GetComponent<TileController>()!.posInArray == cell);
        return runner.ScreenPointOf(trigger);
    }

    /// <summary>
    /// Drags the line through a cell by <paramref name="cells"/> (fractions allowed) towards a
    /// neighbouring cell, in even steps over the frames, then releases.
    /// </summary>
    public static void DragLine(HeadlessRunner runner, Vector2Int from, Vector2Int towards, float cells, int frames)
    {
        var start = CellOnScreen(runner, from);
        var step = CellOnScreen(runner, new Vector2Int(from.x + towards.x, from.y + towards.y)) - start;
        runner.Drag(start, start + step * cells, frames);
    }

    /// <summary>
    /// The one-cell drag that makes a rotation of the line through <paramref name="cell"/>, pressed
    /// next to the line's end it moves away from, so that the pointer never leaves the board.
    /// </summary>
    public static void Rotate(HeadlessRunner runner, Vector2Int size, TileAlign rows, Vector2Int cell, DIRECTION dir)
    {
        // UP moves a column towards the board's local −z, the top of the screen.
        int up = rows == TileAlign.UPTODOWN ? -1 : 1;
        var (from, towards) = dir switch
        {
            DIRECTION.LEFT => (new Vector2Int(size.x - 2, cell.y), new Vector2Int(-1, 0)),
            DIRECTION.RIGHT => (new Vector2Int(1, cell.y), new Vector2Int(1, 0)),
            DIRECTION.UP => (new Vector2Int(cell.x, up < 0 ? size.y - 1 : 0), new Vector2Int(0, up)),
            _ => (new Vector2Int(cell.x, up < 0 ? 0 : size.y - 1), new Vector2Int(0, -up)),
        };
        DragLine(runner, from, towards, 1f, 8);
    }

    /// <summary>The way back, read from the inverted names.</summary>
    public static DIRECTION Opposite(DIRECTION dir) => Enum.Parse<DIRECTION>(((DIRECTIONINVERTED)(int)dir).ToString());

    /// <summary>The drags that undo a scramble: its rotations backwards, each the other way.</summary>
    public static List<(Vector2Int cell, DIRECTION dir)> Undo(IEnumerable<LineMove> scramble) =>
        scramble.Reverse().Select(m => (m.Cell, Opposite(m.Dir))).ToList();
}
