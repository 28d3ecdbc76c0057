using Mindvault.Platform;

namespace Mindvault.Framework.Common;

/// <summary>The results view: it opens over the menu or the result card, which wait under it, on the history of the current configuration.</summary>
public sealed class ResultsView(GameCommon common, DialogHost dialogs)
{
    /// <summary>The results view while it is open.</summary>
    public GameObject? dialogResults { get; private set; }

    /// <summary>The open view's own behaviour; null while it is closed.</summary>
    public ResultsDialog? Dialog => dialogResults?.GetComponent<ResultsDialog>();

    /// <summary>Opens the results view on the current configuration; its arrows lead to the game's others that have results.</summary>
    public void ShowResults()
    {
        if (dialogResults != null) return;
        var history = RecordKeeper.History;
        var current = ResultsConfiguration.Current();
        var shown = history.ConfigurationsOf(current.Game).Append(current).Distinct().ToList();
        shown.Sort(ResultsConfiguration.MenuOrder);
        dialogResults = dialogs.CopyUnderCamera(common.dialogResultsTemplate);
        Dialog?.Show(history, shown, shown.IndexOf(current));
    }

    public void CloseResults()
    {
        var view = dialogResults;
        if (view == null) return;
        dialogResults = null;
        DialogHost.SlideAway(view);
    }

    /// <summary>What the open view shows, for the inspect snapshot; null while it is closed.</summary>
    public Dictionary<string, object?>? ResultsSnapshot() => Dialog?.SnapshotFields();
}
