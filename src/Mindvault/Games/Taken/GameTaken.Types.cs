namespace Mindvault.Games.Taken;

/// <summary>The Taken controller; this part holds its game types, stored as the game type option.</summary>
public partial class GameTaken
{
    public enum GAMETYPE
    {
        /// <summary>The classic puzzle: a tap in the hole's row or column slides the tiles between.</summary>
        SLIDE = 0,
        /// <summary>Any tapped tile jumps into the hole, which takes its place.</summary>
        SWAP = 1,
    }
}
