/*
 * Plays two games to a win with real mouse clicks, choosing what to click from the inspect file
 * the program writes. Open starts a scene with given preferences and returns once the expected
 * number of tiles is at rest. The tests then read tiles and numbers from the snapshot, click, and
 * wait for the win flag. Tiles and Numbers read the file as it is at that moment, so they rely on
 * an earlier wait or click to have brought it up to date.
 */
using System.Text.Json;
using static Mindvault.WindowTests.ProgramWindow;

namespace Mindvault.WindowTests;

/// <summary>Sequences and Different in a real window: clicks on the tiles reach the games, which count them to a win.</summary>
public sealed class TimedTapGamesWindowTests(XServer display) : WindowTest(display), IDisposable
{
    /// <summary>
    /// xunit builds a new instance for each test, so the two games never share preferences or an
    /// inspect file.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-timed-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Inspect => Path.Combine(folder, "inspect.json");

    private sealed record Tile(int ID, Rect Rect);

    /// <summary>
    /// The list is built before the document is disposed; a lazy query would read its elements too
    /// late. Objects without a rectangle are left out, as they cannot be clicked.
    /// </summary>
    private List<Tile> Tiles()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Inspect));
        return doc.RootElement.GetProperty("objects").EnumerateArray()
            .Where(o => o.GetProperty("tag").GetString() == "Tile" && o.GetProperty("rect").ValueKind == JsonValueKind.Object)
            .Select(o => new Tile(o.GetProperty("ID").GetInt32(), SnapshotFile.RectOf(o))).ToList();
    }

    private List<(string Text, Rect Rect)> Numbers()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Inspect));
        return doc.RootElement.GetProperty("texts").EnumerateArray()
            .Where(t => t.GetProperty("name").GetString() == "Text" && t.GetProperty("rect").ValueKind == JsonValueKind.Object)
            .Select(t => (t.GetProperty("text").GetString()!, SnapshotFile.RectOf(t))).ToList();
    }

    /// <summary>
    /// Tests only the centre of the inner rectangle, edges excluded: with X 100 and W 50, a centre
    /// at 120 is inside and one at 100 is not.
    /// </summary>
    private static bool Inside(Rect outer, Rect inner) =>
        inner.CenterX > outer.X && inner.CenterX < outer.X + outer.W && inner.CenterY > outer.Y && inner.CenterY < outer.Y + outer.H;

    private void WaitForWin(string what) => SnapshotFile.WaitUntil(Inspect,
        r => r.GetProperty("game") is { ValueKind: JsonValueKind.Object } game && SnapshotFile.Flag(game, "flagWin"), what);

    /// <summary>
    /// Uses the same filter as Tiles, so the count waited for is the count Tiles then returns.
    /// </summary>
    private static int TileCount(JsonElement root) => root.GetProperty("objects").EnumerateArray()
        .Count(o => o.GetProperty("tag").GetString() == "Tile" && o.GetProperty("rect").ValueKind == JsonValueKind.Object);

    /// <summary>
    /// The caller owns the returned program and must dispose it; origin turns snapshot rectangles
    /// into screen positions for later clicks.
    /// </summary>
    private RunningProgram Open(string scene, string prefs, int tiles, out (int X, int Y) origin)
    {
        var path = Path.Combine(folder, "prefs.json");
        File.WriteAllText(path, prefs);
        var program = RunningProgram.Start(["--scene", scene, "--size", "1280x720", "--prefs", path, "--inspect", Inspect]);
        origin = Origin(Inspect);
        int sent = Click(origin, SnapshotFile.SettledRect(Inspect, "objects", "btnOpen"), Inspect);
        // Until the camera has come to the board; the game's clock runs on.
        SnapshotFile.WaitUntil(Inspect, r => TileCount(r) == tiles && SnapshotFile.AtRestButTheClock(r) && r.GetProperty("inputs").GetInt32() > sent,
            $"a board of {tiles} tiles at rest");
        return program;
    }

    [WindowFact]
    public void Sequences_min_max_on_3x2_is_won_by_clicking_1_6_2_5_3_4()
    {
        RequireDisplay();
        using var program = Open("SEQUENCES", """{"RulesOpened": 8192, "GameVariation_SEQUENCES": 2}""", 6, out var origin);
        var tiles = Tiles().OrderBy(t => t.ID).ToList();
        var numbers = Numbers();
        // Single makes the test fail if a tile holds no number or more than one.
        var shown = tiles.Select(t => numbers.Single(n => Inside(t.Rect, n.Rect)).Text);
        Assert.Equal("1 6 2 5 3 4", string.Join(" ", shown));

        // The rectangles were read once before the first click, and the ID order, just checked
        // against the numbers, is the winning order.
        foreach (var tile in tiles) Click(origin, tile.Rect, Inspect);
        WaitForWin("a win after six clicks in order");
        Assert.False(program.HasExited, program.Errors);
    }

    [WindowFact]
    public void Different_no_repeat_is_won_by_clicking_the_lone_colour_on_seven_boards()
    {
        RequireDisplay();
        using var program = Open("DIFFERENT", """{"RulesOpened": 32768, "GameType_DIFFERENT": 1, "GameMode_DIFFERENT": 1}""", 12, out var origin);
        for (int board = 0; board < 7; board++)
        {
            var tiles = Tiles();
            // Tiles are grouped by ID and the only group of one is the answer: IDs 2, 2, 5, 7, 7
            // give 5. A board with no lone tile, or with two, fails here. The tiles are read anew
            // each round because the board changes.
            var lone = tiles.GroupBy(t => t.ID).Single(g => g.Count() == 1).Single();
            // The next board is dealt as the click is taken.
            Click(origin, lone.Rect, Inspect);
        }
        WaitForWin("a win after seven boards");
        Assert.False(program.HasExited, program.Errors);
    }
}
