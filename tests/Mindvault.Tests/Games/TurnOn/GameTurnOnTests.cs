/*
 * Plays TurnOn through its scene and checks levels, hints, locks, marks and score. LevelGame
 * stores the choice of level before the scene starts, and the tests then compare the tiles with
 * the level matrices. Boards are compared as text, with one digit per tile, rows joined by "/",
 * and column before row in the index, so States and Flatten must use the same layout. Levels are
 * won by following the hints, which ties the solver, the taps and the win check together.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.TurnOn;
using Mindvault.Platform;
using Mindvault.Scenes;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.TurnOn;

public sealed class GameTurnOnTests
{
    public static TheoryData<int, int, int> AllLevels() => LevelsTurnOnTests.AllLevels();

    /// <summary>
    /// The order matters: size, type and level must be chosen before NumPlayedTimes is written, as
    /// the count belongs to the current choice. For level 3 this marks levels 0, 1 and 2 as played
    /// and then selects 3. For level 0 the loop does nothing.
    /// </summary>
    private static TurnOnFixture LevelGame(int size, int type, int level) => new(() =>
    {
        DB.Field_Size = size;
        DB.Game_Type = type;
        // Every level up to this one is open.
        for (int k = 0; k < level; k++)
        {
            DB.Game_Variation = k;
            DB.NumPlayedTimes = 1;
        }
        DB.Game_Variation = level;
    });

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_level_is_won_by_tapping_the_presses_the_solver_hints(int size, int type, int level)
    {
        var f = LevelGame(size, type, level);
        // The stored level must survive the start of the scene, or the rest would play a different
        // one.
        Assert.Equal(level, DB.Game_Variation);
        f.Open();
        Assert.Equal(Flatten(LevelsTurnOn.GetLevelMatrix(size, level, type)), f.States());

        int taps = WinByTheHints(f);

        Assert.True(Common.flagEndgame);
        Assert.True(Common.flagWin);
        // The score is the number of taps, so the helper must not count a tap made after the game
        // has ended.
        Assert.Equal(taps, Common.Score);
        Assert.All(f.States().Replace("/", ""), c => Assert.Equal('0', c));
    }

    /// <summary>Takes a tip and taps what it hints until the game ends; returns the taps.</summary>
    private static int WinByTheHints(TurnOnFixture f)
    {
        // One tip is enough, as the hints are updated after each press from then on.
        f.Game.GetTips();
        int taps = 0;
        // The limit of 100 rounds makes hints that never lead to a win fail the test instead of
        // hanging it.
        for (int step = 0; step < 100 && !Common.flagEndgame; step++)
        {
            // One round may not solve the board, since the hints can show just the next stage.
            // From 100/011 on 3x2 the hint is (1, 0), which leaves 011/001, and a press on (2, 0)
            // then clears it.
            var hinted = HintedPresses(f);
            Assert.NotEmpty(hinted);
            foreach (var (x, y, presses) in hinted)
            {
                // A tile may need two presses. The flag is tested before each one, so tapping
                // stops at the winning press.
                for (int i = 0; i < presses && !Common.flagEndgame; i++)
                {
                    f.TapTile(x, y);
                    taps++;
                }
            }
        }
        return taps;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_8x6_board_offers_eight_levels_with_their_miniatures_opened_one_by_one(int type)
    {
        var f = LevelGame(4, type, 0);
        Assert.Equal(8, f.LevelButtons.Length);
        for (int level = 0; level < 8; level++)
        {
            var matrix = LevelsTurnOn.GetLevelMatrix(4, level, type);
            var shown = f.LevelButtons[level].Transform.Children.Where(c => c.GameObject.Name == "Bulb")
                .Select(b => b.GameObject.GetComponentInChildren<MeshRenderer>()!.Material.Color).ToArray();
            // The bulbs are expected row by row, so on eight columns bulb 9 stands for column 1,
            // row 1.
            var expected = Enumerable.Range(0, 6).SelectMany(y => Enumerable.Range(0, 8).Select(x => f.Panel.BulbColour(matrix[x, y])));
            Assert.Equal(expected, shown);
        }
        // True means locked. A new player has just the first level open, and winning it opens the
        // second and no other.
        Assert.Equal([false, true, true, true, true, true, true, true], Locks(f));
        // The small bulbs of eight columns still stand out of the button's face toward the player.
        // The panel lays its buttons in its x-z plane; its −y looks at the player.
        var panel = f.LevelButtons[0].Transform.Parent!;
        // Brings each vertex to world space and then into the panel's space, and takes the lowest
        // Y, which is the point nearest the player. A smaller result is therefore further to the
        // front, and the bulbs must lead the face by more than 0.1.
        float Front(MeshRenderer r) => r.Mesh!.Vertices.Min(v => panel.InverseTransformPoint(Vector3.Transform(v, r.Transform.LocalToWorld)).Y);
        var face = f.LevelButtons[0].Transform.FindDeep(CommonButtons.FaceName)!.GameObject.GetComponent<MeshRenderer>()!;
        var lamps = f.LevelButtons[0].Transform.Children.Where(c => c.GameObject.Name == "Bulb").Select(b => b.GameObject.GetComponentInChildren<MeshRenderer>()!);
        Assert.All(lamps, lamp => Assert.True(Front(lamp) < Front(face) - 0.1f, $"a bulb's front at {Front(lamp)} is behind the face's at {Front(face)}"));

        f.Open();
        Assert.Equal(Flatten(LevelsTurnOn.GetLevelMatrix(4, 0, type)), f.States());
        WinByTheHints(f);
        Assert.True(Common.flagWin);
        f.Runner.Frame();
        Assert.Equal([false, false, true, true, true, true, true, true], Locks(f));
    }

    [Fact]
    public void The_chosen_level_carries_the_selected_mark_and_stays_swollen_like_every_chosen_option()
    {
        var f = LevelGame(2, 0, 3);
        Assert.Equal([false, false, false, true, false, false, false, false], Marks(f));

        // Level 1 can be chosen because LevelGame has opened the levels below 3.
        f.TapLevel(1);
        f.Runner.Advance(1);
        Assert.Equal(1, DB.Game_Variation);
        Assert.Equal([false, true, false, false, false, false, false, false], Marks(f));
        var body = f.LevelButtons[1].Transform.Find(CommonButtons.BodyName)!;
        Assert.True(body.LocalScale.X > 1.04f, $"the chosen level's body is at {body.LocalScale}");
        // Its number is written in the ink that reads on the mark.
        var number = f.LevelButtons[1].GetComponent<btnLevelLockDiscolor>()!.textLevelNum!;
        // Alpha is set to 1 before comparing, so just the ink's colour counts and not how opaque
        // the text is.
        Assert.Equal(Palette.InkOn(Palette.Accent), number.Color.WithAlpha(1f));
    }

    private static bool[] Marks(TurnOnFixture f) =>
        f.LevelButtons.Select(b => b.Transform.FindDeep(CommonButtons.SelectedName)!.GameObject.GetComponent<SpriteRenderer>()!.Enabled).ToArray();

    private static bool[] Locks(TurnOnFixture f) =>
        f.LevelButtons.Select(b => b.GetComponent<btnLevelLockDiscolor>()!.objLock!.ActiveSelf).ToArray();

    [Fact]
    public void Level_1_of_3x2_two_states_shows_its_colours_and_is_won_by_one_tap_at_1_1()
    {
        var f = LevelGame(0, 0, 0);
        f.Open();
        // A press switches the tile and its direct neighbours. The lit tiles are (1, 0) and the
        // whole of row 1, which is exactly what a press on (1, 1) switches, so one tap clears the
        // board.
        Assert.Equal("010/111", f.States());
        for (int x = 0; x < 3; x++)
            for (int y = 0; y < 2; y++)
                Assert.Equal(GameTurnOn.stateColors[f.Tile(x, y).imageIndex], f.Tile(x, y).TileRenderer!.Material.Color);

        f.TapTile(1, 1);
        f.Runner.Advance(1);

        Assert.Equal("000/000", f.States());
        Assert.True(Common.flagWin);
        Assert.Equal(1, Common.Score);
        Assert.All(f.Board.allTiles.Cast<TileController>(), t => Assert.Equal(GameTurnOn.stateColors[0], t.TileRenderer!.Material.Color));
    }

    [Fact]
    public void A_tip_on_level_1_of_3x2_shows_one_press_on_column_1_row_1_and_the_hints_follow_every_press()
    {
        var f = LevelGame(0, 0, 0);
        f.Open();
        Assert.All(f.Board.allTiles.Cast<TileController>(), t => Assert.False(t.TextLayer!.Enabled));

        f.Game.GetTips();
        // Gives the hints time to appear, as their text layers must have reached full size when
        // they are checked.
        f.Runner.Advance(2.5);
        Assert.Equal("-,-,-/-,O,-", Texts(f));
        Assert.All(f.Board.allTiles.Cast<TileController>(), t => Assert.True(t.TextLayer!.Enabled));
        Assert.Equal(System.Numerics.Vector3.One, f.Tile(1, 1).TextLayer!.Transform.LocalScale);

        // A press elsewhere: the chase now starts with column 1, row 0.
        f.TapTile(0, 0);
        Assert.Equal("100/011", f.States());
        // The hint clears column 0 by pressing the same row in column 1. At first column 0 is lit
        // in row 1, so the hint is (1, 1). After the tap it is lit in row 0, so the hint moves to
        // (1, 0).
        Assert.Equal("-,O,-/-,-,-", Texts(f));
    }

    [Fact]
    public void Random_types_hide_the_levels_and_the_score_board_and_keep_no_score()
    {
        var f = new TurnOnFixture();
        Assert.True(f.Game.ScoreBoardShown);
        Assert.True(f.Panel.GameObject.ActiveSelf);

        // Choosing a random type also resets the level to 0, as there is no level list to choose
        // from.
        f.TapMenu(TurnOnScene.TypeButtonName, 3);
        Assert.Equal(3, DB.Game_Type);
        Assert.False(f.Game.ScoreBoardShown);
        Assert.False(f.Panel.GameObject.ActiveSelf);
        Assert.Equal(0, DB.Game_Variation);

        f.Open();
        // A random board must not start solved, or there would be nothing to play.
        Assert.Contains(f.States().Replace("/", ""), c => c != '0');
        f.TapTile(0, 0);
        f.TapTile(1, 1);
        Assert.Equal(0, Common.Score);

        // The type is changed from the menu, so the game is closed first. Going back to a type
        // with levels must bring the hidden parts back.
        f.Close();
        f.TapMenu(TurnOnScene.TypeButtonName, 1);
        Assert.True(f.Game.ScoreBoardShown);
        Assert.True(f.Panel.GameObject.ActiveSelf);
    }

    /// <summary>What the hints say to press now: (column, row, presses).</summary>
    private static List<(int x, int y, int presses)> HintedPresses(TurnOnFixture f)
    {
        var presses = new List<(int, int, int)>();
        foreach (var tile in f.Board.allTiles.Cast<TileController>())
        {
            // Any text other than one or two "O" marks counts as no press, and such tiles are left
            // out of the list.
            int n = tile.TextLayer!.Text switch { "O" => 1, "O O" => 2, _ => 0 };
            if (n > 0) presses.Add((tile.posInArray.x, tile.posInArray.y, n));
        }
        return presses;
    }

    /// <summary>The hint on every tile, row by row, "-" for none.</summary>
    private static string Texts(TurnOnFixture f)
    {
        var rows = new List<string>();
        for (int y = 0; y < f.Board.allTiles.GetLength(1); y++)
            rows.Add(string.Join(",", Enumerable.Range(0, f.Board.allTiles.GetLength(0)).Select(x => f.Tile(x, y).TextLayer!.Text is "" ? "-" : f.Tile(x, y).TextLayer!.Text)));
        return string.Join("/", rows);
    }

    private static string Flatten(int[,] level)
    {
        // The matrix is indexed column first but written row by row, so a 3x2 level reads like
        // "010/111".
        var rows = new List<string>();
        for (int y = 0; y < level.GetLength(1); y++)
        {
            var row = "";
            for (int x = 0; x < level.GetLength(0); x++) row += level[x, y];
            rows.Add(row);
        }
        return string.Join("/", rows);
    }
}
