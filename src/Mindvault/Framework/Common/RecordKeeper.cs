using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Framework.Common;

/// <summary>
/// The stored records of the current configuration as the controller and the games see them, and
/// the history behind the results view: every finished game goes into the history of its
/// configuration, and clearing the records clears that history too.
/// </summary>
public sealed class RecordKeeper(GameSession session) : Hosting.IRecordBook
{
    /// <summary>The history of finished games, kept beside the settings.</summary>
    public static ResultsHistory History => ResultsHistory.Of(Prefs.Store);

    /// <summary>Loads the best and the last result of the current configuration; the menu shows the last one.</summary>
    public void SetUpBestScore()
    {
        var records = DB.Records;
        session.BestScore = records.best.value;
        session.Score = records.lastgame.value;
    }

    /// <summary>Stores the score as the best result when it beats the stored one; a first record is kept quietly.</summary>
    public void CheckBestScore()
    {
        session.NewRecord = false;
        if (session.Score == 0 && !ZeroIsAResult) return;
        if (ZeroIsAResult ? !IsResult(DB.Records.best) : session.BestScore == 0)
        {
            SaveBestScore();
            session.NewRecord = false;
        }
        if (ResultRules.IsBetterResult(ResultRules.BetterResultFor(session.Game, DB.Game_Type, DB.Game_Variation), session.Score, session.BestScore))
            SaveBestScore();
    }

    /// <summary>Whether a stored item holds a result: any value but 0, and 0 too (with its date) where the game scores 0 for a perfect game.</summary>
    public static bool IsResult(RecordsItem item) => item.value != 0 || (ZeroIsAResult && item.date.Length > 0);

    private static bool ZeroIsAResult => GameSession.Current.CurrentInfo?.ZeroIsAResult ?? false;

    int Hosting.IRecordBook.Best => session.BestScore;
    RecordsData Hosting.IRecordBook.Stored => session.Settings.Records;
    void Hosting.IRecordBook.SaveBest() => SaveBestScore();

    /// <summary>Stores the score as the best result now.</summary>
    public void SaveBestScore()
    {
        session.NewRecord = true;
        session.BestScore = session.Score;
        var records = DB.Records;
        records.best = new RecordsItem { value = session.Score, date = DB.NowText() };
        DB.Records = records;
    }

    /// <summary>Stores the score as the last result now.</summary>
    public void AddCurrentScore()
    {
        var records = DB.Records;
        records.lastgame = new RecordsItem { value = session.Score, date = DB.NowText() };
        DB.Records = records;
    }

    /// <summary>
    /// Keeps the game that just ended in its configuration's history; the series keeps none. A
    /// score of 0 is no result, unless the game scores 0 for a perfect game.
    /// </summary>
    public void AddToHistory(bool win)
    {
        if (session.Game == GAMENAME.VOID) return;
        bool result = session.Score != 0 || (session.CurrentInfo?.ZeroIsAResult ?? false);
        History.Add(ResultsConfiguration.Current(), result ? session.Score : null, win, DateTimeOffset.Now);
    }

    public static void ClearHistory() => History.Clear(ResultsConfiguration.Current());
}
