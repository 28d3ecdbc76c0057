/*
 * Exercises the common scene around the demo game: its objects, texts, buttons, dialogs, box
 * animation, records and credits. Each test that needs a running scene builds its own
 * CommonSceneFixture, which has already advanced to the menu view, then presses buttons or sets
 * animator parameters and advances the runner's time before checking. What the user can reach is
 * judged by casting a ray from a screen point with HitAt. The screen, score, settings and main
 * camera are read through statics, so a check refers to the fixture built last.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Shell;
using TipsService = Mindvault.Tips.Tips;

namespace Mindvault.Tests.Scenes;

/// <summary>
/// The tests read and write statics such as GameCommon.currentScreen and DB.Field_Size. Sharing one
/// collection keeps them from running in parallel with each other or with other classes in it.
/// </summary>
[Collection("GlobalState")]
public class CommonSceneTests
{
    /// <summary>
    /// Names are compared exactly, against hidden objects as well as active ones.
    /// </summary>
    private static readonly string[] NamedObjects =
    [
        "MenuCommon", "LightsIndicator", "btnCredits", "btnBack", "ImageSoundDisable", "ImageMusicDisable",
        "ImageBTN2D", "ImageBTN3D", "ImageBTN2D_small", "ImageBTN3D_small", "Music", "LooseMusicSource", "Board",
        "btnOpen", "btnHelp", "btnReset", "btnSound", "btnMusic", "btn2D3D", "btnRate", "btnTwitter",
        "btnGetItOnGPlay", "btnGetItOnAmazon", "btnGetItOnMS", "btnMailto",
        // The game's menu, moved onto the box when the controller connects.
        "ConnectedMenu", "FieldSize",
    ];

    /// <summary>
    /// Names of public fields on GameCommon, read by reflection. A renamed field is not caught by
    /// the compiler; GetField then returns null and the test throws.
    /// </summary>
    private static readonly string[] SuppliedFields =
    [
        "objTile", "objCell", "dialogWinTemplate", "dialogWinWithResultTemplate", "dialogRulesTemplate", "dialogReturnToMenuTemplate",
        "dialogCreditsGameCollection", "dialogClearRecords", "dialogGetTips", "menuBox", "particlesRightTile", "particlesBomb",
        "aclipWin", "aclipLoose", "aclipBoxOpen", "musicController",
    ];

    [Fact]
    public void The_scene_supplies_every_object_template_and_clip_the_controller_reads()
    {
        var scene = new CommonSceneFixture();
        // Some are hidden by the controller when it starts (the lights indicator until a game asks for it).
        var all = scene.World.Scenes.Loaded.SelectMany(s => s.Roots).SelectMany(Tree).Select(o => o.Name).ToHashSet();
        // Gaps of both kinds are gathered before the assertion, so one failure lists them all.
        var missing = NamedObjects.Where(n => !all.Contains(n)).ToList();
        missing.AddRange(SuppliedFields.Where(f => typeof(GameCommon).GetField(f)!.GetValue(scene.Common) == null));
        Assert.True(missing.Count == 0, "missing: " + string.Join(", ", missing));

        // Identity matters here, not just presence: the controller must hold the very template
        // objects that BoardTemplates exposes.
        Assert.Same(scene.Common.objTile, BoardTemplates.Tile);
        Assert.Same(scene.Common.objCell, BoardTemplates.Cell);
        Assert.NotNull(scene.Common.currentGame);
        Assert.NotNull(scene.World.Objects.FindWithTag(TileController.tagSharedAudioSource)?.GetComponent<AudioSource>());
        Assert.NotNull(scene.Find("MenuCommon").GetComponent<Animator>());
        Assert.NotNull(scene.Find("MenuCommon").GetComponent<AudioSource>()?.Clip);
        Assert.NotNull(scene.Common.menuBox!.GetComponent<MeshRenderer>());
        Assert.NotNull(scene.Common.particlesRightTile!.GetComponentInChildren<ParticleBurst>(includeInactive: true));
        Assert.NotNull(scene.Common.particlesBomb!.GetComponentInChildren<ParticleBurst>(includeInactive: true));
        Assert.NotNull(TipsService.Instance);
        Assert.Contains(scene.World.Scenes.LoadedNames, n => n == CommonScene.SceneName);
    }

    [Theory]
    [InlineData(LocalizationManager.English)]
    [InlineData(LocalizationManager.Russian)]
    public void Every_text_of_the_scene_has_its_words_in_both_languages(string language)
    {
        // A key absent from the table yields null, which fails the check below just as a blank
        // text does.
        var table = LocalizationData.ReadTable(Mindvault.Tests.Shell.LanguageFilesTests.ReadFile(language))!;
        Assert.DoesNotContain(CommonTexts.Keys, k => string.IsNullOrWhiteSpace(table.GetValueOrDefault(k)));
    }

    [Fact]
    public void Every_button_in_the_scene_and_its_templates_has_a_collider_a_widget_with_a_highlight_and_a_click()
    {
        var scene = new CommonSceneFixture();
        var roots = scene.World.Scenes.Loaded.SelectMany(s => s.Roots);
        // The walk covers whole trees, so buttons inside inactive dialog templates are checked
        // too. The NotEmpty check keeps the loop from passing with nothing to test.
        var buttons = roots.SelectMany(Tree).Where(o => o.CompareTag(GlobalVariables.tagButton)).ToList();
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            Assert.True(button.GetComponent<BoxCollider>() != null, $"{button.Name} has no collider");
            Assert.True(button.GetComponent<Buttons>() != null, $"{button.Name} has no widget");
            Assert.True(button.Transform.FindDeep(Buttons.highlightName)?.GameObject.GetComponent<SpriteRenderer>() != null, $"{button.Name} has no highlight");
            Assert.True(button.GetComponent<AudioSource>()?.Clip != null, $"{button.Name} has no click sound");
        }
    }

    /// <summary>
    /// Pairs a GameCommon template field with the children it must contain. Names beginning with
    /// "btn" are also tested for answering the pointer, apart from btnOkAD.
    /// </summary>
    public static TheoryData<string, string[]> DialogChildren => new()
    {
        { "dialogRulesTemplate", ["btnOk"] },
        { "dialogReturnToMenuTemplate", ["btnOk", "btnCancel"] },
        { "dialogClearRecords", ["btnOk", "btnCancel"] },
        { "dialogGetTips", ["btnOkGetTip", "btnCancelTip", "btnOkAD", "textInternet"] },
        { "dialogCreditsGameCollection", ["btnCloseCredits"] },
        { "dialogWinTemplate", ["TextYouWin", "Ribbon", "btnOk", "btnCancel", "btnNextLevel", "btnPrevLevel"] },
        { "dialogWinWithResultTemplate", ["TextYouWin", "CurrentResultText", "BestResultText", "Ribbon", "btnOk", "btnCancel", "btnNextLevel", "btnPrevLevel"] },
    };

    [Theory]
    [MemberData(nameof(DialogChildren))]
    public void A_dialog_holds_its_named_parts_and_takes_the_pointer_from_everything_behind_it(string field, string[] children)
    {
        var scene = new CommonSceneFixture();
        var template = (GameObject)typeof(GameCommon).GetField(field)!.GetValue(scene.Common)!;
        // A template has to be inactive in the scene; the copy made below is what gets activated.
        Assert.False(template.ActiveInHierarchy);
        foreach (var child in children) Assert.True(template.Transform.FindDeep(child) != null, $"{field} lacks {child}");

        // Shown the way the controller shows it: the credits in the world, the others under the camera.
        bool underCamera = field != "dialogCreditsGameCollection";
        // A copy parented to the camera keeps its place in front of the view, while the credits
        // stand in the world and the camera travels to them.
        var dialog = GameObject.Instantiate(template, underCamera ? Camera.Main!.Transform : null);
        if (!underCamera) dialog.Transform.SetParent(null, keepWorldPose: true);
        dialog.SetActive(true);
        // The credits first swoop the camera up to them.
        scene.Runner.Advance(underCamera ? 0.02 : 1.0);

        var size = new Vector2(scene.Runner.Backend.ScreenWidth, scene.Runner.Backend.ScreenHeight);
        // The centre, two opposite corners inset by 4 pixels and a point a little below the centre
        // sample the window. A gap in the dialog's cover at one of them would let the pointer
        // through to what lies behind.
        foreach (var point in new[] { scene.Centre, new Vector2(4, 4), size - new Vector2(4, 4), new Vector2(size.X / 2f, size.Y * 0.45f) })
        {
            var hit = scene.HitAt(point);
            // Any descendant of the dialog counts as a hit, since the ray may meet a button or a
            // panel rather than the root.
            Assert.True(hit != null && CommonSceneFixture.IsWithin(hit, dialog), $"at {point} the pointer reaches {hit?.Name ?? "nothing"}");
        }
        foreach (var button in children.Where(c => c.StartsWith("btn") && c != "btnOkAD"))
        {
            var target = dialog.Transform.FindDeep(button)!.GameObject;
            // The result dialog hides the level buttons it does not offer.
            if (!target.ActiveInHierarchy || target.Transform.LossyScale.X < 0.01f) continue;
            // The button itself must be met first; a backing panel standing nearer to the camera
            // would swallow its presses.
            Assert.Same(target, scene.HitAt(scene.Runner.ScreenPointOf(target)));
        }
    }

    [Fact]
    public void The_box_animation_uncovers_the_board_when_opened_and_covers_it_again_when_closed()
    {
        var scene = new CommonSceneFixture();
        var box = scene.Find("MenuCommon");
        var left = scene.Find(CommonMenuBox.LeftPanelName);
        var rest = box.Transform.Position;
        // Establishes that the closed box covers the centre, without which the empty hit after
        // opening would prove nothing.
        Assert.True(CommonSceneFixture.IsWithin(scene.HitAt(scene.Centre)!, box));

        // Only the animator parameter is set and no game is started, so no tiles are laid and the
        // ray through the centre can meet nothing once the box is open.
        box.GetComponent<Animator>()!.SetBool(MenuBoxMotion.Parameter, true);
        scene.Runner.Advance(MenuBoxMotion.OpenSeconds + 0.1);
        Assert.Null(scene.HitAt(scene.Centre));
        // The exception is the expected outcome: AssertOnScreen throws when the box's point is
        // above the top edge.
        Assert.Throws<InvalidOperationException>(() => AssertOnScreen(scene, box));
        Assert.True(scene.Runner.ScreenPointOf(left).X < 0, "the left panel is still on screen");

        box.GetComponent<Animator>()!.SetBool(MenuBoxMotion.Parameter, false);
        scene.Runner.Advance(MenuBoxMotion.CloseSeconds + 0.1);
        // The comparison is exact, so closing must restore the starting position without drift.
        Assert.Equal(rest, box.Transform.Position);
        Assert.True(CommonSceneFixture.IsWithin(scene.HitAt(scene.Centre)!, box));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1024, 768)]
    public void The_menu_buttons_stay_on_screen_answer_the_pointer_and_never_overlap(int width, int height)
    {
        // With every outside link configured, so that all the link buttons show.
        using var links = TestLinks.Use(TestLinks.All);
        // Built while the links are in use, because the fixture passes none of its own and the
        // buttons depend on them.
        var scene = new CommonSceneFixture(width: width, height: height);
        var shown = scene.World.Objects.FindAllWithTag(GlobalVariables.tagButton)
            // The game's own buttons wait behind the side panels until a game runs.
            .Where(b => b.Name is not ("btnBack" or "btnTips"))
            .ToList();
        Assert.True(shown.Count >= 16, $"only {shown.Count} buttons");
        var rects = shown.Select(b => (b.Name, Rect: ScreenRect(scene, b))).ToList();
        foreach (var (name, rect) in rects)
        {
            Assert.True(rect.Min.X >= 0 && rect.Min.Y >= 0 && rect.Max.X <= width && rect.Max.Y <= height, $"{name} leaves the screen: {rect}");
            // Buttons may share a name, as the field size buttons do, so the rectangle is needed
            // to tell which one is expected at its middle.
            Assert.Same(shown.First(b => b.Name == name && ScreenRect(scene, b) == rect), scene.HitAt((rect.Min + rect.Max) / 2f));
        }
        for (int i = 0; i < rects.Count; i++)
        for (int j = i + 1; j < rects.Count; j++)
        {
            var (a, b) = (rects[i].Rect, rects[j].Rect);
            // Two rectangles are apart when one ends before the other begins on either axis.
            // Touching edges pass: one ending at x = 200 and another starting at 200 do not
            // overlap.
            bool apart = a.Max.X <= b.Min.X || b.Max.X <= a.Min.X || a.Max.Y <= b.Min.Y || b.Max.Y <= a.Min.Y;
            Assert.True(apart, $"{rects[i].Name} overlaps {rects[j].Name}");
        }
    }

    [Fact]
    public void Playing_through_the_controller_opens_the_box_lays_the_tiles_and_a_press_turns_one()
    {
        var scene = new CommonSceneFixture();
        scene.Press("btnOpen");
        scene.Runner.Advance(0.3);
        // A first visit shows the rules before play. StartGame in the fixture tolerates their
        // absence, whereas this test requires them.
        Assert.Equal(GameScreen.RULES, GameCommon.currentScreen);
        scene.Press("btnOk");
        scene.Runner.Advance(2.5);
        Assert.Equal(GameScreen.PLAY, GameCommon.currentScreen);

        var tiles = scene.World.Objects.FindAllWithTag(GlobalVariables.tagTile);
        // The default field size 0 lays three rows of three.
        Assert.Equal(9, tiles.Count);
        Assert.All(tiles, t => Assert.Same(scene.Find("Board").Transform, t.Transform.Parent));
        var tile = scene.Find("Tile01");
        Assert.Same(tile, scene.HitAt(scene.Runner.ScreenPointOf(tile)));
        // Column 0 of row 0 stands at the top left of the board.
        var first = scene.Runner.ScreenPointOf(tile);
        var last = scene.Runner.ScreenPointOf(scene.Find("Tile09"));
        // Screen Y grows upwards, so the top left tile has the smaller X and the larger Y.
        Assert.True(first.X < last.X && first.Y > last.Y, $"first {first}, last {last}");

        scene.Runner.TapObject(tile);
        Assert.True(tile.GetComponent<TileController>()!.isOpened);
        Assert.Equal(1, GameCommon.Score);

        scene.Press("btnBack");
        Assert.Equal(GameScreen.RETURNTOMENU, GameCommon.currentScreen);
        scene.Press("btnOk");
        // The box needs time to close again before the ray through the centre can meet it.
        scene.Runner.Advance(1.5);
        Assert.Equal(GameScreen.MENU, GameCommon.currentScreen);
        Assert.True(CommonSceneFixture.IsWithin(scene.HitAt(scene.Centre)!, scene.Find("MenuCommon")));
    }

    [Theory]
    [InlineData(LocalizationManager.English, "Clear the records\nand the results history\nof these settings?")]
    [InlineData(LocalizationManager.Russian, "Удалить рекорды\nи историю результатов\nэтих настроек?")]
    public void Clearing_records_asks_about_these_settings_and_clears_only_theirs(string language, string question)
    {
        var scene = new CommonSceneFixture();
        LocalizationManager.instance!.UseLanguage(language);
        var record = new RecordsData { best = new RecordsItem { value = 40 }, lastgame = new RecordsItem { value = 50 } };
        // Field_Size has to be set before the records and history are written, as both belong to
        // the current settings. Size 1 gets the result 50 and size 0 the result 40, with the same
        // best of 40 stored under each. Size 0 is left selected, so it is the one to be cleared.
        DB.Field_Size = 1;
        DB.Records = record;
        var history = ResultsHistory.Of(Prefs.Store);
        history.Add(ResultsConfiguration.Current(), 50, true, DateTimeOffset.Now);
        DB.Field_Size = 0;
        DB.Records = record;
        history.Add(ResultsConfiguration.Current(), 40, true, DateTimeOffset.Now);
        scene.Common.SetUpBestScore();

        scene.Press("btnReset");
        Assert.Equal(GameScreen.CLEARRECORDS, GameCommon.currentScreen);
        Assert.Equal(question, scene.Common.dialogObj!.Transform.FindDeep(CommonDialogs.TextName)!.GameObject.GetComponent<TextMesh>()!.Text);
        scene.Press("btnOk");

        Assert.Equal(0, DB.Records.best.value);
        Assert.Equal(0, GameCommon.bestScore);
        Assert.Null(history.For(ResultsConfiguration.Current()));
        // Going back to size 1 shows that its best of 40 and its single result of 50 survived the
        // clearing.
        DB.Field_Size = 1;
        Assert.Equal(40, DB.Records.best.value);
        Assert.Equal([50], history.For(ResultsConfiguration.Current())!.Results.Select(g => g.Result));
    }

    [Fact]
    public void A_tap_straight_after_a_dialog_closes_reaches_the_board_while_the_dialog_slides_away()
    {
        var scene = new CommonSceneFixture();
        scene.StartGame();
        scene.Press("btnBack");
        Assert.Equal(GameScreen.RETURNTOMENU, GameCommon.currentScreen);
        var dialog = scene.Common.dialogObj!;
        scene.Press("btnCancel");
        // The dialog must still exist here and after the tap, or the tap would not have happened
        // during the slide and the test would show nothing.
        Assert.False(dialog.IsDestroyed);

        var tile = scene.Find("Tile05");
        scene.Runner.TapObject(tile);
        Assert.True(tile.GetComponent<TileController>()!.isOpened);
        Assert.Equal(1, GameCommon.Score);
        Assert.False(dialog.IsDestroyed);
    }

    [Fact]
    public void The_credits_swoop_the_camera_up_to_them_play_their_music_and_give_the_camera_back_when_closed()
    {
        var scene = new CommonSceneFixture();
        var camera = Camera.Main!.Transform;
        scene.Press("btnCredits");
        // The extra tenth of a second lets the movement finish before the position is compared.
        scene.Runner.Advance(Credits.SwoopSeconds + 0.1);
        var credits = scene.Common.dialogCreditsHolder!;
        Assert.True(Vector3.Distance(Credits.CameraPosition, camera.Position) < 0.01f, $"camera at {camera.Position}");
        Assert.True(CommonSceneFixture.IsWithin(scene.HitAt(scene.Centre)!, credits));
        Assert.True(credits.GetComponent<AudioSource>()!.IsPlaying);
        // Paused is required rather than merely silent: a stopped source would fail.
        Assert.True(scene.Find("Music").GetComponent<AudioSource>()!.State == AudioSourceState.Paused);

        scene.Press("btnCloseCredits");
        scene.Runner.Advance(GameCommon.viewChangeSeconds + 0.1);
        Assert.True(credits.IsDestroyed);
        // The tolerance of 0.01 absorbs rounding left over from the camera's movement.
        Assert.True(Vector3.Distance(GameCommon.menuPosition2D, camera.Position) < 0.01f, $"camera at {camera.Position}");
        Assert.True(CommonSceneFixture.IsWithin(scene.HitAt(scene.Centre)!, scene.Find("MenuCommon")));
    }

    /// <summary>
    /// Yields the object and then its descendants, parents first, without testing whether they are
    /// active. That is how hidden objects and templates are found, which the fixture's Find would
    /// reject.
    /// </summary>
    private static IEnumerable<GameObject> Tree(GameObject root) =>
        new[] { root }.Concat(root.Transform.Children.SelectMany(c => Tree(c.GameObject)));

    /// <summary>
    /// Looks at the top edge only, since the box leaves upwards; a point off to the side or below
    /// passes.
    /// </summary>
    private static void AssertOnScreen(CommonSceneFixture scene, GameObject obj)
    {
        var p = scene.Runner.ScreenPointOf(obj);
        if (p.Y > scene.Runner.Backend.ScreenHeight) throw new InvalidOperationException("above the screen");
    }

    /// <summary>The screen rectangle of a button's collider front face.</summary>
    private static (Vector2 Min, Vector2 Max) ScreenRect(CommonSceneFixture scene, GameObject button)
    {
        var collider = button.GetComponent<BoxCollider>()!;
        var half = collider.Size / 2f;
        var camera = Camera.Main!;
        // All four corners are projected because perspective or rotation can put the smallest X
        // and the smallest Y on different ones. The depth is -half.Z throughout, the face towards
        // the camera.
        var corners = new[] { new Vector3(-half.X, -half.Y, -half.Z), new Vector3(half.X, half.Y, -half.Z), new Vector3(-half.X, half.Y, -half.Z), new Vector3(half.X, -half.Y, -half.Z) }
            .Select(c => camera.WorldToScreenPoint(button.Transform.TransformPoint(collider.Center + c)))
            .Select(p => new Vector2(p.X, p.Y)).ToArray();
        // Vector2.Min and Max work per component, so the result is the upright rectangle enclosing
        // the four points.
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
