using Mindvault.Framework;

namespace Mindvault.Games.AllInOne;

/// <summary>The series' own stored option: the difficulty of the games it plays.</summary>
public static class AllInOneSettings
{
    /// <summary>The difficulty of the series: AllInOne's own stored game mode.</summary>
    public static int Difficulty()
    {
        var session = GameSession.Current;
        using (session.UseGame(GAMENAME.ALLINONE)) return session.Settings.GameMode;
    }
}
