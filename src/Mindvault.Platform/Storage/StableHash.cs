using System.Text;

namespace Mindvault.Platform;

/// <summary>
/// A short hash of a text that stays the same across runs and machines, for naming cache files.
/// 64-bit FNV-1a over the UTF-8 bytes: not for secrets, but cheap and needs no crypto library,
/// which would otherwise be loaded at every start just to name a file.
/// </summary>
public static class StableHash
{
    private const ulong OffsetBasis = 14695981039346656037;
    private const ulong Prime = 1099511628211;

    public static ulong Of(string text)
    {
        ulong hash = OffsetBasis;
        Span<byte> buffer = stackalloc byte[4];
        foreach (var rune in text.EnumerateRunes())
        {
            int length = rune.EncodeToUtf8(buffer);
            for (int i = 0; i < length; i++) hash = (hash ^ buffer[i]) * Prime;
        }
        return hash;
    }

    /// <summary>The hash as 16 lower-case hex digits.</summary>
    public static string Hex(string text) => Of(text).ToString("x16");
}
