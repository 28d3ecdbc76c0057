using System.Buffers.Binary;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// Reads symbol values from the full symbol table (.symtab) of a 64-bit little-endian ELF file,
/// which also names the functions a library keeps to itself. A file that is not such an ELF, is
/// cut short or damaged, or has been stripped gives no symbols; nothing here throws.
/// </summary>
internal static class ElfSymbols
{
    private const int HeaderSize = 64, SectionHeaderSize = 64, SymbolSize = 24;
    private const uint SymbolTableType = 2;
    private const ushort UndefinedSection = 0;
    // A damaged size field must not make us allocate the moon; real tables are a few hundred KiB.
    private const ulong LargestTable = 64 << 20;

    /// <summary>The value (address in the file's image) of each of the names the file defines.</summary>
    public static IReadOnlyDictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        try
        {
            using var file = File.OpenHandle(path);
            return Read(file, (ulong)RandomAccess.GetLength(file), names);
        }
        catch (IOException) { return new Dictionary<string, ulong>(); }
        catch (UnauthorizedAccessException) { return new Dictionary<string, ulong>(); }
    }

    private static Dictionary<string, ulong> Read(SafeFileHandle file, ulong length, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        var header = ReadRange(file, length, 0, HeaderSize);
        if (header == null || !IsElf64LittleEndian(header)) return found;

        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
        ushort entrySize = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3A));
        ushort count = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        if (entrySize < SectionHeaderSize) return found;
        var sections = ReadRange(file, length, sectionsAt, (ulong)entrySize * count);
        if (sections == null) return found;

        for (int i = 0; i < count; i++)
        {
            var section = sections.AsSpan(i * entrySize, SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableType) continue;
            uint stringsIndex = BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
            if (stringsIndex >= count) return found;
            var symbols = ReadSection(file, length, section);
            var strings = ReadSection(file, length, sections.AsSpan((int)stringsIndex * entrySize, SectionHeaderSize));
            if (symbols == null || strings == null) return found;
            Collect(symbols, strings, names, found);
            return found;
        }
        return found;
    }

    private static bool IsElf64LittleEndian(byte[] header) =>
        header[0] == 0x7F && header[1] == 'E' && header[2] == 'L' && header[3] == 'F' && header[4] == 2 && header[5] == 1;

    private static void Collect(byte[] symbols, byte[] strings, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        // Names are compared as bytes: a library has thousands of symbols and we want a handful.
        var wanted = names.Select(n => (Name: n, Bytes: Encoding.UTF8.GetBytes(n))).ToArray();
        for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.AsSpan(at, SymbolSize);
            uint nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            if (BinaryPrimitives.ReadUInt16LittleEndian(symbol[6..]) == UndefinedSection || nameAt >= strings.Length) continue;
            var rest = strings.AsSpan((int)nameAt);
            int end = rest.IndexOf((byte)0);
            if (end <= 0) continue;
            foreach (var (name, bytes) in wanted)
                if (rest[..end].SequenceEqual(bytes)) found.TryAdd(name, BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]));
        }
    }

    private static byte[]? ReadSection(SafeFileHandle file, ulong length, ReadOnlySpan<byte> section) =>
        ReadRange(file, length, BinaryPrimitives.ReadUInt64LittleEndian(section[24..]), BinaryPrimitives.ReadUInt64LittleEndian(section[32..]));

    private static byte[]? ReadRange(SafeFileHandle file, ulong length, ulong offset, ulong size)
    {
        if (size == 0 || size > LargestTable || offset > length || size > length - offset) return null;
        var bytes = new byte[size];
        int read = 0;
        while (read < bytes.Length)
        {
            int n = RandomAccess.Read(file, bytes.AsSpan(read), (long)offset + read);
            if (n == 0) return null;
            read += n;
        }
        return bytes;
    }
}
