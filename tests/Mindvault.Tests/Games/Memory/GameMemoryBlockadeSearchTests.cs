/*
 * Plays the blockade variation and the search type of the memory game by tapping tiles found
 * through MemoryFixture. The tests know the values behind the tiles, so they can pick a match or a
 * miss at will. They then compare tile flags, the shared score and the end flags. Order and time
 * matter: a tile is chained or turned back at the tap after the one that caused it, and a find in
 * search starts a pause.
 */
using Mindvault.Framework;
using Mindvault.Games.Memory;
using static Mindvault.Games.Memory.GameMemory;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.Memory;

public sealed class GameMemoryBlockadeSearchTests
{
    [Fact]
    public void Blockade_chains_a_tile_turned_up_twice_at_the_next_tap_and_is_won_when_no_partner_is_left()
    {
        var f = new MemoryFixture(variation: GAMEVARIATION.BLOCKADE);
        f.OpenAndWaitForPlay();
        var pairs = f.Groups(2);
        var (a, b) = (pairs[0], pairs[1]);

        f.TapAndSettle(a[0]);
        f.TapAndSettle(b[0]);
        // The second turn of a[0]; it was closed when b[0] came up unequal. The chain must not
        // come yet, as a partner could still follow.
        f.TapAndSettle(a[0]);
        Assert.False(a[0].blocked);
        // Unmatched after its second turn: chained face up at the next tap.
        f.TapAndSettle(b[1]);
        Assert.True(a[0].blocked && a[0].isOpened);
        Assert.True(a[0].objChain!.ActiveSelf);
        Assert.Equal(0, Common.Score);

        // A tap on a chained tile neither closes it nor disturbs b[1], which still waits face up
        // for its partner.
        f.TapAndSettle(a[0]);
        Assert.True(a[0].blocked && a[0].isOpened && !a[0].finded);

        // This is also the second turn of b[0], but it ends in a find, so the tile is not chained.
        f.TapAndSettle(b[0]);
        Assert.True(b[0].finded && b[1].finded);
        Assert.Equal(2, Common.Score);
        foreach (var pair in pairs.Skip(2))
        {
            Assert.False(Common.flagEndgame);
            f.Tap(pair[0]);
            f.Tap(pair[1]);
        }

        // a[1] has only a chained partner: nothing can be matched any more.
        Assert.True(Common.flagWin);
        // Five pairs of two tiles are found, one here and four in the loop: 10 points. The chained
        // pair adds none.
        Assert.Equal(10, Common.Score);
        Assert.True(a[1].isOpened);
        Assert.Equal(10, DB.Records.best.value);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Search_never_shows_the_same_sample_twice_in_a_row_while_values_remain_and_is_won_1_1_s_after_the_last_find(int fieldSize)
    {
        var f = new MemoryFixture(GAMETYPE.SEARCH, fieldSize: fieldSize);
        f.OpenAndWaitForPlay();
        int sampleRow = f.Board.boardSize.y - 1;
        int upper = f.Upper.Count();
        TileController? previous = null;
        int finds = 0;
        // The count of finds bounds the loop should the end flag never come.
        while (!Common.flagEndgame && finds < upper)
        {
            var sample = f.Sample!;
            Assert.Equal(sampleRow, sample.posInArray.y);
            Assert.True(sample.isOpened);
            Assert.Single(f.Tiles, t => t.posInArray.y == sampleRow && t.isOpened);
            if (previous != null) Assert.NotSame(previous, sample);

            var equal = f.Upper.First(t => !t.finded && t.imageIndex == sample.imageIndex);
            f.Tap(equal);
            finds++;
            Assert.True(f.Game.needWait);
            // The next draw may repeat the sample only when its value is the last one left.
            previous = f.Game.Board!.ValuesLeft().Count > 1 ? sample : null;
            // Leaves before time passes, so that the wait after the last find is measured in full
            // below.
            if (finds == upper) break;
            f.Runner.Advance(1.2);
        }

        Assert.Equal(upper, finds);
        Assert.Equal(upper, Common.Score);
        // The two steps close in on the 1.1 seconds: not over after 1.0, over after 1.2.
        f.Runner.Advance(1.0);
        Assert.False(Common.flagEndgame);
        f.Runner.Advance(0.2);
        Assert.True(Common.flagWin);
    }

    [Fact]
    public void Search_taps_on_a_wrong_tile_turn_it_back_at_the_next_tap_and_taps_in_the_pause_after_a_find_are_ignored()
    {
        var f = new MemoryFixture(GAMETYPE.SEARCH);
        f.OpenAndWaitForPlay();
        var sample = f.Sample!;
        var wrong = f.Upper.First(t => t.imageIndex != sample.imageIndex);
        var right = f.Upper.Where(t => t.imageIndex == sample.imageIndex).ToArray();

        f.TapAndSettle(wrong);
        Assert.True(wrong.isOpened);
        f.Tap(right[0]);
        Assert.False(wrong.isOpened);
        Assert.True(right[0].finded && sample.isOpened);

        f.Tap(right[1]);
        Assert.False(right[1].isOpened);
        // Two turns count, the wrong tile and the find; the tap made during the pause is free.
        Assert.Equal(2, Common.Score);
    }

    [Fact]
    public void Search_with_a_challenge_on_4x3_allows_16_turns()
    {
        // Building the fixture is enough to set the limit; the game is not opened.
        _ = new MemoryFixture(GAMETYPE.SEARCH, GAMEVARIATION.CHALLENGE);
        Assert.Equal(16, Common.bestScore);
    }
}
