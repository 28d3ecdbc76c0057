using System.Text.Json;
using Mindvault.Shell;
using static Mindvault.WindowTests.ProgramWindow;

namespace Mindvault.WindowTests;

/// <summary>
/// The real program stops cleanly however it is asked to, keeps what the player did, and says in
/// one line why when it cannot start or cannot write what it was asked to.
/// </summary>
public sealed class StopAndSaveWindowTests : WindowTest, IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-stop-").FullName;
    private readonly string prefs, inspect;

    public StopAndSaveWindowTests(XServer display) : base(display)
    {
        prefs = In("prefs.json");
        inspect = In("inspect.json");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string In(string name) => Path.Combine(folder, name);

    /// <summary>The program once its menu is up, at the size it remembers (by default 1280 × 720).</summary>
    private RunningProgram StartInMenu(string scene = "ONEBYONE")
    {
        RequireDisplay();
        var program = RunningProgram.Start(["--scene", scene, "--prefs", prefs, "--inspect", inspect]);
        try { SnapshotFile.WaitForRect(inspect, "objects", "btnOpen"); }
        catch { program.Dispose(); throw; }
        return program;
    }

    private JsonElement Stored()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(prefs));
        return doc.RootElement.Clone();
    }

    /// <summary>
    /// One close request ends the program, every time: the window polls its events more than once
    /// a frame, and the request must not be lost between those polls. The window's size is saved.
    /// </summary>
    [WindowFact]
    public void One_close_request_ends_the_program_and_saves()
    {
        for (int attempt = 1; attempt <= 3; attempt++)
        {
            File.Delete(prefs);
            using var program = StartInMenu();
            var window = Tools.Text("xdotool", "search", "--sync", "--onlyvisible", "--name", "^Mindvault$").Split('\n')[0];
            CloseRequest.Send(window);
            Assert.True(program.WaitForExit() == 0, $"attempt {attempt}: {program.Errors}");
            Assert.Equal(1280, Stored().GetProperty(GameHost.WidthKey).GetInt32());
        }
    }

    /// <summary>
    /// Level 1 of the first lights-out board ("010/111") is solved by the tap on its middle tile of
    /// the second row. Once the game is won its record is on disk at once: a signal that stops the
    /// program finds it there, and so does a kill that gives the program no chance to save.
    /// </summary>
    [WindowTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    [InlineData("KILL")]
    public void A_game_won_then_stopped_by_a_signal_keeps_its_record(string signal)
    {
        // The rules were seen before, so the board comes up at once.
        File.WriteAllText(prefs, """{"RulesOpened": 2147483647}""");
        using var program = StartInMenu("LIGHTSOUT");
        var origin = Origin(inspect);
        int sent = Click(origin, SnapshotFile.SettledRect(inspect, "objects", "btnOpen"), inspect);
        static bool Middle(JsonElement o) => o.TryGetProperty("posInArray", out var p) && p.GetString() == "1,1" && SnapshotFile.Flag(o, "shown");
        // Where the tile stands once the camera has reached the board.
        Click(origin, SnapshotFile.RectOf(SnapshotFile.SettledEntry(inspect, "objects", Middle, "the middle tile", afterInputs: sent)));
        WaitForGame(g => g.GetProperty("flagEndgame").GetBoolean() && g.GetProperty("flagWin").GetBoolean(), "the game is not won");

        program.Signal(signal);
        int code = program.WaitForExit();
        if (signal != "KILL") Assert.True(code == 0, $"exit {code} on SIG{signal}: {program.Errors}");
        var stored = Stored();
        Assert.Equal(1, stored.GetProperty("PlayedTimes_LIGHTSOUT_0_0_0_0").GetInt32());
        Assert.Contains("\"lastgame\":{\"date\":\"", stored.GetProperty("Records_LIGHTSOUT_0_0_0_0").GetString());
    }

    private void WaitForGame(Func<JsonElement, bool> match, string what) =>
        SnapshotFile.WaitUntil(inspect, r => r.GetProperty("game") is { ValueKind: JsonValueKind.Object } game && match(game), what);

    /// <summary>A display that is named but does not answer is said in one line, with exit 1, before any window library can crash on it.</summary>
    [Theory]
    [InlineData(":199")]
    [InlineData("garbage")]
    [InlineData("")]
    public void An_unreachable_display_exits_1_with_one_line(string display)
    {
        using var program = RunningProgram.Start(["--prefs", prefs], new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(1, program.WaitForExit());
        Assert.Equal(GameHost.NoDisplayMessage, program.Errors.Trim());
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_exits_1_with_one_line()
    {
        RequireDisplay();
        var shot = In(Path.Combine("missing-folder", "shot.png"));
        using var program = RunningProgram.Start(["--size", "1280x720", "--prefs", prefs, "--screenshot", shot, "--after", "1"]);
        Assert.Equal(1, program.WaitForExit());
        var lines = program.Errors.Split('\n').Where(l => l.Contains("shot.png")).ToArray();
        Assert.Equal([$"mindvault: could not write the screenshot {shot}: the folder {Path.GetDirectoryName(shot)} does not exist"], lines);
    }

    /// <summary>
    /// Without a usable home the program runs, says once that nothing is saved, and writes
    /// nothing anywhere else: not its settings, not its picture or font caches (the working folder
    /// holds only the screenshot asked for).
    /// </summary>
    [WindowFact]
    public void Without_a_home_nothing_is_kept_and_that_is_said()
    {
        RequireDisplay();
        var work = Directory.CreateDirectory(In("work")).FullName;
        var environment = new Dictionary<string, string?>
        {
            ["HOME"] = In("no-such-home"), ["XDG_CONFIG_HOME"] = null, ["XDG_CACHE_HOME"] = null, ["XDG_DATA_HOME"] = null,
        };
        using var program = RunningProgram.Start(["--size", "1280x720", "--screenshot", "shot.png", "--after", "1"], environment, work);
        int exit = program.WaitForExit();
        Assert.True(exit == 0, $"exit {exit}: {program.Errors}");
        Assert.Single(program.Errors.Split('\n'), l => l.Contains(GameHost.NoHomeMessage));
        Assert.Equal(["shot.png"], Directory.GetFileSystemEntries(work).Select(Path.GetFileName));
        Assert.False(Directory.Exists(In("no-such-home")));
    }

    /// <summary>The font is asked of fontconfig's library: without its tools (no fc-match anywhere on the PATH) the game starts all the same.</summary>
    [WindowFact]
    public void The_font_is_found_without_fontconfig_s_tools()
    {
        RequireDisplay();
        var empty = Directory.CreateDirectory(In("no-programs")).FullName;
        using var program = RunningProgram.Start(["--size", "1280x720", "--prefs", prefs, "--screenshot", In("shot.png"), "--after", "1"],
            new Dictionary<string, string?> { ["PATH"] = empty });
        Assert.True(program.WaitForExit() == 0, program.Errors);
    }

    /// <summary>With no sound device the player reads our one line, not the sound library's dozens.</summary>
    [WindowFact]
    public void Without_a_sound_device_only_our_line_is_said()
    {
        RequireDisplay();
        // An ALSA configuration without a single device: every open fails, as on a machine without a sound card.
        var alsa = In("no-devices.conf");
        File.WriteAllText(alsa, "");
        using var program = RunningProgram.Start(["--size", "1280x720", "--prefs", prefs, "--screenshot", In("shot.png"), "--after", "1"],
            new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = alsa });
        Assert.True(program.WaitForExit() == 0, program.Errors);
        var sound = program.Errors.Split('\n').Where(l => l.Contains("ALSA") || l.Contains("AUDIO") || l.Contains("sound")).ToArray();
        Assert.Equal(["warning: no audio device: running without sound"], sound);
    }

    /// <summary>Full screen is the monitor's size (the test display's is 1920 × 1080), whatever size was asked for.</summary>
    [WindowFact]
    public void Full_screen_takes_the_monitor_s_size()
    {
        RequireDisplay();
        var shot = In("full.png");
        using var program = RunningProgram.Start(["--fullscreen", "--size", "1280x720", "--prefs", prefs, "--screenshot", shot, "--after", "2"]);
        Assert.True(program.WaitForExit() == 0, program.Errors);
        var picture = Picture.FromFile(shot);
        var screen = Tools.Text("xdpyinfo").Split('\n').First(l => l.Contains("dimensions:")).Split(' ', StringSplitOptions.RemoveEmptyEntries)[1];
        Assert.Equal(screen, $"{picture.Width}x{picture.Height}");
    }
}
