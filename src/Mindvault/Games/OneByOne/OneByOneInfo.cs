using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.OneByOne;

public sealed class OneByOneInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.ONEBYONE;
    public override string SceneName => "OneByOne";
    public override Texture2D SelectPicture() => OneByOneSelectPicture.Draw();
    public override string NameKey => "gnOneByOne";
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
        int type = draw(0, 2), mode = draw(0, 3);
        return new(SeriesSettings.CommonSize(difficulty), type, mode);
    }

    public override IReadOnlyList<OptionTip> OptionTips { get; } =
    [
        TypeTip(0, "Chains: one more tile comes up each time; tap them in the same order", "Цепочки: каждый раз появляется на одну плитку больше; нажимайте их в том же порядке"),
        TypeTip(1, "Path: a path of neighbouring tiles lights up; tap it in order", "Путь: загорается путь из соседних плиток; пройдите его по порядку"),
        ModeTip(0, NumbersLook),
        ModeTip(1, PicturesLook),
        ModeTip(2, "Plain tiles", "Пустые плитки"),
    ];

    public override void BuildScene(Scene scene) => OneByOneScene.Build(this);
}
