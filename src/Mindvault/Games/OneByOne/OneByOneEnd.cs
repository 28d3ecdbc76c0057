using Mindvault.Framework;

namespace Mindvault.Games.OneByOne;

/// <summary>
/// Where the game reports its end. The common controller's game end (records and the result
/// dialog) takes this over; until then the end is marked in the controller's flags, which is
/// what stops taps from reaching the board.
/// </summary>
internal static class OneByOneEnd
{
    public static void Report(bool win)
    {
        if (GameCommon.flagEndgame) return;
        GameCommon.flagEndgame = true;
        GameCommon.flagWin = win;
    }
}
