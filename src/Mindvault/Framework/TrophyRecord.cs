using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// One line of the record display in the menu: the best result of the current configuration, or
/// (with <see cref="isDate"/>) the date it was set. It follows every change of the options in the
/// menu at once and refreshes at a calmer pace elsewhere.
/// </summary>
public sealed class TrophyRecord : Behaviour
{
    public const float refreshSeconds = 0.5f;
    public const string noRecordText = "---";

    public TextMesh? text;
    public float waittime = float.NegativeInfinity;
    public bool isDate;

    protected override void Awake() => text ??= GetComponent<TextMesh>();

    protected override void Update()
    {
        float now = Time.Seconds;
        if (GameCommon.currentScreen != GameScreen.MENU && now - waittime < refreshSeconds) return;
        waittime = now;
        Refresh();
    }

    public void Refresh()
    {
        if (text == null) return;
        var best = DB.Records.best;
        text.Text = isDate ? DateLine(best) : ValueLine(best);
    }

    /// <summary>The result as the game counts it: tenths of a second are shown in seconds.</summary>
    public static string ValueLine(RecordsItem best)
    {
        if (!GameCommon.IsResult(best)) return noRecordText;
        int value = best.value;
        bool inTenths = GameSession.Current.CurrentInfo?.ResultIsTime(DB.Game_Type) ?? false;
        return inTenths ? (value / 10f).ToString() : value.ToString();
    }

    private static string DateLine(RecordsItem best)
    {
        if (!GameCommon.IsResult(best) || best.date.Length == 0) return "";
        return RecordDate.Shown(best.date, LocalizationManager.currentLanguage == LocalizationManager.Russian);
    }
}
