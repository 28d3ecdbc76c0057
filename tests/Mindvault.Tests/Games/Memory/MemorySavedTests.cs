/*
 * Checks that MemorySaved writes a game and reads it back unchanged, and that it refuses a state
 * which play could not produce. Most of this works on a board alone: Played makes a game in
 * progress, Write turns it into JSON, and Read parses it again under the given settings. The last
 * test goes through whole worlds, saving in one and continuing in the next over the same folder.
 * Boards are compared by value, so turns, flags and waiting tiles all count.
 */
using System.Text.Json.Nodes;
using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Games.Memory;
using Mindvault.Platform;
using Mindvault.Tests.Framework.Resume;
using static Mindvault.Games.Memory.GameMemory;

namespace Mindvault.Tests.Games.Memory;

/// <summary>A Memory game in progress comes back as it stood in a new world; a save that play could not have reached is refused.</summary>
public sealed class MemorySavedTests
{
    private static readonly MemoryBoardSettings Pairs = new(0, GAMETYPE.CLASSIC, TILETYPE.IMAGES, GAMEVARIATION.CASUAL);

    /// <summary>Two cells of one value, both still face down.</summary>
    private static (int, int) PairOf(MemoryBoard board, int skip = -1) =>
        Enumerable.Range(0, board.CellCount).Where(c => !board.IsFound(c) && !board.IsOpen(c) && board.Value(c) != skip)
            .GroupBy(board.Value).Select(g => (g.First(), g.Skip(1).First())).First();

    /// <summary>A 4 × 3 board of pairs, closed after the showing, one pair found and one tile waiting for its partner.</summary>
    private static MemoryBoard Played(MemoryBoardSettings settings)
    {
        // The fixed seed deals the same board each time, so a tampered save differs from a good
        // one only by the change made to it.
        Rng.Seed(5);
        var board = MemoryDeal.Board(settings, MemoryPalette.Colors.Count);
        board.Apply(MemoryMove.Close);
        var (a, b) = PairOf(board);
        board.Apply(MemoryMove.Tap(a));
        board.Apply(MemoryMove.Tap(b));
        // PairOf now skips the pair just found, so this turns up one tile of another pair and
        // leaves it waiting in Last.
        board.Apply(MemoryMove.Tap(PairOf(board).Item1));
        return board;
    }

    /// <summary>
    /// The state goes through text and is parsed anew, so the reader meets plain parsed JSON as it
    /// would from a stored save, not the nodes that Write built.
    /// </summary>
    private static MemorySaved.Saved? Read(JsonObject state, MemoryBoardSettings? settings = null) =>
        MemorySaved.Read(JsonNode.Parse(state.ToJsonString())!.AsObject(), settings ?? Pairs, MemoryPalette.Colors.Count);

    [Fact]
    public void A_saved_game_reads_back_as_it_was_written()
    {
        var board = Played(Pairs);
        var back = Read(MemorySaved.Write(board, 4, false))!;
        Assert.Equal(board, back.Board);
        Assert.Equal((4, false), (back.ShowingSeconds, back.Pause));
    }

    /// <summary>
    /// Each case spoils a valid save in one respect, so a refusal can be put down to the rule named
    /// in its text. The changes are delegates because the board they depend on is dealt only inside
    /// the test. For example, cells run from 0 to 11, so a waiting tile of 12 is just off the
    /// board.
    /// </summary>
    public static TheoryData<string, Action<JsonObject, MemoryBoard>> Tampered() => new()
    {
        { "a value of no set in play", (s, _) => s["values"]![0] = 99 },
        { "one tile of a pair turned into another value", (s, b) => s["values"]![0] = b.Value(Enumerable.Range(0, b.CellCount).First(c => b.Value(c) != b.Value(0))) },
        { "a tile face up outside the turn", (s, b) => s["open"] = Flag(s, "open", Closed(b), '1') },
        { "the waiting tile face down", (s, b) => s["open"] = Flag(s, "open", b.Last, '0') },
        { "one tile of a pair found alone", (s, b) => s["found"] = Flag(s, "found", Closed(b), '1') },
        { "a chain outside the blockade", (s, b) => s["chained"] = Flag(s, "chained", b.Last, '1') },
        { "a tile turned up fewer than no times", (s, _) => s["opened"]![0] = -1 },
        { "the waiting tile off the board", (s, _) => s["last"] = 12 },
        { "flags shorter than the board", (s, _) => s["open"] = "01" },
        { "a board of another size", (s, _) => s["width"] = 6 },
        { "a search pause in a game of pairs", (s, _) => s["pause"] = true },
        { "a showing of fewer than no seconds", (s, _) => s["showing"] = -3 },
        { "nothing left to find", (s, b) => { s["found"] = new string('1', b.CellCount); s["open"] = new string('1', b.CellCount); s["last"] = -1; } },
    };

    private static int Closed(MemoryBoard board) => Enumerable.Range(0, board.CellCount).First(c => !board.IsOpen(c));

    /// <summary>
    /// The save holds a set of flags as a string with one character for each cell, in cell order,
    /// so the cell number is also the index into it.
    /// </summary>
    private static string Flag(JsonObject state, string key, int cell, char to)
    {
        var flags = state[key]!.GetValue<string>().ToCharArray();
        flags[cell] = to;
        return new string(flags);
    }

    [Theory]
    [MemberData(nameof(Tampered))]
    public void A_save_that_play_could_not_have_reached_is_refused(string what, Action<JsonObject, MemoryBoard> tamper)
    {
        var board = Played(Pairs);
        var state = MemorySaved.Write(board, 0, false);
        tamper(state, board);
        // Compares with null inside Assert.True so that a failure reports which kind of tampering
        // got through.
        Assert.True(Read(state) == null, what);
    }

