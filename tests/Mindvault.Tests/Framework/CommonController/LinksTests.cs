/*
 * Checks which outside links the menu offers and what a press opens. The button tests drive a
 * fixture built with a chosen set of links and read the opened addresses from
 * `f.Runner.Links.Opened`; the menu scene tests look only at whether the button objects exist. The
 * loading tests write a links file, load it through `OutsideLinks.Load` and ask `AddressOf` for
 * the result, where null means the link is not configured.
 */
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Tests.Scenes;

namespace Mindvault.Tests.Framework.CommonController;

/// <summary>Every outside address comes from the links file beside the program; a button without one is not shown.</summary>
public sealed class LinksTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// folder and a links file written by one cannot be read by another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-links-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Two rows are composed rather than taken over as they stand: the rate address is the store
    /// prefix followed by the package identifier, and the mail link wraps the bare address in a
    /// mailto with a fixed, escaped subject.
    /// </summary>
    public static TheoryData<string, string> LinkButtons => new()
    {
        { "btnGetItOnGPlay", TestLinks.All.GooglePlay! },
        { "btnGetItOnAmazon", TestLinks.All.Amazon! },
        { "btnGetItOnMS", TestLinks.All.MicrosoftStore! },
        { "btnRate", TestLinks.All.StorePagePrefix + App.PackageIdentifier },
        { "btnMailto", "mailto:" + TestLinks.All.SupportMail + "?subject=Store:%20GPlay" },
    };

    [Theory]
    [MemberData(nameof(LinkButtons))]
    public void Menu_buttons_open_their_configured_pages(string button, string link)
    {
        var f = new CommonFixture(links: TestLinks.All);
        f.Connect();
        f.Press(button);
        Assert.Equal([link], f.Runner.Links.Opened);
    }

    [Fact]
    public void Without_addresses_the_link_buttons_of_the_real_menu_are_hidden_and_the_rest_stay()
    {
        var scene = new CommonSceneFixture(links: OutsideLinks.None);
        foreach (var name in new[] { "btnRate", "btnTwitter", "btnMailto", "btnGetItOnGPlay", "btnGetItOnAmazon", "btnGetItOnMS" })
            Assert.Null(scene.World.Objects.Find(name));
        // These buttons need no address, so finding them proves that only the link buttons were
        // left out and not the whole menu.
        foreach (var name in new[] { "btnSound", "btnMusic", "btnCredits", "btnBackToAllGames" })
            Assert.NotNull(scene.World.Objects.Find(name));
    }

    [Fact]
    public void With_addresses_the_real_menu_shows_its_link_buttons()
    {
        var scene = new CommonSceneFixture(links: TestLinks.All);
        foreach (var name in new[] { "btnRate", "btnTwitter", "btnMailto", "btnGetItOnGPlay", "btnGetItOnAmazon", "btnGetItOnMS" })
            Assert.NotNull(scene.World.Objects.Find(name));
    }

    [Fact]
    public void The_shipped_links_file_offers_no_store()
    {
        // Loads the links file from the program's output folder, so the test depends on that file
        // being copied there by the build.
        var shipped = OutsideLinks.Load(Path.Combine(AppContext.BaseDirectory, OutsideLinks.FileName));
        Assert.Null(shipped.AddressOf(OutsideLink.GooglePlay, "en"));
        Assert.Null(shipped.AddressOf(OutsideLink.Amazon, "en"));
        Assert.Null(shipped.AddressOf(OutsideLink.MicrosoftStore, "en"));
        Assert.Null(shipped.AddressOf(OutsideLink.Rate, "en"));
    }

    /// <summary>
    /// Refused values come back as null instead of raising an error. In the second row the script
    /// address is no web page and the mail address carries a query of its own; in the fourth the
    /// mail value is a number; the fifth is valid JSON but an array, so no named entry can be found
    /// in it.
    /// </summary>
    public static TheoryData<string, string?, string?> Files => new()
    {
        // file content → Google Play address, mail link
        { """{"googlePlay": "https://play.example.org/app", "supportMail": "help@example.org"}""", "https://play.example.org/app", "mailto:help@example.org?subject=Store:%20GPlay" },
        { """{"googlePlay": "javascript:alert(1)", "supportMail": "help@example.org?cc=all@example.org"}""", null, null },
        { """{"googlePlay": "file:///etc/passwd", "supportMail": "a b@example.org"}""", null, null },
        { """{"googlePlay": "", "supportMail": 7}""", null, null },
        { """["https://play.example.org/app"]""", null, null },
        { "not json", null, null },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Only_plain_web_pages_and_plain_mail_addresses_count_as_configured(string content, string? page, string? mail)
    {
        var path = Path.Combine(folder, OutsideLinks.FileName);
        File.WriteAllText(path, content);
        var loaded = OutsideLinks.Load(path);
        Assert.Equal(page, loaded.AddressOf(OutsideLink.GooglePlay, "en"));
        Assert.Equal(mail, loaded.AddressOf(OutsideLink.SupportMail, "en"));
    }

    [Fact]
    public void A_missing_links_file_leaves_every_link_unset()
    {
        var loaded = OutsideLinks.Load(Path.Combine(folder, "none.json"));
        // Walks the whole enum, so a link added later is covered here without a change to the
        // test.
        Assert.All(Enum.GetValues<OutsideLink>(), link => Assert.Null(loaded.AddressOf(link, "en")));
    }

    [Fact]
    public void The_mail_button_works_once()
    {
        var f = new CommonFixture(links: TestLinks.All);
        f.Connect();
        f.Press("btnMailto");
        // The first press leaves the widget inactive, so this one must not add a second address to
        // the opened list.
        f.Press("btnMailto");
        Assert.Single(f.Runner.Links.Opened);
        Assert.True(f.Widget("btnMailto").inactive);
    }

    [Theory]
    [InlineData("ru", "https://community.example.org/ru")]
    [InlineData("en", "https://community.example.org/")]
    [InlineData("de", "https://community.example.org/")]
    public void The_social_button_spins_and_opens_the_page_of_the_language_later(string language, string link)
    {
        var f = new CommonFixture(links: TestLinks.All);
        // Set before the fixture connects. Only "ru" has a page of its own; "en" and "de" both end
        // at the general address.
        f.World.App.LanguageOverride = language;
        f.Connect();
        var button = f.Find("btnTwitter").Transform;

        f.Press("btnTwitter");
        // The page opens between 1.2 and 1.6 seconds after the press: nothing is open yet here,
        // and the further 0.4 seconds below bring it.
        f.Runner.Advance(1.2);
        Assert.Empty(f.Runner.Links.Opened);
        Assert.True(f.Widget("btnTwitter").inactive);
        // A finished full turn may read as just above 0 or just below 360 degrees, so both ends of
        // the range are accepted within half a degree.
        Assert.True(MathF.Abs(button.LocalEulerAngles.Y) < 0.5f || MathF.Abs(button.LocalEulerAngles.Y - 360f) < 0.5f);

        f.Runner.Advance(0.4);
        Assert.Equal([link], f.Runner.Links.Opened);
        f.Press("btnTwitter");
        f.Runner.Advance(2);
        Assert.Single(f.Runner.Links.Opened);
    }
}
