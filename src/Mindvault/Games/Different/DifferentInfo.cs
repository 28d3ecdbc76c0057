/*
 * Describes Different to the menus as data: field sizes, rules text, option rows and how a result
 * is read. The fixed values are built once with the object, while the picture and the series
 * settings are made on each call. The option ids are enum numbers that GameDifferent.NewGame casts
 * back to GAMETYPE and TILETYPE, so rows and enums have to agree. BuildScene hands this object to
 * DifferentScene, which builds the scene from it.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Different;

/// <summary>The catalog row of Different: the result is the time of seven boards in tenths of a second, smaller is better.</summary>
public sealed class DifferentInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.DIFFERENT;
    public override string SceneName => "Different";
    public override Texture2D SelectPicture() => DifferentSelectPicture.Draw();
    public override string NameKey => "gnDifferent";
    /// <summary>
    /// FillBoardDifferent takes its sizes from this same list, so a field-size index means the same
    /// board in the menu and in play.
    /// </summary>
    public override IReadOnlyList<BoardSize> Sizes { get; } = BoardSize.Of(DifferentBoard.FieldSizes);

    public override GameRules Rules { get; } = new(
        Text(1, 1,
            "Halves:",
            "Сompare the two halves of game field and find a different tile.",
            "",
            "No repeat:",
            "Find a unique tile."),
        Text(1, 2,
            "Половинки:",
            "Сравните две половины игрового поля и найдите отличающуюся плитку.",
            "",
            "Без повтора:",
            "Найдите плитку, которая не повторяется."));

    /// <summary>
    /// Both game types run against the clock, so the argument is ignored; 12.34 seconds are scored
    /// as 123.
    /// </summary>
    public override bool ResultIsTime(int gameType) => true;

    /// <summary>
    /// The draw picks the tile look alone, and the game type keeps its default. TILETYPE runs from
    /// 0 to 2, so a further look needs a wider range here.
    /// </summary>
    public override SeriesSettings SeriesSettingsFor(int difficulty, DrawRange draw) =>
        new(SeriesSettings.CommonSize(difficulty), GameMode: draw(0, 3));

    // The menu's rows under the field sizes: the game types in the pictures of DifferentOptionSigns, then the tile look.
    private const float RowPitch = 20f, ButtonPitch = 25f;
    /// <summary>
    /// Leaves 3 units between buttons (25 − 22) and 4 between rows (20 − 16); a larger button needs
    /// a larger pitch.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(22f, 16f);

    public override SizeRowLayout SizeRow { get; } = new(RowPitch, ButtonPitch, ButtonSize);

    public override IReadOnlyList<OptionRow> OptionRows { get; } =
    [
        new(MenuRowNames.GameTypes, "btnGT",
        [
            new((int)GameDifferent.GAMETYPE.HALVES, Decorate: DifferentOptionSigns.Halves,
                Tip: new("Halves: find the tile where the two halves differ", "Половинки: найдите плитку, которой половины отличаются")),
            new((int)GameDifferent.GAMETYPE.NOREPEAT, Decorate: DifferentOptionSigns.NoRepeat,
                Tip: new("No repeat: find the tile that has no twin", "Без повторов: найдите плитку без пары")),
        ], 0f, ButtonPitch, ButtonSize),
        new(MenuRowNames.GameModes, "btnGM",
        [
            new((int)GameDifferent.TILETYPE.NUMBERS, "12", Tip: NumbersLook),
            new((int)GameDifferent.TILETYPE.COLORS, Decorate: DifferentOptionSigns.Colours, Tip: ColoursLook),
            new((int)GameDifferent.TILETYPE.IMAGES, Icon: "rate", Tip: PicturesLook),
        ], -RowPitch, ButtonPitch, ButtonSize),
    ];

    public override void BuildScene(Scene scene) => DifferentScene.Build(this);
}
