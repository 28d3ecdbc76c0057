namespace Mindvault.Games.OneByOne;

public sealed partial class GameOneByOne
{
    /// <summary>The game types, stored in the game type setting.</summary>
    public enum GAMETYPE
    {
        /// <summary>Tiles come up on an empty board in chains of growing length and stay once tapped.</summary>
        FILL = 0,
        /// <summary>All tiles stand on the board; a path of neighbours flashes and is tapped in order.</summary>
        SNAKE = 1,
    }

    /// <summary>The tile looks, stored in the game mode setting.</summary>
    public enum TILETYPE
    {
        NUMBERS = 0,
        IMAGES = 1,
        BLANK = 2,
    }
}
