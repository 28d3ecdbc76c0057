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
    /// <summary>Waits until the file exists and has an entry with this name in the list.</summary>
    public static Rect WaitForRect(string path, string list, string name) =>
        RectOf(WaitFor(path, list, o => o.GetProperty("name").GetString() == name, $"no {name}"));

    /// <summary>Waits until an entry of the list on screen matches; returns a copy of it.</summary>
    public static JsonElement WaitFor(string path, string list, Func<JsonElement, bool> match, string what)
    {
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (DateTime.UtcNow < end)
        {
            if (File.Exists(path))
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(path));
                foreach (var o in doc.RootElement.GetProperty(list).EnumerateArray())
                    if (o.GetProperty("rect").ValueKind == JsonValueKind.Object && match(o)) return o.Clone();
            }
            Thread.Sleep(100);
        }
        throw new TimeoutException($"{what} in {list} of {path}");
    }

    public static Rect RectOf(JsonElement entry)
    {
        var r = entry.GetProperty("rect");
        return new Rect(r.GetProperty("x").GetInt32(), r.GetProperty("y").GetInt32(), r.GetProperty("w").GetInt32(), r.GetProperty("h").GetInt32());
    }

    public static bool Flag(JsonElement entry, string field) =>
        entry.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.True;
}
