using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Count;

/// <summary>
/// Lays the board of answers under "Board": draws the questions of one game (the board's and
/// the blitz reserve), and puts one face-up tile with the answer of its question on every cell.
/// </summary>
public sealed class FillBoardCount : Behaviour
{
    // Without a box the text could not shrink to fit; this is the tile face a template's text covers.
    private static readonly Vector2 FallbackTextBox = new(8.4f, 8.4f);

    public int boardX;
    public int boardY;
    public MathExpression[] mathSamples = [];
    public Transform? Parent;

    /// <summary>Every tile this board made, replacements included, in the order they were made.</summary>
    public readonly List<TileController> allTiles = new();

    private GameObject? tileTemplate;
    private GameObject? cellTemplate;
    private CountTilePlacement[] placements = [];
    // Read from the template, so a copy of an already smaller text is not made smaller again.
    private float templateFontSize = 1f;

    /// <summary>The tile template; the common scene's unless set.</summary>
    public GameObject? tile { get => tileTemplate ?? BoardTemplates.Tile; set => tileTemplate = value; }

    /// <summary>The background cell template; the common scene's unless set.</summary>
    public GameObject? cell { get => cellTemplate ?? BoardTemplates.Cell; set => cellTemplate = value; }

    public int BoardCount => boardX * boardY;

    /// <summary>The options the board was last built for.</summary>
    public GameOptions Options { get; private set; }

    public MathExpression.SIGN Sign => (MathExpression.SIGN)Options.GameMode;

    public int Digits => CountMenu.Digits(Options.Variation);

    public Transform? GetParent() => Parent;

    /// <summary>Builds the board of the options' field size, sign (game mode) and digit count (variation).</summary>
    public void Fill(GameOptions options)
    {
        Options = options;
        allTiles.Clear();
        if (!CountBoardLayout.TryGetSize(options.FieldSize, out var size))
        {
            Log.Warning($"No Count board for field size {options.FieldSize}");
            (boardX, boardY) = (0, 0);
            mathSamples = [];
            placements = [];
            return;
        }
        (boardX, boardY) = (size.x, size.y);
        mathSamples = ExpressionDrawing.DrawBoard(BoardCount, Sign, Digits);

        Parent = World.Objects.Find(GlobalVariables.gobjBoard)?.Transform;
        var template = tile;
        if (Parent == null)
        {
            Log.Error("Board object not found!");
            return;
        }
        if (template == null)
        {
            Log.Error("No tile template to copy");
            return;
        }
        templateFontSize = TextOf(template)?.FontSize ?? 1f;
        placements = CountBoardLayout.Placements(boardX, boardY, template.Transform.LocalPosition.Y, template.Transform.LocalScale.Y).ToArray();
        foreach (var place in placements)
        {
            var made = PlaceTile(template, place);
            if (made == null) return;
            PlaceCell(place);
            SetImageIndexToText(made.GameObject, mathSamples[place.SampleIndex].Solution);
            // Count tiles show only their number.
            if (made.Transform.ChildCount > 0 && made.Transform.GetChild(0).GameObject.GetComponent<Renderer>() is { } picture)
                picture.Enabled = false;
        }
    }

    /// <summary>
    /// Shows an answer on a tile: its text, its value and face up. Three-digit sums use the
    /// smaller text; the text shrinks to the tile in any case, so long products fit too.
    /// </summary>
    public void SetImageIndexToText(GameObject clone, int num)
    {
        var controller = clone.GetComponent<TileController>();
        if (controller != null)
        {
            controller.imageIndex = num;
            controller.isOpened = true;
        }
        var text = TextOf(clone);
        if (text == null) return;
        text.Text = CountTileText.Text(num);
        text.FontSize = CountTileText.FontSize(templateFontSize, Sign, Digits);
        text.AutoSize = true;
        if (text.BoxSize == Vector2.Zero) text.BoxSize = FallbackTextBox;
    }

    /// <summary>Where the tile of a cell stands on the board; false for a cell this board has not laid.</summary>
    public bool TryGetPlacement(Vector2Int posInArray, out CountTilePlacement placement)
    {
        int index = CountBoardLayout.SampleIndex(posInArray.x, posInArray.y, boardX);
        bool onBoard = posInArray.x >= 0 && posInArray.x < boardX && index >= 0 && index < placements.Length;
        placement = onBoard ? placements[index] : default;
        return onBoard;
    }

    /// <summary>A new tile standing where <paramref name="replaced"/> stood, at its full size, not yet shown.</summary>
    public TileController? CopyTile(TileController replaced)
    {
        if (Parent == null) return null;
        var copy = replaced.GameObject.Clone(Parent);
        var controller = copy.GetComponent<TileController>()!;
        controller.finded = false;
        if (TryGetPlacement(replaced.posInArray, out var place))
        {
            // The tapped tile may be mid-hop or still growing in; the copy takes the cell's own pose.
            copy.Transform.LocalPosition = place.TilePosition;
            copy.Transform.LocalScale = place.TileScale;
        }
        allTiles.Add(controller);
        return controller;
    }

    private TileController? PlaceTile(GameObject template, CountTilePlacement place)
    {
        var copy = template.Clone(Parent);
        copy.SetActive(true);
        var controller = copy.GetComponent<TileController>();
        if (controller == null)
        {
            Log.Error($"Tile template '{template.Name}' has no tile controller");
            GameObject.DestroyNow(copy);
            return null;
        }
        copy.Transform.LocalScale = place.TileScale;
        copy.Transform.LocalPosition = place.TilePosition;
        controller.posInArray = new Vector2Int(place.Column, place.Row);
        controller.Ypos = place.TilePosition.Y;
        allTiles.Add(controller);
        return controller;
    }

    private void PlaceCell(CountTilePlacement place)
    {
        if (cell == null) return;
        var copy = cell.Clone(Parent);
        copy.SetActive(true);
        copy.Tag = FillBoardBase.tagCell;
        copy.Transform.LocalScale = place.CellScale;
        copy.Transform.LocalPosition = place.CellPosition;
    }

    private static TextMesh? TextOf(GameObject tileObject) =>
        tileObject.GetComponent<TileController>()?.TextLayer
        ?? tileObject.GetComponentInChildren<TextMesh>(includeInactive: true);
}
