namespace Mindvault.Games.Doubling;

public sealed partial class GameDoubling
{
    /// <summary>How far a tile moves: to the wall, or one cell a swipe.</summary>
    public enum GAMETYPE { SIDE = 0, ONECELL = 1 }

    /// <summary>The whole board free, or its first and last column filled with blanks.</summary>
    public enum FIELDTYPE { RECTANGLE = 0, SQUARE = 1 }
}
