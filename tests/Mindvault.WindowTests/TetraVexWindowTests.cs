using System.Globalization;
using static Mindvault.WindowTests.ProgramWindow;

namespace Mindvault.WindowTests;

/// <summary>TetraVex in a real window: a drag with the real pointer turns the variation dial; two clicks exchange two tiles.</summary>
public sealed class TetraVexWindowTests : WindowTest, IDisposable
{
    private const string Dial = "SelectionRoller";
    // The dial's box reaches its marks below and its disc above: the centre stands this share of the box down from its top.
    private const float CentreFromTop = 20f / 47.7f;
    private const float HubShare = 16f / 47.7f;

    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-dial-").FullName;
    private readonly string inspect;

    public TetraVexWindowTests(XServer display) : base(display) => inspect = Path.Combine(folder, "inspect.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void A_drag_round_the_hub_turns_the_dial()
    {
        RequireDisplay();
        using var program = RunningProgram.Start(["--size", "1280x720", "--scene", "TETRAVEX",
            "--prefs", Path.Combine(folder, "prefs.json"), "--inspect", inspect]);
        var origin = Origin(inspect);
        // The drag is aimed where the dial stands once the menu's view has come.
        var box = SnapshotFile.SettledRect(inspect, "objects", Dial);
        float before = Angle();
        Assert.Equal(240f, before, 0.5f);

        // From straight below the centre, a quarter turn counterclockwise as the player sees it.
        float cx = box.CenterX, cy = box.Y + box.H * CentreFromTop, r = box.H * HubShare * 0.6f;
        var steps = new List<string> { "mousemove", "--sync", At(origin.X + cx), At(origin.Y + cy + r), "mousedown", "1", "sleep", "0.2" };
        for (int a = 10; a <= 90; a += 10)
        {
            double rad = a * Math.PI / 180;
            steps.AddRange(["mousemove", "--sync", At(origin.X + cx + r * Math.Sin(rad)), At(origin.Y + cy + r * Math.Cos(rad)), "sleep", "0.1"]);
        }
        steps.AddRange(["sleep", "0.2", "mouseup", "1"]);
        int sent = Received(inspect, () => Tools.Run("xdotool", steps));

        // The window reads the pointer once a frame, so the dial may lag the first steps of the drag;
        // it must have turned the pointer's way by most of the quarter turn, and no further.
        SnapshotFile.WaitSettled(inspect, sent);
        float turned = Angle() - before;
        Assert.InRange(turned, 55f, 100f);
        Assert.False(program.HasExited, program.Errors);
    }

    [WindowFact]
    public void Two_clicks_exchange_two_tiles()
    {
        RequireDisplay();
        using var program = RunningProgram.Start(["--size", "1280x720", "--scene", "TETRAVEX",
            "--prefs", Path.Combine(folder, "prefs.json"), "--inspect", inspect]);
        var origin = Origin(inspect);
        Click(origin, SnapshotFile.SettledRect(inspect, "objects", "btnOpen"), inspect);
        int sent = Click(origin, SnapshotFile.SettledRect(inspect, "objects", "btnOk"), inspect);
        SnapshotFile.WaitUntilGone(inspect, "objects", "Backdrop");
        var a = SettledTile("0,0", sent);
        var b = SettledTile("1,0", sent);
        string sidesA = Sides(a), sidesB = Sides(b);

        sent = Click(origin, SnapshotFile.RectOf(a), inspect);
        SnapshotFile.WaitSettled(inspect, sent);
        sent = Click(origin, SnapshotFile.RectOf(b), inspect);

        Assert.Equal(sidesB, Sides(SettledTile("0,0", sent)));
        Assert.Equal(sidesA, Sides(SettledTile("1,0", sent)));
        Assert.False(program.HasExited, program.Errors);
    }

    /// <summary>The tile on a cell, on a screen at rest after the given input.</summary>
    private System.Text.Json.JsonElement SettledTile(string cell, int afterInputs) => SnapshotFile.SettledEntry(inspect, "objects",
        o => o.TryGetProperty("posInArray", out var p) && p.GetString() == cell, $"the tile on {cell}", afterInputs);

    private static string Sides(System.Text.Json.JsonElement tile) => tile.GetProperty("sides").GetString()!;

    private float Angle() =>
        (float)SnapshotFile.WaitFor(inspect, "objects", o => o.GetProperty("name").GetString() == Dial, "no dial")
            .GetProperty("dialAngle").GetDouble();

    private static string At(double v) => ((int)Math.Round(v)).ToString(CultureInfo.InvariantCulture);
}
