using System.Text.Json.Nodes;
using Mindvault.Platform;

namespace Mindvault.Games.Maze;

// A walk as plain data, for the game in progress that outlives the program: the maze, where the
// token stands, what it has visited, its moves and its slides both ways. Cells are written as
// flat lists of column, row.
public sealed partial class MazeRun
{
    public JsonObject Save() => new()
    {
        ["width"] = Board.Width,
        ["height"] = Board.Height,
        ["dark"] = Dark,
        ["passages"] = Board.Passages(),
        ["token"] = Cells([Token]),
        ["moves"] = Moves,
        ["visited"] = string.Concat(Enumerable.Range(0, Board.CellCount).Select(i => visited[i % Board.Width, i / Board.Width] ? '1' : '0')),
        ["done"] = Slides(slides.Done),
        ["undone"] = Slides(slides.Undone),
    };

    /// <summary>The walk saved by <see cref="Save"/>; null when it is no walk in progress through a perfect maze.</summary>
    public static MazeRun? Restore(JsonObject state)
    {
        if (Value<int>(state["width"]) is not { } width || Value<int>(state["height"]) is not { } height
            || state["passages"] is not JsonValue passages || !passages.TryGetValue(out string? maze)
            || state["visited"] is not JsonValue seen || !seen.TryGetValue(out string? visited)
            || Value<bool>(state["dark"]) is not { } dark || Value<int>(state["moves"]) is not { } moves)
            return null;
        if (MazeBoard.FromPassages(new Vector2Int(width, height), maze) is not { } board) return null;
        var run = new MazeRun(board, dark);
        var token = ReadCells(state["token"]);
        if (token is not [var at] || !board.Contains(at) || visited.Length != board.CellCount || visited.Any(c => c is not ('0' or '1')) || moves < 0) return null;

        if (ReadSlides(board, state["done"]) is not { } done || ReadSlides(board, state["undone"]) is not { } undone) return null;
        // The slides done lead from the start to the token, and the ones taken back lead on from it.
        var end = board.Start;
        foreach (var slide in done)
        {
            if (slide.From != end) return null;
            end = slide.Cells[^1];
        }
        if (end != at) return null;
        for (int i = undone.Count - 1; i >= 0; i--)
        {
            if (undone[i].From != end) return null;
            end = undone[i].Cells[^1];
        }
        run.slides.Restore(done, undone);

        for (int i = 0; i < board.CellCount; i++) run.visited[i % board.Width, i / board.Width] = visited[i] == '1';
        run.visited[at.x, at.y] = true;
        (run.Token, run.Moves) = (at, moves);
        return run.Won ? null : run;
    }

    private static JsonArray Cells(IEnumerable<Vector2Int> cells) => new(cells.SelectMany(c => new JsonNode?[] { c.x, c.y }).ToArray());

    private static JsonArray Slides(IEnumerable<Slide> slides) => new(slides.Select(s => (JsonNode?)Cells(s.Cells.Prepend(s.From))).ToArray());

    private static T? Value<T>(JsonNode? node) where T : struct => node is JsonValue value && value.TryGetValue(out T read) ? read : null;

    private static List<Vector2Int>? ReadCells(JsonNode? node)
    {
        if (node is not JsonArray numbers || numbers.Count % 2 != 0) return null;
        var cells = new List<Vector2Int>();
        for (int i = 0; i < numbers.Count; i += 2)
        {
            if (Value<int>(numbers[i]) is not { } x || Value<int>(numbers[i + 1]) is not { } y) return null;
            cells.Add(new Vector2Int(x, y));
        }
        return cells;
    }

    // Every slide a straight line through open passages, as the board would slide it.
    private static List<Slide>? ReadSlides(MazeBoard board, JsonNode? node)
    {
        if (node is not JsonArray items) return null;
        var read = new List<Slide>();
        foreach (var item in items)
        {
            if (ReadCells(item) is not { Count: >= 2 } cells) return null;
            var line = board.Line(cells[0], cells[^1]);
            if (line == null || !line.SequenceEqual(cells.Skip(1))) return null;
            read.Add(new Slide(cells[0], line));
        }
        return read;
    }
}
