/*
 * Checks the time rules of the Count game: the static CountClock sums for limit, progress, score
 * and texts, then CountTimer, which applies them between Start, Run and Stop. Times are passed in
 * as plain seconds, so no test waits.
 */
using Mindvault.Framework;
using Mindvault.Games.Count;

namespace Mindvault.Tests.Games.Count;

public class CountClockTests
{
    /// <summary>
    /// Results are in tenths of a second: 400 and 300 average 350, or 35 s, and 3 columns add 9 to
    /// make 44. Without a best result the limit is 0, while a missing last result still counts as 0
    /// in the average.
    /// </summary>
    [Theory]
    [InlineData(400, 300, 3, 44f)]
    [InlineData(0, 300, 3, 24f)]
    [InlineData(400, 0, 3, 0f)]
    [InlineData(0, 0, 8, 0f)]
    [InlineData(123, 200, 8, 80.15f)]
    public void TheFieldLimitIsTheAverageResultPlusTheColumnsSquared(int last, int best, int columns, float seconds)
    {
        var records = new RecordsData { best = { value = best }, lastgame = { value = last } };
        Assert.Equal(seconds, CountClock.FieldTimeLimit(records, columns), 3);
    }

    /// <summary>
    /// Progress is elapsed time over the limit: 22 / 44 = 0.5. Exactly 1 is still in time, and a
    /// limit of 0 gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, 44f, 0f, false)]
    [InlineData(32f, 10f, 44f, 0.5f, false)]
    [InlineData(54f, 10f, 44f, 1f, false)]
    [InlineData(54.5f, 10f, 44f, 1.0114f, true)]
    [InlineData(500f, 10f, 0f, 0f, false)]
    public void TimeIsUpOnlyPastTheLimitAndNeverWithoutOne(float now, float start, float limit, float progress, bool up)
    {
        float p = CountClock.Progress(now, start, limit);
        Assert.Equal(progress, p, 3);
        Assert.Equal(up, CountClock.TimeUp(p));
    }

    /// <summary>
    /// 10.37 s are 103.7 tenths, cut to 103.
    /// </summary>
    [Fact]
    public void TheFieldScoreIsElapsedTenthsTruncated() =>
        Assert.Equal(103, CountClock.FieldScore(12.37f, 2f));

    /// <summary>
    /// Past the end the text is held at zero: progress 1.2 would otherwise give -16 s.
    /// </summary>
    [Theory]
    [InlineData(0f, "80.0")]
    [InlineData(0.5f, "40.0")]
    [InlineData(0.99f, "00.8")]
    [InlineData(1.2f, "00.0")]
    public void TheBlitzClockCountsDownToZero(float progress, string text) =>
        Assert.Equal(text, CountClock.TimeLeftText(CountClock.BlitzSeconds, progress));

    [Theory]
    [InlineData(7, 0, "07/--")]
    [InlineData(7, 23, "07/23")]
    [InlineData(120, 150, "120/150")]
    public void TheBlitzCountShowsAnswersAndTheBest(int guessed, int best, string text) =>
        Assert.Equal(text, CountClock.GuessedText(guessed, best));

    [Fact]
    public void ABlitzClockStandsAtItsStartUntilItRunsAndAStoppedClockShowsNoProgress()
    {
        var clock = new CountTimer();
        clock.Start(now: 5f, CountClock.BlitzSeconds, waits: true);
        Assert.Equal((0f, "80.0", false), (clock.Progress(9f), clock.TimeLeftText(9f), clock.TimeUp(200f)));

        // Run sets the start anew, so the wait from 5 to 9 costs nothing: at 49 s, 40 of 80 s are
        // gone.
        clock.Run(now: 9f);
        Assert.Equal((0.5f, "40.0"), (clock.Progress(49f), clock.TimeLeftText(49f)));
        Assert.True(clock.TimeUp(89.5f));

        clock.Stop();
        Assert.Equal(0f, clock.Progress(89.5f));
    }
}
