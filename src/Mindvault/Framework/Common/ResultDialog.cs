using System.Collections;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Shell;
using Mindvault.Framework.Common;
using static Mindvault.Framework.Common.ResultRules;

namespace Mindvault.Framework;

// The end of a game: its sound, its records and the result dialog that follows.
public sealed partial class GameCommon
{
    public const float winDialogDelaySeconds = 3f;
    public const float musicReturnSeconds = 18f;
    public const string looseMusicSourceName = "LooseMusicSource";
    public const string headlineName = "TextYouWin";
    public const string ribbonName = "Ribbon";
    public const string currentResultName = "CurrentResultText";
    public const string bestResultName = "BestResultText";

    public static readonly Color ribbonRecordColor = new(0f, 1f, 0f, 1f);
    public static readonly Color ribbonLossColor = Color.FromBytes(153, 153, 153, 255);

    /// <summary>Ends the running game once; later calls in the same game are ignored.</summary>
    public void EndGame(bool win)
    {
        if (flagEndgame) return;
        ScenesController.Instance?.FPSBoost(2f);
        AddCurrentScore();
        AddToHistory(win);
        if (win) CheckBestScore();
        flagWin = win;
        flagEndgame = true;
        PlayEndSound(win);

        if (!win) World.Objects.Find(looseMusicSourceName)?.GetComponent<AudioSource>()?.Play();
        ShowHideButtonsEndGame(false);
        StartRoutine(ShowWinDialogRoutine());
        if (win)
        {
            DB.NumPlayedTimes += 1;
            // Reloads the records and lets a level game open its next level.
            FieldSizeSet(DB.Field_Size);
        }
        // The result is on disk before anything else can happen to the process.
        Prefs.Save();
    }

    private void PlayEndSound(bool win)
    {
        if (audioSrc == null) return;
        audioSrc.Clip = win ? aclipWin : aclipLoose;
        if (audioSrc.Clip != null) audioSrc.Play();
    }

    public IEnumerator ShowWinDialogRoutine()
    {
        yield return new WaitSeconds(winDialogDelaySeconds);
        // A game started in the meantime has no result to show.
        if (flagEndgame) ShowWinDialog();
    }

    public void ShowWinDialog()
    {
        ScenesController.Instance?.FPSBoost(2f);
        var game = SelectGame.currentGameName;
        // Inside the series of all games the next one follows without a dialog.
        if (game == GAMENAME.VOID)
        {
            StartNewGame();
            return;
        }

        bool withResult = flagWin && !UsesPlainWinDialog(game, DB.Game_Type);
        if (dialogObj != null) CloseDialog();
        ShowDialog(withResult ? dialogWinWithResultTemplate : dialogWinTemplate, GameScreen.WIN);
        var dialog = dialogObj;
        if (dialog == null) return;

        var headline = dialog.Transform.FindDeep(headlineName)?.GameObject;
        var ribbon = dialog.Transform.FindDeep(ribbonName)?.GameObject;
        if (flagWin)
        {
            var key = WinHeadlineKey(game, DB.Game_Type);
            if (flagNewBestRecord)
            {
                key = keyNewBestScore;
                CelebrateRecord(dialog);
                SetRibbon(ribbon, headline, ribbonRecordColor);
            }
            if (key != null) SetHeadline(headline, key);
            SetResultsTextWinDialog();
        }
        else
        {
            SetRibbon(ribbon, headline, ribbonLossColor);
            SetHeadline(headline, LossHeadlineKey(game, DB.Game_Type, DB.Game_Variation, Score));
        }
    }

    // The record tune plays over a faded background music, which returns later.
    private void CelebrateRecord(GameObject dialog)
    {
        if (musicController != null)
        {
            musicController.fadeout = true;
            musicController.fadespeed = 2f;
        }
        dialog.GetComponent<AudioSource>()?.Play();
        // Long after the dialog has come to rest; nothing waits for the music to return.
        InvokeBackground(MusicFadeInAfrerWin, musicReturnSeconds);
    }

    public void MusicFadeInAfrerWin()
    {
        if (musicController == null) return;
        musicController.fadeout = false;
        musicController.fadespeed = 0.3f;
    }

    /// <summary>Appends the result and the best result to their lines; a plain dialog has none.</summary>
    public void SetResultsTextWinDialog()
    {
        var dialog = dialogObj;
        var current = dialog?.Transform.FindDeep(currentResultName)?.GameObject.GetComponent<TextMesh>();
        if (dialog == null || current == null) return;
        var best = DB.Records.best;
        var bestLine = dialog.Transform.FindDeep(bestResultName)?.GameObject.GetComponent<TextMesh>();
        if (bestLine != null) bestLine.Text += IsResult(best) ? ResultRules.FormatResult(best.value) : noBestResult;
        current.Text += ResultRules.FormatResult(Score);
    }

    private static void SetHeadline(GameObject? headline, string key)
    {
        if (headline == null) return;
        var localized = headline.GetComponent<LocalizedText>();
        if (localized != null) localized.SetNewKey(key);
        else if (headline.GetComponent<TextMesh>() is { } text) text.Text = Localized(key);
    }

    /// <summary>Colours the ribbon and writes the headline on it in the ink that reads there.</summary>
    private static void SetRibbon(GameObject? ribbon, GameObject? headline, Color colour)
    {
        SetColour(ribbon, colour);
        if (ribbon != null && headline?.GetComponent<TextMesh>() is { } text) text.Color = Palette.InkOn(colour);
    }

    private static void SetColour(GameObject? target, Color colour)
    {
        if (target == null) return;
        if (target.GetComponent<MeshRenderer>() is { } mesh) mesh.Material.Color = colour;
        if (target.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = colour;
    }
}
