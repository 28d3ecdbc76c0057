/*
 * Plays OneByOneChain, the rules of the game, without a scene. Deal lays out a game from options
 * and a seed, Apply takes a tap and returns a verdict, and Advance then says whether a new chain
 * or path comes, the game is won or nothing happens. Judge gives a verdict on a cell without
 * playing it. Chains compare by value, so the tests use Copy and equality to see whether a tap
 * changed the game.
 */
using Mindvault.Games;
using Mindvault.Games.OneByOne;
using Mindvault.Platform;
using TYPE = Mindvault.Games.OneByOne.GameOneByOne.GAMETYPE;

namespace Mindvault.Tests.Games.OneByOne;

public sealed class OneByOneChainTests
{
    /// <summary>
    /// The fixed default seed makes each deal repeatable. Deal returns null for a size that is not
    /// offered, so callers here must pass 0 to 3.
    /// </summary>
    private static OneByOneChain Deal(TYPE type, int fieldSize = 0, int seed = 3) =>
        OneByOneChain.Deal(new GameOptions(fieldSize, (int)type), new RandomSource(seed))!;

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_chain_game_played_without_a_slip_brings_up_every_tile_once_and_is_won_by_the_last(int fieldSize)
    {
        var chain = Deal(TYPE.FILL, fieldSize);
        int count = chain.Size.x * chain.Size.y;
        // TurnOf must be the inverse of ByTurn: the cell at turn 7 answers 7.
        Assert.Equal(Enumerable.Range(0, count), chain.ByTurn.Select(chain.TurnOf));
        Assert.Equal([chain.ByTurn[0]], chain.ByTurn.Where(chain.IsUp));
        // The first tile is up but untapped, so there is nothing to bring up yet.
        Assert.Equal(OneByOneNext.Nothing, chain.Advance(new RandomSource(0)));

        var random = new RandomSource(0);
        var next = OneByOneNext.Nothing;
        for (int turn = 0; turn < count; turn++)
        {
            var cell = chain.ByTurn[turn];
            Assert.True(chain.IsUp(cell), $"turn {turn} is up when its turn comes");
            Assert.Equal(TapVerdict.Right, chain.Apply(new OneByOneTap(cell)));
            Assert.Equal(TapVerdict.Blocked, chain.Judge(cell));
            next = chain.Advance(random);
            // A new chain starts right after the tile just tapped: after turn 0 its first turn is
            // 1.
            if (next == OneByOneNext.Chain) Assert.Equal(turn + 1, chain.LastChain.First);
        }
        Assert.Equal(OneByOneNext.Won, next);
        Assert.True(chain.IsWon);
    }

    [Fact]
    public void A_chain_tap_out_of_turn_is_wrong_and_one_not_yet_up_or_off_the_board_only_blocked()
    {
        var chain = Deal(TYPE.FILL);
        chain.Apply(new OneByOneTap(chain.ByTurn[0]));
        chain.Advance(new RandomSource(0));
        var before = chain.Copy();

        // Two tiles came up after the first tap, turns 1 and 2. Turn 2 is up but not due, hence
        // wrong; turn 3 is not up, and column 5 lies off a board with columns 0 to 4.
        Assert.Equal(TapVerdict.Wrong, chain.Apply(new OneByOneTap(chain.ByTurn[2])));
        Assert.Equal(TapVerdict.Blocked, chain.Apply(new OneByOneTap(chain.ByTurn[3])));
        Assert.Equal(TapVerdict.Blocked, chain.Apply(new OneByOneTap(new Vector2Int(5, 0))));
        // Neither a wrong nor a blocked tap may change the model.
        Assert.Equal(before, chain);
        Assert.Equal(TapVerdict.Right, chain.Apply(new OneByOneTap(chain.ByTurn[1])));
        Assert.NotEqual(before, chain);
    }

    [Fact]
    public void A_path_game_asks_paths_of_one_to_twice_the_columns_and_judges_each_tap_against_the_next_cell()
    {
        var chain = Deal(TYPE.SNAKE);
        Assert.All(chain.ByTurn, cell => Assert.True(chain.IsUp(cell)));
        var random = new RandomSource(5);
        var lengths = new List<int>();
        while (chain.Advance(random) == OneByOneNext.Path)
        {
            var path = chain.Path.ToArray();
            lengths.Add(path.Length);
            // The longest path takes 10 of the 15 cells, so a cell off the path can be found each
            // time.
            var off = chain.ByTurn.First(c => !path.Contains(c));
            if (path.Length > 1) Assert.Equal(TapVerdict.Wrong, chain.Judge(path[1]));
            Assert.Equal(TapVerdict.Wrong, chain.Judge(off));
            for (int i = 0; i < path.Length; i++)
            {
                Assert.Equal(TapVerdict.Right, chain.Apply(new OneByOneTap(path[i])));
                // No Advance after the last tap of a path: the loop condition makes that call, and
                // a second one would skip a path's result.
                if (i < path.Length - 1) Assert.Equal(OneByOneNext.Nothing, chain.Advance(random));
            }
        }
        Assert.Equal(Enumerable.Range(1, 10), lengths);
        Assert.True(chain.IsWon);
    }

    [Fact]
    public void The_same_seed_deals_the_same_game_and_a_copy_goes_its_own_way()
    {
        Assert.Equal(Deal(TYPE.FILL, 2, seed: 8), Deal(TYPE.FILL, 2, seed: 8));
        Assert.NotEqual(Deal(TYPE.FILL, 2, seed: 8), Deal(TYPE.FILL, 2, seed: 9));

        var chain = Deal(TYPE.SNAKE);
        var copy = chain.Copy();
        copy.Advance(new RandomSource(1));
        Assert.NotEqual(chain, copy);
        // The path laid in the copy must not show up in the game it came from.
        Assert.Empty(chain.Path);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void No_game_is_dealt_for_a_field_size_that_is_not_offered(int fieldSize) =>
        Assert.Null(OneByOneChain.Deal(new GameOptions(fieldSize), new RandomSource(1)));

    /// <summary>
    /// Two cells need the entries 0 and 1 once each; here 0 comes twice and 1 is missing.
    /// </summary>
    [Fact]
    public void Turns_that_are_no_order_of_the_cells_make_no_game() =>
        Assert.Throws<ArgumentException>(() => new OneByOneChain(TYPE.FILL, new Vector2Int(2, 1), [0, 0]));
}
