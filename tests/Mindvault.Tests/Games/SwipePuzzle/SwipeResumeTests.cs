/*
 * Covers saved SwipePuzzle games at two levels. The first test plays in one ResumedWorld, starts a
 * second over the same folder and continues there, so the settings file is what carries the game
 * across. The others work on the saved JSON alone: Saved builds a valid state, Read parses it for
 * the smallest board, and Tampered spoils it in one way per case. A refused state reads as null.
 */
using System.Text.Json.Nodes;
using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Framework.Undo;
using Mindvault.Games.Shared;
using Mindvault.Games.SwipePuzzle;
using Mindvault.Platform;
using Mindvault.Tests.Games.Shared;
using static Mindvault.Games.SwipePuzzle.GameSwipe;

namespace Mindvault.Tests.Games.SwipePuzzle;

/// <summary>A SwipePuzzle game in progress comes back in a new program whole; a saved board that could not have been played does not.</summary>
public sealed class SwipeResumeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-swipe-resume-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(GAMETYPE.NUMBERS, 0)]
    [InlineData(GAMETYPE.COLORS, 1)]
    public void A_new_program_continues_the_board_with_its_moves_both_ways_in_its_own_options(GAMETYPE type, int size)
    {
        var first = new ResumedWorld(folder, GAMENAME.SWIPEPUZZLE, s => { s.SetInt("FieldSize_SWIPEPUZZLE", size); s.SetInt("GameType_SWIPEPUZZLE", (int)type); });
        first.Press("btnOpen");
        // Three drags, a row, a column and a row, are made so that the saved history holds moves
        // of both kinds.
        foreach (var (cell, dir) in new[] { (new Vector2Int(0, 0), DIRECTION.RIGHT), (new Vector2Int(1, 1), DIRECTION.UP), (new Vector2Int(2, 2), DIRECTION.LEFT) })
        {
            LineDragScript.Rotate(first.Runner, SwipeBoardSizes.For(size), TileAlign.UPTODOWN, cell, dir);
            first.Runner.Advance(0.6);
        }
        first.Press(UndoCommands.UndoButton, 0.6);
        first.LetItSave();
        // A drag that snaps back moves no tile but counts: the saved game counts it too.
        LineDragScript.DragLine(first.Runner, new Vector2Int(1, 1), new Vector2Int(1, 0), 0.3f, 6);
        // The game was already saved once above, so this second wait shows that a changed count
        // alone is saved too.
        first.LetItSave();
        var game = first.Controller<GameSwipe>();
        // Board, state and score are taken before the second world starts, since the score is
        // static and both worlds share it.
        var board = game.Board!.Copy();
        var state = game.SaveGame().ToJsonString();
        // Three drags, one undo and one drag that snapped back: taking a move back counts as a
        // move itself.
        Assert.Equal(5, GameCommon.Score);

        // Other options chosen since: the saved game keeps its own.
        var second = new ResumedWorld(folder, GAMENAME.SWIPEPUZZLE, s => { s.SetInt("FieldSize_SWIPEPUZZLE", 2); s.SetInt("GameType_SWIPEPUZZLE", 3); });
        Assert.True(second.ContinueShown);
        second.Press(GameResume.ContinueButton);
        var resumed = second.Controller<GameSwipe>();
        // Continuing must put the saved size and type back in place of the 2 and 3 chosen just
        // before.
        Assert.Equal((size, (int)type), (DB.Field_Size, DB.Game_Type));
        Assert.Equal(board, resumed.Board);
        // The whole state is compared as text, which covers the moves done and undone as well as
        // the board.
        Assert.Equal(state, resumed.SaveGame().ToJsonString());
        Assert.Equal(5, GameCommon.Score);
        // The tiles stand where the board says, dressed as it says.
        var tiles = resumed.FillBoard!;
        for (int y = 0; y < board.size.y; y++)
            for (int x = 0; x < board.size.x; x++)
            {
                var tile = tiles.allTiles[x, y]!;
                Assert.Equal(board.IdAt(new Vector2Int(x, y)), tile.ID);
                Assert.True(System.Numerics.Vector3.Distance(tiles.GetTilePos(x, y), tile.Transform.LocalPosition) < 0.01f);
            }
        Assert.Equal(IsMirrorType((int)type), second.Runner.World.Objects.Find(SwipePuzzleScene.SymmetryLineName) != null);

        // What was taken back is played again, and counts.
        second.Press(UndoCommands.RedoButton, 0.6);
        Assert.Equal(6, GameCommon.Score);
        // The one move taken back has been replayed, so nothing is left to redo.
        Assert.False(resumed.CanRedo);
    }

    private static JsonObject Saved(GAMETYPE type)
    {
        Rng.Seed(5);
        var board = SwipeDeal.Create(0, (int)type);
        var moves = new MoveHistory<LineMove[]>();
        // One move may hold several rotations, as a drag over two cells does. The moves are only
        // recorded here, not applied to the board.
        moves.Add([new LineMove(new(0, 0), DIRECTION.LEFT), new LineMove(new(0, 0), DIRECTION.LEFT)]);
        moves.Add([new LineMove(new(1, 2), DIRECTION.DOWN)]);
        // Leaves one move done and one undone, so both lists have an entry to read back or to
        // spoil.
        moves.TryTakeBack(out _);
        return SwipeSaved.Write(board, moves);
    }

    private static SwipeSaved.Saved? Read(JsonObject state, GAMETYPE type) => SwipeSaved.Read(state, SwipeBoardSizes.For(0), (int)type);

    [Fact]
    public void A_saved_board_reads_back_as_it_was()
    {
        foreach (var type in new[] { GAMETYPE.NUMBERS, GAMETYPE.SHAPES, GAMETYPE.COLORS, GAMETYPE.IMAGES })
        {
            var state = Saved(type);
            // The state goes through text, so the reader gets parsed values as it would from disk,
            // not the nodes the writer built.
            var back = Read(JsonNode.Parse(state.ToJsonString())!.AsObject(), type)!;
            var moves = new MoveHistory<LineMove[]>();
            moves.Restore(back.Done, back.Undone);
            Assert.Equal(state.ToJsonString(), SwipeSaved.Write(back.Board, moves).ToJsonString());
        }
    }

    /// <summary>
    /// Each change breaks one rule and keeps to the others where it can. Faces 0 and 3 are the ends
    /// of a row of four, so changing both alike keeps the mirror and leaves only the bad value to
    /// refuse. The twelve tiles are numbered 0 to 11, which makes 12 the first wrong one, and
    /// column 4 is likewise the first off the board. In a saved move the first number is the column
    /// and the third the direction.
    /// </summary>
    public static TheoryData<string, GAMETYPE, Action<JsonObject>> Tampered() => new()
    {
        { "a board of another size", GAMETYPE.NUMBERS, s => s["width"] = 6 },
        { "one tile on two cells", GAMETYPE.NUMBERS, s => s["tiles"]![1] = s["tiles"]![0]!.DeepClone() },
        { "a tile this board has not", GAMETYPE.NUMBERS, s => s["tiles"]![0] = 12 },
        { "fewer tiles than cells", GAMETYPE.NUMBERS, s => s["tiles"]!.AsArray().RemoveAt(0) },
        { "numbers out of their order", GAMETYPE.NUMBERS, s => (s["faces"]![0], s["faces"]![1]) = (1, 0) },
        { "halves that do not mirror", GAMETYPE.COLORS, s => s["faces"]![0] = (s["faces"]![0]!.GetValue<int>() + 1) % SwipeDeal.colorCount },
        { "a colour of no colour", GAMETYPE.COLORS, s => { s["faces"]![0] = 40; s["faces"]![3] = 40; } },
        { "a shape the atlas has not", GAMETYPE.SHAPES, s => { s["faces"]![0] = 12; s["faces"]![3] = 12; } },
        { "a solved board", GAMETYPE.NUMBERS, s => s["tiles"] = new JsonArray(Enumerable.Range(0, 12).Select(i => (JsonNode?)i).ToArray()) },
        { "a rotation off the board", GAMETYPE.NUMBERS, s => s["done"]![0]![0] = 4 },
        { "a rotation of no way", GAMETYPE.NUMBERS, s => s["undone"]![0]![2] = (int)DIRECTION.VERTICAL },
        { "a move of no rotation", GAMETYPE.NUMBERS, s => s["done"]!.AsArray().Add(new JsonArray()) },
        { "a member of the wrong kind", GAMETYPE.NUMBERS, s => s["tiles"] = "0 1 2" },
    };

    [Theory]
    [MemberData(nameof(Tampered))]
    public void A_saved_game_that_is_no_board_in_play_is_refused(string what, GAMETYPE type, Action<JsonObject> tamper)
    {
        var state = Saved(type);
        // The change is made in place on a state built for this case alone, so no case sees
        // another's damage.
        tamper(state);
        // Refusal is a null result, not an exception, even when a member has the wrong kind.
        Assert.True(Read(state, type) == null, what);
    }
}
