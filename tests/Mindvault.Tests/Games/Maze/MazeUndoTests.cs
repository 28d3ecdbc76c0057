/*
 * Drives undo and redo in the maze through a full scene and compares three things: the run's own
 * token and move count, the place of the drawn token, and the state of the two buttons. The Undo
 * and Redo helpers turn a Way into a button press or key strokes and then let time pass for the
 * walk. Further tests cover the finished game, where undo must do nothing, and the showing of the
 * buttons in games with and without undo.
 */
using Mindvault.Framework;
using Mindvault.Framework.Undo;
using Mindvault.Games.Maze;
using Mindvault.Platform;
using Mindvault.Tests.Games.AllInOne;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.Maze;

/// <summary>Taking the token's slides back and playing them again, through the two buttons and the keys.</summary>
public sealed class MazeUndoTests
{
    /// <summary>
    /// The two key ways differ in redo alone; both take back with Ctrl+Z.
    /// </summary>
    public enum Way { Buttons, CtrlZAndCtrlY, CtrlZAndCtrlShiftZ }

    private static void Undo(MazeFixture maze, Way way)
    {
        if (way == Way.Buttons) maze.Harness.Press(UndoCommands.UndoButton);
        else WithControl(maze, () => maze.Runner.PressKey(Key.Z));
        // Time for the token to walk back, so that the next step starts from a resting board.
        maze.Runner.Advance(0.8);
    }

    private static void Redo(MazeFixture maze, Way way)
    {
        if (way == Way.Buttons) maze.Harness.Press(UndoCommands.RedoButton);
        else if (way == Way.CtrlZAndCtrlY) WithControl(maze, () => maze.Runner.PressKey(Key.Y));
        else WithControl(maze, () =>
        {
            // Shift is held just around the press of Z, inside the Control that WithControl holds;
            // without it the same stroke would be an undo.
            maze.Runner.Backend.SetKey(Key.LeftShift, true);
            maze.Runner.PressKey(Key.Z);
            maze.Runner.Backend.SetKey(Key.LeftShift, false);
        });
        maze.Runner.Advance(0.8);
    }

    /// <summary>
    /// Holds Control while the given keys are pressed and lets it go afterwards, so that later
    /// presses are plain again.
    /// </summary>
    private static void WithControl(MazeFixture maze, Action keys)
    {
        maze.Runner.Backend.SetKey(Key.LeftControl, true);
        keys();
        maze.Runner.Backend.SetKey(Key.LeftControl, false);
    }

    /// <summary>
    /// Reads whether each button can be used, which is apart from whether it is shown: a button may
    /// be visible and still inactive.
    /// </summary>
    private static (bool Undo, bool Redo) Usable(MazeFixture maze) =>
        (!Button(maze.Harness, UndoCommands.UndoButton).GetComponent<Buttons>()!.inactive,
         !Button(maze.Harness, UndoCommands.RedoButton).GetComponent<Buttons>()!.inactive);

    /// <summary>One of the two buttons, shown or not.</summary>
    private static GameObject Button<TGame>(GameHarness<TGame> harness, string name) where TGame : class, IGame =>
        harness.Find(Mindvault.Scenes.UndoButtons.HolderName).Transform.Find(name)!.GameObject;

