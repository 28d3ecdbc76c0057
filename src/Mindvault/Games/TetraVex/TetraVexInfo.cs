/*
 * Describes TetraVex to the framework through overrides of GameInfo: its sizes, rules, result
 * wording, series settings and menu. The option numbers used here are the stored values that
 * GameTetraVex casts back to GAMETYPE and GAMEMODE, so the two must stay in step. Board sizes and
 * captions come from TetraVexBoardSizes, the dial and the form pictures from TetraVexMenu, and the
 * scene from TetraVexScene, which is handed this object.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.TetraVex;

/// <summary>The catalog row of TetraVex.</summary>
public sealed class TetraVexInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.TETRAVEX;
    public override string SceneName => "TetraVex";
    public override Texture2D SelectPicture() => TetraVexSelectPicture.Draw();
    public override string NameKey => "gnTetraVex";
    /// <summary>
    /// The full-form table serves both forms because the classic table has as many entries: index 0
    /// is a 3x2 full board, or a 6x4 classic board captioned 3x3. A size added to one table needs
    /// its pair in the other.
    /// </summary>
    public override IReadOnlyList<BoardSize> Sizes { get; } = BoardSize.Of(TetraVexBoardSizes.matrixFullField);
    // The classic mode names its boards by the puzzle's n × n.
    public override string SizeLabel(int fieldSize, int gameMode) => TetraVexBoardSizes.Caption((GameTetraVex.GAMEMODE)gameMode, fieldSize);

    public override GameRules Rules { get; } = new(
        Text(0, 5,
            "Swap two tiles until all of the tiles match the colors of all the adjoining tiles on all of their sides.",
            "In addition, use the arrows on the sides to move the entire field."),
        Text(0, 5,
            "Меняйте две плитки местами, чтобы все соприкасающиеся грани имели одинаковые цвета и цифры.",
            "Дополнительно используйте стрелки по бокам, чтобы передвигать сразу всё поле."));
    public override float RulesFontSize => DialogRules.fontSizeTetraVex;
    public override string? RulesPictureName => "imageTetraVex";
    public override Texture2D RulesPicture() => DialogRulesPictures.TetraVex();

    public override bool ResultIsTime(int gameType) => true;
    /// <summary>
    /// Type 0 is NOLIMITS, whose result is always 0, so there is no time to report.
    /// </summary>
    public override bool PlainWinDialog(int gameType) => gameType == 0;
    /// <summary>
    /// Type 2 is CHALLENGLE, lost by running past the record time, hence its own headline.
    /// </summary>
    public override string LossHeadlineKey(int gameType, int variation, int score) => gameType == 2 ? "RecordNotBroken" : "Loose";

    public override SeriesSettings SeriesSettingsFor(int difficulty, DrawRange draw)
    {
        int type = draw(0, 2);
        // The number of edge values grows with difficulty. TetraVexSettings.Values clamps it to 1
        // … 10, so a draw never asks for more values than there are colours, and the 0 of any
        // other difficulty plays as 1.
        int variation = difficulty switch { 0 => draw(4, 6), 1 => draw(6, 8), 2 => draw(8, 11), _ => 0 };
        return new(SeriesSettings.CommonSize(difficulty), type, 0, variation);
    }

    // The menu: the field sizes across the top, above the dial; below them on the left the game
    // types and the two forms (TetraVexMenu holds the dial and the forms' pictures).
    private const float OptionPitch = 15.5f;
    private static readonly Vector2 OptionButton = new(14f, 13f);
    private static readonly Vector3 LeftGroup = new(-25f, 0f, 0f);

    public override SizeRowLayout SizeRow { get; } = new(24f, 19f, new Vector2(17f, 10f));

    /// <summary>
    /// COLORS gets no button: GameTetraVex.Connect turns a stored mode above 1 into CLASSIC.
    /// </summary>
    public override IReadOnlyList<OptionRow> OptionRows { get; } =
    [
        new(MenuRowNames.GameTypes, TetraVexMenu.TypeButtonName,
        [
            TypeFace(GameTetraVex.GAMETYPE.NOLIMITS, new("No clock", "Без времени")),
            TypeFace(GameTetraVex.GAMETYPE.TIME, new("Against the clock: the time is the score", "На время: счёт — затраченное время")),
            TypeFace(GameTetraVex.GAMETYPE.CHALLENGLE, new("Challenge: beat the record time or lose", "Вызов: успейте быстрее рекорда, иначе проигрыш")),
        ], 6f, OptionPitch, OptionButton, LeftGroup),
        new(MenuRowNames.GameModes, TetraVexMenu.ModeButtonName,
        [
            new((int)GameTetraVex.GAMEMODE.FULL, Decorate: TetraVexMenu.FullFieldSign,
                Tip: new("One field: the tiles are mixed in place; the arrows shift the whole field", "Одно поле: плитки перемешаны на месте, стрелки сдвигают всё поле")),
            new((int)GameTetraVex.GAMEMODE.CLASSIC, Decorate: TetraVexMenu.ClassicFieldSign,
                Tip: new("Two fields: build the square on the left from the tiles on the right", "Два поля: соберите квадрат слева из плиток справа")),
        ], -14f, OptionPitch, OptionButton, LeftGroup),
    ];

    /// <summary>
    /// The picture is a square of 0.7 of the button's height, 13 × 0.7 = 9.1, and is drawn only
    /// when the delegate is called.
    /// </summary>
    private static OptionFace TypeFace(GameTetraVex.GAMETYPE type, GameRules tip) =>
        new((int)type, Picture: new("Sign", () => TetraVexPictures.TypeSign(type, Palette.Icon), new Vector2(OptionButton.Y * 0.7f)), Tip: tip);

    public override void BuildMenuExtras(GameSceneParts parts) => TetraVexMenu.BuildDial(parts.Menu);

    public override void BuildScene(Scene scene) => TetraVexScene.Build(this);
}
