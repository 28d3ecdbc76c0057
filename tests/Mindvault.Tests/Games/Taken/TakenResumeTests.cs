/*
 * Saves a Taken game and brings it back, once through two program runs and otherwise through the
 * saved JSON alone. The two runs share one folder, which is how the second finds what the first
 * saved. `Saved` builds a small valid state with one move done and one taken back; the round trip
 * reads and rewrites it, and the refusal cases each spoil a fresh one. `TakenSaved.Read` is given
 * the board size and game type from outside and answers null for a state that breaks their rules.
 */
using System.Text.Json.Nodes;
using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Framework.Undo;
using Mindvault.Games.Taken;
using Mindvault.Platform;
using Mindvault.Tests.Framework.Resume;
using static Mindvault.Games.Taken.GameTaken;

namespace Mindvault.Tests.Games.Taken;

/// <summary>A Taken game left in the middle comes back in the next run, in its own size, type and look; a save that could not have been played does not.</summary>
public sealed class TakenResumeTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no case sees another's saved files.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-taken-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Continue_brings_back_the_board_the_taps_both_ways_and_the_score_in_the_saved_look()
    {
        var first = ResumeProgram.Start(folder, GAMENAME.TAKEN, ("FieldSize", 2), ("GameType", (int)GAMETYPE.SWAP), ("GameVariation", 2));
        first.Press("btnOpen");
        var board = first.Controller<FillBoardTaken>();
        first.Runner.Advance(2);
        // Three swaps along row 0. Each tap empties only the cell it is made on, so the next
        // column still has a tile to tap.
        foreach (var x in new[] { 0, 1, 2 }) first.Tap(board.allTiles[x, 0]!.GameObject);
        first.Press(UndoCommands.UndoButton);
        first.Save();
        var numbers = first.Controller<GameTaken>().Board!.ToRowOrder();
        // Three taps and one undo: taking a move back raises the score as well.
        Assert.Equal(4, GameCommon.Score);

        // Numbers on a small slide board were chosen since; Continue plays the saved game as it was.
        var second = ResumeProgram.Start(folder, GAMENAME.TAKEN, ("FieldSize", 0), ("GameType", 0), ("GameVariation", 0));
        Assert.True(second.ContinueShown);
        second.Press(GameResume.ContinueButton);
        var game = second.Controller<GameTaken>();
        // The second run was started with 0, 0, 0, so these values can only come from the save.
        Assert.Equal((2, 1, 2), (DB.Field_Size, DB.Game_Type, DB.Game_Variation));
        Assert.Equal(numbers, game.Board!.ToRowOrder());
        Assert.Equal(4, GameCommon.Score);
        Assert.True(second.Controller<FillBoardTaken>().PictureLook);
        Assert.Equal([2], game.gameLevelsButtons.Where(b => b.activated).Select(b => b.ID));
        Assert.Equal(GAMETYPE.SWAP, game.currentGameType);
        // Two moves are left to undo and one to redo, so both must be possible.
        Assert.True(game.CanUndo && game.CanRedo);

        second.Press(UndoCommands.RedoButton);
        second.Press(UndoCommands.UndoButton);
        second.Press(UndoCommands.UndoButton);
        second.Press(UndoCommands.UndoButton);
        Assert.False(game.CanUndo);
        // The redo makes 5 and the three undos, which empty the history, make 8.
        Assert.Equal(8, GameCommon.Score);
    }

    private static JsonObject Saved()
    {
        // "1 2 3 / 4 . 5": the last tap took the hole from (0, 1) to (1, 1); the one on to (1, 0) was taken back.
        var board = TakenBoard.FromNumbers(new Vector2Int(3, 2), [1, 2, 3, 4, 6, 5])!;
        var moves = new MoveHistory<TakenHoleMove>();
        moves.Add(new TakenHoleMove(new(0, 1), new(1, 1)));
        moves.Add(new TakenHoleMove(new(1, 1), new(1, 0)));
        moves.TryTakeBack(out _);
        return TakenSaved.Write(board, moves);
    }

    [Fact]
    public void A_saved_game_reads_back_as_written()
    {
        var state = Saved();
        // Goes through text as a stored save would, then compares the rewritten JSON with the
        // first.
        var back = TakenSaved.Read(JsonNode.Parse(state.ToJsonString())!.AsObject(), new Vector2Int(3, 2), GAMETYPE.SLIDE)!;
        var moves = new MoveHistory<TakenHoleMove>();
        moves.Restore(back.Done, back.Undone);
        Assert.Equal(state.ToJsonString(), TakenSaved.Write(back.Board, moves).ToJsonString());
    }

    /// <summary>
    /// A move is stored as four numbers, the hole's x and y before and after. Replacing the done
    /// move by 0, 0, 1, 0 leaves the hole at (1, 0) while the numbers have it at (1, 1). In the
    /// unsolvable case 1 and 2 are exchanged, a change of parity that no series of slides can undo.
    /// </summary>
    public static TheoryData<string, GAMETYPE, Action<JsonObject>> Tampered() => new()
    {
        { "a number twice", GAMETYPE.SLIDE, s => s["numbers"]![0] = 2 },
        { "numbers of another board size", GAMETYPE.SLIDE, s => s["numbers"] = new JsonArray(1, 2, 3, 4, 5, 6, 8, 7) },
        { "a solved board", GAMETYPE.SWAP, s => s["numbers"] = new JsonArray(1, 2, 3, 4, 5, 6) },
        { "a slide board no slides can solve", GAMETYPE.SLIDE, s => s["numbers"] = new JsonArray(2, 1, 3, 4, 6, 5) },
        { "a tap done that does not end where the hole is", GAMETYPE.SLIDE, s => s["done"]![0] = new JsonArray(0, 0, 1, 0) },
        { "a tap off the hole's row and column in a slide", GAMETYPE.SLIDE, s => s["undone"]![0] = new JsonArray(1, 1, 0, 0) },
        { "a tap that is no tap", GAMETYPE.SWAP, s => s["undone"]![0] = new JsonArray(1, 1, 1, 1) },
        { "a move with a text in it", GAMETYPE.SWAP, s => s["done"]![0]![1] = "one" },
    };

    [Theory]
    [MemberData(nameof(Tampered))]
    public void A_game_that_could_not_have_been_played_is_refused(string what, GAMETYPE type, Action<JsonObject> tamper)
    {
        var state = Saved();
        // The untouched state must be accepted for the same type first; otherwise a null after the
        // change would prove nothing.
        Assert.NotNull(TakenSaved.Read(state, new Vector2Int(3, 2), type));
        tamper(state);
        Assert.True(TakenSaved.Read(state, new Vector2Int(3, 2), type) == null, what);
    }
}
