/*
 * Builds a sign with two child pictures, lets ShowHideBasedOnLanguage run for one frame under a
 * given locale and optional language override, and checks that just one picture is left active.
 * The last two cases set the override against the locale, and the override decides.
 */
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Shell;

public class ShowHideBasedOnLanguageTests
{
    [Theory]
    [InlineData("ru_RU.UTF-8", null, true)]
    [InlineData("de_DE.UTF-8", null, false)]
    [InlineData("en_US.UTF-8", null, false)]
    [InlineData("de_DE.UTF-8", "ru", true)]
    [InlineData("ru_RU.UTF-8", "en", false)]
    public void TheRussianPictureShowsOnlyOnRussianSystems(string locale, string? languageOverride, bool russian)
    {
        var world = new LanguageWorld(locale, languageOverride);
        var sign = new GameObject(world.World, "Sign");
        var lettering = new GameObject(world.World, "Lettering", sign.Transform);
        var ruLettering = new GameObject(world.World, "LetteringRu", sign.Transform);
        // Both start the other way round, so the widget must set each of them.
        lettering.SetActive(russian);
        ruLettering.SetActive(!russian);
        var widget = sign.AddComponent<ShowHideBasedOnLanguage>();
        widget.defaultObj = lettering;
        widget.ruObj = ruLettering;

        // The pictures are assigned after AddComponent returns, so the widget has to make its
        // choice during this frame.
        world.Frame();

        Assert.Equal(!russian, lettering.ActiveSelf);
        Assert.Equal(russian, ruLettering.ActiveSelf);
    }
}
