using System.Globalization;

namespace Mindvault.Platform;

/// <summary>
/// Dates as text in the general ("G") pattern of a culture, the current one unless given.
/// The pattern stops at whole seconds, so a round trip drops any fraction of a second.
/// </summary>
public static class DateText
{
    public static string Now(CultureInfo? culture = null) => Format(DateTime.Now, culture);

    public static string Format(DateTime date, CultureInfo? culture = null) =>
        date.ToString("G", culture ?? CultureInfo.CurrentCulture);

    public static bool TryParse(string? text, out DateTime date, CultureInfo? culture = null) =>
        DateTime.TryParse(text, culture ?? CultureInfo.CurrentCulture, DateTimeStyles.AllowWhiteSpaces, out date);
}
