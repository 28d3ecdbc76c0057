/*
 * Plays the QUADROT scene through real clicks and compares the tile numbers before and after. One
 * test turns a block of four tiles by its corner mark; the other makes sure that clicks on dialog
 * buttons leave the board beneath them alone. Rows and Numbers parse the --inspect snapshot as it
 * stands, so they are called once the SnapshotFile waits have seen the screen at rest. Click
 * returns an input count, which the later waits take so that they don't accept a snapshot from
 * before that click.
 */
using System.Text.Json;
using static Mindvault.WindowTests.ProgramWindow;

namespace Mindvault.WindowTests;

/// <summary>QuadRot in a real window: a click on the mark between four tiles turns them.</summary>
public sealed class QuadRotWindowTests(XServer display) : WindowTest(display), IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-quadrot-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Inspect => Path.Combine(folder, "inspect.json");

    /// <summary>The tile numbers now, row by row from the top, each row from the left.</summary>
    private string[][] Rows()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Inspect));
        var numbers = doc.RootElement.GetProperty("texts").EnumerateArray()
            .Where(t => t.GetProperty("name").GetString() == "Text" && int.TryParse(t.GetProperty("text").GetString(), out _)
                && t.GetProperty("rect").ValueKind == JsonValueKind.Object)
            .Select(t => (text: t.GetProperty("text").GetString()!, rect: SnapshotFile.RectOf(t)))
            .ToList();
        // Splits the board halfway between its highest and lowest centres, which suits exactly two
        // rows: centres at 250 and 450 give 350. The key false, the upper row, sorts before true.
        int middle = (numbers.Min(n => n.rect.CenterY) + numbers.Max(n => n.rect.CenterY)) / 2;
        return numbers.GroupBy(n => n.rect.CenterY > middle).OrderBy(g => g.Key)
            .Select(g => g.OrderBy(n => n.rect.CenterX).Select(n => n.text).ToArray()).ToArray();
    }

    [WindowFact]
    public void A_click_on_the_first_corner_mark_turns_its_four_tiles_clockwise()
    {
        RequireDisplay();
        using var program = RunningProgram.Start(["--scene", "QUADROT", "--size", "1280x720", "--prefs", Path.Combine(folder, "prefs.json"), "--inspect", Inspect]);
        var origin = Origin(Inspect);
        Click(origin, SnapshotFile.SettledRect(Inspect, "objects", "btnOpen"), Inspect);
        // The count is kept for the wait on the corner mark, so that the mark is looked for after
        // this click has arrived.
        int sent = Click(origin, SnapshotFile.SettledRect(Inspect, "objects", "btnOk"), Inspect);
        SnapshotFile.WaitUntilGone(Inspect, "objects", "Backdrop");
        // The marks grow in over a second.
        SnapshotFile.SettledEntry(Inspect, "objects", o => o.GetProperty("tag").GetString() == "TileTrigger", "a corner mark", sent);
        var before = Rows();
        // Confirms the two rows of four that the fixed indexes below rely on.
        Assert.Equal([4, 4], before.Select(r => r.Length));

        // The 4 × 2 board's leftmost mark turns the block of its first two columns.
        Rect first;
        // The rectangle is worked out inside the block, while the document is still open, and used
        // after it is closed.
        using (var doc = JsonDocument.Parse(File.ReadAllText(Inspect)))
            first = doc.RootElement.GetProperty("objects").EnumerateArray()
                .Where(o => o.GetProperty("tag").GetString() == "TileTrigger")
                .Select(SnapshotFile.RectOf).MinBy(r => r.CenterX);
        // The click is an argument, so it is sent before the wait begins.
        SnapshotFile.WaitSettled(Inspect, Click(origin, first, Inspect));
        var after = Rows();

        // Rows 1 2 3 4 and 5 6 7 8 must become 5 1 3 4 and 6 2 7 8: the left block turns clockwise
        // and the right two columns stay.
        Assert.Equal(
            new[] { before[1][0], before[0][0], before[0][2], before[0][3] },
            after[0]);
        Assert.Equal(
            new[] { before[1][1], before[0][1], before[1][2], before[1][3] },
            after[1]);
        Assert.False(program.HasExited, program.Errors);
    }

    /// <summary>The tile numbers in reading order, whatever the board's size.</summary>
    private string Numbers()
    {
        // Integer division puts centres into 20 px bands, so 245 and 255 both give 12 and are then
        // ordered from the left. Unlike Rows, this works for more than two rows.
        using var doc = JsonDocument.Parse(File.ReadAllText(Inspect));
        return string.Join(" ", doc.RootElement.GetProperty("texts").EnumerateArray()
            .Where(t => t.GetProperty("name").GetString() == "Text" && int.TryParse(t.GetProperty("text").GetString(), out _)
                && t.GetProperty("rect").ValueKind == JsonValueKind.Object)
            .Select(t => (text: t.GetProperty("text").GetString()!, rect: SnapshotFile.RectOf(t)))
            .OrderBy(n => n.rect.CenterY / 20).ThenBy(n => n.rect.CenterX).Select(n => n.text));
    }

    private static int Score(JsonElement snapshot) => snapshot.GetProperty("game").GetProperty("score").GetInt32();

    [WindowFact]
    public void Clicks_on_the_rules_OK_and_the_leave_dialog_No_turn_nothing_under_them()
    {
        RequireDisplay();
        // The file has to exist before the program starts with it. It sets the board size and says
        // nothing of the rules, so they still open and their OK can be clicked.
        var prefs = Path.Combine(folder, "prefs.json");
        // The 8 × 6 board reaches under the dialogs' buttons.
        File.WriteAllText(prefs, """{"FieldSize_QUADROT": 3}""");
        using var program = RunningProgram.Start(["--scene", "QUADROT", "--size", "1280x720", "--prefs", prefs, "--inspect", Inspect]);
        var origin = Origin(Inspect);
        Click(origin, SnapshotFile.SettledRect(Inspect, "objects", "btnOpen"), Inspect);
        var ok = SnapshotFile.SettledRect(Inspect, "objects", "btnOk");
        // Read while the rules are still open, before the first click under test; both comparisons
        // below use this same reading.
        var before = Numbers();
        int sent = Click(origin, ok, Inspect);
        SnapshotFile.WaitUntilGone(Inspect, "objects", "Backdrop");
        // A turn the click set off would be under way or done by the time the screen is at rest.
        Assert.Equal(0, Score(SnapshotFile.WaitSettled(Inspect, sent)));
        Assert.Equal(before, Numbers());

        Click(origin, SnapshotFile.SettledRect(Inspect, "objects", "btnBack"), Inspect);
        // Replaces the earlier count, so the next wait belongs to this click and not to the one on
        // the rules' OK.
        sent = Click(origin, SnapshotFile.SettledRect(Inspect, "objects", "btnCancel"), Inspect);
        SnapshotFile.WaitUntilGone(Inspect, "objects", "Backdrop");
        Assert.Equal(0, Score(SnapshotFile.WaitSettled(Inspect, sent)));
        // The score alone would not show tiles that moved without being counted, so the numbers
        // are compared as well.
        Assert.Equal(before, Numbers());
        Assert.False(program.HasExited, program.Errors);
    }
}
