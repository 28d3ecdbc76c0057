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
    public static Rect WaitForRect(string path, string list, string name)
    {
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (DateTime.UtcNow < end)
        {
            if (File.Exists(path))
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(path));
                foreach (var o in doc.RootElement.GetProperty(list).EnumerateArray())
                    if (o.GetProperty("name").GetString() == name && o.GetProperty("rect").ValueKind == JsonValueKind.Object)
                    {
                        var r = o.GetProperty("rect");
                        return new Rect(r.GetProperty("x").GetInt32(), r.GetProperty("y").GetInt32(), r.GetProperty("w").GetInt32(), r.GetProperty("h").GetInt32());
                    }
            }
            Thread.Sleep(100);
        }
        throw new TimeoutException($"no {name} in {list} of {path}");
    }
}
