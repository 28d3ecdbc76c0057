using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Games.Shared;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Taken;

/// <summary>
/// The scene "Taken": the board, the game controller with its board generator and pictures, and
/// the menu content "Menu" with the field-size row, the game-type row and the look buttons
/// under "GameLevels" (numbers, then one per picture). The menu fits a 100 × 60 area around its
/// origin and faces −z.
/// </summary>
public static class TakenScene
{
    public const string TypeButtonName = "btnGT";

    /// <summary>Wider than high, in the pictures' 3 : 2, and within the play view.</summary>
    public static readonly Vector3 BoardScale = GameBoard.DefaultScale;

    public static readonly Vector2 MenuArea = new(100f, 60f);
    private const float RowPitch = 20f, ButtonPitch = 20f;
    private static readonly Vector2 ButtonSize = new(18f, 14f);
    private static readonly SizeRowLayout SizeRow = new(RowPitch, ButtonPitch, ButtonSize);
    // Inside the plate by a rim wide enough to show the accent of the chosen look.
    private static readonly Vector2 PictureSize = ButtonSize - new Vector2(5f);

    public static void Build(IGameInfo info)
    {
        var parts = GameSceneBuilder.Build(info, new BoardLayout(BoardScale, GameBoard.Rotation), SizeRow);
        var pictures = PuzzlePictures.All();
        var miniatures = PuzzlePictures.Miniatures();
        parts.Controller.AddComponent<FillBoardTaken>().SlideSwapImages = pictures;
        parts.Controller.AddComponent<GameTaken>();

        var menu = parts.Menu;
        var types = Row(menu, MenuRowNames.GameTypes, 0f);
        int typeCount = Enum.GetValues<GameTaken.GAMETYPE>().Length;
        // A slide: two tiles in a row moving on into the hole.
        var slide = Button(types, TypeButtonName, (int)GameTaken.GAMETYPE.SLIDE, typeCount);
        Squares(slide, [(0, 1), (1, 1)]);
        Icon(slide, Icons.Next(64, Palette.Icon), new Vector3(4f, 0f, 0f));
        // A swap: a tile and the hole in opposite corners change places.
        var swap = Button(types, TypeButtonName, (int)GameTaken.GAMETYPE.SWAP, typeCount);
        Squares(swap, [(0, 0), (2, 2)]);
        Icon(swap, Icons.Reset(64, Palette.Icon), Vector3.Zero);

        var looks = Row(menu, GameTaken.levelsName, -RowPitch);
        int lookCount = pictures.Length + 1;
        Button(looks, GameTaken.lookButtonName, 0, lookCount, "123");
        for (int k = 0; k < pictures.Length; k++)
            Icon(Button(looks, GameTaken.lookButtonName, k + 1, lookCount), miniatures[k], Vector3.Zero, PictureSize);
    }

    private static Transform Row(Transform menu, string name, float y) => MenuButtons.Row(menu, name, y);

    private static Transform Button(Transform row, string name, int id, int count, string? text = null) =>
        MenuButtons.Option(row, name, id, MenuButtons.Slot(id, count, ButtonPitch), ButtonSize, text);

    private static void Icon(Transform plate, Texture2D? texture, Vector3 at, Vector2? size = null) =>
        MenuButtons.Picture(plate, "Icon", texture, at, size ?? new Vector2(6f));

    // Small tiles on a 3 × 3 grid, (column, row) from the top left.
    private static void Squares(Transform plate, (float column, float row)[] at) =>
        MenuButtons.Squares(plate, at, new Vector2(3f), (ButtonSize.Y - 4f) / 3f, Palette.Tile, 0.85f);
}
