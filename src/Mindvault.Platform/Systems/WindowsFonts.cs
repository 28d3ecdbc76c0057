using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Mindvault.Platform;

/// <summary>
/// Windows: asks GDI's font mapper for a sans-serif face with the Russian character set, Segoe UI
/// first (every Windows since Vista has it), and takes the font file's bytes from GDI itself
/// (GetFontData), so no path into the Fonts folder is guessed.
/// </summary>
[SupportedOSPlatform("windows")]
internal sealed unsafe partial class WindowsFonts : IFontFinder
{
    private static readonly string[] Families = ["Segoe UI", "Arial", "Tahoma", ""];
    private const int RussianCharset = 204, TrueTypeOnly = 7, AntialiasedQuality = 4, SwissFamily = 0x20;
    private const int Regular = 400, Bold = 700;
    private const uint GdiError = 0xFFFFFFFF;
    // Table tags as GetFontData takes them: the four letters in file order, read as a little-endian number.
    private const uint HeadTable = 0x64616568, CollectionHeader = 0x66637474;

    public string MissingMessage =>
        "no installed font has Cyrillic letters (Segoe UI, which comes with Windows, has them); install or repair such a font";

    public SystemFont? Find(bool bold)
    {
        foreach (var family in Families)
            if (Ask(family, bold ? Bold : Regular) is { } font) return font;
        return null;
    }

    /// <summary>The face GDI maps the family to, if it has the Russian character set and is one font file, not a collection.</summary>
    private static SystemFont? Ask(string family, int weight)
    {
        nint dc = CreateCompatibleDC(0);
        if (dc == 0) return null;
        nint font = CreateFontW(-64, 0, 0, 0, weight, 0, 0, 0, RussianCharset, TrueTypeOnly, 0, AntialiasedQuality, SwissFamily, family);
        try
        {
            if (font == 0 || SelectObject(dc, font) == 0 || GetTextCharset(dc) != RussianCharset) return null;
            if (GetFontData(dc, CollectionHeader, 0, null, 0) != GdiError) return null;
            uint size = GetFontData(dc, 0, 0, null, 0);
            if (size == GdiError || size == 0) return null;
            var data = new byte[size];
            fixed (byte* bytes = data)
                if (GetFontData(dc, 0, 0, bytes, size) != size) return null;
            char* face = stackalloc char[64];
            string name = GetTextFaceW(dc, 64, face) > 0 && new string(face) is { Length: > 0 } said ? said : family;
            return new SystemFont(name, $"{name}\n{weight}\n{size}\n{Checksum(dc)}", () => data);
        }
        finally
        {
            DeleteDC(dc);
            if (font != 0) DeleteObject(font);
        }
    }

    /// <summary>The head table's checksum adjustment: it changes with every change of the file.</summary>
    private static uint Checksum(nint dc)
    {
        byte* value = stackalloc byte[4];
        return GetFontData(dc, HeadTable, 8, value, 4) == 4 ? BinaryPrimitives.ReadUInt32BigEndian(new ReadOnlySpan<byte>(value, 4)) : 0;
    }

    [LibraryImport("gdi32.dll")]
    private static partial nint CreateCompatibleDC(nint dc);

    [LibraryImport("gdi32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFontW(int height, int width, int escapement, int orientation, int weight, uint italic, uint underline,
        uint strikeOut, uint charset, uint outPrecision, uint clipPrecision, uint quality, uint pitchAndFamily, string face);

    [LibraryImport("gdi32.dll")]
    private static partial nint SelectObject(nint dc, nint thing);

    [LibraryImport("gdi32.dll")]
    private static partial int GetTextCharset(nint dc);

    [LibraryImport("gdi32.dll")]
    private static partial uint GetFontData(nint dc, uint table, uint offset, byte* buffer, uint length);

    [LibraryImport("gdi32.dll")]
    private static partial int GetTextFaceW(nint dc, int count, char* face);

    [LibraryImport("gdi32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool DeleteDC(nint dc);

    [LibraryImport("gdi32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool DeleteObject(nint thing);
}
