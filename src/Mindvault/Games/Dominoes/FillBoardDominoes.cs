using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Dominoes;

/// <summary>
/// Lays a Dominoes board under "Board": a tile per cell showing its value as a number or a
/// picture, a fixed trigger over each tile for the taps, and under every domino the player makes
/// a plate that joins its two halves. It shows the values of the board the controller deals, maps
/// a tap to the tile and the side it points at, and shows the dominoes after each tap.
/// </summary>
public sealed class FillBoardDominoes : FillBoardBase
{
    public const int totalImgSets = 10;
    public const float PictureShare = 0.65f, PairedShrink = 0.8f;
    public const float AlignSeconds = 0.15f, PairedFadeSeconds = 1f, TwinFadeSeconds = 0.5f;
    public const float TriggerLift = 1f;
    // A tile is ten units a side before its scale; the plate template one unit thick.
    private const float CommonTileHalf = 5f, PlateBelowFaces = 0.6f, PlateThickness = 0.5f;

    public static readonly Vector2 AtlasPiece = new(0.0625f, 0.5f);
    public static readonly Color PairedColor = new(0.3f, 0.3f, 0.3f, 1f);
    public static readonly Color TwinColor = new(0.7f, 0f, 0f, 1f);
    public static readonly Color FaceDownColor = new(0.2f, 0.2f, 0.2f, 1f);

    private static readonly Vector2Int[] FieldSizes = [.. DominoesBoardSizes.All];

    /// <summary>The tiles' pictures: 20 in the first ten columns of a 16 × 2 atlas. Set with the scene.</summary>
    public Texture2D? Pictures;

    /// <summary>The plate laid under each domino the player makes. Set with the scene.</summary>
    public GameObject? dominoPlate;

    /// <summary>The text colours of a number on a light unpaired tile and on a dark paired one. Set with the scene.</summary>
    public Color numberInk = Color.Black, numberOnDark = Color.White;

    public Vector3 origTileScale;
    public Color origTileColor;

    public int boardX => boardSize.x;
    public int boardY => boardSize.y;

    private readonly Dictionary<(Vector2Int, Vector2Int), GameObject> plates = new();

    protected override void Awake() => SetBoardSizeMatrix(FieldSizes);

    public Vector2Int GetBoardSize() => new(boardX, boardY);

    /// <summary>Lays the tiles of a field size, the search game's last row face down; false when the board could not be built.</summary>
    public bool Lay(int fieldSize, bool search, bool numbers)
    {
        plates.Clear();
        var template = TileTemplate;
        if (template != null)
        {
            tilelocalPositionY = template.Transform.LocalPosition.Y;
            tilelocalScaleY = template.Transform.LocalScale.Y;
        }
        SetBoardSize(fieldSize);
        if (objBoard == null) return false;
        foreach (var cell in Cells())
        {
            var tile = CreateTile(cell);
            if (tile == null) return false;
            PrepareTile(tile, numbers, faceDown: search && cell.y == boardY - 1);
            CreateTileTrigger(tile);
        }
        var first = allTiles[0, 0]!;
        origTileScale = first.Transform.LocalScale;
        origTileColor = first.tileColor;
        return true;
    }

    /// <summary>Each tile shows its value: a number, or the picture dealt for it.</summary>
    public void ShowValues(DominoesDeal deal, bool numbers)
    {
        foreach (var cell in Cells())
        {
            var tile = allTiles[cell.x, cell.y];
            if (tile == null || !deal.Board.Contains(cell)) continue;
            int face = deal.Face(deal.Board.ValueAt(cell), numbers);
            tile.SetImage(face);
            if (tile.TextLayer != null) tile.TextLayer.Text = face.ToString();
        }
    }

    /// <summary>The tile a tap on a trigger is aimed at and the side of it the tap is nearest to; false for a tap on anything else.</summary>
    public bool TryReadTap(RaycastHit hit, out Vector2Int cell, out Vector2Int side)
    {
        cell = side = Vector2Int.Zero;
        if (!hit.GameObject.CompareTag(GlobalVariables.tagTileTrigger)) return false;
        var trigger = hit.GameObject.GetComponent<TileController>();
        if (trigger == null) return false;
        cell = trigger.posInArray;
        side = GetTileHitSide(hit);
        return Tile(cell) != null;
    }

