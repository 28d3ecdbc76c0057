/*
 * Plays Sequences through the real scenes without a display and checks taps, clock, records and
 * dialogs. Each test builds a SequencesFixture, with stored records where they matter, opens the
 * game, then taps tiles or advances simulated time. Results are read from the static GameCommon
 * and DB.Records, in tenths of a second, so 300 means 30 s. The fixture's InOrder lists only tiles
 * not yet found and is worked out anew at each use, so its indices shift after a right tap.
 */
using Mindvault.Framework;
using Mindvault.Games.Sequences;
using static Mindvault.Games.Sequences.GameSequences;

namespace Mindvault.Tests.Games.Sequences;

public class GameSequencesTests
{
    [Theory]
    [InlineData(SEQUENCETYPE.FORWARD, "1 2 3 4 5 6")]
    [InlineData(SEQUENCETYPE.BACKWARD, "6 5 4 3 2 1")]
    [InlineData(SEQUENCETYPE.TWOSIDES, "1 6 2 5 3 4")]
    public void TheTilesOf3x2AskTheirNumbersInOrderAndTheTimeIsStoredInTenths(SEQUENCETYPE order, string asked)
    {
        var f = new SequencesFixture(order: order);
        f.Harness.Open();
        // Kept as one array, because InOrder would drop each tile as it is found.
        var tiles = f.InOrder;
        Assert.Equal(asked, string.Join(" ", tiles.Select(t => t.TextLayer!.Text)));
        Assert.Equal(asked, string.Join(" ", tiles.Select(t => t.imageIndex)));
        // The places are shuffled: the tiles stand on six different cells.
        Assert.Equal(6, tiles.Select(t => t.Transform.LocalPosition).Distinct().Count());

        f.Runner.Advance(4);
        foreach (var tile in tiles)
        {
            Assert.False(GameCommon.flagEndgame);
            f.Tap(tile);
            Assert.True(tile.finded);
        }
        Assert.True(GameCommon.flagEndgame);
        Assert.True(GameCommon.flagWin);
        // About four seconds and six taps since the board came up, in tenths.
        Assert.InRange(GameCommon.Score, 40, 75);
        // The fixture stores no earlier records here, so this first win is expected as both last
        // and best.
        Assert.Equal(GameCommon.Score, DB.Records.lastgame.value);
        Assert.Equal(GameCommon.Score, DB.Records.best.value);
    }

    [Fact]
    public void BackwardWithRandomGapsStartsAtTheLargestNumber()
    {
        var f = new SequencesFixture(fieldSize: 2, mode: SEQUENCEMODE.RANDOM, order: SEQUENCETYPE.BACKWARD);
        f.Harness.Open();
        var shown = f.InOrder.Select(t => int.Parse(t.TextLayer!.Text)).ToArray();
        Assert.Equal(24, shown.Length);
        Assert.Equal(shown.Max(), shown[0]);
        Assert.Equal(shown.OrderDescending(), shown);

        // The smallest is no start; the largest is.
        var first = f.InOrder[0];
        // A wrong tap leaves the tile in InOrder, so [^1] is still the same tile on the next line;
        // the right one is held in a variable because it leaves the list once found.
        f.Tap(f.InOrder[^1]);
        Assert.False(f.InOrder[^1].finded);
        f.Tap(first);
        Assert.True(first.finded);
        Assert.Equal(1, f.Game.Board!.Found);
    }

    [Fact]
    public void TrainingForgivesWrongTapsAndNeverEndsByTheClock()
    {
        var f = new SequencesFixture(fieldSize: 1, prepare: SequencesFixture.Records(500, 300));
        f.Harness.Open();
        // With nothing found yet only index 0 is right, so both of these taps are wrong.
        f.Tap(f.InOrder[3]);
        f.Tap(f.InOrder[5]);
        Assert.False(GameCommon.flagEndgame);
        Assert.Equal(0, f.Game.Board!.Found);
        Assert.Equal(12, f.InOrder.Length);

        // Twice as long as the 56 s that a challenge allows with the same size and records.
        f.Runner.Advance(120);
        Assert.False(GameCommon.flagEndgame);
        Assert.False(f.Harness.Common.objLightIndicator!.ActiveSelf);
        foreach (var tile in f.InOrder) f.Tap(tile);
        Assert.True(GameCommon.flagWin);
        // The 120 s waited are 1200 tenths; the other 60 leave room for opening and the taps.
        Assert.InRange(GameCommon.Score, 1200, 1260);
    }

