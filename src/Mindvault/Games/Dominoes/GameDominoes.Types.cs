namespace Mindvault.Games.Dominoes;

/// <summary>The Dominoes controller; this part holds its option enumerations.</summary>
public partial class GameDominoes
{
    /// <summary>Stored as the game type option.</summary>
    public enum GAMETYPE
    {
        CLASSIC = 0,
        /// <summary>The tiles of the last row lie face down: they pair like any other, unseen.</summary>
        SEARCH = 1,
    }

    /// <summary>What the tiles show, stored as the game mode option.</summary>
    public enum TILETYPE
    {
        IMAGES = 0,
        NUMBERS = 1,
    }

    /// <summary>Offered by the store's key set; no variation changes the board or the rules.</summary>
    public enum GAMEVARIATION
    {
        CASUAL = 0,
        CHALLENGE = 1,
        BLOCKADE = 2,
    }
}
