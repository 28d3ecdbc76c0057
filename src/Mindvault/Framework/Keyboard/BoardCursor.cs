using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Framework.Keyboard;

/// <summary>
/// The board cell the keyboard points at, by the tiles' <c>posInArray</c>. An arrow steps to the
/// tile that shows next that way on screen (over empty cells), so it follows the board however it
/// is laid, turned or shuffled.
/// </summary>
public sealed class BoardCursor
{
    /// <summary>A step must go within about 45 degrees of the arrow on screen.</summary>
    private const float MinAlignment = 0.7f;
    /// <summary>Off the rows and columns, within about 60 degrees.</summary>
    private const float FallbackAlignment = 0.5f;

    private GameObject? tileOnCell;
    /// <summary>Where the cursor's cell last showed, to step from and frame when its tile has gone.</summary>
    private Vector2 lastPoint;
    private ScreenBox? lastBox;

    public Vector2Int? Cell { get; private set; }

    /// <summary>The box of the cursor's cell on screen: its tile's, or where that tile last stood.</summary>
    public ScreenBox? Box(World world, Camera camera)
    {
        if (Tile(world) is { } tile && ScreenBox.Of(camera, tile) is { } box) lastBox = box;
        return Cell == null ? null : lastBox;
    }

    /// <summary>The tile or tile trigger on each cell a tap can reach; a tile wins over a trigger on the same cell.</summary>
    public static Dictionary<Vector2Int, GameObject> Cells(World world)
    {
        var cells = new Dictionary<Vector2Int, GameObject>();
        foreach (var tag in new[] { GlobalVariables.tagTileTrigger, GlobalVariables.tagTile })
            foreach (var obj in world.Objects.FindAllWithTag(tag))
                if (Tappable(obj)) cells[obj.GetComponent<TileController>()!.posInArray] = obj;
        return cells;
    }

    /// <summary>The tile on the cursor's cell now, or null (none there, or the cursor hidden).</summary>
    public GameObject? Tile(World world)
    {
        if (Cell is not { } cell) return null;
        if (tileOnCell != null && Tappable(tileOnCell) && tileOnCell.GetComponent<TileController>()!.posInArray == cell) return tileOnCell;
        tileOnCell = Cells(world).GetValueOrDefault(cell);
        return tileOnCell;
    }

    /// <summary>Shows the cursor: on its cell when that still has a tile, else on the cell nearest the board's top-left.</summary>
    public void Show(World world, Camera camera)
    {
        var cells = Cells(world);
        if (Cell is { } cell && cells.ContainsKey(cell)) return;
        var points = cells.Select(c => (c.Key, Point: ScreenBox.ClickPoint(camera, c.Value))).Where(c => c.Point != null).ToList();
        if (points.Count == 0) return;
        float left = points.Min(c => c.Point!.Value.X), top = points.Max(c => c.Point!.Value.Y);
        var first = points.MinBy(c => c.Point!.Value.X - left + (top - c.Point!.Value.Y));
        MoveTo(first.Key, first.Point!.Value);
    }

    /// <summary>
    /// One arrow: the cell whose tile shows next the arrow's way on screen, whatever cell the game
    /// keeps it in (Sequences lays its tiles out shuffled). First the nearest in line with the
    /// cursor's cell (across the arrow less than half a cell off, so gaps are stepped over), else
    /// the nearest that lies the arrow's way.
    /// </summary>
    public void Step(World world, Camera camera, DIRECTION arrow)
    {
        if (Cell is not { } from) return;
        var cells = Cells(world);
        var here = cells.GetValueOrDefault(from);
        var start = here != null && ScreenBox.ClickPoint(camera, here) is { } p ? p : lastPoint;
        var size = (here != null ? ScreenBox.Of(camera, here) : null)?.Size ?? lastBox?.Size ?? Vector2.Zero;
        var want = BoardWays.OnScreen(arrow);
        float band = 0.5f * (want.X != 0f ? size.Y : size.X);
        (Vector2Int Cell, Vector2 Point, float Along)? inLine = null;
        foreach (var (cell, obj) in cells)
        {
            if (cell == from || ScreenBox.ClickPoint(camera, obj) is not { } point) continue;
            var delta = point - start;
            float along = Vector2.Dot(delta, want), across = MathF.Abs(delta.X * want.Y - delta.Y * want.X);
            if (along > 0f && across <= band && (inLine == null || along < inLine.Value.Along)) inLine = (cell, point, along);
        }
        if (inLine is { } next) MoveTo(next.Cell, next.Point);
        else if ((NearestThatWay(camera, cells, from, start, want, MinAlignment) ?? NearestThatWay(camera, cells, from, start, want, FallbackAlignment)) is { } go)
            MoveTo(go.Cell, go.Point);
    }

    // Where nothing stands in line (tiles scattered with gaps), the nearest cell within the angle of the arrow's way on screen.
    private static (Vector2Int Cell, Vector2 Point, float Alignment)? NearestThatWay(Camera camera,
        Dictionary<Vector2Int, GameObject> cells, Vector2Int from, Vector2 start, Vector2 want, float leastAlignment)
    {
        (Vector2Int Cell, Vector2 Point, float Alignment)? best = null;
        float bestCost = float.MaxValue;
        foreach (var (cell, obj) in cells)
        {
            if (cell == from || ScreenBox.ClickPoint(camera, obj) is not { } point || point == start) continue;
            var delta = point - start;
            float alignment = Vector2.Dot(Vector2.Normalize(delta), want);
            if (alignment < leastAlignment) continue;
            // Straight ahead is cheaper than off to the side.
            float cost = delta.Length() * (2f - alignment);
            if (cost < bestCost) (best, bestCost) = ((cell, point, alignment), cost);
        }
        return best;
    }

    private void MoveTo(Vector2Int cell, Vector2 point)
    {
        Cell = cell;
        lastPoint = point;
        tileOnCell = null;
        lastBox = null;
    }

    private static bool Tappable(GameObject obj) =>
        !obj.IsDestroyed && obj.ActiveInHierarchy && obj.Layer != Physics.IgnoreRaycastLayer
        && obj.Transform.LocalScale.X > 0.01f && obj.GetComponent<BoxCollider>() is { Enabled: true } && obj.GetComponent<TileController>() != null;
}
