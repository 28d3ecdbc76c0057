using static Mindvault.WindowTests.ProgramWindow;
using static Mindvault.WindowTests.Shade;

namespace Mindvault.WindowTests;

/// <summary>The real program in a real X window: it draws the board, answers a real click, and renders Cyrillic.</summary>
public sealed class ProgramWindowTests(XServer display) : WindowTest(display), IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string In(string name) => Path.Combine(folder, name);

    /// <summary>A point on the tile face away from its number.</summary>
    private static (int X, int Y) FaceSpot(Rect tile) => (tile.X + tile.W / 5, tile.CenterY);

    /// <summary>The menu as the window shows it once the start's black has cleared and everything has come to rest.</summary>
    private (Picture shot, Rect box, Rect title) Screenshot(int width, int height, params string[] extra)
    {
        var inspect = In("inspect.json");
        using var program = RunningProgram.Start(["--scene", "ONEBYONE", "--size", $"{width}x{height}", "--prefs", In("prefs.json"), "--inspect", inspect, .. extra]);
        var origin = Origin(inspect);
        var root = SnapshotFile.WaitSettled(inspect);
        Assert.Equal($"{width}x{height}", SnapshotFile.ScreenSize(root));
        var shot = Picture.OfWindow(origin, width, height);
        var box = SnapshotFile.RectOf(SnapshotFile.Find(root, "objects", o => o.GetProperty("name").GetString() == "MenuCommon")!.Value);
        var title = SnapshotFile.RectOf(SnapshotFile.Find(root, "texts", o => o.GetProperty("name").GetString() == "GameTitle")!.Value);
        program.Signal("TERM");
        Assert.True(program.WaitForExit() == 0, program.Errors);
        return (shot, box, title);
    }

    /// <summary>The program at 1280 × 720, once its menu is up (its play button can be hit).</summary>
    private RunningProgram StartInMenu(string inspect)
    {
        var program = RunningProgram.Start(["--scene", "ONEBYONE", "--size", "1280x720", "--prefs", In("prefs.json"), "--inspect", inspect]);
        try { SnapshotFile.WaitForRect(inspect, "objects", "btnOpen"); }
        catch { program.Dispose(); throw; }
        return program;
    }

    [WindowFact]
    public void The_menu_box_is_drawn_on_the_background()
    {
        RequireDisplay();
        var (picture, box, _) = Screenshot(1280, 720);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(IsBackground(picture.Mean(20, 20)), $"corner {picture.Mean(20, 20)}");
        Assert.True(IsPanel(picture.Mean(box.CenterX, box.CenterY)), $"menu box {picture.Mean(box.CenterX, box.CenterY)}");
    }

    /// <summary>
    /// A player's click, one shorter than an idle frame (it only counts if the edges seen between
    /// frames are kept), and an instant one whose press and release the window sees in the same
    /// event poll (it only counts if each button event is counted as it comes). Each kind works the
    /// buttons and the tile alike.
    /// </summary>
    [WindowTheory]
    [InlineData(Press.Held)]
    [InlineData(Press.Short)]
    [InlineData(Press.Instant)]
    public void After_play_a_click_on_the_first_tile_counts_it_found(string press)
    {
        RequireDisplay();
        var inspect = In("inspect.json");
        using var program = StartInMenu(inspect);
        var origin = Origin(inspect);
        // The camera first moves to the menu view; the button is read where it then stands.
        var open = SnapshotFile.SettledRect(inspect, "objects", "btnOpen");
        int sent = Received(inspect, () => Click(origin, open.CenterX, open.CenterY, press));
        // The first game shows its rules over the board; their OK goes on to play.
        var ok = SnapshotFile.SettledRect(inspect, "objects", "btnOk", afterInputs: sent);
        sent = Received(inspect, () => Click(origin, ok.CenterX, ok.CenterY, press));

        // The first tile of the first chain grows onto the board; the player taps it.
        var shown = SnapshotFile.SettledEntry(inspect, "objects", o => SnapshotFile.Flag(o, "shown"), "a tile shown", afterInputs: sent);
        var name = shown.GetProperty("name").GetString()!;
        var tile = SnapshotFile.RectOf(shown);
        var (x, y) = FaceSpot(tile);
        Tools.Run("xdotool", ["mousemove", "--sync", (origin.X + 5).ToString(), (origin.Y + 5).ToString()]);
        SnapshotFile.WaitSettled(inspect);
        var drawn = Picture.OfScreen().Mean(origin.X + x, origin.Y + y);
        Assert.False(IsBackground(drawn), $"the tile is not drawn: {drawn}");

        // Timed on purpose: long enough for the game to drop to its idle frame rate, where a short
        // click falls between two frames.
        Tools.Run("xdotool", ["mousemove", "--sync", (origin.X + x).ToString(), (origin.Y + y).ToString()]);
        Thread.Sleep(1300);
        Tools.Run("xdotool", press.Split(' '));
        SnapshotFile.WaitFor(inspect, "objects", o => o.GetProperty("name").GetString() == name && SnapshotFile.Flag(o, "finded"), $"{name} not found by the tap");
        Assert.False(program.HasExited, program.Errors);
    }

    [WindowFact]
    public void The_window_carries_the_game_icon()
    {
        RequireDisplay();
        var inspect = In("inspect.json");
        using var program = StartInMenu(inspect);
        var window = Tools.Text("xdotool", "search", "--sync", "--onlyvisible", "--name", "^Mindvault$").Split('\n')[0];
        Assert.Contains("Icon (64 x 64)", Tools.Text("xprop", "-id", window, "_NET_WM_ICON"));
    }

    /// <summary>
    /// Nothing on the menu follows the pointer, so 3 s of moving it over the background draw no
    /// frame at all. Unmapped and mapped again, the window has lost its picture: it is drawn once
    /// more and shows the menu as before.
    /// </summary>
    [WindowFact]
    public void Pointer_motion_draws_nothing_and_an_uncovered_window_is_drawn_again()
    {
        RequireDisplay();
        var inspect = In("inspect.json");
        using var program = StartInMenu(inspect);
        var origin = Origin(inspect);
        var box = SnapshotFile.SettledRect(inspect, "objects", "MenuCommon");
        // At rest (camera, fade, no tooltip due), the menu draws no frame until something changes.
        SnapshotFile.WaitSettled(inspect);
        int before = SnapshotFile.FramesDrawn(inspect);
        var end = DateTime.UtcNow.AddSeconds(3);
        for (int i = 0; DateTime.UtcNow < end; i++)
        {
            // Back and forth along the strip below the box.
            int x = 40 + i * 29 % 1200, y = (box.Y + box.H + 720) / 2 + i % 7;
            Tools.Run("xdotool", ["mousemove", (origin.X + x).ToString(), (origin.Y + y).ToString()]);
            Thread.Sleep(15);
        }
        // Timed on purpose: a frame the motion set off would be counted within half a second.
        Thread.Sleep(500);
        Assert.Equal(before, SnapshotFile.FramesDrawn(inspect));

        var window = Tools.Text("xdotool", "search", "--sync", "--onlyvisible", "--name", "^Mindvault$").Split('\n')[0];
        Tools.Run("xdotool", ["windowunmap", "--sync", window]);
        Tools.Run("xdotool", ["windowmap", "--sync", window]);
        Eventually.True(() => SnapshotFile.FramesDrawn(inspect) > before, "the uncovered window to be drawn again");
        var centre = Picture.OfScreen().Mean(origin.X + box.CenterX, origin.Y + box.CenterY);
        Assert.True(IsPanel(centre), $"menu box {centre}");
        Assert.False(program.HasExited, program.Errors);
    }

    /// <summary>
    /// With every picture and font already cached, a start needs neither the library that draws
    /// pictures nor a crypto library: both cost memory and start time for nothing.
    /// </summary>
    [WindowFact]
    public void A_start_with_everything_cached_loads_neither_the_picture_library_nor_crypto()
    {
        RequireDisplay();
        var cache = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = In("cache") };
        var inspect = In("inspect.json");
        using (var cold = RunningProgram.Start(["--scene", "ONEBYONE", "--size", "1280x720", "--prefs", In("prefs.json"), "--inspect", inspect], cache))
        {
            SnapshotFile.SettledRect(inspect, "objects", "btnOpen");
            cold.Signal("TERM");
            Assert.True(cold.WaitForExit() == 0, cold.Errors);
        }
        File.Delete(inspect);

        using var warm = RunningProgram.Start(["--scene", "ONEBYONE", "--size", "1280x720", "--prefs", In("prefs.json"), "--inspect", inspect], cache);
        SnapshotFile.SettledRect(inspect, "objects", "btnOpen");
        var maps = warm.MemoryMaps;

        Assert.DoesNotContain("libSkiaSharp", maps);
        Assert.DoesNotContain("libcrypto", maps);
        Assert.False(warm.HasExited, warm.Errors);
    }

    /// <summary>
    /// Real glyphs, not boxes for missing ones: the word breaks into separate letters, and the
    /// capital П stands taller than the о after it, which equal empty boxes never would.
    /// </summary>
    [WindowFact]
    public void The_cyrillic_title_renders_as_letters()
    {
        RequireDisplay();
        var (picture, _, title) = Screenshot(1280, 720, "--lang", "ru");
        bool Ink(int x, int y) { var c = picture[x, y]; return c.R + c.G + c.B > 3 * 150; }

        var letters = new List<(int From, int To, int Top)>();
        int? start = null;
        int top = int.MaxValue;
        for (int x = title.X; x <= title.X + title.W; x++)
        {
            int columnTop = Enumerable.Range(title.Y, title.H).FirstOrDefault(y => Ink(x, y), -1);
            if (columnTop >= 0) { start ??= x; top = Math.Min(top, columnTop); }
            else if (start != null) { letters.Add((start.Value, x - 1, top)); start = null; top = int.MaxValue; }
        }
        if (start != null) letters.Add((start.Value, title.X + title.W, top));

        Assert.True(letters.Count >= 8, $"{letters.Count} separate letters in the title");
        Assert.True(letters[1].Top - letters[0].Top >= 4, $"П top {letters[0].Top}, о top {letters[1].Top}");
        int inkWidth = letters[^1].To - letters[0].From;
        int inkHeight = Enumerable.Range(title.Y, title.H).Count(y => Enumerable.Range(letters[0].From, inkWidth).Any(x => Ink(x, y)));
        Assert.InRange(inkWidth / (double)inkHeight, 4.0, 12.0);
    }

    [Fact]
    public void Without_a_display_it_says_so_and_exits_1()
    {
        using var program = RunningProgram.Start(["--prefs", In("prefs.json")], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(1, program.WaitForExit());
        Assert.Equal("no display found: run inside a desktop session or under xvfb-run", program.Errors.Trim());
        Assert.False(File.Exists(In("prefs.json")));
    }

    /// <summary>
    /// When fontconfig offers no font with Cyrillic letters (here: a configuration without font
    /// folders), the player reads that alone, and what to do about it, not a display failure as well.
    /// </summary>
    [WindowFact]
    public void Without_a_font_it_says_what_is_missing_and_exits_1()
    {
        RequireDisplay();
        var config = In("fonts.conf");
        File.WriteAllText(config, "<?xml version=\"1.0\"?>\n<fontconfig></fontconfig>\n");
        using var program = RunningProgram.Start(["--prefs", In("prefs.json")], new Dictionary<string, string?> { ["FONTCONFIG_FILE"] = config });
        Assert.Equal(1, program.WaitForExit());
        var line = Assert.Single(program.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        // With fonts-dejavu-core installed (as the test script makes sure) the line points at fontconfig's configuration.
        Assert.StartsWith("no font with Cyrillic letters was found through fontconfig", line);
        Assert.Contains("fonts-dejavu-core", line);
    }

    [Fact]
    public void A_bad_option_prints_what_is_wrong_and_the_usage_and_exits_2()
    {
        using var program = RunningProgram.Start(["--scene", "nosuchgame"]);
        Assert.Equal(2, program.WaitForExit());
        var lines = program.Errors.Split('\n');
        Assert.Equal("mindvault: unknown scene 'nosuchgame'", lines[0].TrimEnd());
        Assert.Equal("usage: mindvault [options]", lines[1].TrimEnd());
        Assert.Equal("", program.Output);
    }
}
