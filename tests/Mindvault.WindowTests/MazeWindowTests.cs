using System.Text.Json;
using static Mindvault.WindowTests.ProgramWindow;

namespace Mindvault.WindowTests;

/// <summary>Maze in a real window: an arrow key steps the token and lights the dark cells beside it; a click on a cell in line slides it back.</summary>
public sealed class MazeWindowTests(XServer display) : WindowTest(display), IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-maze-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Inspect => Path.Combine(folder, "inspect.json");

    private JsonElement[] Cells()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Inspect));
        return doc.RootElement.GetProperty("objects").EnumerateArray()
            .Where(o => o.TryGetProperty("posInArray", out _) && o.GetProperty("rect").ValueKind == JsonValueKind.Object)
            .Select(o => o.Clone()).ToArray();
    }

    private HashSet<string> Lit() => Cells().Where(c => SnapshotFile.Flag(c, "isOpened")).Select(c => c.GetProperty("posInArray").GetString()!).ToHashSet();

    private Rect CellRect(string cell) => SnapshotFile.RectOf(Cells().First(c => c.GetProperty("posInArray").GetString() == cell));

    /// <summary>The score once the screen has come to rest after what <paramref name="send"/> sends.</summary>
    private int ScoreAfter(Action send) =>
        SnapshotFile.WaitSettled(Inspect, Received(Inspect, send)).GetProperty("game").GetProperty("score").GetInt32();

    [WindowFact]
    public void In_the_dark_a_key_steps_the_token_and_lights_the_cells_beside_it_and_a_click_slides_it_back()
    {
        RequireDisplay();
        var prefs = Path.Combine(folder, "prefs.json");
        // The dark type, the rules seen.
        File.WriteAllText(prefs, "{\"GameType_MAZE\": 1, \"RulesOpened\": 65536}");
        using var program = RunningProgram.Start(["--scene", "MAZE", "--size", "1280x720", "--seed", "3", "--prefs", prefs, "--inspect", Inspect]);
        var origin = Origin(Inspect);
        Click(origin, SnapshotFile.SettledRect(Inspect, "objects", "btnOpen"), Inspect);
        SnapshotFile.SettledRect(Inspect, "objects", "Cell0000");
        Assert.Equal(new HashSet<string> { "0,0", "1,0", "0,1" }, Lit());

        // From the start corner a passage runs right or down.
        int score = ScoreAfter(() => Tools.Run("xdotool", ["key", "Right"]));
        var (token, beyond) = score == 1 ? ("1,0", "2,0") : ("0,1", "0,2");
        if (score == 0) score = ScoreAfter(() => Tools.Run("xdotool", ["key", "Down"]));
        Assert.Equal(1, score);
        Assert.Contains(beyond, Lit());
        var shot = Picture.OfScreen();
        var at = CellRect(beyond);
        var shade = shot.Mean(origin.X + at.CenterX, origin.Y + at.CenterY);
        Assert.True(shade.R > 150 && shade.G > 150, $"the lit cell {beyond} shows {shade}");
        var far = CellRect("6,3");
        var dim = shot.Mean(origin.X + far.CenterX, origin.Y + far.CenterY);
        Assert.True(dim.R < 110, $"the dark cell (6, 3) shows {dim}");

        // Back in the corner: the cell beyond is dark again, the one walked stays lit.
        Assert.Equal(2, ScoreAfter(() => Click(origin, CellRect("0,0"))));
        Assert.Equal(new HashSet<string> { "0,0", "1,0", "0,1" }, Lit());
        Assert.Contains(token, Lit());
        Assert.False(program.HasExited, program.Errors);
    }
}
