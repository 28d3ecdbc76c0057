using Mindvault.Framework;

namespace Mindvault.Shell;

public sealed partial class ScenesController
{
    /// <summary>The scene of each game and screen; empty for VOID, which has none.</summary>
    public static readonly IReadOnlyDictionary<GAMENAME, string> sceneName = new Dictionary<GAMENAME, string>
    {
        [GAMENAME.VOID] = "",
        [GAMENAME.SELECT] = "SelectGame",
        [GAMENAME.MEMORY] = "Memory",
        [GAMENAME.COUNT] = "Count",
        [GAMENAME.ONEBYONE] = "OneByOne",
        [GAMENAME.TAKEN] = "Taken",
        [GAMENAME.LIGHTSOUT] = "TurnOn",
        [GAMENAME.QUADROT] = "QuadRot",
        [GAMENAME.CIRCUIT] = "Circuit",
        [GAMENAME.CUBE] = "Cube",
        [GAMENAME.DOMINOES] = "Dominoes",
        [GAMENAME.TETRAVEX] = "TetraVex",
        [GAMENAME.DOUBLING] = "Doubling",
        [GAMENAME.SEQUENCES] = "Sequences",
        [GAMENAME.SWIPEPUZZLE] = "SwipePuzzle",
        [GAMENAME.DIFFERENT] = "Different",
        [GAMENAME.MAZE] = "Maze",
        [GAMENAME.ALLINONE] = "AllInOne",
    };

    /// <summary>The localization key of each game's display name; empty for VOID and SELECT.</summary>
    public static readonly IReadOnlyDictionary<GAMENAME, string> gameName = new Dictionary<GAMENAME, string>
    {
        [GAMENAME.VOID] = "",
        [GAMENAME.SELECT] = "",
        [GAMENAME.MEMORY] = "gnMemory",
        [GAMENAME.COUNT] = "gnCount",
        [GAMENAME.ONEBYONE] = "gnOneByOne",
        [GAMENAME.TAKEN] = "gnSlideSwap",
        [GAMENAME.LIGHTSOUT] = "gnTurnOn",
        [GAMENAME.QUADROT] = "gnQuadRot",
        [GAMENAME.CIRCUIT] = "gnCircuit",
        [GAMENAME.CUBE] = "gnTheCube",
        [GAMENAME.DOMINOES] = "gnDominoes",
        [GAMENAME.TETRAVEX] = "gnTetraVex",
        [GAMENAME.DOUBLING] = "gnDoubling",
        [GAMENAME.SEQUENCES] = "gnSequences",
        [GAMENAME.SWIPEPUZZLE] = "gnSwipePuzzle",
        [GAMENAME.DIFFERENT] = "gnDifferent",
        [GAMENAME.MAZE] = "gnMaze",
        [GAMENAME.ALLINONE] = "gnAllInOne",
    };

    /// <summary>The scene of a game, or empty when it has none (or the value is out of range).</summary>
    public static string SceneOf(GAMENAME game) => sceneName.TryGetValue(game, out var name) ? name : "";
}
