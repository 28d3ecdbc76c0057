namespace Mindvault.Games.Cube;

public sealed partial class GameCube
{
    /// <summary>Boards from the level tables with the landings counted, or random boards without a score.</summary>
    public enum GAMETYPE { LEVELED = 0, RANDOM = 1 }

    /// <summary>Straight to any cell of the cube's row or column, or cell by cell along it.</summary>
    public enum GAMEMODE { JUMP = 0, ROLL = 1 }
}
