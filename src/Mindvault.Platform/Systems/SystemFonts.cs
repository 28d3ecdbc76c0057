namespace Mindvault.Platform;

/// <summary>
/// A font file of the system's, as the window's text and the drawn pictures take it.
/// </summary>
/// <param name="Name">What to call it in a log line: its path, or its family.</param>
/// <param name="Identity">Tells this version of the font from any other (for caches of what was made from it).</param>
/// <param name="Read">The font file's bytes; null when it cannot be read after all.</param>
public sealed record SystemFont(string Name, string Identity, Func<byte[]?> Read);

/// <summary>Finds the system's sans-serif font that has Cyrillic letters.</summary>
internal interface IFontFinder
{
    /// <summary>The regular or bold face; null when the system has no such font.</summary>
    SystemFont? Find(bool bold);

    /// <summary>What to do about a missing font, once <see cref="Find"/> found none.</summary>
    string MissingMessage { get; }
}

/// <summary>The sans-serif system font with Cyrillic, for the window and for drawn pictures alike.</summary>
public static class SystemFonts
{
    public static SystemFont? Find(bool bold) => ThisSystem.Fonts.Find(bold);

    /// <summary>Says what is missing, and what to install, when no font was found.</summary>
    public static string MissingMessage => ThisSystem.Fonts.MissingMessage;
}
