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
    private static string? PlayedScene(JsonElement root) => root.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()).Skip(2).FirstOrDefault();

    private string? WaitForBoardOfAGameOtherThan(string? scene) => PlayedScene(SnapshotFile.WaitUntil(Inspect,
        r => PlayedScene(r) is { } now && now != scene && ShowsABoard(r), $"a board of a game after {scene ?? "none"}"));

    // Tiles that take taps are listed as objects; a board played by swipes shows the numbers of its tiles.
    private static bool ShowsABoard(JsonElement root) =>
        SnapshotFile.Find(root, "objects", o => o.GetProperty("tag").GetString() is "Tile" or "TileTrigger") != null
        || SnapshotFile.Find(root, "texts", t => t.GetProperty("name").GetString() == "Text") != null;

    [WindowFact]
    public void The_skip_button_brings_the_board_of_the_second_game_of_the_series()
    {
        RequireDisplay();
        using var program = RunningProgram.Start(["--scene", "ALLINONE", "--seed", "3", "--size", "1280x720",
            "--prefs", Path.Combine(folder, "prefs.json"), "--inspect", Inspect]);
        var origin = Origin(Inspect);
        Click(origin, SnapshotFile.SettledRect(Inspect, "objects", "btnOpen"), Inspect);
        Click(origin, SnapshotFile.SettledRect(Inspect, "objects", "btnOk"), Inspect);
        SnapshotFile.WaitUntilGone(Inspect, "objects", "Backdrop");
        var first = WaitForBoardOfAGameOtherThan(null);

        Click(origin, SnapshotFile.SettledRect(Inspect, "objects", "btnGotoNextGame", butTheClock: true), Inspect);
        var second = WaitForBoardOfAGameOtherThan(first);

        Assert.NotEqual(first, second);
        using (var doc = JsonDocument.Parse(File.ReadAllText(Inspect)))
            Assert.Equal("VOID", doc.RootElement.GetProperty("currentGame").GetString());
        Assert.False(SnapshotFile.Lists(Inspect, "objects", "btnOk"), "a dialog stands between the games");
        Assert.False(program.HasExited, program.Errors);
    }
}
