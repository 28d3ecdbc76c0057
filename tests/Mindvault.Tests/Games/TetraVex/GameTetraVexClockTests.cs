/*
 * Checks how TetraVex turns playing time into a result, in tenths of a second, for its timed,
 * unlimited and challenge games. Long games are not waited for: a test moves `playStartTime` back
 * from the present and then makes the winning click. `SolveAllButTheLastMove` prepares that moment
 * by leaving the board one click from solved and returning the click, so the clock can be set in
 * between. The rules and challenge tests let simulated time run instead.
 */
using Mindvault.Framework;
using Mindvault.Games.TetraVex;
using Mindvault.Platform;
using static Mindvault.Games.TetraVex.GameTetraVex;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.TetraVex;

public class GameTetraVexClockTests
{
    [Theory]
    [InlineData(GAMETYPE.TIME, 834)]
    [InlineData(GAMETYPE.NOLIMITS, 0)]
    public void TheResultIsThePlayingTimeInTenthsOfASecond(GAMETYPE type, int result)
    {
        var tv = new TetraVexFixture(GAMEMODE.FULL, 0, type, variation: 10);
        tv.Open();
        SolveAllButTheLastMove(tv, out var last);
        // The clock reads 83.47 s of play at the winning move.
        tv.Game.playStartTime = (float)tv.World.Time.Seconds - 83.47f;

        last();

        Assert.True(Common.flagWin);
        Assert.Equal(result, Common.Score);
        Assert.Equal(result, DB.Records.lastgame.value);
        Assert.Equal(result, DB.Records.best.value);
    }

    [Fact]
    public void TimeSpentOnTheRulesDoesNotCount()
    {
        var tv = new TetraVexFixture(GAMEMODE.FULL, 0, GAMETYPE.TIME, rulesSeen: false);
        tv.Press("btnOpen");
        tv.Runner.Advance(1);
        Assert.Equal(GameScreen.RULES, Common.currentScreen);
        tv.Runner.Advance(40);
        tv.Press("btnOk");
        Assert.Equal(GameScreen.PLAY, Common.currentScreen);

        tv.Runner.Advance(5);

        // About 5 s of play. Had the 41 s before the rules were closed been counted, the score
        // would be above 400.
        Assert.InRange(Common.Score, 49, 51);
    }

    [Fact]
    public void TheChallengeShowsItsTargetInTheMenuAndIsLostWhenTheTimeRunsOut()
    {
        var tv = new TetraVexFixture(GAMEMODE.FULL, 2, GAMETYPE.CHALLENGLE, variation: 9);
        Assert.Equal(GameScreen.MENU, Common.currentScreen);
        // Nothing is played yet, so the target itself, 9 * 15 + 2 * 120 = 375 s, stands as best
        // result and score.
        Assert.Equal(3750, Common.bestScore);
        Assert.Equal(3750, Common.Score);
        Assert.Equal(3750, DB.Records.best.value);

        tv.Open();
        var lights = LightsIndicator.Instance!;
        Assert.True(lights.GameObject.ActiveSelf);
        // Opening took 2.8 s of it.
        tv.Runner.Advance(367.2);
        Assert.False(Common.flagEndgame);
        // 370 of 375 s have passed, a progress of about 0.987.
        Assert.InRange(lights.progress, 0.97f, 0.995f);

        tv.Runner.Advance(6);

        Assert.True(Common.flagEndgame);
        Assert.False(Common.flagWin);
        // At about 376 s the time is over, and progress stops at exactly 1 instead of passing it.
        Assert.Equal(1f, lights.progress);
        // The tiles fall off the board.
        tv.Runner.Advance(3);
        Assert.True(tv.Tile(0, 0).finded);
    }

    [Fact]
    public void AChallengeWonInTimeLowersTheTarget()
    {
        var tv = new TetraVexFixture(GAMEMODE.FULL, 0, GAMETYPE.CHALLENGLE, variation: 4);
        Assert.Equal(GameTetraVex.ChallengeTarget(4, 0), Common.bestScore);
        tv.Open();
        SolveAllButTheLastMove(tv, out var last);
        tv.Game.playStartTime = (float)tv.World.Time.Seconds - 20f;

        last();

        Assert.True(Common.flagWin);
        // 20 s beat the first target of 60 s, so 200 replaces 600 as the best.
        Assert.Equal(200, DB.Records.best.value);
    }

    [Fact]
    public void TheFirstTargetIsFifteenSecondsAValueAndTwoMinutesAFieldSize()
    {
        Assert.Equal(3750, GameTetraVex.ChallengeTarget(9, 2));
        Assert.Equal(600, GameTetraVex.ChallengeTarget(4, 0));
        // 100.5 - 17.03 = 83.47 s, which again drops the part of a tenth.
        Assert.Equal(834, GameTetraVex.Tenths(100.5f, 17.03f));
    }

    // Lays the board out one exchange from solved (the first two cells swapped), picks one of
    // the two, and hands back the click that completes the puzzle.
    private static void SolveAllButTheLastMove(TetraVexFixture tv, out Action last)
    {
        var a = new Vector2Int(0, 0);
        var b = new Vector2Int(1, 0);
        // The exchange is its own inverse, so it gives the same layout whether the function is
        // read as cell to piece or piece to cell.
        tv.Arrange(c => c == a ? b : c == b ? a : c);
        tv.Click(a);
        // Picking the first tile must not end the game, or the returned click would not be the
        // winning one.
        Assert.False(Common.flagEndgame);
        last = () => tv.Click(b);
    }
}
