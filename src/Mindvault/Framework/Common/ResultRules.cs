using System.Globalization;
using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Framework.Common;

/// <summary>What a result means per game: which way is better, how it is shown, and the result dialog's wording.</summary>
public static class ResultRules
{
    public const string keyNewBestScore = "NewBestScore";
    public const string keySeconds = "Seconds";
    public const string noBestResult = "--";

    public static BETTERRESULT BetterResultFor(GAMENAME game, int gameType, int variation) =>
        GameSession.Current.Find(game)?.BetterResult(gameType, variation) ?? BETTERRESULT.SMALLER;

    /// <summary>Strictly better only: an equal result never replaces the best one.</summary>
    public static bool IsBetterResult(BETTERRESULT better, int result, int best) => better switch
    {
        BETTERRESULT.SMALLER => result < best,
        BETTERRESULT.LARGER => result > best,
        _ => false,
    };

    /// <summary>Games whose results are times in tenths of a second.</summary>
    public static bool ShowsResultAsTime(GAMENAME game, int gameType) => GameSession.Current.Find(game)?.ResultIsTime(gameType) ?? false;

    /// <summary>Games whose result says nothing worth a result line get the plain dialog even after a win.</summary>
    public static bool UsesPlainWinDialog(GAMENAME game, int gameType) => GameSession.Current.Find(game)?.PlainWinDialog(gameType) ?? false;

    /// <summary>The headline after a win that is no new record; null keeps the template's own.</summary>
    public static string? WinHeadlineKey(GAMENAME game, int gameType) => GameSession.Current.Find(game)?.WinHeadlineKey(gameType);

    public static string LossHeadlineKey(GAMENAME game, int gameType, int variation, int score) =>
        GameSession.Current.Find(game)?.LossHeadlineKey(gameType, variation, score) ?? "Loose";

    /// <summary>A time in tenths of a second as seconds with the localized unit: 123 reads "12.3 sec", 120 "12 sec".</summary>
    public static string RecordToSeconds(int rec) =>
        (rec / 10.0).ToString(CultureInfo.CurrentCulture) + " " + Localized(keySeconds);

    /// <summary>A result as the current game shows it.</summary>
    public static string FormatResult(int result) => FormatResult(result, ShowsResultAsTime(GameSession.Current.Game, DB.Game_Type));

    /// <summary>A result as seconds (<paramref name="asTime"/>: it counts tenths) or as a plain number.</summary>
    public static string FormatResult(int result, bool asTime) =>
        asTime ? RecordToSeconds(result) : result.ToString(CultureInfo.CurrentCulture);

    internal static string Localized(string key)
    {
        var manager = LocalizationManager.instance;
        if (manager != null) return manager.GetLocalizedValue(key);
        Log.Error("Localization Manager not ready!");
        return "";
    }
}
