namespace Mindvault.Framework;

/// <summary>
/// The games and scenes of the collection. The value names are written into stored keys,
/// and the numbers are bit positions of the rules-seen mask, so neither may change.
/// </summary>
public enum GAMENAME
{
    /// <summary>No single game: the series of all games keeps its own settings under this name.</summary>
    VOID = 0,
    SELECT = 1,
    MEMORY = 2,
    COUNT = 3,
    ONEBYONE = 4,
    TAKEN = 5,
    LIGHTSOUT = 6,
    QUADROT = 7,
    CIRCUIT = 8,
    CUBE = 9,
    DOMINOES = 10,
    TETRAVEX = 11,
    DOUBLING = 12,
    SEQUENCES = 13,
    SWIPEPUZZLE = 14,
    DIFFERENT = 15,
    MAZE = 16,
    ALLINONE = 17,
}
