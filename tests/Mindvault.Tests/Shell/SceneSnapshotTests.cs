/*
 * Tests the JSON description of a running game that test tools read. The Snapshot helper starts
 * the Memory game, lets a test alter the world, runs a frame and parses what SceneSnapshot.Write
 * returns; Entry then picks one object or text out of it by name. The last test drives
 * SceneSnapshotWriter, which keeps such a snapshot in a file and is told the time at each tick.
 */
using System.Text.Json;
using Mindvault.Platform;
using Mindvault.Framework;
using Mindvault.Scenes;
using Mindvault.Shell;
using Mindvault.Tests.Scenes;

namespace Mindvault.Tests.Shell;

public class SceneSnapshotTests
{
    /// <summary>
    /// Stands for a game component with fields of its own. One is a string and one a boolean, to
    /// show that each keeps its type in the JSON.
    /// </summary>
    private sealed class Extra : Component, ISnapshotFields
    {
        public void AddSnapshotFields(IDictionary<string, object?> fields)
        {
            fields["posInArray"] = "2,1";
            fields["isOpened"] = true;
        }
    }

    /// <summary>
    /// The change is applied after the game has started and before one more frame, so the snapshot
    /// shows its effect. The runner is returned as well, for tests that compare the JSON with the
    /// live world.
    /// </summary>
    private static (HeadlessRunner runner, JsonElement root) Snapshot(Action<World>? change = null)
    {
        var scene = new CommonSceneFixture(GAMENAME.MEMORY);
        scene.StartGame();
        var runner = scene.Runner;
        change?.Invoke(runner.World);
        runner.Frame();
        // The document is left undisposed because the returned root element still reads from it.
        return (runner, JsonDocument.Parse(SceneSnapshot.Write(runner.World, "MEMORY")).RootElement);
    }

    /// <summary>
    /// Single throws when the name is missing or occurs twice, so this only suits names that are
    /// unique in their list.
    /// </summary>
    private static JsonElement Entry(JsonElement root, string list, string name) =>
        root.GetProperty(list).EnumerateArray().Single(o => o.GetProperty("name").GetString() == name);

