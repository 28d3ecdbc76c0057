/*
 * Writes a small game with CubeSaved.Write and reads it back with CubeSaved.Read, which returns
 * null for numbers that do not fit together. Game builds the same JSON afresh on each call, and
 * the refusal test spoils one copy per case. The board and its MoveHistory are separate objects,
 * so a roll has to be applied to or taken back from both to keep them in step.
 */
using System.Text.Json.Nodes;
using Mindvault.Framework.Undo;
using Mindvault.Games.Cube;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Cube;

/// <summary>A Cube game written down reads back as the same board and rolls; numbers no game could have reached are refused.</summary>
public sealed class CubeSavedTests
{
    private static readonly Vector2Int Size = new(5, 3);

    // Level 0 of 5 × 3, "00100/02220/02220": three rolls done, the last of them taken back.
    private static JsonObject Game()
    {
        var board = new CubeBoard(Size.x, Size.y);
        foreach (var (x, y) in new[] { (1, 1), (2, 1), (3, 1), (1, 2), (2, 2), (3, 2) }) board[x, y] = 2;
        board.PlaceCube(new Vector2Int(2, 0));
        var rolls = new MoveHistory<CubeLanding>();
        foreach (var to in new[] { new Vector2Int(2, 1), new Vector2Int(0, 1), new Vector2Int(0, 2) }) rolls.Add(board.Apply(new CubeRoll(to)));
        // Moves the last roll from done to undone in the history only; the board takes it back in
        // the next step. The cube ends on (0, 1), with two rolls done and one undone.
        rolls.TryTakeBack(out var last);
        board.TakeBack(last);
        return CubeSaved.Write(board, 3, rolls);
    }

    [Fact]
    public void A_game_reads_back_as_the_board_and_the_rolls_it_was_written_from()
    {
        var state = Game();
        var saved = CubeSaved.Read(state, Size)!;
        Assert.Equal(3, saved.Colour);
        Assert.Equal((2, 1), (saved.Done.Count, saved.Undone.Count));
        Assert.Equal(new Vector2Int(0, 1), saved.Board.Cube.Cell);
        var rolls = new MoveHistory<CubeLanding>();
        rolls.Restore(saved.Done, saved.Undone);
        // Writing the restored game again must give the same text, which covers the fields not
        // checked one by one above.
        Assert.Equal(state.ToJsonString(), CubeSaved.Write(saved.Board, saved.Colour, rolls).ToJsonString());
    }

    /// <summary>
    /// Each case changes valid JSON so that one rule breaks. Dropping the second roll done, for
    /// example, leaves a history that ends on (2, 1) while the cube stands on (0, 1). The won board
    /// needs several fields changed, so that its empty history and start still match the cube.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>> Damaged() => new()
    {
        { "a colour no board has", s => s["colour"] = 8 },
        { "a paint too many", s => s["paint"]![0] = 2 },
        { "a mirrored cube", s => (s["faces"]![1], s["faces"]![2]) = (s["faces"]![2]!.GetValue<int>(), s["faces"]![1]!.GetValue<int>()) },
        { "a cube off the board", s => s["cube"]![0] = 5 },
        { "a board of another size", s => ((JsonArray)s["paint"]!).Add(0) },
        { "a roll done that is not the last", s => ((JsonArray)s["done"]!).RemoveAt(1) },
        { "a roll done that did not start where the cube began", s => s["start"]![0] = 4 },
        { "a roll taken back that would not land so", s => s["undone"]![0]![8] = 2 },
        { "a roll taken back off the cube's lines", s => s["undone"]![0]![2] = 4 },
        { "a board won already", s => { s["paint"] = new JsonArray(Enumerable.Repeat(0, 15).Select(n => (JsonNode?)n).ToArray()); s["facePaint"] = new JsonArray(Enumerable.Repeat(2, 6).Select(n => (JsonNode?)n).ToArray()); s["done"] = new JsonArray(); s["undone"] = new JsonArray(); s["start"] = s["cube"]!.DeepClone(); } },
        { "a number that is no number", s => s["done"]![0]![0] = "one" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Numbers_no_game_could_have_reached_are_refused(string fault, Action<JsonObject> damage)
    {
        var state = Game();
        damage(state);
        // Even text in place of a number must give null, not an exception.
        Assert.True(CubeSaved.Read(state, Size) == null, fault);
    }
}
