using System.Collections;
using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// The grid of a board: its size by field size, the tiles by cell, and where and how large a
/// tile stands under "Board". A board always fills the square −50 … 50 of the board's local x
/// and z; more cells make smaller tiles, never a bigger board.
/// </summary>
public class FillBoardBase : Behaviour
{
    public const string tagCell = "Cell";

    private const float BoardHalf = 50f;
    private const float BoardExtent = 100f;
    private const float CellDepthBelowTile = 0.8f;
    /// <summary>The share of its place a cell covers where the tiles stand close: a hair of board shows between cells.</summary>
    public const float CloseCellShrink = 10f / 10.1f;
    private const float GridCellShrink = 0.8f;
    protected const float AlignScaleSeconds = 0.35f;

    private GameObject? tileTemplate;
    private GameObject? cellTemplate;

    public TileAlign tilesOnBoardAligin = TileAlign.UPTODOWN;
    public TileController?[,] allTiles = new TileController?[0, 0];
    public Vector2Int boardSize;
    public Vector2Int[] boardSizesMatrix = Array.Empty<Vector2Int>();
    public Vector3 tileScale;
    public float tilelocalPositionY = 1.3f;
    public float tilelocalScaleY = 2f;
    public GameObject? objBoard;

    /// <summary>The template <see cref="CreateTile(Vector2Int)"/> copies; the common scene's unless set.</summary>
    public GameObject? TileTemplate
    {
        get => tileTemplate ?? GameSession.Of(World).Templates.Tile;
        set => tileTemplate = value;
    }

    /// <summary>The template <see cref="CreateCells"/> copies; the common scene's unless set.</summary>
    public GameObject? CellTemplate
    {
        get => cellTemplate ?? GameSession.Of(World).Templates.Cell;
        set => cellTemplate = value;
    }

    /// <summary>The tiles standing on the cells of the grid now (destroyed ones too, until the grid is built anew).</summary>
    public IEnumerable<TileController> PlacedTiles => allTiles.Cast<TileController?>().OfType<TileController>();

    /// <summary>The extent of one tile in board units.</summary>
    public Vector3 tileSize() => tileScale * 10f;

    public void SetBoardSizeMatrix(Vector2Int[] matrix) => boardSizesMatrix = matrix;
    public Vector2Int[] GetBoardSizeMatrix() => boardSizesMatrix;

    /// <summary>Takes the size offered for a field size and starts an empty grid of it.</summary>
    public void SetBoardSize(int ID)
    {
        objBoard = World.Objects.Find(GlobalVariables.gobjBoard);
        if (objBoard == null) Log.Error("Board object not found!");
        if (boardSizesMatrix.Length == 0)
        {
            Log.Error("No board sizes offered");
            return;
        }
        if (ID < 0 || ID >= boardSizesMatrix.Length)
        {
            Log.Warning($"Board size {ID} not offered; using the nearest");
            ID = System.Math.Clamp(ID, 0, boardSizesMatrix.Length - 1);
        }
        var size = boardSizesMatrix[ID];
        boardSize = new Vector2Int(System.Math.Max(1, size.x), System.Math.Max(1, size.y));
        tileScale = new Vector3(10f / boardSize.x, tilelocalScaleY, 10f / boardSize.y);
        allTiles = new TileController?[boardSize.x, boardSize.y];
    }

    /// <summary>Tiles two units thick where the template's stand, for a tile mesh <see cref="TileMeasures.TileUnits"/> tall.</summary>
    protected void UseSlimTiles()
    {
        tilelocalPositionY = 1.3f;
        tilelocalScaleY = 2f / TileMeasures.TileUnits;
    }

    /// <summary>Narrows the tiles of the grid just started to this share of their cell, leaving a gap to their neighbours.</summary>
    protected void ShrinkTilesTo(float share) => tileScale = new Vector3(tileScale.X * share, tileScale.Y, tileScale.Z * share);

    /// <summary>The tile at a cell; null for an empty cell or one outside the board.</summary>
    public TileController? Tile(Vector2Int posInArray)
    {
        if (OutOfBoard(posInArray))
        {
            Log.Warning("Out of board tile request " + posInArray);
            return null;
        }
        return allTiles[posInArray.x, posInArray.y];
    }

    public bool OutOfBoard(Vector2Int cPos) =>
        cPos.x < 0 || cPos.x >= allTiles.GetLength(0) || cPos.y < 0 || cPos.y >= allTiles.GetLength(1);

    public Vector3 GetTilePos(Vector2Int posInArray) => GetTilePos(posInArray.x, posInArray.y);

    /// <summary>The centre of a cell in the board's local frame: column 0 at +x, row 0 at −z or +z by the alignment.</summary>
    public Vector3 GetTilePos(int x, int y)
    {
        float a = BoardExtent / boardSize.x;
        float b = BoardExtent / boardSize.y;
        float localX = BoardHalf - a * x - a / 2f;
        float localZ = tilesOnBoardAligin == TileAlign.DOWNTOUP
            ? BoardHalf - b * y - b / 2f
            : b * y - BoardHalf + b / 2f;
        return new Vector3(localX, tilelocalPositionY, localZ);
    }

    public TileController? CreateTile(Vector2Int posInArray) => CreateTile(posInArray, TileTemplate);

