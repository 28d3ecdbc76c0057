using System.Text.Json;
using static Mindvault.WindowTests.ProgramWindow;
using static Mindvault.WindowTests.Shade;

namespace Mindvault.WindowTests;

/// <summary>
/// The results view in the real window: opened from the menu's record display and from the result
/// card, drawn over the whole window in both languages, and the history of a won game on disk at
/// once. With MINDVAULT_SHOTS naming a folder, the screenshots are kept there to be looked at.
/// </summary>
public sealed class ResultsViewWindowTests(XServer display) : WindowTest(display), IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-results-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string In(string name) => Path.Combine(folder, name);
    private string Inspect => In("inspect.json");

    /// <summary>34 classic 4 × 3 Memory games a day apart (every fifth lost), the record among them, and two of 6 × 4.</summary>
    private void KeepHistory()
    {
        long day = new DateTimeOffset(2026, 11, 20, 18, 30, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        var results = Enumerable.Range(0, 34).Select(i => $"[{day + i * 86400},{40 - i / 2 + (i * 7) % 9},{(i % 5 == 4 ? 0 : 1)}]");
        File.WriteAllText(In("history.json"), "{\"version\":1,\"configurations\":{" +
            $"\"MEMORY_0_0_0_0\":{{\"played\":36,\"won\":28,\"results\":[{string.Join(",", results)}]}}," +
            $"\"MEMORY_1_0_0_0\":{{\"played\":2,\"won\":2,\"results\":[[{day},40,1],[{day + 5000},33,1]]}}}}}}");
        File.WriteAllText(In("prefs.json"),
            """{"RulesOpened":2147483647,"Records_MEMORY_0_0_0_0":"{\"best\":{\"date\":\"12/24/2026 19:00:00\",\"value\":24},\"lastgame\":{\"date\":\"\",\"value\":30}}"}""");
    }

    /// <summary>The program with its menu in full view: the black it starts in has cleared.</summary>
    private RunningProgram Start(params string[] args)
    {
        RequireDisplay();
        var program = RunningProgram.Start([.. args, "--prefs", In("prefs.json"), "--inspect", Inspect]);
        SnapshotFile.SettledRect(Inspect, "objects", "btnOpen");
        return program;
    }

    private static JsonElement? Results(JsonElement root) => root.GetProperty("results") is { ValueKind: not JsonValueKind.Null } results ? results : null;

    private JsonElement WaitForResults(Func<JsonElement, bool> match, string what) =>
        Results(SnapshotFile.WaitUntil(Inspect, r => Results(r) is { } shown && match(shown), what))!.Value;

    /// <summary>The pointer off the view, and the frames drawn, before a picture is taken.</summary>
    private void PointerAway((int X, int Y) origin)
    {
        MovePointer(origin, 2, 2, Inspect);
        SnapshotFile.WaitSettled(Inspect);
    }

    /// <summary>The window as it is now, kept under MINDVAULT_SHOTS when that names a folder.</summary>
    private Picture Shot((int X, int Y) origin, int width, int height, string name)
    {
        var path = In(name);
        Tools.Run("import", ["-window", "root", "-crop", $"{width}x{height}+{origin.X}+{origin.Y}", "+repage", path]);
        if (Environment.GetEnvironmentVariable("MINDVAULT_SHOTS") is { Length: > 0 } shots)
        {
            Directory.CreateDirectory(shots);
            File.Copy(path, Path.Combine(shots, name), overwrite: true);
        }
        return Picture.FromFile(path);
    }

    [WindowTheory]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(640, 400, "en")]
    [InlineData(640, 400, "ru")]
    public void The_record_display_opens_the_view_over_the_whole_window(int width, int height, string language)
    {
        KeepHistory();
        using var program = Start("--scene", "MEMORY", "--size", $"{width}x{height}", "--lang", language);
        var origin = Origin(Inspect);
        Click(origin, SnapshotFile.SettledRect(Inspect, "objects", "btnRecord"), Inspect);
        var shown = WaitForResults(r => r.GetProperty("configuration").GetString() == "MEMORY_0_0_0_0", "the view opened");
        PointerAway(origin);
        var picture = Shot(origin, width, height, $"results-{width}x{height}-{language}.png");

        var best = shown.GetProperty("best").EnumerateArray().Select(r => r.GetProperty("result").GetInt32()).ToArray();
        Assert.Equal(10, best.Length);
        Assert.Equal(best.Order(), best);
        Assert.Equal((36, 28, 24), (shown.GetProperty("played").GetInt32(), shown.GetProperty("won").GetInt32(), shown.GetProperty("record").GetInt32()));
        Assert.Equal(34, shown.GetProperty("chart").GetArrayLength());
        Assert.Equal(2, shown.GetProperty("configurations").GetInt32());
        // Every line of it is in the window, and the card lies behind them.
        var texts = new[] { "Title", "Result1", "Date10", "Stats", "RecordLegend" }.Select(n => SnapshotFile.WaitForRect(Inspect, "texts", n)).ToArray();
        Assert.All(texts, r => Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.W <= width && r.Y + r.H <= height, $"{r} leaves the window"));
        var title = texts[0];
        Assert.True(IsCard(picture.Mean(title.X - 4, title.CenterY)), $"no card beside the title: {picture.Mean(title.X - 4, title.CenterY)}");
        // The corners show the room dimmed behind it.
        var corner = picture.Mean(3, height - 4, 2);
        Assert.True(corner.R + corner.G + corner.B < 38 + 46 + 58, $"the corner is not dimmed: {corner}");

        Click(origin, SnapshotFile.WaitForRect(Inspect, "objects", "btnResultsNext"), Inspect);
        WaitForResults(r => r.GetProperty("configuration").GetString() == "MEMORY_1_0_0_0", "the arrow's step");
        Keys(Inspect, "Escape");
        SnapshotFile.WaitUntil(Inspect, r => Results(r) == null, "the view closed by Escape");
        Assert.False(program.HasExited, program.Errors);
    }

    /// <summary>
    /// Level 1 of the first lights-out board is won by a tap on the middle tile of its second row:
    /// the result card's button then shows that game, whose history is on disk before anything else.
    /// </summary>
    [WindowFact]
    public void A_game_won_shows_in_the_view_from_the_result_card_and_is_on_disk_at_once()
    {
        File.WriteAllText(In("prefs.json"), """{"RulesOpened": 2147483647}""");
        using var program = Start("--scene", "LIGHTSOUT", "--size", "1280x720");
        var origin = Origin(Inspect);
        int sent = Click(origin, SnapshotFile.SettledRect(Inspect, "objects", "btnOpen"), Inspect);
        static bool Middle(JsonElement o) => o.TryGetProperty("posInArray", out var p) && p.GetString() == "1,1" && SnapshotFile.Flag(o, "shown");
        sent = Click(origin, SnapshotFile.RectOf(SnapshotFile.SettledEntry(Inspect, "objects", Middle, "the middle tile", sent)), Inspect);

        // The card bobs gently: its button is pressed where it stands once the card has come in.
        Click(origin, SnapshotFile.SettledRect(Inspect, "objects", "btnResults", sent), Inspect);
        var shown = WaitForResults(_ => true, "the view opened");
        Assert.Equal("LIGHTSOUT_0_0_0_0", shown.GetProperty("configuration").GetString());
        Assert.Equal([1], shown.GetProperty("best").EnumerateArray().Select(r => r.GetProperty("result").GetInt32()));
        PointerAway(origin);
        Shot(origin, 1280, 720, "results-from-card-1280x720-en.png");

        program.Signal("KILL");
        program.WaitForExit();
        using var history = JsonDocument.Parse(File.ReadAllText(In("history.json")));
        var kept = history.RootElement.GetProperty("configurations").GetProperty("LIGHTSOUT_0_0_0_0");
        Assert.Equal((1, 1), (kept.GetProperty("played").GetInt32(), kept.GetProperty("won").GetInt32()));
    }
}
