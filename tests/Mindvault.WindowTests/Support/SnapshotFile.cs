using System.Text.Json;

namespace Mindvault.WindowTests;

/// <summary>A pixel rectangle of the window, from the top-left.</summary>
public readonly record struct Rect(int X, int Y, int W, int H)
{
    public int CenterX => X + W / 2;
    public int CenterY => Y + H / 2;
}

/// <summary>Reads the program's inspect snapshot.</summary>
public static class SnapshotFile
{
    /// <summary>How long a wait on the program lasts before it fails: long enough for a start on a busy machine.</summary>
    public static readonly TimeSpan Bound = TimeSpan.FromSeconds(30);

    /// <summary>Waits until the file exists and has an entry with this name in the list.</summary>
    public static Rect WaitForRect(string path, string list, string name) =>
        RectOf(WaitFor(path, list, o => o.GetProperty("name").GetString() == name, $"no {name}"));

    /// <summary>Waits until an entry of the list on screen matches; returns a copy of it.</summary>
    public static JsonElement WaitFor(string path, string list, Func<JsonElement, bool> match, string what)
    {
        var end = DateTime.UtcNow + Bound;
        while (DateTime.UtcNow < end)
        {
            if (Find(path, list, match) is { } found) return found;
            Thread.Sleep(100);
        }
        throw new TimeoutException($"{what} in {list} of {path}");
    }

    /// <summary>A copy of the first entry of the list on screen that matches now, if any.</summary>
    public static JsonElement? Find(string path, string list, Func<JsonElement, bool> match)
    {
        if (!File.Exists(path)) return null;
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        foreach (var o in doc.RootElement.GetProperty(list).EnumerateArray())
            if (o.GetProperty("rect").ValueKind == JsonValueKind.Object && match(o)) return o.Clone();
        return null;
    }

    /// <summary>Waits until no entry of the list on screen has this name.</summary>
    public static void WaitUntilGone(string path, string list, string name)
    {
        var end = DateTime.UtcNow + Bound;
        while (Lists(path, list, name))
        {
            if (DateTime.UtcNow > end) throw new TimeoutException($"{name} stays in {list} of {path}");
            Thread.Sleep(100);
        }
    }

    public static bool Lists(string path, string list, string name) =>
        Find(path, list, o => o.GetProperty("name").GetString() == name) != null;

    /// <summary>Waits until the named entry's rect matches; returns that rect.</summary>
    public static Rect WaitForRect(string path, string list, string name, Func<Rect, bool> match, string what) =>
        RectOf(WaitFor(path, list, o => o.GetProperty("name").GetString() == name && match(RectOf(o)), what));

    /// <summary>The named entry's rect once it has stood still for half a second: the camera and tweens are done.</summary>
    public static Rect WaitForStillRect(string path, string list, string name)
    {
        var end = DateTime.UtcNow + Bound;
        var last = WaitForRect(path, list, name);
        while (DateTime.UtcNow < end)
        {
            Thread.Sleep(500);
            var now = WaitForRect(path, list, name);
            if (now == last) return now;
            last = now;
        }
        throw new TimeoutException($"{name} in {list} of {path} never stood still");
    }

    /// <summary>
    /// Waits until the window has drawn no frame for half a second (or as long as given): nothing
    /// on it moves any more. A rect can stand still for that long while the camera waits to move
    /// (the menu's view comes 0.8 s after the game connects), the window drawing all the while.
    /// </summary>
    public static void WaitForStillWindow(string path, double seconds = 0.5)
    {
        var end = DateTime.UtcNow + Bound;
        int last = WaitForFrames(path);
        while (DateTime.UtcNow < end)
        {
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            int now = WaitForFrames(path);
            if (now == last) return;
            last = now;
        }
        throw new TimeoutException($"the window of {path} never stopped drawing");
    }

    private static int WaitForFrames(string path)
    {
        WaitFor(path, "objects", _ => true, "a snapshot");
        return FramesDrawn(path);
    }

    /// <summary>How many frames the window has drawn, as the snapshot last said.</summary>
    public static int FramesDrawn(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        return doc.RootElement.GetProperty("framesDrawn").GetInt32();
    }

    public static Rect RectOf(JsonElement entry)
    {
        var r = entry.GetProperty("rect");
        return new Rect(r.GetProperty("x").GetInt32(), r.GetProperty("y").GetInt32(), r.GetProperty("w").GetInt32(), r.GetProperty("h").GetInt32());
    }

    public static bool Flag(JsonElement entry, string field) =>
        entry.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.True;
}
