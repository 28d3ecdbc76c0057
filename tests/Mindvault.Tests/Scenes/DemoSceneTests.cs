using System.Numerics;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Shell;

namespace Mindvault.Tests.Scenes;

public class DemoSceneTests
{
    private static HeadlessRunner Start(int width = 1280, int height = 720)
    {
        var runner = new HeadlessRunner(width: width, height: height);
        GameHost.RegisterScenes(runner.World);
        runner.World.Scenes.Load("ONEBYONE");
        runner.Frame();
        return runner;
    }

    /// <summary>An axis of the tile as seen on the board, whatever way the board itself is turned.</summary>
    private static Vector3 OnBoard(GameObject tile, Vector3 axis) => Vector3.Transform(axis, tile.Transform.LocalRotation);

    private static Color FaceColor(GameObject tile) => tile.GetComponentInChildren<MeshRenderer>()!.Material.Color;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1024, 768)]
    public void Every_tile_and_both_words_show_inside_the_window(int width, int height)
    {
        var runner = Start(width, height);
        var tiles = runner.World.Objects.FindAllWithTag("Tile");
        Assert.Equal(DemoScene.Columns * DemoScene.Rows, tiles.Count);
        var shown = tiles.Select(runner.ScreenPointOf)
            .Append(runner.ScreenPointOf(runner.World.Objects.Find(DemoScene.TitleName)!))
            .Append(runner.ScreenPointOf(runner.World.Objects.Find(DemoScene.CaptionName)!));
        foreach (var p in shown)
        {
            Assert.InRange(p.X, width * 0.1f, width * 0.9f);
            Assert.InRange(p.Y, height * 0.05f, height * 0.95f);
        }
    }

    [Fact]
    public void The_tile_under_the_pointer_lights_up_and_goes_back_when_the_pointer_leaves()
    {
        var runner = Start();
        var tile = runner.World.Objects.Find("Board/Tile08")!;
        runner.MovePointer(runner.ScreenPointOf(tile));
        Assert.Equal(Palette.TileHover, FaceColor(tile));
        runner.MovePointer(new Vector2(5, 5));
        Assert.Equal(Palette.Tile, FaceColor(tile));
    }

    [Fact]
    public void A_click_turns_the_tile_over_once_and_it_takes_the_accent_colour()
    {
        var runner = Start();
        var tile = runner.World.Objects.Find("Board/Tile03")!;
        var other = runner.World.Objects.Find("Board/Tile04")!;
        runner.TapObject(tile);
        runner.Advance(DemoTile.FlipSeconds + 0.1);
        runner.MovePointer(new Vector2(5, 5));

        Assert.Equal(Palette.Accent, FaceColor(tile));
        // Turned about x: its top points down and its back (local +z) faces the camera.
        Assert.Equal(-1f, OnBoard(tile, Vector3.UnitY).Y, 0.01f);
        Assert.Equal(-1f, OnBoard(tile, Vector3.UnitZ).Z, 0.01f);
        Assert.Equal(Palette.Tile, FaceColor(other));

        runner.TapObject(tile);
        runner.Advance(DemoTile.FlipSeconds + 0.1);
        runner.MovePointer(new Vector2(5, 5));
        Assert.Equal(Palette.Tile, FaceColor(tile));
        Assert.Equal(1f, OnBoard(tile, Vector3.UnitY).Y, 0.01f);
    }
}
