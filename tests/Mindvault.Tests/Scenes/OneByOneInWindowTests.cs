using Mindvault.Framework;
using Mindvault.Games.OneByOne;
using Mindvault.Platform;

namespace Mindvault.Tests.Scenes;

/// <summary>
/// A lit OneByOne tile stands as large as its cell, and the widest board fills the window across:
/// with every tile lit, each must still be whole in the window, at every shape and in both views.
/// </summary>
public sealed class OneByOneInWindowTests
{
    public static TheoryData<int, int, bool> Windows()
    {
        var data = new TheoryData<int, int, bool>();
        foreach (var (width, height) in new[] { (1280, 720), (1280, 800), (1024, 768) })
            foreach (var view3D in new[] { false, true })
                data.Add(width, height, view3D);
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_lit_tile_stays_inside_the_window(int width, int height, bool view3D)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("FieldSize_" + GAMENAME.ONEBYONE, 0);
        store.SetInt("2D3D", view3D ? 1 : 0);
        store.SetInt("RulesOpened", -1);
        var scene = new CommonSceneFixture(GAMENAME.ONEBYONE, width, height, store, realScene: true);
        scene.StartGame();
        scene.Runner.Advance(6);
        Assert.Equal(GameScreen.PLAY, GameCommon.currentScreen);

        var tiles = scene.World.Objects.AllComponents<FillBoardOneByOne>().SelectMany(b => b.PlacedTiles).ToList();
        Assert.NotEmpty(tiles);
        // Every tile comes up, as the chains bring them up one by one, and settles.
        foreach (var tile in tiles) tile.Show();
        scene.Runner.Advance(2);
        scene.World.MakeCurrent();
        var outside = tiles.Select(t => (t.GameObject.Name, t.posInArray, Rect: BoardLayout.MeshRect(Camera.Main!, t.GameObject)))
            .Where(t => t.Rect is var (min, max) && (min.X < 0 || min.Y < 0 || max.X > width || max.Y > height))
            .Select(t => $"{t.Name} {t.posInArray} at {t.Rect!.Value.Min}…{t.Rect.Value.Max}").ToList();
        Assert.True(outside.Count == 0, $"{width}×{height} leaves:\n" + string.Join("\n", outside));
    }
}
