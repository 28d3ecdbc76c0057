using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Framework;

// The results view and the history behind it: every finished game goes into the history of its
// configuration, the view opens over the menu or the result card, and clearing the records
// clears the history of the configuration too.
public sealed partial class GameCommon
{
    /// <summary>The menu's record display, and the result card's button: both open the results view.</summary>
    public const string btnRecordName = "btnRecord", btnResultsName = "btnResults";

    // Supplied with the common scene.
    public GameObject? dialogResultsTemplate;
    /// <summary>The results view while it is open; it stands over the menu or the result card, which wait under it.</summary>
    public GameObject? dialogResults;

    private static ResultsHistory History => ResultsHistory.Of(Prefs.Store);

    /// <summary>
    /// Keeps the game that just ended in its configuration's history; the series keeps none. A
    /// score of 0 is no result, unless the game scores 0 for a perfect game.
    /// </summary>
    private void AddToHistory(bool win)
    {
        if (SelectGame.currentGameName == GAMENAME.VOID) return;
        bool result = Score != 0 || (GameSession.Current.CurrentInfo?.ZeroIsAResult ?? false);
        History.Add(ResultsConfiguration.Current(), result ? Score : null, win, DateTimeOffset.Now);
    }

    private static void ClearHistory() => History.Clear(ResultsConfiguration.Current());

    /// <summary>Opens the results view on the current configuration; its arrows lead to the game's others that have results.</summary>
    public void ShowResults()
    {
        if (dialogResults != null) return;
        var current = ResultsConfiguration.Current();
        var shown = History.ConfigurationsOf(current.Game).Append(current).Distinct().ToList();
        shown.Sort(ResultsConfiguration.MenuOrder);
        dialogResults = CopyUnderCamera(dialogResultsTemplate);
        dialogResults?.GetComponent<ResultsDialog>()?.Show(History, shown, shown.IndexOf(current));
    }

    public void CloseResults()
    {
        var view = dialogResults;
        if (view == null) return;
        dialogResults = null;
        SlideAway(view);
    }

    /// <summary>While the view is open it takes every press (nothing else can be reached); false while it is closed.</summary>
    private bool ProcessResultsButtons(string name, Buttons btnC)
    {
        if (dialogResults == null) return false;
        var view = dialogResults.GetComponent<ResultsDialog>();
        switch (name)
        {
            case ResultsDialogBuilder.btnPrevName:
                btnC.PlayClickSound();
                view?.Step(-1);
                break;
            case ResultsDialogBuilder.btnNextName:
                btnC.PlayClickSound();
                view?.Step(1);
                break;
            case ResultsDialogBuilder.btnCloseName:
                btnC.PlayClickSound();
                CloseResults();
                break;
        }
        return true;
    }

    /// <summary>What the open view shows, for the inspect snapshot; null while it is closed.</summary>
    public Dictionary<string, object?>? ResultsSnapshot() => dialogResults?.GetComponent<ResultsDialog>()?.SnapshotFields();
}
