namespace Mindvault.Games.Different;

public sealed partial class GameDifferent
{
    /// <summary>Stored as the game type: compare the two halves, or find the value that occurs once.</summary>
    public enum GAMETYPE { HALVES = 0, NOREPEAT = 1 }

    /// <summary>Stored as the game mode: what the tiles show.</summary>
    public enum TILETYPE { NUMBERS = 0, COLORS = 1, IMAGES = 2 }
}
