/*
 * Plays games from menu to result with key presses alone, through the fixtures the mouse-driven
 * tests also build on. A test opens a game, puts the cursor on a cell with CursorTo or an arrow
 * key, acts with Enter or with Shift and an arrow, and then advances the runner so that the move
 * can play out. Results are read from the game's own model and from the static GameCommon, which
 * holds the end and win flags, the score and the current screen. Moves made by direction are also
 * checked on screen, since an arrow has to match what the player sees and not the board's indexes.
 */
using Mindvault.Framework;
using Mindvault.Games.OneByOne;
using Mindvault.Games.Taken;
using Mindvault.Platform;
using Mindvault.Tests.Games;
using Mindvault.Tests.Games.OneByOne;
using Mindvault.Tests.Games.Taken;
using Mindvault.Tests.Games.TetraVex;
using Mindvault.Games.TetraVex;
using Mindvault.Games.Dominoes;
using Mindvault.Games.Cube;
using Mindvault.Tests.Games.Cube;
using Mindvault.Framework.Keyboard;
using Mindvault.Tests.Games.Dominoes;

namespace Mindvault.Tests.Framework.Keyboard;

/// <summary>Whole games won without the mouse: the menu, the board and the result dialog by keys only.</summary>
public sealed class KeyboardWholeGameTests
{
    [Fact]
    public void A_whole_OneByOne_game_is_won_by_keys_only()
    {
        var game = new OneByOneFixture(GameOneByOne.GAMETYPE.FILL);
        game.Keys(Key.Enter, Key.Enter);
        game.Runner.Advance(3);
        var tiles = game.ByTurn;
        int tapped = 0;
        // The count of tapped tiles runs on across turns, so each turn taps just the tiles that
        // have newly stood up. Only the length of the standing set is used, which relies on those
        // tiles being the first ones in ByTurn: with 3 standing and 2 tapped, the next tap goes to
        // tiles[2].
        while (!GameCommon.flagEndgame)
        {
            game.WaitForTurn();
            var up = tiles.Where(OneByOneFixture.Standing).ToArray();
            for (; tapped < up.Length; tapped++)
            {
                game.CursorTo(tiles[tapped].posInArray);
                game.Keys(Key.Enter);
                Assert.True(tiles[tapped].isFinded());
            }
        }

        Assert.True(GameCommon.flagWin);
        Assert.Equal(tiles.Length, tapped);
        // The result dialog comes up with the focus on "play again"; Escape leaves it for the menu.
        game.Runner.Advance(4);
        Assert.Equal(GameScreen.WIN, GameCommon.currentScreen);
        Assert.Equal("btnOk", game.Focus());
        game.Keys(Key.Escape);
        game.Runner.Advance(2);
        Assert.Equal(GameScreen.MENU, GameCommon.currentScreen);
    }

    [Fact]
    public void A_whole_Taken_game_is_won_by_keys_only()
    {
        var game = new TakenFixture(0, GameTaken.GAMETYPE.SLIDE, look: 0, seed: 12);
        game.Keys(Key.Enter, Key.Enter);
        game.Runner.Advance(4);
        Assert.Equal(GameScreen.PLAY, GameCommon.currentScreen);
        var size = new Vector2Int(game.Board.boardX, game.Board.boardY);
        // The solver works from the shuffled board as dealt and returns the cells to press in
        // order. The check below it matters because an already solved board would give no taps and
        // the loop would prove nothing.
        var taps = SlidingSolver.ShortestSolution(size, game.Model.ToRowOrder());
        Assert.NotEmpty(taps);

        foreach (var tap in taps)
        {
            // The path is the shortest one, so the game may not end before its last tap.
            Assert.False(GameCommon.flagEndgame);
            game.CursorTo(tap);
            game.Keys(Key.Enter);
            game.Runner.Advance(0.4);
        }
        game.Runner.Advance(1.5);

        Assert.True(GameCommon.flagWin);
        Assert.Equal(taps.Count, GameCommon.Score);
        Assert.Equal("1 2 3 / 4 5 6", game.Numbers());
    }