    /// <summary>
    /// Shows the dominoes going from one arrangement to the next, as a tap makes them: every new
    /// domino drawn together onto a growing plate, every one gone back to free tiles as its plate
    /// shrinks away, the twins marked, and the sound of the tile at <paramref name="cell"/>.
    /// </summary>
    public void Show(DominoesPairing before, DominoesPairing after, Vector2Int cell)
    {
        var made = after.Dominoes().Except(before.Dominoes()).ToList();
        Connect(made);
        var tile = Tile(cell);
        if (made.Count == 0) tile?.PlaySound(true);
        else tile?.PlayCheckSound();
        AlignTiles(after);
        CheckBoarForSimilarDominoes(after);
    }

    /// <summary>A board laid again shows its dominoes as they stood: each drawn together on its plate, the twins marked.</summary>
    public void ShowDominoes(DominoesPairing board)
    {
        Connect(board.Dominoes());
        AlignTiles(board);
        CheckBoarForSimilarDominoes(board);
    }

    private void Connect(IEnumerable<(Vector2Int First, Vector2Int Second)> dominoes)
    {
        foreach (var (first, second) in dominoes)
        {
            var a = Tile(first);
            var b = Tile(second);
            if (a != null) ConnectTileToDomino(a, new Vector2Int(second.x - first.x, second.y - first.y));
            if (b != null) ConnectTileToDomino(b, new Vector2Int(first.x - second.x, first.y - second.y));
        }
    }

    /// <summary>
    /// The side of the tile a tap is nearest to, measured in the trigger's own frame, where the
    /// tile is square: the next column lies toward −x and the previous row toward −z.
    /// </summary>
    public static Vector2Int GetTileHitSide(RaycastHit hit)
    {
        var local = hit.Transform.InverseTransformPoint(hit.Point);
        return DominoesHitSide.GetTileHitSide(-local.X, -local.Z, 1f);
    }

    public IEnumerable<Vector2Int> Cells()
    {
        for (int y = 0; y < boardY; y++)
            for (int x = 0; x < boardX; x++)
                yield return new Vector2Int(x, y);
    }

    private void PrepareTile(TileController tile, bool numbers, bool faceDown)
    {
        tile.SetTexture(Pictures, AtlasPiece, totalImgSets);
        var picture = tile.ImageRenderer;
        if (picture != null)
        {
            picture.Transform.LocalScale *= PictureShare;
            picture.Enabled = !numbers;
        }
        var text = tile.TextLayer;
        if (text != null)
        {
            text.Enabled = numbers;
            text.Color = numberInk;
        }
        if (faceDown)
        {
            tile.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
            tile.SetColor(FaceDownColor, 0f);
        }
        else tile.isOpened = true;
    }

    // A copy of the tile without its looks, a little above it, that never moves: the tile under
    // it shifts toward its partner, and a tap must still land on the cell it was aimed at.
    private void CreateTileTrigger(TileController tile)
    {
        var template = TileTemplate;
        if (template == null || objBoard == null) return;
        var copy = template.Clone(objBoard.Transform);
        foreach (var child in copy.Transform.Children.ToArray()) GameObject.DestroyNow(child.GameObject);
        var body = copy.GetComponent<MeshRenderer>();
        if (body != null) copy.RemoveComponent(body);
        copy.Tag = GlobalVariables.tagTileTrigger;
        var t = copy.Transform;
        t.LocalScale = tile.Transform.LocalScale;
        t.LocalPosition = tile.Transform.LocalPosition + new Vector3(0f, TriggerLift, 0f);
        var trigger = copy.GetComponent<TileController>();
        if (trigger != null)
        {
            trigger.TileRenderer = null;
            trigger.ImageRenderer = null;
            trigger.TextLayer = null;
            trigger.posInArray = tile.posInArray;
        }
        var own = tile.GetComponent<BoxCollider>();
        if (own != null) tile.GameObject.RemoveComponent(own);
    }

