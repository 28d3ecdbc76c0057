using System.Text.Json;
using Xunit.Abstractions;
using static Mindvault.WindowTests.ProgramWindow;
using static Mindvault.WindowTests.WineProgram;

namespace Mindvault.WindowTests;

/// <summary>
/// The Windows build, run under Wine on the test display: it draws what the Linux build draws,
/// plays, keeps its settings where Windows programs keep them, and refuses bad options alike.
/// </summary>
public sealed class WindowsUnderWineTests : IClassFixture<WineProgram>, IDisposable
{
    private readonly WineProgram wine;
    private readonly ITestOutputHelper output;
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-wine-test-").FullName;

    public WindowsUnderWineTests(WineProgram wine, ITestOutputHelper output)
    {
        (this.wine, this.output) = (wine, output);
        XServer.Current = wine.Display;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string In(string name) => Path.Combine(folder, name);

    private static void RequireWine()
    {
        RequireDisplay();
        Assert.True(Missing == null, Missing);
    }

    /// <summary>
    /// The same scene, seed and size on both builds, drawn by the same software OpenGL and read off
    /// the screen once each has come to rest: the same layout, the same colours, at most a few
    /// pixels apart (edges and text rasterised a shade differently).
    /// </summary>
    [WineFact]
    public void Its_menu_is_the_Linux_build_s_menu()
    {
        RequireWine();
        string[] scene = ["--scene", "ONEBYONE", "--seed", "7", "--size", "1280x720", "--lang", "en"];
        string linuxInspect = In("linux-inspect.json"), windowsInspect = In("windows-inspect.json");
        Picture a, b;
        using (var linux = RunningProgram.Start([.. scene, "--prefs", In("linux.json"), "--inspect", linuxInspect]))
        {
            a = MenuAtRest(linuxInspect);
            linux.Signal("TERM");
            Assert.True(linux.WaitForExit() == 0, linux.Errors);
        }
        // Where the driver is known to draw on the processor, the window asks for no multisampling, as on Linux here.
        using (var windows = wine.Start([.. scene, "--prefs", WindowsPath(In("windows.json")), "--inspect", WindowsPath(windowsInspect)],
                   new Dictionary<string, string?> { ["GALLIUM_DRIVER"] = "llvmpipe" }))
        {
            b = MenuAtRest(windowsInspect);
            CloseRequest.Send(Tools.Text("xdotool", "search", "--sync", "--onlyvisible", "--name", "^Mindvault$").Split('\n')[0]);
            Assert.True(windows.WaitForExit() == 0, windows.Errors);
        }

        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int differing = 0;
        for (int y = 0; y < a.Height; y++)
        for (int x = 0; x < a.Width; x++)
        {
            var (p, q) = (a[x, y], b[x, y]);
            if (Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B))) > 40) differing++;
        }
        double share = (double)differing / (a.Width * a.Height);
        output.WriteLine($"{differing} of {a.Width * a.Height} pixels ({share:P2}) differ by more than 40 in a channel");
        Assert.True(share < 0.01, $"{share:P2} of the pixels differ");
    }

    /// <summary>The window as it shows the menu once its start's black has cleared and everything has come to rest.</summary>
    private static Picture MenuAtRest(string inspect)
    {
        var root = SnapshotFile.WaitSettled(inspect);
        // Asked once the menu is up: Wine moves the window to the middle of the screen after it first shows.
        return Picture.OfWindow(Origin(inspect), root.GetProperty("screen").GetProperty("width").GetInt32(), root.GetProperty("screen").GetProperty("height").GetInt32());
    }

    /// <summary>
    /// Play deals the board, even for a click whose press and release come at once; the tap on the middle tile of the second row wins level 1 of Lights
    /// Out ("010/111"); the window's close button ends the program, and the record and the window's
    /// size are in %APPDATA%\Mindvault\prefs.json, which the program also read at start (the rules were seen).
    /// </summary>
    [WineFact]
    public void It_deals_plays_and_keeps_its_record_in_the_roaming_app_data()
    {
        RequireWine();
        var settings = Directory.CreateDirectory(Path.Combine(wine.RoamingAppData, "Mindvault")).FullName;
        var prefs = Path.Combine(settings, "prefs.json");
        File.WriteAllText(prefs, """{"RulesOpened": 2147483647}""");
        var inspect = In("inspect.json");
        // At the size it keeps (by default 1280 × 720): one given on the command line is not kept.
        using var program = wine.Start(["--scene", "LIGHTSOUT", "--inspect", WindowsPath(inspect)]);
        // Until the start's fade and drums are over: nothing a click meets is moving.
        var play = SnapshotFile.SettledRect(inspect, "objects", "btnOpen");
        // Asked once the menu is up: Wine moves the window to the middle of the screen after it first shows.
        var origin = Origin(inspect);
        // Pressed and released at once, as a touchpad taps: both arrive in one event poll, and the
        // window procedure in front of GLFW's counts them.
        int sent = Received(inspect, () => Click(origin, play.CenterX, play.CenterY, Press.Instant));
        static bool Middle(JsonElement o) => o.TryGetProperty("posInArray", out var p) && p.GetString() == "1,1" && SnapshotFile.Flag(o, "shown");
        // Where the tile stands once the camera has reached the board.
        Click(origin, SnapshotFile.RectOf(SnapshotFile.SettledEntry(inspect, "objects", Middle, "the board dealt", sent)), inspect);
        SnapshotFile.WaitUntil(inspect, r => r.GetProperty("game") is { ValueKind: JsonValueKind.Object } game
            && game.GetProperty("flagEndgame").GetBoolean() && game.GetProperty("flagWin").GetBoolean(), "the game won");

        CloseRequest.Send(Tools.Text("xdotool", "search", "--sync", "--onlyvisible", "--name", "^Mindvault$").Split('\n')[0]);
        Assert.True(program.WaitForExit() == 0, program.Errors);
        Assert.DoesNotContain("may be missed", program.Errors);
        using var stored = JsonDocument.Parse(File.ReadAllText(prefs));
        Assert.Equal(1, stored.RootElement.GetProperty("PlayedTimes_LIGHTSOUT_0_0_0_0").GetInt32());
        Assert.Contains("\"lastgame\":{\"date\":\"", stored.RootElement.GetProperty("Records_LIGHTSOUT_0_0_0_0").GetString());
        Assert.Equal(1280, stored.RootElement.GetProperty("WindowWidth").GetInt32());
    }

    /// <summary>A bad option, and a path that names a Windows device, are refused in one line with exit 2, before any window opens.</summary>
    [WineTheory]
    [InlineData("--size,10x10", "mindvault: ")]
    [InlineData("--screenshot,NUL,--after,1", "mindvault: --screenshot: NUL is not a regular file")]
    public void A_bad_option_exits_2_with_its_line(string args, string line)
    {
        RequireWine();
        using var program = wine.Start(args.Split(','));
        Assert.Equal(2, program.WaitForExit());
        Assert.StartsWith(line, program.Errors.Split('\n')[0]);
    }
}
