using Mindvault.Framework;

namespace Mindvault.Tests;

/// <summary>Outside addresses for tests, set for the length of a test.</summary>
internal static class TestLinks
{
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

    /// <summary>Makes these the links until the result is disposed.</summary>
    public static IDisposable Use(OutsideLinks links)
    {
        var previous = OutsideLinks.Current;
        OutsideLinks.Current = links;
        return new Restore(previous);
    }

    private sealed class Restore(OutsideLinks previous) : IDisposable
    {
        public void Dispose() => OutsideLinks.Current = previous;
    }
}
