/*
 * Checks ElfSymbols.Find, which maps requested symbol names to their values, against two kinds of
 * input. The bundled library is also loaded for real, so the loader's addresses can confirm the
 * values read from its file. The remaining tests build a tiny ELF image in memory, sometimes
 * damage or cut it, write it to a temporary folder and compare the names found. In these tests,
 * unreadable input must yield missing names, not an exception.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using Mindvault.Platform.Raylib;

namespace Mindvault.Platform.Raylib.Tests;

/// <summary>The symbol reader behind the mouse button hook: right on the bundled library, silent on damaged files.</summary>
public sealed class ElfSymbolsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each case gets its own folder and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-elf-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static string BundledRaylib => Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    /// <summary>
    /// Every call overwrites the same lib.so, so a path returned earlier then leads to the newer
    /// bytes.
    /// </summary>
    private string Write(byte[] bytes)
    {
        var path = Path.Combine(folder, "lib.so");
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// GLFW's functions are found although the library does not export them, and the values agree
    /// with where the loader put the exported ones.
    /// </summary>
    [Fact]
    public void Finds_the_hidden_glfw_functions_of_the_bundled_raylib()
    {
        // Find returns nothing for a missing file, so this check makes an absent library fail with
        // its path instead.
        Assert.True(File.Exists(BundledRaylib), BundledRaylib);
        var found = ElfSymbols.Find(BundledRaylib, ["glfwSetMouseButtonCallback", "glfwGetCurrentContext", "GetWindowHandle", "InitWindow", "noSuchFunction"]);
        // Ordinal order puts capitals before lower case. noSuchFunction must be absent from the
        // result, not present with a zero value.
        Assert.Equal(["GetWindowHandle", "InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        Assert.All(found.Values, v => Assert.NotEqual(0UL, v));

        var library = NativeLibrary.Load(BundledRaylib);
        try
        {
            // An export's address is the load base plus its symbol value. Subtracting two of them
            // cancels the base, leaving a gap that the file's values must match.
            long loadedGap = NativeLibrary.GetExport(library, "InitWindow") - NativeLibrary.GetExport(library, "GetWindowHandle");
            Assert.Equal(loadedGap, (long)found["InitWindow"] - (long)found["GetWindowHandle"]);
        }
        finally { NativeLibrary.Free(library); }
    }

    [Fact]
    public void Reads_defined_symbols_of_a_small_file_and_skips_undefined_ones()
    {
        // "undefined" has a symbol entry but section 0, while "gamma" has no entry at all; both
        // must be left out.
        var found = ElfSymbols.Find(Write(SmallElf.Build().Bytes), ["alpha", "beta", "undefined", "gamma"]);
        Assert.Equal(new Dictionary<string, ulong> { ["alpha"] = 0x1000, ["beta"] = 0x2000 }, found);
    }

    /// <summary>
    /// Names after the damage are the symbols that must survive, in ordinal order; a row without
    /// any expects an empty result.
    /// </summary>
    [Theory]
    [InlineData("32-bit class")]
    [InlineData("big-endian")]
    [InlineData("string table link past the sections")]
    [InlineData("symbol table larger than the file")]
    [InlineData("string table past the end")]
    [InlineData("section entries too small")]
    [InlineData("alpha's name past the strings", "beta")]
    [InlineData("beta's name without its end", "alpha")]
    public void A_damaged_file_gives_only_what_is_readable(string damage, params string[] left)
    {
        var elf = SmallElf.Build();
        elf.Damage(damage);
        var found = ElfSymbols.Find(Write(elf.Bytes), ["alpha", "beta"]);
        Assert.Equal(left, found.Keys.Order(StringComparer.Ordinal));
    }

    /// <summary>Every cut of the file, the empty file among them, ends before the section table.</summary>
    [Fact]
    public void A_cut_short_file_or_no_file_gives_nothing()
    {
        var whole = SmallElf.Build().Bytes;
        // The string table's header is the last thing in the file, so losing even one byte damages
        // it.
        for (int length = 0; length < whole.Length; length++)
            Assert.Empty(ElfSymbols.Find(Write(whole[..length]), ["alpha", "beta"]));
        Assert.Empty(ElfSymbols.Find(Write(Encoding.ASCII.GetBytes("not a library at all")), ["alpha"]));
        Assert.Empty(ElfSymbols.Find(Path.Combine(folder, "missing.so"), ["alpha"]));
        // A folder in place of a file must also give an empty result.
        Assert.Empty(ElfSymbols.Find(folder, ["alpha"]));
    }

    /// <summary>An ELF64 file with a string table, a symbol table (alpha, beta, one undefined) and then the section headers.</summary>
    private sealed class SmallElf
    {
        private const int HeaderSize = 64, SectionSize = 64, SymbolSize = 24;
        private const string Strings = "\0alpha\0undefined\0beta\0";
        /// <summary>
        /// The strings take 22 of their 32 bytes. Symbols therefore start at 96 and section headers
        /// at 192, for 384 bytes in all.
        /// </summary>
        private const int StringsAt = HeaderSize, SymbolsAt = StringsAt + 32, SectionsAt = SymbolsAt + 4 * SymbolSize;
        private const int SymbolSection = SectionsAt + SectionSize, StringSection = SectionsAt + 2 * SectionSize;

        /// <summary>
        /// Symbol 0 and section header 0 stay all zero, as ELF reserves both.
        /// </summary>
        public byte[] Bytes { get; } = new byte[SectionsAt + 3 * SectionSize];

        public static SmallElf Build()
        {
            var elf = new SmallElf();
            var b = elf.Bytes;
            "\x7F"u8.CopyTo(b);
            "ELF"u8.CopyTo(b.AsSpan(1));
            (b[4], b[5]) = (2, 1);
            elf.Put64(0x28, SectionsAt);
            elf.Put16(0x3A, SectionSize);
            // The count of three includes the reserved section 0.
            elf.Put16(0x3C, 3);
            Encoding.ASCII.GetBytes(Strings).CopyTo(b, StringsAt);
            elf.Symbol(1, Strings.IndexOf("alpha"), section: 1, value: 0x1000);
            elf.Symbol(2, Strings.IndexOf("undefined"), section: 0, value: 0);
            elf.Symbol(3, Strings.IndexOf("beta"), section: 1, value: 0x2000);
            // The link is the index of the section holding the symbols' names, here section 2.
            elf.Section(SymbolSection, type: 2, offset: SymbolsAt, size: 4 * SymbolSize, link: 2);
            elf.Section(StringSection, type: 3, offset: StringsAt, size: (ulong)Strings.Length, link: 0);
            return elf;
        }

        /// <summary>
        /// Patches one field of a finished image, at the offsets Symbol and Section write, so the
        /// rest stays valid.
        /// </summary>
        public void Damage(string how)
        {
            switch (how)
            {
                case "32-bit class": Bytes[4] = 1; break;
                case "big-endian": Bytes[5] = 2; break;
                case "string table link past the sections": Put32(SymbolSection + 40, 99); break;
                // Added to the table's offset of 96, this size wraps round to 95, which would look
                // as if it fitted.
                case "symbol table larger than the file": Put64(SymbolSection + 32, ulong.MaxValue); break;
                case "string table past the end": Put64(StringSection + 24, (ulong)Bytes.Length + 1000); break;
                case "section entries too small": Put16(0x3A, 16); break;
                case "alpha's name past the strings": Put32(SymbolsAt + SymbolSize, 0xFFFFFF); break;
                // Drops only the final zero byte, so beta has no terminator while alpha stays
                // readable.
                case "beta's name without its end": Put64(StringSection + 32, (ulong)Strings.Length - 1); break;
                // A misspelt case fails here instead of testing an undamaged file.
                default: throw new ArgumentException(how);
            }
        }

        /// <summary>
        /// Section 0 marks a symbol as undefined; any other number used here makes it defined.
        /// </summary>
        private void Symbol(int index, int nameAt, ushort section, ulong value)
        {
            int at = SymbolsAt + index * SymbolSize;
            Put32(at, (uint)nameAt);
            Bytes[at + 4] = 0x12; // a global function
            Put16(at + 6, section);
            Put64(at + 8, value);
        }

        private void Section(int at, uint type, ulong offset, ulong size, uint link)
        {
            Put32(at + 4, type);
            Put64(at + 24, offset);
            Put64(at + 32, size);
            Put32(at + 40, link);
        }

        /// <summary>
        /// The writers fix the byte order to match the little-endian mark in byte 5, whatever
        /// machine runs the tests.
        /// </summary>
        private void Put16(int at, ushort v) => BinaryPrimitives.WriteUInt16LittleEndian(Bytes.AsSpan(at), v);
        private void Put32(int at, uint v) => BinaryPrimitives.WriteUInt32LittleEndian(Bytes.AsSpan(at), v);
        private void Put64(int at, ulong v) => BinaryPrimitives.WriteUInt64LittleEndian(Bytes.AsSpan(at), v);
    }
}
