/*
 * Builds the tiles and background cells for one game and returns the tiles, which GameOneByOne
 * sorts by imageIndex and then addresses by position. Fill checks its needs, sizes the board,
 * deals a random order and passes each new tile to SetUp. SetUp gives the tile its index and
 * starting visibility, then ShowPicture and the number text give it its look.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.OneByOne;

/// <summary>
/// Lays the board of OneByOne under "Board": one tile and one background cell per cell, row 0
/// at the board's −z end, the order in which tiles come up dealt at random.
/// </summary>
public sealed class FillBoardOneByOne : FillBoardBase
{
    private const int PictureCount = 20;
    private const int PicturesPerRow = 10;
    private static readonly Vector2 OneImageSize = new(1f / 16f, 0.5f);

    public int boardX => boardSize.x;
    public int boardY => boardSize.y;

    protected override void Awake() => SetBoardSizeMatrix(OneByOneRules.Sizes.ToArray());

    public Vector2 GetBoardSize() => new(boardX, boardY);

    /// <summary>Builds the board of the options' field size, game type and tile look (game mode); returns the tiles made.</summary>
    public List<TileController> Fill(GameOptions options)
    {
        // A missing size, board or template is logged and gives an empty list, which the caller
        // takes as no game to start.
        var made = new List<TileController>();
        if (OneByOneRules.BoardSize(options.FieldSize) is not { } size)
        {
            Log.Warning($"No OneByOne board for field size {options.FieldSize}");
            return made;
        }
        var board = World.Objects.Find(GlobalVariables.gobjBoard);
        if (board == null)
        {
            Log.Error("Board object not found!");
            return made;
        }
        if (TileTemplate == null)
        {
            Log.Error("No tile template to copy");
            return made;
        }
        board.Transform.LocalScale = OneByOneRules.BoardStretch(size);
        TakeTemplateHeight();
        // Sets boardSize, which boardX and boardY read, so it must come before the order and the
        // loops below.
        SetBoardSize(options.FieldSize);

        var type = (GameOneByOne.GAMETYPE)options.GameType;
        var look = (GameOneByOne.TILETYPE)options.GameMode;
        // A shuffled permutation, so each cell gets a different number from 0 to the cell count
        // minus 1. FillChain's First and Last rely on these numbers as positions in the sorted
        // tiles.
        var order = Enumerable.Range(0, boardX * boardY).ToArray();
        Service.shuffle(order);

        for (int r = 0; r < boardY; r++)
        {
            for (int c = 0; c < boardX; c++)
            {
                var cell = new Vector2Int(c, r);
                var controller = CreateTile(cell);
                if (controller == null) continue;
                controller.GameObject.SetActive(true);
                CreateCell(cell, CloseCellShrink);
                SetUp(controller, c, r, order[c + boardX * r], type, look);
                made.Add(controller);
            }
        }
        return made;
    }

    private void SetUp(TileController controller, int c, int r, int comesUpAs, GameOneByOne.GAMETYPE type, GameOneByOne.TILETYPE look)
    {
        var text = controller.TextLayer ?? controller.GetComponentInChildren<TextMesh>(includeInactive: true);
        if (text != null) text.Text = "";
        controller.imageIndex = comesUpAs;
        controller.isOpened = true;
        controller.SetTexture(null, OneImageSize, PicturesPerRow);
        controller.SaveOriginalTransform();

        if (type == GameOneByOne.GAMETYPE.SNAKE)
        {
            // A path is found by cell, so the dealt order is replaced by the board index that
            // GenerateSequence looks up.
            controller.SetImage(OneByOneRules.BoardIndex(new Vector2Int(c, r), boardX));
        }
        else
        {
            controller.Hide(false);
            // At the start no chain is due, since 0 < 0 is false in FillChain.IsDue, so tile 0 has
            // to be up already. Completing its tween at once skips the animation.
            if (comesUpAs == 0)
            {
                controller.Show();
                Tweens.Kill(controller.GameObject, complete: true);
            }
        }

        ShowPicture(controller, look);
        if (look == GameOneByOne.TILETYPE.NUMBERS && text != null)
            text.Text = OneByOneRules.TileNumber(c, r, boardX).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // The picture layer shows one of 20 pictures at half size; only the pictures look keeps it.
    private static void ShowPicture(TileController controller, GameOneByOne.TILETYPE look)
    {
        if (controller.Transform.ChildCount == 0) return;
        var layer = controller.Transform.GetChild(0);
        // Scales relative to the current size, so a second call on the same tile would halve the
        // layer again.
        layer.LocalScale *= 0.5f;
        var picture = layer.GameObject.GetComponent<MeshRenderer>();
        if (picture == null) return;
        int p = Rng.Range(0, PictureCount);
        // The pictures fill two rows of ten, each 1/16 wide and half high. For p = 13 the offset
        // is (3/16, 0.5); for p = 7 it is (7/16, 0).
        picture.Material.TextureOffset = new Vector2(p % PicturesPerRow * OneImageSize.X, p < PicturesPerRow ? 0f : OneImageSize.Y);
        picture.Enabled = look == GameOneByOne.TILETYPE.IMAGES;
    }
}
