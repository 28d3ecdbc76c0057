namespace Mindvault.Games.Circuit;

/// <summary>The Circuit controller; this part holds its game types, stored as the game type option.</summary>
public partial class GameCircuit
{
    public enum GAMETYPE
    {
        /// <summary>Every tile turned at random; a tap turns a tile a quarter turn.</summary>
        ROTATE = 0,
        /// <summary>Rows and columns slid at random; drags slide them back.</summary>
        SLIDE = 1,
        /// <summary>Slid as <see cref="SLIDE"/>; drags slide, a tap turns a tile.</summary>
        ROTNSLIDE = 2,
    }
}
