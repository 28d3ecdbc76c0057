using System.Numerics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Shell;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Shell;

/// <summary>
/// The snapshot's "settled" is what window tests wait on instead of the clock: false from the
/// input that sets something going until the screen has come to rest, and once it says true,
/// nothing drawn changes any more.
/// </summary>
public sealed class SnapshotSettledTests
{
    private static JsonObject Snapshot(World world) =>
        JsonNode.Parse(SceneSnapshot.Write(world, GameSession.Of(world).Game.ToString()))!.AsObject();

    private static bool Settled(World world) => Snapshot(world)["settled"]!.GetValue<bool>();

    private static int Inputs(World world) => Snapshot(world)["inputs"]!.GetValue<int>();

    /// <summary>
    /// What the player sees: the snapshot's rects and texts, where every object stands and how
    /// every sprite and text is tinted. Idle motion (the sway of what shakes) is left out.
    /// </summary>
    private static string Picture(World world)
    {
        var snapshot = Snapshot(world);
        snapshot.Remove("framesDrawn");
        var picture = new StringBuilder(snapshot.ToJsonString());
        var swaying = world.Objects.All.Where(o => !o.IsDestroyed && world.Tweens.IsTweening(o)).ToHashSet();
        foreach (var obj in world.Objects.All.Where(o => !o.IsDestroyed && o.ActiveInHierarchy))
        {
            if (SwaysWith(obj, swaying)) continue;
            var m = obj.Transform.LocalToWorld;
            picture.Append($"\n{obj.Name} {Round(m.Translation)} {Round(new Vector3(m.M11, m.M22, m.M33))}");
            foreach (var sprite in obj.GetComponents<SpriteRenderer>()) picture.Append($" sprite {sprite.Enabled} {sprite.Color}");
            foreach (var text in obj.GetComponents<TextMesh>()) picture.Append($" text {text.Enabled} {text.Color}");
        }
        return picture.ToString();
    }

    private static bool SwaysWith(GameObject obj, HashSet<GameObject> swaying)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (swaying.Contains(t.GameObject) || t.GameObject.GetComponent<ShakeObject>() != null) return true;
        return false;
    }

    private static string Round(Vector3 v) => $"{v.X:F3},{v.Y:F3},{v.Z:F3}";

    private static void AssertComesToRestAndStays(HeadlessRunner runner, double bound)
    {
        var world = runner.World;
        Assert.True(runner.RunUntil(() => Settled(world), bound), string.Join(", ", world.Unsettled()));
        var atRest = Picture(world);
        runner.Advance(3);
        Assert.True(Settled(world), string.Join(", ", world.Unsettled()));
        Assert.Equal(atRest, Picture(world));
    }

    [Fact]
    public void Leaving_the_selection_screen_for_a_game_is_unsettled_until_the_game_stands_in_full_view()
    {
        var options = new LaunchOptions { Scene = GAMENAME.SELECT, Seed = 3, Language = "en" };
        var runner = new HeadlessRunner((backend, clock, log, links) =>
            GameHost.StartWorld(options, backend, new MemoryPreferenceStore(), clock, log, links));
        var world = runner.World;
        // The greeting fades in, holds and fades out by itself: the screen is not at rest before it is gone.
        Assert.True(runner.RunUntil(() => world.Scenes.GetLoaded("SelectGame") != null, 5));
        runner.Advance(1);
        Assert.False(Settled(world));
        Assert.Contains(world.Unsettled(), line => line.StartsWith(nameof(FadeOut), StringComparison.Ordinal));
        AssertComesToRestAndStays(runner, 15);

        int before = Inputs(world);
        var button = world.Objects.Find(CatalogScenes.Info(GAMENAME.TAKEN).SelectButtonName)!;
        runner.TapObject(button);
        Assert.Equal(before + 1, Inputs(world));
        Assert.False(Settled(world));

        AssertComesToRestAndStays(runner, 15);
        Assert.Equal(GAMENAME.TAKEN, GameSession.Of(world).Game);
        Assert.Null(world.Scenes.GetLoaded("SelectGame"));
        // The black cover has faded away entirely.
        Assert.All(world.Objects.AllComponents<FadeOut>(), fader => Assert.False(fader.IsShown && fader.Alpha > 0f));
    }

    [Fact]
    public void A_tile_move_is_unsettled_until_the_tile_has_arrived()
    {
        var harness = new GameHarness<IGame>(GAMENAME.TAKEN);
        harness.Open();
        var world = harness.World;
        AssertComesToRestAndStays(harness.Runner, 6);

        // Tiles off the hole's row and column stay where they are: tap until one slides.
        foreach (var tile in harness.Tappable.ToArray())
        {
            var from = tile.Transform.Position;
            harness.Tap(tile);
            bool settledAfterTap = Settled(world);
            AssertComesToRestAndStays(harness.Runner, 6);
            if (tile.Transform.Position == from) continue;
            Assert.False(settledAfterTap);
            return;
        }
        Assert.Fail("no tile moved");
    }

    [Fact]
    public void A_swipe_board_left_alone_comes_to_rest_though_its_win_check_marks_the_tiles_again_and_again()
    {
        var harness = new GameHarness<IGame>(GAMENAME.SWIPEPUZZLE);
        harness.Open();
        AssertComesToRestAndStays(harness.Runner, 3);
    }
}
