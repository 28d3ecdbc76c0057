using Mindvault.Framework;
using Mindvault.Games.Demo;
using Mindvault.Platform;

namespace Mindvault.Games.Dominoes;

/// <summary>The catalog row of Dominoes; until the game has its own scene it shows the demo board.</summary>
public sealed class DominoesInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.DOMINOES;
    public override string SceneName => "Dominoes";
    public override string NameKey => "gnDominoes";
    public override IReadOnlyList<BoardSize> Sizes => DemoScene.Sizes;

    public override GameRules Rules { get; } = new(
        Text(2, 4,
            "Make domino from tiles",
            "so that they do not repeat."),
        Text(1, 4,
            "Соедините плитки",
            "в фишки домино так,",
            "чтобы не было одинаковых."));

    public override bool PlainWinDialog(int gameType) => true;

    public override SeriesSettings SeriesSettingsFor(int difficulty, DrawRange draw) =>
        new(SeriesSettings.CommonSize(difficulty), GameMode: draw(0, 2));

    public override void BuildScene(Scene scene) => DemoScene.Build(this);
}
