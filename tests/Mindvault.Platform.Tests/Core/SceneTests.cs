/*
 * Checks the order in which scenes load, activate, merge and unload. The constructor registers two
 * scenes whose builders each make one root with a Recorder, and these recorders share one log, so
 * its order shows which scene came alive first. Background loads advance only as the runner steps
 * frames, while Load, Merge and Unload take effect within the call.
 */
using Mindvault.Platform;

namespace Mindvault.Platform.Tests.Core;

public class SceneTests
{
    private readonly HeadlessRunner runner = new();
    private readonly List<string> log = new();

    public SceneTests()
    {
        // Registering only stores the builder; the root is made when the scene is loaded. The
        // Recorder is passed in ready-made so that its Log is already the shared list when Awake
        // writes to it.
        foreach (var name in new[] { "Menu", "Game" })
            runner.World.Scenes.Register(name, _ => new GameObject(runner.World, $"{name}Root").AddComponent(new Recorder { Log = log }));
    }

    [Fact]
    public void BackgroundLoadWaitsAtNinetyPercentUntilAllowed()
    {
        var load = runner.World.Scenes.LoadInBackground("Menu");
        load.AllowActivation = false;
        int completed = 0;
        load.Completed += _ => completed++;

        // A held load stops at 0.9 however many frames pass. Until it is allowed, its root can't
        // be found by name and its Awake has not run.
        runner.Frames(3);
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Empty(log);
        Assert.Null(runner.World.Objects.Find("MenuRoot"));

        load.AllowActivation = true;
        runner.Frame();
        Assert.Equal(1f, load.Progress);
        Assert.True(load.IsDone);
        Assert.Equal(1, completed);
        // An exact match, so Start has not run by the end of the activation frame; only Awake has.
        Assert.Equal(new[] { "MenuRoot:awake" }, log);
        Assert.NotNull(runner.World.Objects.Find("MenuRoot"));
    }

    [Fact]
    public void TwoLoadsActivateInTheOrderStarted()
    {
        var first = runner.World.Scenes.LoadInBackground("Menu");
        first.AllowActivation = false;
        var second = runner.World.Scenes.LoadInBackground("Game");
        runner.Frames(4);
        // The second load was never held, yet it can't finish while the one started before it
        // waits. Releasing the first lets both through.
        Assert.False(second.IsDone);
        first.AllowActivation = true;
        runner.Frames(4);
        Assert.True(first.IsDone && second.IsDone);
        // Later frames also log start and update lines, so only the awake lines are compared.
        Assert.Equal(new[] { "MenuRoot:awake", "GameRoot:awake" }, log.Where(e => e.EndsWith(":awake")));
    }

    [Fact]
    public void LoadsHeldTogetherAreBothBuiltAndActivateInTheSameFrame()
    {
        var first = runner.World.Scenes.LoadInBackground("Menu");
        first.AllowActivation = false;
        runner.Frame();
        // Asked for once the first is built: a higher priority does not put it ahead of a built load.
        var second = runner.World.Scenes.LoadInBackground("Game", priority: 1);
        second.AllowActivation = false;
        runner.Frames(4);
        Assert.Equal((0.9f, 0.9f), (first.Progress, second.Progress));
        Assert.Empty(log);

        first.AllowActivation = second.AllowActivation = true;
        runner.Frame();
        Assert.True(first.IsDone && second.IsDone);
        Assert.Equal(new[] { "MenuRoot:awake", "GameRoot:awake" }, log.Where(e => e.EndsWith(":awake")));
    }

    [Fact]
    public void UnloadDestroysTheObjectsAndMergeMovesTheRoots()
    {
        var scenes = runner.World.Scenes;
        // Loading "Game" leaves "Menu" loaded, and both roots can be found without running a
        // frame.
        scenes.Load("Menu");
        var game = scenes.Load("Game")!;
        var menuRoot = runner.World.Objects.Find("MenuRoot")!;
        var gameRoot = runner.World.Objects.Find("GameRoot")!;

        scenes.Merge("Game", "Menu");
        Assert.Equal(new[] { "Menu" }, scenes.LoadedNames);
        Assert.Same(scenes.GetLoaded("Menu"), gameRoot.Scene);
        Assert.Contains(gameRoot, scenes.GetLoaded("Menu")!.Roots);
        Assert.False(game.IsLoaded);

        // The root that came from "Game" now belongs to "Menu" and is destroyed with it. No frame
        // runs before the checks, so the destruction is immediate, unlike GameObject.Destroy.
        scenes.Unload("Menu");
        Assert.True(menuRoot.IsDestroyed);
        Assert.True(gameRoot.IsDestroyed);
        Assert.Empty(scenes.LoadedNames);
        Assert.Contains("GameRoot:destroy", log);
    }
}
