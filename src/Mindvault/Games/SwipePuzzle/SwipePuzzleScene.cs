using System.Numerics;
using Mindvault.Content;
using Mindvault.Games.Shared;
using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.SwipePuzzle;

/// <summary>
/// The scene "SwipePuzzle": the board with its symmetry line, the game controller with its
/// board generator, pictures and shapes, and the menu content "Menu" with the field-size row and
/// the game-type row (numbers, shapes, colours, the first picture; the series alone plays the
/// other two pictures).
/// </summary>
public static class SwipePuzzleScene
{
    public const string SymmetryLineName = "SymmetryLine", TypeButtonName = "btnGT";
    public const int PictureCount = 3;

    private const float RowPitch = 10f, ButtonPitch = 22f;
    private static readonly Vector2 ButtonSize = new(20f, 14f);
    private static readonly SizeRowLayout SizeRow = new(RowPitch, ButtonPitch, ButtonSize);
    private static readonly Vector2 PictureSize = ButtonSize - new Vector2(5f);

    // Just above the tiles' faces, below a tile lifted past the board's end.
    private const float LineHeight = 11.6f, LineWidth = 0.8f;

    public static void Build(IGameInfo info)
    {
        var parts = GameSceneBuilder.Build(info, new BoardLayout(GameBoard.TallTileScale, GameBoard.Rotation), SizeRow);
        var pictures = PuzzlePictures.All().Take(PictureCount).ToArray();

        var fill = parts.Controller.AddComponent<FillBoardSwipe>();
        fill.SlideSwapImages = pictures;
        fill.shapeAtlas = SwipeShapes.Atlas();
        fill.darkInk = Palette.DeepInk;
        parts.Controller.AddComponent<GameSwipe>().objSymmetryLine = SymmetryLine(parts.Board.Transform);

        var types = MenuButtons.Row(parts.Menu, MenuRowNames.GameTypes, -RowPitch);
        const int typeCount = 4;
        Button(types, (int)GameSwipe.GAMETYPE.NUMBERS, typeCount, "123");
        var shapes = Button(types, (int)GameSwipe.GAMETYPE.SHAPES, typeCount);
        MenuButtons.Picture(shapes, "Icon", SwipeShapes.MenuIcon(), Vector3.Zero, PictureSize);
        ColorPairs(Button(types, (int)GameSwipe.GAMETYPE.COLORS, typeCount));
        var images = Button(types, (int)GameSwipe.GAMETYPE.IMAGES, typeCount);
        MenuButtons.Picture(images, "Icon", PuzzlePictures.Miniatures()[0], Vector3.Zero, PictureSize);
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

    private static Transform Button(Transform row, int id, int count, string? text = null) =>
        MenuButtons.Option(row, TypeButtonName, id, MenuButtons.Slot(id, count, ButtonPitch), ButtonSize, text);
}
