using System.Globalization;
using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// The results view of one configuration at a time: its name as the menu shows it, the best ten
/// won games with their days (the newest of them marked), the chart of the last results with the
/// record, and the games played and won. The arrows step through the game's configurations that
/// have results. Its parts are set by <see cref="ResultsDialogBuilder"/>; the common controller
/// opens it, passes it the presses of its arrows and closes it.
/// </summary>
public sealed class ResultsDialog : Behaviour
{
    public TextMesh? title, bestCaption, noWins, chartCaption, better, bestLabel, worstLabel, recordLegend, lostLegend, stats, empty;
    public Transform? chips, plot;
    public GameObject? prev, next, list, chart;
    public TextMesh[] ranks = [], values = [], dates = [];
    public SpriteRenderer[] marks = [];
    public SpriteRenderer? recordKey, lostKey;

    private ResultsHistory? history;
    private ResultsConfiguration[] configurations = [];
    private int index;
    private List<string> optionLabels = new();
    private IReadOnlyList<RankedResult> best = [];
    private ResultsChartData chartData = new([], null, 0, 0);
    private (int Played, int Won, int? Record) counts;

    protected override void OnCloned() => optionLabels = new List<string>(optionLabels);

    /// <summary>The configuration shown now.</summary>
    public ResultsConfiguration Shown => configurations[index];

    /// <summary>Shows <paramref name="configurations"/>[<paramref name="first"/>]; the arrows step through the others.</summary>
    public void Show(ResultsHistory source, IReadOnlyList<ResultsConfiguration> shown, int first)
    {
        history = source;
        configurations = shown.ToArray();
        index = Math.Clamp(first, 0, configurations.Length - 1);
        Fill();
    }

    /// <summary>The next (+1) or previous (-1) configuration, round the ends.</summary>
    public void Step(int delta)
    {
        if (configurations.Length < 2) return;
        index = ((index + delta) % configurations.Length + configurations.Length) % configurations.Length;
        Fill();
    }

