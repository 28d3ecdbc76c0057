namespace Mindvault.Games.TetraVex;

/// <summary>The TetraVex controller; this part holds its game types and modes.</summary>
public partial class GameTetraVex
{
    /// <summary>Stored in the game type option.</summary>
    public enum GAMETYPE
    {
        /// <summary>No clock: the result is always 0.</summary>
        NOLIMITS = 0,
        /// <summary>The playing time is the result; the lowest is the record.</summary>
        TIME = 1,
        /// <summary>The record is a target time; running past it loses the game.</summary>
        CHALLENGLE = 2,
    }

    /// <summary>Stored in the game mode option.</summary>
    public enum GAMEMODE
    {
        /// <summary>One field, scrambled in place, with the field-shift arrows.</summary>
        FULL = 0,
        /// <summary>An empty left field to assemble in, the tiles waiting in the right field.</summary>
        CLASSIC = 1,
        /// <summary>Plays as <see cref="FULL"/>; the scene turns a stored one into <see cref="CLASSIC"/>.</summary>
        COLORS = 2,
    }
}
