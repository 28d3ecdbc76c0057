/*
 * Checks when objects awake, start, update, can be found and are destroyed. Make creates an object
 * with a Recorder, which writes "name:event" to the test's log, and the tests then run frames of
 * 0.25 s by hand. The log is never cleared, so an expected list holds everything since the test
 * began.
 */
using Mindvault.Platform;

namespace Mindvault.Platform.Tests.Core;

public class LifecycleTests
{
    private readonly HeadlessRunner runner = new(step: 0.25f);
    private readonly List<string> log = new();

    private GameObject Make(string name, bool active = true)
    {
        var o = new GameObject(runner.World, name);
        // Comes before the component is added: on an active object AddComponent runs Awake at
        // once.
        o.SetActive(active);
        o.AddComponent(new Recorder { Log = log });
        return o;
    }

    [Fact]
    public void AwakeAtOnceOnAnActiveObjectAndStartBeforeTheFirstUpdate()
    {
        Make("A");
        Assert.Equal(new[] { "A:awake" }, log);
        runner.Frames(2);
        Assert.Equal(new[] { "A:awake", "A:start", "A:update", "A:update" }, log);
    }

    [Fact]
    public void AwakeWaitsForActivation()
    {
        var parent = new GameObject(runner.World, "Parent");
        parent.SetActive(false);
        var child = new GameObject(runner.World, "Child", parent.Transform);
        child.AddComponent(new Recorder { Log = log });
        runner.Frame();
        Assert.Empty(log);
        // The child awakes inside this call, through its parent's activation; its start waits for
        // the next frame.
        parent.SetActive(true);
        Assert.Equal(new[] { "Child:awake" }, log);
        runner.Frame();
        Assert.Equal(new[] { "Child:awake", "Child:start", "Child:update" }, log);
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameButFindForgetsAtOnce()
    {
        var a = Make("A");
        runner.Frame();
        GameObject.Destroy(a);
        Assert.False(a.IsDestroyed);
        Assert.Null(runner.World.Objects.Find("A"));
        // The doomed object still gets this frame's update, the second in the log, and is
        // destroyed after it.
        runner.Frame();
        Assert.True(a.IsDestroyed);
        Assert.Equal(new[] { "A:awake", "A:start", "A:update", "A:update", "A:destroy" }, log);
        Assert.DoesNotContain(a, runner.World.Objects.All);
    }

    [Fact]
    public void DestroyAfterADelayTakesChildrenToo()
    {
        var a = Make("A");
        var child = new GameObject(runner.World, "Child", a.Transform);
        child.AddComponent(new Recorder { Log = log });
        GameObject.Destroy(a, 0.5f);
        runner.Frames(2); // t = 0, 0.25
        Assert.False(a.IsDestroyed);
        // Until the delay is over the object can still be found, unlike after a Destroy without a
        // delay.
        Assert.Same(a, runner.World.Objects.Find("A"));
        runner.Frame(); // t = 0.5
        Assert.True(a.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Contains("Child:destroy", log);
    }

    [Fact]
    public void FindSeesOnlyActiveObjectsAndWalksPaths()
    {
        var board = new GameObject(runner.World, "Board");
        var tile = new GameObject(runner.World, "Tile", board.Transform);
        var hidden = new GameObject(runner.World, "Hidden") { Tag = "Marker" };
        hidden.SetActive(false);
        Assert.Same(tile, runner.World.Objects.Find("Board/Tile"));
        // Neither the name nor the tag finds an inactive object, though it exists in the world.
        Assert.Null(runner.World.Objects.Find("Hidden"));
        Assert.Null(runner.World.Objects.FindWithTag("Marker"));
        hidden.SetActive(true);
        Assert.Same(hidden, runner.World.Objects.FindWithTag("Marker"));
    }
}
