using System.Collections;
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.Shared;
using Mindvault.Platform;

namespace Mindvault.Games.QuadRot;

/// <summary>
/// Lays a dealt QuadRot board under "Board" in the numbers look or cut from a picture, puts a
/// rotation trigger on every centre a second later, and moves the tile objects as the
/// controller's board turns its numbers.
/// </summary>
public sealed class FillBoardQuadRot : FillBoardBase
{
    private const float BelowTemplate = 0.8f;
    private const float TriggerLift = 7f, TriggerHeightScale = 2f;
    // A tile is ten units a side before its scale.
    private const float TileHalf = 5f, MarkAboveFaces = 0.07f;
    private const float TriggerDelaySeconds = 1f, TriggerGrowSeconds = 1f, TriggerShrinkSeconds = 0.5f;
    private const float SlideSeconds = 0.3f;
    // The turn mark's width, as a share of the smaller side of a cell on screen: small at a block's
    // corner, so the four numbers around it stay clear, and on a piece of a picture; round the
    // number of a cross's centre tile.
    private const float SmallMarkShare = 0.42f, RoundNumberShare = 1.1f;
    // A little of the tiles shows through the mark.
    private static readonly Color MarkTint = new(1f, 1f, 1f, 0.85f);

    private static readonly Vector2Int[] FieldSizes = [.. QuadRotBoardSizes.All];

    /// <summary>The pictures; variation v ≥ 1 shows entry v − 1. Set with the scene.</summary>
    public Texture2D[] SlideSwapImages = [];

    /// <summary>The ring with arrows that marks a trigger. Set with the scene.</summary>
    public Texture2D? TriggerMark;

    /// <summary>The game type of the board laid: it places the triggers and says how tiles travel.</summary>
    public GameQuadRot.GAMETYPE GameType { get; private set; }

    /// <summary>Whether this board shows the pieces of a picture rather than numbers.</summary>
    public bool PictureLook { get; private set; }

    public int boardX => boardSize.x;
    public int boardY => boardSize.y;
    public Vector2 pitch => new(100f / System.Math.Max(1, boardX), 100f / System.Math.Max(1, boardY));

    // Each board counts up, so a trigger routine of an earlier board or a closed box lays nothing.
    private int generation;

    protected override void Awake() => SetBoardSizeMatrix(FieldSizes);

    /// <summary>
    /// Lays the tiles of a dealt board of a field size and game type, in the look of a variation,
    /// and its triggers a second later; false when there is no board to lay them on.
    /// </summary>
    public bool Lay(QuadRotBoard board, int fieldSize, GameQuadRot.GAMETYPE type, int variation)
    {
        CancelTriggers();
        GameType = type;
        var template = TileTemplate;
        if (template != null)
        {
            tilelocalPositionY = template.Transform.LocalPosition.Y - BelowTemplate;
            tilelocalScaleY = template.Transform.LocalScale.Y;
        }
        SetBoardSize(fieldSize);
        if (objBoard == null) return false;
        var picture = PictureFor(variation);
        PictureLook = picture != null;

        foreach (var cell in board.Cells())
        {
            CreateCell(cell);
            var tile = CreateTile(cell);
            if (tile == null) return false;
            Dress(tile, board.IdAt(cell), picture);
        }
        StartRoutine(LayTriggers(generation));
        return true;
    }

    /// <summary>Marks a tile in place or away (<c>finded</c>) and, in the numbers look, colours it so.</summary>
    public void ShowInPlace(Vector2Int cell, bool inPlace, float seconds)
    {
        var tile = allTiles[cell.x, cell.y];
        if (tile == null || tile.IsDestroyed) return;
        tile.finded = inPlace;
        if (!PictureLook) HomeLook.Show(tile, inPlace, seconds);
    }

    /// <summary>The triggers now on the board.</summary>
    public IEnumerable<TileController> Triggers() =>
        World.Objects.FindAllWithTag(GlobalVariables.tagTileTrigger)
            .Select(o => o.GetComponent<TileController>()).OfType<TileController>();

    /// <summary>The triggers still to come for the board laid last are not laid.</summary>
    public void CancelTriggers() => generation++;

    /// <summary>Takes every trigger away at once, and those still to come.</summary>
    public void RemoveTriggers()
    {
        CancelTriggers();
        foreach (var trigger in World.Objects.FindAllWithTag(GlobalVariables.tagTileTrigger).ToArray())
            GameObject.DestroyNow(trigger);
    }

    /// <summary>Lets the triggers shrink away, so the solved board shows whole; they no longer take presses.</summary>
    public void HideTriggers()
    {
        CancelTriggers();
        foreach (var trigger in Triggers())
        {
            var collider = trigger.GetComponent<BoxCollider>();
            if (collider != null) collider.Enabled = false;
            trigger.Transform.TweenScale(Vector3.Zero, TriggerShrinkSeconds).SetEase(Ease.InBack);
        }
    }

    /// <summary>Mirrors a turn the board carried out: the tiles exchange cells as it says and travel there.</summary>
    public void Show(QuadRotTurn turn)
    {
        foreach (var swap in turn.swaps) SwapTiles(swap);
        foreach (var cell in turn.moved) MoveTileTohisPos(cell.x, cell.y);
    }

