using static Mindvault.WindowTests.ProgramWindow;

namespace Mindvault.WindowTests;

/// <summary>Cube in a real window: a click on the painted tile beside the cube rolls it there, and its face takes the paint.</summary>
public sealed class CubeWindowTests : WindowTest, IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-cube-").FullName;
    private readonly string inspect;

    public CubeWindowTests(XServer display) : base(display) => inspect = Path.Combine(folder, "inspect.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void A_click_beside_the_cube_rolls_it_onto_the_painted_tile_and_takes_the_paint()
    {
        RequireDisplay();
        using var program = RunningProgram.Start(["--size", "1280x720", "--scene", "CUBE",
            "--prefs", Path.Combine(folder, "prefs.json"), "--inspect", inspect]);
        var origin = Origin();
        Click(origin, SnapshotFile.WaitForStillRect(inspect, "objects", "btnOpen"));
        Click(origin, SnapshotFile.WaitForStillRect(inspect, "objects", "btnOk"));
        SnapshotFile.WaitUntilGone(inspect, "objects", "Backdrop");
        // The first level of 5 × 3: the cube starts on (2, 0), and (2, 1) below it is painted.
        Assert.Equal(2, Paint("2,1"));
        Thread.Sleep(1500);

        Click(origin, SnapshotFile.RectOf(Tile("2,1")));

        var end = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (Paint("2,1") != 0 && DateTime.UtcNow < end) Thread.Sleep(200);
        Assert.Equal(0, Paint("2,1"));
        Assert.Equal(2, Paint("1,1"));
        Assert.False(program.HasExited, program.Errors);
    }

    private System.Text.Json.JsonElement Tile(string cell) => SnapshotFile.WaitFor(inspect, "objects",
        o => o.TryGetProperty("posInArray", out var p) && p.GetString() == cell, $"no tile on {cell}");

    private int Paint(string cell) => Tile(cell).GetProperty("imageIndex").GetInt32();
}
