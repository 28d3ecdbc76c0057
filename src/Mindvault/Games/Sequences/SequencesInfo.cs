using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Sequences;

/// <summary>The catalog row of Sequences: the result is the time in tenths of a second, smaller is better.</summary>
public sealed class SequencesInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.SEQUENCES;
    public override bool InSeries => false;
    public override string SceneName => "Sequences";
    public override Texture2D SelectPicture() => SequencesSelectPicture.Draw();
    public override string NameKey => "gnSequences";
    public override IReadOnlyList<BoardSize> Sizes { get; } = BoardSize.Of(SequencesRules.FieldSizes);

    public override GameRules Rules { get; } = new(
        Text(1, 2,
            "Find the tiles in order of the chosen sequence type.",
            "",
            "For example, increasing: 1 2 3 4 ...",
            "",
            "In Min-Max mode find the minimum then the maximum number."),
        Text(1, 2,
            "Найдите плитки в порядке заданной последовательности.",
            "",
            "Например, возрастающая: 1 2 3 4 ...",
            "",
            "В режиме Мин-Макс найдите минимальное, затем максимальное число поочерёдно."));
    public override float RulesFontSize => DialogRules.fontSizeSequences;

    public override bool ResultIsTime(int gameType) => true;
    public override string LossHeadlineKey(int gameType, int variation, int score) => score != 0 ? "TimeUp" : "Loose";

    public override IReadOnlyList<OptionTip> OptionTips { get; } =
    [
        TypeTip(0, "Training: no clock", "Тренировка: без времени"),
        TypeTip(1, "Challenge: against the clock", "Вызов: на время"),
        ModeTip(0, "Numbers in a row: 1 2 3 4 ...", "Числа подряд: 1 2 3 4 ..."),
        ModeTip(1, "Numbers with gaps: 2 7 9 ...", "Числа с пропусками: 2 7 9 ..."),
        VariationTip(0, "Increasing: smallest first", "По возрастанию: сначала меньшее"),
        VariationTip(1, "Decreasing: largest first", "По убыванию: сначала большее"),
        VariationTip(2, "Min-max: smallest, then largest, in turn", "Мин-макс: по очереди наименьшее и наибольшее"),
    ];

    public override void BuildScene(Scene scene) => SequencesScene.Build(this);
}
