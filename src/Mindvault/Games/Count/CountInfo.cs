using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Count;

public sealed class CountInfo : GameInfo
{
    private const int Blitz = (int)GameCount.GAMETYPE.BLITZ;

    public override GAMENAME Game => GAMENAME.COUNT;
    public override string SceneName => "Count";
    public override Texture2D SelectPicture() => CountSelectPicture.Draw();
    public override string NameKey => "gnCount";
    /// <summary>
    /// Taken from the list that CountBoardLayout.TryGetSize indexes by field size, so the sizes
    /// offered and the boards laid stay in step.
    /// </summary>
    public override IReadOnlyList<BoardSize> Sizes { get; } = BoardSize.Of(CountBoardLayout.Sizes);

    public override GameRules Rules { get; } = new(
        Text(1, 2,
            "Panel at the top shows the math question. And the playing field consisting of tiles with answers. Do sum. Then find the tile with the right answer.",
            "When dividing you must truncuting numbers to integer."),
        Text(1, 4,
            "На табло сверху отображается пример, решите его и нажмите на плитку с подходящим ответом."));

    // The field game counts seconds to clear the board; the blitz game counts answers in its time.
    public override BETTERRESULT BetterResult(int gameType, int variation) =>
        gameType == Blitz ? BETTERRESULT.LARGER : BETTERRESULT.SMALLER;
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
        // Type is drawn before mode; swapping the calls would change what the same random sequence
        // yields.
        int type = draw(0, 2), mode = draw(0, 4);
        return new(SeriesSettings.CommonSize(difficulty), type, mode, SeriesSettings.ByDifficulty(difficulty, 1, 2, 3));
    }

    // The menu: the field sizes, the game types on the left of their caption, then what
    // CountSceneMenu builds beside the rows (the captions, the digit row, the sign wheel).
    private static readonly Vector2 OptionSize = new(21f, 12f);
    private const float OptionPitch = 25f, SquarePitch = 3f;

    public override SizeRowLayout SizeRow { get; } = new(22f, OptionPitch, OptionSize);

    public override IReadOnlyList<OptionRow> OptionRows { get; } =
    [
        // The whole board to clear; one tile that keeps coming back.
        new(MenuRowNames.GameTypes, CountSceneMenu.TypeButtonName,
        [
            new((int)GameCount.GAMETYPE.FIELD, Decorate: plate =>
                    MenuButtons.Squares(plate, [(0, 0), (1, 0), (2, 0), (0, 1), (1, 1), (2, 1)], new Vector2(3f, 2f), SquarePitch, Palette.Tile),
                Tip: new("Field: clear the whole board of answers", "Поле: уберите с поля все ответы")),
            new(Blitz, Decorate: plate =>
                {
                    MenuButtons.Squares(plate, [(0, 0)], Vector2.One, SquarePitch, Palette.Tile, centre: new Vector2(-3f, 0f));
                    MenuButtons.Picture(plate, "Again", Content.Icons.Reset(64, Palette.Icon), new Vector3(4f, 0f, 0f), new Vector2(6f));
                },
                Tip: new("Blitz: as many answers as you can against the clock", "Блиц: как можно больше ответов на время")),
        ], CountSceneMenu.TypeRowY, OptionPitch, OptionSize, new Vector3(-25f, 0f, 0f)),
    ];

    public override void BuildMenuExtras(GameSceneParts parts) => CountSceneMenu.Build(parts.Menu);

    public override IReadOnlyList<OptionTip> OptionTips =>
    [
        .. base.OptionTips,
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
