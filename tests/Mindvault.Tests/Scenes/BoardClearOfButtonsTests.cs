/*
 * Starts each listed game in the real common scene, for each board size, window shape and view,
 * and checks the screen layout once play has settled. BoardLayout projects tiles and buttons
 * through the main camera to upright screen rectangles and reports the pairs that overlap. The
 * test then checks that the shown buttons lie inside the window and clear of one another.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Undo;
using Mindvault.Platform;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Scenes;

/// <summary>While a game runs, no tile of its board covers a button, in either view and at every window shape.</summary>
public sealed class BoardClearOfButtonsTests
{
    /// <summary>
    /// Only games listed here are checked, so a new board game has to be added by hand.
    /// </summary>
    private static readonly GAMENAME[] Games =
    [
        GAMENAME.MEMORY, GAMENAME.COUNT, GAMENAME.ONEBYONE, GAMENAME.TAKEN, GAMENAME.LIGHTSOUT, GAMENAME.QUADROT,
        GAMENAME.CIRCUIT, GAMENAME.DOMINOES, GAMENAME.TETRAVEX, GAMENAME.DOUBLING, GAMENAME.SEQUENCES,
        GAMENAME.SWIPEPUZZLE, GAMENAME.DIFFERENT, GAMENAME.MAZE, GAMENAME.CUBE,
    ];
    /// <summary>
    /// Width to height runs from 1.33 at 1024 × 768 to about 2.37 at 2560 × 1080, so both narrow
    /// and wide layouts are met.
    /// </summary>
    private static readonly (int Width, int Height)[] Windows = [(1920, 1080), (1280, 800), (1024, 768), (2560, 1080)];

    /// <summary>
    /// Each board size yields 4 windows × 2 views = 8 cases. Sizes come from the catalogue, so a
    /// size added there is tested without a change here.
    /// </summary>
    public static TheoryData<GAMENAME, int, int, int, bool> Boards()
    {
        var data = new TheoryData<GAMENAME, int, int, int, bool>();
        foreach (var game in Games)
            for (int size = 0; size < CatalogScenes.Info(game).Sizes.Count; size++)
                foreach (var (width, height) in Windows)
                    foreach (var view3D in new[] { false, true })
                        data.Add(game, size, width, height, view3D);
        return data;
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void No_tile_covers_a_button(GAMENAME game, int size, int width, int height, bool view3D)
    {
        var store = new MemoryPreferenceStore();
        // The options go into the store before the scene is built on it. The key ends in the enum
        // name of the game, so each game has its own size.
        store.SetInt("FieldSize_" + game, size);
        store.SetInt("2D3D", view3D ? 1 : 0);
        store.SetInt("RulesOpened", -1);
        var scene = new CommonSceneFixture(game, width, height, store, realScene: true);
        scene.StartGame();
        // The camera has moved to the play view; every tile has come up.
        scene.Runner.Advance(6);
        // On another screen there might be no tiles at all, and the overlap check would pass with
        // nothing to compare.
        Assert.Equal(GameScreen.PLAY, GameCommon.currentScreen);

        var overlaps = BoardLayout.TilesOverButtons(scene.World);
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
        // Moved out to the sides, they are still whole in the window.
        // Undo and redo show only in the games that offer them.
        var shown = new[] { "btnBack", "btn2D3D", "btnTips", UndoCommands.UndoButton, UndoCommands.RedoButton }
            .Select(scene.World.Objects.Find).OfType<GameObject>().Where(b => b.GetComponent<BoxCollider>() is { Enabled: true }).ToList();
        // Works both ways: the undo button must show for a game that is IUndoable and must not for
        // one that is not.
        Assert.Equal(scene.Common.currentGame is IUndoable, shown.Any(b => b.Name == UndoCommands.UndoButton));
        var rects = shown.Select(b => (b.Name, Rect: BoardLayout.ColliderRect(Camera.Main!, b))).ToList();
        // Touching the window edge is allowed; a single pixel beyond it is not.
        foreach (var (name, (min, max)) in rects)
            Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= width && max.Y <= height, $"{name} at {min}…{max} leaves the {width}×{height} window");
        // The ordinal name comparison takes each pair once and never a button with itself. Two
        // rectangles are apart when one ends before the other begins on at least one axis, and
        // shared edges count as apart.
        foreach (var (a, ra) in rects)
            foreach (var (b, rb) in rects.Where(r => string.CompareOrdinal(r.Name, a) > 0))
                Assert.True(ra.Max.X <= rb.Min.X || rb.Max.X <= ra.Min.X || ra.Max.Y <= rb.Min.Y || rb.Max.Y <= ra.Min.Y, $"{a} {ra.Min}…{ra.Max} overlaps {b} {rb.Min}…{rb.Max}");
    }
}

/// <summary>Screen rectangles of the running board's tiles and of the buttons a player can press beside it.</summary>
internal static class BoardLayout
{
    public static List<string> TilesOverButtons(World world)
    {
        // Camera.Main is read statically, so this world has to be current first.
        world.MakeCurrent();
        var camera = Camera.Main!;
        var screen = new Vector2(world.Backend.ScreenWidth, world.Backend.ScreenHeight);
        // Tiles shrunk to almost nothing are skipped, as are those with nothing visible to draw,
        // for which MeshRect gives null.
        var tiles = world.Objects.FindAllWithTag(GlobalVariables.tagTile)
            .Where(t => t.ActiveInHierarchy && t.Transform.LossyScale.X > 1e-3f)
            .Select(t => (t.Name, Rect: MeshRect(camera, t)))
            .Where(t => t.Rect is not null).ToList();
        // Keeps buttons that can be pressed and lie at least partly on the screen; one parked
        // outside the window cannot be covered.
        var buttons = world.Objects.FindAllWithTag(GlobalVariables.tagButton)
            .Where(b => b.ActiveInHierarchy && b.GetComponent<BoxCollider>() is { Enabled: true })
            .Select(b => (b.Name, Rect: ColliderRect(camera, b)))
            .Where(b => b.Rect.Max.X > 0 && b.Rect.Max.Y > 0 && b.Rect.Min.X < screen.X && b.Rect.Min.Y < screen.Y).ToList();

        var found = new List<string>();
        // An overlap needs both axes to intersect. The comparisons are strict, so a tile ending at
        // x = 100 does not cover a button starting there.
        foreach (var (tile, t) in tiles)
            foreach (var (button, b) in buttons)
                if (t!.Value.Min.X < b.Max.X && b.Min.X < t.Value.Max.X && t.Value.Min.Y < b.Max.Y && b.Min.Y < t.Value.Max.Y)
                    found.Add($"{tile} {t.Value.Min}…{t.Value.Max} covers {button} {b.Min}…{b.Max}");
        return found;
    }

    /// <summary>Around everything the tile draws (its body and its picture), or null when it draws nothing.</summary>
    public static (Vector2 Min, Vector2 Max)? MeshRect(Camera camera, GameObject tile)
    {
        // Takes each vertex to world space and then to the screen. The result is the upright box
        // around those points, so for a tilted tile it is larger than the drawn shape and the
        // check errs on the strict side.
        var points = tile.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.IsVisible && r.Mesh != null)
            .SelectMany(r => r.Mesh!.Vertices.Select(v => Vector3.Transform(v, r.Transform.LocalToWorld)))
            .Select(p => camera.WorldToScreenPoint(p)).Select(p => new Vector2(p.X, p.Y)).ToList();
        // Aggregate without a seed throws on an empty list, so the empty case is answered first.
        return points.Count == 0 ? null : (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    public static (Vector2 Min, Vector2 Max) ColliderRect(Camera camera, GameObject button)
    {
        // The button must have a BoxCollider; both callers filter for an enabled one before they
        // come here.
        var box = button.GetComponent<BoxCollider>()!;
        var corners = new List<Vector2>();
        foreach (var sx in new[] { -0.5f, 0.5f })
            foreach (var sy in new[] { -0.5f, 0.5f })
                foreach (var sz in new[] { -0.5f, 0.5f })
                {
                    // The factors of ±0.5 step half the size away from the centre: size 2 around 0
                    // gives -1 and 1. All eight corners are projected because under a tilted
                    // camera the outermost ones may be on the front or the back face.
                    var p = camera.WorldToScreenPoint(button.Transform.TransformPoint(box.Center + box.Size * new Vector3(sx, sy, sz)));
                    corners.Add(new Vector2(p.X, p.Y));
                }
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
