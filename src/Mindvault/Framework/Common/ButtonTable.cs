using System.Collections.Frozen;
using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Framework.Common;

/// <summary>What one of the common controller's buttons does when pressed: its click, its work and the closing of a dialog, in the order written.</summary>
public delegate void ButtonAction(GameCommon common, Buttons button);

/// <summary>
/// The common controller's own buttons, by the screen they are pressed on (none: on any screen)
/// and their name; a screen's row without a name answers every other button there. The row of
/// any screen runs first, then the screen's own. While the results view is open it takes every
/// press instead. The game sees every press after the table.
/// </summary>
public static class ButtonTable
{
    private static readonly FrozenDictionary<(GameScreen? Screen, string? Name), ButtonAction> Rows =
        new Dictionary<(GameScreen? Screen, string? Name), ButtonAction>
        {
            [(null, "btn2D3D")] = (c, b) => { c.Views.SwitchView(); b.PlayClickSound(); },

            [(GameScreen.MENU, "btnOpen")] = Click(OpenAndPlay),
            [(GameScreen.MENU, "btnHelp")] = Click(c => c.Dialogs.ShowRulesDialog()),
            [(GameScreen.MENU, GameCommon.btnResetName)] = Click(c => c.Dialogs.ShowClearRecords()),
            [(GameScreen.MENU, GameCommon.btnRecordName)] = Click(c => c.Results.ShowResults()),
            // Only a switch to sound on is heard.
            [(GameScreen.MENU, "btnSound")] = (c, b) => { if (c.Sounds.SwitchSound()) b.PlayClickSound(); },
            [(GameScreen.MENU, "btnMusic")] = (c, b) => { c.Sounds.SwitchMusic(); b.PlayClickSound(); },
            [(GameScreen.MENU, "btnSymbols")] = (c, b) => { c.Sounds.SwitchSymbols(); b.PlayClickSound(); },
            [(GameScreen.MENU, "btnFsz")] = Click((c, b) => c.Options.FieldSizeSet(b.ID)),
            [(GameScreen.MENU, "btnGT")] = Click((c, b) => c.Options.SetGameType(b.ID)),
            [(GameScreen.MENU, "btnGM")] = Click((c, b) => c.Options.SetGameMode(b.ID)),
            [(GameScreen.MENU, "btnGVar")] = Click((c, b) => c.Options.SetGameVariation(b.ID)),
            [(GameScreen.MENU, "btnBackToAllGames")] = Click(_ => LinkButtons.BackToAllGames()),
            [(GameScreen.MENU, "btnCredits")] = Click(c => c.Dialogs.ShowCredits()),
            [(GameScreen.MENU, "btnCloseCredits")] = Click(c => c.Dialogs.CloseCreditsDialog()),
            [(GameScreen.MENU, "btnRate")] = Click(c => c.Links.RateApp()),
            [(GameScreen.MENU, "btnTwitter")] = Once((c, b) =>
            {
                b.Transform.TweenRotateBy(new Vector3(0f, -360f, 0f), 1f).SetEase(Ease.OutElastic);
                c.Invoke(c.Links.GoTwitter, 1.5f);
            }),
            [(GameScreen.MENU, "btnGetItOnGPlay")] = (_, _) => LinkButtons.OpenLink(OutsideLink.GooglePlay),
            [(GameScreen.MENU, "btnGetItOnAmazon")] = (_, _) => LinkButtons.OpenLink(OutsideLink.Amazon),
            [(GameScreen.MENU, "btnGetItOnMS")] = (_, _) => LinkButtons.OpenLink(OutsideLink.MicrosoftStore),
            [(GameScreen.MENU, "btnMailto")] = Once((_, _) => LinkButtons.OpenLink(OutsideLink.SupportMail)),

            [(GameScreen.PLAY, "btnBack")] = (c, b) => { if (c.Session.Ended) return; b.PlayClickSound(); c.Dialogs.ShowReturnDialog(); },
            [(GameScreen.PLAY, "btnTips")] = Click(c => c.Dialogs.ShowTipsDialog()),
            [(GameScreen.PLAY, "btnOkGetTip")] = ClickAndClose(TakeTip),
            [(GameScreen.PLAY, "btnCancelTip")] = ClickAndClose(_ => { }),

            // The result dialog: every button but the rating ones and the results closes it.
            [(GameScreen.WIN, "btnOk")] = PlayAgain(c => c.Session.Screen = GameScreen.PLAY),
            [(GameScreen.WIN, "btnCancel")] = (c, _) => { c.Flow.CloseBox(); c.Dialogs.CloseDialog(); },
            [(GameScreen.WIN, "btnNextLevel")] = PlayAgain(c => c.Options.SelectNextLevelOrSize()),
            [(GameScreen.WIN, "btnPrevLevel")] = PlayAgain(c => c.Options.SelectPreviousLevelOrSize()),
            [(GameScreen.WIN, "btnRate")] = Click(c => c.Links.RateApp()),
            [(GameScreen.WIN, "btnCloseRate")] = (c, _) => { DB.AlreadyRated = 1; c.Links.HideRatePrompt(); },
            [(GameScreen.WIN, GameCommon.btnResultsName)] = Click(c => c.Results.ShowResults()),
            [(GameScreen.WIN, null)] = Close,

            [(GameScreen.RULES, "btnOk")] = ClickAndClose(c => c.Session.Screen = c.Session.PreviousScreen),
            [(GameScreen.RULES, null)] = Close,

            [(GameScreen.RETURNTOMENU, "btnCancel")] = ClickAndClose(c => c.Session.Screen = GameScreen.PLAY),
            [(GameScreen.RETURNTOMENU, "btnOk")] = ClickAndClose(c => c.Flow.CloseBox()),
            [(GameScreen.RETURNTOMENU, null)] = Close,

            [(GameScreen.CLEARRECORDS, "btnOk")] = (c, b) => { DB.ClearRecords(); RecordKeeper.ClearHistory(); c.Records.SetUpBestScore(); BackToMenu(c, b); },
            [(GameScreen.CLEARRECORDS, null)] = BackToMenu,
        }.ToFrozenDictionary();

