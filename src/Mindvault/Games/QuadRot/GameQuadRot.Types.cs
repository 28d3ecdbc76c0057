namespace Mindvault.Games.QuadRot;

/// <summary>The QuadRot controller; this part holds its game types, stored in the game type option.</summary>
public partial class GameQuadRot
{
    public enum GAMETYPE
    {
        /// <summary>A 2 × 2 block turns around the corner its four cells share.</summary>
        QUAD = 0,
        /// <summary>The four neighbours of a cell turn around it; the centre stays.</summary>
        CROSS = 1,
    }
}
