/*
 * Checks that a QuadRot game survives a restart and that an altered save is turned down. One test
 * drives two program runs over one temporary folder: the first plays and saves, the second starts
 * with other settings and continues. The other tests work without the program, on the JSON that
 * Saved builds from a short game, passed through QuadRotSaved's Write and Read. Each tampering
 * case edits fresh JSON that Read has just accepted, so the refusal comes from the edit.
 */
using System.Text.Json.Nodes;
using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Framework.Undo;
using Mindvault.Games.QuadRot;
using Mindvault.Platform;
using Mindvault.Tests.Framework.Resume;
using static Mindvault.Games.QuadRot.GameQuadRot;

namespace Mindvault.Tests.Games.QuadRot;

/// <summary>A QuadRot game left in the middle comes back in the next run, in its own size, type and look; a save that could not have been played does not.</summary>
public sealed class QuadRotResumeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no save leaks from one case into another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-quadrot-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Single throws when no trigger stands at x, y, so a wrong coordinate stops the test instead
    /// of passing as a press without effect.
    /// </summary>
    private static void Turn(ResumeProgram program, int x, int y) =>
        program.Tap(program.Controller<FillBoardQuadRot>().Triggers().Single(t => t.posInArray == new Vector2Int(x, y)).GameObject);

    [Fact]
    public void Continue_brings_back_the_tiles_the_turns_both_ways_the_last_trigger_and_the_score()
    {
        var first = ResumeProgram.Start(folder, GAMENAME.QUADROT, ("FieldSize", 2), ("GameType", (int)GAMETYPE.CROSS), ("GameVariation", 1));
        first.Press("btnOpen");
        Turn(first, 1, 1);
        Turn(first, 2, 1);
        Turn(first, 2, 2);
        first.Press(UndoCommands.UndoButton);
        Turn(first, 3, 2);
        Turn(first, 3, 2);
        first.Press(UndoCommands.UndoButton);
        first.Save();
        var saved = first.Controller<GameQuadRot>().SaveGame().ToJsonString();
        // Three turns, an undo, the first turn at (3, 2) and the last undo make six; the second
        // press in a row on (3, 2) adds nothing.
        Assert.Equal(6, GameCommon.Score);

        // The same folder but settings of 0, 0, 0, so the 2, 1, 1 expected after Continue must
        // come from the save.
        var second = ResumeProgram.Start(folder, GAMENAME.QUADROT, ("FieldSize", 0), ("GameType", 0), ("GameVariation", 0));
        Assert.True(second.ContinueShown);
        second.Press(GameResume.ContinueButton);
        var game = second.Controller<GameQuadRot>();
        Assert.Equal((2, 1, 1), (DB.Field_Size, DB.Game_Type, DB.Game_Variation));
        Assert.Equal(saved, game.SaveGame().ToJsonString());
        Assert.Equal(6, GameCommon.Score);
        var board = second.Controller<FillBoardQuadRot>();
        Assert.True(board.PictureLook);
        Assert.Equal(game.Board!.ToRowOrder(), game.Board.Cells().Select(c => board.allTiles[c.x, c.y]!.ID));
        Assert.Equal(GAMETYPE.CROSS, game.currentGameType);

        // The press that was taken back is played again, and the one before it taken back.
        second.Press(UndoCommands.RedoButton);
        Assert.False(game.CanRedo);
        // The redo brings the score to 7 and this press to 8, though it turns the same centre as
        // the move just redone.
        Turn(second, 3, 2);
        Assert.Equal(8, GameCommon.Score);
    }

    private static JsonObject Saved()
    {
        var board = QuadRotBoard.Solved(new Vector2Int(5, 3));
        var moves = new MoveHistory<QuadRotMove>();
        // On 5x3 these are the only centres with all four neighbours on the board. They also fit
        // as 2x2 blocks, so the same JSON is valid for both types.
        foreach (var x in new[] { 1, 2, 3 })
        {
            var move = new QuadRotMove(GAMETYPE.CROSS, new(x, 1));
            board.Apply(move);
            moves.Add(move);
        }
        // Leaves two moves done and one undone; the tampering cases index into both lists, so
        // neither may be empty.
        moves.TryTakeBack(out var back);
        board.ApplyBackwards(back);
        return QuadRotSaved.Write(board, QuadRotPressRules.NoTrigger, moves);
    }

    [Fact]
    public void A_saved_game_reads_back_as_written()
    {
        var state = Saved();
        var back = QuadRotSaved.Read(JsonNode.Parse(state.ToJsonString())!.AsObject(), new Vector2Int(5, 3), GAMETYPE.CROSS)!;
        var moves = new MoveHistory<QuadRotMove>();
        moves.Restore(back.Done, back.Undone);
        Assert.Equal(state.ToJsonString(), QuadRotSaved.Write(back.Board, back.LastTrigger, moves).ToJsonString());
    }

    /// <summary>
    /// Tiles run row by row, so index i is cell (i % 5, i / 5). Indices 0 and 2 are (0, 0) and (2,
    /// 0), of one colour, so their swap breaks the corner rule but not the colour rule; 6 and 7 are
    /// (1, 1) and (2, 1), of opposite colours and no corners. The swaps need DeepClone because a
    /// JsonNode that has a parent cannot be given a second one.
    /// </summary>
    public static TheoryData<string, GAMETYPE, Action<JsonObject>> Tampered() => new()
    {
        { "a tile twice", GAMETYPE.QUAD, s => s["tiles"]![0] = 2 },
        { "tiles of another board size", GAMETYPE.QUAD, s => s["tiles"]!.AsArray().Add(16) },
        { "a solved board", GAMETYPE.QUAD, s => s["tiles"] = new JsonArray(Enumerable.Range(1, 15).Select(n => (JsonNode?)n).ToArray()) },
        { "a corner moved, which no cross reaches", GAMETYPE.CROSS, s => (s["tiles"]![0], s["tiles"]![2]) = (s["tiles"]![2]!.DeepClone(), s["tiles"]![0]!.DeepClone()) },
        { "a tile on a cell of the other colour in crosses", GAMETYPE.CROSS, s => (s["tiles"]![6], s["tiles"]![7]) = (s["tiles"]![7]!.DeepClone(), s["tiles"]![6]!.DeepClone()) },
        { "a cross centre on the board's edge", GAMETYPE.CROSS, s => s["done"]![0] = new JsonArray(0, 1) },
        { "a block beyond the board", GAMETYPE.QUAD, s => s["undone"]![0] = new JsonArray(4, 0) },
        { "a last trigger that is none", GAMETYPE.QUAD, s => s["last"] = new JsonArray(9, 9) },
        { "a centre with a text in it", GAMETYPE.QUAD, s => s["done"]![1]![0] = "two" },
    };

    [Theory]
    [MemberData(nameof(Tampered))]
    public void A_game_that_could_not_have_been_played_is_refused(string what, GAMETYPE type, Action<JsonObject> tamper)
    {
        var state = Saved();
        Assert.NotNull(QuadRotSaved.Read(state, new Vector2Int(5, 3), type));
        tamper(state);
        Assert.True(QuadRotSaved.Read(state, new Vector2Int(5, 3), type) == null, what);
    }
}
