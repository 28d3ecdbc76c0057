using System.Text.Json.Nodes;
using Mindvault.Framework;
using Mindvault.Games.Doubling;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Doubling;

/// <summary>A Doubling game written down is played again from its deal to the same board; numbers no game of these options could have reached are refused.</summary>
public sealed class DoublingSavedTests
{
    // 6 × 4 to the wall, batches of four: four swipes, one of them taken back.
    private static (DoublingFixture Game, JsonObject State, DoublingBoard Board) Played()
    {
        var f = new DoublingFixture(fieldSize: 1, variation: 1, seed: 3);
        f.Open();
        foreach (var swipe in new[] { DIRECTION.LEFT, DIRECTION.UP, DIRECTION.RIGHT, DIRECTION.DOWN })
        {
            f.Swipe(swipe);
            f.Settle();
        }
        f.Harness.Press(Mindvault.Framework.Undo.UndoCommands.UndoButton);
        f.Settle();
        return (f, f.Game.SaveGame(), f.Model.Copy());
    }

    [Fact]
    public void A_game_is_played_again_from_its_deal_to_the_board_it_left_with_its_turns_both_ways()
    {
        var (f, state, board) = Played();
        Assert.True(f.Game.RestoreGame((JsonObject)state.DeepClone()));
        Assert.Equal(board, f.Model);
        Assert.Equal(board.Score, GameCommon.Score);
        Assert.Equal(state.ToJsonString(), f.Game.SaveGame().ToJsonString());
        f.Runner.Advance(1);
        f.Shown();
        Assert.True(f.Game.CanUndo && f.Game.CanRedo);
    }

    public static TheoryData<string, Action<JsonObject>> Damaged() => new()
    {
        { "a rank no tile has", s => s["dealt"]!["ranks"]![0] = 12 },
        { "a source gone back", s => s["dealt"]!["draws"] = -1 },
        { "a board of another size", s => { s["dealt"]!["columns"] = 5; s["dealt"]!["rows"] = 3; s["dealt"]!["ranks"] = new JsonArray(Enumerable.Repeat(-1, 15).Select(n => (JsonNode?)n).ToArray()); } },
        { "tiles that move one cell on a board to the wall", s => s["dealt"]!["oneCell"] = true },
        { "batches of another size", s => s["dealt"]!["spawnCount"] = 2 },
        { "a swipe no way", s => s["done"]![1] = 4 },
        { "no list of turns taken back", s => s.Remove("undone") },
        // A checkerboard of 2s and 4s with one cell free: the first batch of four finds no room.
        { "turns that fill the board", s => s["dealt"]!["ranks"] = new JsonArray(Enumerable.Range(0, 24).Select(i => (JsonNode?)(i == 23 ? -1 : (i % 6 + i / 6) % 2)).ToArray()) },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Numbers_no_game_of_these_options_could_have_reached_are_refused(string fault, Action<JsonObject> damage)
    {
        var (f, state, _) = Played();
        damage(state);
        Assert.False(f.Game.RestoreGame(state), fault);
    }
}
