using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Scenes;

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

    // The menu: the field sizes above the row of the two game types, in front of the box.
    public static readonly SizeRowLayout DemoSizeRow = new(12f, 22f, new Vector2(19f, 10f), Z: -2f);
    public static readonly BoardLayout DemoBoard = new(new Vector3(0.86f), GameBoard.Rotation);
    public static readonly IReadOnlyList<OptionRow> DemoRows =
    [
        new(MenuRowNames.GameTypes, "btnGT",
        [
            new(DemoSettings.AnyOrder, Label: "?", Tip: new("Any order", "В любом порядке")),
            new(DemoSettings.InOrder, Label: "123", Tip: new("In the order of the numbers", "По порядку номеров")),
        ], -10f, 25f, new Vector2(22f, 14f)),
    ];

    public override SizeRowLayout SizeRow => DemoSizeRow;
    public override BoardLayout Board => DemoBoard;
    public override IReadOnlyList<OptionRow> OptionRows => DemoRows;

    public override bool OffersTip(int gameType, int variation) => true;
    public override bool InSeries => false;

    public override void BuildScene(Scene scene) => DemoScene.Build(this);
}
