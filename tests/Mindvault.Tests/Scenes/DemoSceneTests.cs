/*
 * Plays the demo game inside the common scene to check board sizes and the turning of a tile. Each
 * test builds a CommonSceneFixture, starts play through StartGame and taps objects through the
 * runner. A field size must be chosen before StartGame, which lays the tiles.
 */
using Mindvault.Framework;
using Mindvault.Tests.Games.Demo;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Tests.Scenes;

public class DemoSceneTests
{
    private static Color FaceColor(GameObject tile) => tile.GetComponent<MeshRenderer>()!.Material.Color;

    /// <summary>
    /// Sizes 0, 1 and 2 give boards of 3, 4 and 5 tiles a side.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 9)]
    [InlineData(1280, 800, 1, 16)]
    [InlineData(1024, 768, 2, 25)]
    public void The_chosen_field_size_lays_that_many_tiles_and_every_one_shows_inside_the_window(int width, int height, int size, int tiles)
    {
        var scene = new CommonSceneFixture(width: width, height: height);
        // The size buttons share one name, so the ID picks the wanted one.
        var sizeButton = scene.World.Objects.FindAllWithTag(GlobalVariables.tagButton)
            .First(b => b.Name == DemoScene.SizeButtonName && b.GetComponent<Buttons>()!.ID == size);
        // Size 0 is expected to be selected already and needs no tap.
        if (size != 0) { scene.Runner.TapObject(sizeButton); scene.Runner.Frame(); }
        Assert.Equal(size, DB.Field_Size);
        Assert.True(sizeButton.GetComponent<Buttons>()!.activated);
        scene.StartGame();

        var laid = scene.World.Objects.FindAllWithTag(GlobalVariables.tagTile);
        Assert.Equal(tiles, laid.Count);
        foreach (var tile in laid)
        {
            var p = scene.Runner.ScreenPointOf(tile);
            Assert.InRange(p.X, width * 0.1f, width * 0.9f);
            Assert.InRange(p.Y, height * 0.05f, height * 0.95f);
        }
    }

    [Fact]
    public void A_press_turns_a_plain_tile_to_the_accent_once_and_counts_one_turn()
    {
        var scene = new CommonSceneFixture();
        scene.StartGame();
        var tile = scene.Find("Tile05");
        var other = scene.Find("Tile06");

        scene.Runner.TapObject(tile);
        // The colour is read after the turn has ended.
        scene.Runner.Advance(DemoGame.TurnSeconds + 0.1);
        Assert.Equal(Palette.Accent, FaceColor(tile));
        Assert.Equal(Palette.Tile, FaceColor(other));

        // A second tap on the opened tile must leave the score at 1.
        scene.Runner.TapObject(tile);
        Assert.Equal(1, GameCommon.Score);
    }
}