    [Fact]
    public void The_snapshot_names_the_scenes_the_game_and_the_screen()
    {
        var (_, root) = Snapshot();
        // The game's scene has been merged into the common one.
        Assert.Equal([CommonScene.SceneName], root.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()));
        Assert.Equal("MEMORY", root.GetProperty("currentGame").GetString());
        Assert.Equal(1280, root.GetProperty("screen").GetProperty("width").GetInt32());
        Assert.Equal(720, root.GetProperty("screen").GetProperty("height").GetInt32());
    }

    [Fact]
    public void The_snapshot_carries_the_common_controller_s_screen_and_result()
    {
        // The scores are set after the game has started, so its start cannot overwrite them.
        var (_, root) = Snapshot(_ => { GameCommon.Score = 7; GameCommon.bestScore = 5; });
        var game = root.GetProperty("game");
        // Names are compared in order, so adding, renaming or moving a field breaks this test, and
        // with it the form that tools read.
        Assert.Equal(["screen", "score", "bestScore", "flagEndgame", "flagWin", "canUndo", "canRedo", "saved"], game.EnumerateObject().Select(p => p.Name));
        Assert.Equal("PLAY", game.GetProperty("screen").GetString());
        Assert.Equal(7, game.GetProperty("score").GetInt32());
        Assert.Equal(5, game.GetProperty("bestScore").GetInt32());
        Assert.False(game.GetProperty("flagEndgame").GetBoolean());
        Assert.False(game.GetProperty("flagWin").GetBoolean());
    }

    [Fact]
    public void Rects_are_window_pixels_from_the_top_left_around_where_the_camera_shows_the_object()
    {
        var (runner, root) = Snapshot();
        var tile = runner.World.Objects.Find("Board/Tile01")!;
        // Computed through the camera independently of the snapshot, to check the rectangle
        // against it.
        var centre = runner.ScreenPointOf(tile);
        var rect = Entry(root, "objects", "Tile01").GetProperty("rect");
        int x = rect.GetProperty("x").GetInt32(), y = rect.GetProperty("y").GetInt32();
        int w = rect.GetProperty("w").GetInt32(), h = rect.GetProperty("h").GetInt32();

        Assert.InRange(centre.X, x, x + w);
        // Screen points count y from the bottom but the rectangle counts from the top, so y is
        // flipped: 600 in a 720-pixel window becomes 120.
        Assert.InRange(720 - centre.Y, y, y + h);
        // Tile01 is the top-left tile: near the top of the window, left of the middle.
        Assert.True(y + h < 360 && x + w < 640, $"rect {x},{y},{w},{h}");
        Assert.Equal("Tile", Entry(root, "objects", "Tile01").GetProperty("tag").GetString());
        Assert.Equal(0, Entry(root, "objects", "Tile01").GetProperty("layer").GetInt32());
    }

    [Fact]
    public void Objects_that_a_click_cannot_hit_are_left_out()
    {
        var (_, root) = Snapshot(world =>
        {
            // Three separate reasons why a click misses: an inactive object, a disabled collider,
            // and the layer that raycasts ignore.
            world.Objects.Find("Board/Tile01")!.SetActive(false);
            world.Objects.Find("Board/Tile02")!.GetComponent<BoxCollider>()!.Enabled = false;
            world.Objects.Find("Board/Tile03")!.Layer = Physics.IgnoreRaycastLayer;
        });
        var names = root.GetProperty("objects").EnumerateArray().Select(o => o.GetProperty("name").GetString()).ToList();
        Assert.DoesNotContain("Tile01", names);
        Assert.DoesNotContain("Tile02", names);
        Assert.DoesNotContain("Tile03", names);
        // An untouched tile must still be listed, or an empty list would pass the checks above.
        Assert.Contains("Tile04", names);
    }

    [Fact]
    public void Components_add_their_own_fields_and_text_boxes_are_listed_with_their_text()
    {
        var (_, root) = Snapshot(world => world.Objects.Find("Board/Tile05")!.AddComponent<Extra>());
        var tile = Entry(root, "objects", "Tile05");
        // The component's fields sit directly in the object's entry, beside its name and
        // rectangle.
        Assert.Equal("2,1", tile.GetProperty("posInArray").GetString());
        Assert.True(tile.GetProperty("isOpened").GetBoolean());
        Assert.Equal("Memory", Entry(root, "texts", CommonMenuBox.TitleName).GetProperty("text").GetString());
        Assert.True(Entry(root, "texts", CommonMenuBox.TitleName).GetProperty("rect").GetProperty("w").GetInt32() > 100);
    }

    [Fact]
    public void The_writer_replaces_the_file_only_when_the_snapshot_changed()
    {
        var (runner, _) = Snapshot();
        // The random name keeps runs that share the temporary folder from touching each other's
        // file.
        var path = Path.Combine(Path.GetTempPath(), $"inspect-{Guid.NewGuid():N}.json");
        try
        {
            var writer = new SceneSnapshotWriter(path, () => "MEMORY");
            writer.Tick(runner.World, 0);
            var first = File.GetLastWriteTimeUtc(path);
            // Moving the write time back an hour leaves a mark that a rewrite would replace. This
            // shows an unchanged snapshot is not written again, without waiting for the clock to
            // move on.
            File.SetLastWriteTimeUtc(path, first.AddHours(-1));
            writer.Tick(runner.World, 1);
            Assert.Equal(first.AddHours(-1), File.GetLastWriteTimeUtc(path));

            runner.World.Objects.Find("Board/Tile01")!.SetActive(false);
            // Only 0.05 s after the previous tick is too soon for a new look, so the file still
            // lists the tile that was just switched off. At 1.2 the look is due and the tile
            // disappears.
            writer.Tick(runner.World, 1.05);
            Assert.Contains("Tile01", File.ReadAllText(path));
            writer.Tick(runner.World, 1.2);
            Assert.DoesNotContain("Tile01", File.ReadAllText(path));
            // No temporary file may remain beside the finished one.
            Assert.False(File.Exists(path + ".tmp"));
        }
        finally { File.Delete(path); }
    }
}
