using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.Shared;
using Mindvault.Platform;

namespace Mindvault.Games.Taken;

/// <summary>
/// Lays a dealt Taken board under "Board" in the numbers look or cut from a picture, and moves
/// the tile objects as the controller's board moves its numbers. The hole is a tile too, kept
/// hidden.
/// </summary>
public sealed class FillBoardTaken : FillBoardBase
{
    private const float BelowTemplate = 0.8f;
    private const float SlideSeconds = 0.25f;

    private static readonly Vector2Int[] FieldSizes =
        Enumerable.Range(0, TakenBoardSizes.Count).Select(i => TakenBoardSizes.TryGet(i, out var s) ? s : default).ToArray();

    /// <summary>The pictures; variation k shows entry k − 1. Set with the scene.</summary>
    public Texture2D[] SlideSwapImages = [];

    /// <summary>Whether this board shows the pieces of a picture rather than numbers.</summary>
    public bool PictureLook { get; private set; }

    /// <summary>The hidden hole; the board clears only shown tiles, so it is removed here.</summary>
    public TileController? HoleTile { get; private set; }

    public int boardX => boardSize.x;
    public int boardY => boardSize.y;

    protected override void Awake() => SetBoardSizeMatrix(FieldSizes);

    /// <summary>The board position of a cell along the board's two axes.</summary>
    public Vector2 GetPos(Vector2Int cell) => TakenLayout.GetPos(cell, TakenLayout.TileScale(boardSize));

    /// <summary>Lays the tiles of a dealt board for the options' field size and look (variation); false when none could be laid.</summary>
    public bool Lay(TakenBoard board, GameOptions options)
    {
        TakeTemplateHeight(lower: BelowTemplate);
        SetBoardSize(options.FieldSize);
        var picture = PictureFor(options.Variation);
        PictureLook = picture != null;
        if (objBoard == null) return false;

        for (int r = 0; r < boardY; r++)
            for (int c = 0; c < boardX; c++)
            {
                var cell = new Vector2Int(c, r);
                CreateCell(cell, below: 0f);
                var tile = CreateTile(cell);
                if (tile == null) return false;
                Dress(tile, board.NumberAt(cell), picture);
                if (board.IsHole(cell))
                {
                    tile.finded = true;
                    tile.GameObject.SetActive(false);
                    HoleTile = tile;
                }
            }
        return true;
    }

    /// <summary>Marks a tile at home or away (<c>finded</c>) and, in the numbers look, colours it so.</summary>
    public void ShowHome(Vector2Int cell, bool home, float seconds)
    {
        var tile = allTiles[cell.x, cell.y];
        if (tile == null || tile.IsDestroyed) return;
        tile.finded = home;
        if (!PictureLook) HomeLook.Show(tile, home, seconds);
    }

    /// <summary>
    /// Mirrors a tap the board carried out: the tiles travel as its steps say, jumping in a swap;
    /// a tile off the hole's lines in a slide shakes.
    /// </summary>
    public void Show(TakenTap tap, TakenTapResult result)
    {
        if (result.outcome == TakenTapOutcome.Blocked) Tile(tap.Cell)?.Blocked();
        foreach (var step in result.steps) SwapAndMoveTiles(step, tap.Type);
    }

    /// <summary>Shows the hole again on its cell and lets it grow in.</summary>
    public void ShowHole(Vector2Int cell, float seconds)
    {
        var hole = HoleTile;
        if (hole == null || hole.IsDestroyed) return;
        var pos = GetPos(cell);
        var t = hole.Transform;
        t.LocalPosition = new Vector3(pos.X, t.LocalPosition.Y, pos.Y);
        var size = t.LocalScale;
        hole.GameObject.SetActive(true);
        t.LocalScale = Vector3.Zero;
        t.TweenScale(size, seconds).SetEase(Ease.OutBounce);
        HoleTile = null;
    }

    /// <summary>Takes the hidden hole away with the rest of the board.</summary>
    public void RemoveHiddenHole(bool immediate)
    {
        var hole = HoleTile;
        HoleTile = null;
        if (hole == null || hole.IsDestroyed) return;
        if (immediate) GameObject.DestroyNow(hole.GameObject);
        else GameObject.Destroy(hole.GameObject, 1f);
    }

    private Texture2D? PictureFor(int variation)
    {
        if (variation <= 0) return null;
        if (variation <= SlideSwapImages.Length) return SlideSwapImages[variation - 1];
        Log.Warning($"Taken has no picture {variation}; showing numbers");
        return null;
    }

    // The tile's number, and either its number face or its piece of the picture.
    private void Dress(TileController tile, int number, Texture2D? picture)
    {
        tile.isOpened = true;
        var text = tile.TextLayer;
        if (text != null) text.Text = number.ToString();
        var layer = tile.ImageRenderer;
        if (picture == null)
        {
            tile.SetImage(number);
            if (layer != null) layer.Enabled = false;
            return;
        }
        PicturePieces.Dress(tile, picture, boardSize, number);
    }

    // The tile at `from` and the hole at `to` exchange cells; only the tile travels on screen.
    private void SwapAndMoveTiles(TileStep step, GameTaken.GAMETYPE type)
    {
        var tile = allTiles[step.from.x, step.from.y];
        var hole = allTiles[step.to.x, step.to.y];
        allTiles[step.to.x, step.to.y] = tile;
        allTiles[step.from.x, step.from.y] = hole;
        if (hole != null) hole.posInArray = step.from;
        if (tile == null) return;
        tile.posInArray = step.to;
        var pos = GetPos(step.to);
        if (type == GameTaken.GAMETYPE.SWAP)
            tile.Jump(pos, Ease.InOutExpo);
        else
        {
            tile.Move(pos, Ease.InOutExpo, SlideSeconds);
            tile.PlayMoveSound();
        }
    }
}
