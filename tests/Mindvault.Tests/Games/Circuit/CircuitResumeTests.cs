/*
 * Tests saving and resuming at two levels. One test plays through real taps and drags in one
 * world, then continues in a second world that shares only the save folder, and compares board,
 * history and tiles. The others skip the scene: they build a small state with Saved, pass it
 * through CircuitSaved, and expect either an identical rewrite or, after one edit to the JSON, a
 * null result.
 */
using System.Text.Json.Nodes;
using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Framework.Undo;
using Mindvault.Games.Circuit;
using Mindvault.Games.Shared;
using Mindvault.Platform;
using Mindvault.Tests.Games.Shared;
using static Mindvault.Games.Circuit.GameCircuit;

namespace Mindvault.Tests.Games.Circuit;

/// <summary>A Circuit game in progress comes back in a new program whole; a saved board that could not have been dealt or played does not.</summary>
public sealed class CircuitResumeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's saves, while both
    /// worlds within one test use the same folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-circuit-resume-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_new_program_continues_the_board_with_its_turns_slides_and_lights_in_its_own_options()
    {
        var first = new ResumedWorld(folder, GAMENAME.CIRCUIT, s => { s.SetInt("FieldSize_CIRCUIT", 2); s.SetInt("GameType_CIRCUIT", (int)GAMETYPE.ROTNSLIDE); });
        first.Press("btnOpen");
        var size = CircuitBoardSizes.For(2);
        first.Runner.Tap(LineDragScript.CellOnScreen(first.Runner, new Vector2Int(1, 1)));
        first.Runner.Advance(0.6);
        LineDragScript.Rotate(first.Runner, size, TileAlign.DOWNTOUP, new Vector2Int(0, 2), DIRECTION.RIGHT);
        first.Runner.Advance(0.6);
        first.Runner.Tap(LineDragScript.CellOnScreen(first.Runner, new Vector2Int(3, 0)));
        first.Runner.Advance(1);
        // Taking back the last of three moves leaves two to undo and one to redo, so the save
        // carries both sides of the history, which the final assertion relies on.
        first.Press(UndoCommands.UndoButton, 1);
        first.LetItSave();
        var game = first.Controller<GameCircuit>();
        Assert.False(GameCommon.flagEndgame);
        var board = game.Board!.Copy();
        var state = game.SaveGame().ToJsonString();

        // The second world starts with another size and type, so the values checked after
        // continuing can only match if they came from the save.
        var second = new ResumedWorld(folder, GAMENAME.CIRCUIT, s => { s.SetInt("FieldSize_CIRCUIT", 0); s.SetInt("GameType_CIRCUIT", 0); });
        Assert.True(second.ContinueShown);
        second.Press(GameResume.ContinueButton);
        var resumed = second.Controller<GameCircuit>();
        Assert.Equal((2, (int)GAMETYPE.ROTNSLIDE), (DB.Field_Size, DB.Game_Type));
        Assert.Equal(board, resumed.Board);
        Assert.Equal(state, resumed.SaveGame().ToJsonString());
        // The tiles show it: pictures, turns and where they stand.
        var tiles = resumed.FillBoard!;
        for (int y = 0; y < size.y; y++)
            for (int x = 0; x < size.x; x++)
            {
                var tile = tiles.allTiles[x, y]!;
                Assert.Equal(board.PictureAt(new Vector2Int(x, y)), tile.imageIndex);
                var forward = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitX, tile.Transform.LocalRotation);
                // A tile turned once has its +x at −z, which gives 90 degrees and value 1; −90
                // wraps to 270 and gives 3. The last remainder turns an angle just under 360,
                // which rounds to 4, back into 0.
                int shown = (int)MathF.Round((MathF.Atan2(-forward.Z, forward.X) * 180f / MathF.PI + 360f) % 360f / 90f) % 4;
                Assert.Equal(board.RotationAt(new Vector2Int(x, y)), shown);
            }
        Assert.True(resumed.CanUndo && resumed.CanRedo);
    }

    /// <summary>
    /// The fixed seed deals the same 12-cell board on each call. The moves are only recorded, not
    /// applied to the board, and the last entry is then taken back: ROTNSLIDE ends with the turn
    /// done and the pair of slides undone, the other two types with nothing done and one entry
    /// undone.
    /// </summary>
    private static JsonObject Saved(GAMETYPE type, Action<CircuitBoard>? change = null)
    {
        Rng.Seed(6);
        var board = CircuitDeal.Create(CircuitBoardSizes.For(1), (int)type);
        change?.Invoke(board);
        var moves = new MoveHistory<CircuitMove[]>();
        if (type != GAMETYPE.SLIDE) moves.Add([new CircuitTurn(new(0, 0))]);
        if (type != GAMETYPE.ROTATE) moves.Add([new CircuitSlide(new LineMove(new(1, 2), DIRECTION.UP)), new CircuitSlide(new LineMove(new(1, 2), DIRECTION.UP))]);
        moves.TryTakeBack(out _);
        return CircuitSaved.Write(board, moves);
    }

    private static CircuitSaved.Saved? Read(JsonObject state, GAMETYPE type) => CircuitSaved.Read(state, CircuitBoardSizes.For(1), type);

    [Fact]
    public void A_saved_board_reads_back_as_it_was()
    {
        foreach (var type in Enum.GetValues<GAMETYPE>())
        {
            // Marks are set by hand because a fresh deal has no opened cells, and a lost mark
            // would otherwise go unnoticed.
            var state = Saved(type, b => { b.MarkOpened(new(0, 0), true); b.MarkFinded(new(2, 1), true); });
            var back = Read(JsonNode.Parse(state.ToJsonString())!.AsObject(), type)!;
            var moves = new MoveHistory<CircuitMove[]>();
            moves.Restore(back.Done, back.Undone);
            Assert.Equal(state.ToJsonString(), CircuitSaved.Write(back.Board, moves).ToJsonString());
        }
    }

    /// <summary>
    /// Each edit breaks one rule and leaves the rest of the state as dealt. Tracks are flat x, y
    /// lists, so setting item 2 to item 0 plus 2 puts the second cell two columns away. Swapping
    /// tiles 0 and 1 is still a valid arrangement, refused only because ROTATE never moves tiles;
    /// tiles in order 0 to 11 undo every slide and so connect the board.
    /// </summary>
    public static TheoryData<string, GAMETYPE, Action<JsonObject>> Tampered() => new()
    {
        { "a board of another size", GAMETYPE.ROTNSLIDE, s => s["height"] = 4 },
        { "a track that jumps a cell", GAMETYPE.ROTNSLIDE, s => s["tracks"]![0]![2] = s["tracks"]![0]![0]!.GetValue<int>() + 2 },
        { "tracks that leave a cell bare", GAMETYPE.ROTNSLIDE, s => s["tracks"]!.AsArray().RemoveAt(0) },
        { "a track of one cell", GAMETYPE.ROTNSLIDE, s => s["tracks"]!.AsArray().Add(new JsonArray(0, 0)) },
        { "an end where the track goes on", GAMETYPE.ROTNSLIDE, s => s["pictures"] = new JsonArray(Enumerable.Range(0, 12).Select(_ => (JsonNode?)0).ToArray()) },
        { "a rotation beyond a whole turn", GAMETYPE.ROTNSLIDE, s => s["rotations"]![0] = 4 },
        { "a turned tile where lines only slide", GAMETYPE.SLIDE, s => s["rotations"]![0] = (s["rotations"]![0]!.GetValue<int>() + 1) % 4 },
        { "a moved tile where tiles only turn", GAMETYPE.ROTATE, s => (s["tiles"]![0], s["tiles"]![1]) = (1, 0) },
        { "one tile on two cells", GAMETYPE.ROTNSLIDE, s => s["tiles"]![1] = s["tiles"]![0]!.DeepClone() },
        { "a mark of no kind", GAMETYPE.ROTNSLIDE, s => s["marks"]![0] = 7 },
        { "a slide where tiles only turn", GAMETYPE.ROTATE, s => s["done"]!.AsArray().Add(new JsonArray(new JsonArray(1, 0, 0, 0))) },
        { "a turn where lines only slide", GAMETYPE.SLIDE, s => s["done"]!.AsArray().Add(new JsonArray(new JsonArray(0, 0, 0, 1))) },
        { "a turn of half a turn", GAMETYPE.ROTNSLIDE, s => s["done"]![0]![0]![3] = 2 },
        { "a slide off the board", GAMETYPE.ROTNSLIDE, s => s["undone"]![0]![0]![1] = 4 },
        { "a move of no step", GAMETYPE.ROTNSLIDE, s => s["done"]!.AsArray().Add(new JsonArray()) },
        { "a board already connected", GAMETYPE.SLIDE, s => s["tiles"] = new JsonArray(Enumerable.Range(0, 12).Select(i => (JsonNode?)i).ToArray()) },
    };

    [Theory]
    [MemberData(nameof(Tampered))]
    public void A_saved_game_that_is_no_board_in_play_is_refused(string what, GAMETYPE type, Action<JsonObject> tamper)
    {
        var state = Saved(type);
        // The untouched state must be accepted first, so that the later null is due to the edit
        // alone.
        Assert.NotNull(Read(state, type));
        tamper(state);
        Assert.True(Read(state, type) == null, what);
    }
}
