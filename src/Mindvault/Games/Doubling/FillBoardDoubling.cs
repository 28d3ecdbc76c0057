using System.Collections;
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Doubling;

/// <summary>
/// Lays the Doubling board under "Board" and shows the controller's board with tiles, step by
/// step of each turn: new tiles grow in, moves slide them, merges punch the survivor up to its new
/// value and flatten the absorbed tile away. Heights and hops are in board units for a tile mesh
/// one unit tall; ours is <see cref="CommonTemplates.TileUnits"/> tall, so a height h is a scale
/// of h / TileUnits and a hop inside the tile is TileUnits times longer. A tile grows up from the
/// board.
/// </summary>
public sealed class FillBoardDoubling : FillBoardBase
{
    public const float growSeconds = 0.3f, slideSeconds = 0.3f, colorSeconds = 0.5f;
    public const float heightSeconds = 0.35f, fillHeightsDelay = 0.5f;
    public const float mergePunchSeconds = 1f, mergeColorSeconds = 1f, textJumpSeconds = 1f, textPunchSeconds = 0.5f;
    public const float absorbSeconds = 0.3f, absorbedHeight = 0.1f;
    public const float mergePunchHeight = 15f, textJumpHeight = 0.2f, textPunch = 0.5f;

    // The number fills this share of a tile's width (four digits) and at most this share of its depth.
    private const float TextWidthShare = 0.45f, TextDepthShare = 0.55f;
    private const float TextBoxShare = 0.9f;
    private const float TileShare = 0.86f, CellShare = 0.94f;

    private float boardFloor;
    private Vector3 textScale = Vector3.One;
    private float fontSize = 4f;
    private Vector2 textBox = Vector2.One;

    protected override void Awake() => SetBoardSizeMatrix(DoublingBoard.FieldSizes);

    /// <summary>
    /// Lays the cells of a field size and the tiles of a dealt board: its blanks, then its first
    /// batch growing in the order it landed; the heights follow half a second later.
    /// </summary>
    public void Lay(DoublingBoard board, int fieldSize, IReadOnlyList<Vector2Int> firstBatch)
    {
        UseSlimTiles();
        SetBoardSize(fieldSize);
        // A gap wide enough for the tallest tile's perspective.
        ShrinkTilesTo(TileShare);
        boardFloor = tilelocalPositionY - tilelocalScaleY * CommonTemplates.TileUnits / 2f;
        FitText();
        CreateBoardCells();
        for (int y = 0; y < board.Rows; y++)
            for (int x = 0; x < board.Columns; x++)
                if (board[x, y] == DoublingBoard.tileblankID) ShowNewTile(new Vector2Int(x, y), DoublingBoard.tileblankID);
        foreach (var cell in firstBatch) ShowNewTile(cell, board[cell]);
        SetUpTilesScale(fillHeightsDelay);
    }

    /// <summary>Shows a step of a turn the board took: its slides, its merges, the heights, its new tiles.</summary>
    public void Show(DoublingStep step)
    {
        foreach (var slide in step.Slides) Slide(slide);
        foreach (var merge in step.Merges)
        {
            Absorb(merge.Absorbed);
            var survivor = allTiles[merge.Survivor.x, merge.Survivor.y];
            if (survivor != null && !survivor.IsDestroyed) Promote(survivor, merge.NewRank);
        }
        if (step.Heights) SetUpTilesScale(1f);
        foreach (var cell in step.Spawned) ShowNewTile(cell, 0);
    }

    /// <summary>
    /// Shows a step of a turn taken back, the step played backwards: its new tiles shrink away,
    /// each merged tile splits in two again, and its tiles slide back, the last to leave first.
    /// </summary>
    public void ShowBack(DoublingStep step)
    {
        foreach (var cell in step.Spawned) Vanish(cell);
        for (int i = step.Merges.Count - 1; i >= 0; i--) Split(step.Merges[i]);
        float longest = step.Slides.Count > 0 ? step.Slides.Max(s => s.Delay) : 0f;
        for (int i = step.Slides.Count - 1; i >= 0; i--)
        {
            var slide = step.Slides[i];
            Slide(new TileSlide(slide.To, slide.From, longest - slide.Delay));
        }
        if (step.Heights) SetUpTilesScale(fillHeightsDelay);
    }

