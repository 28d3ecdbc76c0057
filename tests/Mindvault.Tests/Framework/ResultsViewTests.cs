/*
 * Plays Memory in a headless world and checks the results view from three sides: the JSON
 * snapshot, the text objects of the dialog, and the history kept over Prefs.Store. Win brings a
 * game to the result card, Snapshot reads the view's state as it stands after a press, and TextOf
 * reads what the player sees. Results are either earned by playing or added straight to
 * ResultsHistory before the view opens. Screens and options are static state, so each step in a
 * test builds on the one before. The last test opens no view and only asks what the history keeps
 * once a game ends.
 */
using System.Text.Json;
using Mindvault.Framework;
using Mindvault.Framework.Keyboard;
using Mindvault.Platform;
using Mindvault.Shell;
using Mindvault.Tests.Framework.Keyboard;
using Mindvault.Tests.Games.Memory;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Framework;

/// <summary>The results view in the real common scene: opened from the result card and from the menu's record display.</summary>
public sealed class ResultsViewTests
{
    /// <summary>
    /// The first number after the game picks the board: 0 is shown as 4×3, 1 as 6×4.
    /// </summary>
    private static readonly ResultsConfiguration Classic4x3 = new(GAMENAME.MEMORY, 0, 0, 0, 0);
    private static readonly ResultsConfiguration Classic6x4 = new(GAMENAME.MEMORY, 1, 0, 0, 0);

    /// <summary>Wins a classic 4 × 3 game in twelve turns and <paramref name="wasted"/> more, and waits for the result card.</summary>
    private static void Win(MemoryFixture f, int wasted)
    {
        f.WaitForPlay();
        var pairs = f.Groups(2);
        // Each tap adds one to the result: twelve cards give 12, and four wasted taps make it 16.
        // Taps alternate between two groups so that no two in a row match, and wasted must be
        // even, or a card left open would be paired with the first one tapped below.
        for (int turn = 0; turn < wasted; turn++) f.Tap(pairs[turn % 2][0]);
        // The two groups used for wasted taps come last, so play goes on with cards not touched
        // yet.
        foreach (var pair in pairs.Skip(2).Concat(pairs.Take(2)))
        {
            f.Tap(pair[0]);
            f.Tap(pair[1]);
        }
        Assert.True(Common.flagWin);
        // The result card comes only after its delay; the extra half second carries the clock past
        // it.
        f.Runner.Advance(Common.winDialogDelaySeconds + 0.5);
        Assert.Equal(GameScreen.WIN, Common.currentScreen);
    }

    /// <summary>The view's part of the inspect snapshot, as a test tool reads it; null while the view is closed.</summary>
    private static JsonElement? Snapshot(MemoryFixture f)
    {
        using var json = JsonDocument.Parse(SceneSnapshot.Write(f.World, SelectGame.currentGameName.ToString()));
        var results = json.RootElement.GetProperty("results");
        // The clone outlives json, which is disposed on return; the bare element could not be read
        // by the caller.
        return results.ValueKind == JsonValueKind.Null ? null : results.Clone();
    }

    private static int[] Ints(JsonElement list) => list.EnumerateArray().Select(e => e.GetInt32()).ToArray();

    /// <summary>
    /// Works only while the view is open, since it searches by name below dialogResults.
    /// </summary>
    private static string TextOf(Common common, string name) =>
        common.dialogResults!.Transform.FindDeep(name)!.GameObject.GetComponent<TextMesh>()!.Text;

    [Fact]
    public void Three_games_played_then_the_result_cards_button_shows_them_best_first_and_in_the_order_played()
    {
        var f = new MemoryFixture();
        f.Open();
        // Wasting 4, 0 and 2 gives 16, 12 and 14, so the order played differs from the ranking and
        // the newest game lands in the middle.
        Win(f, wasted: 4);
        f.Press("btnOk");
        Win(f, wasted: 0);
        f.Press("btnOk");
        Win(f, wasted: 2);

        f.Press(Common.btnResultsName);
        var view = Snapshot(f)!.Value;

        Assert.Equal("MEMORY_0_0_0_0", view.GetProperty("configuration").GetString());
        Assert.Contains("4×3", view.GetProperty("options").EnumerateArray().Select(o => o.GetString()));
        Assert.Equal((3, 3, 12), (view.GetProperty("played").GetInt32(), view.GetProperty("won").GetInt32(), view.GetProperty("record").GetInt32()));
        var best = view.GetProperty("best").EnumerateArray().ToArray();
        Assert.Equal([12, 14, 16], best.Select(r => r.GetProperty("result").GetInt32()));
        Assert.Equal([1, 2, 3], best.Select(r => r.GetProperty("rank").GetInt32()));
        Assert.Equal([false, true, false], best.Select(r => r.GetProperty("newest").GetBoolean()));
        // The second game played is the 12 that ranks first, so its time must be the date in the
        // top row.
        var played = ResultsHistory.Of(Prefs.Store).For(Classic4x3)!.Results;
        Assert.Equal(RecordDate.Shown(played[1].At.LocalDateTime, russian: false), best[0].GetProperty("date").GetString());
        Assert.Equal([16, 12, 14], Ints(view.GetProperty("chart")));
        // What the player reads.
        Assert.Equal("Results: Memory", TextOf(f.Common, "Title"));
        Assert.Equal(("1.", "12"), (TextOf(f.Common, "Rank1"), TextOf(f.Common, "Result1")));
        Assert.Equal("Played: 3 · Won: 3", TextOf(f.Common, "Stats"));
        Assert.Equal("Record: 12", TextOf(f.Common, "RecordLegend"));

        // Closed, it leaves the result card as it was, to play again or go back to the menu.
        f.Press(ResultsDialogBuilder.btnCloseName);
        Assert.Null(Snapshot(f));
        f.Runner.Advance(1);
        Assert.Equal(GameScreen.WIN, Common.currentScreen);
        f.Press("btnCancel");
        Assert.Equal(GameScreen.MENU, Common.currentScreen);
    }

