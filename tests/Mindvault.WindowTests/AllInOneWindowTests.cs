using System.Text.Json;
using static Mindvault.WindowTests.ProgramWindow;

namespace Mindvault.WindowTests;

/// <summary>The series in a real window: a click on the skip button brings the second game's board.</summary>
public sealed class AllInOneWindowTests(XServer display) : WindowTest(display), IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-allinone-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Inspect => Path.Combine(folder, "inspect.json");

    /// <summary>The scene of the game the series plays now (the one beside "Main" and "Common"), or null.</summary>
    private string? PlayedScene()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Inspect));
        return doc.RootElement.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()).Skip(2).FirstOrDefault();
    }

    private string? WaitForBoardOfAGameOtherThan(string? scene)
    {
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (DateTime.UtcNow < end)
        {
            var now = PlayedScene();
            if (now != null && now != scene && ShowsABoard()) return now;
            Thread.Sleep(100);
        }
        throw new TimeoutException($"no board of a game after {scene} in {Inspect}");
    }

    // Tiles that take taps are listed as objects; a board played by swipes shows the numbers of its tiles.
    private bool ShowsABoard() =>
        SnapshotFile.Find(Inspect, "objects", o => o.GetProperty("tag").GetString() is "Tile" or "TileTrigger") != null
        || SnapshotFile.Find(Inspect, "texts", t => t.GetProperty("name").GetString() == "Text") != null;

    [WindowFact]
    public void The_skip_button_brings_the_board_of_the_second_game_of_the_series()
    {
        RequireDisplay();
        using var program = RunningProgram.Start(["--scene", "ALLINONE", "--seed", "3", "--size", "1280x720",
            "--prefs", Path.Combine(folder, "prefs.json"), "--inspect", Inspect]);
        var origin = Origin();
        Click(origin, SnapshotFile.WaitForStillRect(Inspect, "objects", "btnOpen"));
        Click(origin, SnapshotFile.WaitForStillRect(Inspect, "objects", "btnOk"));
        SnapshotFile.WaitUntilGone(Inspect, "objects", "Backdrop");
        var first = WaitForBoardOfAGameOtherThan(null);

        Click(origin, SnapshotFile.WaitForStillRect(Inspect, "objects", "btnGotoNextGame"));
        var second = WaitForBoardOfAGameOtherThan(first);

        Assert.NotEqual(first, second);
        using (var doc = JsonDocument.Parse(File.ReadAllText(Inspect)))
            Assert.Equal("VOID", doc.RootElement.GetProperty("currentGame").GetString());
        Assert.False(SnapshotFile.Lists(Inspect, "objects", "btnOk"), "a dialog stands between the games");
        Assert.False(program.HasExited, program.Errors);
    }
}