    private void Vanish(Vector2Int cell)
    {
        var tile = allTiles[cell.x, cell.y];
        allTiles[cell.x, cell.y] = null;
        if (tile == null || tile.IsDestroyed) return;
        Tweens.Kill(tile.GameObject, complete: true);
        tile.Transform.TweenScale(Vector3.Zero, growSeconds).SetEase(Ease.InBack);
        GameObject.Destroy(tile.GameObject, growSeconds);
    }

    // The survivor drops back a rank and the tile it took in grows again beside it.
    private void Split(TileMerge merge)
    {
        var survivor = allTiles[merge.Survivor.x, merge.Survivor.y];
        if (survivor != null && !survivor.IsDestroyed)
        {
            survivor.ID = merge.NewRank - 1;
            survivor.PlayImpactSound();
            SetUpTile(survivor);
        }
        ShowNewTile(merge.Absorbed, merge.NewRank - 1);
    }

    /// <summary>A tile of a rank grows in on a cell; none outside the board.</summary>
    public TileController? ShowNewTile(Vector2Int cell, int rank)
    {
        if (OutOfBoard(cell)) return null;
        var tile = CreateTile(cell);
        if (tile == null) return null;
        tile.ID = rank;
        if (tile.ImageRenderer != null) tile.ImageRenderer.Enabled = false;
        var collider = tile.GetComponent<BoxCollider>();
        if (collider != null) tile.GameObject.RemoveComponent(collider);
        if (tile.TextLayer != null)
        {
            tile.TextLayer.Transform.LocalScale = textScale;
            tile.TextLayer.BoxSize = textBox;
        }
        SetUpTile(tile);
        var t = tile.Transform;
        var size = t.LocalScale;
        t.LocalScale = Vector3.Zero;
        t.TweenScale(size, growSeconds).SetEase(Ease.OutBack);
        return tile;
    }

    // The tile leaves its cell in the grid at once and travels when its delay is over.
    private void Slide(TileSlide slide)
    {
        var tile = allTiles[slide.From.x, slide.From.y];
        allTiles[slide.From.x, slide.From.y] = null;
        allTiles[slide.To.x, slide.To.y] = tile;
        if (tile == null || tile.IsDestroyed) return;
        tile.posInArray = slide.To;
        tile.PlayMoveSound();
        StartRoutine(SlideTile(tile, slide.To, slide.Delay));
    }

    /// <summary>The number, its colour and size, and the body colour of a tile by its rank.</summary>
    public void SetUpTile(TileController tile)
    {
        var text = tile.TextLayer;
        if (text != null)
        {
            text.AutoSize = false;
            text.FontSize = fontSize;
            text.Text = DoublingLook.GetTileText(tile.ID);
            text.Color = DoublingLook.GetTextColor(tile.ID);
        }
        tile.SetColor(DoublingLook.GetTileColor(tile.ID), colorSeconds);
    }

    /// <summary>After <paramref name="waitTime"/> seconds every tile but the blanks takes the height of its rank.</summary>
    public void SetUpTilesScale(float waitTime) => StartRoutine(SetUpTilesScaleRoutine(waitTime));

    private IEnumerator SetUpTilesScaleRoutine(float waitTime)
    {
        yield return new WaitSeconds(waitTime);
        foreach (var tile in allTiles)
        {
            if (tile == null || tile.IsDestroyed || tile.ID == DoublingBoard.tileblankID) continue;
            TweenHeight(tile, DoublingLook.HeightUnits(tile.ID), heightSeconds);
        }
    }

    private IEnumerator SlideTile(TileController tile, Vector2Int to, float sec)
    {
        if (sec > 0f) yield return new WaitSeconds(sec);
        if (tile.IsDestroyed) yield break;
        var t = tile.Transform;
        var target = GetTilePos(to);
        // Only across the board: the height keeps the tile standing on it.
        tile.moveTweener = Tweens.Vector(tile.GameObject, () => t.LocalPosition with { Y = 0f },
                v => t.LocalPosition = new Vector3(v.X, t.LocalPosition.Y, v.Z), target with { Y = 0f }, slideSeconds)
            .SetEase(Ease.OutFlash);
    }

