/*
 * Checks how wins stored in DB decide which level buttons are open, which level is selected and
 * what each button draws, using TurnOn as the game. WithWins gives the fixture a callback that
 * writes the wins and then the starting selection; OpenLevels and Padlocks read the menu back as
 * comma-joined button IDs. DB is static and its current size, type and variation say which
 * configuration is meant, so the order of assignments to it matters. The last test leaves the menu
 * out and fills a single button from a small panel of its own.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.TurnOn;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Tests.Games.TurnOn;

namespace Mindvault.Tests.Framework;

public sealed class LevelsTests
{
    /// <summary>Stores a win of each level "size:type:level".</summary>
    private static TurnOnFixture WithWins(string wins, int size = 0, int type = 0, int stored = 0) => new(() =>
    {
        // The win count is stored under the size, type and level selected at that moment, so all
        // three have to be set before NumPlayedTimes.
        foreach (var win in wins.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var p = win.Split(':').Select(int.Parse).ToArray();
            DB.Field_Size = p[0];
            DB.Game_Type = p[1];
            DB.Game_Variation = p[2];
            DB.NumPlayedTimes = 1;
        }
        // The loop leaves the last win's configuration selected. After "2:1:0 2:1:1" that is level
        // 1, and these lines put back the selection the test asked for.
        DB.Field_Size = size;
        DB.Game_Type = type;
        DB.Game_Variation = stored;
    });

    /// <summary>
    /// A level counts as open here when its number is shown, and as locked below when its padlock
    /// is. The two are read separately so that a button showing both, or neither, fails the test.
    /// </summary>
    private static string OpenLevels(TurnOnFixture f) => string.Join(",", f.LevelButtons
        .Where(b => b.GetComponent<btnLevelLockDiscolor>()!.textLevelNum!.Enabled)
        .Select(b => b.GetComponent<Buttons>()!.ID));

    private static string Padlocks(TurnOnFixture f) => string.Join(",", f.LevelButtons
        .Where(b => b.GetComponent<btnLevelLockDiscolor>()!.objLock!.ActiveSelf)
        .Select(b => b.GetComponent<Buttons>()!.ID));

    /// <summary>
    /// The elapsed number is 8 minus the index of the first level without a win: wins of 0, 1 and 2
    /// give 8 - 3 = 5. A button is open if it is level 0 or the level before it has been won, hence
    /// 0 to 3 in that row.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, 8, "0", "1,2,3,4,5,6,7")]
    [InlineData("0:0:0 0:0:1 0:0:2", 0, 0, 5, "0,1,2,3", "4,5,6,7")]
    [InlineData("0:0:0 0:0:1 0:0:2 0:0:3 0:0:4 0:0:5 0:0:6 0:0:7", 0, 0, 0, "0,1,2,3,4,5,6,7", "")]
    // Only the first level without a win counts; a lone later win opens just the level after it.
    [InlineData("0:0:3", 0, 0, 8, "0,4", "1,2,3,5,6,7")]
    // Levels open per field size and per type.
    [InlineData("0:0:0 0:0:1 0:0:2", 1, 0, 8, "0", "1,2,3,4,5,6,7")]
    [InlineData("0:0:0 0:0:1 0:0:2", 0, 1, 8, "0", "1,2,3,4,5,6,7")]
    [InlineData("2:1:0 2:1:1", 2, 1, 6, "0,1,2", "3,4,5,6,7")]
    public void Levels_open_one_after_another_per_size_and_type(string wins, int size, int type, int elapsed, string open, string locked)
    {
        var f = WithWins(wins, size, type);
        Assert.Equal(size, DB.Field_Size);
        Assert.Equal(type, DB.Game_Type);
        Assert.Equal(elapsed, Levels.GetElapsedLevelsToUnlock());
        Assert.Equal(open, OpenLevels(f));
        Assert.Equal(locked, Padlocks(f));
        // Button IDs count from 0, but the numbers shown to the player count from 1.
        Assert.Equal(Enumerable.Range(1, 8).Select(k => k.ToString()),
            f.LevelButtons.Select(b => b.GetComponent<btnLevelLockDiscolor>()!.textLevelNum!.Text));
    }

    [Fact]
    public void Winning_a_level_opens_the_next_and_the_result_dialog_leads_there()
    {
        var f = WithWins("");
        Assert.Equal("0", OpenLevels(f));
        f.Open();
        // This one tap solves level 0, which stores the win that opens level 1.
        f.TapTile(1, 1);
        Assert.True(Mindvault.Framework.GameCommon.flagWin);
        f.Runner.Advance(4);
        Assert.Equal("0,1", OpenLevels(f));

        f.Press("btnNextLevel");
        f.Runner.Advance(1);
        Assert.Equal(1, DB.Game_Variation);
        Assert.False(Mindvault.Framework.GameCommon.flagEndgame);
        Assert.Equal("110/100", f.States());
    }

    [Fact]
    public void Counting_the_open_levels_puts_the_stored_level_back()
    {
        var f = WithWins("0:0:0 0:0:1", stored: 1);
        DB.Game_Variation = 1;
        Levels.GetElapsedLevelsToUnlock();
        // The answer is ignored. Asking about another level's lock, like counting the open ones,
        // must leave the selected variation as it was.
        f.LevelButtons[5].GetComponent<btnLevelLockDiscolor>()!.isLocked();
        Assert.Equal(1, DB.Game_Variation);
    }

    /// <summary>
    /// Wins of levels 0 and 1 open levels 0 to 2, so a press on 6 or 3 falls back to 2, while 1 is
    /// open and is taken as pressed.
    /// </summary>
    [Theory]
    [InlineData(6, 2)]
    [InlineData(3, 2)]
    [InlineData(1, 1)]
    public void A_press_on_a_level_selects_it_or_the_highest_open_one(int pressed, int selected)
    {
        var f = WithWins("0:0:0 0:0:1");
        f.TapLevel(pressed);
        Assert.Equal(selected, DB.Game_Variation);
        Assert.Equal(selected, Assert.Single(f.LevelButtons, b => b.GetComponent<Buttons>()!.activated).GetComponent<Buttons>()!.ID);
    }

    [Fact]
    public void A_stored_level_beyond_the_open_ones_gives_way_when_the_size_changes()
    {
        // Size 0 has levels 0 and 1 open, so the stored 5 drops to 1. Size 1 has 0 to 3 open, so
        // level 1 survives the change and 3 can be chosen, until going back to size 0 lowers it to
        // 1 again.
        var f = WithWins("0:0:0 1:0:0 1:0:1 1:0:2", stored: 5);
        Assert.Equal(1, DB.Game_Variation);
        f.TapMenu(GameSceneBuilder.SizeButtonName, 1);
        Assert.Equal(1, DB.Game_Variation);
        f.TapLevel(3);
        Assert.Equal(3, DB.Game_Variation);
        f.TapMenu(GameSceneBuilder.SizeButtonName, 0);
        Assert.Equal(1, DB.Game_Variation);
    }

    [Fact]
    public void Each_button_shows_its_level_in_bulbs_of_the_state_colours()
    {
        var f = WithWins("", type: 1);
        for (int k = 0; k < Levels.levelCount; k++)
        {
            var level = LevelsTurnOn.GetLevelMatrix(0, k, 1);
            var bulbs = Bulbs(f.LevelButtons[k]);
            // The matrix is indexed column first, while the bulbs are created row by row, so rows
            // form the outer loop. The bulb for a cell is at row * 3 + col, which makes index 3
            // the start of the lower row.
            var expected = Enumerable.Range(0, 2).SelectMany(row => Enumerable.Range(0, 3).Select(col => GameTurnOn.stateColors[level[col, row]].WithAlpha(1f)));
            Assert.Equal(expected, bulbs.Select(b => b.GetComponentInChildren<MeshRenderer>()!.Material.Color));
        }
        // Columns left to right, rows top to bottom, as on the board.
        var first = Bulbs(f.LevelButtons[0]).Select(b => b.Transform.Position).ToArray();
        Assert.True(first[0].X < first[1].X && first[1].X < first[2].X);
        Assert.True(first[0].Y > first[3].Y);
        Assert.All(first, p => Assert.Equal(first[0].Z, p.Z, 3));
    }

    [Fact]
    public void The_largest_size_has_levels_of_its_own_and_their_miniatures_too()
    {
        var f = WithWins("", size: 4);
        Assert.Equal(8, f.LevelButtons.Length);
        Assert.All(f.LevelButtons, b => Assert.Equal(8 * 6, Bulbs(b).Length));
    }

    [Fact]
    public void A_value_without_a_colour_makes_a_black_practically_transparent_bulb()
    {
        var runner = new HeadlessRunner();
        var world = runner.World;
        var panel = new GameObject(world, "Panel").AddComponent<OneLevel>();
        panel.tileColors = [Color.White, Color.Green];
        panel.bulbTemplate = new GameObject(world, "Bulb");
        panel.bulbTemplate.AddComponent<MeshRenderer>();
        var button = new GameObject(world, "btnLevel");

        panel.FillLevelButton(button, 0, 0);

        // The matrix reads 1, 0 in its upper row and 2, -1 in its lower one. Values 1 and 0 pick
        // green and white; 2 lies past the end of the two colours and -1 before their start, so
        // both ends of the range are covered.
        var colours = button.GetComponentsInChildren<MeshRenderer>().Select(r => r.Material.Color).ToArray();
        Assert.Equal([Color.Green, Color.White, new Color(0f, 0f, 0f, 1f / 255f), new Color(0f, 0f, 0f, 1f / 255f)], colours);
        // Two columns: each bulb half the one-column scale.
        Assert.Equal(new Vector3(8.5f / 2f), button.Transform.GetChild(0).LocalScale);
    }

    /// <summary>
    /// A button has other children besides its miniature, so the bulbs are picked by name, in the
    /// order they were added.
    /// </summary>
    private static GameObject[] Bulbs(GameObject button) =>
        button.Transform.Children.Select(c => c.GameObject).Where(o => o.Name == "Bulb").ToArray();

    /// <summary>A panel with one 2 × 2 level whose lower row holds values it has no colour for.</summary>
    private sealed class OneLevel : Levels
    {
        public override int[,] GetLevelMatrix(int sz, int index) => new[,] { { 1, 2 }, { 0, -1 } };
    }
}
