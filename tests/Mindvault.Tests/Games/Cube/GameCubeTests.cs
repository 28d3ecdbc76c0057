/*
 * Plays the cube game from a press on a tile to the landing, and checks that its board model, its
 * drawn tiles and its cube agree. Each test builds a CubeFixture, opens the game, then presses
 * cells and lets frames run. A bare press only starts or queues a move, so a test that uses one
 * must advance the runner before it reads the result, while PressAndLand is used where the landing
 * itself matters. Score and the end flags are read through the static GameCommon, and the winning
 * paths come from CubeSolver.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.Cube;
using Mindvault.Platform;
using static Mindvault.Games.Cube.GameCube;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.Cube;

public sealed class GameCubeTests
{
    /// <summary>
    /// MemberData looks the name up on this class, so the level list of the rules tests is passed
    /// on here and both run over the same levels.
    /// </summary>
    public static TheoryData<int, int> AllLevels() => CubeRulesTests.AllLevels();

    /// <summary>
    /// The solver's path leaves out the start cell, so each entry is one press. The landing that
    /// wins adds nothing to the score: a path of 10 cells must end with a score of 9.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_level_is_won_by_rolling_a_path_the_search_finds_and_the_winning_landing_is_not_counted(int sz, int level)
    {
        var f = CubeFixture.AtLevel(GAMEMODE.ROLL, sz, level);
        f.Open();
        var table = CubeLevels.GetLevelMatrix(sz, level);
        var start = f.Cube.currentPos;
        Assert.Equal(CubeLevels.StartValue, table[start.x, start.y]);
        // Solve gives null for a board without a solution; the loop below would then throw, so an
        // unsolvable level fails here too.
        var path = CubeSolver.Solve(f.PaintArray(), start)!;

        foreach (var cell in path)
        {
            // Checked before each press, so a win that comes earlier than the last cell of the
            // path fails the test.
            Assert.False(Common.flagEndgame);
            f.PressAndLand(cell);
        }

        Assert.True(Common.flagEndgame);
        Assert.True(Common.flagWin);
        Assert.Equal(path.Count - 1, Common.Score);
        // Paint only moves between tiles and faces, so a won board has six painted faces and no
        // painted tile.
        Assert.Equal(6, f.PaintedFaces);
        Assert.All(f.Board.allTiles.Cast<TileController>(), t => Assert.Equal(0, t.imageIndex));
    }

    /// <summary>
    /// The solver moves one cell at a time, and a neighbouring cell is also in line for a jump, so
    /// its path can be played in this mode unchanged.
    /// </summary>
    [Fact]
    public void A_level_is_won_in_jump_mode_too_and_the_win_opens_the_next_level()
    {
        var f = new CubeFixture(GAMEMODE.JUMP, fieldSize: 0);
        f.Open();
        Assert.Equal(8, Levels.GetElapsedLevelsToUnlock());
        foreach (var cell in CubeSolver.Solve(f.PaintArray(), f.Cube.currentPos)!) f.PressAndLand(cell);

        Assert.True(Common.flagWin);
        // One win takes one level off the locked count, 8 to 7; the buttons below then show level
        // 1 open and level 2 still locked.
        Assert.Equal(7, Levels.GetElapsedLevelsToUnlock());
        // Under the result dialog the cube is out of sight, and every tile shows its own colour.
        f.Runner.Advance(3.5);
        Assert.NotNull(f.Harness.Common.dialogObj);
        Assert.True(f.Cube.Hidden);
        Assert.All(f.Cube.GameObject.GetComponentsInChildren<Renderer>(), r => Assert.False(r.Enabled));
        Assert.All(f.Board.allTiles.Cast<TileController>(), t => Assert.Equal(t.defaultTileColor, t.TileRenderer!.Material.Color));
        f.Harness.Close();
        Assert.False(f.LevelButton(1).GetComponent<btnLevelLockDiscolor>()!.isLocked());
        Assert.True(f.LevelButton(2).GetComponent<btnLevelLockDiscolor>()!.isLocked());
    }

    /// <summary>
    /// From the start on (2, 0), the cell (3, 1) shares neither row nor column, and (2, 0) is where
    /// the cube already stands.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(2, 0)]
    public void A_jump_refuses_a_diagonal_cell_and_the_cubes_own_cell_with_the_blocked_shake(int x, int y)
    {
        var f = new CubeFixture(GAMEMODE.JUMP, fieldSize: 0);
        f.Open();
        Assert.Equal(new Vector2Int(2, 0), f.Cube.currentPos);
        var tile = f.Tile(x, y);
        var scale = tile.Transform.LocalScale;

        f.Press(x, y);
        // Short enough to catch the tile in the middle of its shake, while its scale still differs
        // from the one noted before the press.
        f.Runner.Advance(0.2);

        Assert.NotEqual(scale, tile.Transform.LocalScale);
        Assert.Empty(f.Game.moveSequence);
        Assert.True(f.Cube.animComplete);
        Assert.Equal(new Vector2Int(2, 0), f.Cube.currentPos);
        // Leaves time for a wrongly accepted jump to land, which would show up in the score.
        f.Runner.Advance(2);
        Assert.Equal(0, Common.Score);
    }

    [Fact]
    public void A_three_cell_roll_makes_three_landings_and_a_press_meanwhile_is_measured_from_the_last_queued_cell()
    {
        // 6 × 4, level 2: "001000/200002/200002/002200", the cube on (2, 0).
        var f = CubeFixture.AtLevel(GAMEMODE.ROLL, 1, 2);
        f.Open();
        Assert.Equal(new Vector2Int(2, 0), f.Cube.currentPos);
        // The model's cube turns with each roll, so a copy keeps the starting faces for the
        // comparison below.
        var start = f.Model.Cube.Copy();

        f.Press(2, 3);
        // Rolling queues every cell on the way. The first, (2, 1), is missing because its roll is
        // already under way.
        Assert.Equal([new Vector2Int(2, 2), new Vector2Int(2, 3)], f.Game.moveSequence);
        f.Runner.Advance(0.1);
        // Diagonal to the cube's cell, but in the row of the last queued one.
        f.Press(0, 3);
        Assert.Equal([new Vector2Int(2, 2), new Vector2Int(2, 3), new Vector2Int(1, 3), new Vector2Int(0, 3)], f.Game.moveSequence);

        // Each one-cell roll lasts 0.4 s: three have landed, the fourth is on its way.
        f.Runner.Advance(3 * PlayCube.StepSeconds);
        // currentPos is the cell being rolled to, so it already reads (1, 3) while the score still
        // counts three landings.
        Assert.Equal(new Vector2Int(1, 3), f.Cube.currentPos);
        Assert.False(f.Cube.animComplete);
        Assert.Equal(3, Common.Score);
        // Three rolls down the rows turn the cube as one up them would; the fourth, toward column 0, brings down the face that looked that way.
        Assert.Equal(start.FaceLooking(CubeDie.Left), f.Model.Cube.BottomFace);
        // The third landing took the paint of (2, 3).
        Assert.Equal("000000/400004/400004/000400", f.Paint());
        Assert.Equal(1, f.PaintedFaces);

        // Five rolls of 0.4 s need 2 s in all, and by now 2.5 s have passed.
        f.Runner.Advance(3 * PlayCube.StepSeconds);
        Assert.Equal(new Vector2Int(0, 3), f.Cube.currentPos);
        Assert.Equal(5, Common.Score);
        Assert.Same(f.LowestFace(), f.Cube.tileSides[f.Model.Cube.BottomFace]);
    }

    [Fact]
    public void A_quick_jump_press_is_measured_from_the_last_queued_cell_so_no_jump_goes_diagonally()
    {
        var f = CubeFixture.AtLevel(GAMEMODE.JUMP, 1, 2);
        f.Open();
        Assert.Equal(new Vector2Int(2, 0), f.Cube.currentPos);

        f.Press(5, 0);
        f.Runner.Advance(0.1);
        f.Press(5, 3);
        f.Runner.Advance(0.1);
        // In the row of the jump under way, but diagonal to (5, 3) where the queue ends.
        f.Press(0, 0);
        // Unlike a roll, a jump takes one queue entry however far it goes, and the refused press
        // has left none.
        Assert.Equal([new Vector2Int(5, 3)], f.Game.moveSequence);
        f.Runner.Advance(0.1);
        f.Press(0, 3);
        Assert.Equal([new Vector2Int(5, 3), new Vector2Int(0, 3)], f.Game.moveSequence);

        // Seeded with the start cell, so the loop has a last entry to compare with and adds a cell
        // only when the cube heads for a new one.
        var landings = new List<Vector2Int> { new(2, 0) };
        // The limit of 300 frames makes a queue that never empties fail the test instead of
        // hanging it.
        for (int frame = 0; frame < 300 && (f.Game.moveSequence.Count > 0 || !f.Cube.animComplete); frame++)
        {
            f.Runner.Frame();
            if (f.Cube.currentPos != landings[^1]) landings.Add(f.Cube.currentPos);
        }
        // Each pair of neighbours in this list shares a row or a column.
        Assert.Equal([new(2, 0), new(5, 0), new(5, 3), new(0, 3)], landings);
    }

    [Fact]
    public void A_press_in_the_frame_the_cube_comes_down_waits_for_that_landing_and_the_tiles_show_the_board()
    {
        // 5 × 3, level 0: "00100/02220/02220", the cube on (2, 0).
        var f = new CubeFixture(GAMEMODE.JUMP, fieldSize: 0);
        f.Open();
        f.Press(2, 1);
        // Stops on the very frame the movement ends, when needCheckMove says that the landing is
        // still to be processed.
        for (int frame = 0; frame < 100 && !f.Cube.animComplete; frame++) f.Runner.Frame();
        Assert.True(f.Game.needCheckMove, "the landing was shown in the frame the cube came down");

        f.Press(0, 1);
        for (int i = 0; i < 20 && (f.Game.moveSequence.Count > 0 || f.Game.needCheckMove); i++) f.Runner.Advance(0.1);

        Assert.Equal(new Vector2Int(0, 1), f.Model.Cube.Cell);
        Assert.Equal(2, Common.Score);
        // Only the first landing changes the paint: a blank face takes that of (2, 1), then
        // another blank face comes down on the blank (0, 1).
        Assert.Equal("00000/02020/02220", f.Paint());
        Assert.Equal(string.Concat(f.Model.ToRowOrder()), f.Paint().Replace("/", ""));
        Assert.Equal(f.Model.Cube.PaintedFaces, f.PaintedFaces);
    }

    [Fact]
    public void A_painted_face_landing_on_a_painted_tile_changes_nothing_but_counts()
    {
        // 5 × 3, level 0: "00100/02220/02220", the cube on (2, 0).
        var f = new CubeFixture(GAMEMODE.JUMP, fieldSize: 0);
        f.Open();
        // Painting all six faces in the model means that whichever face comes down on (2, 1)
        // carries paint.
        for (int face = 0; face < CubeDie.FaceCount; face++) f.Model.Cube[face] = 2;

        f.PressAndLand(new Vector2Int(2, 1));

        Assert.Equal(1, Common.Score);
        Assert.Equal("00000/02220/02220", f.Paint());
        Assert.Equal(6, f.PaintedFaces);
        // Six painted faces alone do not win, since the tiles still carry paint.
        Assert.False(Common.flagEndgame);
    }

    [Fact]
    public void A_blank_face_takes_the_paint_and_gives_it_back_on_a_blank_tile()
    {
        var f = new CubeFixture(GAMEMODE.ROLL, fieldSize: 0);
        f.Open();
        f.PressAndLand(new Vector2Int(2, 1));
        Assert.Equal("00000/02020/02220", f.Paint());
        // Single also checks that exactly one face took the paint.
        var painted = f.Cube.tileSides.Single(s => s.imageIndex > 0);
        Assert.Equal(2, painted.imageIndex);

        // Back and forth: the painted face comes down on the blank (2, 1) again.
        f.PressAndLand(new Vector2Int(2, 0));
        // Rolling back put the painted face on the side toward (2, 1), so this roll brings the
        // same face down again.
        f.PressAndLand(new Vector2Int(2, 1));
        // The returned paint reads 1 where the level had 2. Any value above zero is paint, and the
        // colour check below shows that the tile still gets the board's colour.
        Assert.Equal("00000/02120/02220", f.Paint());
        Assert.Equal(0, f.PaintedFaces);
        Assert.Equal(3, Common.Score);
        f.Runner.Advance(1);
        Assert.Equal(f.Board.PaintColour, f.Tile(2, 1).TileRenderer!.Material.Color);
        Assert.Equal(CubeColors.TileColors[2], f.Board.PaintColour);
    }

    [Fact]
    public void Level_locks_are_kept_per_size_and_a_locked_level_selects_the_highest_open_one()
    {
        var f = new CubeFixture(GAMEMODE.ROLL, fieldSize: 0, prepare: () =>
        {
            for (int k = 0; k < 2; k++)
            {
                // The variation has to be set before the count, which is written for the level
                // selected at that moment.
                DB.Game_Variation = k;
                DB.NumPlayedTimes = 1;
            }
            DB.Game_Variation = 0;
        });
        Assert.Equal(6, Levels.GetElapsedLevelsToUnlock());
        // With levels 0 and 1 played, level 2 is the highest open one, so a tap on the locked
        // level 5 selects 2.
        f.Runner.TapObject(f.LevelButton(5));
        f.Runner.Frame();
        Assert.Equal(2, DB.Game_Variation);
        Assert.False(f.LevelButton(2).GetComponent<btnLevelLockDiscolor>()!.isLocked());
        Assert.True(f.LevelButton(3).GetComponent<btnLevelLockDiscolor>()!.isLocked());

        f.Runner.TapObject(SizeButton(f, 1));
        f.Runner.Frame();
        Assert.Equal(1, DB.Field_Size);
        Assert.Equal(0, DB.Game_Variation);
        // None of the plays above were on this size, so all 8 are still locked.
        Assert.Equal(8, Levels.GetElapsedLevelsToUnlock());
        Assert.True(f.LevelButton(1).GetComponent<btnLevelLockDiscolor>()!.isLocked());
    }

    [Fact]
    public void Random_boards_hide_the_levels_and_the_score_board_keep_no_score_and_draw_their_colour()
    {
        var f = new CubeFixture(GAMEMODE.JUMP, fieldSize: 0, type: GAMETYPE.RANDOM, seed: 5);
        Assert.False(f.Game.ScoreBoardShown);
        Assert.False(f.Panel.GameObject.ActiveSelf);
        f.Open();
        Assert.Equal(6, f.Model.PaintedCount);
        Assert.Equal(CubeColors.TileColors[DB.Game_Variation + 2], f.Cube.colorEnable);
        var c = f.Cube.currentPos;
        // Stays in the cube's row and wraps from column 4 to 0, so the jump is legal from any
        // start on this board of five columns.
        f.PressAndLand(new Vector2Int((c.x + 1) % 5, c.y));
        Assert.Equal(0, Common.Score);
    }

    [Fact]
    public void Leaving_removes_the_cube_and_a_new_game_has_one_cube()
    {
        var f = new CubeFixture(GAMEMODE.ROLL, fieldSize: 0);
        f.Open();
        // A roll of two cells, left unfinished: the game is closed with one cell under way and one
        // queued.
        f.Press(2, 2);
        f.Harness.Close();
        Assert.Null(f.Game.Dice);
        Assert.DoesNotContain(f.Harness.World.Objects.All, IsLiveCube);

        f.Open();
        Assert.Single(f.Harness.World.Objects.All, IsLiveCube);
        // A queue left over from the closed game would send the new cube off its start.
        Assert.Empty(f.Game.moveSequence);
        Assert.Equal(new Vector2Int(2, 0), f.Cube.currentPos);
    }

    private static GameObject SizeButton(CubeFixture f, int id) => f.Harness.World.Objects.All.First(o =>
        o.Name == Mindvault.Scenes.GameSceneBuilder.SizeButtonName && o.ActiveInHierarchy && o.GetComponent<Buttons>()!.ID == id);

    /// <summary>
    /// The destroyed check comes first, so a removed object is not asked for its components.
    /// </summary>
    private static bool IsLiveCube(GameObject o) => !o.IsDestroyed && o.ActiveInHierarchy && o.GetComponent<PlayCube>() != null;
}
