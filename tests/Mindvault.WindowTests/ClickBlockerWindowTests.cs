using System.Text.Json;
using static Mindvault.WindowTests.ProgramWindow;

namespace Mindvault.WindowTests;

/// <summary>In a real window the buttons above the board take clicks while a countdown blocks the board.</summary>
public sealed class ClickBlockerWindowTests(XServer display) : WindowTest(display), IDisposable
{
    private const string Blocker = "ClickProtector";

    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-blocker-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Inspect => Path.Combine(folder, "inspect.json");

    private RunningProgram Start(string scene, string prefs, out (int X, int Y) origin)
    {
        var path = Path.Combine(folder, "prefs.json");
        File.WriteAllText(path, prefs);
        var program = RunningProgram.Start(["--scene", scene, "--size", "1280x720", "--prefs", path, "--inspect", Inspect]);
        origin = Origin(Inspect);
        Click(origin, SnapshotFile.SettledRect(Inspect, "objects", "btnOpen"), Inspect);
        return program;
    }

    [WindowTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void Back_opens_the_leave_dialog_while_memory_counts_down(int view3D)
    {
        RequireDisplay();
        using var program = Start("MEMORY", $$"""{"RulesOpened": 4, "2D3D": {{view3D}}}""", out var origin);
        var back = SnapshotFile.SettledRect(Inspect, "objects", "btnBack", butTheClock: true);
        Assert.True(SnapshotFile.Lists(Inspect, "objects", Blocker), "the countdown was over before the click");

        Click(origin, back, Inspect);
        SnapshotFile.WaitForRect(Inspect, "objects", "btnCancel");
        Assert.False(program.HasExited, program.Errors);
    }

    [WindowFact]
    public void In_the_series_the_skip_button_leads_on_while_a_countdown_runs()
    {
        RequireDisplay();
        using var program = Start("ALLINONE", """{"RulesOpened": 131072}""", out var origin);
        // The round plays every game once; Memory counts down whatever its settings.
        for (int games = 0; games < 13; games++)
        {
            var scene = WaitForBoard(null);
            var skip = SnapshotFile.SettledRect(Inspect, "objects", "btnGotoNextGame", butTheClock: true);
            bool counting = SnapshotFile.Lists(Inspect, "objects", Blocker);
            // A move to where the pointer already is never ends with --sync: it leaves the last skip first.
            MovePointer(origin, 640, 700, Inspect);
            Click(origin, skip, Inspect);
            WaitForBoard(scene);
            if (counting) return;
        }
        Assert.Fail("no game of the round counted down");
    }

    /// <summary>Waits until the series shows the board of a game other than <paramref name="scene"/>; returns its scene.</summary>
    private string WaitForBoard(string? scene)
    {
        static string? Played(JsonElement root) => root.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()).Skip(2).FirstOrDefault();
        static bool Board(JsonElement root) =>
            SnapshotFile.Find(root, "objects", o => o.GetProperty("tag").GetString() is "Tile" or "TileTrigger") != null
            || SnapshotFile.Find(root, "texts", t => t.GetProperty("name").GetString() == "Text") != null;
        return Played(SnapshotFile.WaitUntil(Inspect, r => Played(r) is { } now && now != scene && Board(r), $"a board of a game after {scene ?? "none"}"))!;
    }
}
