using System.Globalization;
using Mindvault.Shell;

namespace Mindvault.Framework;

/// <summary>The day of a result as the interface language writes dates: "Jan 2, 2027" in English, "02.01.2027" in Russian.</summary>
public static class ResultDates
{
    public static string Format(DateTimeOffset at, string language) =>
        at.ToLocalTime().ToString(language == LocalizationManager.Russian ? "dd.MM.yyyy" : "MMM d, yyyy", CultureInfo.InvariantCulture);
}
