/*
 * Plays the whole series headless in its real scenes, from the menu through the played games and
 * back, and checks what the player sees and what is left behind. A test makes a harness with a
 * seed, opens the series, and moves it on either with Skip or by ending the current game and
 * waiting out the delay. Played, PlayedGame and Tiles are read again after a move, since the
 * game's scene is replaced. The state checked is partly static (GameCommon, SelectGame, DB), and
 * while a game is played the current game name is VOID, not the name of that game.
 */
using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Games.AllInOne;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Games.AllInOne;

public sealed class GameAllInOneTests
{
    [Fact]
    public void A_seeded_series_plays_each_game_of_its_first_round_through_the_game_s_real_scene()
    {
        var series = new AllInOneHarness(difficulty: 1, seed: 11);
        series.Open();
        var seen = new List<GAMENAME>();
        // At the top of a pass the series stands on game n, which the wait for n + 1 further down
        // relies on.
        for (int n = 0; n < series.Game.series.availableGames.Length; n++)
        {
            var played = series.Played!;
            seen.Add(played.Game);
            Assert.Equal(played.SceneName, series.Game.PlayedScene);
            Assert.Contains(played.SceneName, series.World.Scenes.LoadedNames);
            Assert.Equal(GAMENAME.VOID, SelectGame.currentGameName);
            Assert.Equal(GameScreen.PLAY, GameCommon.currentScreen);
            Assert.False(GameCommon.flagEndgame);

            // The series' own controller carries the same tag but stands on another layer, so
            // layer 0 must hold the played game's controller alone.
            var controller = Assert.Single(series.World.Objects.FindAllWithTag(GlobalVariables.tagGameController), o => o.Layer == 0);
            Assert.Same(controller.GetComponent<IGame>(), series.PlayedGame);
            Assert.True(series.Runner.RunUntil(() => series.Tiles.Any(t => t.GameObject.ActiveInHierarchy), 5), $"{played.Game} shows no board");
            // A game played by swipes has nothing to tap; the tap goes to the middle of its board.
            series.Runner.Advance(1);
            if (series.Tappable.FirstOrDefault() is { } tile) series.Tap(tile);
            else series.Runner.Tap(new System.Numerics.Vector2(640, 360));
            series.Runner.Advance(0.5);

            // A tap that ended the game moves the series on by itself; otherwise the player skips.
            if (GameCommon.flagEndgame) Assert.True(series.Runner.RunUntil(() => series.Game.series.currentGameInSeries == n + 1 && !series.Game.newGameAlreadyStart, 4));
            else series.Skip();
            Assert.Null(series.Common.dialogObj);
        }
        // Once the series has started, availableGames holds the shuffled order, so this compares
        // the order as well as the set.
        Assert.Equal(series.Game.series.availableGames.Select(g => g.Game), seen);
        Assert.DoesNotContain(series.Runner.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_game_that_ends_gets_no_result_dialog_and_the_next_game_comes_three_seconds_later()
    {
        var series = new AllInOneHarness(seed: 3);
        series.Open();
        var first = series.Played!;
        series.Runner.Advance(1);

        series.Common.EndGame(true);
        // Stops 0.2 seconds short of the delay; the 0.4 seconds further down end 0.2 seconds past
        // it, so the change must fall between the two.
        series.Runner.Advance(GameCommon.winDialogDelaySeconds - 0.2);
        Assert.Same(first, series.Played);
        Assert.True(GameCommon.flagEndgame);

        series.Runner.Advance(0.4);
        Assert.NotSame(first, series.Played);
        Assert.Equal(1, series.Game.series.currentGameInSeries);
        Assert.DoesNotContain(first.SceneName, series.World.Scenes.LoadedNames);
        // Another second gives a late result dialog the time to show itself before the check that
        // there is none.
        series.Runner.Advance(1);
        Assert.Null(series.Common.dialogObj);
        Assert.Equal(GameScreen.PLAY, GameCommon.currentScreen);
        Assert.False(GameCommon.flagEndgame);
        Assert.Equal(series.Played!.SceneName, series.Game.PlayedScene);
        Assert.NotEmpty(series.Tiles);
    }

    [Fact]
    public void The_skip_button_moves_on_to_the_next_game_at_once()
    {
        var series = new AllInOneHarness(seed: 4);
        series.Open();
        var first = series.Played!;
        series.Runner.RunUntil(series.SkipReachable, 30);
        // Copied before the press, because Tiles afterwards gives the tiles of the next game and
        // these could no longer be reached.
        var firstTiles = series.Tiles.ToArray();

        series.Press(GameAllInOne.NextGameButtonName);
        // Checked before the test runs any further frames: the index has moved and the old scene
        // is gone by the time Press returns.
        Assert.Equal(1, series.Game.series.currentGameInSeries);
        Assert.DoesNotContain(first.SceneName, series.World.Scenes.LoadedNames);
        Assert.All(firstTiles, t => Assert.True(t.GameObject.IsDestroyed));
        Assert.Null(series.Common.dialogObj);
        series.Runner.Frames(3);
        Assert.Contains(series.Played!.SceneName, series.World.Scenes.LoadedNames);

        // While the next game is being set up, another new game waits for it.
        series.Common.StartNewGame();
        // The flag marks a change under way. The second call comes while it is up and is ignored,
        // so the index stops at 2 and not 3.
        Assert.True(series.Game.newGameAlreadyStart);
        series.Common.StartNewGame();
        Assert.Equal(2, series.Game.series.currentGameInSeries);
        series.Runner.Frames(3);
        Assert.Equal(series.Played!.SceneName, series.Game.PlayedScene);
        Assert.NotNull(series.PlayedGame);
    }

    [Fact]
    public void The_caption_names_the_played_game_and_a_game_played_off_the_score_board_gets_the_board_instead()
    {
        var series = new AllInOneHarness(seed: 11);
        series.Open();
        var caption = series.Find(AllInOneScene.CaptionName);
        var text = caption.GetComponent<TextMesh>()!;
        for (int n = 0; n < series.Game.series.availableGames.Length; n++)
        {
            var played = series.Played!;
            var roller = Roller.Instance!;
            // Caption and score board take turns: where the game plays on the board, the caption
            // is shrunk to nothing and the board is up; otherwise the caption has full size and
            // the board is down.
            if (played.PlaysOnScoreBoard)
            {
                Assert.True(caption.Transform.LocalScale.X < 0.01f, $"the caption shows over {played.Game}'s score board");
                Assert.True(roller.needOpen);
            }
            else
            {
                Assert.Equal(1f, caption.Transform.LocalScale.X, 2);
                Assert.Equal(LocalizationManager.instance!.GetLocalizedValue(played.NameKey), text.Text);
                Assert.False(roller.needOpen, $"the score board is up over {played.Game}");
            }
            // Skip runs 1.5 seconds after its press, which lets the caption reach its new size
            // before the next pass measures it.
            series.Skip();
        }

        series.Close();
        Assert.True(caption.Transform.LocalScale.X < 0.01f);
        Assert.False(Roller.Instance!.needOpen);
        Assert.Equal(GAMENAME.ALLINONE, SelectGame.currentGameName);
    }

    [Fact]
    public void Leaving_and_opening_again_starts_a_new_series_from_the_first_game_of_a_new_shuffle()
    {
        var series = new AllInOneHarness(seed: 6);
        series.Open();
        // Copied to an array, since availableGames is read again after the reopening to compare
        // the two shuffles.
        var firstOrder = series.Game.series.availableGames.Select(g => g.Game).ToArray();
        series.Skip();
        series.Skip();
        series.Close();
        Assert.False(series.Game.series.Running);
        Assert.Null(series.Game.PlayedScene);
        Assert.Equal(GAMENAME.ALLINONE, SelectGame.currentGameName);
        // The played game's scene and the series' own must both be unloaded, leaving only the
        // common one.
        Assert.Equal(["Common"], series.World.Scenes.LoadedNames);

        series.Open();
        // Two skips had brought the index to 2, so 0 shows a fresh start and not a resumed series.
        Assert.Equal(0, series.Game.series.currentGameInSeries);
        Assert.NotEqual(firstOrder, series.Game.series.availableGames.Select(g => g.Game));
        Assert.Equal(series.Game.series.availableGames[0].SceneName, series.Game.PlayedScene);
        Assert.NotEmpty(series.Tiles);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_difficulty_chosen_in_the_menu_gives_each_game_its_settings_of_that_difficulty_under_VOID(int difficulty)
    {
        // The harness starts at its default difficulty 0, so in the row for 2 only the tap on the
        // menu button can bring the change.
        var series = new AllInOneHarness(seed: 8);
        var button = series.World.Objects.All.Single(b => b.Name == "btnGM" && b.GetComponent<Buttons>()!.ID == difficulty);
        series.Tap(button);
        series.Runner.Advance(0.5);
        Assert.Equal(difficulty, AllInOneSettings.Difficulty());

        series.Open();
        for (int n = 0; n < 5; n++)
        {
            var played = series.Played!;
            // Drawn anew with the same draws, the row gives what the series stored.
            Assert.Equal(GAMENAME.VOID, SelectGame.currentGameName);
            // DB answers for the current game, here VOID, so these are the settings the series
            // stored and not the player's own for that game.
            var stored = new SeriesSettings(DB.Field_Size, DB.Game_Type, DB.Game_Mode, DB.Game_Variation);
            // A random Cube board keeps the colour it drew as its variation.
            if (played.Game == GAMENAME.CUBE) stored = stored with { Variation = 0 };
            // The seed behind the series' draw is not known here, so the stored settings need only
            // equal one of the results of 400 seeds. All four values are compared together, unlike
            // in the table test, which takes them singly.
            Assert.Contains(stored, Enumerable.Range(0, 400).Select(seed => played.SeriesSettingsFor(difficulty, new System.Random(seed).Next)));
            series.Skip();
        }
    }

    // What a player left in each game of the series: its four settings, the wins and the best of that configuration.
    private static string OwnState(GAMENAME game)
    {
        // UseGame makes DB answer for the given game until it is disposed, so the state can be
        // read without opening that game.
        using (GameSession.Current.UseGame(game))
            return $"{DB.Field_Size} {DB.Game_Type} {DB.Game_Mode} {DB.Game_Variation} {DB.NumPlayedTimes} {DB.Records.best.value}";
    }

    private static void LeaveOwnState(GAMENAME game, int value)
    {
        using var _ = GameSession.Current.UseGame(game);
        // The four settings come first: the count and the record belong to the configuration they
        // form, and written earlier they would land under another one.
        DB.Field_Size = DB.Game_Type = DB.Game_Mode = DB.Game_Variation = value;
        DB.NumPlayedTimes = 7;
        DB.Records = new RecordsData { best = new RecordsItem { date = "then", value = 42 } };
    }

    [Fact]
    public void A_series_leaves_the_stored_settings_and_records_of_every_game_it_plays_as_they_were()
    {
        var games = new AllInOneSeries(GameCatalog.All).availableGames.Select(g => g.Game).ToArray();
        // The states are written by the prepare step, and the harness is given difficulty 2.
        // Neighbouring games get different values, 1, 2, 1, 2 and so on, so a mix-up between two
        // games would show.
        var series = new AllInOneHarness(difficulty: 2, seed: 12, prepare: () =>
        {
            for (int i = 0; i < games.Length; i++) LeaveOwnState(games[i], 1 + i % 2);
        });
        // Taken once the harness stands and before the series opens, so the comparison at the end
        // covers just what playing did.
        var before = games.ToDictionary(g => g, OwnState);

        series.Open();
        // Two games more than a round, so the series also runs into its repeat. Of the games that
        // end by themselves, n = 1 and 5 are won and n = 3 and 7 are lost.
        for (int n = 0; n < games.Length + 2; n++)
        {
            // Half the games end by themselves, half are skipped.
            if (n % 2 == 0) series.Skip();
            else
            {
                series.Common.EndGame(n % 4 == 1);
                series.Runner.Advance(GameCommon.winDialogDelaySeconds + 1.5);
            }
        }
        Assert.Equal(games.Length + 2, series.Game.series.currentGameInSeries);
        series.Close();

        // Compared after Close, so anything that closing the series writes is covered too.
        Assert.Equal(before, games.ToDictionary(g => g, OwnState));
    }

    [Fact]
    public void Taps_and_buttons_reach_the_played_game_once_it_is_connected()
    {
        var series = new AllInOneHarness(seed: 11);
        series.Open();
        // The series plays Memory at some point of its first round; its tiles open on a tap.
        while (series.Played!.Game != GAMENAME.MEMORY) series.Skip();
        // Once the memorising is over and the tiles are turned down.
        series.Runner.RunUntil(() => series.PlayedGame is Mindvault.Games.Memory.GameMemory { Memorising: false }, 40);
        series.Runner.Advance(1);
        // A tile of the first row: in the search type the last row holds the sample, which takes no tap.
        var tile = series.Tappable.Where(t => !t.isOpened).MinBy(t => t.posInArray.y)!;
        series.Tap(tile);
        series.Runner.Advance(0.3);
        Assert.True(tile.isOpened);
        // PlayedGame must be the controller now in the world, not one kept from a game skipped on
        // the way to Memory.
        Assert.Same(series.World.Objects.FindAllWithTag(GlobalVariables.tagGameController).Single(o => o.Layer == 0)
            .GetComponent<IGame>(), series.PlayedGame);
    }

    [Fact]
    public void Over_fifty_games_nothing_of_the_played_games_is_left_behind_and_memory_stays_flat()
    {
        var series = new AllInOneHarness(seed: 21);
        // The objects alive at the menu are the measure for LeftBehind once the series is closed.
        var atMenu = series.LiveObjects();
        series.Open();
        var outside = new List<int>();
        // The games of the first round, which must be gone for good once they are over.
        var played = new List<WeakReference>();
        int round = series.Game.series.availableGames.Length;
        for (int n = 0; n < 50; n++)
        {
            if (n < round) played.Add(Weakly(series));
            // Every third game ends as a loss and the others are skipped, so both ways out are
            // tried: 17 endings and 33 skips in 50 games.
            if (n % 3 == 0)
            {
                series.Common.EndGame(false);
                series.Runner.Advance(GameCommon.winDialogDelaySeconds + 1.5);
            }
            else series.Skip();
            // Everything outside the played game's own scene is the series' and the frame's.
            outside.Add(series.World.Objects.All.Count(o => !o.IsDestroyed && o.Scene?.Name != series.Game.PlayedScene));
        }

        // Fifty moves from index 0 give 50; a lost or doubled move would show here.
        Assert.Equal(50, series.Game.series.currentGameInSeries);
        // The counts of the first round may vary while games come up for the first time. From then
        // on they must all be equal, as a single object left per game would make them climb.
        Assert.True(outside.Skip(round).Distinct().Count() == 1, $"objects outside the played game: {string.Join(" ", outside)}");
        Assert.Equal(["Common", series.Game.PlayedScene], series.World.Scenes.LoadedNames);
        // The first collection finds the dead objects, the wait lets their finalizers run, and the
        // second frees what those finalizers still held. With one pass alone a finished game could
        // still seem alive.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.DoesNotContain(played, game => game.IsAlive);

        series.Close();
        var left = series.LeftBehind(atMenu);
        Assert.True(left.Length == 0, $"left behind: {string.Join(", ", left)}");
        Assert.DoesNotContain(series.Runner.Log.Entries, e => e.Level == LogLevel.Error);
    }

    // Made apart, so that no strong reference to the game outlives this call.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference Weakly(AllInOneHarness series) => new(series.PlayedGame);

    [Fact]
    public void The_keys_play_the_played_game_as_they_do_when_it_plays_alone()
    {
        var series = new AllInOneHarness(seed: 11);
        series.Open();
        while (new[] { GAMENAME.DOUBLING, GAMENAME.MEMORY, GAMENAME.COUNT }.Contains(series.Played!.Game)) series.Skip();
        // Waits until the skip button can be hit, so that the key arrives when the game is ready
        // for play.
        series.Runner.RunUntil(series.SkipReachable, 30);
        series.Runner.PressKey(Key.Right);
        Assert.NotNull(series.Common.BoardCursorCell);

        // Doubling keeps its arrows for its swipes: no cursor comes up over its board.
        while (series.Played!.Game != GAMENAME.DOUBLING) series.Skip();
        series.Runner.PressKey(Key.Right);
        // The cursor from the earlier game must be gone as well, since the common controller that
        // holds it stays the same through the series.
        Assert.Null(series.Common.BoardCursorCell);
    }
}
