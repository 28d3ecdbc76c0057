using System.Text.Json;
using System.Text.RegularExpressions;

namespace Mindvault.WindowTests;

/// <summary>A pixel rectangle of the window, from the top-left.</summary>
public readonly record struct Rect(int X, int Y, int W, int H)
{
    public int CenterX => X + W / 2;
    public int CenterY => Y + H / 2;
}

/// <summary>Reads the program's inspect snapshot, and waits on it.</summary>
public static partial class SnapshotFile
{
    /// <summary>
    /// What a running game keeps changing while nothing on it moves: its clock (the countdown,
    /// the score board and its drums, the game's own routine) and colour fades (a board that
    /// re-marks its tiles as it checks them). A timed game is never at rest while it runs; a test
    /// that plays one, or reads where things stand, waits for everything else to be.
    /// </summary>
    [GeneratedRegex(@"^(CountDown of CountDown|Roller of Roller|.+ of (Roller|Prism|L[0-2]|Sign|R[0-2]|T\d+)|.+ on Roller|routine of Game\w+ on GameController|ValueTween<Color> of .+)$")]
    private static partial Regex ClockLine();

    /// <summary>Nothing moves but a running game's clock, and nothing changes but colours (see <see cref="ClockLine"/>).</summary>
    public static bool AtRestButTheClock(JsonElement root) => Moving(root).All(ClockLine().IsMatch);

    private static bool AtRest(JsonElement root, bool butTheClock) =>
        root.GetProperty("settled").GetBoolean() || (butTheClock && AtRestButTheClock(root));

    /// <summary>The whole snapshot as the program last wrote it; null while it has written none.</summary>
    public static JsonElement? Read(string path)
    {
        if (!File.Exists(path)) return null;
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        return doc.RootElement.Clone();
    }

