using Mindvault.Framework.Hosting;

namespace Mindvault.Framework;

// The score board as a game's host hands it on.
public sealed partial class Roller : IScoreBoard
{
    void IScoreBoard.Show() => ShowScoreBoard();
    void IScoreBoard.Hide() => HideScoreBoard();
    void IScoreBoard.Unlock() => UnLock();
}
