namespace Mindvault.Framework;

public enum DIRECTION
{
    LEFT = 0,
    RIGHT = 1,
    UP = 2,
    DOWN = 3,
    NONE = 4,
    VERTICAL = 5,
    HORISONTAL = 6,
}

/// <summary>
/// The opposite of <see cref="DIRECTION"/> at each number: casting a direction to this type
/// names the way back.
/// </summary>
public enum DIRECTIONINVERTED
{
    RIGHT = 0,
    LEFT = 1,
    DOWN = 2,
    UP = 3,
    NONE = 4,
    HORISONTAL = 5,
    VERTICAL = 6,
}