    private void Fill()
    {
        var shown = Shown;
        var info = GameSession.Current.Find(shown.Game);
        var rule = info?.BetterResult(shown.GameType, shown.Variation) ?? BETTERRESULT.SMALLER;
        bool asTime = info?.ResultIsTime(shown.GameType) ?? false;
        string Result(int value) => GameCommon.FormatResult(value, asTime);
        var kept = history?.For(shown);
        var games = kept?.Results ?? [];
        var record = DB.RecordsOf(shown.Game, shown.Key).best;
        counts = (kept?.Played ?? 0, kept?.Won ?? 0, GameCommon.IsResult(record) ? record.value : null);

        SetText(title, $"{Say(ResultsDialogBuilder.keyTitle)}: {(info != null ? Say(info.NameKey) : shown.Game.ToString())}");
        ShowOptions();
        SetText(stats, $"{Say(ResultsDialogBuilder.keyPlayed)}: {counts.Played} · {Say(ResultsDialogBuilder.keyWon)}: {counts.Won}");
        string recordLine = counts.Record is { } mark ? $"{Say(ResultsDialogBuilder.keyRecord)}: {Result(mark)}" : "";

        bool any = games.Count > 0;
        list?.SetActive(any);
        chart?.SetActive(any);
        // Under the chart, or across the card when there is none.
        if (stats != null) stats.Transform.LocalPosition = stats.Transform.LocalPosition with { X = any ? ResultsDialogBuilder.StatsX : 0f };
        SetText(empty, any ? "" : Say(ResultsDialogBuilder.keyNone) + (recordLine.Length > 0 ? "\n" + recordLine : ""));
        best = any ? ResultsRanking.Best(games, rule) : [];
        chartData = any ? ResultsRanking.Chart(games, counts.Record, rule) : new([], null, 0, 0);
        if (!any) return;

        SetText(bestCaption, Say(ResultsDialogBuilder.keyBest));
        SetText(noWins, best.Count == 0 ? Say(ResultsDialogBuilder.keyNoWins) : "");
        bool russian = LocalizationManager.currentLanguage == LocalizationManager.Russian;
        for (int i = 0; i < ranks.Length; i++)
        {
            bool row = i < best.Count;
            SetText(ranks[i], row ? $"{best[i].Rank}." : "");
            SetText(values[i], row ? Result(best[i].Game.Result) : "");
            SetText(dates[i], row ? RecordDate.Shown(best[i].Game.At.LocalDateTime, russian) : "");
            marks[i].Enabled = row && best[i].Newest;
        }

        SetText(chartCaption, Say(ResultsDialogBuilder.keyChart));
        SetText(better, Say(ResultsDialogBuilder.keyBetter));
        if (plot != null) ResultsChart.Draw(plot, ResultsDialogBuilder.PlotMax - ResultsDialogBuilder.PlotMin, chartData);
        // The axis has room for the numbers alone; the list and the legend give the unit.
        string Axis(int value) => asTime ? (value / 10.0).ToString(CultureInfo.CurrentCulture) : value.ToString(CultureInfo.CurrentCulture);
        bool flat = chartData.Best == chartData.Worst;
        SetText(bestLabel, Axis(chartData.Best));
        SetText(worstLabel, flat ? "" : Axis(chartData.Worst));
        // Beside the dots it names: the best at the top, or one value alone at the middle.
        if (bestLabel != null)
            bestLabel.Transform.LocalPosition = bestLabel.Transform.LocalPosition with { Y = flat ? ResultsDialogBuilder.PlotMiddleY : ResultsDialogBuilder.BestLabelY };
        SetText(recordLegend, recordLine);
        if (recordKey != null) recordKey.Enabled = recordLine.Length > 0;
        bool lost = chartData.Points.Any(p => !p.Game.Won);
        SetText(lostLegend, lost ? Say(ResultsDialogBuilder.keyLost) : "");
        if (lostKey != null) lostKey.Enabled = lost;
    }

    /// <summary>The chosen options as chips, the arrows beside them while there is another configuration to go to.</summary>
    private void ShowOptions()
    {
        float width = 0f;
        optionLabels = new List<string>();
        if (chips != null) (optionLabels, width) = ResultsOptionChips.Build(chips, Shown, ResultsDialogBuilder.ChipHeight);
        bool more = configurations.Length > 1;
        foreach (var (arrow, side) in new[] { (prev, -1f), (next, 1f) })
        {
            if (arrow == null) continue;
            arrow.SetActive(more);
            var at = arrow.Transform.LocalPosition;
            arrow.Transform.LocalPosition = at with { X = side * (width / 2f + ArrowGap) };
        }
    }

    /// <summary>From the chips' edge to an arrow's centre.</summary>
    private const float ArrowGap = 7f;

    private static string Say(string key) => GameCommon.Localized(key);

    private static void SetText(TextMesh? text, string value)
    {
        if (text != null) text.Text = value;
    }

    /// <summary>What the view shows, for the inspect snapshot: the configuration, its rows, its counts and its chart.</summary>
    public Dictionary<string, object?> SnapshotFields() => new()
    {
        ["configuration"] = Shown.Key,
        ["options"] = optionLabels.ToArray(),
        ["configurations"] = configurations.Length,
        ["best"] = best.Select(r => new Dictionary<string, object?>
        {
            ["rank"] = r.Rank,
            ["result"] = r.Game.Result,
            ["date"] = RecordDate.Shown(r.Game.At.LocalDateTime, LocalizationManager.currentLanguage == LocalizationManager.Russian),
            ["newest"] = r.Newest,
        }).ToList(),
        ["played"] = counts.Played,
        ["won"] = counts.Won,
        ["record"] = counts.Record,
        ["chart"] = chartData.Points.Select(p => p.Game.Result).ToArray(),
    };
}
