/*
 * Drives the ONEBYONE, MAZE and SEQUENCES games by keys and checks where the button focus and the
 * board cursor end up. Keys go through KeyboardDriver, which gives each press two frames, and
 * Focus and Cursor read the inspect snapshot, where null means that nothing is shown. Time is
 * advanced after a step that opens or closes a dialog or starts a game, before the outcome is
 * read. Part and IsUnder climb the transform tree to tell which panel or dialog a button belongs
 * to.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Framework.Keyboard;

/// <summary>The focus frame over the buttons, the board cursor's showing and hiding, and Escape in the dialogs.</summary>
public sealed class KeyboardFocusTests
{
    private static GameHarness<IGame> OneByOne(OutsideLinks? links = null) => new(GAMENAME.ONEBYONE, new HarnessOptions { Links = links });

    private static Vector2 At(GameHarness<IGame> game, string name) => game.Runner.ScreenPointOf(game.Find(name));

    [Fact]
    public void Tab_goes_round_the_menu_panel_by_panel_each_in_reading_order_and_Shift_Tab_comes_back()
    {
        var game = OneByOne(TestLinks.All);
        game.Keys(Key.Tab);
        var start = game.Focus()!;
        Assert.Equal("btnOpen", start);
        var round = new List<GameObject>();
        // The focus already stands on the start button, so the body runs before the first check.
        // The limit of 100 ends the walk if the ring never comes back to it.
        do
        {
            // A name alone can match several objects, so the one taken must also be active, not
            // destroyed and within one unit of the point where Find places that name.
            round.Add(game.World.Objects.All.First(o => o.Name == game.Focus() && o.ActiveInHierarchy && !o.IsDestroyed
                && Vector2.Distance(game.Runner.ScreenPointOf(o), At(game, game.Focus()!)) < 1f));
            game.Keys(Key.Tab);
        } while (game.Focus() != start && round.Count < 100);

        var names = round.Select(o => o.Name).ToList();
        Assert.Contains("btnHelp", names);
        Assert.Contains("btnSound", names);
        Assert.Equal(3, names.Count(n => n == "btnGM"));
        // From the play button: the lid's last row, the right panel, round to the view switch, the
        // left panel, and the lid's rows from the top; each part once, none mixed into another.
        var parts = round.Select(Part).ToList();
        // Runs of the same part are folded into one entry: lid, lid, right, right becomes lid,
        // right. The lid stands at both ends because the round starts in the middle of it.
        var blocks = parts.Where((p, i) => i == 0 || p != parts[i - 1]).ToList();
        Assert.Equal(["lid", "right", "free", "left", "lid"], blocks);
        // Within each part the rows go from the top; counted from the left panel, the lid's come whole.
        var points = round.Select(game.Runner.ScreenPointOf).ToList();
        int left = parts.IndexOf("left");
        // Turns the round so that it starts at the left panel: with left = 7 of 10 stops the order
        // is 7, 8, 9, 0 to 6. This joins the lid's upper rows, met last, with its bottom row, met
        // first.
        var fromLeft = Enumerable.Range(left, round.Count - left).Concat(Enumerable.Range(0, left)).ToList();
        foreach (var part in new[] { "left", "lid", "right" })
        {
            var inPart = fromLeft.Where(i => parts[i] == part).ToList();
            // Screen Y grows upwards, so a later button may not stand higher than the one before.
            // The 40 units of slack let buttons of one row differ a little in height: after one at
            // 300, anything up to 340 passes.
            for (int k = 1; k < inPart.Count; k++)
                Assert.True(points[inPart[k]].Y <= points[inPart[k - 1]].Y + 40f,
                    $"{part}: {names[inPart[k]]} {points[inPart[k]]} after {names[inPart[k - 1]]} {points[inPart[k - 1]]}");
        }

        // The loop left the focus on the start button, so one step backwards must land on the last
        // stop of the round.
        game.Runner.Backend.SetKey(Key.LeftShift, true);
        game.Keys(Key.Tab);
        game.Runner.Backend.SetKey(Key.LeftShift, false);
        Assert.Equal(names[^1], game.Focus());
    }

    /// <summary>The part of the menu box a button stands on.</summary>
    private static string Part(GameObject button)
    {
        // Climbs from the button itself, and the nearest ancestor with a known name decides. A
        // button under none of the three counts as free.
        for (var t = button.Transform; t != null; t = t.Parent)
            switch (t.GameObject.Name)
            {
                case CommonMenuBox.LeftPanelName: return "left";
                case CommonMenuBox.RightPanelName: return "right";
                case GameCommon.menuCommonName: return "lid";
            }
        return "free";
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
        // The size reached by climbing is not index 0, so the change to 0 after Left and Enter can
        // only come from the second choice.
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
        // After the mouse move this Enter only brings the frame back, which is why the screen must
        // still be the menu. The next Enter presses the button.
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
        // While the cursor is hidden, Down shows it on the cell it had instead of moving it on, so
        // the cell must equal the remembered one.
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
        // Only the Back row needs a running game; the other two buttons are pressed on the menu.
        if (after == GameScreen.PLAY) game.Open();
        game.Press(opener);
        game.Runner.Advance(1.5);
        var dialog = game.Common.dialogObj!;
        game.Keys(Key.Tab);
        for (int i = 0; i < 4; i++)
        {
            // Find may return a button of the same name outside the dialog, so it is also enough
            // that the dialog holds one of that name.
            Assert.True(IsUnder(game.Find(game.Focus()!).Transform, dialog.Transform) ||
                dialog.Transform.FindDeep(game.Focus()!) != null, game.Focus());
            game.Keys(Key.Tab);
        }

        game.Keys(Key.Escape);
        game.Runner.Advance(1.5);
        Assert.Null(game.Common.dialogObj);
        Assert.Equal(after, GameCommon.currentScreen);
    }

    [Theory]
    [InlineData("btnBack", GameScreen.PLAY)]
    [InlineData("btnReset", GameScreen.MENU)]
    public void A_question_starts_on_the_answer_that_keeps_what_is_there(string opener, GameScreen screen)
    {
        var game = OneByOne();
        if (screen == GameScreen.PLAY) game.Open();
        game.Keys(Key.Tab);
        // The button is reached and pressed by keys rather than by Press, so that the question
        // opens for a player whose focus is showing.
        game.TabTo(opener);
        game.Keys(Key.Enter);
        game.Runner.Advance(1.5);
        Assert.Equal("btnCancel", game.Focus());
    }

    [Fact]
    public void Escape_Enter_Escape_Escape_in_the_middle_of_a_game_leave_the_player_in_it()
    {
        var game = OneByOne();
        // The first Enter only shows the frame on the play button, the second presses it.
        game.Keys(Key.Enter, Key.Enter);
        game.Runner.Advance(3);
        game.Keys(Key.Down);
        Assert.NotNull(game.Cursor());

        // Enter follows Escape after two frames, with no wait for the question to settle, and
        // still has to give the answer that keeps the game.
        game.Keys(Key.Escape, Key.Enter);
        game.Runner.Advance(1.5);
        // Again no wait between the two: whatever the first Escape opens, the second must have
        // closed by the time the screen is read.
        game.Keys(Key.Escape, Key.Escape);
        game.Runner.Advance(1.5);
        Assert.Equal(GameScreen.PLAY, GameCommon.currentScreen);
        Assert.Null(game.Common.dialogObj);
    }

    [Fact]
    public void While_the_arrows_move_the_maze_token_no_button_is_framed_and_Enter_leaves_nothing()
    {
        var game = new GameHarness<IGame>(GAMENAME.MAZE);
        game.Keys(Key.Enter, Key.Enter);
        game.Runner.Advance(3);
        // The focus had been on the buttons: the play screen's Back.
        game.TabTo("btnBack");
        // The way from the start corner leads right or down.
        game.Keys(Key.Right, Key.Down);
        game.Runner.Advance(0.5);
        // The score shows that the arrows moved the token; without that, the missing frame would
        // say nothing about the moves.
        Assert.NotEqual(0, GameCommon.Score);
        Assert.Null(game.Focus());

        // Back had the focus last. With no frame showing, Enter must not press it, or its question
        // would open.
        game.Keys(Key.Enter);
        game.Runner.Advance(1);
        Assert.Null(game.Common.dialogObj);
        Assert.Equal(GameScreen.PLAY, GameCommon.currentScreen);

        // The ring reaches the undo button beside the board, and Enter takes the step back.
        int moves = GameCommon.Score;
        game.TabTo(Mindvault.Framework.Undo.UndoCommands.UndoButton);
        game.Keys(Key.Enter);
        game.Runner.Advance(1);
        // Taking a step back counts as a move itself: a score of 2 becomes 3 rather than 1.
        Assert.Equal(moves + 1, GameCommon.Score);
        Assert.True(((Mindvault.Framework.Undo.IUndoable)game.Game).CanRedo);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void The_cursor_steps_to_the_tile_beside_it_on_screen_on_a_shuffled_sequences_board(int size, bool view3D)
    {
        var game = new GameHarness<IGame>(GAMENAME.SEQUENCES, new HarnessOptions(size) { Prepare = () => DB.camera2D3D = view3D ? 1 : 0 });
        game.Open();
        game.Runner.Advance(1);
        var board = game.Board!;
        // The cell each tile stands on, which after the shuffle is not the one it keeps.
        var cells = Enumerable.Range(0, board.boardSize.x).SelectMany(x => Enumerable.Range(0, board.boardSize.y).Select(y => new Vector2Int(x, y))).ToList();
        // Maps the cell a tile keeps, which is what the cursor reports, to the grid cell nearest
        // its actual place.
        var standsOn = game.Tiles.ToDictionary(t => t.posInArray, t => cells.MinBy(c => Vector3.Distance(board.GetTilePos(c), t.Transform.LocalPosition)));
        // The reverse map, from place to kept cell. ToDictionary throws on a repeated key, so two
        // tiles nearest to the same cell fail here, and the count below shows that no cell is left
        // empty.
        var onCell = standsOn.ToDictionary(c => c.Value, c => c.Key);
        Assert.Equal(cells.Count, onCell.Count);
        // At least one tile must have been moved by the shuffle, or a cursor that followed the
        // kept cells would pass as well.
        Assert.Contains(standsOn, c => c.Key != c.Value);

        // Which step along the grid each arrow makes on screen.
        var camera = Camera.Main!;
        Vector2 Screen(Vector2Int c)
        {
            // GetTilePos is relative to the board, so the point goes through the board's transform
            // to the world before the camera projects it.
            var p = camera.WorldToScreenPoint(board.objBoard!.Transform.TransformPoint(board.GetTilePos(c)));
            return new Vector2(p.X, p.Y);
        }
        var steps = new[] { new Vector2Int(1, 0), new Vector2Int(-1, 0), new Vector2Int(0, 1), new Vector2Int(0, -1) };
        Vector2Int Plus(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);
        var middle = new Vector2Int(1, 1);
        // Picks the grid step whose direction on screen lies closest to the arrow. The directions
        // are normalized, so wider spacing along one axis gives no advantage, and a board seen
        // turned or tilted still gets the right pairing.
        Vector2Int StepFor(Vector2 way) => steps.MaxBy(s => Vector2.Dot(Vector2.Normalize(Screen(Plus(middle, s)) - Screen(middle)), way));
        var arrows = new[] { (Key.Left, StepFor(-Vector2.UnitX)), (Key.Right, StepFor(Vector2.UnitX)), (Key.Up, StepFor(Vector2.UnitY)), (Key.Down, StepFor(-Vector2.UnitY)) };

        game.Keys(Key.Down);
        // Seeded by the board size, so a failing run of presses can be repeated.
        var random = new System.Random(size);
        for (int press = 0; press < 40; press++)
        {
            var from = standsOn[KeyboardDriver.Cell(game.Cursor()!)];
            var (key, step) = arrows[random.Next(arrows.Length)];
            // A step off the board finds no entry and falls back to the current tile: from (0, 0)
            // a step of (-1, 0) looks up (-1, 0), so the cursor is expected to stay.
            var expected = onCell.GetValueOrDefault(Plus(from, step), onCell[from]);
            game.Keys(key);
            Assert.Equal($"{expected.x},{expected.y}", game.Cursor());
        }
    }

    private static bool IsUnder(Transform child, Transform parent)
    {
        // The climb starts at the child itself, so a transform counts as being under itself.
        for (var t = child; t != null; t = t.Parent)
            if (t == parent) return true;
        return false;
    }
}
