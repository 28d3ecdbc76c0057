using System.Numerics;
using Mindvault.Content;
using Mindvault.Games.Shared;
using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.QuadRot;

/// <summary>
/// The scene "QuadRot": the board, the game controller with its board generator, the pictures and
/// the turn mark, and the menu content "Menu" with the field-size row, the game-type row and the
/// look row (numbers, then one button per picture). The menu fits a 100 × 60 area around its
/// origin and faces −z.
/// </summary>
public static class QuadRotScene
{
    public const string TypeButtonName = "btnGT", LookButtonName = "btnGVar";
    /// <summary>The first size button's label, which the common controller blanks for a type without that board.</summary>
    public const string FirstSizeLabelName = "TextSz";

    /// <summary>Wider than high, in the pictures' 3 : 2, as Taken's.</summary>
    public static readonly Vector3 BoardScale = GameBoard.DefaultScale;

    private const float RowPitch = 20f, ButtonPitch = 20f;
    private static readonly Vector2 ButtonSize = new(18f, 14f);
    private static readonly Vector2 PictureSize = ButtonSize - new Vector2(5f);
    private static readonly SizeRowLayout SizeRow = new(RowPitch, ButtonPitch, ButtonSize);

    public static void Build(IGameInfo info)
    {
        var parts = GameSceneBuilder.Build(info, new BoardLayout(BoardScale, GameBoard.Rotation), SizeRow);
        var firstSize = parts.Menu.FindDeep(GameSceneBuilder.SizeButtonName)?.FindDeep(CommonButtons.LabelName);
        if (firstSize != null) firstSize.GameObject.Name = FirstSizeLabelName;

        var pictures = PuzzlePictures.All();
        var miniatures = PuzzlePictures.Miniatures();
        var board = parts.Controller.AddComponent<FillBoardQuadRot>();
        board.SlideSwapImages = pictures;
        board.TriggerMark = QuadRotPictures.TurnMark();
        parts.Controller.AddComponent<GameQuadRot>();

        var menu = parts.Menu;

        var types = MenuButtons.Row(menu, MenuRowNames.GameTypes, 0f);
        var turn = QuadRotPictures.TypeTurn();
        // A block: four tiles round their shared corner. A cross: four tiles round a fifth.
        var quad = Button(types, TypeButtonName, (int)GameQuadRot.GAMETYPE.QUAD, 2);
        Squares(quad, [(0, 0), (1, 0), (0, 1), (1, 1)], new Vector2(2f));
        TurnIcon(quad, turn);
        var cross = Button(types, TypeButtonName, (int)GameQuadRot.GAMETYPE.CROSS, 2);
        Squares(cross, [(1, 0), (0, 1), (2, 1), (1, 2)], new Vector2(3f));
        TurnIcon(cross, turn);

        var looks = MenuButtons.Row(menu, MenuRowNames.GameVariation, -RowPitch);
        int lookCount = pictures.Length + 1;
        Button(looks, LookButtonName, 0, lookCount, "123");
        for (int k = 0; k < pictures.Length; k++)
            MenuButtons.Picture(Button(looks, LookButtonName, k + 1, lookCount), "Icon", miniatures[k], Vector3.Zero, PictureSize);
    }

    private static Transform Button(Transform row, string name, int id, int count, string? text = null) =>
        MenuButtons.Option(row, name, id, MenuButtons.Slot(id, count, ButtonPitch), ButtonSize, text);

    // In front of the small tiles it turns.
    private static void TurnIcon(Transform plate, Texture2D turn) =>
        MenuButtons.Picture(plate, "Icon", turn, new Vector3(0f, 0f, -0.1f), new Vector2(10f)).SortOrder = 4;

    private static void Squares(Transform plate, (float column, float row)[] at, Vector2 grid) =>
        MenuButtons.Squares(plate, at, grid, (ButtonSize.Y - 4f) / 3f, Palette.Tile, 0.85f);
}
