/*
 * Pins down the rules texts per game and language, as RulesTexts.Get returns them before any
 * wrapping. The constructor makes a catalog world current first, since the lookup depends on it.
 * One test checks the shape of each text, meaning its padding and line count, another which games
 * have rules at all, and the last compares chosen texts character by character. The padding
 * matters because the dialog uses it to place the text.
 */
using Mindvault.Framework;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Framework;

public class DialogRulesTextsTests
{
    private const string CrLf = "\r\n";

    // The rules are the catalog's: a world that knows the collection's games runs.
    public DialogRulesTextsTests() => CatalogScenes.CurrentWorld();

    /// <summary>Empty lines before, after, and the lines between (empty ones inside included).</summary>
    private static (int Before, int After, int Lines) Shape(string text)
    {
        // Leading breaks are stripped before trailing ones, so a text made only of breaks would
        // count them all as before. The English MEMORY text starts with one break, has one between
        // its two sentences and ends with two, which gives (1, 2, 2).
        int before = 0, after = 0;
        while (text.StartsWith(CrLf, StringComparison.Ordinal)) { text = text[2..]; before++; }
        while (text.EndsWith(CrLf, StringComparison.Ordinal)) { text = text[..^2]; after++; }
        return (before, after, text.Split(CrLf).Length);
    }

    /// <summary>
    /// The numbers are empty lines before, empty lines after and lines between, first for English,
    /// then for Russian. TETRAVEX and DOUBLING, whose dialogs show a picture, end with five or six
    /// empty lines to leave room for it.
    /// </summary>
    [Theory]
    [InlineData("MEMORY", 1, 2, 2, 1, 2, 2)]
    [InlineData("COUNT", 1, 2, 2, 1, 4, 1)]
    [InlineData("ONEBYONE", 3, 4, 1, 2, 4, 1)]
    [InlineData("TAKEN", 2, 3, 1, 1, 2, 1)]
    [InlineData("LIGHTSOUT", 2, 4, 2, 1, 2, 2)]
    [InlineData("QUADROT", 2, 4, 1, 1, 3, 1)]
    [InlineData("CIRCUIT", 3, 4, 1, 3, 4, 1)]
    [InlineData("CUBE", 3, 4, 1, 2, 4, 1)]
    [InlineData("DOMINOES", 2, 4, 2, 1, 4, 3)]
    [InlineData("TETRAVEX", 0, 5, 2, 0, 5, 2)]
    [InlineData("DOUBLING", 1, 6, 1, 1, 5, 1)]
    [InlineData("SEQUENCES", 1, 2, 5, 1, 2, 5)]
    [InlineData("SWIPEPUZZLE", 1, 3, 4, 1, 2, 4)]
    [InlineData("DIFFERENT", 1, 1, 5, 1, 2, 5)]
    [InlineData("ALLINONE", 1, 1, 3, 1, 1, 3)]
    [InlineData("MAZE", 1, 2, 3, 1, 2, 3)]
    public void EveryGameHasPaddedRulesInBothLanguages(string gameName, int enBefore, int enAfter, int enLines,
        int ruBefore, int ruAfter, int ruLines)
    {
        var game = GameNames.Of(gameName);
        var english = RulesTexts.Get(game, russian: false);
        var russian = RulesTexts.Get(game, russian: true);

        Assert.Equal((enBefore, enAfter, enLines), Shape(english));
        Assert.Equal((ruBefore, ruAfter, ruLines), Shape(russian));
        foreach (var text in new[] { english, russian })
        {
            // Lines break only by CR LF, and no line carries stray spaces at its ends.
            Assert.DoesNotContain('\n', text.Replace(CrLf, ""));
            Assert.DoesNotContain('\r', text.Replace(CrLf, ""));
            foreach (var line in text.Split(CrLf)) Assert.Equal(line.Trim(), line);
        }
        Assert.Contains(russian, c => c is >= 'А' and <= 'я');
        // Asks only for a majority of Latin letters, because the English DIFFERENT text contains
        // one Cyrillic letter and a ban on Cyrillic would fail.
        Assert.True(english.Count(char.IsAsciiLetter) > english.Count(c => c is >= 'А' and <= 'я'));
    }

    [Fact]
    public void EveryGameWithAScreenOfItsOwnHasRules()
    {
        var withoutRules = new[] { GAMENAME.VOID, GAMENAME.SELECT };
        foreach (var game in GAMENAME.All)
        {
            bool expected = !withoutRules.Contains(game);
            // Trimming makes a text that consists only of padding count as no rules.
            Assert.Equal(expected, RulesTexts.Get(game, russian: false).Trim().Length > 0);
            Assert.Equal(expected, RulesTexts.Get(game, russian: true).Trim().Length > 0);
        }
        // Both sides are sorted, so the order of RulesTexts.Games is free, but a missing, extra or
        // repeated game fails.
        Assert.Equal(GAMENAME.All.Except(withoutRules).Order(), RulesTexts.Games.Order());
    }

    [Theory]
    [InlineData("MEMORY", false,
        "\r\nTurn over tiles and try to find they match with fewer turns as possible.\r\nThis game improve observation, concentration and memory.\r\n\r\n")]
    [InlineData("TETRAVEX", false,
        "Swap two tiles until all of the tiles match the colors of all the adjoining tiles on all of their sides.\r\nIn addition, use the arrows on the sides to move the entire field.\r\n\r\n\r\n\r\n\r\n")]
    [InlineData("COUNT", true,
        "\r\nНа табло сверху отображается пример, решите его и нажмите на плитку с подходящим ответом.\r\n\r\n\r\n\r\n")]
    [InlineData("SEQUENCES", true,
        "\r\nНайдите плитки в порядке заданной последовательности.\r\n\r\nНапример, возрастающая: 1 2 3 4 ...\r\n\r\nВ режиме Мин-Макс найдите минимальное, затем максимальное число поочерёдно.\r\n\r\n")]
    // The first letter of "Compare" is written as a Cyrillic Es, and kept so.
    [InlineData("DIFFERENT", false,
        "\r\nHalves:\r\n\u0421ompare the two halves of game field and find a different tile.\r\n\r\nNo repeat:\r\nFind a unique tile.\r\n")]
    [InlineData("DOMINOES", true,
        "\r\nСоедините плитки\r\nв фишки домино так,\r\nчтобы не было одинаковых.\r\n\r\n\r\n\r\n")]
    public void RulesReadWordForWord(string gameName, bool russian, string expected)
    {
        // Ordinal comparison works on character codes, so a Latin C in place of the look-alike
        // Cyrillic Es would be reported.
        Assert.Equal(expected, RulesTexts.Get(GameNames.Of(gameName), russian), StringComparer.Ordinal);
    }
}
