/*
 * Plays a game in one headless world, waits until it is saved to games.json, then starts a second
 * world over the same folder and compares what Continue brings back. Start builds each world,
 * Program wraps it with presses, taps and snapshots, and PlayAWhile leaves a maze on disk with one
 * slide taken back. Score, screen and options are static and pass to the newest world, so a test
 * reads the first world's values before it starts the second. Maze tests also cover Play, leaving
 * for the menu, the buttons' layout and damaged files; TetraVex, Cube and Doubling check their own
 * state and undo.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Games.Maze;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Framework.Resume;

/// <summary>
/// A maze in progress outlives its world: a second after a move it is in games.json beside the
/// settings, and a new world over the same folder offers "Continue", which brings back that walk
/// in its own options; Play, a win or a damaged file leave nothing to continue.
/// </summary>
public sealed class GameResumeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets a folder of its own and no saved
    /// game passes from one case to another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-resume-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string PrefsPath => Path.Combine(folder, "prefs.json");
    /// <summary>
    /// Tests open this file with a SavedGames of their own, so they check what is on disk and not
    /// what a running world remembers.
    /// </summary>
    private string GamesPath => Path.Combine(folder, SavedGames.FileName);

    /// <summary>
    /// Keeps the store beside the runner so that a test can write the settings out itself.
    /// </summary>
    private sealed record Program(HeadlessRunner Runner, FilePreferenceStore Store)
    {
        /// <summary>
        /// Finds the component on the object tagged as game controller, so the type asked for must
        /// belong to the game whose scene was started.
        /// </summary>
        public T Controller<T>() where T : Component => Runner.World.Objects.FindWithTag(GlobalVariables.tagGameController)!.GetComponent<T>()!;
        public GameMaze Maze => Controller<GameMaze>();
        /// <summary>
        /// Read it only after Play or Continue has put a maze on the board.
        /// </summary>
        public MazeRun Run => Maze.Run!;

        public void Press(string name)
        {
            Runner.Press(name);
            Runner.Frame();
            // Three seconds let the change of screen that a press may start run to its end before
            // the next step.
            Runner.Advance(3);
        }

        public void Tap(Vector2Int cell, FillBoardBase board)
        {
            // The wait lets the move play out, so that the next tap meets a board at rest.
            Runner.TapObject(board.allTiles[cell.x, cell.y]!.GameObject);
            Runner.Advance(0.6);
        }

        public void Tap(Vector2Int cell)
        {
            Runner.TapObject(Maze.FillBoard!.allTiles[cell.x, cell.y]!.GameObject);
            Runner.Advance(0.6);
        }

        /// <summary>
        /// Takes a new snapshot at each call; an element fetched before a step does not follow the
        /// world.
        /// </summary>
        public JsonElement Game() =>
            JsonDocument.Parse(SceneSnapshot.Write(Runner.World, SelectGame.currentGameName.ToString())).RootElement.GetProperty("game").Clone();

        /// <summary>
        /// Asks only whether the button is in the scene; where it stands is checked by the layout
        /// test.
        /// </summary>
        public bool ContinueShown => Runner.World.Objects.Find(GameResume.ContinueButton) != null;
    }

    private Program Start(Action<FilePreferenceStore>? prepare = null, int width = 1280, int height = 720, string? language = null,
        GAMENAME? scene = null)
    {
        var store = new FilePreferenceStore(PrefsPath);
        store.SetInt("RulesOpened", -1);
        // Options go in before the world starts, so the menu comes up with them already chosen.
        prepare?.Invoke(store);
        // The fixed seed gives a test the same boards on each run.
        var options = new LaunchOptions { Scene = scene ?? GAMENAME.MAZE, Seed = 9, Size = (width, height), Language = language };
        var runner = new HeadlessRunner((backend, clock, log, links) => GameHost.StartWorld(options, backend, store, clock, log, links), width: width, height: height);
        // Six seconds bring the world up to a menu that can be pressed.
        runner.Advance(6);
        return new Program(runner, store);
    }

    /// <summary>Three slides along the way out and one taken back, then the second that saves it.</summary>
    private static void PlayAWhile(Program program)
    {
        program.Press("btnOpen");
        var way = program.Run.Board.ShortestPath(program.Run.Board.Start, program.Run.Board.Exit).ToList();
        // Corners reduces the way to the cells where a slide ends, so each tap is one slide. After
        // the undo two slides are done and one is undone, which puts something in both directions
        // into the save.
        foreach (var cell in Mindvault.Tests.Games.Maze.MazeFixture.Corners(way).Take(3)) program.Tap(cell);
        program.Press(Mindvault.Framework.Undo.UndoCommands.UndoButton);
        // Saving waits SaveAfterSeconds after a move; the half second more makes sure that moment
        // has passed.
        program.Runner.Advance(GameResume.SaveAfterSeconds + 0.5);
    }

    [Fact]
    public void A_new_world_over_the_same_folder_continues_the_walk_in_its_own_options_and_the_win_drops_it()
    {
        var first = Start(s => { s.SetInt("FieldSize_MAZE", 1); s.SetInt("GameType_MAZE", 1); });
        // Writes prefs.json now, so that its text can be compared after Continue.
        first.Store.Save();
        var settings = File.ReadAllText(PrefsPath);
        PlayAWhile(first);
        // The run's JSON holds maze, token, moves and both undo lists, so one comparison of text
        // covers the whole walk.
        var walk = first.Run.Save().ToJsonString();
        int score = GameCommon.Score;
        Assert.True(File.Exists(GamesPath));
        Assert.True(first.Game().GetProperty("saved").GetBoolean());
        Assert.True(first.Game().GetProperty("canRedo").GetBoolean());

        // The player had chosen other options since; the saved game keeps its own.
        var second = Start(s => { s.SetInt("FieldSize_MAZE", 3); s.SetInt("GameType_MAZE", 0); });
        Assert.True(second.ContinueShown);
        Assert.True(second.Game().GetProperty("saved").GetBoolean());
        second.Press(GameResume.ContinueButton);
        Assert.Equal(GameScreen.PLAY, GameCommon.currentScreen);
        Assert.Equal((1, 1), (DB.Field_Size, DB.Game_Type));
        Assert.Equal(walk, second.Run.Save().ToJsonString());
        Assert.Equal(score, GameCommon.Score);
        var token = second.Maze.FillBoard!.Token!.Transform.LocalPosition;
        // The token drawn must stand on the model's cell too; the tolerance is for float rounding.
        Assert.True(System.Numerics.Vector3.Distance(second.Maze.FillBoard.TokenPlace(second.Run.Token), token) < 0.01f);
        // What was taken back can still be played again.
        Assert.True(second.Game().GetProperty("canRedo").GetBoolean());
        // Continue applies the saved options 1 and 1 to the game alone: the settings file keeps
        // its text.
        Assert.Equal(settings, File.ReadAllText(PrefsPath));

        second.Press(Mindvault.Framework.Undo.UndoCommands.RedoButton);
        // Asked for after the redo, so the way starts from the cell where the token now stands.
        var way = second.Run.WayOut();
        foreach (var cell in Mindvault.Tests.Games.Maze.MazeFixture.Corners(way.ToList())) second.Tap(cell);
        Assert.True(GameCommon.flagWin);
        // One frame lets the world act on the win before the file is read.
        second.Runner.Frame();
        Assert.Null(new SavedGames(GamesPath).For(GAMENAME.MAZE));
        Assert.False(second.Game().GetProperty("saved").GetBoolean());
    }

    [Fact]
    public void Play_starts_a_new_maze_and_drops_the_saved_one()
    {
        PlayAWhile(Start());
        var second = Start();
        Assert.True(second.ContinueShown);
        second.Press("btnOpen");
        Assert.Equal(0, second.Run.Moves);
        // The old walk is gone though the new maze has no move yet, and the untouched maze has not
        // been saved in its place.
        Assert.Null(new SavedGames(GamesPath).For(GAMENAME.MAZE));
        second.Press("btnBack");
        // Confirms leaving; a maze left without a move offers nothing to continue.
        second.Press("btnOk");
        Assert.False(second.ContinueShown);
    }

    [Fact]
    public void Leaving_a_walk_for_the_menu_offers_it_there_at_once()
    {
        var program = Start();
        PlayAWhile(program);
        program.Press("btnBack");
        program.Press("btnOk");
        Assert.True(program.ContinueShown);
        // Read from disk after leaving, so it is the very state that Continue has to restore.
        var walk = new SavedGames(GamesPath).For(GAMENAME.MAZE)!.State.ToJsonString();
        program.Press(GameResume.ContinueButton);
        Assert.Equal(walk, program.Run.Save().ToJsonString());
    }

    [Theory]
    [InlineData(711, 400, "ru")]
    [InlineData(640, 400, "en")]
    [InlineData(640, 480, "ru")]
    public void Continue_stands_beside_Play_on_the_lid_clear_of_every_button(int width, int height, string language)
    {
        // Without a saved game there would be no Continue button to measure.
        PlayAWhile(Start());
        var program = Start(width: width, height: height, language: language);
        using var snapshot = JsonDocument.Parse(SceneSnapshot.Write(program.Runner.World, SelectGame.currentGameName.ToString()));
        var lid = new[] { GameResume.ContinueButton, "btnOpen", "btnHelp", GameCommon.btnResetName };
        var rects = snapshot.RootElement.GetProperty("objects").EnumerateArray()
            .Where(o => lid.Contains(o.GetProperty("name").GetString()))
            .Select(o => (Name: o.GetProperty("name").GetString()!, R: o.GetProperty("rect")))
            .Select(o => (o.Name, X: o.R.GetProperty("x").GetInt32(), Y: o.R.GetProperty("y").GetInt32(), W: o.R.GetProperty("w").GetInt32(), H: o.R.GetProperty("h").GetInt32()))
            .ToList();
        // Both lists are sorted and compared whole, so a button that is missing or appears twice
        // fails here, before the geometry is looked at.
        Assert.Equal(lid.Order(), rects.Select(r => r.Name).Order());
        foreach (var r in rects)
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.W <= width && r.Y + r.H <= height, $"{r.Name} leaves the window");
        // The name order takes each pair once. Two buttons are clear of each other if one ends
        // before the other begins on either axis; touching is allowed, so a button at x 100 and 50
        // wide passes beside one at 150.
        foreach (var a in rects)
            foreach (var b in rects.Where(b => string.CompareOrdinal(b.Name, a.Name) > 0))
                Assert.True(a.X + a.W <= b.X || b.X + b.W <= a.X || a.Y + a.H <= b.Y || b.Y + b.H <= a.Y, $"{a.Name} overlaps {b.Name}");
        var words = snapshot.RootElement.GetProperty("texts").EnumerateArray().Select(t => t.GetProperty("text").GetString()).ToList();
        Assert.Contains(language == "ru" ? "Продолжить" : "Continue", words);
    }

    [Fact]
    public void A_TetraVex_game_comes_back_with_its_pieces_its_time_and_its_moves_both_ways()
    {
        // Compares the pieces alone, because the time saved with them runs on.
        static string Pieces(Program p) => p.Controller<Mindvault.Games.TetraVex.GameTetraVex>().SaveGame()["pieces"]!.ToJsonString();
        var first = Start(s => s.SetInt("GameMode_TETRAVEX", 0), scene: GAMENAME.TETRAVEX);
        first.Press("btnOpen");
        var board = first.Controller<Mindvault.Games.TetraVex.FillBoardTetraVex>();
        // Each move is a tap on the piece's cell and one on its target. Two moves and one undo
        // leave one to undo and one to redo.
        foreach (var (from, to) in new[] { (new Vector2Int(0, 0), new Vector2Int(1, 1)), (new Vector2Int(2, 0), new Vector2Int(0, 1)) })
        {
            first.Tap(from, board);
            first.Tap(to, board);
        }
        first.Press(Mindvault.Framework.Undo.UndoCommands.UndoButton);
        first.Runner.Advance(GameResume.SaveAfterSeconds + 0.5);
        var pieces = Pieces(first);
        int time = GameCommon.Score;

        var second = Start(scene: GAMENAME.TETRAVEX);
        // Lets time pass in the menu before Continue, which must not count as playing time.
        second.Runner.Advance(30);
        second.Press(GameResume.ContinueButton);
        Assert.Equal(pieces, Pieces(second));
        // The clock went on from where it stood, not from the start, and not through the time the program was closed.
        Assert.InRange(GameCommon.Score, time, time + 40);
        var game = second.Controller<Mindvault.Games.TetraVex.GameTetraVex>();
        Assert.True(game.CanUndo);
        Assert.True(game.CanRedo);
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 1)]
    public void A_Cube_game_comes_back_on_its_board_in_its_colour_with_its_cube_its_score_and_its_rolls_both_ways(int type, int mode, int size)
    {
        static Mindvault.Games.Cube.GameCube Cube(Program p) => p.Controller<Mindvault.Games.Cube.GameCube>();
        var first = Start(s => { s.SetInt("GameType_CUBE", type); s.SetInt("GameMode_CUBE", mode); s.SetInt("FieldSize_CUBE", size); }, scene: GAMENAME.CUBE);
        first.Press("btnOpen");
        var board = first.Controller<Mindvault.Games.Cube.FillBoardCube>();
        var random = new Random(4);
        // Each round picks a neighbour of the cube's present cell that is on the board; in a
        // corner only two of the four remain. The seeded order makes the same four rolls on each
        // run.
        for (int i = 0; i < 4; i++)
        {
            var at = Cube(first).Board!.Cube.Cell;
            var next = new[] { new Vector2Int(at.x + 1, at.y), new Vector2Int(at.x - 1, at.y), new Vector2Int(at.x, at.y + 1), new Vector2Int(at.x, at.y - 1) }
                .Where(c => Cube(first).Board!.Contains(c)).OrderBy(_ => random.Next()).First();
            first.Tap(next, board);
            first.Runner.Advance(0.4);
        }
        first.Press(Mindvault.Framework.Undo.UndoCommands.UndoButton);
        first.Runner.Advance(GameResume.SaveAfterSeconds + 0.5);
        var game = Cube(first).SaveGame().ToJsonString();
        // A copy holds the position as saved, apart from the live board.
        var model = Cube(first).Board!.Copy();
        (int score, int variation) = (GameCommon.Score, DB.Game_Variation);

        // The stored type is the opposite one and the size is 2, which neither case uses, so the
        // right options can come only from the saved game.
        var second = Start(s => { s.SetInt("GameType_CUBE", 1 - type); s.SetInt("FieldSize_CUBE", 2); }, scene: GAMENAME.CUBE);
        second.Press(GameResume.ContinueButton);
        Assert.Equal((size, type, mode), (DB.Field_Size, DB.Game_Type, DB.Game_Mode));
        Assert.Equal(game, Cube(second).SaveGame().ToJsonString());
        Assert.Equal(model, Cube(second).Board);
        Assert.Equal((score, variation), (GameCommon.Score, DB.Game_Variation));
        var shown = second.Controller<Mindvault.Games.Cube.FillBoardCube>();
        // Row order turns index i into column i % boardX and row i / boardX: on a board 4 wide, 6
        // is column 2, row 1. This checks the tiles shown, not just the model.
        Assert.Equal(model.ToRowOrder(), Enumerable.Range(0, model.boardX * model.boardY).Select(i => shown.allTiles[i % model.boardX, i / model.boardX]!.imageIndex));
        Assert.Equal(model.Cube.PaintByFace(), shown.Dice!.tileSides.Select(s => s.imageIndex));
        Assert.Equal(model.Cube.Cell, shown.Dice.currentPos);
        Assert.True(Cube(second).CanUndo);
        Assert.True(Cube(second).CanRedo);
        second.Press(Mindvault.Framework.Undo.UndoCommands.RedoButton);
        // Only one roll was taken back, so a single redo uses up all there is.
        Assert.False(Cube(second).CanRedo);
    }

    [Fact]
    public void A_Doubling_game_comes_back_with_its_tiles_its_score_its_source_and_its_turns_both_ways()
    {
        static Mindvault.Games.Doubling.GameDoubling Game(Program p) => p.Controller<Mindvault.Games.Doubling.GameDoubling>();
        var first = Start(s => { s.SetInt("GameType_DOUBLING", 1); s.SetInt("FieldSize_DOUBLING", 1); s.SetInt("GameVariation_DOUBLING", 1); }, scene: GAMENAME.DOUBLING);
        first.Press("btnOpen");
        // The last swipe, Left, is the one undone below and made again in the second world.
        foreach (var key in new[] { Key.Left, Key.Down, Key.Left, Key.Up, Key.Right, Key.Left })
        {
            first.Runner.PressKey(key);
            first.Runner.Advance(1.5);
        }
        first.Press(Mindvault.Framework.Undo.UndoCommands.UndoButton);
        first.Runner.Advance(GameResume.SaveAfterSeconds + 0.5);
        var board = Game(first).Board!.Copy();
        Assert.Equal(board.Score, GameCommon.Score);

        var second = Start(s => s.SetInt("FieldSize_DOUBLING", 3), scene: GAMENAME.DOUBLING);
        second.Press(GameResume.ContinueButton);
        Assert.Equal(board, Game(second).Board);
        Assert.Equal(board.Score, GameCommon.Score);
        var tiles = second.Controller<Mindvault.Games.Doubling.FillBoardDoubling>().allTiles;
        // A cell without a tile object must be Empty in the model, so tiles left over or missing
        // both fail.
        for (int x = 0; x < board.Columns; x++)
            for (int y = 0; y < board.Rows; y++)
                Assert.Equal(board[x, y], tiles[x, y]?.ID ?? Mindvault.Games.Doubling.DoublingBoard.Empty);
        // The turn taken back is played again as it was, and so is that swipe made anew after another undo.
        second.Press(Mindvault.Framework.Undo.UndoCommands.RedoButton);
        var redone = Game(second).Board!.Copy();
        Assert.NotEqual(board, redone);
        second.Press(Mindvault.Framework.Undo.UndoCommands.UndoButton);
        // The same Left as before the save, now as a new swipe: it matches the redone board only
        // if the tile it adds comes from the restored source.
        second.Runner.PressKey(Key.Left);
        second.Runner.Advance(1.5);
        Assert.Equal(redone, Game(second).Board);
    }

    /// <summary>
    /// Each row gives the file's text, a piece of the message expected in the log, and whether
    /// Continue is offered.
    /// </summary>
    public static TheoryData<string, string, bool> Damaged() => new()
    {
        // Not JSON at all: kept aside, and a new file starts.
        { "{\"version\":1,\"games\":{\"MAZE\":", "was damaged", false },
        // Another version's file is kept aside as well, not written over.
        { "{\"version\":7,\"games\":{}}", "was damaged", false },
        // A game this program does not know: dropped, the rest kept.
        { "{\"version\":1,\"games\":{\"CHESS\":{\"fieldSize\":0,\"gameType\":0,\"gameMode\":0,\"variation\":0,\"score\":0,\"state\":{}}}}", "dropped the entry 'CHESS'", false },
        // An entry that reads, but whose maze is not one: offered, and Continue starts a new maze instead.
        { "{\"version\":1,\"games\":{\"MAZE\":{\"fieldSize\":0,\"gameType\":0,\"gameMode\":0,\"variation\":0,\"score\":4,\"state\":{\"width\":7,\"height\":4,\"dark\":false,\"passages\":\"3333333333333333333333333333\",\"token\":[0,0],\"moves\":4,\"visited\":\"1000000000000000000000000000\",\"done\":[],\"undone\":[]}}}}", "could not be played on", true },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_or_entry_costs_nothing_but_itself(string contents, string logged, bool offered)
    {
        // The file must be there before the world starts, since the menu already decides whether
        // to offer Continue.
        File.WriteAllText(GamesPath, contents);
        var program = Start();
        Assert.Equal(offered, program.ContinueShown);
        if (offered) program.Press(GameResume.ContinueButton);
        // Checked after Continue, because a maze that cannot be played on is found out only when
        // it is opened. The whole log is the failure message.
        Assert.True(program.Runner.Log.Contains(logged), string.Join("\n", program.Runner.Log.Entries.Select(e => e.Message)));
        // Where nothing is offered Play starts the maze, so each case ends in a new game.
        if (!offered) program.Press("btnOpen");
        Assert.Equal(GameScreen.PLAY, GameCommon.currentScreen);
        Assert.Equal(0, program.Run.Moves);
        // The last row's entry says 4 for both score and moves; zeros show that none of it reached
        // the new game.
        Assert.Equal(0, GameCommon.Score);
        Assert.Null(new SavedGames(GamesPath).For(GAMENAME.MAZE));
        // A damaged file is kept aside, never lost.
        if (logged == "was damaged") Assert.Contains(Directory.GetFiles(folder), f => File.ReadAllText(f) == contents);
    }
}
