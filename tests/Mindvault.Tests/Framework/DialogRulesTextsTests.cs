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
        int before = 0, after = 0;
        while (text.StartsWith(CrLf, StringComparison.Ordinal)) { text = text[2..]; before++; }
        while (text.EndsWith(CrLf, StringComparison.Ordinal)) { text = text[..^2]; after++; }
        return (before, after, text.Split(CrLf).Length);
    }

    [Theory]
    [InlineData(GAMENAME.MEMORY, 1, 2, 2, 1, 2, 2)]
    [InlineData(GAMENAME.COUNT, 1, 2, 2, 1, 4, 1)]
    [InlineData(GAMENAME.ONEBYONE, 3, 4, 1, 2, 4, 1)]
    [InlineData(GAMENAME.TAKEN, 2, 3, 1, 1, 2, 1)]
    [InlineData(GAMENAME.LIGHTSOUT, 2, 4, 2, 1, 2, 2)]
    [InlineData(GAMENAME.QUADROT, 2, 4, 1, 1, 3, 1)]
    [InlineData(GAMENAME.CIRCUIT, 3, 4, 1, 3, 4, 1)]
    [InlineData(GAMENAME.CUBE, 3, 4, 1, 2, 4, 1)]
    [InlineData(GAMENAME.DOMINOES, 2, 4, 2, 1, 4, 3)]
    [InlineData(GAMENAME.TETRAVEX, 0, 5, 2, 0, 5, 2)]
    [InlineData(GAMENAME.DOUBLING, 1, 6, 1, 1, 5, 1)]
    [InlineData(GAMENAME.SEQUENCES, 1, 2, 5, 1, 2, 5)]
    [InlineData(GAMENAME.SWIPEPUZZLE, 1, 3, 4, 1, 2, 4)]
    [InlineData(GAMENAME.DIFFERENT, 1, 1, 5, 1, 2, 5)]
    [InlineData(GAMENAME.ALLINONE, 1, 1, 3, 1, 1, 3)]
    [InlineData(GAMENAME.MAZE, 1, 2, 3, 1, 2, 3)]
    public void EveryGameHasPaddedRulesInBothLanguages(GAMENAME game, int enBefore, int enAfter, int enLines,
        int ruBefore, int ruAfter, int ruLines)
    {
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
        Assert.True(english.Count(char.IsAsciiLetter) > english.Count(c => c is >= 'А' and <= 'я'));
    }

    [Fact]
    public void EveryGameWithAScreenOfItsOwnHasRules()
    {
        var withoutRules = new[] { GAMENAME.VOID, GAMENAME.SELECT };
        foreach (var game in Enum.GetValues<GAMENAME>())
        {
            bool expected = !withoutRules.Contains(game);
            Assert.Equal(expected, RulesTexts.Get(game, russian: false).Trim().Length > 0);
            Assert.Equal(expected, RulesTexts.Get(game, russian: true).Trim().Length > 0);
        }
        Assert.Equal(Enum.GetValues<GAMENAME>().Except(withoutRules).Order(), RulesTexts.Games.Order());
    }

    [Theory]
    [InlineData(GAMENAME.MEMORY, false,
        "\r\nTurn over tiles and try to find they match with fewer turns as possible.\r\nThis game improve observation, concentration and memory.\r\n\r\n")]
    [InlineData(GAMENAME.TETRAVEX, false,
        "Swap two tiles until all of the tiles match the colors of all the adjoining tiles on all of their sides.\r\nIn addition, use the arrows on the sides to move the entire field.\r\n\r\n\r\n\r\n\r\n")]
    [InlineData(GAMENAME.COUNT, true,
        "\r\nНа табло сверху отображается пример, решите его и нажмите на плитку с подходящим ответом.\r\n\r\n\r\n\r\n")]
    [InlineData(GAMENAME.SEQUENCES, true,
        "\r\nНайдите плитки в порядке заданной последовательности.\r\n\r\nНапример, возрастающая: 1 2 3 4 ...\r\n\r\nВ режиме Мин-Макс найдите минимальное, затем максимальное число поочерёдно.\r\n\r\n")]
    // The first letter of "Compare" is written as a Cyrillic Es, and kept so.
    [InlineData(GAMENAME.DIFFERENT, false,
        "\r\nHalves:\r\n\u0421ompare the two halves of game field and find a different tile.\r\n\r\nNo repeat:\r\nFind a unique tile.\r\n")]
    [InlineData(GAMENAME.DOMINOES, true,
        "\r\nСоедините плитки\r\nв фишки домино так,\r\nчтобы не было одинаковых.\r\n\r\n\r\n\r\n")]
    public void RulesReadWordForWord(GAMENAME game, bool russian, string expected)
    {
        Assert.Equal(expected, RulesTexts.Get(game, russian), StringComparer.Ordinal);
    }
}
