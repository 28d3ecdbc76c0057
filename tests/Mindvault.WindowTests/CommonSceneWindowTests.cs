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

    /// <summary>The program in the menu view, with the camera settled and the black cleared.</summary>
    private RunningProgram StartInMenu()
    {
        RequireDisplay();
        var program = RunningProgram.Start(["--scene", "ONEBYONE", "--size", "1280x720", "--prefs", Path.Combine(folder, "prefs.json"), "--inspect", inspect]);
        origin = Origin(inspect);
        menuBox = SnapshotFile.SettledRect(inspect, "objects", Box);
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

    /// <summary>Clicks the named object as soon as it shows; returns the count of inputs before the click.</summary>
    private int ClickWhenShown(string name) => Click(origin, SnapshotFile.WaitForRect(inspect, "objects", name), inspect);

    [WindowFact]
    public void Play_lifts_the_lid_out_of_view_and_leaving_the_game_brings_it_back()
    {
        using var program = StartInMenu();
        var lid = menuBox;
        var spot = LidSpot(lid);
        Assert.True(IsPanel(OnScreen(spot)), $"the lid is not drawn at {spot}: {OnScreen(spot)}");

        ClickWhenShown("btnOpen");
        // The first game shows its rules before play; their OK answers once the dialog has come in.
        int sent = Click(origin, SnapshotFile.SettledRect(inspect, "objects", "btnOk"), inspect);
        var opened = SnapshotFile.WaitForRect(inspect, "objects", Box, r => r.Y + r.H < 0, "the lid to leave the window");
        Assert.True(opened.Y + opened.H < 0, $"lid at {opened}");
        SnapshotFile.WaitUntilGone(inspect, "objects", "Backdrop");
        SnapshotFile.WaitSettled(inspect, sent);
        var clear = SpotClearOfTheShownTile(lid);
        var uncovered = OnScreen(clear);
        Assert.True(IsBackground(uncovered), $"the room does not show where the lid was, at {clear}: {uncovered}");

        // Escape is ignored until the rules dialog is gone for good, a moment after it hides.
        Eventually.True(() =>
        {
            if (!SnapshotFile.Lists(inspect, "objects", "dialogReturnToMenu")) SnapshotFile.WaitSettled(inspect, Keys(inspect, "Escape"));
            return SnapshotFile.Lists(inspect, "objects", "dialogReturnToMenu");
        }, "Escape to open the leave dialog");
        sent = Click(origin, SnapshotFile.SettledRect(inspect, "objects", "btnOk"), inspect);
        var closed = SnapshotFile.WaitForRect(inspect, "objects", Box, r => Near(r, lid, 6), $"the lid to come back to {lid}");
        SnapshotFile.WaitSettled(inspect, sent);
        Assert.True(IsPanel(OnScreen(spot)), $"the lid is not drawn again at {spot}: {OnScreen(spot)}");
        Assert.True(Near(closed, lid, 6), $"{closed} vs {lid}");
        Assert.False(program.HasExited, program.Errors);
    }

    [WindowFact]
    public void The_rules_dialog_covers_the_board_and_takes_every_click()
    {
        using var program = StartInMenu();
        var back = SnapshotFile.WaitForRect(inspect, "objects", "btnBack");
        int sent = ClickWhenShown("btnOpen");

        var backdrop = SnapshotFile.WaitForRect(inspect, "objects", "Backdrop");
        Assert.True(backdrop.X <= 0 && backdrop.Y <= 0 && backdrop.X + backdrop.W >= 1280 && backdrop.Y + backdrop.H >= 720, $"backdrop {backdrop}");
        SnapshotFile.WaitSettled(inspect, sent);
        var centre = OnScreen((640, 360));
        Assert.True(IsCard(centre), $"screen centre {centre}");

        // The back button stays drawn beside the card, but a click there lands on the backdrop.
        var backNow = SnapshotFile.WaitForRect(inspect, "objects", "btnBack");
        // Whatever the click set going has run out by the time the screen is at rest.
        SnapshotFile.WaitSettled(inspect, Click(origin, backNow, inspect));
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

        // The camera takes 1.5 s to move.
        var tilted = SnapshotFile.SettledRect(inspect, "objects", Box, ClickWhenShown("btn2D3D"));
        Assert.True(Math.Abs(tilted.Y - flat.Y) >= 20 && Math.Abs(tilted.H - flat.H) >= 40, $"flat {flat}, tilted {tilted}");

        var again = SnapshotFile.SettledRect(inspect, "objects", Box, ClickWhenShown("btn2D3D"));
        Assert.True(Near(again, flat, 4), $"flat {flat}, back {again}");
        Assert.False(program.HasExited, program.Errors);
    }
}
