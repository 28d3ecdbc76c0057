namespace Mindvault.Framework;

// The stored records of the current configuration as the controller and the games see them.
public sealed partial class GameCommon
{
    /// <summary>Loads the best result of the current configuration.</summary>
    public void SetUpBestScore()
    {
        bestScore = DB.Records.best.value;
    }
}
