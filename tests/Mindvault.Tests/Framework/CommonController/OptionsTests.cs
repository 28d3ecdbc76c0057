/*
 * Checks how the option rows, the stored settings and the running game stay in step. A choice
 * arrives by a tap or a call such as `FieldSizeSet`, is fitted to its row, stored in `DB` and
 * shown by the one activated button, and the recording game lists the change calls it received.
 * The order of those calls matters: the field size is selected again before the type, mode or
 * variation changes. Later tests cover stepping to the next or previous level or size.
 */
using Mindvault.Framework;
using Mindvault.Platform;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Framework.CommonController;

public sealed class OptionsTests
{
    /// <summary>
    /// Fails when no button or more than one is activated, so each use also checks that the row has
    /// exactly one selection.
    /// </summary>
    private static int Selected(Buttons[] row) => Assert.Single(row, b => b.activated).ID;

    [Fact]
    public void Start_selects_the_stored_options_row_by_row_and_the_game_hears_the_size_before_each_change()
    {
        var f = new CommonFixture();
        // The options are stored before the controller exists, because the selection at start
        // reads them; stored later, the rows would show the defaults.
        DB.Field_Size = 2;
        DB.Game_Type = 1;
        DB.Game_Mode = 1;
        DB.Game_Variation = 5;
        var controller = new GameObject(f.World, "GameController") { Tag = GlobalVariables.tagGameController };
        var game = controller.AddComponent<RecordingGame>();
        f.Runner.Frames(3);

        Assert.Equal(2, Selected(f.Rows[Common.rowFieldSize]));
        Assert.Equal(1, Selected(f.Rows[Common.rowGameTypes]));
        Assert.Equal(1, Selected(f.Rows[Common.rowGameModes]));
        Assert.Equal(5, Selected(f.Rows[Common.rowGameVariation]));
        // Four rows give six calls: the size row one, type and mode two each with the size first,
        // and the variation only the size call, as it has no call of its own. The tile processing
        // calls are filtered out.
        Assert.Equal(
            ["OnFieldSizeChange", "OnFieldSizeChange", "OnGameTypeChange", "OnFieldSizeChange", "OnGameModeChange", "OnFieldSizeChange"],
            game.Calls.Where(c => !c.StartsWith("Process")));
    }

    [Fact]
    public void Every_field_size_can_be_picked_and_is_stored()
    {
        var f = new CommonFixture();
        f.Connect();
        var sizes = f.Rows[Common.rowFieldSize];
        // Runs from the last button to the first, so the first tap already moves away from the
        // stored default of 0.
        foreach (var size in sizes.Reverse())
        {
            f.Tap(size.GameObject);
            Assert.Equal(size.ID, Selected(sizes));
            Assert.Equal(size.ID, DB.Field_Size);
        }
    }

    /// <summary>
    /// The row has the sizes 0 to 3: -3 is raised to 0, while 4 and 99 are lowered to 3. The fitted
    /// value is stored, not the one asked for.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    [InlineData(99, 3)]
    public void A_field_size_outside_the_row_is_clamped(int asked, int selected)
    {
        var f = new CommonFixture();
        f.Connect();
        f.Common.FieldSizeSet(asked);
        Assert.Equal(selected, Selected(f.Rows[Common.rowFieldSize]));
        Assert.Equal(selected, DB.Field_Size);
    }

    [Fact]
    public void A_stored_option_beyond_its_row_selects_the_last_button()
    {
        var f = new CommonFixture();
        DB.Game_Type = 9;
        f.Connect();
        Assert.Equal(2, Selected(f.Rows[Common.rowGameTypes]));
        // The stored 9 is replaced by 2 as well, so the setting and the row agree after the start.
        Assert.Equal(2, DB.Game_Type);
    }

    [Fact]
    public void Without_a_field_size_row_nothing_changes_and_the_game_hears_nothing()
    {
        var f = new CommonFixture(withRows: false);
        var game = f.Connect();
        // Stored past the rows as a known value: `FieldSizeSet(2)` must leave it at 1 and
        // `SetGameType(1)` must leave the type at 0.
        DB.Field_Size = 1;
        f.Common.FieldSizeSet(2);
        f.Common.SetGameType(1);
        Assert.Equal(1, DB.Field_Size);
        Assert.Equal(0, DB.Game_Type);
        Assert.DoesNotContain(game.Calls, c => c.StartsWith("On"));
    }

    public static TheoryData<string, int, string[]> RowPresses => new()
    {
        { Common.rowGameTypes, 2, ["OnFieldSizeChange", "OnGameTypeChange"] },
        { Common.rowGameModes, 1, ["OnFieldSizeChange", "OnGameModeChange"] },
        { Common.rowGameVariation, 3, ["OnFieldSizeChange"] },
    };

    [Theory]
    [MemberData(nameof(RowPresses))]
    public void Picking_an_option_stores_it_and_reselects_the_size_first(string rowName, int id, string[] expectedCalls)
    {
        var f = new CommonFixture();
        var game = f.Connect();
        // Size 1 is neither the default nor an end of the row, so selecting the size again must
        // keep the current choice instead of falling back. The calls this makes are then cleared,
        // leaving only those of the tap.
        f.Common.FieldSizeSet(1);
        game.Calls.Clear();

        f.Tap(f.Rows[rowName][id].GameObject);

        Assert.Equal(id, Selected(f.Rows[rowName]));
        Assert.Equal(1, Selected(f.Rows[Common.rowFieldSize]));
        int stored = rowName switch
        {
            Common.rowGameTypes => DB.Game_Type,
            Common.rowGameModes => DB.Game_Mode,
            _ => DB.Game_Variation,
        };
        Assert.Equal(id, stored);
        Assert.Equal(expectedCalls, game.Calls.Where(c => !c.StartsWith("Process")));
    }

