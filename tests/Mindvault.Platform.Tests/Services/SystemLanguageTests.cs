/*
 * Checks how SystemLanguage turns a POSIX locale name into a bare language code and which
 * environment variable supplies that name. The variables come from a dictionary, so the machine's
 * own locale has no effect.
 */
namespace Mindvault.Platform.Tests.Services;

public sealed class SystemLanguageTests
{
    [Theory]
    [InlineData("ru_RU.UTF-8", "ru")]
    [InlineData("en_GB.UTF-8", "en")]
    [InlineData("de_DE", "de")]
    [InlineData("sr@latin", "sr")]
    [InlineData("FR_fr", "fr")]
    [InlineData("fil_PH.UTF-8", "fil")]
    [InlineData("pt-BR", "pt")]
    [InlineData("C", "en")]
    [InlineData("C.UTF-8", "en")]
    [InlineData("POSIX", "en")]
    [InlineData("", "en")]
    [InlineData("../../etc", "en")]
    [InlineData("r1_RU", "en")]
    public void Locale_names_map_to_language_codes(string locale, string language)
    {
        // The code is the part before the first "_", "-", "." or "@", in lower case. "C", "POSIX",
        // empty text and a part with other characters, such as "r1", give "en".
        Assert.Equal(language, SystemLanguage.FromLocale(locale));
    }

    [Theory]
    [InlineData("ru_RU.UTF-8", "de_DE", "fr_FR", "ru")]
    [InlineData("", "de_DE", "fr_FR", "de")]
    [InlineData(null, null, "fr_FR", "fr")]
    [InlineData("C", "de_DE", "ru_RU", "en")]
    [InlineData(null, null, null, "en")]
    public void The_first_non_empty_variable_wins(string? all, string? messages, string? lang, string expected)
    {
        // Null and empty values are passed over, but "C" counts as set: it gives "en" and does not
        // fall through to de_DE.
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(expected, SystemLanguage.FromEnvironment(name => environment.GetValueOrDefault(name)));
    }
}
