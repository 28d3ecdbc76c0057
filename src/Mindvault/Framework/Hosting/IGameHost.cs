using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Framework.Hosting;

/// <summary>
/// All a game may ask of what runs it: the state of the game being played, the stored options,
/// and the shared pieces around the board. A game gets it when it connects and reaches nothing else.
/// </summary>
public interface IGameHost
{
    /// <summary>The game being played is over, won or lost.</summary>
    void EndGame(bool won);

    /// <summary>The score of the game being played, as the score board and the records see it.</summary>
    int Score { get; set; }

    /// <summary>The stored records of the current options.</summary>
    IRecordBook Records { get; }

    /// <summary>No game is being played: true until the first one starts and again once it has ended.</summary>
    bool Ended { get; }

    GameScreen Screen { get; }

    /// <summary>A dialog or the credits card is open over the board.</summary>
    bool DialogOpen { get; }

    /// <summary>The press held now (or let go in this frame) began on a dialog: it answered the dialog and is no move.</summary>
    bool PressBeganOnDialog { get; }

    /// <summary>The four stored options of the current game; setting them stores the ones that changed.</summary>
    GameOptions Options { get; set; }

    /// <summary>The menu's size row shows the stored size again (after a change that redraws its buttons).</summary>
    void RefreshMenu();

    /// <summary>A burst of sparks at a tile: the right tile's, or the bomb's.</summary>
    void Particles(Transform at, bool bomb);

    /// <summary>Shows or hides the lights around the board.</summary>
    void ShowLights(bool shown);

    ILights? Lights { get; }
    ICountdown? Countdown { get; }
    IScoreBoard? ScoreBoard { get; }
    IMusic Music { get; }

    /// <summary>Runs at the full frame rate for a while, for a move that must look smooth.</summary>
    void Boost(float seconds);

    /// <summary>The player looks at the board in 3D.</summary>
    bool View3D { get; }
}
