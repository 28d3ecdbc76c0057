using Mindvault.Games;
using Mindvault.Shell;

namespace Mindvault.Framework;

// The stored records of the current configuration as the controller and the games see them.
public sealed partial class GameCommon
{
    /// <summary>Loads the best and the last result of the current configuration; the menu shows the last one.</summary>
    public void SetUpBestScore()
    {
        var records = DB.Records;
        bestScore = records.best.value;
        Score = records.lastgame.value;
    }

    /// <summary>Stores <see cref="Score"/> as the best result when it beats the stored one; a first record is kept quietly.</summary>
    public void CheckBestScore()
    {
        flagNewBestRecord = false;
        if (Score == 0 && !ZeroIsAResult) return;
        if (ZeroIsAResult ? !IsResult(DB.Records.best) : bestScore == 0)
        {
            SaveBestScore();
            flagNewBestRecord = false;
        }
        if (IsBetterResult(BetterResultFor(SelectGame.currentGameName, DB.Game_Type, DB.Game_Variation), Score, bestScore))
            SaveBestScore();
    }

    /// <summary>Whether a stored item holds a result: any value but 0, and 0 too (with its date) where the game scores 0 for a perfect game.</summary>
    public static bool IsResult(RecordsItem item) => item.value != 0 || (ZeroIsAResult && item.date.Length > 0);

    private static bool ZeroIsAResult => GameSession.Current.CurrentInfo?.ZeroIsAResult ?? false;

    /// <summary>Stores <see cref="Score"/> as the best result now.</summary>
    public void SaveBestScore()
    {
        flagNewBestRecord = true;
        bestScore = Score;
        var records = DB.Records;
        records.best = new RecordsItem { value = Score, date = DB.NowText() };
        DB.Records = records;
    }

    /// <summary>Stores <see cref="Score"/> as the last result now.</summary>
    public void AddCurrentScore()
    {
        var records = DB.Records;
        records.lastgame = new RecordsItem { value = Score, date = DB.NowText() };
        DB.Records = records;
    }
}
