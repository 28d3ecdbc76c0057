/*
 * Plays the classic and triplet types, with the challenge and bomb variations, from the first look
 * at the board to a win or loss. MemoryFixture deals a board and gives its tiles grouped by value,
 * so each test can choose equal or unequal ones. Each tap that turns a tile up costs one turn, and
 * the expected scores are sums of such taps. Score, end flags and records are static, so they are
 * read through Common and DB and not from the fixture.
 */
using Mindvault.Framework;
using Mindvault.Games.Memory;
using static Mindvault.Games.Memory.GameMemory;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.Memory;

/// <summary>
/// The static score and records would clash between tests running side by side; xUnit runs classes
/// of one collection one after another.
/// </summary>
[Collection("GlobalState")]
public sealed class GameMemoryPlayTests
{
    [Fact]
    public void A_classic_game_on_4x3_shows_the_board_then_is_won_by_tapping_the_six_pairs()
    {
        var f = new MemoryFixture();
        f.Open();
        Assert.All(f.Tiles, t => Assert.True(t.isOpened));
        // While the board is shown the countdown holds the taps back.
        Assert.True(f.Common.clickProtector!.IsEnabled);
        // The click protector swallows this tap, so no turn is counted.
        f.Tap(f.Tile(0, 0));
        Assert.Equal(0, Common.Score);

        f.WaitForPlay();
        Assert.All(f.Tiles, t => Assert.False(t.isOpened));
        var pairs = f.Groups(2);
        Assert.Equal(6, pairs.Count);
        foreach (var pair in pairs)
        {
            f.Tap(pair[0]);
            Assert.False(Common.flagEndgame);
            f.Tap(pair[1]);
            Assert.True(pair[0].finded && pair[1].finded);
        }

        Assert.True(Common.flagEndgame);
        Assert.True(Common.flagWin);
        // Six pairs at two turns each make 12, and a win without a miss stores the same number as
        // the record.
        Assert.Equal(12, Common.Score);
        Assert.Equal(12, DB.Records.best.value);
    }

    [Fact]
    public void Unequal_tiles_leave_only_the_second_face_up_a_face_up_tile_costs_nothing_and_the_score_stops_at_999()
    {
        var f = new MemoryFixture();
        f.OpenAndWaitForPlay();
        var pairs = f.Groups(2);
        var (a, b) = (pairs[0][0], pairs[1][0]);

        f.TapAndSettle(a);
        f.TapAndSettle(b);
        Assert.Equal([b], f.FaceUp);
        Assert.Equal(2, Common.Score);
        // The tile is already face up, so this tap turns nothing and costs no turn.
        f.TapAndSettle(b);
        Assert.Equal(2, Common.Score);

        // Set by hand to get near the cap: the first turn after it makes 999, and the second must
        // leave it there.
        Common.Score = 998;
        f.TapAndSettle(a);
        f.TapAndSettle(pairs[2][0]);
        Assert.Equal(999, Common.Score);
        Assert.False(Common.flagEndgame);
    }

    [Theory]
    [InlineData(23, true)]
    [InlineData(24, false)]
    public void A_challenge_on_4x3_allows_24_turns_the_last_pair_on_turn_23_wins_and_on_turn_24_loses(int lastTurn, bool won)
    {
        var f = new MemoryFixture(variation: GAMEVARIATION.CHALLENGE);
        // In a challenge bestScore holds the number of turns allowed.
        Assert.Equal(24, Common.bestScore);
        f.OpenAndWaitForPlay();
        var pairs = f.Groups(2);
        // Turns spent on two tiles that never match, then the pairs, starting with one of neither value.
        for (int turn = 0; turn < lastTurn - 12; turn++) f.Tap(pairs[turn % 2][0]);
        foreach (var pair in pairs.Skip(2).Concat(pairs.Take(2)))
        {
            f.Tap(pair[0]);
            f.Tap(pair[1]);
        }

        Assert.Equal(lastTurn, Common.Score);
        Assert.True(Common.flagEndgame);
        // Reaching the limit loses even when that turn completes the board: 23 of 24 wins, 24 of
        // 24 does not.
        Assert.Equal(won, Common.flagWin);
        Assert.Equal((float)lastTurn / 24, LightsIndicator.Instance!.progress, 3);
        if (!won) Assert.Equal("LooseNoTurns", Common.LossHeadlineKey(GAMENAME.MEMORY, DB.Game_Type, DB.Game_Variation, Common.Score));
        // The record holds the limit, whatever the result.
        Assert.Equal(24, DB.Records.best.value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bombs_lose_at_once_after_the_turn_is_counted_and_found_tiles_with_bombs_complete_the_board(bool tapBomb)
    {
        var f = new MemoryFixture(variation: GAMEVARIATION.BOMBS);
        f.OpenAndWaitForPlay();
        var bombs = f.Tiles.Where(t => t.imageIndex == FillBoardMemory.BOMB_IMAGEINDEX).ToArray();
        // Twelve tiles are split into 4 bombs and 4 pairs.
        Assert.Equal(4, bombs.Length);
        var pairs = f.Groups(2);
        Assert.Equal(4, pairs.Count);

        f.Tap(pairs[0][0]);
        if (tapBomb)
        {
            f.Tap(bombs[0]);
            Assert.Contains(f.Game.audioSrc!.OneShots, shot => shot.Clip.Name == "Bomb");
            Assert.True(Common.flagEndgame);
            Assert.False(Common.flagWin);
            // One tile and the bomb make 2, so the fatal turn is counted before the game ends.
            Assert.Equal(2, Common.Score);
            Assert.Equal("memoryBombsLoose", Common.LossHeadlineKey(GAMENAME.MEMORY, DB.Game_Type, DB.Game_Variation, Common.Score));
            return;
        }
        f.Tap(pairs[0][1]);
        foreach (var pair in pairs.Skip(1))
        {
            f.Tap(pair[0]);
            f.Tap(pair[1]);
        }
        Assert.True(Common.flagWin);
        // Four pairs win with 8 turns while the bombs stay untouched.
        Assert.Equal(8, Common.Score);
    }

    [Fact]
    public void Triples_two_equal_tiles_stay_up_a_third_unequal_one_closes_both_and_three_equal_ones_are_found()
    {
        var f = new MemoryFixture(GAMETYPE.TRIPLET);
        f.OpenAndWaitForPlay();
        var triples = f.Groups(3);
        Assert.Equal(4, triples.Count);
        var (a, b) = (triples[0], triples[1]);

        f.TapAndSettle(a[0]);
        f.TapAndSettle(a[1]);
        Assert.Equal(2, f.FaceUp.Length);
        // The unequal tile stays up and begins the next try, so b[1] and b[2] are enough to
        // complete its triple.
        f.TapAndSettle(b[0]);
        Assert.Equal([b[0]], f.FaceUp);

        f.TapAndSettle(b[1]);
        f.TapAndSettle(b[2]);
        Assert.All(b, t => Assert.True(t.finded));
        Assert.False(a[0].finded);
        Assert.Equal(5, Common.Score);

        foreach (var triple in triples.Where(t => t != b))
            foreach (var tile in triple) f.Tap(tile);
        Assert.True(Common.flagWin);
        // Five turns so far, and three triples of three tiles add 9.
        Assert.Equal(14, Common.Score);
    }
}
