/*
 * Checks what a tip does to a running Memory game, played through MemoryFixture with simulated
 * time. A test opens a game, may play some tiles, and calls GetTips. It then advances the runner
 * until Memorising turns false, because the board closes and play resumes only then. The results
 * are read from the tiles, the sample, the countdown and the score and end flags that GameCommon
 * holds statically.
 */
using Mindvault.Framework;
using Mindvault.Games.Memory;
using static Mindvault.Games.Memory.GameMemory;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.Memory;

public sealed class GameMemoryTipTests
{
    /// <summary>
    /// The times follow from the number of rows Y, with fractions dropped: 3 rows give 4 × 3 - 1 =
    /// 11 and 12 / 1.5 = 8, while 8 rows give 31 and 32 / 1.5 = 21.33, so 21.
    /// </summary>
    [Theory]
    [InlineData(0, 11, 8)]
    [InlineData(1, 15, 10)]
    [InlineData(2, 23, 16)]
    [InlineData(3, 31, 21)]
    public void The_board_shows_for_4Y_less_1_seconds_and_a_tip_shows_it_again_for_4Y_by_1_5_seconds(int fieldSize, int showSeconds, int tipSeconds)
    {
        var f = new MemoryFixture(fieldSize: fieldSize);
        f.Open();
        Assert.Equal(showSeconds, f.CountDown.startTime);
        f.WaitForPlay();
        var pair = f.Groups(2)[0];
        f.Tap(pair[0]);
        f.Tap(pair[1]);
        // Groups leaves out found tiles, so this is the first tile of a new pair, not of the one
        // just found.
        var half = f.Groups(2)[0][0];
        f.TapAndSettle(half);
        int score = Common.Score;

        f.Game.GetTips();
        Assert.Null(f.Sample);
        Assert.All(f.Tiles.Where(t => !t.finded), t => Assert.True(t.isOpened));
        Assert.Equal(tipSeconds, f.CountDown.startTime);
        // The countdown's own lead: a second before it counts, and it ends as the last number would show 0.
        f.Runner.Advance(tipSeconds - 0.5);
        Assert.True(f.Game.Memorising);
        Assert.All(f.Tiles.Where(t => !t.finded), t => Assert.True(t.isOpened));
        // Brings the time since the tip to 0.3 seconds past tipSeconds, just beyond the closing.
        f.Runner.Advance(0.8);
        Assert.False(f.Game.Memorising);
        Assert.All(f.Tiles.Where(t => !t.finded), t => Assert.False(t.isOpened));
        Assert.Equal(score, Common.Score);

        // The half-made pair was given up: its partner is a first tile again.
        var partner = f.Tiles.First(t => t != half && t.imageIndex == half.imageIndex);
        f.TapAndSettle(partner);
        Assert.False(partner.finded);
        Assert.Equal([partner], f.FaceUp);
    }

    [Fact]
    public void In_blockade_a_tip_gives_back_the_second_turn_of_the_tile_left_face_up()
    {
        var f = new MemoryFixture(variation: GAMEVARIATION.BLOCKADE);
        f.OpenAndWaitForPlay();
        var pairs = f.Groups(2);
        var (a, b) = (pairs[0][0], pairs[1][0]);
        f.TapAndSettle(a);
        f.TapAndSettle(b);
        // Turning b up closed a, and this tap closes b again, so a is on its second turn and still
        // face up. Only a face-up tile gets a turn back, which is why b stays at 1.
        f.TapAndSettle(a);
        Assert.Equal(2, a.howmanyTimesOpened);
        Assert.Equal(1, b.howmanyTimesOpened);

        f.Game.GetTips();
        f.WaitForPlay();
        Assert.Equal(1, a.howmanyTimesOpened);
        Assert.Equal(1, b.howmanyTimesOpened);
        Assert.False(a.blocked || a.isOpened);
    }

    [Fact]
    public void A_tip_while_the_board_is_still_shown_at_the_start_gives_no_turns_away()
    {
        var f = new MemoryFixture(variation: GAMEVARIATION.BLOCKADE, fieldSize: 3);
        f.Open();
        // Eight rows are shown for 31 seconds, so the start showing still runs. All tiles are face
        // up without a turn spent, and giving turns back here would push the counts to -1.
        f.Runner.Advance(20);
        Assert.True(f.Game.Memorising);
        f.Game.GetTips();
        f.WaitForPlay();
        Assert.All(f.Tiles, t => Assert.Equal(0, t.howmanyTimesOpened));
    }

    [Fact]
    public void A_tip_in_the_pause_after_a_search_find_ends_the_pause_and_the_next_sample_is_drawn_when_the_board_closes()
    {
        var f = new MemoryFixture(GAMETYPE.SEARCH);
        f.OpenAndWaitForPlay();
        var sample = f.Sample!;
        f.Tap(f.Upper.First(t => t.imageIndex == sample.imageIndex));
        Assert.True(f.Game.needWait);

        f.Game.GetTips();
        Assert.False(f.Game.needWait);
        Assert.Null(f.Sample);
        f.WaitForPlay();

        var next = f.Sample!;
        Assert.True(next.isOpened);
        // The board has three rows, so row 2 is the sample row, and only the new sample may be
        // open in it.
        Assert.Single(f.Tiles, t => t.posInArray.y == 2 && t.isOpened);
        Assert.False(Common.flagEndgame);
        var equal = f.Upper.First(t => !t.finded && t.imageIndex == next.imageIndex);
        f.Tap(equal);
        Assert.True(equal.finded);
        Assert.True(f.Game.needWait);
    }

    [Fact]
    public void A_search_blockade_whose_sample_has_only_chained_tiles_left_after_a_tip_ends_as_won()
    {
        var f = new MemoryFixture(GAMETYPE.SEARCH, GAMEVARIATION.BLOCKADE);
        f.OpenAndWaitForPlay();
        var sample = f.Sample!;
        f.Tap(f.Upper.First(t => t.imageIndex == sample.imageIndex));
        f.Runner.Advance(1.2);
        Assert.Equal(1, Common.Score);
        // Every tile still to be found has been used up and chained.
        foreach (var tile in f.Upper.Where(t => !t.finded))
        {
            // The chain is set on the board directly, without playing the turns, and ShowBlockAnim
            // brings the view into line.
            f.Game.Board!.Chained[f.Game.Board.IndexOf(tile.posInArray)] = true;
            tile.ShowBlockAnim();
        }

        f.Game.GetTips();
        f.WaitForPlay();
        Assert.True(Common.flagEndgame);
        Assert.True(Common.flagWin);
        Assert.Equal(1, Common.Score);
    }
}
