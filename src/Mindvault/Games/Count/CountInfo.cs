using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Count;

public sealed class CountInfo : GameInfo
{
    private const int Blitz = (int)GameCount.GAMETYPE.BLITZ;

    public override GAMENAME Game => GAMENAME.COUNT;
    public override string SceneName => "Count";
    public override Texture2D SelectPicture() => CountSelectPicture.Draw();
    public override string NameKey => "gnCount";
    public override IReadOnlyList<BoardSize> Sizes { get; } = BoardSize.Of(CountBoardLayout.Sizes);

    public override GameRules Rules { get; } = new(
        Text(1, 2,
            "Panel at the top shows the math question. And the playing field consisting of tiles with answers. Do sum. Then find the tile with the right answer.",
            "When dividing you must truncuting numbers to integer."),
        Text(1, 4,
            "На табло сверху отображается пример, решите его и нажмите на плитку с подходящим ответом."));

    // The field game counts seconds to clear the board; the blitz game counts answers in its time.
    public override GameCommon.BETTERRESULT BetterResult(int gameType, int variation) =>
        gameType == Blitz ? GameCommon.BETTERRESULT.LARGER : GameCommon.BETTERRESULT.SMALLER;
    public override bool ResultIsTime(int gameType) => gameType == (int)GameCount.GAMETYPE.FIELD;
    // The sign (the mode) and the digits (the variation) have buttons of their own.
    public override OptionButtonNames OptionButtons { get; } = new(GameMode: GameCount.signButtonName, Variation: GameCount.digitButtonName);
    public override string? WinHeadlineKey(int gameType) => gameType == Blitz ? "TimeUp" : null;
    public override string LossHeadlineKey(int gameType, int variation, int score) =>
        score != 0 && gameType != Blitz ? "TimeUp" : "Loose";

    // The score board shows the expressions.
    public override bool ScoreBoardShowsScore => false;
    public override bool TilesPlayBlitzSound(int gameType) => gameType == Blitz;
    public override bool PlaysOnScoreBoard => true;

    public override SeriesSettings SeriesSettingsFor(int difficulty, DrawRange draw)
    {
        int type = draw(0, 2), mode = draw(0, 4);
        return new(SeriesSettings.CommonSize(difficulty), type, mode, SeriesSettings.ByDifficulty(difficulty, 1, 2, 3));
    }

    public override IReadOnlyList<OptionTip> OptionTips { get; } =
    [
        TypeTip(0, "Field: clear the whole board of answers", "Поле: уберите с поля все ответы"),
        TypeTip(1, "Blitz: as many answers as you can against the clock", "Блиц: как можно больше ответов на время"),
        SignTip(MathExpression.SIGN.ADD, "Sums", "Сложение"),
        SignTip(MathExpression.SIGN.SUB, "Differences", "Вычитание"),
        SignTip(MathExpression.SIGN.MUL, "Products", "Умножение"),
        SignTip(MathExpression.SIGN.DIV, "Quotients, whole part only", "Деление, только целая часть"),
    ];

    // The signs of the wheel choose the sums' kind.
    private static OptionTip SignTip(MathExpression.SIGN sign, string english, string russian) =>
        new(GameCount.imageRollerName, (int)sign, new(english, russian));

    public override void BuildScene(Scene scene) => CountScene.Build(this);
}