    [Fact]
    public void TheChallengeOn4x3WithBest300AndLast500AllowsFiftySixSeconds()
    {
        var f = new SequencesFixture(fieldSize: 1, type: GAMETYPE.CHALLENGLE, prepare: SequencesFixture.Records(500, 300));
        f.Harness.Open();
        // The average of 500 and 300 is 400 tenths, or 40 s, and 16 s extra for this size make 56.
        Assert.Equal(56f, f.Game.gameTimer.timetoLevelPass);
        Assert.True(f.Harness.Common.objLightIndicator!.ActiveSelf);
        f.Tap(f.InOrder[0]);

        f.Runner.Advance(52);
        Assert.False(GameCommon.flagEndgame);
        // 0.9 of 56 s is 50.4 s, so after 52 s the indicator must be in its last tenth but not
        // past its end.
        Assert.InRange(LightsIndicator.Instance!.progress, 0.9f, 1f);

        // The waits add up to only 54 s; opening and the tap must have used the other 2 s for the
        // limit to be reached.
        f.Runner.Advance(2);
        Assert.True(GameCommon.flagEndgame);
        Assert.False(GameCommon.flagWin);
        // The time it ran is the result, so the dialog says the time is up.
        Assert.InRange(DB.Records.lastgame.value, 560, 565);
        // The last result goes from 500 to about 560, while a lost game leaves the best alone.
        Assert.Equal(300, DB.Records.best.value);
        Assert.Equal("TimeUp", f.Harness.Info.LossHeadlineKey(1, 0, GameCommon.Score));
        // The tiles left drop off the board.
        f.Runner.Advance(10);
        Assert.Empty(f.Harness.Tiles);
    }

    [Fact]
    public void TheChallengeWithoutABestRecordHasNoLimit()
    {
        var f = new SequencesFixture(type: GAMETYPE.CHALLENGLE);
        f.Harness.Open();
        // Zero stands for no limit, not for a limit that is over at once: 300 s later the game
        // still runs and the indicator has not moved.
        Assert.Equal(0f, f.Game.gameTimer.timetoLevelPass);
        f.Runner.Advance(300);
        Assert.False(GameCommon.flagEndgame);
        Assert.Equal(0f, LightsIndicator.Instance!.progress);
    }

    [Fact]
    public void AWrongTapInTheChallengeLosesWithNoResultShown()
    {
        var f = new SequencesFixture(type: GAMETYPE.CHALLENGLE, prepare: SequencesFixture.Records(500, 300));
        f.Harness.Open();
        f.Tap(f.InOrder[0]);
        // The first tile has left InOrder, so index 1 is now the third of the sequence, one too
        // far; index 0 would have been right.
        f.Tap(f.InOrder[1]);
        Assert.True(GameCommon.flagEndgame);
        Assert.False(GameCommon.flagWin);
        Assert.Equal(0, GameCommon.Score);
        // Only the score differs from the call in the time-up test: 0 gives this headline, a
        // running time gives "TimeUp".
        Assert.Equal("Loose", f.Harness.Info.LossHeadlineKey(1, 0, GameCommon.Score));
        Assert.Equal(300, DB.Records.best.value);
        f.Harness.Close();
        Assert.Equal(GameScreen.MENU, GameCommon.currentScreen);
    }

    [Fact]
    public void TheClockStartsAfreshWhenTheRulesDialogCloses()
    {
        var f = new SequencesFixture(rulesSeen: false);
        f.Harness.Press("btnOpen");
        f.Runner.Advance(0.5);
        Assert.Equal(GameScreen.RULES, GameCommon.currentScreen);
        // If these 30 s counted, the score would be at least 300; the range below allows only the
        // 2 s after the dialog and the taps.
        f.Runner.Advance(30);
        f.Harness.Press("btnOk");
        f.Runner.Advance(2);
        foreach (var tile in f.InOrder) f.Tap(tile);
        Assert.True(GameCommon.flagWin);
        Assert.InRange(GameCommon.Score, 20, 45);
    }

    [Fact]
    public void TheMenuShowsTheRecordAndLeavingShowsTheScoreBoardAgain()
    {
        var f = new SequencesFixture(prepare: SequencesFixture.Records(80, 70));
        // The menu shows the best, 70, and not the last result, 80.
        Assert.Equal(70, GameCommon.Score);
        f.Harness.Open();
        Assert.Equal(70, GameCommon.Score);
        Assert.False(Roller.Instance!.needOpen);
        f.Harness.Close();
        Assert.True(Roller.Instance!.needOpen);
        Assert.Equal(70, GameCommon.Score);
    }
}
