using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;
using static Raylib_cs.Raylib;

namespace Mindvault.Platform.Raylib;

/// <summary>GPU copies of pictures with mipmaps, uploaded on first use and refreshed when the picture changes.</summary>
internal sealed class TextureCache : IDisposable
{
    private sealed class Entry
    {
        public RlTexture Gpu;
        public int Version;
        public long LastUsed;
    }

    private readonly Dictionary<int, Entry> entries = new();

    public RlTexture Get(Platform.Texture2D texture, long frame)
    {
        if (entries.TryGetValue(texture.Id, out var e))
        {
            if (e.Version != texture.Version)
            {
                UpdateTexture(e.Gpu, texture.Pixels);
                GenTextureMipmaps(ref e.Gpu);
                e.Version = texture.Version;
            }
            e.LastUsed = frame;
            return e.Gpu;
        }
        var gpu = Upload(texture);
        entries[texture.Id] = new Entry { Gpu = gpu, Version = texture.Version, LastUsed = frame };
        return gpu;
    }

    private static unsafe RlTexture Upload(Platform.Texture2D texture)
    {
        RlTexture gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = LoadTextureFromImage(image);
        }
        Smooth(ref gpu);
        return gpu;
    }

    /// <summary>Mipmapped and trilinear, so pictures and glyphs stay clean when drawn small.</summary>
    public static void Smooth(ref RlTexture gpu)
    {
        GenTextureMipmaps(ref gpu);
        SetTextureFilter(gpu, TextureFilter.Trilinear);
        SetTextureWrap(gpu, TextureWrap.Clamp);
    }

    /// <summary>Frees pictures not drawn for a while.</summary>
    public void Evict(long frame, long unusedFrames)
    {
        foreach (var (id, e) in entries.ToArray())
            if (frame - e.LastUsed > unusedFrames) { UnloadTexture(e.Gpu); entries.Remove(id); }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) UnloadTexture(e.Gpu);
        entries.Clear();
    }
}
