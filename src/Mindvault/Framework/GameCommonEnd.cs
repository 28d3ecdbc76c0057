namespace Mindvault.Framework;

// The end of a game: its sound, its records and the result dialog that follows.
public sealed partial class GameCommon
{
    /// <summary>Ends the running game once; later calls in the same game are ignored.</summary>
    public void EndGame(bool win)
    {
        if (flagEndgame) return;
        flagWin = win;
        flagEndgame = true;
    }
}
