using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.OneByOne;

/// <summary>
/// Lays the board of a dealt OneByOne game under "Board": one tile and one background cell per
/// cell, row 0 at the board's −z end, in the look the options choose.
/// </summary>
public sealed class FillBoardOneByOne : FillBoardBase
{
    private const int PictureCount = 20;
    private const int PicturesPerRow = 10;
    private static readonly Vector2 OneImageSize = new(1f / 16f, 0.5f);

    public int boardX => boardSize.x;
    public int boardY => boardSize.y;

    // The board laid last and the view it was stretched for: a reshaped window restretches it.
    private Transform? laidBoard;
    private Vector2Int laidSize;
    private float stretchedFor = float.NaN;

    protected override void Awake() => SetBoardSizeMatrix(OneByOneRules.Sizes.ToArray());

    protected override void Update()
    {
        if (laidBoard is { } board && RoomAcross() != stretchedFor) Stretch(board, laidSize);
    }

    private void Stretch(Transform board, Vector2Int size)
    {
        stretchedFor = RoomAcross();
        board.LocalScale = OneByOneRules.BoardStretch(size, stretchedFor);
    }

    private static float RoomAcross() => Camera.Main is { } camera
        ? OneByOneRules.RoomAcross(camera.FieldOfView, camera.Aspect(Screen.Width, Screen.Height))
        : 1f;

    public Vector2 GetBoardSize() => new(boardX, boardY);

    /// <summary>Lays the tiles of a dealt game for the options' field size and tile look (game mode); false when none could be laid.</summary>
    public bool Lay(OneByOneChain chain, GameOptions options)
    {
        var board = World.Objects.Find(GlobalVariables.gobjBoard);
        if (board == null)
        {
            Log.Error("Board object not found!");
            return false;
        }
        if (TileTemplate == null)
        {
            Log.Error("No tile template to copy");
            return false;
        }
        laidBoard = board.Transform;
        laidSize = chain.Size;
        Stretch(board.Transform, chain.Size);
        TakeTemplateHeight();
        SetBoardSize(options.FieldSize);

        var look = (GameOneByOne.TILETYPE)options.GameMode;
        for (int r = 0; r < boardY; r++)
        {
            for (int c = 0; c < boardX; c++)
            {
                var cell = new Vector2Int(c, r);
                var controller = CreateTile(cell);
                if (controller == null) continue;
                controller.GameObject.SetActive(true);
                CreateCell(cell, CloseCellShrink);
                SetUp(controller, cell, chain, look);
            }
        }
        return true;
    }

    // A path game's tiles all stand, each showing its board position; a chain game's wait for their turn but the first.
    private void SetUp(TileController controller, Vector2Int cell, OneByOneChain chain, GameOneByOne.TILETYPE look)
    {
        int turn = chain.TurnOf(cell);
        var text = controller.TextLayer ?? controller.GetComponentInChildren<TextMesh>(includeInactive: true);
        if (text != null) text.Text = "";
        controller.imageIndex = turn;
        controller.isOpened = true;
        controller.SetTexture(null, OneImageSize, PicturesPerRow);
        controller.SaveOriginalTransform();

        if (chain.IsPath)
        {
            controller.SetImage(OneByOneRules.BoardIndex(cell, boardX));
        }
        else
        {
            controller.Hide(false);
            if (turn == 0)
            {
                controller.Show();
                Tweens.Kill(controller.GameObject, complete: true);
            }
        }

        ShowPicture(controller, look);
        if (look == GameOneByOne.TILETYPE.NUMBERS && text != null)
            text.Text = OneByOneRules.TileNumber(cell.x, cell.y, boardX).ToString(System.Globalization.CultureInfo.InvariantCulture);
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
