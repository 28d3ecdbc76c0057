using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Content;

/// <summary>
/// Generated pictures kept as <see cref="PictureFile"/> files, so a later start loads them instead of drawing them again.
/// Files live in one folder per <see cref="ContentVersion"/>; raise it whenever a drawing changes.
/// Pictures handed out are shared: draw into a copy, never into a cached texture.
/// </summary>
public sealed class PictureCache
{
    public const string ContentVersion = "2";

    private static readonly Lazy<PictureCache> SharedCache = new(() => new PictureCache(DefaultRoot()));

    private readonly Dictionary<string, Texture2D> loaded = new();
    private bool diskUsable;
    private bool oldVersionsGone;

    /// <param name="root">The folder that holds one sub-folder per content version; null keeps pictures in memory only.</param>
    public PictureCache(string? root)
    {
        Folder = root == null ? null : Path.Combine(Path.GetFullPath(root), ContentVersion);
        diskUsable = Folder != null;
    }

    /// <summary>The cache in the user's cache folder decided at start (<c>$XDG_CACHE_HOME/mindvault</c>, default <c>~/.cache/mindvault</c>).</summary>
    public static PictureCache Shared => SharedCache.Value;

    /// <summary>Where the pictures of this content version are kept; null when nowhere (the user has no home folder).</summary>
    public string? Folder { get; }

    public static string? DefaultRoot() => UserFolders.Current.Cache;

    public Texture2D GetOrCreate(string key, int width, int height, Action<SKCanvas> draw) =>
        Get(key, width, height, draw, readLater: false);

    /// <summary>
    /// Like <see cref="GetOrCreate"/>, but a cached picture is read from its file only when its
    /// pixels are first asked for: for large pictures that a scene offers and may never show.
    /// </summary>
    public Texture2D GetOnFirstUse(string key, int width, int height, Action<SKCanvas> draw) =>
        Get(key, width, height, draw, readLater: true);

    private Texture2D Get(string key, int width, int height, Action<SKCanvas> draw, bool readLater)
    {
        var fileName = CacheFileName.For(key, width, height);
        lock (loaded)
        {
            if (loaded.TryGetValue(fileName, out var known)) return known;
            var path = Folder == null ? null : Path.Combine(Folder, fileName);
            Texture2D? picture = null;
            if (diskUsable && path != null && File.Exists(path))
                picture = readLater
                    ? new Texture2D(width, height, () => ReadOrDraw(key, width, height, draw, path), key)
                    : Read(path, width, height, key);
            picture ??= Draw(key, width, height, draw, path);
            loaded[fileName] = picture;
            return picture;
        }
    }

    private byte[] ReadOrDraw(string key, int width, int height, Action<SKCanvas> draw, string path)
    {
        lock (loaded) return (Read(path, width, height, key) ?? Draw(key, width, height, draw, path)).Pixels;
    }

    private Texture2D Draw(string key, int width, int height, Action<SKCanvas> draw, string? path)
    {
        var picture = PictureCanvas.Render(width, height, key, draw);
        if (diskUsable && path != null) Write(path, picture);
        return picture;
    }

    private static Texture2D? Read(string path, int width, int height, string key)
    {
        var rgba = PictureFile.Decode(path, width, height);
        if (rgba is null) Log.Warning($"cached picture {path} is damaged; drawing it again");
        return rgba is null ? null : new Texture2D(width, height, rgba, key);
    }

    private void Write(string path, Texture2D picture)
    {
        var temp = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            if (!oldVersionsGone) RemoveOldVersions();
            Directory.CreateDirectory(Folder!);
            var bytes = PictureFile.Encode(picture);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            diskUsable = false;
            Log.Warning($"cannot write the picture cache in {Folder} ({e.Message}); pictures are drawn at every start");
        }
    }

    /// <summary>
    /// Pictures of earlier content versions are never read again: their folders (named by a
    /// number, beside this version's) go when this version writes its first picture, so a warm
    /// start never spends time on it.
    /// </summary>
    private void RemoveOldVersions()
    {
        oldVersionsGone = true;
        var root = Path.GetDirectoryName(Folder)!;
        if (!Directory.Exists(root)) return;
        foreach (var folder in Directory.EnumerateDirectories(root))
        {
            var name = Path.GetFileName(folder);
            if (name == ContentVersion || name.Length == 0 || !name.All(char.IsAsciiDigit)) continue;
            try { Directory.Delete(folder, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"could not remove the old picture cache {folder}: {e.Message}");
            }
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
