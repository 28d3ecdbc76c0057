using System.Globalization;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// A stored record date as the reader of the interface language writes dates: 02.01.2027 in
/// Russian, Jan 2, 2027 in English. The stored text stays as it was written (the general pattern
/// of the culture the program ran in then); only its showing changes.
/// </summary>
public static class RecordDate
{
    // Written by another culture than today's: the invariant pattern, the day-first dotted one, ISO.
    private static readonly string[] OtherPatterns =
        ["MM/dd/yyyy HH:mm:ss", "dd.MM.yyyy H:mm:ss", "dd.MM.yyyy HH:mm:ss", "yyyy-MM-dd HH:mm:ss", "yyyy-MM-ddTHH:mm:ss"];

    /// <summary>The date of a stored text in the language's form; the text as stored when it reads as no date.</summary>
    public static string Shown(string stored, bool russian) => TryRead(stored, out var date) ? Shown(date, russian) : stored;

    /// <summary>A day in the language's form.</summary>
    public static string Shown(DateTime date, bool russian) =>
        date.ToString(russian ? "dd.MM.yyyy" : "MMM d, yyyy", CultureInfo.InvariantCulture);

    private static bool TryRead(string stored, out DateTime date) =>
        DateTime.TryParseExact(stored, "G", CultureInfo.CurrentCulture, DateTimeStyles.AllowWhiteSpaces, out date)
        || DateTime.TryParseExact(stored, OtherPatterns, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out date)
        || DateText.TryParse(stored, out date);
}
