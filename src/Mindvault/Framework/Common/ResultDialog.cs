/*
 * Presents the outcome of a finished game by picking a dialog template, then filling in the dialog
 * that DialogHost holds. ShowWinDialog drives it from the session's Won, NewRecord and Score, so
 * these must be settled first, as must the stored best result. A win may bring a record
 * celebration and then gets its result lines; a loss gets only a ribbon colour and a headline.
 * Wording and number formats come from ResultRules, and child objects are found by name, with
 * absent ones skipped.
 */
using Mindvault.Platform;

namespace Mindvault.Framework.Common;

/// <summary>The result dialog after a game: its headline and ribbon, the result lines, and the tune of a new record.</summary>
public sealed class ResultDialog(GameCommon common, GameSession session, DialogHost dialogs)
{
    /// <summary>
    /// Seconds from the start of the record tune until the background music begins to fade back in.
    /// </summary>
    public const float musicReturnSeconds = 18f;
    public const string headlineName = "TextYouWin";
    public const string ribbonName = "Ribbon";
    public const string currentResultName = "CurrentResultText";
    public const string bestResultName = "BestResultText";

    public static readonly Color ribbonRecordColor = new(0f, 1f, 0f, 1f);
    public static readonly Color ribbonLossColor = Color.FromBytes(153, 153, 153, 255);

    public void ShowWinDialog()
    {
        var game = session.Game;
        // A loss takes the plain template whatever the game, so only a win can show result lines.
        bool withResult = session.Won && !ResultRules.UsesPlainWinDialog(game, DB.Game_Type);
        if (dialogs.dialogObj != null) dialogs.CloseDialog();
        dialogs.ShowDialog(withResult ? common.dialogWinWithResultTemplate : common.dialogWinTemplate, GameScreen.WIN);
        var dialog = dialogs.dialogObj;
        if (dialog == null) return;

        var headline = dialog.Transform.FindDeep(headlineName)?.GameObject;
        var ribbon = dialog.Transform.FindDeep(ribbonName)?.GameObject;
        if (session.Won)
        {
            var key = ResultRules.WinHeadlineKey(game, DB.Game_Type);
            // CheckBestScore clears NewRecord after storing a first record, so that game keeps the
            // ordinary win headline and plays no tune.
            if (session.NewRecord)
            {
                key = ResultRules.keyNewBestScore;
                CelebrateRecord(dialog);
                SetRibbon(ribbon, headline, ribbonRecordColor);
            }
            if (key != null) SetHeadline(headline, key);
            SetResultsTextWinDialog();
        }
        else
        {
            SetRibbon(ribbon, headline, ribbonLossColor);
            SetHeadline(headline, ResultRules.LossHeadlineKey(game, DB.Game_Type, DB.Game_Variation, session.Score));
        }
    }

    // The record tune plays over a faded background music, which returns later.
    private void CelebrateRecord(GameObject dialog)
    {
        if (common.musicController is { } music)
        {
            music.fadeout = true;
            music.fadespeed = 2f;
        }
        dialog.GetComponent<AudioSource>()?.Play();
        // Long after the dialog has come to rest; nothing waits for the music to return.
        common.InvokeBackground(MusicFadeInAfrerWin, musicReturnSeconds);
    }

    public void MusicFadeInAfrerWin()
    {
        // The controller is looked up again because this runs seconds after the fade-out and it
        // may be null by then.
        if (common.musicController is not { } music) return;
        music.fadeout = false;
        music.fadespeed = 0.3f;
    }

    /// <summary>Appends the result and the best result to their lines; a plain dialog has none.</summary>
    public void SetResultsTextWinDialog()
    {
        // Text is appended to what the lines already hold, so a second call on the same dialog
        // would repeat the values. With a timed game, a score of 123 adds 12.3 and the localized
        // unit; without a stored best, that line gets "--".
        var dialog = dialogs.dialogObj;
        var current = dialog?.Transform.FindDeep(currentResultName)?.GameObject.GetComponent<TextMesh>();
        if (dialog == null || current == null) return;
        var best = DB.Records.best;
        var bestLine = dialog.Transform.FindDeep(bestResultName)?.GameObject.GetComponent<TextMesh>();
        if (bestLine != null) bestLine.Text += RecordKeeper.IsResult(best) ? ResultRules.FormatResult(best.value) : ResultRules.noBestResult;
        current.Text += ResultRules.FormatResult(session.Score);
    }

    private static void SetHeadline(GameObject? headline, string key)
    {
        if (headline == null) return;
        // A LocalizedText is handed the key itself; only a headline without one gets the
        // translated string written straight into its TextMesh.
        var localized = headline.GetComponent<LocalizedText>();
        if (localized != null) localized.SetNewKey(key);
        else if (headline.GetComponent<TextMesh>() is { } text) text.Text = ResultRules.Localized(key);
    }

    /// <summary>Colours the ribbon and writes the headline on it in the ink that reads there.</summary>
    private static void SetRibbon(GameObject? ribbon, GameObject? headline, Color colour)
    {
        SetColour(ribbon, colour);
        // The ink is chosen to suit the ribbon colour, so without a ribbon the headline keeps its
        // own.
        if (ribbon != null && headline?.GetComponent<TextMesh>() is { } text) text.Color = Palette.InkOn(colour);
    }

    private static void SetColour(GameObject? target, Color colour)
    {
        if (target == null) return;
        // The target may be drawn by a mesh or a sprite, so whichever renderer is present gets the
        // colour.
        if (target.GetComponent<MeshRenderer>() is { } mesh) mesh.Material.Color = colour;
        if (target.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = colour;
    }
}
