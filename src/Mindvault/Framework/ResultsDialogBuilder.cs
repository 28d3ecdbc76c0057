using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework.Keyboard;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// Builds the results view: a card like the questions' over a dimmed backdrop that takes every
/// ray, with the game's name and the chosen options across the top (arrows to the other
/// configurations beside them, the close button in the corner), the best ten results on the left
/// and the chart of the last ones on the right, the games played and won under it. It stands
/// <see cref="Distance"/> in front of the camera, nearer than the result card it may open over,
/// and draws in the band above it; at the narrowest views (16:10 in height, 4:3 in width) the
/// card keeps a margin of five units or more.
/// </summary>
public static class ResultsDialogBuilder
{
    public const string dialogName = "DialogResults";
    public const string btnCloseName = "btnResultsClose", btnPrevName = "btnResultsPrev", btnNextName = "btnResultsNext";
    public const string keyTitle = "ResultsTitle", keyBest = "ResultsBest", keyChart = "ResultsChart", keyBetter = "ResultsBetter";
    public const string keyRecord = "TrophyRecord", keyLost = "ResultsLost", keyPlayed = "ResultsPlayed", keyWon = "ResultsWon";
    public const string keyNone = "ResultsNone", keyNoWins = "ResultsNoWins", keyLevel = "ResultsLevel";

    /// <summary>Every text key the view shows, for the check that both language files hold them.</summary>
    public static readonly string[] Keys = [keyTitle, keyBest, keyChart, keyBetter, keyRecord, keyLost, keyPlayed, keyWon, keyNone, keyNoWins, keyLevel];

    /// <summary>Nearer than the result card and its buttons (from 179 on, as it bobs).</summary>
    public const float Distance = 170f;
    /// <summary>The view is laid out in units of its own, shrunk to stand where a layout at 182 would.</summary>
    public const float Scale = Distance / 182f;
    public static readonly Vector2 CardSize = new(140f, 92f);

    /// <summary>The chips of the options, and the plot of the chart, in the card's frame.</summary>
    public const float ChipsY = 28f, ChipHeight = 9f;
    public static readonly Vector2 PlotMin = new(19f, -25.5f), PlotMax = new(64f, 13.5f);
    /// <summary>The heights of the value axis' labels: the best, the worst, and one value alone.</summary>
    public static readonly float BestLabelY = PlotMax.Y - 1.5f, WorstLabelY = PlotMin.Y + 1.5f, PlotMiddleY = (PlotMin.Y + PlotMax.Y) / 2f;

    public const float RowPitch = 5f, FirstRowY = 12.5f;
    private const float SectionY = 18.5f, RecordLegendY = -31.5f, LostLegendY = -37.5f, StatsY = -38.5f;
    private const float ListLeft = -64f, ListRight = -5f, RightLeft = 4f;
    /// <summary>The games played and won stand under the best results.</summary>
    public const float StatsX = (ListLeft + ListRight) / 2f;
    /// <summary>Every line but the title: at 640 × 400 its capitals stand ten pixels tall.</summary>
    private const float TextSize = 3.9f;

    /// <summary>The quieter ink of captions and labels on the card.</summary>
    public static readonly Color Quiet = Color.FromBytes(86, 94, 108);
    /// <summary>The newest of the best results stands on this.</summary>
    public static readonly Color NewestMark = Color.FromBytes(250, 222, 206);
    public static readonly Color PlotColor = Color.FromBytes(234, 228, 214);

    private const float Z = DialogCard.OnCard;

    /// <summary>The view, inactive, under <paramref name="parent"/>; the controller copies it in front of the camera.</summary>
    public static GameObject Build(Transform parent)
    {
        var dialog = DialogCard.Card(parent, dialogName, null, CardSize);
        dialog.Transform.LocalPosition = new Vector3(0f, 0f, Distance);
        dialog.Transform.LocalScale = new Vector3(Scale);
        dialog.SetActive(false);
        var t = dialog.Transform;
        var view = dialog.AddComponent<ResultsDialog>();

        float top = CardSize.Y / 2f;
        view.title = Text(t, "Title", new Vector3(0f, top - 7.5f, Z), new Vector2(104f, 7f), 5.5f, Palette.Ink, bold: true);
        var close = Tooltip.Add(CommonButtons.Make(t, btnCloseName, new Vector3(CardSize.X / 2f - 10f, top - 8f, Z), Round("cancel", 9f)), "TooltipClose");
        view.chips = new GameObject("Options", t).Transform;
        view.chips.LocalPosition = new Vector3(0f, ChipsY, Z);
        view.prev = Tooltip.Add(CommonButtons.Make(t, btnPrevName, new Vector3(-30f, ChipsY, Z), Round("previous", 8f)), "TooltipResultsPrevious");
        view.next = Tooltip.Add(CommonButtons.Make(t, btnNextName, new Vector3(30f, ChipsY, Z), Round("next", 8f)), "TooltipResultsNext");
        dialog.AddComponent<FocusStart>().buttonName = close.Name;

        BuildList(view, t);
        BuildChart(view, t);
        view.stats = Text(t, "Stats", new Vector3(StatsX, StatsY, Z), new Vector2(ListRight - ListLeft, 4.6f), TextSize, Palette.Ink);
        view.empty = Text(t, "NoResults", new Vector3(0f, -8f, Z), new Vector2(120f, 8f), 5f, Quiet);

        DialogLayers.Raise(dialog, DialogLayers.Over);
        return dialog;
    }

