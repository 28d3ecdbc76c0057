using System.Runtime.InteropServices;

namespace Mindvault.Platform;

/// <summary>
/// Linux: asks fontconfig's library, as fc-match would, for the best sans-serif face for Russian,
/// and takes it only when it really covers Russian (fontconfig always answers with something).
/// The library is what every desktop has; its tools package may well be missing.
/// </summary>
internal sealed unsafe class FontconfigFonts : IFontFinder
{
    private const string Library = "libfontconfig.so.1";
    /// <summary>A font file of fonts-dejavu-core, to tell a missing package from one fontconfig does not offer.</summary>
    private const string DejaVuSans = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const int Match = 0, LangEqual = 0, MatchPattern = 0;

    public const string NoLibraryMessage =
        "no font can be looked for: fontconfig's library (libfontconfig.so.1) is missing; install the Debian package libfontconfig1";
    public const string NoFontMessage =
        "no font with Cyrillic letters was found through fontconfig; install the Debian package fonts-dejavu-core";
    public const string NotOfferedMessage =
        "no font with Cyrillic letters was found through fontconfig, though fonts-dejavu-core is installed: check fontconfig's configuration (FONTCONFIG_FILE, or fc-cache -f)";

    private readonly Lock gate = new();
    private Functions? functions;
    private bool loaded;

    public string MissingMessage
    {
        get
        {
            lock (gate) if (Load() == null) return NoLibraryMessage;
            return File.Exists(DejaVuSans) ? NotOfferedMessage : NoFontMessage;
        }
    }

    public SystemFont? Find(bool bold)
    {
        string? path;
        // One question at a time: the two faces are looked for at once, and fontconfig loads its
        // configuration on the first.
        lock (gate)
        {
            if (Load() is not { } fc) return null;
            path = Ask(fc, bold ? "sans:bold:lang=ru" : "sans:lang=ru");
        }
        if (path == null || !File.Exists(path)) return null;
        var file = new FileInfo(path);
        return new SystemFont(file.FullName, $"{file.FullName}\n{file.LastWriteTimeUtc.Ticks}\n{file.Length}", () => ReadFile(file.FullName));
    }

    private static byte[]? ReadFile(string path)
    {
        try { return File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the font {path} could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The matched face's file, when it covers the language the pattern asks for.</summary>
    private static string? Ask(Functions fc, string pattern)
    {
        var text = Marshal.StringToCoTaskMemUTF8(pattern);
        nint wanted = 0, found = 0;
        try
        {
            wanted = fc.NameParse(text);
            if (wanted == 0) return null;
            fc.ConfigSubstitute(0, wanted, MatchPattern);
            fc.DefaultSubstitute(wanted);
            int result;
            found = fc.FontMatch(0, wanted, &result);
            if (found == 0) return null;
            nint langs, file;
            fixed (byte* lang = "lang\0"u8, russian = "ru\0"u8, path = "file\0"u8)
            {
                if (fc.PatternGetLangSet(found, lang, 0, &langs) != Match || fc.LangSetHasLang(langs, russian) != LangEqual) return null;
                // The string belongs to the pattern: copied before the pattern goes.
                return fc.PatternGetString(found, path, 0, &file) == Match ? Marshal.PtrToStringUTF8(file) : null;
            }
        }
        finally
        {
            if (found != 0) fc.PatternDestroy(found);
            if (wanted != 0) fc.PatternDestroy(wanted);
            Marshal.FreeCoTaskMem(text);
        }
    }

    private Functions? Load()
    {
        if (loaded) return functions;
        loaded = true;
        if (!NativeLibrary.TryLoad(Library, out var library)) return null;
        try
        {
            var fc = new Functions(library);
            if (fc.Init() == 0) return null;
            return functions = fc;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The library's few functions this needs.</summary>
    private sealed class Functions(nint library)
    {
        public readonly delegate* unmanaged<int> Init = (delegate* unmanaged<int>)NativeLibrary.GetExport(library, "FcInit");
        public readonly delegate* unmanaged<nint, nint> NameParse = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(library, "FcNameParse");
        public readonly delegate* unmanaged<nint, nint, int, int> ConfigSubstitute = (delegate* unmanaged<nint, nint, int, int>)NativeLibrary.GetExport(library, "FcConfigSubstitute");
        public readonly delegate* unmanaged<nint, void> DefaultSubstitute = (delegate* unmanaged<nint, void>)NativeLibrary.GetExport(library, "FcDefaultSubstitute");
        public readonly delegate* unmanaged<nint, nint, int*, nint> FontMatch = (delegate* unmanaged<nint, nint, int*, nint>)NativeLibrary.GetExport(library, "FcFontMatch");
        public readonly delegate* unmanaged<nint, byte*, int, nint*, int> PatternGetString = (delegate* unmanaged<nint, byte*, int, nint*, int>)NativeLibrary.GetExport(library, "FcPatternGetString");
        public readonly delegate* unmanaged<nint, byte*, int, nint*, int> PatternGetLangSet = (delegate* unmanaged<nint, byte*, int, nint*, int>)NativeLibrary.GetExport(library, "FcPatternGetLangSet");
        public readonly delegate* unmanaged<nint, byte*, int> LangSetHasLang = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(library, "FcLangSetHasLang");
        public readonly delegate* unmanaged<nint, void> PatternDestroy = (delegate* unmanaged<nint, void>)NativeLibrary.GetExport(library, "FcPatternDestroy");
    }
}
