using System.Text.Json;
using static Mindvault.WindowTests.ProgramWindow;

namespace Mindvault.WindowTests;

/// <summary>Doubling in a real window: the letter keys beside the arrows reach the game through the window's key input.</summary>
public sealed class DoublingWindowTests(XServer display) : WindowTest(display), IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-doubling-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Inspect => Path.Combine(folder, "inspect.json");

    /// <summary>The numbers on the tiles now, with where they stand.</summary>
    private static List<Rect> Numbers(JsonElement root) => root.GetProperty("texts").EnumerateArray()
        .Where(t => t.GetProperty("name").GetString() == "Text" && int.TryParse(t.GetProperty("text").GetString(), out _)
            && t.GetProperty("rect").ValueKind == JsonValueKind.Object)
        .Select(SnapshotFile.RectOf).ToList();

    /// <summary>
    /// Presses a key and waits until the turn's new tile has come and the slides are over (the
    /// game steps through a turn by its own clock, so the new tile is awaited as well as the rest).
    /// </summary>
    private List<Rect> AfterKey(string key, int atLeast)
    {
        int sent = Keys(Inspect, key);
        return Numbers(SnapshotFile.WaitUntil(Inspect, r => r.GetProperty("settled").GetBoolean() && r.GetProperty("inputs").GetInt32() > sent
            && Numbers(r).Count >= atLeast, $"a new tile after the key {key}, at rest"));
    }

    [WindowFact]
    public void D_pushes_the_tiles_right_and_A_pushes_them_all_the_way_back_left()
    {
        RequireDisplay();
        using var program = RunningProgram.Start(["--scene", "DOUBLING", "--size", "1280x720", "--prefs", Path.Combine(folder, "prefs.json"), "--inspect", Inspect]);
        var origin = Origin(Inspect);
        Click(origin, SnapshotFile.SettledRect(Inspect, "objects", "btnOpen"), Inspect);
        Click(origin, SnapshotFile.SettledRect(Inspect, "objects", "btnOk"), Inspect);
        SnapshotFile.WaitUntilGone(Inspect, "objects", "Backdrop");
        SnapshotFile.SettledRect(Inspect, "texts", "Text");
        Assert.Single(Numbers(SnapshotFile.Read(Inspect)!.Value)); // a 5 × 3 board starts with one tile

        var right = AfterKey("d", 2);
        var left = AfterKey("a", 2);
        // The tile that stood in the last column crosses the board to the first: four columns of about 150 px.
        Assert.True(left.Min(r => r.CenterX) < right.Max(r => r.CenterX) - 400, $"after D {string.Join(" ", right)}, after A {string.Join(" ", left)}");
        Assert.False(program.HasExited, program.Errors);
    }
}
