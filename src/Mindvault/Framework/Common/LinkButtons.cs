using Mindvault.Platform;

namespace Mindvault.Framework.Common;

/// <summary>The buttons that lead out of the game: the store page, the community, the other stores and mail, and back to the game list.</summary>
public sealed class LinkButtons(GameSession session, DialogHost dialogs)
{
    /// <summary>Opens this application's store page; with a connection the player counts as having rated.</summary>
    public void RateApp()
    {
        if (App.InternetReachable)
        {
            DB.AlreadyRated = 1;
            if (session.Screen == GameScreen.WIN) HideRatePrompt();
        }
        OpenLink(OutsideLink.Rate);
    }

    public void GoTwitter() => OpenLink(OutsideLink.Community);

    /// <summary>Opens a configured address; a button without one is hidden, so this is only a guard.</summary>
    public static void OpenLink(OutsideLink link)
    {
        if (OutsideLinks.Address(link) is { } address) App.OpenUrl(address);
    }

    /// <summary>Leaves the game's menu for the game-selection screen.</summary>
    public static void BackToAllGames() => ISceneLoader.Current?.Load(GAMENAME.SELECT);

    // The result dialog owns its rate prompt; it hides it when told so.
    public void HideRatePrompt() => dialogs.dialogObj?.SendMessage("HideRate");
}
