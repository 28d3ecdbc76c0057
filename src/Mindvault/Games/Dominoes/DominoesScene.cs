using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Dominoes;

/// <summary>
/// The scene "Dominoes": the board, the game controller with its board generator, the pictures
/// and the plate that joins a domino's halves, and the menu content "Menu" with the field-size
/// row, the game-type row (all tiles face up, or the last row face down) and the tile-type row
/// (pictures or numbers). The menu fits a 100 × 60 area around its origin and faces −z.
/// </summary>
public static class DominoesScene
{
    public const string TypeButtonName = "btnGT", ModeButtonName = "btnGM";

    private const float RowPitch = 20f, ButtonPitch = 20f;
    private static readonly Vector2 ButtonSize = new(18f, 14f);
    private static readonly SizeRowLayout SizeRow = new(RowPitch, ButtonPitch, ButtonSize);

    public static void Build(IGameInfo info)
    {
        var parts = GameSceneBuilder.Build(info, BoardLayout.Default, SizeRow);
        var templates = new GameObject("DominoesTemplates");
        templates.SetActive(false);
        var board = parts.Controller.AddComponent<FillBoardDominoes>();
        board.Pictures = DominoesPictures.Atlas();
        board.dominoPlate = Plate(templates.Transform);
        board.numberInk = Palette.Ink;
        board.numberOnDark = Palette.Title;
        parts.Controller.AddComponent<GameDominoes>();

        var menu = parts.Menu;

        // A domino of two light halves; the same with a dark, face-down row beneath.
        var types = MenuButtons.Row(menu, GameCommon.rowGameTypes, 0f);
        var classic = Button(types, TypeButtonName, (int)GameDominoes.GAMETYPE.CLASSIC, 2);
        Squares(classic, [(0, 0.5f), (1, 0.5f)], Palette.Tile);
        var search = Button(types, TypeButtonName, (int)GameDominoes.GAMETYPE.SEARCH, 2);
        Squares(search, [(0, 0), (1, 0)], Palette.Tile);
        Squares(search, [(0, 1), (1, 1)], Palette.Ink);

        var modes = MenuButtons.Row(menu, GameCommon.rowGameModes, -RowPitch);
        var pictures = Button(modes, ModeButtonName, (int)GameDominoes.TILETYPE.IMAGES, 2);
        MenuButtons.Picture(pictures, "Icon", DominoesPictures.PicturesIcon(), Vector3.Zero, new Vector2(14f, 7f));
        Button(modes, ModeButtonName, (int)GameDominoes.TILETYPE.NUMBERS, 2, "1 2");
    }

    // A light plate under the two halves of a domino, showing as a rim round them.
    private static GameObject Plate(Transform templates)
    {
        var plate = new GameObject("DominoPlate", templates);
        var body = plate.AddComponent<MeshRenderer>();
        body.Mesh = CommonShapes.Box(new Vector3(CommonTemplates.TileUnits, 1f, CommonTemplates.TileUnits), 0.3f);
        body.Material = new Material(Palette.Tile);
        return plate;
    }

    private static Transform Button(Transform row, string name, int id, int count, string? text = null) =>
        MenuButtons.Option(row, name, id, MenuButtons.Slot(id, count, ButtonPitch), ButtonSize, text);

    private static void Squares(Transform plate, (float column, float row)[] at, Color colour) =>
        MenuButtons.Squares(plate, at, new Vector2(2f), (ButtonSize.Y - 4f) / 2.2f, colour, 0.85f);
}
