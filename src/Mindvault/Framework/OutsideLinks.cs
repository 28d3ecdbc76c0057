using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>Every outside address a button opens, kept in one place.</summary>
public static class OutsideLinks
{
    public const string GooglePlayPage = "https://mindvault.example/get/google-play";
    public const string AmazonPage = "https://mindvault.example/get/amazon";
    public const string MicrosoftStorePage = "https://mindvault.example/get/microsoft-store";

    public const string SocialPageRussian = "https://mindvault.example/community/ru";
    public const string SocialPage = "https://mindvault.example/community";

    public const string SupportMail = "mailto:support@mindvault.example?subject=Store:%20GPlay";

    /// <summary>This application's own store page, where the player can rate it.</summary>
    public static string RatePage => "https://mindvault.example/app/" + App.PackageIdentifier;

    /// <summary>The social page in the player's language: one for Russian, one for everybody else.</summary>
    public static string SocialPageFor(string systemLanguage) =>
        systemLanguage == "ru" ? SocialPageRussian : SocialPage;
}
