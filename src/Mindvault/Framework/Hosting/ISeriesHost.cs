using Mindvault.Games;

namespace Mindvault.Framework.Hosting;

/// <summary>What the series asks beyond what every game may: it starts the games it plays and gives them their options.</summary>
public interface ISeriesHost : IGameHost
{
    /// <summary>The games the series may play: every game this world knows.</summary>
    IReadOnlyList<IGameInfo> Catalog { get; }

    /// <summary>The next game of the series starts, as the play button starts one.</summary>
    void StartNewGame();

    /// <summary>Shows or hides the buttons that stand beside a running game.</summary>
    void ShowEndButtons(bool shown);

    /// <summary>
    /// Makes VOID the current game and stores under it the options <paramref name="game"/> plays
    /// at this difficulty, on clean records: the game reads them as its own while its own stored
    /// options and records stay as the player left them.
    /// </summary>
    SeriesSettings PlayAs(IGameInfo game, int difficulty);
}
