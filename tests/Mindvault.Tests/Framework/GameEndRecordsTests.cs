/*
 * Checks what the end of a game stores and sounds like, apart from the dialog that follows later.
 * Most tests set the score, call EndGame and read DB, the static state of GameCommon or the audio
 * sources at once, without moving the clock. The score has to be set first, because EndGame takes
 * the result from it. Further tests cover a repeated end, the loading of stored results and tile
 * input while the dialog is pending.
 */
using Mindvault.Framework;
using Mindvault.Platform;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Framework;

public sealed class GameEndRecordsTests
{
    /// <summary>
    /// What counts as better depends on game, type and variation. MEMORY variation 0 wants a lower
    /// score and variation 2 a higher one; variation 1 keeps its 30 against both 10 and 90, yet
    /// takes 10 when nothing is stored. Only beating an existing best is celebrated: a first result
    /// of 40 becomes the best without being a record. A loss leaves the best alone even at a better
    /// score.
    /// </summary>
    public static TheoryData<GAMENAME, int, int, int, int, bool, int, bool> Ends => new()
    {
        // game, type, variation, stored best, score, win → best afterwards, celebrated
        { GAMENAME.MEMORY, 0, 0, 30, 20, true, 20, true },
        { GAMENAME.MEMORY, 0, 0, 30, 30, true, 30, false },
        { GAMENAME.MEMORY, 0, 0, 30, 40, true, 30, false },
        { GAMENAME.MEMORY, 0, 0, 0, 40, true, 40, false },
        { GAMENAME.MEMORY, 0, 0, 0, 0, true, 0, false },
        { GAMENAME.MEMORY, 0, 0, 30, 20, false, 30, false },
        { GAMENAME.MEMORY, 0, 2, 30, 40, true, 40, true },
        { GAMENAME.MEMORY, 0, 2, 30, 20, true, 30, false },
        { GAMENAME.MEMORY, 0, 1, 30, 10, true, 30, false },
        { GAMENAME.MEMORY, 0, 1, 30, 90, true, 30, false },
        { GAMENAME.MEMORY, 0, 1, 0, 10, true, 10, false },
        { GAMENAME.COUNT, 1, 0, 30, 40, true, 40, true },
        { GAMENAME.COUNT, 0, 0, 30, 40, true, 30, false },
        { GAMENAME.COUNT, 0, 0, 30, 20, true, 20, true },
        { GAMENAME.DOUBLING, 0, 0, 100, 200, true, 200, true },
        { GAMENAME.DOUBLING, 0, 0, 100, 50, true, 100, false },
        { GAMENAME.SEQUENCES, 0, 0, 150, 123, true, 123, true },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void The_end_stores_the_last_result_and_a_better_best_one(
        GAMENAME game, int type, int variation, int storedBest, int score, bool win, int expectedBest, bool celebrated)
    {
        var f = new GameEndFixture(game, type, variation, fieldSize: 2, storedBest: storedBest);

        Common.Score = score;
        f.Common.EndGame(win);

        // The key is spelled out, so a change to its format, which would orphan results already
        // stored, fails here. The 2 is the field size given to the fixture.
        var stored = Prefs.GetString($"Records_{game}_2_{type}_{variation}_0");
        var records = DB.Records;
        // The doubled braces yield two literal ones: a score of 20 looks for "value":20}}, the
        // value that closes both the inner item and the whole record.
        Assert.Contains($"\"value\":{score}}}}}", stored);
        Assert.Equal(score, records.lastgame.value);
        Assert.NotEqual("", records.lastgame.date);
        Assert.Equal(expectedBest, records.best.value);
        Assert.Equal(expectedBest, Common.bestScore);
        Assert.Equal(celebrated, Common.flagNewBestRecord);
        Assert.Equal(win ? 1 : 0, DB.NumPlayedTimes);
        Assert.Equal(win, Common.flagWin);
        Assert.True(Common.flagEndgame);
    }

    /// <summary>A process killed right after the end must not lose the result: it is saved before the dialog comes.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_saves_the_result_and_the_win_count_at_once(bool win)
    {
        var f = new GameEndFixture(storedBest: 30);
        (int Last, int Wins)? saved = null;
        // Captures what DB holds at the moment of saving. The clock is not advanced afterwards, so
        // the save has to happen inside EndGame, after both the result and the win count were
        // written.
        f.Scene.Store.OnSave = () => saved = (DB.Records.lastgame.value, DB.NumPlayedTimes);

        Common.Score = 20;
        f.Common.EndGame(win);

        Assert.Equal((20, win ? 1 : 0), saved);
    }

    [Fact]
    public void A_second_end_in_the_same_game_is_ignored()
    {
        var f = new GameEndFixture(storedBest: 30);
        Common.Score = 20;
        f.Common.EndGame(true);
        var endSound = f.Common.audioSrc!;
        Assert.Same(f.Common.aclipWin, endSound.Clip);
        Assert.True(endSound.IsPlaying);

        // 10 would beat the 20 just stored, so a second end that was processed would show in the
        // records as well as in the sound and the win flag.
        Common.Score = 10;
        f.Common.EndGame(false);
        f.Runner.Advance(10);

        Assert.Same(f.Common.aclipWin, endSound.Clip);
        Assert.False(f.LooseMusic.IsPlaying);
        Assert.Equal(20, DB.Records.lastgame.value);
        Assert.Equal(20, DB.Records.best.value);
        Assert.Equal(1, DB.NumPlayedTimes);
        Assert.True(Common.flagWin);
    }

    [Fact]
    public void A_loss_plays_the_loss_sound_and_tune_and_keeps_the_play_count()
    {
        var f = new GameEndFixture();
        // Starting from 3 reveals a reset as well as an increment.
        DB.NumPlayedTimes = 3;

        Common.Score = 5;
        f.Common.EndGame(false);

        Assert.Same(f.Common.aclipLoose, f.Common.audioSrc!.Clip);
        Assert.True(f.Common.audioSrc.IsPlaying);
        Assert.True(f.LooseMusic.IsPlaying);
        Assert.Equal(3, DB.NumPlayedTimes);
    }

    [Fact]
    public void A_win_tells_the_game_so_a_level_game_can_open_its_next_level()
    {
        var f = new GameEndFixture(GAMENAME.LIGHTSOUT);
        // Forgets the calls made while the game was set up, so the count below belongs to the end
        // alone.
        f.Game.Calls.Clear();

        Common.Score = 12;
        f.Common.EndGame(true);

        Assert.Equal(1, f.Game.CallsOf("OnFieldSizeChange"));
        Assert.Equal(12, Common.Score);
    }

    [Fact]
    public void Setting_up_loads_the_best_and_the_last_result_of_the_configuration()
    {
        var f = new GameEndFixture();
        DB.Records = new RecordsData { best = new RecordsItem { value = 14 }, lastgame = new RecordsItem { value = 22 } };

        f.Common.SetUpBestScore();
        Assert.Equal((14, 22), (Common.bestScore, Common.Score));

        // The game mode is part of what selects a record; nothing is stored for mode 1, so both
        // values must drop to 0 rather than keep 14 and 22.
        DB.Game_Mode = 1;
        f.Common.SetUpBestScore();
        Assert.Equal((0, 0), (Common.bestScore, Common.Score));
    }

    [Fact]
    public void Between_the_end_and_the_dialog_the_screen_stays_in_play_without_tile_input()
    {
        var f = new GameEndFixture();
        Common.Score = 5;
        f.Common.EndGame(true);
        f.Game.Calls.Clear();

        f.Scene.Tap(f.Game.Board[0]);
        // Still short of the dialog delay, so the game has ended but the screen has not changed.
        f.Runner.Advance(2.5);

        Assert.Equal(GameScreen.PLAY, Common.currentScreen);
        Assert.Null(f.Dialog);
        Assert.Equal(0, f.Game.CallsOf("ProcessTiles:Tile0"));
    }
}
