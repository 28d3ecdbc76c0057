namespace Mindvault.Tests.Games;

public class SequencesAndDifferentRulesTextTests
{
    // The rules are the catalog's: a world that knows the collection's games runs.
    public SequencesAndDifferentRulesTextTests() => CatalogScenes.CurrentWorld();

    // The other language of each is checked with the rules of every game.
    [Theory]
    [InlineData("SEQUENCES", false,
        "\r\nFind the tiles in order of the chosen sequence type.\r\n\r\nFor example, increasing: 1 2 3 4 ...\r\n\r\nIn Min-Max mode find the minimum then the maximum number.\r\n\r\n")]
    [InlineData("DIFFERENT", true,
        "\r\nПоловинки:\r\nСравните две половины игрового поля и найдите отличающуюся плитку.\r\n\r\nБез повтора:\r\nНайдите плитку, которая не повторяется.\r\n\r\n")]
    public void TheRulesReadExactly(string gameName, bool russian, string expected) =>
        Assert.Equal(expected, Mindvault.Framework.RulesTexts.Get(GameNames.Of(gameName), russian));
}
