using Mindvault.Framework;

namespace Mindvault.Shell;

public class SelectGame
{
    /// <summary>
    /// The running game; each game controller stores its own name here when it is created,
    /// and the per-game settings keys follow it. Before that it names the game the
    /// application starts with.
    /// </summary>
    public static GAMENAME currentGameName = GAMENAME.ONEBYONE;
}
