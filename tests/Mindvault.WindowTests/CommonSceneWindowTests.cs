using static Mindvault.WindowTests.ProgramWindow;
using static Mindvault.WindowTests.Shade;

namespace Mindvault.WindowTests;

/// <summary>The common scene in a real window: the menu box opens and closes, a dialog covers the board, the view switch tilts the camera.</summary>
public sealed class CommonSceneWindowTests : WindowTest, IDisposable
{
    private const string Box = "MenuCommon";

    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-common-").FullName;
    private readonly string inspect;

    public CommonSceneWindowTests(XServer display) : base(display) => inspect = Path.Combine(folder, "inspect.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private (int X, int Y) origin;
    /// <summary>The box's rect in the menu view.</summary>
    private Rect menuBox;

    /// <summary>The start game loads behind black in about 2.6 s, then the black clears in 3 s.</summary>
    private static readonly TimeSpan Shown = TimeSpan.FromSeconds(7);

    /// <summary>The program in the menu view, with the camera settled and the black cleared.</summary>
    private RunningProgram StartInMenu()
    {
        RequireDisplay();
        var started = System.Diagnostics.Stopwatch.StartNew();
        var program = RunningProgram.Start(["--scene", "ONEBYONE", "--size", "1280x720", "--prefs", Path.Combine(folder, "prefs.json"), "--inspect", inspect]);
        origin = Origin();
        // The box stands still behind the black too, before the camera moves to the menu view.
        if (started.Elapsed < Shown) Thread.Sleep(Shown - started.Elapsed);
        menuBox = SnapshotFile.WaitForStillRect(inspect, "objects", Box);
        return program;
    }

    /// <summary>Plain lid in its top band beside the title: clear of the menu's buttons, and over the room, not a board cell, once the lid is up.</summary>
    private static (int X, int Y) LidSpot(Rect lid) => (lid.X + lid.W / 8, lid.Y + lid.H / 16);

    /// <summary>The same spot on the other side of the title.</summary>
    private static (int X, int Y) OtherLidSpot(Rect lid) => (lid.X + lid.W * 7 / 8, lid.Y + lid.H / 16);

    /// <summary>
    /// Of the two lid spots, the one farther from the tile that has come up: a tile grows in larger
    /// than its cell and may reach into the band above the board.
    /// </summary>
    private (int X, int Y) SpotClearOfTheShownTile(Rect lid)
    {
        var (left, right) = (LidSpot(lid), OtherLidSpot(lid));
        if (SnapshotFile.Find(inspect, "objects", o => SnapshotFile.Flag(o, "shown")) is not { } tile) return left;
        int x = SnapshotFile.RectOf(tile).CenterX;
        return Math.Abs(left.X - x) >= Math.Abs(right.X - x) ? left : right;
    }

    private static bool Near(Rect a, Rect b, int by) =>
        Math.Abs(a.X - b.X) <= by && Math.Abs(a.Y - b.Y) <= by && Math.Abs(a.W - b.W) <= by && Math.Abs(a.H - b.H) <= by;

    private (int R, int G, int B) OnScreen((int X, int Y) at) => Picture.OfScreen().Mean(origin.X + at.X, origin.Y + at.Y);

    private void ClickWhenShown(string name) => Click(origin, SnapshotFile.WaitForRect(inspect, "objects", name));

    [WindowFact]
    public void Play_lifts_the_lid_out_of_view_and_leaving_the_game_brings_it_back()
    {
        using var program = StartInMenu();
        var lid = menuBox;
        var spot = LidSpot(lid);
        Assert.True(IsPanel(OnScreen(spot)), $"the lid is not drawn at {spot}: {OnScreen(spot)}");

        ClickWhenShown("btnOpen");
        // The first game shows its rules before play; their OK answers once the dialog has come in.
        Click(origin, SnapshotFile.WaitForStillRect(inspect, "objects", "btnOk"));
        var opened = SnapshotFile.WaitForRect(inspect, "objects", Box, r => r.Y + r.H < 0, "the lid never left the window");
        Assert.True(opened.Y + opened.H < 0, $"lid at {opened}");
        SnapshotFile.WaitUntilGone(inspect, "objects", "Backdrop");
        Thread.Sleep(1000);
        var clear = SpotClearOfTheShownTile(lid);
        var uncovered = OnScreen(clear);
        Assert.True(IsBackground(uncovered), $"the room does not show where the lid was, at {clear}: {uncovered}");

        // Escape is ignored until the rules dialog is gone for good, a moment after it hides.
        for (int tries = 0; tries < 10 && !SnapshotFile.Lists(inspect, "objects", "dialogReturnToMenu"); tries++)
        {
            Tools.Run("xdotool", ["key", "Escape"]);
            Thread.Sleep(700);
        }
        SnapshotFile.WaitForRect(inspect, "objects", "dialogReturnToMenu");
        Click(origin, SnapshotFile.WaitForStillRect(inspect, "objects", "btnOk"));
        var closed = SnapshotFile.WaitForRect(inspect, "objects", Box, r => Near(r, lid, 6), $"the lid never came back to {lid}");
        Thread.Sleep(500);
        Assert.True(IsPanel(OnScreen(spot)), $"the lid is not drawn again at {spot}: {OnScreen(spot)}");
        Assert.True(Near(closed, lid, 6), $"{closed} vs {lid}");
        Assert.False(program.HasExited, program.Errors);
    }

    [WindowFact]
    public void The_rules_dialog_covers_the_board_and_takes_every_click()
    {
        using var program = StartInMenu();
        var back = SnapshotFile.WaitForRect(inspect, "objects", "btnBack");
        ClickWhenShown("btnOpen");

        var backdrop = SnapshotFile.WaitForRect(inspect, "objects", "Backdrop");
        Assert.True(backdrop.X <= 0 && backdrop.Y <= 0 && backdrop.X + backdrop.W >= 1280 && backdrop.Y + backdrop.H >= 720, $"backdrop {backdrop}");
        Thread.Sleep(1000);
        var centre = OnScreen((640, 360));
        Assert.True(IsCard(centre), $"screen centre {centre}");

        // The back button stays drawn beside the card, but a click there lands on the backdrop.
        var backNow = SnapshotFile.WaitForRect(inspect, "objects", "btnBack");
        Click(origin, backNow);
        Thread.Sleep(1500);
        SnapshotFile.WaitForRect(inspect, "objects", "Backdrop");
        var lid = SnapshotFile.WaitForRect(inspect, "objects", Box);
        Assert.True(lid.Y + lid.H < 0, $"the back button answered through the dialog: lid at {lid} (menu button was at {back})");
        Assert.False(program.HasExited, program.Errors);
    }

    [WindowFact]
    public void The_view_switch_tilts_the_camera_and_switches_back()
    {
        using var program = StartInMenu();
        var flat = menuBox;

        ClickWhenShown("btn2D3D");
        // The camera takes 1.5 s to move.
        Thread.Sleep(2000);
        var tilted = SnapshotFile.WaitForStillRect(inspect, "objects", Box);
        Assert.True(Math.Abs(tilted.Y - flat.Y) >= 20 && Math.Abs(tilted.H - flat.H) >= 40, $"flat {flat}, tilted {tilted}");

        ClickWhenShown("btn2D3D");
        Thread.Sleep(2000);
        var again = SnapshotFile.WaitForStillRect(inspect, "objects", Box);
        Assert.True(Near(again, flat, 4), $"flat {flat}, back {again}");
        Assert.False(program.HasExited, program.Errors);
    }
}
