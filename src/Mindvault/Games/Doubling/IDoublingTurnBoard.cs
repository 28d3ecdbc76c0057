using Mindvault.Framework;

namespace Mindvault.Games.Doubling;

/// <summary>What a turn needs of a board: a move, a merge pass, a batch of new tiles, the heights refreshed.</summary>
public interface IDoublingTurnBoard
{
    /// <summary>Starts one move; the seconds to wait before the next step.</summary>
    float MoveTiles(DIRECTION moveDir);

    /// <summary>One merge pass; true when something merged.</summary>
    bool MatchTiles(DIRECTION moveDir);

    /// <summary>One batch of new tiles; false when the board ran out of room.</summary>
    bool SpawnTiles();

    /// <summary>Every tile takes the height of its rank after a wait.</summary>
    void SetUpTilesScale(float waitTime);
}
