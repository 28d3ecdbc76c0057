/*
 * Drives the program's DOMINOES scene with real mouse clicks and checks that two neighbouring
 * numbers in the top row slide together. The program reports its state as JSON in the --inspect
 * file; the helpers wait on that file, while All and TopRow read it once, so a wait has to come
 * before them. Click positions are rectangles from the snapshot offset by the window's origin.
 * Preferences and snapshot share a temporary folder that Dispose deletes.
 */
using System.Text.Json;
using static Mindvault.WindowTests.ProgramWindow;

namespace Mindvault.WindowTests;

/// <summary>Dominoes in a real window: a click near a tile's edge pairs it with the tile behind that edge.</summary>
public sealed class DominoesWindowTests(XServer display) : WindowTest(display), IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-dominoes-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Inspect => Path.Combine(folder, "inspect.json");

    private List<Rect> All(string list, Func<JsonElement, bool> match)
    {
        // The list is built before doc is disposed, since its elements can't be read afterwards.
        // The rect check comes first, so match and RectOf run on entries that have a rectangle.
        using var doc = JsonDocument.Parse(File.ReadAllText(Inspect));
        return doc.RootElement.GetProperty(list).EnumerateArray()
            .Where(o => o.GetProperty("rect").ValueKind == JsonValueKind.Object && match(o))
            .Select(SnapshotFile.RectOf).ToList();
    }

    /// <summary>The numbers of the top row, from the left.</summary>
    private List<Rect> TopRow()
    {
        var numbers = All("texts", t => t.GetProperty("name").GetString() == "Text" && int.TryParse(t.GetProperty("text").GetString(), out _));
        // Min throws on an empty list, so numbers must already be on screen. With the highest
        // centre at 200, centres up to 219 count as the top row.
        int top = numbers.Min(r => r.CenterY);
        return numbers.Where(r => r.CenterY < top + 20).OrderBy(r => r.CenterX).ToList();
    }

    [WindowFact]
    public void A_click_near_the_right_edge_of_the_first_tile_joins_it_to_the_second()
    {
        RequireDisplay();
        using var program = RunningProgram.Start(["--scene", "DOMINOES", "--size", "1280x720", "--prefs", Path.Combine(folder, "prefs.json"), "--inspect", Inspect]);
        var origin = Origin(Inspect);
        // Called for its wait alone: All reads the snapshot without retrying.
        SnapshotFile.SettledRect(Inspect, "objects", "btnGM");
        // The second tile type shows numbers.
        Click(origin, All("objects", o => o.GetProperty("name").GetString() == "btnGM").MaxBy(r => r.CenterX), Inspect);
        Click(origin, SnapshotFile.SettledRect(Inspect, "objects", "btnOpen"), Inspect);
        Click(origin, SnapshotFile.SettledRect(Inspect, "objects", "btnOk"), Inspect);
        SnapshotFile.WaitUntilGone(Inspect, "objects", "Backdrop");
        SnapshotFile.SettledRect(Inspect, "texts", "Text");
        var before = TopRow();
        Assert.Equal(4, before.Count);

        var first = All("objects", o => o.GetProperty("tag").GetString() == "TileTrigger")
            .OrderBy(r => r.CenterY).ThenBy(r => r.CenterX).First();
        // On a tile 100 px wide this lands 35 px right of the centre, 15 px inside the edge.
        SnapshotFile.WaitSettled(Inspect, Received(Inspect, () => Click(origin, first.CenterX + first.W * 35 / 100, first.CenterY)));
        var after = TopRow();

        // The two halves move toward each other; the others stay.
        Assert.True(after[0].CenterX > before[0].CenterX + 5, $"{before[0]} -> {after[0]}");
        Assert.True(after[1].CenterX < before[1].CenterX - 5, $"{before[1]} -> {after[1]}");
        Assert.InRange(after[2].CenterX, before[2].CenterX - 2, before[2].CenterX + 2);
        Assert.False(program.HasExited, program.Errors);
    }
}
