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
        origin = Origin();
        Click(origin, SnapshotFile.WaitForStillRect(Inspect, "objects", "btnOpen"));
        return program;
    }

    [WindowTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void Back_opens_the_leave_dialog_while_memory_counts_down(int view3D)
    {
        RequireDisplay();
        using var program = Start("MEMORY", $$"""{"RulesOpened": 4, "2D3D": {{view3D}}}""", out var origin);
        var back = SnapshotFile.WaitForStillRect(Inspect, "objects", "btnBack");
        Assert.True(SnapshotFile.Lists(Inspect, "objects", Blocker), "the countdown was over before the click");

        Click(origin, back);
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
            var skip = SnapshotFile.WaitForStillRect(Inspect, "objects", "btnGotoNextGame");
            bool counting = SnapshotFile.Lists(Inspect, "objects", Blocker);
            // A move to where the pointer already is never ends with --sync: it leaves the last skip first.
            Tools.Run("xdotool", ["mousemove", (origin.X + 640).ToString(), (origin.Y + 700).ToString()]);
            Click(origin, skip);
            WaitForBoard(scene);
            if (counting) return;
        }
        Assert.Fail("no game of the round counted down");
    }

    /// <summary>Waits until the series shows the board of a game other than <paramref name="scene"/>; returns its scene.</summary>
    private string WaitForBoard(string? scene)
    {
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (DateTime.UtcNow < end)
        {
            using (var doc = JsonDocument.Parse(File.ReadAllText(Inspect)))
            {
                var now = doc.RootElement.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()).Skip(2).FirstOrDefault();
                bool board = doc.RootElement.GetProperty("objects").EnumerateArray().Any(o => o.GetProperty("tag").GetString() is "Tile" or "TileTrigger")
                    || doc.RootElement.GetProperty("texts").EnumerateArray().Any(t => t.GetProperty("name").GetString() == "Text");
                if (now != null && now != scene && board) return now;
            }
            Thread.Sleep(100);
        }
        throw new TimeoutException($"no board of a game after {scene}");
    }
}
