using Mindvault.Platform;
using static Mindvault.Games.Memory.GameMemory;

namespace Mindvault.Games.Memory;

/// <summary>The numbers of a Memory game: the turn limits, the score cap, the points and the times to look.</summary>
public static class MemoryRules
{
    public const int ScoreCap = 999;
    /// <summary>The pause after a find in the search game before the next sample shows.</summary>
    public const float SearchFindPause = 1.1f;

    /// <summary>The turns a challenge game allows; the search game does not count its sample row.</summary>
    public static int ChallengeLimit(GAMETYPE type, Vector2Int size)
    {
        int tiles = size.x * size.y;
        return type switch
        {
            GAMETYPE.SEARCH => 2 * tiles - 2 * size.x,
            GAMETYPE.TRIPLET => 3 * tiles,
            _ => 2 * tiles,
        };
    }

    /// <summary>Points for one find in the blockade game: one per tile found.</summary>
    public static int BlockadePoints(GAMETYPE type) => type switch
    {
        GAMETYPE.SEARCH => 1,
        GAMETYPE.TRIPLET => 3,
        _ => 2,
    };

    /// <summary>The seconds the whole board shows face up before play.</summary>
    public static int MemorisingSeconds(int rows) => 4 * rows - 1;

    /// <summary>The seconds a tip shows the board again.</summary>
    public static int TipSeconds(int rows) => (int)(4 * rows / 1.5);

    /// <summary>One more turn, never past the cap.</summary>
    public static int AddTurn(int score) => System.Math.Min(score + 1, ScoreCap);
}
