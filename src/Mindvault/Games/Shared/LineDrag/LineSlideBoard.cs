using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Shared;

/// <summary>
/// The tiles of a board whose rows and columns the player drags: each cell's fixed trigger for
/// the pointer, and the tiles following the rotations the game's grid made.
/// </summary>
public abstract class LineSlideBoard : FillBoardBase
{
    /// <summary>The tiles follow a rotation of the grid: they exchange their cells as it did, and stand on them at once.</summary>
    public void ShowSlide(IEnumerable<(Vector2Int a, Vector2Int b)> exchanges)
    {
        foreach (var (a, b) in exchanges) SwapTwoTiles(a, b);
    }

    /// <summary>
    /// Makes moves on the grid that put every tile on its new cell at once (<paramref name="move"/>),
    /// then lets each glide there from where it stood, as a line snaps into place after a drag.
    /// </summary>
    public void GlideThrough(LineDrag drag, Action move)
    {
        var before = new List<(TileController Tile, Vector3 At)>();
        foreach (var t in allTiles)
            if (t != null && !t.IsDestroyed) before.Add((t, t.Transform.LocalPosition));
        move();
        foreach (var (t, at) in before) t.Transform.LocalPosition = at;
        LineSlide.SlideGameTypeTilesAlign(this, drag, invalidateSlide: true);
    }

    /// <summary>A tile for the cell with its fixed trigger; the tile itself lets the pointer's ray through to it.</summary>
    protected TileController? CreateLineTile(Vector2Int cell)
    {
        var tile = CreateTile(cell);
        if (tile == null) return null;
        LineSlide.CreateTrigger(this, tile);
        tile.GameObject.Layer = GlobalVariables.layerIgnoreRaycast;
        return tile;
    }

    /// <summary>Puts every dealt tile on the cell where the grid says it stands now; then lets <paramref name="dress"/> finish each one.</summary>
    protected void PlaceDealt(TileController[] dealt, LineGrid grid, Action<TileController, Vector2Int>? dress = null)
    {
        for (int y = 0; y < boardSize.y; y++)
            for (int x = 0; x < boardSize.x; x++)
            {
                var cell = new Vector2Int(x, y);
                var tile = dealt[grid.DealtAt(cell)];
                allTiles[x, y] = tile;
                tile.posInArray = cell;
                tile.Transform.LocalPosition = GetTilePos(cell);
                dress?.Invoke(tile, cell);
            }
    }

    public void SwapTwoTiles(Vector2Int pos1, Vector2Int pos2) => LineSlide.SwapTwoTiles(this, pos1, pos2);

    /// <summary>The tile standing now on the cell of the trigger the pointer hit; null for anything else.</summary>
    public TileController? TileOnTrigger(RaycastHit hit)
    {
        var trigger = hit.GameObject.GetComponent<TileController>();
        if (trigger == null || OutOfBoard(trigger.posInArray)) return null;
        return allTiles[trigger.posInArray.x, trigger.posInArray.y];
    }
}
