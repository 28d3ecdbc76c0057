/*
 * Plays the counting game in simulated time: a test builds a CountFixture, opens it, moves time on
 * with its Runner and taps tiles as a player would. Results are then read from the game's model
 * and from static state, namely the flags and score in GameCommon, DB.Records and
 * LightsIndicator.Instance. Stored records have to go in through the fixture's prepare action,
 * because the time limit is worked out from them. FIELD games are scored by time in tenths of a
 * second, BLITZ games by the number of right answers.
 */
using Mindvault.Framework;
using Mindvault.Games.Count;
using Common = Mindvault.Framework.GameCommon;
using SIGN = Mindvault.Games.Count.MathExpression.SIGN;

namespace Mindvault.Tests.Games.Count;

public sealed class GameCountTests
{
    /// <summary>
    /// Returns an action rather than storing at once, so the fixture decides when the records are
    /// written. Values are tenths of a second: 400 means 40 s.
    /// </summary>
    private static Action Records(int last, int best) => () =>
        DB.Records = new RecordsData { lastgame = new RecordsItem { value = last }, best = new RecordsItem { value = best } };

    /// <summary>
    /// With 400 and 300 the average is 350 tenths, so 35 + 9 = 44 s; a last game of 0 still counts
    /// in the average, giving 15 + 9 = 24 s. Without a best time the limit is 0, which means no
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(400, 300, 44f)]
    [InlineData(0, 300, 24f)]
    [InlineData(250, 0, 0f)]
    public void The_field_limit_on_3x2_is_the_average_of_last_and_best_in_seconds_plus_nine(int last, int best, float limit)
    {
        var f = new CountFixture(prepare: Records(last, best));
        f.Open();
        Assert.Equal(limit, f.Game.Clock.Limit);

        // One second short of the limit the game must still run; without a limit, 120 s must not
        // end it either.
        f.Runner.Advance(limit == 0f ? 120 : limit - 1f);
        Assert.False(Common.flagEndgame);
        if (limit == 0f)
        {
            Assert.Equal(0f, LightsIndicator.Instance!.progress);
            return;
        }
        Assert.True(LightsIndicator.Instance!.progress > 0.9f);

        // Past the limit the game is lost with the time it ran.
        f.Runner.Advance(1.5);
        // Now limit + 0.5 s have passed, so for 44 s the stored time lies between 440 and 445
        // tenths. A lost game leaves the best time alone.
        Assert.True(Common.flagEndgame);
        Assert.False(Common.flagWin);
        Assert.InRange(DB.Records.lastgame.value, (int)(limit * 10), (int)(limit * 10) + 5);
        Assert.Equal(best, DB.Records.best.value);
    }

    [Fact]
    public void A_wrong_tap_in_the_field_game_loses_stores_0_and_halves_the_next_limit()
    {
        var f = new CountFixture(prepare: Records(400, 300));
        f.Open();
        f.Runner.Advance(3);
        var wrong = f.Standing().First(t => t.imageIndex != f.Answer);
        f.Tap(wrong);

        Assert.True(Common.flagEndgame);
        Assert.False(Common.flagWin);
        Assert.Equal(0, DB.Records.lastgame.value);
        Assert.Equal(300, DB.Records.best.value);
        // Every tile still standing drops off.
        f.Runner.Advance(7);
        Assert.All(f.Board.PlacedTiles, t => Assert.True(t.IsDestroyed));

        f.Runner.Advance(4);
        f.Press("btnOk");
        f.Runner.Frame();
        // The loss stored 0 as the last game, so the next limit is (0 + 300) / 20 + 9 = 24 s
        // instead of 44 s.
        Assert.Equal(300 / 20f + 9f, f.Game.Clock.Limit);
    }

    [Fact]
    public void A_whole_field_game_on_3x2_is_won_by_tapping_the_right_answers_and_scores_its_time()
    {
        var f = new CountFixture(sign: SIGN.MUL, digits: 2);
        f.Open();
        f.Runner.Advance(2);
        int taps = 0;
        // The cap of 10 taps ends the loop even if the game never finishes; the count of 6 is
        // checked afterwards.
        while (!Common.flagEndgame && taps < 10)
        {
            var tapped = f.TapRightAnswer();
            Assert.True(tapped.isFinded());
            taps++;
        }

        Assert.Equal(6, taps);
        Assert.True(Common.flagWin);
        Assert.Equal(6, f.Model.RightAnswers);
        Assert.All(f.Model.Questions.Take(6), q => Assert.True(q.isFinded));
        float elapsed = (float)f.Runner.World.Time.Seconds - f.Game.Clock.StartTime;
        // The score is the time cut to whole tenths, with one tenth of slack below: 12.34 s may
        // score 122 or 123.
        Assert.InRange(Common.Score, (int)(elapsed * 10) - 1, (int)(elapsed * 10));
        Assert.Equal(Common.Score, DB.Records.best.value);
    }

    [Theory]
    [InlineData(GameCount.GAMETYPE.FIELD)]
    [InlineData(GameCount.GAMETYPE.BLITZ)]
    public void An_answered_tile_takes_no_tap_as_it_falls_even_where_a_new_tile_holds_its_cell(GameCount.GAMETYPE type)
    {
        var f = new CountFixture(type);
        f.Open();
        // A field game can be tapped at once, but a blitz game only after its countdown.
        Assert.True(f.Runner.RunUntil(() => type == GameCount.GAMETYPE.FIELD || f.Game.BlitzRunning, 6));
        var answered = f.TapRightAnswer();
        Assert.Equal(1, f.Model.RightAnswers);
        Assert.True(answered.isFinded());

        // Falling, it still takes the ray for a moment: the tap is ignored, whatever its cell holds now.
        var before = f.Model.Copy();
        // The hit is passed straight to ProcessTiles, so it is the game itself that must refuse
        // the tile. The model is compared with a copy because a wrong tap would end the game and a
        // right one would raise the count.
        f.Game.ProcessTiles(new Platform.RaycastHit(answered.GetComponent<Platform.BoxCollider>()!, default, default, 1f));
        Assert.False(Common.flagEndgame);
        Assert.Equal(before, f.Model);
    }

    [Fact]
    public void Blitz_counts_down_with_the_clock_at_80_then_runs_80_s_past_the_reserve_and_ends_won_with_the_count()
    {
        var f = new CountFixture(GameCount.GAMETYPE.BLITZ);
        f.Open();
        f.Runner.Advance(2);
        Assert.True(f.CountDown.IsShown);
        Assert.Equal("80.0", f.Game.blitzBoardText.timeText!.Text);
        Assert.Equal("00/--", f.Game.blitzBoardText.guessedText!.Text);
        Assert.True(f.Game.blitzBoardText.parent!.ActiveSelf);
        // Taps wait for the countdown.
        f.Tap(f.Standing().First(t => t.imageIndex == f.Answer));
        Assert.Equal(0, f.Model.RightAnswers);

        Assert.True(f.Runner.RunUntil(() => f.Game.BlitzRunning, 6));
        Assert.Equal("80.0", f.Game.blitzBoardText.timeText.Text);
        Assert.True(f.Game.GetComponent<Platform.AudioSource>()!.IsPlaying);

        // Five answers more than the reserve force the game to go on supplying questions once the
        // reserve is used up.
        const int answers = ExpressionDrawing.ReserveCount + 5;
        for (int i = 0; i < answers; i++) f.TapRightAnswer();
        Assert.False(Common.flagEndgame);
        Assert.Equal(answers, f.Model.RightAnswers);
        Assert.Equal($"{answers}/--", f.Game.blitzBoardText.guessedText.Text);
        // Every answered tile has a replacement: the board never empties.
        f.Runner.Advance(1.5);
        Assert.Equal(6, f.Standing().Count());

        // 81 s leaves a little room above the 80 s of play, part of which has already passed.
        Assert.True(f.Runner.RunUntil(() => Common.flagEndgame, 81));
        Assert.True(Common.flagWin);
        Assert.Equal(answers, Common.Score);
        Assert.Equal(answers, DB.Records.best.value);
        Assert.Equal("00.0", f.Game.blitzBoardText.timeText.Text);
    }
}
