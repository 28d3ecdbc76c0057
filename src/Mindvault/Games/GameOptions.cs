using Mindvault.Framework;

namespace Mindvault.Games;

/// <summary>
/// The four stored options a board is built for, read from the store once when a game starts, so
/// that the board generators never read the store themselves.
/// </summary>
public readonly record struct GameOptions(int FieldSize, int GameType = 0, int GameMode = 0, int Variation = 0)
{
    /// <summary>The options of the current game as the store holds them.</summary>
    public static GameOptions FromStore() => GameSession.Current.Settings.Options;
}