    /// <summary>The results view's own buttons; every other press does nothing while it is open.</summary>
    private static readonly FrozenDictionary<string, ButtonAction> ResultsRows = new Dictionary<string, ButtonAction>
    {
        [ResultsDialogBuilder.btnPrevName] = Click(c => c.Results.Dialog?.Step(-1)),
        [ResultsDialogBuilder.btnNextName] = Click(c => c.Results.Dialog?.Step(1)),
        [ResultsDialogBuilder.btnCloseName] = Click(c => c.Results.CloseResults()),
    }.ToFrozenDictionary();

    /// <summary>A button under the pointer: a press runs what the table holds for it on the current screen; the game sees it after that.</summary>
    public static void Process(GameCommon common, GameObject hitObject)
    {
        var btnC = hitObject.GetComponent<Buttons>();
        if (btnC == null || btnC.isActivated()) return;
        btnC.SetMouseOver(true);

        var session = common.Session;
        session.ScreenBeforePress = session.Screen;
        if (Input.PrimaryPressed) Press(common, hitObject.Name, btnC);
        common.currentGame?.ProcessButtons(hitObject, btnC);
        if (session.ScreenBeforePress != session.Screen) session.PreviousScreen = session.ScreenBeforePress;
    }

    private static void Press(GameCommon common, string name, Buttons button)
    {
        if (common.Results.dialogResults != null)
        {
            if (ResultsRows.TryGetValue(name, out var step)) step(common, button);
            return;
        }
        if (Undo.UndoCommands.Press(common, name, button) || Resume.GameResume.Press(common, name, button)) return;
        Run(common, null, name, button);
        var screen = common.Session.Screen;
        if (!Run(common, screen, name, button)) Run(common, screen, null, button);
    }

    private static bool Run(GameCommon common, GameScreen? screen, string? name, Buttons button)
    {
        if (!Rows.TryGetValue((screen, name), out var action)) return false;
        action(common, button);
        return true;
    }

    private static void OpenAndPlay(GameCommon c)
    {
        c.OpenBox();
        c.Flow.StartNewGame();
        if (DB.RulesOpened != 0) return;
        // Taken as the screen before the rules, so their OK leads back to play.
        c.Session.ScreenBeforePress = c.Session.Screen;
        c.Dialogs.ShowRulesDialog();
    }

    private static void BackToMenu(GameCommon c, Buttons b)
    {
        b.PlayClickSound();
        c.Session.Screen = GameScreen.MENU;
        c.Dialogs.CloseDialog();
    }

    private static void Close(GameCommon c, Buttons _) => c.Dialogs.CloseDialog();

    // The hint comes only with a tips button to take it from.
    private static void TakeTip(GameCommon common)
    {
        if (ITipsButton.Of(common.GameObject.World) is not { } tips) return;
        tips.Take();
        common.currentGame?.GetTips();
    }

    private static ButtonAction Click(Action<GameCommon> run) => (c, b) =>
    {
        b.PlayClickSound();
        run(c);
    };

    private static ButtonAction Click(ButtonAction run) => (c, b) =>
    {
        b.PlayClickSound();
        run(c, b);
    };

    private static ButtonAction ClickAndClose(Action<GameCommon> run) => (c, b) =>
    {
        b.PlayClickSound();
        run(c);
        c.Dialogs.CloseDialog();
    };

    /// <summary>A button of the result dialog that chooses what to play next, then starts it.</summary>
    private static ButtonAction PlayAgain(Action<GameCommon> choose) => (c, b) =>
    {
        choose(c);
        b.PlayClickSound();
        c.Flow.StartNewGame();
        c.Dialogs.CloseDialog();
    };

    /// <summary>A button that works once: it clicks, does its work and stays inactive from then on.</summary>
    private static ButtonAction Once(ButtonAction run) => (c, b) =>
    {
        if (b.inactive) return;
        b.PlayClickSound();
        b.inactive = true;
        run(c, b);
    };
}
