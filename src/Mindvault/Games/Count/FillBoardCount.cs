using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Count;

/// <summary>
/// Lays the board of answers under "Board": draws the questions of one game (the board's and
/// the blitz reserve), and puts one face-up tile with the answer of its question on every cell.
/// </summary>
public sealed class FillBoardCount : FillBoardBase
{
    // Without a box the text could not shrink to fit; this is the tile face a template's text covers.
    private static readonly Vector2 FallbackTextBox = new(8.4f, 8.4f);

    public MathExpression[] mathSamples = [];

    // Read from the template, so a copy of an already smaller text is not made smaller again.
    private float templateFontSize = 1f;

    public int boardX => boardSize.x;
    public int boardY => boardSize.y;
    public int BoardCount => boardX * boardY;

    /// <summary>The options the board was last built for.</summary>
    public GameOptions Options { get; private set; }

    public MathExpression.SIGN Sign => (MathExpression.SIGN)Options.GameMode;

    public int Digits => CountMenu.Digits(Options.Variation);

    protected override void Awake()
    {
        SetBoardSizeMatrix(CountBoardLayout.Sizes.ToArray());
        // Row 0 at the board's +z end, as the score board reads the questions.
        tilesOnBoardAligin = TileAlign.DOWNTOUP;
    }

    /// <summary>Builds the board of the options' field size, sign (game mode) and digit count (variation).</summary>
    public void Fill(GameOptions options)
    {
        Options = options;
        allTiles = new TileController?[0, 0];
        boardSize = Vector2Int.Zero;
        mathSamples = [];
        if (!CountBoardLayout.TryGetSize(options.FieldSize, out _))
        {
            Log.Warning($"No Count board for field size {options.FieldSize}");
            return;
        }
        TakeTemplateHeight();
        SetBoardSize(options.FieldSize);
        mathSamples = ExpressionDrawing.DrawBoard(BoardCount, Sign, Digits);
        var template = TileTemplate;
        if (objBoard == null) return;
        if (template == null)
        {
            Log.Error("No tile template to copy");
            return;
        }

        templateFontSize = TextOf(template)?.FontSize ?? 1f;
        for (int r = 0; r < boardY; r++)
        {
            for (int c = 0; c < boardX; c++)
            {
                var cell = new Vector2Int(c, r);
                var made = CreateTile(cell);
                if (made == null) return;
                made.GameObject.SetActive(true);
                CreateCell(cell, CloseCellShrink);
                SetImageIndexToText(made.GameObject, mathSamples[CountBoardLayout.SampleIndex(c, r, boardX)].Solution);
                // Count tiles show only their number.
                if (made.Transform.ChildCount > 0 && made.Transform.GetChild(0).GameObject.GetComponent<Renderer>() is { } picture)
                    picture.Enabled = false;
            }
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

    /// <summary>A new tile standing where <paramref name="replaced"/> stood, at its full size, not yet shown; it takes the cell.</summary>
    public TileController? CopyTile(TileController replaced)
    {
        if (objBoard == null) return null;
        var copy = replaced.GameObject.Clone(objBoard.Transform);
        var controller = copy.GetComponent<TileController>()!;
        controller.finded = false;
        var cell = replaced.posInArray;
        if (!OutOfBoard(cell))
        {
            // The tapped tile may be mid-hop or still growing in; the copy takes the cell's own pose.
            copy.Transform.LocalPosition = GetTilePos(cell);
            copy.Transform.LocalScale = tileScale;
            allTiles[cell.x, cell.y] = controller;
        }
        return controller;
    }

    private static TextMesh? TextOf(GameObject tileObject) =>
        tileObject.GetComponent<TileController>()?.TextLayer
        ?? tileObject.GetComponentInChildren<TextMesh>(includeInactive: true);
}
