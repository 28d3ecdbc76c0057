using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Framework.Keyboard;

/// <summary>
/// The board cell the keyboard points at, by the tiles' <c>posInArray</c>. An arrow steps to the
/// next cell along the grid (over empty cells) whose place on screen lies that way, so it follows
/// the board however it is laid or turned.
/// </summary>
public sealed class BoardCursor
{
    /// <summary>How far a step may look along a row or column for the next cell with a tile.</summary>
    private const int MaxReach = 64;
    /// <summary>A step must go within about 45 degrees of the arrow on screen.</summary>
    private const float MinAlignment = 0.7f;
    /// <summary>Off the rows and columns, within about 60 degrees.</summary>
    private const float FallbackAlignment = 0.5f;

    private static readonly Vector2Int[] GridSteps = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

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

    /// <summary>One arrow: the nearest cell along a row or column whose place on screen lies the arrow's way.</summary>
    public void Step(World world, Camera camera, DIRECTION arrow)
    {
        if (Cell is not { } from) return;
        var cells = Cells(world);
        var start = cells.TryGetValue(from, out var here) && ScreenBox.ClickPoint(camera, here) is { } p ? p : lastPoint;
        var want = BoardWays.OnScreen(arrow);
        (Vector2Int Cell, Vector2 Point, float Alignment)? best = null;
        foreach (var step in GridSteps)
            for (int k = 1; k <= MaxReach; k++)
            {
                var cell = new Vector2Int(from.x + step.x * k, from.y + step.y * k);
                if (!cells.TryGetValue(cell, out var obj)) continue;
                if (ScreenBox.ClickPoint(camera, obj) is not { } point || point == start) break;
                float alignment = Vector2.Dot(Vector2.Normalize(point - start), want);
                if (alignment >= MinAlignment && (best == null || alignment > best.Value.Alignment)) best = (cell, point, alignment);
                break;
            }
        best ??= NearestThatWay(camera, cells, from, start, want);
        if (best is { } go) MoveTo(go.Cell, go.Point);
    }

    // Where no row or column leads on (tiles scattered with gaps), the nearest cell that lies the arrow's way on screen.
    private static (Vector2Int Cell, Vector2 Point, float Alignment)? NearestThatWay(Camera camera,
        Dictionary<Vector2Int, GameObject> cells, Vector2Int from, Vector2 start, Vector2 want)
    {
        (Vector2Int Cell, Vector2 Point, float Alignment)? best = null;
        float bestCost = float.MaxValue;
        foreach (var (cell, obj) in cells)
        {
            if (cell == from || ScreenBox.ClickPoint(camera, obj) is not { } point || point == start) continue;
            var delta = point - start;
            float alignment = Vector2.Dot(Vector2.Normalize(delta), want);
            if (alignment < FallbackAlignment) continue;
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
