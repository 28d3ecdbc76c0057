/*
 * The rules are checked here without a scene: board sizes and proportions, the growth and timing
 * of chains, the verdict on a tap, and the random paths. Chains are fed back into FillChain.Next
 * step by step as the game would do it, while paths are generated from fixed seeds so that a
 * failure can be repeated. AssertPath holds the conditions shared by the path tests: exact length,
 * no repeated cell, all cells on the board and steps between neighbours.
 */
using Mindvault.Games.OneByOne;
using Mindvault.Platform;
using Mindvault.Tests.Content;

namespace Mindvault.Tests.Games.OneByOne;

public sealed class OneByOneRulesTests
{
    /// <summary>
    /// The chain lengths add up to the tile count. On 10 × 9 the chains of 1 to 12 make 78, so the
    /// last one is cut from 13 to the 12 tiles that are left of 90.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 3, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(1, 7, 4, new[] { 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(2, 9, 5, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(3, 10, 9, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 12 })]
    public void Each_field_size_has_its_board_and_its_chains_grow_by_one_up_to_the_tile_count(int fieldSize, int columns, int rows, int[] chains)
    {
        Assert.Equal(new Vector2Int(columns, rows), OneByOneRules.BoardSize(fieldSize));
        int count = columns * rows;

        // Play the chains as a player who never errs: every shown tile tapped, then the next chain.
        var seen = new List<int> { 1 };
        int next = 0, tapped = 0, add = 1;
        while (true)
        {
            // next is the index of the last tile shown, so tapping all shown tiles makes next + 1
            // taps. From next 0 and add 1 comes the chain of tiles 1 and 2, then from next 2 and
            // add 2 the tiles 3 to 5.
            tapped = next + 1;
            if (tapped >= count) break;
            Assert.True(FillChain.IsDue(next, tapped));
            var chain = FillChain.Next(next, tapped, add, count);
            Assert.Equal(tapped, chain.First);
            seen.Add(chain.Count);
            (next, add) = (chain.NextTileChain, chain.HawmayAddToChain);
            if (chain.Last == count - 1) break;
        }
        Assert.Equal(chains, seen);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_board_fits_its_place_with_cells_about_square(int fieldSize)
    {
        var size = OneByOneRules.BoardSize(fieldSize)!.Value;
        var stretch = OneByOneRules.BoardStretch(size);
        Assert.InRange(stretch.X, 0.5f, 1.7f);
        Assert.Equal(0.95f, stretch.Z);
        // Cell width divided by cell height, where 1 is an exact square.
        float cellAspect = stretch.X / size.x / (stretch.Z / size.y);
        Assert.InRange(cellAspect, 0.95f, 1.1f);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void Other_field_sizes_make_no_board(int fieldSize) => Assert.Null(OneByOneRules.BoardSize(fieldSize));

    [Fact]
    public void Tiles_of_a_chain_come_up_a_second_after_the_last_tap_and_then_every_1_1th_of_a_second_apart()
    {
        // After the first three taps on 5 × 3 the chain of three is due: tiles 3, 4 and 5.
        var chain = FillChain.Next(2, 3, 2, 15);
        Assert.Equal((3, 5, 5, 3), (chain.First, chain.Last, chain.NextTileChain, chain.HawmayAddToChain));
        // The delays are 1, 1 + 1/1.1 and 1 + 2/1.1 seconds, rounded to three places. Taps stay
        // blocked until the last of them has passed.
        Assert.Equal([1f, 1.909f, 2.818f], Enumerable.Range(3, 3).Select(i => MathF.Round(chain.ShowDelay(i), 3)));
        Assert.Equal(chain.ShowDelay(5), chain.BlockSeconds);
    }

    /// <summary>
    /// The arguments are face up, found, tile index and expected index. A face-down tile is blocked
    /// even when its index matches, and a found one even when it does not, so blocking goes before
    /// the comparison of order.
    /// </summary>
    [Theory]
    [InlineData(true, false, 4, 4, TapVerdict.Right)]
    [InlineData(true, false, 5, 4, TapVerdict.Wrong)]
    [InlineData(true, false, 3, 4, TapVerdict.Wrong)]
    [InlineData(true, true, 3, 4, TapVerdict.Blocked)]
    [InlineData(false, false, 4, 4, TapVerdict.Blocked)]
    public void A_chain_tap_is_right_only_on_the_tile_that_came_up_next(bool faceUp, bool found, int imageIndex, int expected, TapVerdict verdict) =>
        Assert.Equal(verdict, TapJudge.Fill(faceUp, found, imageIndex, expected));

    /// <summary>
    /// tapped counts the path tiles already done and so is the index of the next one. Tile 3 lies
    /// off the path, and in the last row all three are done, so no tile can be right.
    /// </summary>
    [Theory]
    [InlineData(1, 1, TapVerdict.Right)]
    [InlineData(0, 1, TapVerdict.Wrong)]
    [InlineData(2, 1, TapVerdict.Wrong)]
    [InlineData(3, 1, TapVerdict.Wrong)]
    [InlineData(2, 3, TapVerdict.Wrong)]
    public void A_path_tap_is_right_only_on_the_next_tile_of_the_path(int tile, int tapped, TapVerdict verdict)
    {
        // Three tiles on the path and one off it.
        var tiles = Enumerable.Range(0, 4).Select(_ => new object()).ToArray();
        Assert.Equal(verdict, TapJudge.Snake(true, false, tiles[tile], tiles[..3], tapped));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_paths_step_between_neighbours_never_enter_a_cell_twice_and_may_cross_their_start(int fieldSize)
    {
        var size = OneByOneRules.BoardSize(fieldSize)!.Value;
        bool crossedStart = false;
        for (int seed = 0; seed < 300; seed++)
        {
            for (int length = 1; length <= OneByOneRules.LongestPath(size.x); length++)
            {
                // A second source with the same seed repeats the draws of the walk, which gives
                // the start cell that Walk does not return. This holds as long as Walk draws the
                // column first and then the row.
                var start = new RandomSource(seed);
                var startCell = new Vector2Int(start.Range(0, size.x), start.Range(0, size.y));
                var path = SnakePath.Walk(size.x, size.y, length, new RandomSource(seed));
                // A walk may give up and return null, which is no failure here.
                if (path == null) continue;
                AssertPath(path, size, length);
                // The path begins one step away from the start cell, which is not itself entered
                // at first.
                Assert.Equal(1, Math.Abs(path[0].x - startCell.x) + Math.Abs(path[0].y - startCell.y));
                crossedStart |= path.Contains(startCell);
                AssertPath(SnakePath.Generate(size.x, size.y, length, new RandomSource(seed)), size, length);
            }
        }
        Assert.True(crossedStart, "the start cell is free for the walk to come back to");
    }

    [Theory]
    [InlineData(5, 3)]
    [InlineData(10, 9)]
    public void The_serpentine_stand_in_is_a_path_of_neighbours_as_long_as_the_longest_path(int columns, int rows)
    {
        var size = new Vector2Int(columns, rows);
        AssertPath(SnakePath.Serpentine(columns, rows, 2 * columns), size, 2 * columns);
    }

    [Fact]
    public void A_walk_that_can_never_succeed_gives_up_within_its_bound_and_says_so()
    {
        using var log = new CapturedLog();
        // On a single cell the start has no neighbour to step to, so Walk returns null. Generate
        // must still deliver a path of the asked length, here the cell itself, and log the
        // warning.
        Assert.Null(SnakePath.Walk(1, 1, 1, new RandomSource(3)));
        Assert.Equal([new Vector2Int(0, 0)], SnakePath.Generate(1, 1, 1, new RandomSource(3)));
        Assert.True(log.Lines.Contains(SnakePath.warnGaveUp));
    }

    [Fact]
    public void A_path_game_is_won_once_the_path_of_twice_the_columns_was_tapped()
    {
        // With 5 columns the longest path is 10, so length 10 is still to be played and only 11
        // means the game is won.
        Assert.Equal([false, true], new[] { 10, 11 }.Select(next => OneByOneRules.SnakeWon(next, 5)));
        Assert.Equal([18, 20], new[] { 9, 10 }.Select(OneByOneRules.LongestPath));
    }

    private static void AssertPath(List<Vector2Int> path, Vector2Int size, int length)
    {
        Assert.Equal(length, path.Count);
        Assert.Equal(length, path.Distinct().Count());
        Assert.All(path, c => Assert.True(c.x >= 0 && c.x < size.x && c.y >= 0 && c.y < size.y, $"{c} off the board"));
        // The distances in x and y add up to 1 for a step to a side neighbour, 2 for a diagonal
        // and 0 for standing still.
        for (int i = 1; i < path.Count; i++)
            Assert.Equal(1, Math.Abs(path[i].x - path[i - 1].x) + Math.Abs(path[i].y - path[i - 1].y));
    }
}
