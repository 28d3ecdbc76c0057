namespace Mindvault.Games.SwipePuzzle;

/// <summary>The SwipePuzzle controller; this part holds its game types, stored as the game type option.</summary>
public partial class GameSwipe
{
    public enum GAMETYPE
    {
        /// <summary>The numbers 1 … columns × rows, put in reading order.</summary>
        NUMBERS = 0,
        /// <summary>Shapes whose left half mirrors the right half about the centre line.</summary>
        SHAPES = 1,
        /// <summary>Colours whose left half mirrors the right half about the centre line.</summary>
        COLORS = 2,
        /// <summary>The pieces of a picture; 4 and 5 take the second and third picture.</summary>
        IMAGES = 3,
    }

    /// <summary>The highest game type: the third picture.</summary>
    public const int lastPictureType = 5;

    /// <summary>The types whose goal is a board mirrored about its vertical centre line.</summary>
    public static bool IsMirrorType(int gameType) =>
        gameType == (int)GAMETYPE.SHAPES || gameType == (int)GAMETYPE.COLORS;

    /// <summary>The types that cut a picture into the tiles.</summary>
    public static bool IsPictureType(int gameType) => gameType >= (int)GAMETYPE.IMAGES;
}