    [Fact]
    public void Each_selection_loads_the_best_result_of_the_new_configuration()
    {
        var f = new CommonFixture();
        f.Connect();
        // Records are kept per combination of options, so size 2 and type 1 are set first to file
        // the 55 under them, and both are put back to 0 before the selections begin.
        DB.Field_Size = 2;
        DB.Game_Type = 1;
        DB.Records = new RecordsData { best = new RecordsItem { value = 55 } };
        DB.Field_Size = 0;
        DB.Game_Type = 0;

        f.Common.FieldSizeSet(2);
        // At this point the options are size 2 and type 0, which have no record, hence 0. Only the
        // change to type 1 completes the combination that holds 55.
        Assert.Equal(0, Common.bestScore);
        f.Common.SetGameType(1);
        Assert.Equal(55, Common.bestScore);
    }

    /// <summary>
    /// In type 1 a request for size 0 ends at 1, while size 2 is left alone; types 0 and 2 accept
    /// size 0. An empty label in a row stands for the normal size text, filled in below.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, "---")]
    [InlineData(1, 2, 2, "---")]
    [InlineData(0, 0, 0, "")]
    [InlineData(2, 0, 0, "")]
    public void QuadRot_skips_its_smallest_size_in_its_second_type(int type, int asked, int selected, string label)
    {
        var f = new CommonFixture(GAMENAME.QUADROT);
        f.Connect();
        // The second type blanks the first button; the others show its size again.
        f.Common.SetGameType(1);
        if (label.Length == 0) label = "4×2";
        // Writes the type straight to the settings without selecting it, so the label and the
        // selection checked below must come from `FieldSizeSet` alone.
        DB.Game_Type = type;
        f.Common.FieldSizeSet(asked);
        Assert.Equal(selected, Selected(f.Rows[Common.rowFieldSize]));
        Assert.Equal(selected, DB.Field_Size);
        Assert.Equal(label, f.Find("btnFsz").Transform.FindDeep("TextSz")!.GameObject.GetComponent<TextMesh>()!.Text);
    }

    /// <summary>
    /// A step changes either the level or the size. Lights out in type 0 goes from level 7 to 6
    /// backwards, but forwards level 7 has no successor, so the size rises from 1 to 2 and the
    /// level stays 7. From level 0 a step back lowers the size to 0 in the same way. Games without
    /// levels move the size at once.
    /// </summary>
    public static TheoryData<GAMENAME, int, int, bool, int, int> LevelSteps => new()
    {
        // game, type, level, next?, expected level, expected size (from size 1)
        { GAMENAME.LIGHTSOUT, 0, 7, true, 7, 2 },
        { GAMENAME.LIGHTSOUT, 1, 3, true, 4, 1 },
        { GAMENAME.LIGHTSOUT, 2, 3, true, 3, 2 },
        { GAMENAME.CUBE, 0, 6, true, 7, 1 },
        { GAMENAME.CUBE, 1, 6, true, 6, 2 },
        { GAMENAME.MEMORY, 0, 3, true, 3, 2 },
        { GAMENAME.LIGHTSOUT, 0, 7, false, 6, 1 },
        { GAMENAME.LIGHTSOUT, 0, 0, false, 0, 0 },
        { GAMENAME.MEMORY, 0, 3, false, 3, 0 },
    };

    [Theory]
    [MemberData(nameof(LevelSteps))]
    public void Next_and_previous_go_by_level_in_level_games_and_by_size_elsewhere(
        GAMENAME game, int type, int level, bool next, int expectedLevel, int expectedSize)
    {
        var f = new CommonFixture(game);
        var recorder = f.Connect();
        DB.Game_Type = type;
        DB.Game_Variation = level;
        // Starting from the middle leaves room for a step in either direction.
        f.Common.FieldSizeSet(1);
        recorder.Calls.Clear();

        if (next) f.Common.SelectNextLevelOrSize();
        else f.Common.SelectPreviousLevelOrSize();

        Assert.Equal(expectedLevel, DB.Game_Variation);
        Assert.Equal(expectedSize, DB.Field_Size);
        // A change of level alone leaves the size and the game's menu as they were.
        Assert.Equal(expectedSize != 1, recorder.Calls.Contains("OnFieldSizeChange"));
    }

    [Theory]
    [InlineData("LIGHTSOUT", 0, true)]
    [InlineData("LIGHTSOUT", 1, true)]
    [InlineData("LIGHTSOUT", 2, false)]
    [InlineData("CUBE", 0, true)]
    [InlineData("CUBE", 1, false)]
    [InlineData("TAKEN", 0, false)]
    public void Level_games_are_lights_out_in_its_first_two_types_and_cube_in_its_first(string gameName, int type, bool levelBased)
    {
        var game = GameNames.Of(gameName);
        var f = new CommonFixture(game);
        // Set after the fixture has made the game current, because the type is stored separately
        // for each game.
        DB.Game_Type = type;
        Assert.Equal(levelBased, f.Common.isLightsOutORCube());
    }

    [Fact]
    public void The_next_level_button_of_the_result_dialog_starts_the_next_level()
    {
        var f = new CommonFixture(GAMENAME.LIGHTSOUT);
        DB.RulesOpened = 1;
        var game = f.Connect();
        DB.Game_Variation = 3;
        f.PressAndSettle("btnOpen");
        f.ShowResult();

        f.PressAndSettle("btnNextLevel");

        Assert.Equal(4, DB.Game_Variation);
        Assert.Equal(GameScreen.PLAY, Common.currentScreen);
        Assert.False(Common.flagEndgame);
        // One call comes from opening the game and one from the next level button, so the step to
        // level 4 starts exactly one new game.
        Assert.Equal(2, game.CallsOf("NewGame"));
    }
}