    [Fact]
    public void TetraVex_picks_a_tile_with_Enter_and_puts_it_down_with_Enter_on_another_cell()
    {
        var tv = new TetraVexFixture(GameTetraVex.GAMEMODE.FULL, 0, variation: 10);
        tv.Open();
        var game = tv.Harness;
        var before = tv.Letters().Split(' ');

        game.CursorTo(new Vector2Int(0, 0));
        game.Keys(Key.Enter);
        Assert.NotNull(tv.Game.selectedTile);
        game.CursorTo(new Vector2Int(1, 0));
        game.Keys(Key.Enter);
        tv.Runner.Advance(1);

        Assert.Null(tv.Game.selectedTile);
        var after = tv.Letters().Split(' ');
        // Entries 0 and 1 belong to the cells (0, 0) and (1, 0). The tiles must have changed
        // places, so the second Enter swaps with an occupied cell, and the line below holds every
        // other cell to its old letters.
        Assert.Equal((before[0], before[1]), (after[1], after[0]));
        Assert.Equal(before.Skip(2), after.Skip(2));
    }

    [Theory]
    [InlineData(Key.Right)]
    [InlineData(Key.Down)]
    public void In_Dominoes_Shift_and_an_arrow_join_the_cursors_tile_to_its_neighbour_that_way(Key arrow)
    {
        var dominoes = new DominoesFixture(0, (GameDominoes.GAMETYPE)0, (GameDominoes.TILETYPE)0);
        dominoes.Open();
        var game = dominoes.Harness;
        game.Keys(Key.Down);
        var cell = KeyboardDriver.Cell(game.Cursor()!);
        Assert.False(dominoes.Model.IsPaired(cell));

        game.ShiftKeys(arrow);
        game.Runner.Advance(0.5);

        Assert.True(dominoes.Model.IsPaired(cell));
        var from = game.Runner.ScreenPointOf(dominoes.Trigger(cell));
        var to = game.Runner.ScreenPointOf(dominoes.Trigger(dominoes.Model.PartnerOf(cell)));
        var way = System.Numerics.Vector2.Normalize(to - from);
        // Both ends are projected to the screen first, where Y grows upwards, so Down means a
        // negative Y. A unit vector with 0.9 along one axis is at most about 26 degrees off it.
        Assert.True(arrow == Key.Right ? way.X > 0.9f : way.Y < -0.9f, $"joined {cell} to {dominoes.Model.PartnerOf(cell)}, on screen {way}");
        Assert.Equal(cell, KeyboardDriver.Cell(game.Cursor()!));
    }

    [Theory]
    [InlineData(GameCube.GAMEMODE.ROLL)]
    [InlineData(GameCube.GAMEMODE.JUMP)]
    public void In_Cube_Shift_and_an_arrow_move_the_cube_one_cell_that_way_on_screen(GameCube.GAMEMODE mode)
    {
        var cube = new CubeFixture(mode);
        cube.Open();
        var game = cube.Harness;
        game.Keys(Key.Down);
        var moves = new List<System.Numerics.Vector2>();
        foreach (var arrow in new[] { Key.Right, Key.Down, Key.Left, Key.Up })
        {
            var from = cube.Cube.currentPos;
            game.ShiftKeys(arrow);
            game.Runner.Advance(CubeFixture.MoveSeconds);
            var to = cube.Cube.currentPos;
            // A blocked move leaves the position unchanged and adds nothing to the list, so the
            // count after the loop is what stops a cube that never moved from passing.
            if (to == from) continue; // the board's edge
            Assert.Equal(1, Math.Abs(to.x - from.x) + Math.Abs(to.y - from.y));
            var way = BoardWays.Screen(cube.Board, Camera.Main!, to) - BoardWays.Screen(cube.Board, Camera.Main!, from);
            // Stores the direction travelled minus the arrow's direction, which is near zero when
            // they agree. For comparison, unit vectors at right angles differ by about 1.41 and
            // opposite ones by 2, both far over the 0.5 allowed below.
            moves.Add(System.Numerics.Vector2.Normalize(way) - BoardWays.OnScreen(arrow switch
            {
                Key.Right => DIRECTION.RIGHT, Key.Left => DIRECTION.LEFT, Key.Up => DIRECTION.UP, _ => DIRECTION.DOWN,
            }));
        }
        Assert.True(moves.Count >= 2, "the cube went nowhere");
        Assert.All(moves, off => Assert.True(off.Length() < 0.5f, $"off the arrow by {off}"));
    }
}
