using System.Collections;
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Doubling;

/// <summary>
/// Lays the Doubling board under "Board" and mirrors the rules' board with tiles: new tiles grow
/// in, moves slide them, merges punch the survivor up to its new value and flatten the absorbed
/// tile away. Heights and hops are in board units for a tile mesh one unit tall; ours is
/// <see cref="CommonTemplates.TileUnits"/> tall, so a height h is a scale of h / TileUnits and a
/// hop inside the tile is TileUnits times longer. A tile grows up from the board.
/// </summary>
public sealed class FillBoardDoubling : FillBoardBase, IDoublingTurnBoard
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

    /// <summary>The ranks as the rules see them; the tiles mirror it.</summary>
    public DoublingBoard Model { get; private set; } = new(1, 1, false, 1, new RandomSource(0));

    public static bool isSquareField() => DB.Game_Mode == (int)GameDoubling.FIELDTYPE.SQUARE;
    public static bool isOneCellGameType() => DB.Game_Type == (int)GameDoubling.GAMETYPE.ONECELL;

    public static int GetTileNumber(int tileID) => DoublingBoard.GetTileNumber(tileID);
    public static Color GetTileColor(int ID) => DoublingLook.GetTileColor(ID);

    protected override void Awake() => SetBoardSizeMatrix(DoublingBoard.FieldSizes);

    /// <summary>A new board of the stored size, field type, game type and variation, with its first batch.</summary>
    public void Fill()
    {
        UseSlimTiles();
        SetBoardSize(DB.Field_Size);
        // A gap wide enough for the tallest tile's perspective.
        ShrinkTilesTo(TileShare);
        boardFloor = tilelocalPositionY - tilelocalScaleY * CommonTemplates.TileUnits / 2f;
        FitText();
        CreateBoardCells();
        Model = new DoublingBoard(boardSize.x, boardSize.y, isOneCellGameType(),
            DoublingBoard.SpawnCountFor(DB.Game_Variation, boardSize.y), Rng.Current);
        if (isSquareField())
        {
            for (int y = 0; y < boardSize.y; y++)
            {
                SpawnOneTile(DoublingBoard.tileblankID, new Vector2Int(0, y));
                SpawnOneTile(DoublingBoard.tileblankID, new Vector2Int(boardSize.x - 1, y));
            }
        }
        SpawnTiles();
        SetUpTilesScale(fillHeightsDelay);
    }

    /// <summary>One batch of new tiles; false when the board filled up before the batch was complete.</summary>
    public bool SpawnTiles() => Model.SpawnTiles(Rng.Current, cell => ShowNewTile(cell));

    /// <summary>A tile of a rank on a random free cell; none when the board is full.</summary>
    public TileController? SpawnOneTile(int ID) =>
        Model.TryPickEmptyCell(Rng.Current, out var cell) ? SpawnOneTile(ID, cell) : null;

    /// <summary>A tile of a rank on a free cell; none when the cell is taken or outside the board.</summary>
    public TileController? SpawnOneTile(int ID, Vector2Int cell)
    {
        if (!Model.Contains(cell) || Model[cell] != DoublingBoard.Empty) return null;
        Model[cell] = ID;
        return ShowNewTile(cell);
    }

    /// <summary>Starts the slides of one move; the seconds until the last has begun and settled.</summary>
    public float MoveTiles(DIRECTION moveDir)
    {
        // Asked every idle frame while the turn waits for a swipe.
        if (moveDir == DIRECTION.NONE) return 0f;
        var slides = new List<TileSlide>();
        float wait = Model.MoveTiles(moveDir, slides);
        foreach (var slide in slides)
        {
            var tile = allTiles[slide.From.x, slide.From.y];
            allTiles[slide.From.x, slide.From.y] = null;
            allTiles[slide.To.x, slide.To.y] = tile;
            if (tile == null || tile.IsDestroyed) continue;
            tile.posInArray = slide.To;
            tile.PlayMoveSound();
            StartRoutine(SlideTile(tile, slide.To, slide.Delay));
        }
        return wait;
    }

    /// <summary>One merge pass; true when at least one pair merged.</summary>
    public bool MatchTiles(DIRECTION moveDir)
    {
        Log.Info("MATCH " + moveDir);
        var merges = new List<TileMerge>();
        if (!Model.MatchTiles(moveDir, merges)) return false;
        foreach (var merge in merges)
        {
            AddScore(merge.NewRank - 1);
            Absorb(merge.Absorbed);
            var survivor = allTiles[merge.Survivor.x, merge.Survivor.y];
            if (survivor != null && !survivor.IsDestroyed) Promote(survivor, merge.NewRank);
        }
        return true;
    }

    /// <summary>Adds the value of a rank to the score, up to its cap.</summary>
    public static void AddScore(int tileID) =>
        GameCommon.Score = (int)System.Math.Min((long)GameCommon.Score + GetTileNumber(tileID), DoublingBoard.MaxScore);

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
        tile.SetColor(GetTileColor(tile.ID), colorSeconds);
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

    private TileController? ShowNewTile(Vector2Int cell)
    {
        var tile = CreateTile(cell);
        if (tile == null) return null;
        tile.ID = Model[cell];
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
        tile.SetColor(GetTileColor(rank), mergeColorSeconds);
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
