using System.Text.Json;
using System.Text.Json.Serialization;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// Baked font atlases kept on disk (a PNG and its glyph table), so a warm start skips the
/// rasterising. An entry is named after the font's identity (its file's path, time and size) and what was baked,
/// so a changed font or bake simply misses; an unreadable entry is baked again.
/// </summary>
internal static partial class FontCache
{
    /// <summary>Raise when the bake or the file layout changes, so old entries are no longer used.</summary>
    private const int ContentVersion = 2;

    private sealed record Table(string Key, int BaseSize, int[][] Glyphs);

    [JsonSerializable(typeof(Table))]
    private sealed partial class TableJson : JsonSerializerContext;

    /// <summary>The user's cache folder decided at start; null when there is none.</summary>
    public static string? Folder() => UserFolders.Current.Cache;

    public static string Key(SystemFont font, int size, int[] codepoints)
    {
        var text = $"{ContentVersion}\n{font.Identity}\n{size}\n{string.Join(',', codepoints)}";
        return StableHash.Hex(text);
    }

    /// <summary>The cached face for this key, or null when there is none or it does not read back whole.</summary>
    public static BakedFace? TryLoad(string folder, string key, int glyphCount)
    {
        string tablePath = TablePath(folder, key), picturePath = PicturePath(folder, key);
        if (!File.Exists(tablePath) || !File.Exists(picturePath)) return null;
        Table? table;
        try { table = JsonSerializer.Deserialize(File.ReadAllText(tablePath), TableJson.Default.Table); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"the font cache {tablePath} is unreadable and is baked again: {e.Message}");
            return null;
        }
        if (table == null || table.Key != key || table.Glyphs.Length != glyphCount || table.Glyphs.Any(g => g is not { Length: 8 })) return null;

        var picture = LoadImage(picturePath);
        if (!IsImageValid(picture) || picture.Format != PixelFormat.UncompressedGrayscale)
        {
            if (IsImageValid(picture)) UnloadImage(picture);
            Log.Warning($"the font cache {picturePath} is unreadable and is baked again");
            return null;
        }
        var glyphs = table.Glyphs.Select(g => new GlyphMetrics(g[0], g[1], g[2], g[3], g[4], g[5], g[6], g[7])).ToArray();
        return new BakedFace(picture, table.BaseSize, glyphs);
    }

    /// <summary>Writes the face; each file appears whole under its final name or not at all.</summary>
    public static void Save(string folder, string key, BakedFace face)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string unique = $"{Environment.ProcessId}.{Guid.NewGuid():N}";
            var pictureTemp = Path.Combine(folder, $".{key}.{unique}.tmp.png");
            if (!ExportImage(face.Atlas, pictureTemp)) { File.Delete(pictureTemp); return; }
            File.Move(pictureTemp, PicturePath(folder, key), overwrite: true);

            var glyphs = face.Glyphs.Select(g => new[] { g.Codepoint, g.OffsetX, g.OffsetY, g.AdvanceX, (int)g.X, (int)g.Y, (int)g.Width, (int)g.Height }).ToArray();
            var tableTemp = Path.Combine(folder, $".{key}.{unique}.tmp.json");
            File.WriteAllText(tableTemp, JsonSerializer.Serialize(new Table(key, face.BaseSize, glyphs), TableJson.Default.Table));
            File.Move(tableTemp, TablePath(folder, key), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the font cache in {folder} could not be written: {e.Message}");
        }
    }

    private static string TablePath(string folder, string key) => Path.Combine(folder, $"font-{key}.json");
    private static string PicturePath(string folder, string key) => Path.Combine(folder, $"font-{key}.png");
}
