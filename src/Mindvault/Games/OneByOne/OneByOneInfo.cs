/*
 * Describes OneByOne to code that handles games through GameInfo, from its sizes and rules to its
 * scene, without holding game state. Sizes come from OneByOneRules, which FillBoardOneByOne also
 * uses.
 */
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

    /// <summary>
    /// True for both types, because a game ends only as won or lost, with no score to report.
    /// </summary>
    public override bool PlainWinDialog(int gameType) => true;
    public override bool ShowsScoreBoard => false;

    public override SeriesSettings SeriesSettingsFor(int difficulty, DrawRange draw)
    {
        // Type is drawn first, then mode from its own range, so the order matters.
        int type = draw(0, 2), mode = draw(0, 3);
        return new(SeriesSettings.CommonSize(difficulty), type, mode);
    }

    public override void BuildScene(Scene scene) => OneByOneScene.Build(this);
}
