using Mindvault.Framework.Common;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Framework;

// The controller's own buttons, by screen; the game sees every button after it.
public sealed partial class GameCommon
{
    public void ProcessButtons(GameObject hitObject)
    {
        var btnC = hitObject.GetComponent<Buttons>();
        if (btnC == null || btnC.isActivated()) return;
        btnC.SetMouseOver(true);

        Session.ScreenBeforePress = currentScreen;
        if (Input.PrimaryPressed) ButtonTable.Press(this, hitObject.Name, btnC);
        currentGame?.ProcessButtons(hitObject, btnC);
        if (Session.ScreenBeforePress != currentScreen) Session.PreviousScreen = Session.ScreenBeforePress;
    }

    /// <summary>Opens this application's store page; with a connection the player counts as having rated.</summary>
    public void RateApp()
    {
        if (App.InternetReachable)
        {
            DB.AlreadyRated = 1;
            if (currentScreen == GameScreen.WIN) HideRatePrompt();
        }
        OpenLink(OutsideLink.Rate);
    }

    public void GoTwitter() => OpenLink(OutsideLink.Community);

    /// <summary>Opens a configured address; a button without one is hidden, so this is only a guard.</summary>
    internal static void OpenLink(OutsideLink link)
    {
        if (OutsideLinks.Address(link) is { } address) App.OpenUrl(address);
    }

    /// <summary>Leaves the game's menu for the game-selection screen.</summary>
    public void BackToAllGames() => ScenesController.Instance?.Load(GAMENAME.SELECT);

    // The result dialog owns its rate prompt; it hides it when told so.
    internal void HideRatePrompt() => dialogObj?.SendMessage("HideRate");
}
