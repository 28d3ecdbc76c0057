/*
 * Describes the OneByOne game to the shared menu and scene code: its sizes, rules text, option
 * buttons, series settings and board layout. The values are set once per instance, while the
 * button shapes are callbacks that draw only when handed a plate. A face's Id is the value its
 * button chooses, and the chosen game type is later cast to GAMETYPE when a chain is dealt.
 * BuildScene passes this same object on to the scene builder.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.OneByOne;

public sealed class OneByOneInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.ONEBYONE;
    public override string SceneName => "OneByOne";
    public override Texture2D SelectPicture() => OneByOneSelectPicture.Draw();
    public override string NameKey => "gnOneByOne";
    /// <summary>
    /// The position in this list is the stored field size, which BoardSize looks up in the same
    /// array: 1 gives 7 × 4. Reordering the sizes changes what a stored value means.
    /// </summary>
    public override IReadOnlyList<BoardSize> Sizes { get; } = BoardSize.Of(OneByOneRules.Sizes);

    public override GameRules Rules { get; } = new(
        Text(3, 4,
            "Press the tiles in the order in which they appear on the game field."),
        Text(2, 4,
            "Нажимайте плитки в том же порядке, в котором они появляются."));

    public override bool PlainWinDialog(int gameType) => true;
    public override bool ShowsScoreBoard => false;

    public override SeriesSettings SeriesSettingsFor(int difficulty, DrawRange draw)
    {
        // The bounds equal the number of faces in the type row (2) and the look row (3), so a face
        // added there needs its bound raised here.
        int type = draw(0, 2), mode = draw(0, 3);
        return new(SeriesSettings.CommonSize(difficulty), type, mode);
    }

    // The menu: the field sizes, then the game types (in pictures) and the tile looks.
    private const float RowPitch = 20f, ButtonPitch = 25f;
    /// <summary>
    /// Leaves gaps of 3 between buttons (25 − 22) and 4 between rows (20 − 16). The height also
    /// sets the squares' pitch: (16 − 4) / 3 = 4 on a three-cell grid.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(22f, 16f);
    private static readonly Color[] PictureInks =
        [Color.FromBytes(224, 122, 84), Color.FromBytes(84, 150, 224), Color.FromBytes(110, 180, 100), Color.FromBytes(230, 190, 70)];

    public override SizeRowLayout SizeRow { get; } = new(RowPitch, ButtonPitch, ButtonSize);
    /// <summary>
    /// For the smallest board, 5 × 3, the width works out at 0.95 · 5 / 3 · 1.08 = 1.71 and is
    /// capped at 1.7.
    /// </summary>
    public override BoardLayout Board { get; } = new(OneByOneScene.BoardScale, GameBoard.Rotation);

    public override IReadOnlyList<OptionRow> OptionRows { get; } =
    [
        new(MenuRowNames.GameTypes, "btnGT",
        [
            // Growing chains: a staircase of one, two and three tiles.
            new(0, Decorate: plate => Squares(plate, [(0, 0), (0, 1), (1, 1), (0, 2), (1, 2), (2, 2)], 3, Palette.Tile),
                Tip: new("Chains: one more tile comes up each time; tap them in the same order", "Цепочки: каждый раз появляется на одну плитку больше; нажимайте их в том же порядке")),
            // A path: tiles that wind from one to the next.
            new(1, Decorate: plate => Squares(plate, [(0, 0), (1, 0), (1, 1), (1, 2), (2, 2)], 3, Palette.Tile),
                Tip: new("Path: a path of neighbouring tiles lights up; tap it in order", "Путь: загорается путь из соседних плиток; пройдите его по порядку")),
        ], 0f, ButtonPitch, ButtonSize),
        new(MenuRowNames.GameModes, "btnGM",
        [
            new(0, Label: "123", Tip: NumbersLook),
            new(1, Decorate: plate => { for (int i = 0; i < 4; i++) Squares(plate, [(i % 2, i / 2)], 2, PictureInks[i]); }, Tip: PicturesLook),
            new(2, Decorate: plate => Squares(plate, [(0, 0)], 1, Palette.Tile), Tip: new("Plain tiles", "Пустые плитки")),
        ], -RowPitch, ButtonPitch, ButtonSize),
    ];

    // Small squares on a grid of `cells` × `cells`, (column, row) from the top left, centred on the plate.
    private static void Squares(Transform plate, (float column, float row)[] at, int cells, Color colour) =>
        MenuButtons.Squares(plate, at, new Vector2(cells), (ButtonSize.Y - 4f) / cells, colour);

    public override void BuildScene(Scene scene) => OneByOneScene.Build(this);
}
