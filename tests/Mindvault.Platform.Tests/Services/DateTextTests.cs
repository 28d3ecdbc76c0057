/*
 * Checks that DateText reads back what it wrote under the same culture, to whole seconds, and
 * returns false for text that is no date. The culture is passed in or taken from
 * CultureInfo.CurrentCulture, which the default-culture test changes and must restore.
 */
using System.Globalization;

namespace Mindvault.Platform.Tests.Services;

public sealed class DateTextTests
{
    [Theory]
    [InlineData("")]
    [InlineData("en-US")]
    [InlineData("ru-RU")]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    public void Dates_round_trip_to_the_second(string cultureName)
    {
        var culture = CultureInfo.GetCultureInfo(cultureName);
        // The 678 ms are there to be lost: the text stops at seconds, so the expected value is cut
        // to 21:07:45 by removing the ticks past the last whole second.
        var date = new DateTime(2024, 11, 3, 21, 7, 45, 678);

        Assert.True(DateText.TryParse(DateText.Format(date, culture), out var read, culture));
        Assert.Equal(date.AddTicks(-(date.Ticks % TimeSpan.TicksPerSecond)), read);
    }

    [Fact]
    public void The_current_culture_is_used_by_default()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ru-RU");
            var date = new DateTime(2024, 2, 1, 9, 30, 0);
            var text = DateText.Format(date);
            Assert.StartsWith("01.02.2024", text);
            Assert.True(DateText.TryParse(text, out var read));
            Assert.Equal(date, read);
            Assert.True(DateText.TryParse(DateText.Now(), out _));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("31.02.2024 10:00:00")]
    public void Bad_text_does_not_parse(string? text)
    {
        // "31.02.2024 10:00:00" has the right shape for ru-RU and fails because February has no
        // 31st day.
        Assert.False(DateText.TryParse(text, out _, CultureInfo.GetCultureInfo("ru-RU")));
    }
}
