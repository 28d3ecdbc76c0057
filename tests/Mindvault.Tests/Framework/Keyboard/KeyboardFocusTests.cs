/*
 * Drives a ONEBYONE game with key presses and checks which button holds the focus, which cell the
 * board cursor is on and which screen is current. Each test builds a new harness through OneByOne,
 * presses keys, which runs two frames after each one, and then reads Focus or Cursor from a new
 * snapshot, where null means that nothing is shown. The screen and the chosen size are static
 * state in GameCommon and DB, so the class belongs to the GlobalState collection, whose tests do
 * not run side by side.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Framework.Keyboard;

/// <summary>The focus frame over the buttons, the board cursor's showing and hiding, and Escape in the dialogs.</summary>
[Collection("GlobalState")]
public sealed class KeyboardFocusTests
{
    private static GameHarness<IGame> OneByOne() => new(GAMENAME.ONEBYONE);

    private static Vector2 At(GameHarness<IGame> game, string name) => game.Runner.ScreenPointOf(game.Find(name));

    [Fact]
    public void Tab_goes_round_the_menus_buttons_once_in_reading_order_and_Shift_Tab_comes_back()
    {
        var game = OneByOne();
        game.Keys(Key.Tab);
        var start = game.Focus()!;
        Assert.Equal("btnOpen", start);
        var round = new List<GameObject>();
        // The body runs before the test because the focus already is on the start, which is also
        // the end condition. The cap of 100 ends a ring that never comes back.
        do
        {
            round.Add(game.World.Objects.All.First(o => o.Name == game.Focus() && o.ActiveInHierarchy && !o.IsDestroyed
                && Vector2.Distance(game.Runner.ScreenPointOf(o), At(game, game.Focus()!)) < 1f));
            game.Keys(Key.Tab);
        } while (game.Focus() != start && round.Count < 100);

        var names = round.Select(o => o.Name).ToList();
        Assert.Contains("btnHelp", names);
        Assert.Contains("btnSound", names);
        Assert.Equal(3, names.Count(n => n == "btnGM"));
        // From the play button on, a later button never stands above an earlier one's row.
        var points = round.Select(game.Runner.ScreenPointOf).ToList();
        // Screen Y grows upward, so the first point more than 40 above the play button is where
        // Tab jumped from the bottom to the top. Rotating there gives a list from top to bottom:
        // heights 300, 200, 700, 500 wrap at index 2 and become 700, 500, 300, 200.
        int wrap = points.FindIndex(1, p => p.Y > points[0].Y + 40f);
        var order = points.Skip(wrap).Concat(points.Take(wrap)).ToList();
        for (int i = 1; i < order.Count; i++)
            Assert.True(order[i].Y <= order[i - 1].Y + 40f, $"{i}: {order[i]} after {order[i - 1]}");

        // The loop left the focus on the start again, so one step back must land on the last
        // button of the round.
        game.Runner.Backend.SetKey(Key.LeftShift, true);
        game.Keys(Key.Tab);
        game.Runner.Backend.SetKey(Key.LeftShift, false);
        Assert.Equal(names[^1], game.Focus());
    }

    [Fact]
    public void Up_climbs_the_rows_from_the_play_button_and_Enter_chooses_a_size_as_a_click_does()
    {
        var game = OneByOne();
        game.Keys(Key.Tab);
        var rows = new List<string?>();
        for (int i = 0; i < 3; i++)
        {
            game.Keys(Key.Up);
            rows.Add(game.Focus());
        }
        // The looks, the types, then the sizes, the one nearest across from the play button (not the chosen 5 x 3).
        Assert.Equal(["btnGM", "btnGT", "btnFsz"], rows);
        game.Keys(Key.Enter);
        game.Runner.Advance(0.5);
        Assert.NotEqual(0, DB.Field_Size);
        game.Keys(Key.Left, Key.Enter);
        game.Runner.Advance(0.5);
        Assert.Equal(0, DB.Field_Size);
    }

    [Fact]
    public void A_mouse_move_hides_the_frame_and_the_cursor_and_the_next_key_shows_them_where_they_were()
    {
        var game = OneByOne();
        game.Keys(Key.Tab);
        Assert.Equal("btnOpen", game.Focus());
        game.Runner.MovePointer(new Vector2(5, 5));
        Assert.Null(game.Focus());
        // The first key after a mouse move only brings the frame back. The screen is still the
        // menu, and it takes the second Enter to press the button.
        game.Keys(Key.Enter);
        Assert.Equal("btnOpen", game.Focus());
        Assert.Equal(GameScreen.MENU, GameCommon.currentScreen);

        game.Keys(Key.Enter);
        game.Runner.Advance(3);
        game.Keys(Key.Down);
        var cell = game.Cursor();
        Assert.NotNull(cell);
        Assert.Null(game.Focus());
        game.Runner.MovePointer(new Vector2(9, 9));
        Assert.Null(game.Cursor());
        // The same holds on the board: this arrow shows the cursor again without moving it, hence
        // the equal cell.
        game.Keys(Key.Down);
        Assert.Equal(cell, game.Cursor());
        // Tab leaves the board for the buttons of the play screen.
        game.Keys(Key.Tab);
        Assert.Null(game.Cursor());
        Assert.NotNull(game.Focus());
    }

    [Theory]
    [InlineData("btnHelp", GameScreen.MENU)]
    [InlineData("btnReset", GameScreen.MENU)]
    [InlineData("btnBack", GameScreen.PLAY)]
    public void Escape_closes_a_dialog_by_its_way_back_and_Tab_stays_inside_it(string opener, GameScreen after)
    {
        var game = OneByOne();
        // The back button's case starts from the play screen, so the game has to be opened before
        // the button is pressed.
        if (after == GameScreen.PLAY) game.Open();
        game.Press(opener);
        game.Runner.Advance(1.5);
        var dialog = game.Common.dialogObj!;
        game.Keys(Key.Tab);
        for (int i = 0; i < 4; i++)
        {
            // Find goes by name alone and may return a button of the same name outside the dialog,
            // so a match by name below the dialog is accepted too.
            Assert.True(IsUnder(game.Find(game.Focus()!).Transform, dialog.Transform) ||
                dialog.Transform.FindDeep(game.Focus()!) != null, game.Focus());
            game.Keys(Key.Tab);
        }

        game.Keys(Key.Escape);
        game.Runner.Advance(1.5);
        Assert.Null(game.Common.dialogObj);
        Assert.Equal(after, GameCommon.currentScreen);
    }

    /// <summary>
    /// Climbs the parents until it meets the given one or runs out at the root; a transform counts
    /// as being under itself.
    /// </summary>
    private static bool IsUnder(Transform child, Transform parent)
    {
        for (var t = child; t != null; t = t.Parent)
            if (t == parent) return true;
        return false;
    }
}
