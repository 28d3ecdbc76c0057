/*
 * Checks the scene loaded for LIGHTSOUT: the components on its game controller, its option rows,
 * the parts each button carries, and the layout of its menu. Each test gets its own world and menu
 * object from Built. The two tests that go through all buttons call CreateLevelButtons first, so
 * that the level buttons are counted and measured too. Positions are compared in the menu's own
 * space, through FootprintIn, so the limits hold wherever the menu stands in the world.
 */
using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Games.TurnOn;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Shell;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Scenes;

public sealed class TurnOnSceneTests
{
    /// <summary>
    /// Loads the scene into a new headless world and runs one frame before anything is looked up.
    /// The "!" on the menu checks nothing at run time, so a missing menu only shows where a test
    /// first uses it.
    /// </summary>
    private static (World world, GameObject menu) Built()
    {
        var runner = new HeadlessRunner();
        var world = runner.World;
        CatalogScenes.Load(world, GAMENAME.LIGHTSOUT);
        runner.Frame();
        return (world, world.Objects.Find(GameSceneBuilder.MenuName)!);
    }

    [Fact]
    public void The_scene_holds_the_game_on_the_game_controller_and_names_the_game()
    {
        var (world, _) = Built();
        var controller = world.Objects.FindWithTag(GlobalVariables.tagGameController)!;
        // Fails on null as well as on a wrong type, so it also proves that the component is there.
        Assert.IsAssignableFrom<IGame>(controller.GetComponent<GameTurnOn>());
        Assert.NotNull(controller.GetComponent<FillBoardTurnOn>()!.levelPanel);
        // Static state, set as a side effect of loading the scene.
        Assert.Equal(GAMENAME.LIGHTSOUT, SelectGame.currentGameName);
    }

    [Theory]
    [InlineData(GameCommon.rowFieldSize, GameSceneBuilder.SizeButtonName, "3×2,4×2,5×3,6×4,8×6")]
    [InlineData(GameCommon.rowGameTypes, TurnOnScene.TypeButtonName, "")]
    public void Option_rows_hold_their_buttons_in_id_order(string row, string buttonName, string labels)
    {
        var (world, _) = Built();
        var buttons = world.Objects.Find(row)!.GetComponentsInChildren<Buttons>();
        // Compares whole sequences: the ids must run 0 to 4 for sizes and 0 to 3 for types in
        // child order, so two swapped buttons fail even though no id is missing.
        Assert.Equal(Enumerable.Range(0, buttonName == GameSceneBuilder.SizeButtonName ? 5 : 4), buttons.Select(b => b.ID));
        Assert.All(buttons, b => Assert.Equal(buttonName, b.GameObject.Name));
        // An empty string means the labels are not checked, as for the type row.
        if (labels != "")
            Assert.Equal(labels, string.Join(",", buttons.Select(b => b.Transform.FindDeep(CommonButtons.LabelName)!.GameObject.GetComponent<TextMesh>()!.Text)));
    }

    [Fact]
    public void Every_button_is_pressable_the_way_the_controllers_expect()
    {
        var (world, menu) = Built();
        menu.GetComponentInChildren<LevelsTurnOn>()!.CreateLevelButtons();
        var buttons = world.Objects.FindAllWithTag(GlobalVariables.tagButton);
        // Five size buttons, four type buttons and eight more once the level buttons exist, 17 in
        // all. Adding a tagged button to the scene means changing this sum.
        Assert.Equal(5 + 4 + 8, buttons.Count);
        foreach (var button in buttons)
        {
            Assert.NotNull(button.GetComponent<BoxCollider>());
            Assert.NotNull(button.GetComponent<Buttons>());
            Assert.NotNull(button.Transform.FindDeep(Buttons.highlightName)!.GameObject.GetComponent<SpriteRenderer>());
            // Asks for the very same clip object, not merely an equal one.
            Assert.Same(SoundLibrary.Get("Click"), button.GetComponent<AudioSource>()!.Clip);
        }
    }

    [Fact]
    public void The_menu_keeps_inside_100_by_60_around_its_origin_faces_minus_z_and_nothing_overlaps()
    {
        var (world, menu) = Built();
        menu.GetComponentInChildren<LevelsTurnOn>()!.CreateLevelButtons();
        var rects = world.Objects.FindAllWithTag(GlobalVariables.tagButton).Select(b => FootprintIn(menu.Transform, b)).ToList();
        foreach (var (min, max) in rects)
        {
            // The range includes its ends, so a button may touch the border of the area but not
            // cross it.
            Assert.InRange(min.X, -50f, 50f);
            Assert.InRange(max.X, -50f, 50f);
            Assert.InRange(min.Y, -30f, 30f);
            Assert.InRange(max.Y, -30f, 30f);
        }
        // Takes each pair once. The comparisons are strict, so a button that ends at x = 10 does
        // not overlap one that begins there.
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
                Assert.False(rects[i].min.X < rects[j].max.X && rects[j].min.X < rects[i].max.X &&
                             rects[i].min.Y < rects[j].max.Y && rects[j].min.Y < rects[i].max.Y, $"buttons {i} and {j} overlap");

        // Every face, highlight and label looks toward −z.
        foreach (var sprite in menu.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            Assert.Equal(-1f, Vector3.Transform(-Vector3.UnitZ, sprite.Transform.Rotation).Z, 3);
    }

    // The collider's box as seen in the menu's plane.
    private static (Vector2 min, Vector2 max) FootprintIn(Transform menu, GameObject button)
    {
        // The corners lie half the size either side of the centre: a box 10 wide centred on 0 runs
        // from -5 to 5. Each goes through the button's transform to the world and back into the
        // menu's space. All eight are needed because a turned box can have its extremes at any of
        // them; the result is the rectangle that encloses them.
        var box = button.GetComponent<BoxCollider>()!;
        var corners = new List<Vector3>();
        foreach (var sx in new[] { -0.5f, 0.5f })
            foreach (var sy in new[] { -0.5f, 0.5f })
                foreach (var sz in new[] { -0.5f, 0.5f })
                    corners.Add(menu.InverseTransformPoint(button.Transform.TransformPoint(box.Center + box.Size * new Vector3(sx, sy, sz))));
        return (new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }
}
