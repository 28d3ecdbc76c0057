using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Shell;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Scenes;

/// <summary>
/// The common scene and the demo game loaded side by side, with what the first scene brings (the
/// camera, the language table), left to run until the camera has reached the menu view.
/// </summary>
internal sealed class CommonSceneFixture
{
    public readonly HeadlessRunner Runner;

    /// <param name="realScene">Load the game's own scene from the catalog instead of the demo board.</param>
    /// <param name="links">The outside addresses of this installation; the ones beside the program unless given.</param>
    public CommonSceneFixture(GAMENAME? chosen = null, int width = 1280, int height = 720, IPreferenceStore? store = null, bool realScene = false, int seed = 1,
        OutsideLinks? links = null)
    {
        var game = chosen ?? GAMENAME.ONEBYONE;
        Runner = new HeadlessRunner(width: width, height: height, preferences: store, seed: seed);
        var world = Runner.World;
        world.MakeCurrent();
        var session = GameSession.Start(world, GameCatalog.All);
        session.Game = game;
        if (links != null) session.Links = links;
        var camera = new GameObject(world, "Main Camera") { Tag = "MainCamera" };
        camera.Transform.LocalPosition = GameCommon.menuPosition2D;
        float aspect = width / (float)height;
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = ScenesController.FieldOfViewFor(game, aspect);
        lens.Background = MainScene.Background;
        new GameObject(world, "Localization").AddComponent<LocalizationManager>();

        CommonScene.Register(world.Scenes);
        world.Scenes.Load(CommonScene.SceneName);
        if (realScene) CatalogScenes.Load(world, game);
        else
        {
            world.Scenes.Register(game.ToString(), new DemoStandIn(game).BuildScene);
            world.Scenes.Load(game.ToString());
        }
        Runner.Advance(2.5);
    }

    public World World => Runner.World;
    public GameCommon Common => World.Slots.Find<GameCommon>()!;

    public GameObject Find(string name) =>
        World.Objects.Find(name) ?? throw new InvalidOperationException($"no active object named \"{name}\"");

    public void Press(string name)
    {
        Runner.Press(name);
        Runner.Frame();
    }

    /// <summary>The object the pointer ray meets at a screen point, or null.</summary>
    public GameObject? HitAt(Vector2 screen)
    {
        World.MakeCurrent();
        var ray = Camera.Main!.ScreenPointToRay(screen);
        return Physics.Raycast(World, ray, out var hit) ? hit.GameObject : null;
    }

    public Vector2 Centre => new(Runner.Backend.ScreenWidth / 2f, Runner.Backend.ScreenHeight / 2f);

    /// <summary>Opens the box with the play button and, on a first visit, dismisses the rules.</summary>
    public void StartGame()
    {
        Press("btnOpen");
        Runner.Advance(0.3);
        if (GameCommon.currentScreen == GameScreen.RULES) Press("btnOk");
        Runner.Advance(2.5);
    }

    public static bool IsWithin(GameObject obj, GameObject? ancestor)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.GameObject == ancestor) return true;
        return false;
    }
}
