using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Count;

/// <summary>
/// Lays the board of answers under "Board": one face-up tile with the answer of its cell on every
/// cell of a dealt board, and a new tile where a blitz answer leaves.
/// </summary>
public sealed class FillBoardCount : FillBoardBase
{
    // Without a box the text could not shrink to fit; this is the tile face a template's text covers.
    private static readonly Vector2 FallbackTextBox = new(8.4f, 8.4f);

    // From the template's text, so a copy of an already smaller text is not made smaller again.
    private float answerFontSize = 1f;

    public int boardX => boardSize.x;
    public int boardY => boardSize.y;

    protected override void Awake()
    {
        SetBoardSizeMatrix(CountBoardLayout.Sizes.ToArray());
        // Row 0 at the board's +z end, as the score board reads the questions.
        tilesOnBoardAligin = TileAlign.DOWNTOUP;
    }

    /// <summary>Clears the grid; a game without a board lays nothing.</summary>
    public void Clear()
    {
        allTiles = new TileController?[0, 0];
        boardSize = Vector2Int.Zero;
    }

    /// <summary>Lays a tile for every cell of a dealt board, showing the cell's answer, for the options' field size.</summary>
    public void Lay(CountBoard board, GameOptions options)
    {
        Clear();
        TakeTemplateHeight();
        SetBoardSize(options.FieldSize);
        var template = TileTemplate;
        if (objBoard == null) return;
        if (template == null)
        {
            Log.Error("No tile template to copy");
            return;
        }

        answerFontSize = CountTileText.FontSize(TextOf(template)?.FontSize ?? 1f, board.Sign, board.Digits);
        for (int r = 0; r < boardY; r++)
        {
            for (int c = 0; c < boardX; c++)
            {
                var cell = new Vector2Int(c, r);
                var made = CreateTile(cell);
                if (made == null) return;
                made.GameObject.SetActive(true);
                CreateCell(cell, CloseCellShrink);
                SetImageIndexToText(made.GameObject, board.AnswerAt(cell));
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
        text.FontSize = answerFontSize;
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
