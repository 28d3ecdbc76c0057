using Mindvault.Platform;

namespace Mindvault.Games.Cube;

/// <summary>
/// Which presses move the cube, and what a landing does to the paint. A jump goes straight to any
/// other cell of the cube's row or column; a roll goes there cell by cell, each cell a landing.
/// </summary>
public static class CubeMoves
{
    /// <summary>Whether <paramref name="to"/> shares the row or the column of <paramref name="from"/> and is another cell.</summary>
    public static bool InLine(Vector2Int from, Vector2Int to) =>
        (from.y == to.y && from.x != to.x) || (from.x == to.x && from.y != to.y);

    /// <summary>The cells a roll from <paramref name="from"/> to <paramref name="to"/> lands on, in order, ending with <paramref name="to"/>; none when it is refused.</summary>
    public static IReadOnlyList<Vector2Int> RollCells(Vector2Int from, Vector2Int to)
    {
        if (!InLine(from, to)) return [];
        int dx = System.Math.Sign(to.x - from.x), dy = System.Math.Sign(to.y - from.y);
        var cells = new List<Vector2Int>();
        for (var cell = from; cell != to;)
        {
            cell = new Vector2Int(cell.x + dx, cell.y + dy);
            cells.Add(cell);
        }
        return cells;
    }

    /// <summary>
    /// A landing of a face on a tile: a blank face takes a painted tile's paint (the tile is then
    /// toggled blank); a painted face gives its paint back to a blank tile (the tile is toggled
    /// painted and the face turns blank). Two painted or two blank change nothing.
    /// </summary>
    public static (int face, bool toggleTile) Land(int face, int tile) => (face > 0, tile > 0) switch
    {
        (false, true) => (tile, true),
        (true, false) => (0, true),
        _ => (face, false),
    };
}
