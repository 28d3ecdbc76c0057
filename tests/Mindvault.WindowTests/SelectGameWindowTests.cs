using System.Diagnostics;
using static Mindvault.WindowTests.ProgramWindow;

namespace Mindvault.WindowTests;

/// <summary>The way between the games through the selection screen, and full screen by F11, in the real window.</summary>
public sealed class SelectGameWindowTests(XServer display) : WindowTest(display), IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-select-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string In(string name) => Path.Combine(folder, name);

    private static void WaitForGame(string inspect, string game) =>
        SnapshotFile.WaitUntil(inspect, r => r.GetProperty("currentGame").GetString() == game, $"the game {game}");

    /// <summary>
    /// A first start opens the collection; Memory chosen there opens to its menu, and the next
    /// start opens that menu again, whose way back leads to all games.
    /// </summary>
    [WindowFact]
    public void A_first_start_opens_all_games_and_the_next_start_the_game_chosen_there()
    {
        RequireDisplay();
        var inspect = In("inspect.json");
        string[] start = ["--size", "1280x720", "--prefs", In("prefs.json"), "--inspect", inspect, "--lang", "en"];
        using (var first = RunningProgram.Start(start))
        {
            WaitForGame(inspect, "SELECT");
            Click(Origin(inspect), SnapshotFile.SettledRect(inspect, "objects", "btnMemory"), inspect);
            WaitForGame(inspect, "MEMORY");
            SnapshotFile.SettledRect(inspect, "objects", "btnOpen");
            first.Signal("TERM");
            Assert.Equal(0, first.WaitForExit());
        }
        File.Delete(inspect);

        using var program = RunningProgram.Start(start);
        var origin = Origin(inspect);
        WaitForGame(inspect, "MEMORY");
        var title = SnapshotFile.WaitFor(inspect, "texts", t => t.GetProperty("text").GetString() == "Memory", "no Memory title");
        Assert.Equal("Memory", title.GetProperty("text").GetString());
        Click(origin, SnapshotFile.SettledRect(inspect, "objects", "btnBackToAllGames"), inspect);
        WaitForGame(inspect, "SELECT");
        Assert.False(program.HasExited, program.Errors);
    }

    /// <summary>
    /// A game's button on the selection screen leads to that game's menu, on screen and still (the
    /// window draws nothing more) well within 3 s of the click, and the menu takes a click as soon
    /// as it stands: its help button opens the rules.
    /// </summary>
    [WindowFact]
    public void A_game_button_shows_the_games_menu_still_within_three_seconds_and_a_click_right_then_is_taken()
    {
        RequireDisplay();
        var inspect = In("inspect.json");
        using var program = RunningProgram.Start(["--scene", "SELECT", "--size", "1280x720", "--prefs", In("prefs.json"), "--inspect", inspect, "--lang", "en"]);
        var origin = Origin(inspect);
        var button = SnapshotFile.SettledRect(inspect, "objects", "btnCount");
        // Timed on purpose: the menu must stand within 3 s of the click.
        var sinceClick = Stopwatch.StartNew();
        int sent = Click(origin, button, inspect);
        SnapshotFile.WaitUntil(inspect, r => r.GetProperty("currentGame").GetString() == "COUNT" && SnapshotFile.GameScreen(r) == "MENU"
            && r.GetProperty("settled").GetBoolean() && r.GetProperty("inputs").GetInt32() > sent, "the menu of COUNT at rest");
        var still = sinceClick.Elapsed;
        Assert.True(still < TimeSpan.FromSeconds(3), $"the menu came to rest only {still.TotalSeconds:F2} s after the click");
        Assert.NotNull(SnapshotFile.Find(inspect, "texts", t => t.GetProperty("text").GetString() == "Count"));
        var play = SnapshotFile.WaitForRect(inspect, "objects", "btnOpen");
        var seen = Picture.OfScreen().Mean(origin.X + play.CenterX, origin.Y + play.CenterY);
        Assert.True(seen.R + seen.G + seen.B > 150, $"the Play button shows {seen}: still behind black");

        Click(origin, SnapshotFile.WaitForRect(inspect, "objects", "btnHelp"));
        SnapshotFile.WaitUntil(inspect, r => SnapshotFile.GameScreen(r) == "RULES", "the click taken: the rules shown");
        Assert.False(program.HasExited, program.Errors);
    }

    /// <summary>
    /// The share button writes a real PNG into the pictures folder of the home and hands it to the
    /// desktop's opener as one file:// argument (a stand-in xdg-open on the PATH notes what it got).
    /// </summary>
    [WindowFact]
    public void Share_saves_the_screen_as_a_png_in_the_pictures_and_opens_it()
    {
        RequireDisplay();
        var home = Directory.CreateDirectory(In("home")).FullName;
        var bin = Directory.CreateDirectory(In("bin")).FullName;
        var opened = In("opened.txt");
        var opener = Path.Combine(bin, "xdg-open");
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{opened}'\n");
        Tools.Run("chmod", ["u+x", opener]);
        var inspect = In("inspect.json");
        var environment = new Dictionary<string, string?>
        {
            ["HOME"] = home, ["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH"), ["XDG_CONFIG_HOME"] = null, ["XDG_DATA_HOME"] = null,
        };
        using var program = RunningProgram.Start(["--scene", "SELECT", "--size", "1280x720", "--prefs", In("prefs.json"), "--inspect", inspect], environment);
        var origin = Origin(inspect);
        Click(origin, SnapshotFile.SettledRect(inspect, "objects", "btnShare"), inspect);

        Eventually.True(() => File.Exists(opened), "the picture to be opened", lastSeen: () => program.Errors);
        var lines = File.ReadAllLines(opened);
        Assert.Equal("1", lines[0]);
        var picture = new Uri(lines[1]).LocalPath;
        Assert.Equal(Path.Combine(home, "Pictures", "Mindvault"), Path.GetDirectoryName(picture));
        Assert.StartsWith("Mindvault ", Path.GetFileName(picture));
        var shot = Picture.FromFile(picture);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
    }

    [WindowFact]
    public void F11_makes_the_window_full_screen_and_the_next_start_remembers_it()
    {
        RequireDisplay();
        var inspect = In("inspect.json");
        var prefs = In("prefs.json");
        var screen = Tools.Text("xdpyinfo").Split('\n').First(l => l.Contains("dimensions:")).Split(' ', StringSplitOptions.RemoveEmptyEntries)[1];
        using (var program = RunningProgram.Start(["--scene", "ONEBYONE", "--prefs", prefs, "--inspect", inspect]))
        {
            Origin(inspect);
            SnapshotFile.WaitForRect(inspect, "objects", "btnOpen");
            Tools.Run("xdotool", ["key", "F11"]);
            WaitForScreen(inspect, screen);
            program.Signal("TERM");
            Assert.Equal(0, program.WaitForExit());
        }
        File.Delete(inspect);
        using (var again = RunningProgram.Start(["--prefs", prefs, "--inspect", inspect]))
        {
            WaitForScreen(inspect, screen);
            Tools.Run("xdotool", ["key", "F11"]);
            WaitForScreen(inspect, "1280x720");
            again.Signal("TERM");
            Assert.Equal(0, again.WaitForExit());
        }
        Assert.Contains("\"Fullscreen\": 0", File.ReadAllText(prefs).Replace("\":0", "\": 0"));
    }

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

    private static void WaitForScreen(string inspect, string size) =>
        SnapshotFile.WaitUntil(inspect, r => SnapshotFile.ScreenSize(r) == size, $"a window of {size}");
}
