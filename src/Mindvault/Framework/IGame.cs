using Mindvault.Framework.Hosting;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// What the common game controller asks of every game. A game reads the pointer state itself;
/// the controller only tells it what the pointer ray hit and when screens and options change.
/// </summary>
public interface IGame
{
    /// <summary>What runs the game hands it its host, before the game's own start; the game reaches nothing else.</summary>
    void Connect(IGameHost host);

    /// <summary>Every frame the pointer ray rests on a tile or tile trigger while a game runs, pressed or not.</summary>
    void ProcessTiles(RaycastHit hit);

    /// <summary>Every frame the pointer ray rests on a button that is not the selected option; the controller's own buttons too.</summary>
    void ProcessButtons(GameObject button, Buttons widget);

    /// <summary>A new game starts: flags and score are reset, old tiles are gone, the screen is already PLAY.</summary>
    void NewGame();

    /// <summary>The player leaves the running game for the menu; its tiles are destroyed right after.</summary>
    void BoxClose();

    void OnFieldSizeChange();
    void OnGameTypeChange();
    void OnGameModeChange();

    /// <summary>The player took a tip: show a hint on the board.</summary>
    void GetTips();
}
