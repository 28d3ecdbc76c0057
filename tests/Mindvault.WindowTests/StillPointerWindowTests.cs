using static Mindvault.WindowTests.ProgramWindow;

namespace Mindvault.WindowTests;

/// <summary>A window that opens, and is moved to the middle of the screen, under a pointer that stays where it is.</summary>
public sealed class StillPointerWindowTests(XServer display) : WindowTest(display), IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-still-pointer-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string In(string name) => Path.Combine(folder, name);

    /// <summary>
    /// The pointer stands in the middle of the screen while the window opens and moves there, and is
    /// pressed without a move: the game whose button shows under it starts, not the one whose button
    /// shows where the pointer would stand had the window stayed where it first showed.
    /// </summary>
    [WindowFact]
    public void A_click_without_a_move_presses_the_button_under_the_pointer()
    {
        RequireDisplay();
        var screen = Tools.Text("xdpyinfo").Split('\n').First(l => l.Contains("dimensions:")).Split(' ', StringSplitOptions.RemoveEmptyEntries)[1].Split('x');
        var middle = (X: int.Parse(screen[0]) / 2, Y: int.Parse(screen[1]) / 2);
        // xdotool's --sync gives up only after 15 s when the pointer already stands there.
        if (Pointer() != middle) Tools.Run("xdotool", ["mousemove", "--sync", middle.X.ToString(), middle.Y.ToString()]);
        var inspect = In("inspect.json");
        using var program = RunningProgram.Start(["--scene", "SELECT", "--size", "1280x720", "--prefs", In("prefs.json"), "--inspect", inspect, "--lang", "en"]);
        var origin = Origin(inspect);
        SnapshotFile.WaitSettled(inspect);
        var (x, y) = (middle.X - origin.X, middle.Y - origin.Y);
        var under = SnapshotFile.Find(inspect, "objects", o => SnapshotFile.RectOf(o) is var r && x >= r.X && x < r.X + r.W && y >= r.Y && y < r.Y + r.H);
        var name = under?.GetProperty("name").GetString();
        string[] games = ["btnDominoes", "btnTetraVex", "btnMaze", "btnDifferent", "btnDoubling"];
        Assert.True(name != null && games.Contains(name), $"the screen's middle ({x}, {y} in the window) shows {name ?? "no button"}, not a game's button");

        Received(inspect, () => Tools.Run("xdotool", Press.Held.Split(' ')));
        var game = name![3..].ToUpperInvariant();
        SnapshotFile.WaitUntil(inspect, r => r.GetProperty("currentGame").GetString() != "SELECT", $"the game {game} to start");
        Assert.Equal(game, SnapshotFile.Read(inspect)!.Value.GetProperty("currentGame").GetString());
        Assert.False(program.HasExited, program.Errors);
    }
}
