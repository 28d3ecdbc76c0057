namespace Mindvault.Games.Memory;

/// <summary>The Memory controller; this part holds the enumerations its four stored settings index.</summary>
public partial class GameMemory
{
    /// <summary>What the player looks for, stored as the game type option.</summary>
    public enum GAMETYPE
    {
        /// <summary>Pairs of equal tiles.</summary>
        CLASSIC = 0,
        /// <summary>A sample tile of the last row is shown; find its equals above.</summary>
        SEARCH = 1,
        /// <summary>Triples of equal tiles.</summary>
        TRIPLET = 2,
    }

    /// <summary>What a tile shows, stored as the game mode option; only the look changes, not the rules.</summary>
    public enum TILETYPE
    {
        IMAGES = 0,
        NUMBERS = 1,
        COLORS = 2,
    }

    /// <summary>The limit on play, stored as the game variation option.</summary>
    public enum GAMEVARIATION
    {
        /// <summary>No limit.</summary>
        CASUAL = 0,
        /// <summary>A limit on turns.</summary>
        CHALLENGE = 1,
        /// <summary>Each tile may be turned up twice; points instead of turns.</summary>
        BLOCKADE = 2,
        /// <summary>Bomb tiles end the game.</summary>
        BOMBS = 3,
    }
}
