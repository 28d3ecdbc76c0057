using System.Text.Json.Nodes;
using Mindvault.Games.Maze;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Maze;

/// <summary>A walk saved as plain data comes back whole, and a saved walk that could not have been walked does not come back at all.</summary>
public sealed class MazeRunStateTests
{
    // Three slides along the way out, the last one taken back.
    private static MazeRun Walked()
    {
        var run = new MazeRun(MazeGenerator.Generate(new(9, 5), new RandomSource(4).Range), dark: true);
        var corners = MazeFixture.Corners(run.Board.ShortestPath(run.Board.Start, run.Board.Exit).ToList());
        foreach (var cell in corners.Take(3)) run.MoveTo(cell);
        run.Undo();
        return run;
    }

    [Fact]
    public void A_saved_walk_comes_back_with_its_maze_token_trail_moves_and_slides_both_ways()
    {
        var run = Walked();
        var back = MazeRun.Restore(JsonNode.Parse(run.Save().ToJsonString())!.AsObject())!;
        Assert.Equal(run.Save().ToJsonString(), back.Save().ToJsonString());
        Assert.Equal(MazeText.Draw(run.Board), MazeText.Draw(back.Board));
        Assert.True(back.CanUndo && back.CanRedo);
        Assert.Equal(run.Redo(), back.Redo());
    }

    public static TheoryData<string, Action<JsonObject>> Tampered() => new()
    {
        { "a wall where the maze needs a passage", s => s["passages"] = new string('0', 45) },
        { "a loop in the maze", s => s["passages"] = OneMorePassage(s["passages"]!.GetValue<string>()) },
        { "the token off the board", s => s["token"] = new JsonArray(9, 0) },
        { "the token away from where its slides lead", s => s["token"] = new JsonArray(0, 0) },
        { "a slide through a wall or round a corner", s => s["done"]![0] = new JsonArray(0, 0, 1, 1) },
        { "a trail of the wrong length", s => s["visited"] = "1" },
        { "moves below none", s => s["moves"] = -1 },
        { "a member of the wrong kind", s => s["dark"] = "yes" },
        { "a member missing", s => s.Remove("undone") },
    };

    // A cell inside the board that opens both ways where it opened fewer: a way round, so no perfect maze.
    private static string OneMorePassage(string passages)
    {
        int i = Enumerable.Range(0, passages.Length).First(i => i % 9 < 8 && i / 9 < 4 && passages[i] != '3');
        return passages[..i] + "3" + passages[(i + 1)..];
    }

    [Theory]
    [MemberData(nameof(Tampered))]
    public void A_walk_that_could_not_have_been_walked_is_refused(string what, Action<JsonObject> tamper)
    {
        var state = Walked().Save();
        tamper(state);
        Assert.True(MazeRun.Restore(state) == null, what);
    }
}
