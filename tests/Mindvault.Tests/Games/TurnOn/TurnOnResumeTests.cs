/*
 * Checks saving and continuing at two levels. The first test runs the program twice over one
 * temporary folder: it plays, saves, starts again, picks another level and presses Continue, then
 * compares the board, score and redo with what was left. The others work on the JSON alone,
 * writing a small game with TurnOnSaved.Write and reading it back with TurnOnSaved.Read, intact or
 * with one value spoiled.
 */
using System.Text.Json.Nodes;
using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Framework.Undo;
using Mindvault.Games.TurnOn;
using Mindvault.Platform;
using Mindvault.Tests.Framework.Resume;

namespace Mindvault.Tests.Games.TurnOn;

/// <summary>A lights-out game left in the middle comes back in the next run on its own level; a save that could not have been played does not.</summary>
public sealed class TurnOnResumeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so cases do not see each
    /// other's saves; Dispose removes the folder afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-turnon-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static void Press(ResumeProgram program, int x, int y) =>
        program.Tap(program.Controller<FillBoardTurnOn>().allTiles[x, y]!.GameObject);

    [Fact]
    public void Continue_brings_back_the_states_the_presses_both_ways_and_the_score_on_the_level_they_were_played_on()
    {
        var first = ResumeProgram.Start(folder, GAMENAME.LIGHTSOUT, ("FieldSize", 0), ("GameType", 0), ("GameVariation", 0));
        first.Press("btnOpen");
        // Level 1 (010 / 111) is won by one press, which opens level 2; three presses there, one taken back.
        Press(first, 1, 1);
        Assert.True(GameCommon.flagWin);
        first.Runner.Advance(4);
        first.Press("btnNextLevel");
        // Levels count from 0 here, so 1 is the second level.
        Assert.Equal(1, DB.Game_Variation);
        foreach (var (x, y) in new[] { (2, 1), (0, 0), (1, 0) }) Press(first, x, y);
        first.Press(UndoCommands.UndoButton);
        first.Save();
        var saved = first.Controller<GameTurnOn>().SaveGame().ToJsonString();
        // Three presses and one undo make 4; the press that won level 1 is not carried over.
        Assert.Equal(4, GameCommon.Score);

        // Level 1 chosen again in the menu; Continue plays on at level 2.
        var second = ResumeProgram.Start(folder, GAMENAME.LIGHTSOUT);
        var panel = second.Controller<FillBoardTurnOn>().levelPanel!;
        second.Tap(panel.objButtons![0]);
        // The stored level must really move away first, or the 1 expected after Continue would
        // prove nothing.
        Assert.Equal(0, DB.Game_Variation);
        Assert.True(second.ContinueShown);
        second.Press(GameResume.ContinueButton);
        var game = second.Controller<GameTurnOn>();
        Assert.Equal(1, DB.Game_Variation);
        Assert.Equal(saved, game.SaveGame().ToJsonString());
        Assert.Equal(4, GameCommon.Score);
        // The model may be restored while the tiles still show something else, so both are
        // compared.
        foreach (var tile in second.Controller<FillBoardTurnOn>().allTiles)
            Assert.Equal(game.Board![tile!.posInArray.x, tile.posInArray.y], tile.imageIndex);
        second.Press(UndoCommands.RedoButton);
        // Redo counts as a press too, 4 + 1, and only one press had been taken back, so nothing is
        // left to redo.
        Assert.Equal(5, GameCommon.Score);
        Assert.False(game.CanRedo);
    }

    // Two-state level 1 on 3 × 2 (010 / 111), pressed at (0, 0), with a press at (2, 1) taken back.
    private static JsonObject Saved()
    {
        var board = TurnOnStartBoard.Level(0, 0, 0)!;
        var moves = new MoveHistory<TurnOnPress>();
        moves.Add(new TurnOnPress(new(0, 0)));
        moves.Add(new TurnOnPress(new(2, 1)));
        moves.TryTakeBack(out _);
        // Only the press still in force goes onto the board, giving 100/011; the one taken back
        // lives in the history alone.
        board.Apply(new TurnOnPress(new(0, 0)));
        return TurnOnSaved.Write(board, moves);
    }

    [Fact]
    public void A_saved_game_reads_back_as_written()
    {
        var state = Saved();
        // Goes through text, as a stored save would, instead of handing over the nodes just built.
        var back = TurnOnSaved.Read(JsonNode.Parse(state.ToJsonString())!.AsObject(), 0, 0, 0)!;
        var moves = new MoveHistory<TurnOnPress>();
        moves.Restore(back.Done, back.Undone);
        Assert.Equal(state.ToJsonString(), TurnOnSaved.Write(back.Board, moves).ToJsonString());
    }

    /// <summary>
    /// Type 0 rows are checked against their level. Type 2 is random and has no level to lead back
    /// to, so there the refusal comes from the named fault. For the unsolvable board: each press on
    /// 3 × 2 flips exactly two of the four corners, so a single lit corner can never be cleared.
    /// </summary>
    public static TheoryData<string, int, Action<JsonObject>> Tampered() => new()
    {
        { "a state a two-state board has not", 0, s => s["states"]![0] = 2 },
        { "fewer states than tiles", 2, s => s["states"]!.AsArray().RemoveAt(0) },
        { "a solved board", 2, s => s["states"] = new JsonArray(0, 0, 0, 0, 0, 0) },
        { "a board no presses can solve", 2, s => s["states"] = new JsonArray(1, 0, 0, 0, 0, 0) },
        { "presses that do not lead back to the level", 0, s => s["done"]![0] = new JsonArray(1, 0) },
        { "a press off the board", 2, s => s["undone"]![0] = new JsonArray(3, 0) },
        { "a press with a text in it", 2, s => s["done"]![0]![0] = "zero" },
    };

    [Theory]
    [MemberData(nameof(Tampered))]
    public void A_game_that_could_not_have_been_played_is_refused(string what, int type, Action<JsonObject> tamper)
    {
        var state = Saved();
        // The untouched save must be accepted first, so that the refusal below is due to the
        // tampering.
        Assert.NotNull(TurnOnSaved.Read(state, 0, type, 0));
        tamper(state);
        Assert.True(TurnOnSaved.Read(state, 0, type, 0) == null, what);
    }
}