    // The tile shrinks and moves a tenth of a cell toward its partner, so the two halves meet.
    private void ConnectTileToDomino(TileController tile, Vector2Int side)
    {
        var t = tile.Transform;
        Tweens.Kill(tile.GameObject);
        t.TweenScale(origTileScale * PairedShrink, AlignSeconds);
        var home = GetTilePos(tile.posInArray);
        // Column index runs toward −x, row index toward +z.
        var shift = new Vector3(-side.x * origTileScale.X, 0f, side.y * origTileScale.Z);
        tile.Move(new Vector3(home.X + shift.X, t.LocalPosition.Y, home.Z + shift.Z), Ease.InBack, AlignSeconds);
        tile.SetColor(PairedColor, PairedFadeSeconds);
    }

    // Paired tiles fade to the domino grey; free ones return to their own look and cell.
    private void AlignTiles(DominoesPairing board)
    {
        foreach (var cell in Cells())
        {
            var tile = allTiles[cell.x, cell.y];
            if (tile == null) continue;
            bool paired = board.IsPaired(cell);
            tile.finded = paired;
            if (tile.TextLayer != null) tile.TextLayer.Color = paired ? numberOnDark : numberInk;
            if (paired)
            {
                tile.SetColor(PairedColor, PairedFadeSeconds);
                continue;
            }
            var t = tile.Transform;
            t.TweenScale(origTileScale, AlignSeconds);
            tile.SetColor(origTileColor, AlignSeconds);
            var home = GetTilePos(cell);
            tile.Move(new Vector3(home.X, t.LocalPosition.Y, home.Z), Ease.OutExpo, AlignSeconds);
        }
        SyncPlates(board);
    }

    // Twins turn red, and with the symbols switch on wear a cross; every tile's blocked flag follows the rules' marks.
    private void CheckBoarForSimilarDominoes(DominoesPairing board)
    {
        foreach (var cell in Cells())
        {
            var tile = allTiles[cell.x, cell.y];
            if (tile == null) continue;
            tile.blocked = board.blocked[cell.x, cell.y];
            if (tile.blocked) tile.SetColor(TwinColor, TwinFadeSeconds);
            TileSymbols.Mark(tile, tile.blocked ? SymbolAtlas.Cross : -1, TwinColor, corner: true);
        }
    }

    // One plate under every domino now on the board.
    private void SyncPlates(DominoesPairing board)
    {
        var now = board.Dominoes().ToHashSet();
        foreach (var gone in plates.Keys.Where(k => !now.Contains(k)).ToArray())
        {
            RemovePlate(plates[gone]);
            plates.Remove(gone);
        }
        foreach (var domino in now.Where(d => !plates.ContainsKey(d))) plates[domino] = CreatePlate(domino.Item1, domino.Item2);
    }

    // A plate goes as it came: it shrinks away under the tiles that part.
    private static void RemovePlate(GameObject plate)
    {
        if (plate.IsDestroyed) return;
        Tweens.Kill(plate);
        plate.Transform.TweenScale(Vector3.Zero, AlignSeconds).SetEase(Ease.InBack);
        GameObject.Destroy(plate, AlignSeconds);
    }

    private GameObject CreatePlate(Vector2Int a, Vector2Int b)
    {
        var plate = (dominoPlate ?? CellTemplate)!.Clone(objBoard!.Transform);
        plate.Tag = tagCell;
        plate.SetActive(true);
        var t = plate.Transform;
        var centre = (GetTilePos(a) + GetTilePos(b)) / 2f;
        // Its top just under the tiles' faces, so the rim hugs them from every point of view.
        float top = tilelocalPositionY + origTileScale.Y * CommonTileHalf * PairedShrink - PlateBelowFaces;
        t.LocalPosition = new Vector3(centre.X, top - PlateThickness / 2f, centre.Z);
        bool across = a.y == b.y;
        // Just wider than the two shrunk halves together, so a rim of it shows round the domino.
        float along = 2f * PairedShrink + 0.1f, side = PairedShrink + 0.1f;
        var full = new Vector3(origTileScale.X * (across ? along : side), PlateThickness, origTileScale.Z * (across ? side : along));
        t.LocalScale = Vector3.Zero;
        t.TweenScale(full, AlignSeconds).SetEase(Ease.OutBack);
        return plate;
    }
}
