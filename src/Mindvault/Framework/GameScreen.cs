namespace Mindvault.Framework;

/// <summary>What the common game controller is showing.</summary>
public enum GameScreen
{
    /// <summary>The menu box is closed; option buttons are live.</summary>
    MENU = 0,
    /// <summary>A game is running on the board.</summary>
    PLAY = 1,
    /// <summary>The result dialog of a finished game is shown, after a loss too.</summary>
    WIN = 2,
    RULES = 3,
    /// <summary>The dialog asking whether to leave the running game.</summary>
    RETURNTOMENU = 4,
    /// <summary>The dialog asking whether to clear the records.</summary>
    CLEARRECORDS = 5,
}
