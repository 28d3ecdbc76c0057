/*
 * Turns a button under the pointer into an action, choosing by the current screen and then by the
 * button's object name. ProcessButtons is the way in: it marks the hover, lets a press run through
 * ProcessPressedButton, and then hands the button to the connected game. A press is offered first
 * to the results view, to undo and to resume, and the first to take it keeps it from the screen
 * handlers. The session's ScreenBeforePress and PreviousScreen record screen changes around this
 * path, and the rules dialog relies on them to find its way back.
 */
using System.Numerics;
using Mindvault.Platform;
using Mindvault.Shell;
using TipsService = Mindvault.Tips.Tips;

namespace Mindvault.Framework;

// The controller's own buttons, by screen; the game sees every button after it.
public sealed partial class GameCommon
{
    public void ProcessButtons(GameObject hitObject)
    {
        // A missing Buttons component or an activated button ends the call here, so neither this
        // controller nor the game reacts to it.
        var btnC = hitObject.GetComponent<Buttons>();
        if (btnC == null || btnC.isActivated()) return;
        btnC.SetMouseOver(true);

        // Taken before any handler runs, because both the handlers below and the game may change
        // the screen.
        Session.ScreenBeforePress = currentScreen;
        // The hover mark above and the game's call below happen without a press too; only the
        // controller's own actions wait for one.
        if (Input.PrimaryPressed) ProcessPressedButton(hitObject.Name, btnC);
        currentGame?.ProcessButtons(hitObject, btnC);
        // Only a real change moves PreviousScreen. Leaving RULES for MENU, for example, stores
        // RULES; a press that stays on MENU keeps the older value.
        if (Session.ScreenBeforePress != currentScreen) Session.PreviousScreen = Session.ScreenBeforePress;
    }

    private void ProcessPressedButton(string name, Buttons btnC)
    {
        // True means the press is used up, so the same name is not handled again by the current
        // screen's case.
        if (ProcessResultsButtons(name, btnC)) return;
        if (Undo.UndoCommands.Press(this, name, btnC) || Resume.GameResume.Press(this, name, btnC)) return;
        if (name == "btn2D3D")
        {
            // Zero or less becomes 1 and anything above becomes 0. The stored value must change
            // before SetCameraMode applies the view.
            DB.camera2D3D = DB.camera2D3D <= 0 ? 1 : 0;
            SetCameraMode();
            btnC.PlayClickSound();
        }

        // The screen is read once, so a case that changes it does not run the new screen's case in
        // the same press.
        switch (currentScreen)
        {
            case GameScreen.MENU: ProcessMenuButtons(name, btnC); break;
            case GameScreen.PLAY: ProcessPlayButtons(name, btnC); break;
            case GameScreen.WIN: ProcessWinButtons(name, btnC); break;
            case GameScreen.RULES:
                if (name == "btnOk")
                {
                    btnC.PlayClickSound();
                    // Must be read during the press: once the handlers return, ProcessButtons
                    // overwrites PreviousScreen with RULES.
                    currentScreen = Session.PreviousScreen;
                }
                CloseDialog();
                break;
            case GameScreen.RETURNTOMENU:
                if (name == "btnCancel")
                {
                    btnC.PlayClickSound();
                    currentScreen = GameScreen.PLAY;
                }
                else if (name == "btnOk")
                {
                    btnC.PlayClickSound();
                    CloseBox();
                }
                // Shared by both answers: Cancel has already put the screen back to PLAY, and OK
                // has already closed the box.
                CloseDialog();
                break;
            case GameScreen.CLEARRECORDS: ProcessClearRecordsButtons(name, btnC); break;
        }
    }

    /// <summary>
    /// The tip dialog opens without a screen change here, so its own OK and Cancel are handled as
    /// buttons of PLAY.
    /// </summary>
    private void ProcessPlayButtons(string name, Buttons btnC)
    {
        switch (name)
        {
            case "btnBack":
                // Once the game has ended, back does nothing, not even a click.
                if (flagEndgame) return;
                btnC.PlayClickSound();
                ShowReturnDialog();
                break;
            case "btnTips":
                btnC.PlayClickSound();
                dialogObj = CopyUnderCamera(dialogGetTips);
                break;
            case "btnOkGetTip":
                btnC.PlayClickSound();
                TipsService.GetTip();
                CloseDialog();
                break;
            case "btnCancelTip":
                btnC.PlayClickSound();
                CloseDialog();
                break;
        }
    }

