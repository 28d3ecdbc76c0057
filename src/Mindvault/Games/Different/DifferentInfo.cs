using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Different;

/// <summary>The catalog row of Different: the result is the time of seven boards in tenths of a second, smaller is better.</summary>
public sealed class DifferentInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.DIFFERENT;
    public override string SceneName => "Different";
    public override Texture2D SelectPicture() => DifferentSelectPicture.Draw();
    public override string NameKey => "gnDifferent";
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

    public override bool ResultIsTime(int gameType) => true;

    public override SeriesSettings SeriesSettingsFor(int difficulty, DrawRange draw) =>
        new(SeriesSettings.CommonSize(difficulty), GameMode: draw(0, 3));

    public override IReadOnlyList<OptionTip> OptionTips { get; } =
    [
        TypeTip(0, "Halves: find the tile where the two halves differ", "Половинки: найдите плитку, которой половины отличаются"),
        TypeTip(1, "No repeat: find the tile that has no twin", "Без повторов: найдите плитку без пары"),
        ModeTip(0, NumbersLook),
        ModeTip(1, ColoursLook),
        ModeTip(2, PicturesLook),
    ];

    public override void BuildScene(Scene scene) => DifferentScene.Build(this);
}
