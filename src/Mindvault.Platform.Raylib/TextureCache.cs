using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;
using static Raylib_cs.Raylib;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// GPU copies of pictures with mipmaps, uploaded on first use and again when the picture changes.
/// The mipmaps are made on the processor: a driver that draws in software would otherwise build a
/// blit shader for them, which costs more than the whole picture.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private sealed class Entry
    {
        public RlTexture Gpu;
        public int Version;
        public long LastUsed;
    }

    private readonly Dictionary<int, Entry> entries = new();

    /// <summary>Pictures uploaded so far: a changed count means some texture on the GPU is new.</summary>
    public int Uploads { get; private set; }

    public RlTexture Get(Platform.Texture2D texture, long frame)
    {
        if (entries.TryGetValue(texture.Id, out var e))
        {
            if (e.Version != texture.Version)
            {
                UnloadTexture(e.Gpu);
                e.Gpu = Upload(texture);
                e.Version = texture.Version;
            }
            e.LastUsed = frame;
            return e.Gpu;
        }
        var gpu = Upload(texture);
        entries[texture.Id] = new Entry { Gpu = gpu, Version = texture.Version, LastUsed = frame };
        return gpu;
    }

    private unsafe RlTexture Upload(Platform.Texture2D texture)
    {
        Uploads++;
        Image image;
        fixed (byte* pixels = texture.Pixels)
        {
            image = ImageCopy(new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
        ImageMipmaps(&image);
        var gpu = LoadTextureFromImage(image);
        UnloadImage(image);
        Smooth(gpu);
        return gpu;
    }

    /// <summary>Trilinear over the uploaded mipmaps, so pictures and glyphs stay clean when drawn small.</summary>
    public static void Smooth(RlTexture gpu)
    {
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
