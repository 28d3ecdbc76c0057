using static Mindvault.WindowTests.ProgramWindow;

namespace Mindvault.WindowTests;

/// <summary>
/// Where the processor draws, a frame draws only the part of the window that changed and keeps
/// the rest of the last one. What the window then shows must be what drawing the whole frame
/// shows: after the start (the score board's drums turn in alone) and after a button swelled
/// under the pointer and shrank back, it is compared with the window drawn again whole.
/// </summary>
public sealed class ChangedPartWindowTests(XServer display) : WindowTest(display), IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-part-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string In(string name) => Path.Combine(folder, name);

    [WindowFact]
    public void A_window_drawn_in_parts_shows_what_it_shows_drawn_whole()
    {
        RequireDisplay();
        var inspect = In("inspect.json");
        using var program = RunningProgram.Start(["--size", "1280x720", "--prefs", In("prefs.json"), "--inspect", inspect, "--scene", "COUNT"]);
        var origin = Origin(inspect);
        // The start's fade and the score board's drums are over by then.
        var play = SnapshotFile.SettledRect(inspect, "objects", "btnOpen");
        // The button swells under the pointer and shrinks again: frames that draw only a part.
        MovePointer(origin, play.CenterX, play.CenterY, inspect);
        SnapshotFile.WaitSettled(inspect);
        MovePointer(origin, 5, 5, inspect);
        SnapshotFile.WaitSettled(inspect);
        var inParts = Picture.OfScreen();

        int frames = SnapshotFile.FramesDrawn(inspect);
        var window = Tools.Text("xdotool", "search", "--sync", "--onlyvisible", "--name", "^Mindvault$").Split('\n')[0];
        Tools.Run("xdotool", ["windowunmap", "--sync", window]);
        Tools.Run("xdotool", ["windowmap", "--sync", window]);
        Eventually.True(() => SnapshotFile.FramesDrawn(inspect) > frames, "the uncovered window to be drawn again");
        var whole = Picture.OfScreen();

        int differing = 0;
        for (int y = 0; y < 720; y++)
            for (int x = 0; x < 1280; x++)
                if (inParts[origin.X + x, origin.Y + y] != whole[origin.X + x, origin.Y + y]) differing++;
        Assert.True(differing == 0, $"{differing} pixels differ from the whole frame");
        Assert.False(program.HasExited, program.Errors);
    }
}
