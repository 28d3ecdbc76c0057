using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Games.AllInOne;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Games.AllInOne;

[Collection("GlobalState")]
public sealed class GameAllInOneTests
{
    [Fact]
    public void A_seeded_series_plays_each_game_of_its_first_round_through_the_game_s_real_scene()
    {
        var series = new AllInOneHarness(difficulty: 1, seed: 11);
        series.Open();
        var seen = new List<GAMENAME>();
        for (int n = 0; n < series.Game.series.availableGames.Length; n++)
        {
            var played = series.Played!;
            seen.Add(played.Game);
            Assert.Equal(played.SceneName, series.Game.PlayedScene);
            Assert.Contains(played.SceneName, series.World.Scenes.LoadedNames);
            Assert.Equal(GAMENAME.VOID, SelectGame.currentGameName);
            Assert.Equal(GameScreen.PLAY, GameCommon.currentScreen);
            Assert.False(GameCommon.flagEndgame);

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
        Assert.Equal(series.Game.series.availableGames.Select(g => g.Game), seen);
        Assert.DoesNotContain(series.Runner.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