    /// <summary>A line on a snapshot for a message: the scenes, the screen, whether it is at rest, the names in a list.</summary>
    public static string Describe(JsonElement? root, string list = "objects")
    {
        if (root is not { } r) return "no snapshot";
        var scenes = string.Join(",", r.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()));
        var screen = GameScreen(r) ?? "-";
        var names = string.Join(" ", r.GetProperty(list).EnumerateArray().Select(o => o.GetProperty("name").GetString()).Distinct().Take(60));
        var moving = string.Join(", ", Moving(r));
        return $"scenes {scenes}, game {r.GetProperty("currentGame")}, screen {screen}, size {ScreenSize(r)}, inputs {r.GetProperty("inputs")}, "
            + $"settled {r.GetProperty("settled")} (moving: {moving}), {list}: {names}";
    }

    /// <summary>What still moves or waits to happen, one line each ("ValueTween<Vector3> of Main Camera", "FadeOut of Welcome", ...).</summary>
    public static IEnumerable<string> Moving(JsonElement root) => root.GetProperty("moving").EnumerateArray().Select(l => l.GetString()!);

    /// <summary>How many clicks and key presses the program has received, once it has written a snapshot.</summary>
    public static int Inputs(string path) => Count(path, "inputs");

    /// <summary>A count of the snapshot ("inputs", "pointerMoves", "framesDrawn"), once the program has written one.</summary>
    public static int Count(string path, string field) =>
        Eventually.Value(() => Read(path), r => r != null, $"a snapshot in {path}", show: r => Describe(r))!.Value.GetProperty(field).GetInt32();

    /// <summary>
    /// Waits until the screen has come to rest (no load, tween, routine, delayed call or fade
    /// running), and, given a count of inputs, until the program has received more than that
    /// many: so a state from before a click is never taken for the one after it.
    /// </summary>
    public static JsonElement WaitSettled(string path, int afterInputs = -1, bool butTheClock = false) =>
        Eventually.Value(() => Read(path),
            r => r is { } root && AtRest(root, butTheClock) && root.GetProperty("inputs").GetInt32() > afterInputs,
            afterInputs < 0 ? $"the screen of {path} to come to rest" : $"the screen of {path} to come to rest after input {afterInputs + 1}",
            show: r => Describe(r))!.Value;

    /// <summary>Waits until the snapshot as a whole passes <paramref name="holds"/>; returns it.</summary>
    public static JsonElement WaitUntil(string path, Func<JsonElement, bool> holds, string what) =>
        Eventually.Value(() => Read(path), r => r is { } root && holds(root), $"{what} in {path}", show: r => Describe(r))!.Value;

    /// <summary>The common controller's screen (MENU, PLAY, RULES, ...) in a snapshot; null on the selection screen.</summary>
    public static string? GameScreen(JsonElement root) =>
        root.GetProperty("game") is { ValueKind: JsonValueKind.Object } game ? game.GetProperty("screen").GetString() : null;

    /// <summary>The window's size in a snapshot, as WIDTHxHEIGHT.</summary>
    public static string ScreenSize(JsonElement root) =>
        $"{root.GetProperty("screen").GetProperty("width").GetInt32()}x{root.GetProperty("screen").GetProperty("height").GetInt32()}";

    /// <summary>Waits until the file exists and has an entry with this name in the list.</summary>
    public static Rect WaitForRect(string path, string list, string name) =>
        RectOf(WaitFor(path, list, o => o.GetProperty("name").GetString() == name, $"{name} on screen"));

    /// <summary>Waits until an entry of the list on screen matches; returns a copy of it.</summary>
    public static JsonElement WaitFor(string path, string list, Func<JsonElement, bool> match, string what) =>
        Eventually.Value(() => Find(path, list, match), found => found != null, $"{what} in {list} of {path}", show: _ => Describe(Read(path), list))!.Value;

    /// <summary>A copy of the first entry of the list on screen that matches now, if any.</summary>
    public static JsonElement? Find(string path, string list, Func<JsonElement, bool> match) =>
        Read(path) is { } root ? Find(root, list, match) : null;

    /// <summary>The first entry of the list on screen in this snapshot that matches, if any.</summary>
    public static JsonElement? Find(JsonElement root, string list, Func<JsonElement, bool> match)
    {
        foreach (var o in root.GetProperty(list).EnumerateArray())
            if (o.GetProperty("rect").ValueKind == JsonValueKind.Object && match(o)) return o;
        return null;
    }

    /// <summary>Waits until no entry of the list on screen has this name.</summary>
    public static void WaitUntilGone(string path, string list, string name) =>
        Eventually.True(() => !Lists(path, list, name), $"{name} to leave {list} of {path}", lastSeen: () => Describe(Read(path), list));

    public static bool Lists(string path, string list, string name) =>
        Find(path, list, o => o.GetProperty("name").GetString() == name) != null;

    /// <summary>Waits until the named entry's rect matches; returns that rect.</summary>
    public static Rect WaitForRect(string path, string list, string name, Func<Rect, bool> match, string what) =>
        RectOf(WaitFor(path, list, o => o.GetProperty("name").GetString() == name && match(RectOf(o)), what));

    /// <summary>
    /// The named entry's rect on a screen at rest: where it stays once the camera, the tweens and
    /// the fades are done. Waits for the entry and for the rest, given inputs, after them.
    /// </summary>
    public static Rect SettledRect(string path, string list, string name, int afterInputs = -1, bool butTheClock = false) =>
        RectOf(SettledEntry(path, list, o => o.GetProperty("name").GetString() == name, $"{name} on a screen at rest", afterInputs, butTheClock));

    /// <summary>The first matching entry on a screen at rest (see <see cref="WaitSettled"/>).</summary>
    public static JsonElement SettledEntry(string path, string list, Func<JsonElement, bool> match, string what, int afterInputs = -1, bool butTheClock = false)
    {
        var root = Eventually.Value(() => Read(path),
            r => r is { } root && AtRest(root, butTheClock) && root.GetProperty("inputs").GetInt32() > afterInputs
                && Find(root, list, match) != null,
            $"{what} in {list} of {path}", show: r => Describe(r, list))!.Value;
        return Find(root, list, match)!.Value;
    }

    /// <summary>How many frames the window has drawn, as the snapshot last said.</summary>
    public static int FramesDrawn(string path) => Count(path, "framesDrawn");

    public static Rect RectOf(JsonElement entry)
    {
        var r = entry.GetProperty("rect");
        return new Rect(r.GetProperty("x").GetInt32(), r.GetProperty("y").GetInt32(), r.GetProperty("w").GetInt32(), r.GetProperty("h").GetInt32());
    }

    public static bool Flag(JsonElement entry, string field) =>
        entry.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.True;
}
