using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Shell;

namespace Mindvault.Tests.Games;

/// <summary>The stored options a harness chooses before the game connects.</summary>
internal sealed record HarnessOptions(int FieldSize = 0, int GameType = 0, int GameMode = 0, int Variation = 0)
{
    /// <summary>Runs on the fresh store after the options are stored and before the game connects (records, wins).</summary>
    public Action? Prepare { get; init; }
    public int Seed { get; init; } = 1;
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>Whether the rules count as seen already, so that opening the box goes straight to play.</summary>
    public bool RulesSeen { get; init; } = true;
    /// <summary>The outside addresses of this installation; the ones beside the program unless given.</summary>
    public OutsideLinks? Links { get; init; }
}

/// <summary>
/// A game's real scene beside the real common scene, as the program loads them: the camera and
/// the language table of the first scene, the game's catalog row, and the options stored before
/// the game connects. It drives the game as a player does: buttons by name, tiles by object.
/// </summary>
internal class GameHarness<TGame> where TGame : class, IGame
{
    public readonly HeadlessRunner Runner;
    public readonly IGameInfo Info;
    public readonly TGame Game;
    public readonly GameObject Controller;

    public GameHarness(GAMENAME game, HarnessOptions? options = null) : this(CatalogScenes.Info(game), options) { }

    public GameHarness(IGameInfo info, HarnessOptions? options = null)
    {
        options ??= new HarnessOptions();
        Info = info;
        Runner = new HeadlessRunner(width: options.Width, height: options.Height, seed: options.Seed);
        var world = Runner.World;
        world.MakeCurrent();
        GameSession.Start(world, CatalogScenes.With(info));
        Session.Game = info.Game;
        if (options.Links != null) Session.Links = options.Links;
        Rng.Seed(options.Seed);
        var camera = new GameObject(world, MainScene.CameraName) { Tag = "MainCamera" };
        camera.Transform.LocalPosition = GameCommon.menuPosition2D;
        camera.AddComponent<Camera>().FieldOfView = ScenesController.FieldOfViewFor(info.Game, options.Width / (float)options.Height);
        new GameObject(world, MainScene.LocalizationName).AddComponent<LocalizationManager>();

        if (options.RulesSeen) DB.RulesOpened = 1;
        DB.Field_Size = options.FieldSize;
        DB.Game_Type = options.GameType;
        DB.Game_Mode = options.GameMode;
        DB.Game_Variation = options.Variation;
        options.Prepare?.Invoke();

        CommonScene.Register(world.Scenes);
        world.Scenes.Register(info.SceneName, info.BuildScene);
        world.Scenes.Load(CommonScene.SceneName);
        world.Scenes.Load(info.SceneName);
        Controller = world.Objects.FindWithTag(GlobalVariables.tagGameController)
            ?? throw new InvalidOperationException($"the scene {info.SceneName} has no object tagged {GlobalVariables.tagGameController}");
        Game = Controller.GetComponent<TGame>()
            ?? throw new InvalidOperationException($"the controller of {info.SceneName} is no {typeof(TGame).Name}");
        // What connecting sets going (the score board's drums, the option rows' buttons) runs out.
        Runner.Advance(2.5);
    }

    public World World => Runner.World;
    public GameSession Session => GameSession.Of(World);
    public GameCommon Common => World.Slots.Find<GameCommon>() ?? throw new InvalidOperationException("the common controller is gone");
    /// <summary>The game's board grid, when it keeps one.</summary>
    public FillBoardBase? Board => Controller.GetComponent<FillBoardBase>();

    public GameObject Find(string name) =>
        World.Objects.Find(name) ?? throw new InvalidOperationException($"no active object named \"{name}\"");

    /// <summary>Presses a button by name and runs the frame that answers it.</summary>
    public void Press(string name)
    {
        Runner.Press(name);
        Runner.Frame();
    }

    /// <summary>Presses and lets every motion and delayed destruction that follows run out.</summary>
    public void PressAndSettle(string name)
    {
        Press(name);
        Runner.Advance(4);
    }

