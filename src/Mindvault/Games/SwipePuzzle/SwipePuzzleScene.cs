using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.SwipePuzzle;

/// <summary>
/// The scene "SwipePuzzle": the board with its symmetry line, the game controller with its
/// board generator, pictures and shapes, and the menu content "Menu" with the field-size row and
/// the game-type row. The menu fits a 100 × 60 area around its origin and faces −z.
/// </summary>
public static class SwipePuzzleScene
{
    public const string SceneName = "SwipePuzzle";
    public const string ControllerName = "SwipePuzzleController", MenuName = "Menu", SymmetryLineName = "SymmetryLine";
    public const string SizeButtonName = "btnFsz", TypeButtonName = "btnGT";
    public const int PictureCount = 3;

    /// <summary>
    /// A little inside the shared board's extent: the tiles stand tall, and in the tilted view
    /// the top corners would otherwise reach the back button and the score board.
    /// </summary>
    public static readonly Vector3 BoardScale = new(GameBoard.DefaultScale.X * 0.94f, GameBoard.DefaultScale.Y, GameBoard.DefaultScale.Z * 0.94f);

    private static readonly string[] SizeLabels = ["4×3", "6×4", "8×6", "10×8"];
    private const float RowPitch = 10f, ButtonPitch = 22f;
    private static readonly Vector2 ButtonSize = new(20f, 14f);
    private static readonly Vector2 PictureSize = ButtonSize - new Vector2(5f);

    // Just above the tiles' faces, below a tile lifted past the board's end.
    private const float LineHeight = 11.6f, LineWidth = 0.8f;

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, _ => Build());

    public static void Build()
    {
        var board = GameBoard.Build(BoardScale);
        var pictures = TakenPictures.All().Take(PictureCount).ToArray();

        var controller = new GameObject(ControllerName) { Tag = GlobalVariables.tagGameController };
        var fill = controller.AddComponent<FillBoardSwipe>();
        fill.SlideSwapImages = pictures;
        fill.shapeAtlas = SwipeShapes.Atlas();
        fill.darkInk = Palette.Ink;
        controller.AddComponent<GameSwipe>().objSymmetryLine = SymmetryLine(board.Transform);

        var menu = new GameObject(MenuName).Transform;
        var sizes = MenuButtons.Row(menu, GameCommon.rowFieldSize, RowPitch);
        for (int id = 0; id < SizeLabels.Length; id++)
            Button(sizes, SizeButtonName, id, SizeLabels.Length, SizeLabels[id]);

        var types = MenuButtons.Row(menu, GameCommon.rowGameTypes, -RowPitch);
        const int typeCount = 4;
        Button(types, TypeButtonName, (int)GameSwipe.GAMETYPE.NUMBERS, typeCount, "123");
        var shapes = Button(types, TypeButtonName, (int)GameSwipe.GAMETYPE.SHAPES, typeCount);
        MenuButtons.Picture(shapes, "Icon", SwipeShapes.MenuIcon(), Vector3.Zero, PictureSize);
        var colors = Button(types, TypeButtonName, (int)GameSwipe.GAMETYPE.COLORS, typeCount);
        ColorPairs(colors);
        var images = Button(types, TypeButtonName, (int)GameSwipe.GAMETYPE.IMAGES, typeCount);
        MenuButtons.Picture(images, "Icon", pictures[0], Vector3.Zero, PictureSize);
    }

    private static GameObject SymmetryLine(Transform board)
    {
        var line = new GameObject(SymmetryLineName, board);
        line.Transform.LocalPosition = new Vector3(0f, LineHeight, 0f);
        var renderer = line.AddComponent<MeshRenderer>();
        renderer.Mesh = CommonShapes.Box(new Vector3(LineWidth, 0.2f, 100f), 0f);
        renderer.Material = new Material(Palette.Accent) { Transparent = true, Lit = false };
        line.SetActive(false);
        return line;
    }

    // Two rows of colours, each the mirror of itself about the middle.
    private static void ColorPairs(Transform plate)
    {
        int[][] rows = [[3, 4, 4, 3], [2, 7, 7, 2]];
        float pitch = (ButtonSize.Y - 5f) / 2f;
        for (int row = 0; row < rows.Length; row++)
            for (int column = 0; column < rows[row].Length; column++)
                MenuButtons.Squares(plate, [(column, row)], new Vector2(4f, 2f), pitch, SwipeColors.Of(rows[row][column]), 0.85f);
    }

    private static Transform Button(Transform row, string name, int id, int count, string? text = null) =>
        MenuButtons.Option(row, name, id, MenuButtons.Slot(id, count, ButtonPitch), ButtonSize, text);
}
