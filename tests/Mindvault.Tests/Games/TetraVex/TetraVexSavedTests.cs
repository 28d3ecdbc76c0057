/*
 * Writes a TetraVex game to JSON, reads it back and checks that nothing is lost, then spoils one
 * thing at a time and expects Read to return null. Both tests start from the same seeded state, so
 * the round trip shows that the untouched state is accepted and a refusal comes from the change
 * made to it.
 */
using System.Text.Json.Nodes;
using Mindvault.Framework;
using Mindvault.Framework.Undo;
using Mindvault.Games.TetraVex;
using Mindvault.Platform;
using static Mindvault.Games.TetraVex.GameTetraVex;

namespace Mindvault.Tests.Games.TetraVex;

/// <summary>A TetraVex game saved as plain data comes back whole; one that is no board in play of its form does not.</summary>
public sealed class TetraVexSavedTests
{
    /// <summary>
    /// The moves are only recorded, not applied to the board. After one is taken back, the full
    /// form has the exchange done and the turn undone, while the classic form has nothing done and
    /// the exchange undone, which the tampering below relies on.
    /// </summary>
    private static JsonObject Saved(GAMEMODE mode, TetraVexBoard? board = null)
    {
        var settings = new TetraVexSettings(mode, 1, 6);
        board ??= TetraVexGenerator.Create(settings, new RandomSource(3));
        var moves = new MoveHistory<TetraVexMove>();
        moves.Add(TetraVexMove.Exchange(new(0, 0), new(1, 0)));
        if (mode == GAMEMODE.FULL) moves.Add(TetraVexMove.Turn(DIRECTION.UP));
        moves.TryTakeBack(out _);
        return TetraVexSaved.Write(board, 123, moves);
    }

    [Theory]
    [InlineData(GAMEMODE.FULL)]
    [InlineData(GAMEMODE.CLASSIC)]
    public void A_saved_game_comes_back_with_every_piece_its_time_and_its_moves(GAMEMODE mode)
    {
        var state = Saved(mode);
        // Passes through text, so the numbers are read as they would be from storage and not from
        // the nodes just built.
        var back = TetraVexSaved.Read(JsonNode.Parse(state.ToJsonString())!.AsObject(), mode == GAMEMODE.CLASSIC)!;
        var moves = new MoveHistory<TetraVexMove>();
        moves.Restore(back.Done, back.Undone);
        Assert.Equal(state.ToJsonString(), TetraVexSaved.Write(back.Board, back.ElapsedTenths, moves).ToJsonString());
    }

    /// <summary>
    /// A move is five numbers: the two cells, then the turn. Index 3 is the target row, and 4 is
    /// the row below the 4x4 classic fields. Pieces are cloned before they are put elsewhere
    /// because a JSON node can have just one parent.
    /// </summary>
    public static TheoryData<string, GAMEMODE, Action<JsonObject>> Tampered() => new()
    {
        { "two pieces dealt to one cell", GAMEMODE.FULL, s => s["pieces"]![1] = s["pieces"]![0]!.DeepClone() },
        { "a side value beyond the ten colours", GAMEMODE.FULL, s => s["pieces"]![0]![2] = 10 },
        { "fewer pieces than cells", GAMEMODE.FULL, s => s["pieces"]!.AsArray().RemoveAt(0) },
        { "a turn of the field in the classic form", GAMEMODE.CLASSIC, s => s["done"]!.AsArray().Add(new JsonArray(0, 0, 0, 0, (int)DIRECTION.LEFT)) },
        { "an exchange into the row out of play", GAMEMODE.CLASSIC, s => s["undone"]![0]![3] = 4 },
        { "time below none", GAMEMODE.FULL, s => s["elapsed"] = -5 },
        { "a solved board", GAMEMODE.FULL, s => s["pieces"] = Saved(GAMEMODE.FULL, TetraVexGenerator.Deal(new(GAMEMODE.FULL, 1, 6), new RandomSource(3)))["pieces"]!.DeepClone() },
    };

    /// <summary>
    /// The state is built anew for each case and changed in place, so one case cannot affect
    /// another.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tampered))]
    public void A_game_that_is_no_board_in_play_is_refused(string what, GAMEMODE mode, Action<JsonObject> tamper)
    {
        var state = Saved(mode);
        tamper(state);
        Assert.True(TetraVexSaved.Read(state, mode == GAMEMODE.CLASSIC) == null, what);
    }
}
