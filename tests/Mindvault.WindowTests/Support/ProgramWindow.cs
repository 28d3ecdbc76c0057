namespace Mindvault.WindowTests;

/// <summary>Finding the program's X window and clicking in it as a player would.</summary>
public static class ProgramWindow
{
    /// <summary>Fails (on CI, where the window tests do not skip) when the test has no X server of its own.</summary>
    public static void RequireDisplay()
    {
        Assert.True(XServer.Missing == null, XServer.Missing);
        Assert.True(XServer.Current?.Name != null, "the test has no X server of its own: its class derives from WindowTest");
    }

    /// <summary>
    /// The screen position of the program's window once it has drawn its first frame: the window
    /// shows before it is moved to the middle of the screen, and a busy machine can be seen between.
    /// </summary>
    public static (int X, int Y) Origin(string inspect)
    {
        Eventually.True(() => SnapshotFile.FramesDrawn(inspect) > 0, "the program's first frame");
        return Origin();
    }

    /// <summary>The screen position of the program's window, once it shows.</summary>
    public static (int X, int Y) Origin()
    {
        var window = Tools.Text("xdotool", "search", "--sync", "--onlyvisible", "--name", "^Mindvault$").Split('\n')[0];
        var values = Tools.Text("xdotool", "getwindowgeometry", "--shell", window).Split('\n')
            .Select(l => l.Split('=')).Where(p => p.Length == 2).ToDictionary(p => p[0], p => int.Parse(p[1]));
        return (values["X"], values["Y"]);
    }

    /// <summary>Moves there and clicks, by default held as long as a player's click; the window reads the button once a frame.</summary>
    public static void Click((int X, int Y) origin, int x, int y, string press = Press.Held)
    {
        var (to, toY) = (origin.X + x, origin.Y + y);
        // xdotool's --sync waits for the pointer to move, and gives up only after 15 s when it already stands there.
        string[] move = Pointer() == (to, toY) ? [] : ["mousemove", "--sync", to.ToString(), toY.ToString()];
        Tools.Run("xdotool", [.. move, .. press.Split(' ')]);
    }

    /// <summary>Where the pointer stands on the screen.</summary>
    public static (int X, int Y) Pointer()
    {
        var values = Tools.Text("xdotool", "getmouselocation", "--shell").Split('\n')
            .Select(l => l.Split('=')).Where(p => p.Length == 2).ToDictionary(p => p[0], p => p[1]);
        return (int.Parse(values["X"]), int.Parse(values["Y"]));
    }

    public static void Click((int X, int Y) origin, Rect target) => Click(origin, target.CenterX, target.CenterY);

    /// <summary>
    /// Clicks and waits until the program has received the click (its snapshot counts it), so
    /// what is read next is from after it. Returns the count of inputs before the click.
    /// </summary>
    public static int Click((int X, int Y) origin, Rect target, string inspect, string press = Press.Held) =>
        Received(inspect, () => Click(origin, target.CenterX, target.CenterY, press));

    /// <summary>Moves the pointer there and waits until the program has seen it move (unless it stands there already).</summary>
    public static void MovePointer((int X, int Y) origin, int x, int y, string inspect)
    {
        var (to, toY) = (origin.X + x, origin.Y + y);
        if (Pointer() == (to, toY)) return;
        int before = SnapshotFile.Count(inspect, "pointerMoves");
        Tools.Run("xdotool", ["mousemove", "--sync", to.ToString(), toY.ToString()]);
        Eventually.True(() => SnapshotFile.Count(inspect, "pointerMoves") > before, "the program to see the pointer move");
    }

    /// <summary>Presses keys as xdotool names them, and waits until the program has received them; returns the count before.</summary>
    public static int Keys(string inspect, params string[] keys) => Received(inspect, () => Tools.Run("xdotool", ["key", .. keys]));

    /// <summary>
    /// Sends clicks or keys with <paramref name="send"/> (a drag ends in its click's release) and
    /// waits until the program's count of them has grown; returns the count before.
    /// </summary>
    public static int Received(string inspect, Action send)
    {
        int before = SnapshotFile.Inputs(inspect);
        send();
        Eventually.True(() => SnapshotFile.Inputs(inspect) > before, $"the program to receive input {before + 1}",
            lastSeen: () => SnapshotFile.Describe(SnapshotFile.Read(inspect)));
        return before;
    }
}

/// <summary>The xdotool steps of a click with the left button.</summary>
public static class Press
{
    public const string Held = "mousedown 1 sleep 0.15 mouseup 1";
    /// <summary>Shorter than an idle frame: press and release land within one frame, in separate event polls.</summary>
    public const string Short = "mousedown 1 sleep 0.03 mouseup 1";
    /// <summary>No time between press and release, as a touchpad tap: both arrive in one event poll.</summary>
    public const string Instant = "click 1";
}

/// <summary>The colours the scene is drawn in, as they come out lit on screen.</summary>
public static class Shade
{
    public static bool IsBackground((int R, int G, int B) c) => Math.Abs(c.R - 38) < 12 && Math.Abs(c.G - 46) < 12 && Math.Abs(c.B - 58) < 12;

    /// <summary>The menu box: a slate blue-grey clearly lighter than the room.</summary>
    public static bool IsPanel((int R, int G, int B) c) => c.B > c.R && c.B - c.R < 50 && c.R + c.G + c.B > 38 + 46 + 58 + 30;

    /// <summary>A dialog card: a warm off-white.</summary>
    public static bool IsCard((int R, int G, int B) c) => c.R > 220 && c.G > 220 && c.B > 210 && c.R >= c.B;
}