    /// <summary>
    /// Copies a tile template into a cell. A cell that holds a tile already gets the new one;
    /// the old tile stays in the scene until the board is cleared.
    /// </summary>
    public TileController? CreateTile(Vector2Int posInArray, GameObject? tile)
    {
        if (!CanBuild(tile, "tile")) return null;
        if (OutOfBoard(posInArray))
        {
            Log.Warning("Out of board tile request " + posInArray);
            return null;
        }
        var copy = tile!.Clone(objBoard!.Transform);
        var controller = copy.GetComponent<TileController>();
        if (controller == null)
        {
            Log.Error($"Tile template '{tile.Name}' has no tile controller");
            GameObject.DestroyNow(copy);
            return null;
        }
        var t = copy.Transform;
        t.LocalScale = tileScale;
        t.LocalPosition = GetTilePos(posInArray);
        controller.posInArray = posInArray;
        // Jumps come back to the height the tile was placed at on the board.
        controller.Ypos = t.LocalPosition.Y;
        allTiles[posInArray.x, posInArray.y] = controller;
        return controller;
    }

    /// <summary>
    /// Tiles stand at the template's own height above the board, less <paramref name="lower"/>, and
    /// keep its thickness; only their footprint follows the grid. Takes effect at the next <see cref="SetBoardSize"/>.
    /// </summary>
    public void TakeTemplateHeight(float lower = 0f)
    {
        var template = TileTemplate;
        if (template == null) return;
        tilelocalPositionY = template.Transform.LocalPosition.Y - lower;
        tilelocalScaleY = template.Transform.LocalScale.Y;
    }

    /// <summary>
    /// The scale of every background cell: the cell's footprint widened by its aspect (the cell
    /// template is square), times <paramref name="shrink"/>; flat, one unit thick.
    /// </summary>
    public Vector3 CellScale(float shrink = 1f)
    {
        float aspect = tileScale.X / tileScale.Z;
        return new Vector3(tileScale.X * aspect * shrink, 1f, tileScale.Z * aspect * shrink);
    }

    /// <summary>A flat background cell under a cell of the grid, <paramref name="below"/> under the tiles' plane.</summary>
    public GameObject? CreateCell(Vector2Int cell, float shrink = 1f, float below = CellDepthBelowTile)
    {
        var template = CellTemplate;
        if (!CanBuild(template, "cell")) return null;
        var copy = template!.Clone(objBoard!.Transform);
        copy.Tag = tagCell;
        copy.SetActive(true);
        copy.Transform.LocalScale = CellScale(shrink);
        copy.Transform.LocalPosition = GetTilePos(cell) - new Vector3(0f, below, 0f);
        return copy;
    }

    /// <summary>A background cell under every cell of the grid, 0.8 of its place and as thick as the tiles are scaled.</summary>
    public void CreateCells()
    {
        for (int y = 0; y < boardSize.y; y++)
            for (int x = 0; x < boardSize.x; x++)
            {
                var cell = CreateCell(new Vector2Int(x, y));
                if (cell != null) cell.Transform.LocalScale = tileScale * (tileScale.X / tileScale.Z * GridCellShrink);
            }
    }

    /// <summary>Every tile back to the flat tile scale of the grid.</summary>
    public virtual void AlignScale()
    {
        foreach (var tile in allTiles)
            if (tile != null && !tile.IsDestroyed) tile.Transform.TweenScale(tileScale, AlignScaleSeconds);
    }

    /// <summary>Lets every tile not yet found fall off, higher tiles later, in a random ripple.</summary>
    public void DropAllTiles() => DropAllTiles(PlacedTiles.Where(t => !t.isFinded()));

    /// <summary>Lets these tiles fall off, higher tiles later, each a little at random, so the board crumbles in a ripple.</summary>
    public static void DropAllTiles(IEnumerable<TileController> tiles)
    {
        foreach (var tile in tiles)
        {
            if (tile.IsDestroyed) continue;
            float delay = MathF.Abs(BoardHalf - tile.Transform.Position.Y) / 300f * 5f + Rng.Effects.Range(0f, 1f);
            tile.StartRoutine(DropLater(tile, delay));
        }
    }

    /// <summary>
    /// True when some tile of the snapshot (read column by column) still stands where the tile now
    /// in the same cell stands; scrambles repeat while this holds.
    /// </summary>
    public bool PosInArraySearchAlike(TileController?[] savedTiles)
    {
        int rows = allTiles.GetLength(1);
        for (int x = 0; x < allTiles.GetLength(0); x++)
        {
            for (int y = 0; y < rows; y++)
            {
                int index = x * rows + y;
                if (index >= savedTiles.Length) return false;
                var saved = savedTiles[index];
                var now = allTiles[x, y];
                if (saved == null || now == null) continue;
                if (Vector3.Distance(saved.Transform.Position, now.Transform.Position) < 0.00001f) return true;
            }
        }
        return false;
    }

    private static IEnumerator DropLater(TileController tile, float seconds)
    {
        yield return new WaitSeconds(seconds);
        if (!tile.IsDestroyed) tile.Finded();
    }

    private bool CanBuild(GameObject? template, string what)
    {
        if (objBoard == null || objBoard.IsDestroyed)
        {
            Log.Error("Board object not found!");
            return false;
        }
        if (template == null)
        {
            Log.Error($"No {what} template to copy");
            return false;
        }
        return true;
    }
}
