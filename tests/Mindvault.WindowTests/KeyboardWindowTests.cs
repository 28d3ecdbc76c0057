using System.Text.Json;
using static Mindvault.WindowTests.ProgramWindow;

namespace Mindvault.WindowTests;

/// <summary>Keyboard play in a real window: real key presses open One by One and play its first tile.</summary>
public sealed class KeyboardWindowTests(XServer display) : WindowTest(display), IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-keys-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Inspect => Path.Combine(folder, "inspect.json");

    private static void Key(string key) => Tools.Run("xdotool", ["key", key]);

    /// <summary>Waits until the snapshot's top-level field reads as expected.</summary>
    private void WaitForTop(string field, Func<string?, bool> match, string what) =>
        SnapshotFile.WaitUntil(Inspect, r => match(Field(r, field)), $"{what} (\"{field}\")");

    private static string? Field(JsonElement root, string field) =>
        root.GetProperty(field) is { ValueKind: not JsonValueKind.Null } value ? value.GetString() : null;

    [WindowFact]
    public void Key_presses_open_OneByOne_and_play_its_first_tile()
    {
        RequireDisplay();
        using var program = RunningProgram.Start(["--scene", "ONEBYONE", "--size", "1280x720", "--prefs", Path.Combine(folder, "prefs.json"), "--inspect", Inspect]);
        SnapshotFile.SettledRect(Inspect, "objects", "btnOpen");

        Key("Return");
        WaitForTop("focus", f => f == "btnOpen", "the first key shows the focus on the play button");
        Key("Return");
        // A first visit shows the rules; their OK takes the focus.
        SnapshotFile.SettledRect(Inspect, "objects", "btnOk");
        WaitForTop("focus", f => f == "btnOk", "the rules' OK takes the focus");
        int sent = Keys(Inspect, "Return");
        SnapshotFile.WaitUntilGone(Inspect, "objects", "Backdrop");
        var first = SnapshotFile.SettledEntry(Inspect, "objects", o => o.GetProperty("tag").GetString() == "Tile" && SnapshotFile.Flag(o, "shown"),
            "a tile standing", sent);
        var cell = first.GetProperty("posInArray").GetString();

        Key("Down");
        WaitForTop("cursor", c => c == cell, "the first arrow shows the cursor on the tile");
        Key("Return");
        SnapshotFile.WaitFor(Inspect, "objects", o => o.TryGetProperty("posInArray", out var at) && at.GetString() == cell
            && SnapshotFile.Flag(o, "finded"), "the tile taken by Enter");
        Assert.False(program.HasExited, program.Errors);
    }

    [WindowFact]
    public void A_quick_shift_arrow_after_an_idle_while_slides_the_row_and_does_not_move_the_cursor()
    {
        RequireDisplay();
        var prefs = Path.Combine(folder, "prefs.json");
        // The numbers on the smallest board, the rules already seen (bit 14 of the mask).
        File.WriteAllText(prefs, """{"FieldSize_SWIPEPUZZLE": 0, "GameType_SWIPEPUZZLE": 0, "RulesOpened": 16384}""");
        using var program = RunningProgram.Start(["--scene", "SWIPEPUZZLE", "--size", "1280x720", "--prefs", prefs, "--inspect", Inspect]);
        SnapshotFile.SettledRect(Inspect, "objects", "btnOpen");
        Key("Return");
        WaitForTop("focus", f => f == "btnOpen", "the first key shows the focus on the play button");
        Key("Return");
        SnapshotFile.SettledRect(Inspect, "objects", "Trigger");
        Key("Down");
        WaitForTop("cursor", c => c != null, "the first arrow shows the cursor");
        var cursor = TopField("cursor");

        for (int slides = 1; slides <= 3; slides++)
        {
            // The idle window sleeps on its events: Shift's press and release and the arrow's
            // come in one poll, Shift up again before the frame looks at the keys. Timed on purpose:
            // the window sleeps so once it has drawn nothing for a second after coming to rest.
            SnapshotFile.WaitSettled(Inspect);
            Thread.Sleep(1500);
            Key("shift+Right");
            WaitForScore(slides, $"Shift+Right number {slides} slides the row");
            Assert.Equal(cursor, TopField("cursor"));
        }
        Assert.False(program.HasExited, program.Errors);
    }

    private void WaitForScore(int score, string what) =>
        SnapshotFile.WaitUntil(Inspect, r => r.GetProperty("game").GetProperty("score").GetInt32() == score, $"{what}: a score of {score}");

    private string? TopField(string field) => Field(SnapshotFile.Read(Inspect)!.Value, field);
}
