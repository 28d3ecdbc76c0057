/*
 * Describes Sequences to the rest of the program: its board sizes, rules text, option rows, result
 * format and scene. The option buttons carry the numeric values of the enums in GameSequences, and
 * NewGame casts the stored options back to those enums, so both sides must keep the same numbers.
 * BuildScene hands this object to SequencesScene, which passes it on to the scene builder before
 * adding the game's own components.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Platform;
using Mindvault.Scenes;
using static Mindvault.Games.Sequences.GameSequences;

namespace Mindvault.Games.Sequences;

/// <summary>The catalog row of Sequences: the result is the time in tenths of a second, smaller is better.</summary>
public sealed class SequencesInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.SEQUENCES;
    public override bool InSeries => false;
    public override string SceneName => "Sequences";
    public override Texture2D SelectPicture() => SequencesSelectPicture.Draw();
    public override string NameKey => "gnSequences";
    /// <summary>
    /// The same table serves SizeFor and the board filler, where a field size is an index into it;
    /// reordering it changes what a stored size means.
    /// </summary>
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

    /// <summary>
    /// Training has no limit, yet its win is also scored by ElapsedTenths, so the game type makes
    /// no difference.
    /// </summary>
    public override bool ResultIsTime(int gameType) => true;
    /// <summary>
    /// A wrong tap in the challenge sets the score to 0, while a timeout leaves the elapsed tenths:
    /// 0 gives "Loose", 305 gives "TimeUp".
    /// </summary>
    public override string LossHeadlineKey(int gameType, int variation, int score) => score != 0 ? "TimeUp" : "Loose";

    // The menu, in pictures and numbers: training or the challenge against the lights, consecutive
    // or gapped numbers, and the order to find them in.
    private const float RowPitch = 14.5f, ButtonPitch = 21f;
    private static readonly Vector2 ButtonSize = new(18f, 12f);
    private const int Lights = 5;

    /// <summary>
    /// At 1.5 pitches this row tops the three option rows at 0.5, -0.5 and -1.5, giving heights
    /// 21.75, 7.25, -7.25 and -21.75, centred on 0.
    /// </summary>
    public override SizeRowLayout SizeRow { get; } = new(1.5f * RowPitch, 19.5f, new Vector2(17.5f, 12f));

    public override IReadOnlyList<OptionRow> OptionRows { get; } =
    [
        new(MenuRowNames.GameTypes, "btnGT",
        [
            new((int)GAMETYPE.TRAINING, Icon: "play", Tip: new("Training: no clock", "Тренировка: без времени")),
            // The lights that go out as the time runs out.
            new((int)GAMETYPE.CHALLENGLE, Decorate: LightsSign, Tip: new("Challenge: against the clock", "Вызов: на время")),
        ], 0.5f * RowPitch, ButtonPitch, ButtonSize),
        new(MenuRowNames.GameModes, "btnGM",
        [
            new((int)SEQUENCEMODE.ONEBYONE, "1 2 3", Tip: new("Numbers in a row: 1 2 3 4 ...", "Числа подряд: 1 2 3 4 ...")),
            new((int)SEQUENCEMODE.RANDOM, "2 7 9", Tip: new("Numbers with gaps: 2 7 9 ...", "Числа с пропусками: 2 7 9 ...")),
        ], -0.5f * RowPitch, ButtonPitch, ButtonSize),
        new(MenuRowNames.GameVariation, "btnGVar",
        [
            new((int)SEQUENCETYPE.FORWARD, "1 2 3", Tip: new("Increasing: smallest first", "По возрастанию: сначала меньшее")),
            new((int)SEQUENCETYPE.BACKWARD, "3 2 1", Tip: new("Decreasing: largest first", "По убыванию: сначала большее")),
            new((int)SEQUENCETYPE.TWOSIDES, "1 9 2", Tip: new("Min-max: smallest, then largest, in turn", "Мин-макс: по очереди наименьшее и наибольшее")),
        ], -1.5f * RowPitch, ButtonPitch, ButtonSize),
    ];

    private static void LightsSign(Transform plate)
    {
        // Each square needs its own call for its own colour. The float divisor keeps the
        // fractions: five lights give 0, 0.25, 0.5, 0.75 and 1; a single light would divide by
        // zero.
        for (int i = 0; i < Lights; i++)
            MenuButtons.Squares(plate, [(i, 0f)], new Vector2(Lights, 1f), 2.7f, LightsIndicator.ColourAt(i / (Lights - 1f)), 0.7f);
    }

    public override void BuildScene(Scene scene) => SequencesScene.Build(this);
}
