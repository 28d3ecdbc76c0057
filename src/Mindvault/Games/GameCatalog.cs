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

namespace Mindvault.Games;

/// <summary>The collection's games; the host hands them to every world it starts, whose session the rest of the program asks.</summary>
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
}
