/*
 * Ties Doubling to the shared menu and series play: it names the scene, supplies the pictures and
 * rules text, and describes the options a player can choose. The sizes come straight from the
 * board's own table, and the game type and field buttons carry the enum values of GameDoubling, so
 * menu and game speak of the same numbers. A series takes its settings from a drawing function
 * passed in, not from the menu.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Doubling;

/// <summary>The catalog row of Doubling: the score is the sum of merged values, larger is better, and a game ends without a verdict.</summary>
public sealed class DoublingInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.DOUBLING;
    public override string SceneName => "Doubling";
    public override Texture2D SelectPicture() => DoublingSelectPicture.Draw();
    public override string NameKey => "gnDoubling";
    /// <summary>
    /// A field size is an index into this table, the one DoublingBoard.SizeFor reads, so reordering
    /// it changes what a chosen size means.
    /// </summary>
    public override IReadOnlyList<BoardSize> Sizes { get; } = BoardSize.Of(DoublingBoard.FieldSizes);

    public override GameRules Rules { get; } = new(
        Text(1, 6,
            "Swipe to one side to combine the same tiles."),
        Text(1, 5,
            "Проведите в одну из сторон, чтобы объединить одинаковые плитки."));
    public override string? RulesPictureName => "imageDoubling";
    public override Texture2D RulesPicture() => DoublingRulesPicture.Get();

    public override BETTERRESULT BetterResult(int gameType, int variation) => BETTERRESULT.LARGER;
    public override string? WinHeadlineKey(int gameType) => "EmptyString";

    // Drawn in this order: mode, type, size.
    public override SeriesSettings SeriesSettingsFor(int difficulty, DrawRange draw)
    {
        int mode = draw(0, 2), type = draw(0, 2);
        // With an exclusive upper bound, difficulty 0 gives size 0 or 1, 1 gives 1 or 2, and 2
        // gives 1 to 3, the last of the four sizes. Other difficulties take size 0 without
        // drawing.
        int size = difficulty switch { 0 => draw(0, 2), 1 => draw(0, 2) + 1, 2 => draw(0, 3) + 1, _ => 0 };
        // Type goes before mode here, the reverse of the draws; both are ints, so a swap would
        // still compile.
        return new(size, type, mode, SeriesSettings.ByDifficulty(difficulty, 0, 1, 2));
    }

    // The menu's rows below the field sizes, in the pictures of DoublingOptionSigns.
    private const float RowPitch = 14.5f, ButtonPitch = 21f;
    /// <summary>
    /// Smaller than both pitches, which leaves gaps of 3 across and 2.5 down between buttons.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(18f, 12f);

    /// <summary>
    /// Four rows centred on zero: sizes at 21.75, then the option rows at 7.25, -7.25 and -21.75.
    /// </summary>
    public override SizeRowLayout SizeRow { get; } = new(1.5f * RowPitch, ButtonPitch, ButtonSize);

    /// <summary>
    /// Variations 0, 1 and 2 are the cases of DoublingBoard.SpawnCountFor: on 3 rows they bring 1,
    /// 3 and 6 tiles, while the signs draw 1, 2 and 4.
    /// </summary>
    public override IReadOnlyList<OptionRow> OptionRows { get; } =
    [
        new(MenuRowNames.GameTypes, "btnGT",
        [
            new((int)GameDoubling.GAMETYPE.SIDE, Decorate: DoublingOptionSigns.Side, Tip: new("A swipe moves the tiles to the wall", "Смахивание сдвигает плитки до стены")),
            new((int)GameDoubling.GAMETYPE.ONECELL, Decorate: DoublingOptionSigns.OneCell, Tip: new("A swipe moves the tiles one cell", "Смахивание сдвигает плитки на одну клетку")),
        ], 0.5f * RowPitch, ButtonPitch, ButtonSize),
        new(MenuRowNames.GameModes, "btnGM",
        [
            new((int)GameDoubling.FIELDTYPE.RECTANGLE, Decorate: DoublingOptionSigns.Rectangle, Tip: new("The whole field is free", "Всё поле свободно")),
            new((int)GameDoubling.FIELDTYPE.SQUARE, Decorate: DoublingOptionSigns.Square, Tip: new("The first and last columns are walled in", "Первый и последний столбцы закрыты")),
        ], -0.5f * RowPitch, ButtonPitch, ButtonSize),
        new(MenuRowNames.GameVariation, "btnGVar",
        [
            new(0, Decorate: plate => DoublingOptionSigns.Batch(plate, 0), Tip: new("New tiles come a few at a time", "Новые плитки появляются по нескольку")),
            new(1, Decorate: plate => DoublingOptionSigns.Batch(plate, 1), Tip: new("New tiles come a row's worth at a time", "Новые плитки появляются по целому ряду")),
            new(2, Decorate: plate => DoublingOptionSigns.Batch(plate, 2), Tip: new("New tiles come two rows' worth at a time", "Новые плитки появляются по два ряда")),
        ], -1.5f * RowPitch, ButtonPitch, ButtonSize),
    ];

    public override void BuildScene(Scene scene) => DoublingScene.Build(this);
}
