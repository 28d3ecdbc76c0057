using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Scenes;

/// <summary>
/// The scene every game shows until it has its own: its "Board", a tiny game on the object tagged
/// "GameController" and a field-size row in its "Menu". It lays numbered tiles on the board and
/// turns a tile to the accent colour when it is pressed.
/// </summary>
public static class DemoScene
{
    public const string ControllerName = "DemoGame", MenuName = "Menu", RowName = "FieldSize", SizeButtonName = "btnFsz";
    public static readonly Vector2Int[] Sizes = [new(3, 3), new(4, 4), new(5, 5)];

    /// <summary>The board stands upright at the origin facing the camera: column 0 on the left, row 0 at the top.</summary>
    public static readonly Vector3 BoardRotation = new(90f, 0f, 180f);
    public const float BoardScale = 0.86f;

    public static void Build(Scene scene)
    {
        var board = new GameObject(GlobalVariables.gobjBoard);
        board.Transform.LocalEulerAngles = BoardRotation;
        board.Transform.LocalScale = new Vector3(BoardScale);

        var controller = new GameObject(ControllerName) { Tag = GlobalVariables.tagGameController };
        controller.AddComponent<FillBoardBase>().SetBoardSizeMatrix(Sizes);
        controller.AddComponent<DemoGame>();

        var menu = new GameObject(MenuName);
        var row = new GameObject(RowName, menu.Transform);
        // In the middle of the menu area, in front of the box.
        row.Transform.LocalPosition = new Vector3(0f, 0f, -2f);
        float step = 22f;
        for (int i = 0; i < Sizes.Length; i++)
        {
            var size = Sizes[i];
            var look = new ButtonLook(new Vector2(19f, 10f), Palette.ButtonFace, PlainText: $"{size.x}×{size.y}");
            CommonButtons.Make(row.Transform, SizeButtonName, new Vector3((i - (Sizes.Length - 1) / 2f) * step, 0f, 0f), look, id: i, option: true);
        }
    }
}

/// <summary>
/// The stand-in game: every press on a tile that is still plain turns it to the accent colour and
/// counts a turn; its hint makes the first plain tile glow.
/// </summary>
public sealed class DemoGame : GameBase
{
    public const float TurnSeconds = 0.2f;

    private FillBoardBase? grid;

    protected override void Awake() => grid = GetComponent<FillBoardBase>();

    public override void NewGame()
    {
        if (grid == null) return;
        grid.SetBoardSize(DB.Field_Size);
        var size = grid.boardSize;
        for (int y = 0; y < size.y; y++)
        for (int x = 0; x < size.x; x++)
        {
            var tile = grid.CreateTile(new Vector2Int(x, y));
            if (tile == null) return;
            int number = y * size.x + x + 1;
            tile.GameObject.Name = $"Tile{number:00}";
            if (tile.TextLayer != null) tile.TextLayer.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public override void GetTips()
    {
        var plain = World.Objects.FindAllWithTag(GlobalVariables.tagTile)
            .Select(t => t.GetComponent<TileController>()).FirstOrDefault(t => t != null && !t.isOpened);
        plain?.GlowHighlight(Palette.Good, TurnSeconds);
    }

    public override void ProcessTiles(RaycastHit hit)
    {
        if (!Input.PrimaryPressed || GameCommon.currentScreen != GameScreen.PLAY) return;
        var tile = hit.GameObject.GetComponent<TileController>();
        if (tile == null || tile.isOpened) return;
        tile.isOpened = true;
        tile.SetColor(Palette.Accent, TurnSeconds);
        tile.PlaySound(false);
        GameCommon.Score++;
    }
}
