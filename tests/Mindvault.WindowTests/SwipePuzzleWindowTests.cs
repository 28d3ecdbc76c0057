using System.Text.Json;
using static Mindvault.WindowTests.ProgramWindow;

namespace Mindvault.WindowTests;

/// <summary>SwipePuzzle in a real window: a row dragged with the mouse moves by one cell.</summary>
public sealed class SwipePuzzleWindowTests(XServer display) : WindowTest(display), IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-swipe-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string In(string name) => Path.Combine(folder, name);

    [WindowFact]
    public void A_row_dragged_one_cell_to_the_right_moves_every_tile_of_it_one_cell_along()
    {
        RequireDisplay();
        // The numbers on the smallest board, the rules already seen (bit 14 of the mask).
        File.WriteAllText(In("prefs.json"), """{"FieldSize_SWIPEPUZZLE": 0, "GameType_SWIPEPUZZLE": 0, "RulesOpened": 16384}""");
        var inspect = In("inspect.json");
        using var program = RunningProgram.Start(["--size", "1280x720", "--prefs", In("prefs.json"), "--inspect", inspect, "--scene", "SWIPEPUZZLE"]);
        var origin = Origin(inspect);
        int sent = Click(origin, SnapshotFile.SettledRect(inspect, "objects", "btnOpen"), inspect);
        // The camera moves to the board, then the tiles stand still.
        var before = SettledNumbers(inspect, sent);
        Assert.Equal(12, before.Count);

        // The middle row, left to right.
        var rowY = before.Values.Select(r => r.CenterY).Order().ElementAt(5);
        var row = before.Where(p => Math.Abs(p.Value.CenterY - rowY) < 10).OrderBy(p => p.Value.X).ToList();
        Assert.Equal(4, row.Count);
        int pitch = row[1].Value.CenterX - row[0].Value.CenterX;
        var (x, y) = (origin.X + row[1].Value.CenterX, origin.Y + row[1].Value.CenterY);
        var moves = new List<string> { "mousemove", "--sync", x.ToString(), y.ToString(), "mousedown", "1" };
        for (int step = 1; step <= 8; step++)
            moves.AddRange(["sleep", "0.05", "mousemove", "--sync", (x + pitch * step / 8).ToString(), y.ToString()]);
        moves.AddRange(["sleep", "0.1", "mouseup", "1"]);
        sent = Received(inspect, () => Tools.Run("xdotool", moves));
        var after = SettledNumbers(inspect, sent);

        for (int i = 0; i < 4; i++)
        {
            var moved = after[row[i].Key];
            var expected = row[(i + 1) % 4].Value;
            Assert.True(Math.Abs(moved.CenterX - expected.CenterX) < 8 && Math.Abs(moved.CenterY - rowY) < 8,
                $"tile {row[i].Key} at {moved}, expected at {expected}");
        }
        // The other rows stay put (a pixel of rounding aside).
        foreach (var (number, rect) in before.Where(p => row.All(r => r.Key != p.Key)))
            Assert.True(Math.Abs(after[number].CenterX - rect.CenterX) <= 2 && Math.Abs(after[number].CenterY - rect.CenterY) <= 2,
                $"tile {number} moved from {rect} to {after[number]}");
        Assert.False(program.HasExited, program.Errors);
    }

    /// <summary>The number texts of the tiles on a screen at rest after the given input.</summary>
    internal static Dictionary<string, Rect> SettledNumbers(string inspect, int afterInputs) => Numbers(SnapshotFile.WaitSettled(inspect, afterInputs));

    private static Dictionary<string, Rect> Numbers(JsonElement snapshot)
    {
        var found = new Dictionary<string, Rect>();
        foreach (var text in snapshot.GetProperty("texts").EnumerateArray())
        {
            var value = text.GetProperty("text").GetString() ?? "";
            if (text.GetProperty("rect").ValueKind == JsonValueKind.Object && int.TryParse(value, out int n) && n is >= 1 and <= 12)
                found[value] = SnapshotFile.RectOf(text);
        }
        return found;
    }
}