    public void ProcessMenuButtons(string name, Buttons btnC)
    {
        switch (name)
        {
            case "btnOpen":
                btnC.PlayClickSound();
                OpenBox();
                StartNewGame();
                // Checked after StartNewGame, so the screen noted below is the one the new game
                // has set. With a count other than zero the rules stay closed.
                if (DB.RulesOpened == 0)
                {
                    // Taken as the screen before the rules, so their OK leads back to play.
                    Session.ScreenBeforePress = currentScreen;
                    ShowRulesDialog();
                }
                break;
            case "btnHelp":
                btnC.PlayClickSound();
                ShowRulesDialog();
                break;
            case btnResetName:
                btnC.PlayClickSound();
                ShowClearRecords();
                break;
            case btnRecordName:
                btnC.PlayClickSound();
                ShowResults();
                break;
            case "btnSound":
                DB.Sound_Disable = DB.Sound_Disable <= 0 ? 1 : 0;
                // Applies the new setting before the click below is considered.
                SetSound();
                // Only a switch to sound on is heard.
                if (DB.Sound_Disable <= 0) btnC.PlayClickSound();
                break;
            case "btnMusic":
                DB.Music_Disable = DB.Music_Disable <= 0 ? 1 : 0;
                SetMusic();
                btnC.PlayClickSound();
                break;
            case "btnSymbols":
                DB.Symbols_Enable = DB.Symbols_Enable <= 0 ? 1 : 0;
                SetSymbols();
                btnC.PlayClickSound();
                break;
            case "btnFsz":
                btnC.PlayClickSound();
                // One name serves the whole row of sizes; the button's ID tells which was chosen.
                // The type, mode and variation rows work the same way.
                FieldSizeSet(btnC.ID);
                break;
            case "btnGT":
                btnC.PlayClickSound();
                SetGameType(btnC.ID);
                break;
            case "btnGM":
                btnC.PlayClickSound();
                SetGameMode(btnC.ID);
                break;
            case "btnGVar":
                btnC.PlayClickSound();
                SetGameVariation(btnC.ID);
                break;
            case "btnBackToAllGames":
                btnC.PlayClickSound();
                BackToAllGames();
                break;
            case "btnCredits":
                btnC.PlayClickSound();
                dialogCreditsHolder = CopyTemplate(dialogCredits, null);
                // The music is muted along with opening the card. The card leaves currentScreen
                // alone here, which is why its close button is a case of this menu switch.
                PauseMusic(true);
                break;
            case "btnCloseCredits":
                btnC.PlayClickSound();
                CloseCreditsDialog();
                break;
            case "btnRate":
                btnC.PlayClickSound();
                RateApp();
                break;
            case "btnTwitter":
                // Blocks a second press from queuing another link while the first is still
                // waiting.
                if (btnC.inactive) return;
                btnC.PlayClickSound();
                btnC.inactive = true;
                btnC.Transform.TweenRotateBy(new Vector3(0f, -360f, 0f), 1f).SetEase(Ease.OutElastic);
                // The turn takes 1 second, so the page opens half a second after the button has
                // come to rest.
                Invoke(GoTwitter, 1.5f);
                break;
            case "btnGetItOnGPlay": OpenLink(OutsideLink.GooglePlay); break;
            case "btnGetItOnAmazon": OpenLink(OutsideLink.Amazon); break;
            case "btnGetItOnMS": OpenLink(OutsideLink.MicrosoftStore); break;
            case "btnMailto":
                if (btnC.inactive) return;
                btnC.PlayClickSound();
                OpenLink(OutsideLink.SupportMail);
                btnC.inactive = true;
                break;
        }
    }

    /// <summary>The result dialog's buttons; every button but the rating ones closes it.</summary>
    private void ProcessWinButtons(string name, Buttons btnC)
    {
        switch (name)
        {
            case "btnOk":
                currentScreen = GameScreen.PLAY;
                btnC.PlayClickSound();
                StartNewGame();
                break;
            case "btnCancel":
                CloseBox();
                break;
            case "btnNextLevel":
                // The level or size has to change before StartNewGame, or the new game would start
                // with the old one.
                SelectNextLevelOrSize();
                btnC.PlayClickSound();
                StartNewGame();
                break;
            case "btnPrevLevel":
                SelectPreviousLevelOrSize();
                btnC.PlayClickSound();
                StartNewGame();
                break;
            case "btnRate":
                btnC.PlayClickSound();
                RateApp();
                return;
            case "btnCloseRate":
                // Dismissing the prompt sets the same flag as rating does.
                DB.AlreadyRated = 1;
                HideRatePrompt();
                return;
            case btnResultsName:
                btnC.PlayClickSound();
                ShowResults();
                // Returns rather than breaks, so the result dialog stays open beneath the results
                // view.
                return;
        }
        // Reached by the cases that break, and also by names the switch does not list.
        CloseDialog();
    }

    /// <summary>
    /// OK clears the records, then the history, and only then sets up the best score again, so that
    /// it follows the emptied records. Any other button counts as a refusal; both ways click,
    /// return to MENU and close the dialog.
    /// </summary>
    public void ProcessClearRecordsButtons(string name, Buttons btnC)
    {
        if (name == "btnOk")
        {
            DB.ClearRecords();
            ClearHistory();
            SetUpBestScore();
        }
        btnC.PlayClickSound();
        currentScreen = GameScreen.MENU;
        CloseDialog();
    }

    /// <summary>Opens this application's store page; with a connection the player counts as having rated.</summary>
    public void RateApp()
    {
        if (App.InternetReachable)
        {
            DB.AlreadyRated = 1;
            // The prompt belongs to the result dialog, so from the menu there is nothing to hide.
            if (currentScreen == GameScreen.WIN) HideRatePrompt();
        }
        OpenLink(OutsideLink.Rate);
    }

    /// <summary>
    /// Also the target of the delayed call from the menu, which needs a method without parameters.
    /// </summary>
    public void GoTwitter() => OpenLink(OutsideLink.Community);

    /// <summary>Opens a configured address; a button without one is hidden, so this is only a guard.</summary>
    private static void OpenLink(OutsideLink link)
    {
        if (OutsideLinks.Address(link) is { } address) App.OpenUrl(address);
    }

    /// <summary>Leaves the game's menu for the game-selection screen.</summary>
    public void BackToAllGames() => ScenesController.Instance?.Load(GAMENAME.SELECT);

    // The result dialog owns its rate prompt; it hides it when told so.
    private void HideRatePrompt() => dialogObj?.SendMessage("HideRate");
}
