/*
 * Tests which language the manager chooses, what it returns when a key, table or file is missing,
 * and how its static instance passes from one manager to the next. LanguageWorld supplies a world
 * with a given locale and override, and AddManager puts a manager into it. Expected texts are read
 * from the embedded files, so a translation can be reworded without changing these tests.
 */
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Shell;

public class LocalizationManagerTests
{
    private static string FileText(string language, string key) =>
        LocalizationData.ReadTable(LanguageFilesTests.ReadFile(language))![key];

    /// <summary>
    /// Of these locales only ru_RU selects Russian; the others, including "C" and none at all, fall
    /// back to English. The last two rows show the override winning in both directions.
    /// </summary>
    [Theory]
    [InlineData("ru_RU.UTF-8", null, "ru")]
    [InlineData("de_DE.UTF-8", null, "en")]
    [InlineData("en_US.UTF-8", null, "en")]
    [InlineData("uk_UA.UTF-8", null, "en")]
    [InlineData("C", null, "en")]
    [InlineData(null, null, "en")]
    [InlineData("de_DE.UTF-8", "ru", "ru")]
    [InlineData("ru_RU.UTF-8", "en", "en")]
    public void TheTableFollowsTheSystemLanguageUnlessOverridden(string? locale, string? languageOverride, string expected)
    {
        var world = new LanguageWorld(locale, languageOverride);

        var manager = world.AddManager();

        Assert.Same(manager, LocalizationManager.instance);
        Assert.Equal(expected, LocalizationManager.currentLanguage);
        Assert.True(manager.GetIsReady());
        Assert.Equal(FileText(expected, "gnMaze"), manager.GetLocalizedValue("gnMaze"));
        Assert.True(world.Log.Contains("Data loaded, dictionary contains: " + manager.localizedText.Count + " entries"));
    }

    [Fact]
    public void AMissingKeyShowsThePlaceholderAndAnUnloadedTableSaysSo()
    {
        var manager = new LanguageWorld("en_GB.UTF-8").AddManager();

        Assert.Equal("-.-.-", manager.GetLocalizedValue("noSuchKey"));
        // This manager is made with new and belongs to no GameObject, so nothing has loaded a
        // table for it.
        Assert.Equal("Not ready", new LocalizationManager().GetLocalizedValue("Welcome"));
    }

    [Fact]
    public void AMissingFileIsLoggedAndKeepsTheTableThatWasLoaded()
    {
        var world = new LanguageWorld("ru_RU.UTF-8");
        var manager = world.AddManager();

        // There is no table for "de". The failed load must leave the Russian table in place and
        // the manager ready.
        manager.LoadLocalizedText("de");

        Assert.Contains(world.Log.Entries, e => e is { Level: LogLevel.Error, Message: "Cannot find file! de" });
        Assert.True(manager.GetIsReady());
        Assert.Equal(FileText("ru", "Welcome"), manager.GetLocalizedValue("Welcome"));
    }

    [Fact]
    public void ASecondManagerRemovesItselfAndLeavesTheChosenLanguageAlone()
    {
        var world = new LanguageWorld("ru_RU.UTF-8");
        var first = world.AddManager();

        var second = world.AddManager();
        // A frame passes before the check so that the second manager's removal has taken effect.
        world.Frame();

        Assert.Same(first, LocalizationManager.instance);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Equal(LocalizationManager.Russian, LocalizationManager.currentLanguage);

        // Destroying the manager in charge must clear the static instance, which would otherwise
        // keep pointing at a dead object.
        GameObject.DestroyNow(first.GameObject);
        Assert.Null(LocalizationManager.instance);
    }

    [Fact]
    public void AManagerLeftFromAnEndedWorldDoesNotBlockTheNextOne()
    {
        // This manager is never destroyed, so the static instance still refers to it when the next
        // world starts. The new manager has to replace it instead of removing itself as a
        // duplicate.
        new LanguageWorld("en_US.UTF-8").AddManager();

        var fresh = new LanguageWorld("ru_RU.UTF-8").AddManager();

        Assert.Same(fresh, LocalizationManager.instance);
        Assert.False(fresh.GameObject.IsDestroyed);
    }
}