    /// <summary>The best ten: a caption, then rows of place, result and date; the newest stands on a tinted strip.</summary>
    private static void BuildList(ResultsDialog view, Transform card)
    {
        view.list = new GameObject("Best", card);
        var list = view.list.Transform;
        float middle = (ListLeft + ListRight) / 2f, width = ListRight - ListLeft;
        view.bestCaption = Text(list, "Caption", new Vector3(middle, SectionY, Z), new Vector2(width, 5f), TextSize, Quiet, bold: true, TextAnchor.MiddleLeft);
        int n = ResultsRanking.BestCount;
        (view.ranks, view.values, view.dates, view.marks) = (new TextMesh[n], new TextMesh[n], new TextMesh[n], new SpriteRenderer[n]);
        for (int i = 0; i < n; i++)
        {
            float y = FirstRowY - i * RowPitch;
            view.marks[i] = CommonShapes.Sprite(list, $"Newest{i + 1}", new Vector3(middle, y, Z + 0.6f), new Vector2(width + 3f, RowPitch - 0.4f),
                CommonShapes.PlateFor(new Vector2(width + 3f, RowPitch - 0.4f), 0.3f), NewestMark, sortOrder: 1);
            view.ranks[i] = Text(list, $"Rank{i + 1}", new Vector3(ListLeft + 3.5f, y, Z), new Vector2(7f, 4.4f), TextSize, Quiet, alignment: TextAnchor.MiddleRight);
            view.values[i] = Text(list, $"Result{i + 1}", new Vector3(ListLeft + 19.5f, y, Z), new Vector2(23f, 4.4f), TextSize, Palette.Ink, bold: true, TextAnchor.MiddleLeft);
            view.dates[i] = Text(list, $"Date{i + 1}", new Vector3(ListRight - 13.5f, y, Z), new Vector2(27f, 4.4f), TextSize, Palette.Ink, alignment: TextAnchor.MiddleRight);
        }
        view.noWins = Text(list, "NoWins", new Vector3(middle, FirstRowY - 2f * RowPitch, Z), new Vector2(width, 5f), TextSize, Quiet);
    }

    /// <summary>The chart's frame: its caption and the way up, the plot, its two value labels and the legend.</summary>
    private static void BuildChart(ResultsDialog view, Transform card)
    {
        view.chart = new GameObject("Chart", card);
        var chart = view.chart.Transform;
        view.chartCaption = Text(chart, "Caption", new Vector3(RightLeft + 18f, SectionY, Z), new Vector2(36f, 5f), TextSize, Quiet, bold: true, TextAnchor.MiddleLeft);
        // "Better" and an arrow up, over the plot's right side.
        view.better = Text(chart, "Better", new Vector3(PlotMax.X - 12f, SectionY, Z), new Vector2(17f, 4.6f), TextSize, Quiet, alignment: TextAnchor.MiddleRight);
        CommonShapes.Sprite(chart, "BetterArrow", new Vector3(PlotMax.X - 1f, SectionY, Z), new Vector2(3.6f), Icons.Get("up", 128, Color.White), Quiet, sortOrder: 2);

        var plotSize = PlotMax - PlotMin;
        var plotCentre = (PlotMin + PlotMax) / 2f;
        CommonShapes.Sprite(chart, "Plot", new Vector3(plotCentre, Z + 0.6f), plotSize + new Vector2(3f), CommonShapes.PlateFor(plotSize + new Vector2(3f), 0.08f), PlotColor, sortOrder: 1);
        view.plot = new GameObject("Points", chart).Transform;
        view.plot.LocalPosition = new Vector3(PlotMin, Z + 0.4f);
        var label = new Vector2(PlotMin.X - RightLeft - 1.5f, 4.6f);
        float labelX = RightLeft + label.X / 2f;
        view.bestLabel = Text(chart, "BestValue", new Vector3(labelX, BestLabelY, Z), label, TextSize, Quiet, alignment: TextAnchor.MiddleRight);
        view.worstLabel = Text(chart, "WorstValue", new Vector3(labelX, WorstLabelY, Z), label, TextSize, Quiet, alignment: TextAnchor.MiddleRight);

        // The legend, a line each: the record's line, and the mark of a game that was lost.
        const float keyX = RightLeft + 2.5f, textLeft = RightLeft + 7f;
        var legend = new Vector2(PlotMax.X - textLeft, 4.6f);
        float legendX = textLeft + legend.X / 2f;
        view.recordKey = CommonShapes.Sprite(chart, "RecordKey", new Vector3(keyX, RecordLegendY, Z), new Vector2(5f, ResultsChart.RecordThickness), null, ResultsChart.RecordColor, sortOrder: 2);
        view.recordLegend = Text(chart, "RecordLegend", new Vector3(legendX, RecordLegendY, Z), legend, TextSize, Palette.Ink, alignment: TextAnchor.MiddleLeft);
        view.lostKey = CommonShapes.Sprite(chart, "LostKey", new Vector3(keyX, LostLegendY, Z), new Vector2(ResultsChart.DotSize), ResultsChart.RingPicture(), ResultsChart.LostColor, sortOrder: 3);
        view.lostLegend = Text(chart, "LostLegend", new Vector3(legendX, LostLegendY, Z), legend, TextSize, Palette.Ink, alignment: TextAnchor.MiddleLeft);
    }

    private static ButtonLook Round(string icon, float size) => new(new Vector2(size), Palette.ButtonFace, icon);

    private static TextMesh Text(Transform parent, string name, Vector3 at, Vector2 box, float size, Color colour,
        bool bold = false, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = CommonShapes.Text(parent, name, at, box, size, colour, bold, alignment);
        text.SortOrder = 3;
        return text;
    }
}