    /// <summary>
    /// The score is checked against the board because the two are saved side by side and could
    /// disagree. Casual play has an upper bound as well: 1000 is refused on twelve tiles.
    /// </summary>
    [Theory]
    [InlineData(GAMEVARIATION.CASUAL, 2, true)]
    [InlineData(GAMEVARIATION.CASUAL, 1, false)]
    [InlineData(GAMEVARIATION.CASUAL, 1000, false)]
    [InlineData(GAMEVARIATION.BLOCKADE, 2, true)]
    [InlineData(GAMEVARIATION.BLOCKADE, 3, false)]
    [InlineData(GAMEVARIATION.CHALLENGE, 23, true)]
    [InlineData(GAMEVARIATION.CHALLENGE, 24, false)]
    public void The_score_must_fit_the_tiles_found(GAMEVARIATION variation, int score, bool fits)
    {
        // Two tiles found: two turns at least, two blockade points exactly, and fewer turns than the limit of 24.
        var board = Played(Pairs with { Variation = variation });
        Assert.Equal(fits, MemorySaved.ScoreFits(board, score));
    }

    [Theory]
    [InlineData(GAMETYPE.CLASSIC, GAMEVARIATION.CASUAL, false)]
    [InlineData(GAMETYPE.SEARCH, GAMEVARIATION.CHALLENGE, true)]
    [InlineData(GAMETYPE.TRIPLET, GAMEVARIATION.BLOCKADE, false)]
    public void A_new_world_over_the_same_folder_continues_the_board_as_it_stood_in_its_own_options(GAMETYPE type, GAMEVARIATION variation, bool tip)
    {
        using var world = new ResumedWorld();
        // Field size 1 has four rows, and none of the options is left at the values the second
        // start uses.
        world.Start(GAMENAME.MEMORY, ("FieldSize_MEMORY", 1), ("GameType_MEMORY", (int)type), ("GameMode_MEMORY", (int)TILETYPE.NUMBERS),
            ("GameVariation_MEMORY", (int)variation));
        world.Press("btnOpen");
        var game = world.Controller<GameMemory>();
        Assert.True(world.Runner.RunUntil(() => !game.Memorising, 40));
        world.Runner.Advance(1);
        var board = game.Board!;
        // Pairs and triples: a find, then a tile left waiting; search: an upper tile that is not the sample's.
        int sample = board.IsSearch ? board.Value(board.Last) : -1;
        var upper = Enumerable.Range(0, board.CellCount).Where(c => !board.InSampleRow(c)).ToList();
        // GroupBy keeps the order of first appearance, so the first group has the value of
        // upper[0]. Taking two or three of it makes a find, and the appended tile of another value
        // stays face up, waiting for its partner.
        var taps = board.IsSearch
            ? [upper.First(c => board.Value(c) != sample)]
            : upper.GroupBy(board.Value).First().Take(type == GAMETYPE.TRIPLET ? 3 : 2).Append(upper.First(c => board.Value(c) != board.Value(upper[0]))).ToList();
        foreach (var cell in taps)
        {
            world.Runner.TapObject(game.FillBoard!.Tile(board.CellOf(cell))!.GameObject);
            world.Runner.Advance(0.7);
        }
        if (tip) game.GetTips();
        world.LetSave();
        // Taken after the save, as the board to expect in the new world; a copy does not change
        // with later moves.
        var saved = game.Board!.Copy();
        int score = GameCommon.Score;

        // The new world starts with all options at 0, so the checks after Continue pass only if
        // the options come from the save and not from the stored settings.
        world.Start(GAMENAME.MEMORY, ("FieldSize_MEMORY", 0), ("GameType_MEMORY", 0), ("GameMode_MEMORY", 0), ("GameVariation_MEMORY", 0));
        Assert.True(world.ContinueShown);
        world.Press(GameResume.ContinueButton);
        Assert.Equal((1, (int)type, (int)TILETYPE.NUMBERS, (int)variation), (DB.Field_Size, DB.Game_Type, DB.Game_Mode, DB.Game_Variation));
        game = world.Controller<GameMemory>();
        Assert.False(world.Runner.Log.Contains("could not be played on"));
        Assert.Equal(saved, game.Board);
        Assert.Equal(score, GameCommon.Score);
        // Face up is what stood face up; a found tile is gone.
        for (int cell = 0; cell < saved.CellCount; cell++)
        {
            var tile = game.FillBoard!.Tile(saved.CellOf(cell));
            if (saved.IsFound(cell)) Assert.Null(tile);
            else Assert.Equal(saved.IsOpen(cell), tile!.isOpened);
        }
        // A tip that was showing the board shows it for the rest of its time; otherwise play goes on at once.
        Assert.Equal(tip, game.Memorising);
        // Allows the full tip time of a board with four rows and 3 seconds more; without a tip the
        // condition already holds.
        Assert.True(world.Runner.RunUntil(() => !game.Memorising, MemoryRules.TipSeconds(4) + 3));
        world.Runner.Advance(1);
        // The sample row is left out because its tiles do not answer to taps, which would look
        // like a game that failed to resume.
        var closed = Enumerable.Range(0, game.Board!.CellCount).First(c => !game.Board.IsOpen(c) && !game.Board.InSampleRow(c));
        int before = GameCommon.Score;
        world.Runner.TapObject(game.FillBoard!.Tile(game.Board.CellOf(closed))!.GameObject);
        world.Runner.Advance(0.7);
        Assert.True(game.Board.IsOpen(closed));
        // Blockade scores only tiles that are found, and this second tile of a triple finds
        // nothing, so the score stands still. The other two cases count the turn itself.
        Assert.Equal(variation == GAMEVARIATION.BLOCKADE ? before : before + 1, GameCommon.Score);
    }
}
