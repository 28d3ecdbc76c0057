/*
 * Holds one shared set of outside links in which no two addresses are equal, so an address seen in
 * a test points back to the one link it came from.
 */
using Mindvault.Framework;

namespace Mindvault.Tests;

/// <summary>Outside addresses for tests, given to a test's world (<see cref="GameSession.Links"/>).</summary>
internal static class TestLinks
{
    /// <summary>
    /// The general and the Russian community pages differ on purpose of language.
    /// </summary>
    public static readonly OutsideLinks All = new()
    {
        ProjectPage = "https://project.example.org/",
        StorePagePrefix = "https://store.example.org/app/",
        GooglePlay = "https://play.example.org/app",
        Amazon = "https://amazon.example.org/app",
        MicrosoftStore = "https://ms.example.org/app",
        Community = "https://community.example.org/",
        CommunityRussian = "https://community.example.org/ru",
        SupportMail = "help@example.org",
    };
}
