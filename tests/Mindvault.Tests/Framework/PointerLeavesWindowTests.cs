using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Shell;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Framework;

/// <summary>A button swollen under the pointer goes back when the pointer leaves the window, though its last place inside stays.</summary>
public sealed class PointerLeavesWindowTests
{
    private static float BodyWidth(GameObject button) => button.Transform.GetChild(0).LocalScale.X;

    /// <summary>Rests the pointer on the button, then takes it out of the window; the body's width at rest, swollen, and after.</summary>
    private static (float AtRest, float Over, float Left) HoverThenLeave(HeadlessRunner runner, GameObject button)
    {
        float rest = BodyWidth(button);
        runner.MovePointer(runner.ScreenPointOf(button));
        runner.Advance(1);
        float over = BodyWidth(button);
        runner.Backend.PointerInWindow = false;
        runner.Advance(1);
        return (rest, over, BodyWidth(button));
    }

    [Fact]
    public void In_a_games_menu()
    {
        var game = new GameHarness<IGame>(GAMENAME.ONEBYONE);
        var (rest, over, left) = HoverThenLeave(game.Runner, game.Find("btnOpen"));
        Assert.True(over > rest * 1.02f, $"not swollen: {rest} -> {over}");
        Assert.Equal(rest, left, 3);
    }

    [Fact]
    public void On_the_selection_screen()
    {
        var options = new LaunchOptions { Scene = GAMENAME.SELECT, Seed = 5, Language = "en" };
        var runner = new HeadlessRunner((backend, clock, log, links) =>
            GameHost.StartWorld(options, backend, new MemoryPreferenceStore(), clock, log, links));
        runner.Advance(2);
        var button = runner.World.Objects.All.First(o => o.Name == CatalogScenes.Info(GAMENAME.TAKEN).SelectButtonName && o.ActiveInHierarchy);
        var (rest, over, left) = HoverThenLeave(runner, button);
        Assert.True(over > rest * 1.02f, $"not swollen: {rest} -> {over}");
        Assert.Equal(rest, left, 3);
    }
}
