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
        var origin = Origin(inspect);
        Click(origin, SnapshotFile.SettledRect(inspect, "objects", "btnOpen"), inspect);
        int sent = Click(origin, SnapshotFile.SettledRect(inspect, "objects", "btnOk"), inspect);
        SnapshotFile.WaitUntilGone(inspect, "objects", "Backdrop");
        // The first level of 5 × 3: the cube starts on (2, 0), and (2, 1) below it is painted.
        var painted = Tile("2,1", sent);
        Assert.Equal(2, painted.GetProperty("imageIndex").GetInt32());

        sent = Click(origin, SnapshotFile.RectOf(painted), inspect);

        Assert.Equal(0, Paint("2,1", sent));
        Assert.Equal(2, Paint("1,1", sent));
        Assert.False(program.HasExited, program.Errors);
    }

    /// <summary>The tile on a cell, on a screen at rest after the given input.</summary>
    private System.Text.Json.JsonElement Tile(string cell, int afterInputs) => SnapshotFile.SettledEntry(inspect, "objects",
        o => o.TryGetProperty("posInArray", out var p) && p.GetString() == cell, $"the tile on {cell}", afterInputs);

    private int Paint(string cell, int afterInputs) => Tile(cell, afterInputs).GetProperty("imageIndex").GetInt32();
}
