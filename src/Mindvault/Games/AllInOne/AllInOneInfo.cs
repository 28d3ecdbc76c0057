using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.AllInOne;

/// <summary>The catalog row of AllInOne, the series of the other games: it is not one of them, and keeps its score board away.</summary>
public sealed class AllInOneInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.ALLINONE;
    public override string SceneName => "AllInOne";
    public override Texture2D SelectPicture() => AllInOneSelectPicture.Draw();
    public override string NameKey => "gnAllInOne";
    public override bool InSeries => false;
    // Its own board is never asked for: every played game brings its own.
    public override IReadOnlyList<BoardSize> Sizes { get; } = [new(4, 3), new(6, 4)];

    public override GameRules Rules { get; } = new(
        Text(2, 4,
            "All the games of the collection, gathered in one place."),
        Text(2, 5,
            "Все игры коллекции, собранные в одном месте."));

    public override bool ShowsScoreBoard => false;

    public override void BuildScene(Scene scene) => AllInOneScene.Build(this);
}
