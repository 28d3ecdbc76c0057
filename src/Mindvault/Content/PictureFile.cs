using System.Buffers.Binary;
using System.IO.Compression;
using Mindvault.Platform;

namespace Mindvault.Content;

/// <summary>
/// The cache's own picture file: a small header (magic, format, width, height, payload length)
/// and the straight-alpha RGBA rows compressed with zlib. Reading it needs no picture library,
/// so a start with a full cache never loads the one that draws; pixels come back exactly.
/// </summary>
public static class PictureFile
{
    public const string Extension = ".rgbz";

    private const uint Magic = 0x5850564D; // "MVPX" read as little-endian
    private const ushort Format = 1;
    private const int HeaderLength = 18;

    public static byte[] Encode(Texture2D picture)
    {
        using var file = new MemoryStream();
        file.Write(new byte[HeaderLength]);
        using (var zlib = new ZLibStream(file, CompressionLevel.Fastest, leaveOpen: true)) zlib.Write(picture.Pixels);
        var bytes = file.ToArray();
        var header = bytes.AsSpan(0, HeaderLength);
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], Format);
        BinaryPrimitives.WriteInt32LittleEndian(header[6..], picture.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header[10..], picture.Height);
        BinaryPrimitives.WriteInt32LittleEndian(header[14..], bytes.Length - HeaderLength);
        return bytes;
    }

    /// <summary>
    /// The pixels of a file of exactly the expected size, or null when it is of another size or
    /// format, cut short, or damaged (zlib's checksum covers the pixels).
    /// </summary>
    public static byte[]? Decode(string path, int width, int height)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (!HeaderFits(bytes, width, height)) return null;

        var pixels = new byte[width * height * 4];
        try
        {
            using var zlib = new ZLibStream(new MemoryStream(bytes, HeaderLength, bytes.Length - HeaderLength), CompressionMode.Decompress);
            zlib.ReadExactly(pixels);
            // Reading on to the end is what checks the checksum and finds pixels the header does not count.
            return zlib.Read(new byte[1]) == 0 ? pixels : null;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException) { return null; }
    }

    private static bool HeaderFits(byte[] bytes, int width, int height)
    {
        if (bytes.Length < HeaderLength) return false;
        var header = bytes.AsSpan(0, HeaderLength);
        return BinaryPrimitives.ReadUInt32LittleEndian(header) == Magic
            && BinaryPrimitives.ReadUInt16LittleEndian(header[4..]) == Format
            && BinaryPrimitives.ReadInt32LittleEndian(header[6..]) == width
            && BinaryPrimitives.ReadInt32LittleEndian(header[10..]) == height
            && BinaryPrimitives.ReadInt32LittleEndian(header[14..]) == bytes.Length - HeaderLength;
    }
}
