using Mindvault.Framework;

namespace Mindvault.Games.AllInOne;

/// <summary>
/// The order of a series: the catalog's games that play in it, in the order of their names,
/// shuffled in place each time a series starts. Past the last game the same order comes round
/// again; only a new series shuffles anew.
/// </summary>
public sealed class AllInOneSeries
{
    public const int NoSeries = -1;

    public readonly IGameInfo[] availableGames;
    /// <summary>The number of the game being played, counted from 0; <see cref="NoSeries"/> while none runs.</summary>
    public int currentGameInSeries = NoSeries;

    public AllInOneSeries(IEnumerable<IGameInfo> catalog) =>
        availableGames = catalog.Where(g => g.InSeries).OrderBy(g => g.Game.ToString(), StringComparer.Ordinal).ToArray();

    public bool Running => currentGameInSeries != NoSeries;

    /// <summary>The game being played; null while no series runs or the catalog offers none.</summary>
    public IGameInfo? Current => Running && availableGames.Length > 0 ? availableGames[currentGameInSeries % availableGames.Length] : null;

    /// <summary>Moves on to the next game, shuffling the list first when this starts a series.</summary>
    public IGameInfo? Next()
    {
        currentGameInSeries += 1;
        if (currentGameInSeries == 0) Service.shuffle(availableGames);
        return Current;
    }

    public void End() => currentGameInSeries = NoSeries;
}
