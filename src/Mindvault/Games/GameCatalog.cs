using Mindvault.Framework;
using Mindvault.Games.AllInOne;
using Mindvault.Games.Circuit;
using Mindvault.Games.Count;
using Mindvault.Games.Cube;
using Mindvault.Games.Different;
using Mindvault.Games.Dominoes;
using Mindvault.Games.Doubling;
using Mindvault.Games.Maze;
using Mindvault.Games.Memory;
using Mindvault.Games.OneByOne;
using Mindvault.Games.QuadRot;
using Mindvault.Games.Sequences;
using Mindvault.Games.SwipePuzzle;
using Mindvault.Games.Taken;
using Mindvault.Games.TetraVex;
using Mindvault.Games.TurnOn;
using Mindvault.Shell;

namespace Mindvault.Games;

/// <summary>The one list of games: the shell, the common controller and the dialogs read it.</summary>
public static class GameCatalog
{
    /// <summary>Every game, one row each, in the order of their names.</summary>
    public static readonly IReadOnlyList<IGameInfo> All =
    [
        new MemoryInfo(),
        new CountInfo(),
        new OneByOneInfo(),
        new TakenInfo(),
        new TurnOnInfo(),
        new QuadRotInfo(),
        new CircuitInfo(),
        new CubeInfo(),
        new DominoesInfo(),
        new TetraVexInfo(),
        new DoublingInfo(),
        new SequencesInfo(),
        new SwipePuzzleInfo(),
        new DifferentInfo(),
        new MazeInfo(),
        new AllInOneInfo(),
    ];

    private static readonly Dictionary<GAMENAME, IGameInfo> byName = All.ToDictionary(info => info.Game);

    /// <summary>The row of a game; null for the shell's own names (VOID, SELECT).</summary>
    public static IGameInfo? Find(GAMENAME game) => byName.GetValueOrDefault(game);

    /// <summary>The row of the game the settings follow now, or null.</summary>
    public static IGameInfo? Current => Find(SelectGame.currentGameName);
}