    /// <summary>Opens the box with the play button, dismisses the rules on a first visit, and lets the board come up.</summary>
    public void Open()
    {
        Press("btnOpen");
        Runner.Advance(0.3);
        if (Session.Screen == GameScreen.RULES) Press("btnOk");
        Runner.Advance(2.5);
    }

    /// <summary>
    /// Leaves for the menu from wherever the game stands, as a player would: closes the credits,
    /// the results view, a tip offer, the rules, the records question or the result dialog, and leaves a running
    /// game through its leave dialog; then lets the box close.
    /// </summary>
    public void Close()
    {
        for (int step = 0; step < 12; step++)
        {
            var common = Common;
            if (common.dialogCreditsHolder != null) Press("btnCloseCredits");
            else if (common.dialogResults != null) Press(ResultsDialogBuilder.btnCloseName);
            else if (Session.Screen == GameScreen.MENU && common.dialogObj == null) break;
            else Press(LeaveButton(Session.Screen, common));
            Runner.Advance(1.5);
        }
        Runner.Advance(4);
    }

    private static string LeaveButton(GameScreen screen, GameCommon common) => screen switch
    {
        GameScreen.PLAY when common.dialogObj != null => "btnCancelTip",
        GameScreen.PLAY => "btnBack",
        GameScreen.RETURNTOMENU or GameScreen.RULES => "btnOk",
        _ => "btnCancel",
    };

    /// <summary>The tiles of the game now, active or not; the templates they are copied from do not count.</summary>
    public IEnumerable<TileController> Tiles =>
        World.Objects.All.Where(o => !o.IsDestroyed && o.CompareTag(GlobalVariables.tagTile) && !IsTemplate(o))
            .Select(o => o.GetComponent<TileController>()).OfType<TileController>();

    private static bool IsTemplate(GameObject obj)
    {
        var root = obj.Transform;
        while (root.Parent != null) root = root.Parent;
        return root.GameObject.Name == CommonScene.TemplatesName;
    }

    /// <summary>Tiles a player can tap now: active, with their collider on, grown, and not on the layer the pointer ray passes (a found tile falling away).</summary>
    public IEnumerable<TileController> Tappable => Tiles.Where(t =>
        t.GameObject.ActiveInHierarchy && t.GetComponent<BoxCollider>() is { Enabled: true } && t.Transform.LocalScale.X > 0.01f
        && t.GameObject.Layer != GlobalVariables.layerIgnoreRaycast);

    public void Tap(GameObject target) => Runner.TapObject(target);

    public void Tap(TileController tile) => Runner.TapObject(tile.GameObject);

    /// <summary>Taps like a restless player: mostly a tappable tile, sometimes anywhere on the screen.</summary>
    public void RandomTaps(int count, int seed, double secondsBetween = 0.15)
    {
        var random = new System.Random(seed);
        for (int i = 0; i < count; i++)
        {
            var tiles = Tappable.ToArray();
            if (tiles.Length > 0 && random.Next(4) != 0) Tap(tiles[random.Next(tiles.Length)]);
            else Runner.Tap(new Vector2(random.Next(Runner.Backend.ScreenWidth), random.Next(Runner.Backend.ScreenHeight)));
            Runner.Advance(secondsBetween);
        }
    }

    /// <summary>The objects alive now, to compare with a later moment.</summary>
    public HashSet<GameObject> LiveObjects() => World.Objects.All.Where(o => !o.IsDestroyed).ToHashSet();

    /// <summary>
    /// The names of the objects alive now that were not alive in <paramref name="before"/>; the box's
    /// own content (the game's menu with it) does not count, as it may be rebuilt as options change.
    /// </summary>
    public string[] LeftBehind(HashSet<GameObject> before)
    {
        var box = Find(GameCommon.menuCommonName);
        return LiveObjects().Where(o => !before.Contains(o) && !Within(o, box)).Select(o => o.Name).Distinct().ToArray();
    }

    private static bool Within(GameObject obj, GameObject ancestor)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.GameObject == ancestor) return true;
        return false;
    }
}