    [Fact]
    public void The_record_display_opens_the_view_whose_arrows_step_through_the_configurations_with_results()
    {
        var f = new MemoryFixture();
        var history = ResultsHistory.Of(Prefs.Store);
        var at = new DateTimeOffset(2027, 1, 2, 10, 0, 0, TimeSpan.Zero);
        history.Add(Classic6x4, 40, won: true, at);
        history.Add(Classic6x4, 52, won: false, at.AddHours(1));
        // A result of another game must not be stepped to: the view counts 2 configurations, the
        // menu's empty 4×3 and the 6×4, not 3.
        history.Add(new ResultsConfiguration(GAMENAME.COUNT, 0, 0, 0, 0), 99, won: true, at);

        f.Press(Common.btnRecordName);
        // The menu's configuration first, though it has no results yet.
        var view = Snapshot(f)!.Value;
        Assert.Equal((Classic4x3.Key, 2), (view.GetProperty("configuration").GetString(), view.GetProperty("configurations").GetInt32()));
        Assert.Equal("No results yet", TextOf(f.Common, "NoResults"));

        f.Press(ResultsDialogBuilder.btnNextName);
        view = Snapshot(f)!.Value;
        Assert.Equal(Classic6x4.Key, view.GetProperty("configuration").GetString());
        Assert.Contains("6×4", view.GetProperty("options").EnumerateArray().Select(o => o.GetString()));
        // The lost 52 is missing here but present in the chart and in the games played.
        Assert.Equal([40], view.GetProperty("best").EnumerateArray().Select(r => r.GetProperty("result").GetInt32()));
        Assert.Equal([40, 52], Ints(view.GetProperty("chart")));
        Assert.Equal((2, 1), (view.GetProperty("played").GetInt32(), view.GetProperty("won").GetInt32()));
        // Round the end: back to the first.
        f.Press(ResultsDialogBuilder.btnNextName);
        Assert.Equal(Classic4x3.Key, Snapshot(f)!.Value.GetProperty("configuration").GetString());

        // Nothing behind the view answers while it is open: the menu keeps its options.
        f.Runner.TapObject(f.Find("btnOpen"));
        Assert.Equal(GameScreen.MENU, Common.currentScreen);
        // The arrows only browse: a 1 here would mean that showing 6×4 had changed the menu's own
        // option.
        Assert.Equal(0, DB.Field_Size);
    }

    [Fact]
    public void Every_control_of_the_view_works_by_keyboard_and_Escape_closes_it()
    {
        var f = new MemoryFixture();
        // Gives the arrows somewhere to go, as the menu's 4×3 has no results in this test.
        ResultsHistory.Of(Prefs.Store).Add(Classic6x4, 40, won: true, DateTimeOffset.Now);

        f.TabTo(Common.btnRecordName);
        f.Keys(Key.Enter);
        Assert.NotNull(f.Common.dialogResults);
        // The focus starts on the way out, and reaches the arrows.
        Assert.Equal(ResultsDialogBuilder.btnCloseName, f.Focus());
        f.TabTo(ResultsDialogBuilder.btnNextName);
        f.Keys(Key.Enter);
        Assert.Equal(Classic6x4.Key, Snapshot(f)!.Value.GetProperty("configuration").GetString());
        f.TabTo(ResultsDialogBuilder.btnPrevName);
        f.Keys(Key.Space);
        Assert.Equal(Classic4x3.Key, Snapshot(f)!.Value.GetProperty("configuration").GetString());

        f.Keys(Key.Escape);
        Assert.Null(f.Common.dialogResults);
        // Leaves time for the same Escape to show any effect on the menu.
        f.Runner.Advance(1);
        // The back key closed the view alone: the menu stays.
        Assert.Equal(GameScreen.MENU, Common.currentScreen);
    }

    /// <summary>
    /// One won game is ended in the same way for both; kept is the number of configurations the
    /// history then holds for it.
    /// </summary>
    [Theory]
    [InlineData("MEMORY", 1)]
    [InlineData("VOID", 0)]
    public void A_game_of_the_series_of_all_games_keeps_no_history(string gameName, int kept)
    {
        var game = GameNames.Of(gameName);
        var f = new GameEndFixture(game);

        f.End(win: true, 20);

        var history = ResultsHistory.Of(Prefs.Store);
        Assert.Equal(kept, history.ConfigurationsOf(game).Count());
    }
}
