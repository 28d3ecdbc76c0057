using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Demo;

/// <summary>
/// The demo's row of the catalog: a game the collection does not ship, so its number is one no
/// game of the collection uses. It keeps records and offers a tip, and the series leaves it out.
/// </summary>
public sealed class DemoInfo : GameInfo
{
    public static readonly GameId Id = new("DEMO", 20);

    public override GAMENAME Game => Id;
    public override string SceneName => "Demo";
    public override string NameKey => "gnDemo";
    public override IReadOnlyList<BoardSize> Sizes => DemoScene.Sizes;

    public override GameRules Rules { get; } = new(
        Text(2, 2, "Tap every tile to light it.", "In order: light the tiles by their numbers."),
        Text(2, 2, "Нажмите на каждую плитку, чтобы она зажглась.", "По порядку: зажигайте плитки по их номерам."));

    public override IReadOnlyList<OptionTip> OptionTips { get; } =
    [
        TypeTip(DemoSettings.AnyOrder, "Any order", "В любом порядке"),
        TypeTip(DemoSettings.InOrder, "In the order of the numbers", "По порядку номеров"),
    ];

    public override bool OffersTip(int gameType, int variation) => true;
    public override bool InSeries => false;

    public override void BuildScene(Scene scene) => DemoScene.Build(this);
}
