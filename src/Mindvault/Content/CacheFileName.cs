using System.Text;
using Mindvault.Platform;

namespace Mindvault.Content;

/// <summary>
/// Turns a picture key into a plain file name. Only [a-z0-9_-] survive, so no key can name a path
/// elsewhere; a short hash of the untouched key keeps keys apart that read alike once cleaned.
/// </summary>
public static class CacheFileName
{
    private const int MaxReadablePart = 48;

    public static string For(string key, int width, int height) =>
        $"{Readable(key)}-{StableHash.Hex(key)}-{width}x{height}{PictureFile.Extension}";

    /// <summary>The key in lower case, every character outside [a-z0-9-] made '_', at most 48 of them.</summary>
    public static string Readable(string key)
    {
        var readable = new StringBuilder(Math.Min(key.Length, MaxReadablePart));
        foreach (var ch in key.ToLowerInvariant())
        {
            if (readable.Length == MaxReadablePart) break;
            readable.Append(ch is >= 'a' and <= 'z' or >= '0' and <= '9' or '-' ? ch : '_');
        }
        return readable.ToString();
    }
}
