/*
 * Declares what the menus need to offer Dominoes: board sizes, rules in two languages, option
 * rows, and the answers that choose the win dialog and hide the score board. The option rows carry
 * enum numbers as ids and their drawings as delegates, so creating this object draws nothing yet.
 * Squares serves both game-type drawings, and BuildScene passes this object on to DominoesScene.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Dominoes;

/// <summary>The catalog row of Dominoes: no score, so a win gets the plain dialog and the score board stays away.</summary>
public sealed class DominoesInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.DOMINOES;
    public override string SceneName => "Dominoes";
    public override Texture2D SelectPicture() => DominoesSelectPicture.Draw();
    public override string NameKey => "gnDominoes";
    /// <summary>
    /// DominoesBoardSizes.TryGet indexes the same list, so reordering it changes which board a
    /// field-size index stands for.
    /// </summary>
    public override IReadOnlyList<BoardSize> Sizes { get; } = BoardSize.Of(DominoesBoardSizes.All);

    public override GameRules Rules { get; } = new(
        Text(2, 4,
            "Make domino from tiles",
            "so that they do not repeat."),
        Text(1, 4,
            "Соедините плитки",
            "в фишки домино так,",
            "чтобы не было одинаковых."));

    public override bool PlainWinDialog(int gameType) => true;
    public override bool ShowsScoreBoard => false;

    /// <summary>
    /// Difficulty sets the field size through CommonSize and the draw picks the tile look; the game
    /// type is not passed and keeps its default.
    /// </summary>
    public override SeriesSettings SeriesSettingsFor(int difficulty, DrawRange draw) =>
        new(SeriesSettings.CommonSize(difficulty), GameMode: draw(0, 2));

    // The menu: the field sizes, then the game types (a domino of two light halves; the same with a
    // dark, face-down row beneath) and the tile looks (pictures or numbers).
    private const float RowPitch = 20f, ButtonPitch = 20f;
    private static readonly Vector2 ButtonSize = new(18f, 14f);

    public override SizeRowLayout SizeRow { get; } = new(RowPitch, ButtonPitch, ButtonSize);

    /// <summary>
    /// Row 0.5 puts the two squares of CLASSIC midway between rows 0 and 1, which SEARCH fills with
    /// a light and a dark pair.
    /// </summary>
    public override IReadOnlyList<OptionRow> OptionRows { get; } =
    [
        new(MenuRowNames.GameTypes, "btnGT",
        [
            new((int)GameDominoes.GAMETYPE.CLASSIC, Decorate: plate => Squares(plate, [(0, 0.5f), (1, 0.5f)], Palette.Tile),
                Tip: new("All tiles face up", "Все плитки открыты")),
            new((int)GameDominoes.GAMETYPE.SEARCH, Decorate: plate =>
                {
                    Squares(plate, [(0, 0), (1, 0)], Palette.Tile);
                    Squares(plate, [(0, 1), (1, 1)], Palette.Ink);
                },
                Tip: new("Search: the tiles of the last row lie face down", "Поиск: плитки нижнего ряда лежат рубашкой вверх")),
        ], 0f, ButtonPitch, ButtonSize),
        new(MenuRowNames.GameModes, "btnGM",
        [
            new((int)GameDominoes.TILETYPE.IMAGES, Picture: new("Icon", () => DominoesPictures.PicturesIcon(), new Vector2(14f, 7f)), Tip: PicturesLook),
            new((int)GameDominoes.TILETYPE.NUMBERS, "1 2", Tip: NumbersLook),
        ], -RowPitch, ButtonPitch, ButtonSize),
    ];

    /// <summary>
    /// The size follows the button height, (14 − 4) / 2.2 or about 4.5, so a change to ButtonSize
    /// rescales both game-type drawings as well.
    /// </summary>
    private static void Squares(Transform plate, (float column, float row)[] at, Color colour) =>
        MenuButtons.Squares(plate, at, new Vector2(2f), (ButtonSize.Y - 4f) / 2.2f, colour, 0.85f);

    public override void BuildScene(Scene scene) => DominoesScene.Build(this);
}
