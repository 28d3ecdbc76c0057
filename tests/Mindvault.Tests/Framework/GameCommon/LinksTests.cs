/*
 * Tests the menu buttons that lead out of the game. No page is really opened: the runner's Links
 * object records each address, and the tests compare that list with the OutsideLinks constants.
 * Some buttons work only once and are then marked inactive.
 */
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Tests.Framework.GameCommon;

[Collection("GlobalState")]
public sealed class LinksTests
{
    public static TheoryData<string, string> StoreButtons => new()
    {
        { "btnGetItOnGPlay", OutsideLinks.GooglePlayPage },
        { "btnGetItOnAmazon", OutsideLinks.AmazonPage },
        { "btnGetItOnMS", OutsideLinks.MicrosoftStorePage },
        { "btnRate", OutsideLinks.RatePage },
        { "btnMailto", OutsideLinks.SupportMail },
    };

    [Theory]
    [MemberData(nameof(StoreButtons))]
    public void Menu_buttons_open_their_pages(string button, string link)
    {
        var f = new CommonFixture();
        f.Connect();
        f.Press(button);
        // Comparing the whole list also shows that one press opens one page and no other.
        Assert.Equal([link], f.Runner.Links.Opened);
    }

    [Fact]
    public void The_rating_page_names_this_application_and_the_mail_asks_about_the_store()
    {
        Assert.EndsWith(App.PackageIdentifier, OutsideLinks.RatePage);
        Assert.StartsWith("mailto:", OutsideLinks.SupportMail);
        Assert.EndsWith("?subject=Store:%20GPlay", OutsideLinks.SupportMail);
    }

    [Fact]
    public void The_mail_button_works_once()
    {
        var f = new CommonFixture();
        f.Connect();
        f.Press("btnMailto");
        // The first press has made the button inactive, so this one must add nothing to the list.
        f.Press("btnMailto");
        Assert.Single(f.Runner.Links.Opened);
        Assert.True(f.Widget("btnMailto").inactive);
    }

    /// <summary>
    /// Russian has a page of its own; English and other languages, such as "de" here, share the
    /// general one.
    /// </summary>
    [Theory]
    [InlineData("ru", OutsideLinks.SocialPageRussian)]
    [InlineData("en", OutsideLinks.SocialPage)]
    [InlineData("de", OutsideLinks.SocialPage)]
    public void The_social_button_spins_and_opens_the_page_of_the_language_later(string language, string link)
    {
        var f = new CommonFixture();
        // Set before Connect, so that the language is already in force when the menu starts.
        f.World.App.LanguageOverride = language;
        f.Connect();
        var button = f.Find("btnTwitter").Transform;

        f.Press("btnTwitter");
        f.Runner.Advance(1.2);
        Assert.Empty(f.Runner.Links.Opened);
        Assert.True(f.Widget("btnTwitter").inactive);
        // A finished full turn may be reported as an angle near 0 or near 360, so both are
        // accepted.
        Assert.True(MathF.Abs(button.LocalEulerAngles.Y) < 0.5f || MathF.Abs(button.LocalEulerAngles.Y - 360f) < 0.5f);

        // The page opens somewhere between 1.2 and 1.6 seconds after the press, once the spin is
        // over.
        f.Runner.Advance(0.4);
        Assert.Equal([link], f.Runner.Links.Opened);
        f.Press("btnTwitter");
        // Longer than the delay of the first press, so a second opening would have happened by
        // now.
        f.Runner.Advance(2);
        Assert.Single(f.Runner.Links.Opened);
    }

    [Fact]
    public void The_way_back_to_all_games_shrinks_away()
    {
        var f = new CommonFixture();
        f.Connect();
        // Single throws unless exactly one object has this name. The button is switched on before
        // it can be pressed.
        var back = f.World.Objects.All.Single(o => o.Name == "btnBackToAllGames");
        back.SetActive(true);

        f.PressAndSettle("btnBackToAllGames");

        Assert.True(back.GetComponent<Buttons>()!.inactive);
        Assert.Equal(System.Numerics.Vector3.Zero, back.Transform.LocalScale);
    }
}