    [Theory]
    [InlineData(Way.Buttons)]
    [InlineData(Way.CtrlZAndCtrlY)]
    [InlineData(Way.CtrlZAndCtrlShiftZ)]
    public void A_slide_taken_back_walks_the_token_back_counts_its_cells_and_a_new_slide_drops_what_could_be_played_again(Way way)
    {
        var maze = new MazeFixture(2, seed: 11);
        maze.Open();
        Assert.Equal((false, false), Usable(maze));
        // The checks below index three slides, so size and seed must give a way out with at least
        // three corners.
        var slides = MazeFixture.Corners(maze.WayOut(maze.Maze.Start)).Take(3).ToList();
        foreach (var cell in slides) maze.Tap(cell);
        int moves = maze.Run.Moves;
        Assert.Equal((true, false), Usable(maze));

        // The last slide goes back cell by cell, never in one jump, and its cells count again.
        var back = maze.Maze.Line(slides[2], slides[1])!;
        // Pressed here and not through Undo, which would let 0.8 seconds pass and hide the middle
        // of the walk.
        if (way == Way.Buttons) maze.Harness.Press(UndoCommands.UndoButton);
        else WithControl(maze, () => maze.Runner.PressKey(Key.Z));
        // The run moves its token at once; the drawn token follows in time.
        Assert.Equal(slides[1], maze.Run.Token);
        // A slide of one cell has no cell in between to be seen on, so the halfway look is taken
        // for longer ones. Half a step into a slide of three cells, the token still has about two
        // and a half to go.
        if (back.Count > 1)
        {
            maze.Runner.Advance(MazeToken.StepSeconds * 0.5);
            var token = maze.Board.Token!.Transform.LocalPosition;
            Assert.True(System.Numerics.Vector3.Distance(token, maze.Board.TokenPlace(slides[1])) > 0.5f, "the token jumped back");
        }
        maze.Runner.Advance(0.8);
        Assert.True(System.Numerics.Vector3.Distance(maze.Board.TokenPlace(slides[1]), maze.Board.Token!.Transform.LocalPosition) < 0.01f);
        // Undo adds to the count instead of lowering it: with 10 moves made, taking back a slide
        // of 3 cells gives 13.
        Assert.Equal(moves + back.Count, maze.Run.Moves);
        Assert.Equal(maze.Run.Moves, Common.Score);
        Assert.Equal((true, true), Usable(maze));

        Undo(maze, way);
        Assert.Equal(slides[0], maze.Run.Token);
        Redo(maze, way);
        Assert.Equal(slides[1], maze.Run.Token);
        Redo(maze, way);
        Assert.Equal(slides[2], maze.Run.Token);
        Assert.Equal((true, false), Usable(maze));

        // Back once, then a slide of the player's own: nothing is left to play again.
        Undo(maze, way);
        Assert.True(maze.Run.CanRedo);
        // This is the very slide that redo would have played, yet made by a tap it counts as new
        // and empties the redo list. The redo after it must therefore leave the token where it is.
        maze.Tap(slides[2]);
        Assert.False(maze.Run.CanRedo);
        Redo(maze, way);
        Assert.Equal(slides[2], maze.Run.Token);
        Assert.Equal((true, false), Usable(maze));
    }

    [Fact]
    public void Nothing_is_taken_back_once_the_token_is_out()
    {
        var maze = new MazeFixture(0, seed: 3);
        maze.Open();
        // Tapping each corner up to the exit ends the game, which is what locks undo below.
        foreach (var cell in MazeFixture.Corners(maze.WayOut(maze.Maze.Start))) maze.Tap(cell);
        Assert.True(Common.flagEndgame);
        int moves = maze.Run.Moves;
        // Key and button are both tried; for undo this way means plain Ctrl+Z.
        Undo(maze, Way.CtrlZAndCtrlY);
        maze.Harness.Press(UndoCommands.UndoButton);
        maze.Runner.Advance(0.5);
        Assert.Equal(maze.Maze.Exit, maze.Run.Token);
        Assert.Equal(moves, maze.Run.Moves);
        Assert.Equal((false, false), Usable(maze));
    }

    [Fact]
    public void The_buttons_show_only_while_a_game_with_undo_is_open()
    {
        var maze = new MazeFixture(0);
        // ActiveSelf shows that the button itself is switched off; ActiveInHierarchy, used once
        // the game is open, also needs every parent to be on.
        Assert.False(Button(maze.Harness, UndoCommands.UndoButton).ActiveSelf);
        maze.Open();
        Assert.True(Button(maze.Harness, UndoCommands.UndoButton).ActiveInHierarchy);
        Assert.True(Button(maze.Harness, UndoCommands.RedoButton).ActiveInHierarchy);
        maze.Harness.Close();
        Assert.False(Button(maze.Harness, UndoCommands.UndoButton).ActiveSelf);

        var memory = new GameHarness<Mindvault.Games.Memory.GameMemory>(GAMENAME.MEMORY);
        memory.Open();
        Assert.False(Button(memory, UndoCommands.UndoButton).ActiveSelf);
        Assert.False(Button(memory, UndoCommands.RedoButton).ActiveSelf);

        var series = new AllInOneHarness(0, seed: 4);
        series.Open();
        // Each game of the series is looked at before Skip moves on, so three games in a row are
        // covered.
        for (int game = 0; game < 3; game++)
        {
            Assert.False(Button(series, UndoCommands.UndoButton).ActiveSelf);
            series.Skip();
        }
    }
}
