using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Tests.Games;

/// <summary>A game's catalog row, and its real scene registered and loaded in a test world.</summary>
internal static class CatalogScenes
{
    public static IGameInfo Info(GAMENAME game) =>
        GameCatalog.All.FirstOrDefault(info => info.Game == game) ?? throw new InvalidOperationException($"{game} is not in the catalog");

    /// <summary>Starts the session of a world with the collection's catalog, as the host does.</summary>
    public static GameSession Start(World world) => GameSession.Start(world, GameCatalog.All);

    /// <summary>A bare world that knows the collection's games, made the current one (for what asks the current world).</summary>
    public static World CurrentWorld()
    {
        var world = new HeadlessRunner().World;
        Start(world);
        world.MakeCurrent();
        return world;
    }

    /// <summary>The collection's catalog, with the game added when it is not one of the collection's.</summary>
    public static IReadOnlyList<IGameInfo> With(IGameInfo info) =>
        GameCatalog.All.Any(known => known.Game == info.Game) ? GameCatalog.All : [.. GameCatalog.All, info];

    /// <summary>Registers the game's scene as the program does and loads it; returns its name.</summary>
    public static string Load(World world, GAMENAME game)
    {
        var info = Info(game);
        world.Scenes.Register(info.SceneName, info.BuildScene);
        world.Scenes.Load(info.SceneName);
        return info.SceneName;
    }
}

/// <summary>Any game shown on the demo board with the demo's own sizes, as the games not built yet are.</summary>
internal sealed class DemoStandIn(GAMENAME game) : GameInfo
{
    public override GAMENAME Game => game;
    public override string SceneName => game.ToString();
    public override string NameKey => "";
    public override IReadOnlyList<BoardSize> Sizes => Demo.DemoScene.Sizes;
    public override SizeRowLayout SizeRow => Demo.DemoInfo.DemoSizeRow;
    public override BoardLayout Board => Demo.DemoInfo.DemoBoard;
    public override IReadOnlyList<OptionRow> OptionRows => Demo.DemoInfo.DemoRows;
    public override void BuildScene(Scene scene) => Demo.DemoScene.Build(this);
}
