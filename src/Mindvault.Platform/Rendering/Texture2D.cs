namespace Mindvault.Platform;

/// <summary>
/// A picture in memory: RGBA, 8 bits a channel, rows from the top. The backend uploads it to the
/// GPU the first time it is drawn and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture2D
{
    private static int nextId;

    private readonly Lazy<byte[]> pixels;

    public Texture2D(int width, int height, byte[] rgba, string name = "")
        : this(width, height, name, new Lazy<byte[]>(rgba))
    {
    }

    /// <summary>A picture whose pixels are made the first time they are asked for (read from a file, say).</summary>
    public Texture2D(int width, int height, Func<byte[]> load, string name = "")
        : this(width, height, name, new Lazy<byte[]>(() => Checked(load(), width, height)))
    {
    }

    private Texture2D(int width, int height, string name, Lazy<byte[]> pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        if (pixels.IsValueCreated) Checked(pixels.Value, width, height);
        Width = width;
        Height = height;
        this.pixels = pixels;
        Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels => pixels.Value;
    public int Version { get; private set; }

    /// <summary>Call after writing into <see cref="Pixels"/> so the backend uploads the new picture.</summary>
    public void MarkChanged() => Version++;

    private static byte[] Checked(byte[] rgba, int width, int height) =>
        rgba.Length == (long)width * height * 4 ? rgba : throw new ArgumentException("pixel buffer does not match the size", nameof(rgba));
}