    // The tiles on two cells exchange cells; they travel afterwards.
    private void SwapTiles(CellSwap swap)
    {
        var (a, b) = (swap.a, swap.b);
        var moved = allTiles[a.x, a.y];
        var to = allTiles[b.x, b.y];
        if (moved == null || to == null) return;
        (moved.posInArray, to.posInArray) = (to.posInArray, moved.posInArray);
        allTiles[a.x, a.y] = to;
        allTiles[b.x, b.y] = moved;
    }

    // A block turn slides its tiles; a cross turn lets them hop over the centre tile.
    private void MoveTileTohisPos(int x, int y)
    {
        var tile = allTiles[x, y];
        if (tile == null) return;
        var target = GetTilePos(x, y);
        var pos = new Vector2(target.X, target.Z);
        if (GameType == GameQuadRot.GAMETYPE.CROSS)
        {
            tile.Jump(pos, Ease.InOutCubic);
            return;
        }
        tile.Move(pos, Ease.InOutCubic, SlideSeconds);
        tile.PlayMoveSound();
    }

    private Texture2D? PictureFor(int variation)
    {
        if (variation <= 0) return null;
        if (variation <= SlideSwapImages.Length) return SlideSwapImages[variation - 1];
        Log.Warning($"QuadRot has no picture {variation}; showing numbers");
        return null;
    }

    private void Dress(TileController tile, int number, Texture2D? picture)
    {
        tile.ID = number;
        tile.imageIndex = number;
        tile.isOpened = true;
        var text = tile.TextLayer;
        if (text != null) text.Text = number.ToString();
        if (picture != null)
        {
            PicturePieces.Dress(tile, picture, boardSize, number);
            return;
        }
        // The numbers look has no picture layer at all.
        var layer = tile.ImageRenderer;
        tile.ImageRenderer = null;
        if (layer != null) GameObject.DestroyNow(layer.GameObject);
    }

    private IEnumerator LayTriggers(int board)
    {
        yield return new WaitSeconds(TriggerDelaySeconds);
        if (board != generation || objBoard == null || objBoard.IsDestroyed) yield break;
        foreach (var cell in QuadRotBoard.TriggerCells(GameType, boardSize)) CreateTrigger(cell);
    }

    private void CreateTrigger(Vector2Int cell)
    {
        var template = TileTemplate;
        if (template == null || objBoard == null) return;
        var copy = template.Clone(objBoard.Transform);
        copy.Tag = GlobalVariables.tagTileTrigger;
        var trigger = copy.GetComponent<TileController>();
        if (trigger == null)
        {
            GameObject.DestroyNow(copy);
            return;
        }
        var at = GetTilePos(cell);
        if (GameType == GameQuadRot.GAMETYPE.QUAD) at += new Vector3(-pitch.X / 2f, 0f, pitch.Y / 2f);
        at.Y += TriggerLift;
        var t = copy.Transform;
        t.LocalPosition = at;
        var size = new Vector3(pitch.X / 10f, TriggerHeightScale, pitch.Y / 10f);
        if (trigger.TileRenderer != null) trigger.TileRenderer.Enabled = false;
        if (trigger.TextLayer != null) trigger.TextLayer.Text = "";
        trigger.imageIndex = cell.x + boardX * cell.y;
        trigger.isOpened = true;
        trigger.posInArray = cell;
        ShowMark(trigger);
        t.LocalScale = Vector3.Zero;
        t.TweenScale(size, TriggerGrowSeconds).SetEase(Ease.OutBack);
    }

    // The mark stays round on cells that the board stretches.
    private void ShowMark(TileController trigger)
    {
        var layer = trigger.ImageRenderer;
        if (layer == null) return;
        layer.Enabled = TriggerMark != null;
        layer.Material.MainTexture = TriggerMark;
        layer.Material.TextureOffset = Vector2.Zero;
        layer.Material.TextureScale = Vector2.One;
        layer.Material.Color = MarkTint;
        var board = objBoard!.Transform.LossyScale;
        float width = pitch.X * board.X, depth = pitch.Y * board.Z;
        float share = GameType == GameQuadRot.GAMETYPE.CROSS && !PictureLook ? RoundNumberShare : SmallMarkShare;
        float mark = share * System.Math.Min(width, depth);
        layer.Transform.LocalScale = new Vector3(10f * mark / width, 10f * mark / depth, 1f);
        // The mark lies on the tiles' faces, over a picture and under a number, where it marks its
        // centre from every point of view; the trigger's box still stands above and takes the press.
        var at = layer.Transform.LocalPosition;
        float tileFace = TileHalf * tilelocalScaleY + MarkAboveFaces;
        layer.Transform.LocalPosition = new Vector3(at.X, (tileFace - TriggerLift) / TriggerHeightScale, at.Z);
    }

    private void CreateCell(Vector2Int pos)
    {
        var template = CellTemplate;
        if (template == null || objBoard == null) return;
        float w = pitch.X, h = pitch.Y;
        var cell = template.Clone(objBoard.Transform);
        cell.Tag = tagCell;
        cell.SetActive(true);
        cell.Transform.LocalScale = new Vector3(w / h * (w / 10f), 1f, w / h * (h / 10f));
        cell.Transform.LocalPosition = GetTilePos(pos);
    }
}