    private void Promote(TileController tile, int rank)
    {
        tile.PlayImpactSound();
        Tweens.Kill(tile.GameObject, complete: true);
        tile.Transform.TweenPunchScale(new Vector3(0f, mergePunchHeight / CommonTemplates.TileUnits, 0f), mergePunchSeconds, vibrato: 10, elasticity: 0f);
        tile.ID = rank;
        tile.SetColor(DoublingLook.GetTileColor(rank), mergeColorSeconds);
        var text = tile.TextLayer;
        if (text != null)
        {
            var tt = text.Transform;
            Tweens.Kill(text.GameObject, complete: true);
            tt.TweenLocalJump(tt.LocalPosition, textJumpHeight * CommonTemplates.TileUnits, 1, textJumpSeconds);
            tt.TweenPunchScale(new Vector3(textScale.X, textScale.Y, 0f) * textPunch, textPunchSeconds, vibrato: 0, elasticity: 0f);
        }
        SetUpTile(tile);
    }

    private void Absorb(Vector2Int cell)
    {
        var tile = allTiles[cell.x, cell.y];
        allTiles[cell.x, cell.y] = null;
        if (tile == null || tile.IsDestroyed) return;
        tile.TextLayer?.Transform.TweenScale(Vector3.Zero, absorbSeconds);
        var s = tile.Transform.LocalScale;
        tile.Transform.TweenScale(s with { Y = absorbedHeight / CommonTemplates.TileUnits }, absorbSeconds);
        GameObject.Destroy(tile.GameObject, absorbSeconds);
    }

    /// <summary>A cell under every cell of the grid, nearly as large as a tile, so the free cells read as places.</summary>
    private void CreateBoardCells()
    {
        var template = CellTemplate;
        if (template == null || objBoard == null) return;
        var scale = new Vector3(tileScale.X / TileShare * CellShare, 1f, tileScale.Z / TileShare * CellShare);
        for (int y = 0; y < boardSize.y; y++)
            for (int x = 0; x < boardSize.x; x++)
            {
                var cell = template.Clone(objBoard.Transform);
                cell.Tag = tagCell;
                cell.SetActive(true);
                cell.Transform.LocalScale = scale;
                cell.Transform.LocalPosition = GetTilePos(x, y) with { Y = boardFloor };
            }
    }

    /// <summary>
    /// Every tile back to the flat tile of the grid, standing on the board as it sinks (a tower
    /// shrunk in its scale alone would hang in the air); heights still to come are dropped.
    /// </summary>
    public override void AlignScale()
    {
        StopAllRoutines();
        foreach (var tile in allTiles)
        {
            if (tile == null || tile.IsDestroyed) continue;
            Tweens.Kill(tile.GameObject, complete: true);
            TweenHeight(tile, tileScale.Y * CommonTemplates.TileUnits, AlignScaleSeconds);
        }
    }

    /// <summary>Scale and position together, so a tile of any height stands on the board.</summary>
    private void TweenHeight(TileController tile, float height, float seconds)
    {
        var t = tile.Transform;
        Tweens.Float(tile.GameObject, () => t.LocalScale.Y * CommonTemplates.TileUnits, h =>
        {
            t.LocalScale = t.LocalScale with { Y = h / CommonTemplates.TileUnits };
            t.LocalPosition = t.LocalPosition with { Y = boardFloor + h / 2f };
        }, height, seconds);
    }

    /// <summary>
    /// Sizes the tile number once a board: the tile stretches its children by its own shape and
    /// the board's, so the number takes the inverse stretch and one font size reads the same on
    /// every tile, in world units.
    /// </summary>
    private void FitText()
    {
        var board = objBoard?.Transform.LocalScale ?? Vector3.One;
        float width = board.X * tileScale.X * CommonTemplates.TileUnits;
        float depth = board.Z * tileScale.Z * CommonTemplates.TileUnits;
        textScale = new Vector3(1f / (board.X * tileScale.X), 1f / (board.Z * tileScale.Z), 1f);
        fontSize = System.Math.Min(width * TextWidthShare, depth * TextDepthShare);
        textBox = new Vector2(width, depth) * TextBoxShare;
    }
}
