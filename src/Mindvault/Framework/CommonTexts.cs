using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>The text keys of the common scene, and the two ways its texts follow the language.</summary>
public static class CommonTexts
{
    public const string Play = "Play", Rules = "Rules", Ok = "Ok", Cancel = "Cancel", Yes = "Yes", No = "No";
    public const string ReturnToMenuQuestion = "ReturnToMenuQuestion", ClearRecordsQuestion = "ClearRecordsQuestion";
    public const string Clear = "Clear", GetTipQuestion = "GetTipQuestion", GetTipInternet = "GetTipInternet", Show = "Show";
    public const string Credits = "Credits", CreditsText = "CreditsText";
    public const string YouWin = "YouWin", Again = "Again", Menu = "Menu", ResultLabel = "ResultLabel", BestLabel = "BestLabel";
    /// <summary>The menu's button that takes a saved game up again.</summary>
    public const string Continue = "Continue";

    /// <summary>Every key the common scene shows, for the check that both language files hold them.</summary>
    public static readonly string[] Keys =
    [
        Play, Rules, Ok, Cancel, Yes, No, ReturnToMenuQuestion, ClearRecordsQuestion, Clear, GetTipQuestion, GetTipInternet,
        Show, Credits, CreditsText, YouWin, Again, Menu, ResultLabel, BestLabel, Continue,
    ];

    /// <summary>A live text: it shows its key's text from its start and follows a change of language.</summary>
    public static LocalizedText Localize(TextMesh text, string key)
    {
        var localized = text.GameObject.AddComponent<LocalizedText>();
        localized.key = key;
        return localized;
    }
}
