using Mindvault.Framework;
using Mindvault.Games.Demo;
using Mindvault.Platform;

namespace Mindvault.Games.AllInOne;

/// <summary>The catalog row of AllInOne; until the game has its own scene it shows the demo board.</summary>
public sealed class AllInOneInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.ALLINONE;
    public override string SceneName => "AllInOne";
    public override Texture2D SelectPicture() => AllInOneSelectPicture.Draw();
    public override string NameKey => "gnAllInOne";
    public override IReadOnlyList<BoardSize> Sizes => DemoScene.Sizes;

    public override GameRules Rules { get; } = new(
        Text(2, 4,
            "All the games of the collection, gathered in one place."),
        Text(2, 5,
            "Все игры коллекции, собранные в одном месте."));

    public override bool ShowsScoreBoard => false;

    public override void BuildScene(Scene scene) => DemoScene.Build(this);
}
