using Mindvault.Platform;

namespace Mindvault.Games.QuadRot;

/// <summary>
/// Scrambles a board with the player's own turns, so that every board can be solved by turning
/// back. Random centres may lead back to the solved board; more turns follow then, as a board
/// is never dealt won.
/// </summary>
public static class QuadRotScramble
{
    public const int Steps = 100;
    public const int MaxPasses = 1001;

    /// <summary>
    /// Applies <see cref="Steps"/> random turns of the game type, and as many again while the board
    /// stands solved; returns their centres in order.
    /// </summary>
    public static IReadOnlyList<Vector2Int> Apply(QuadRotBoard board, GameQuadRot.GAMETYPE type, RandomSource random)
    {
        var centres = new List<Vector2Int>(Steps);
        for (int pass = 1; ; pass++)
        {
            for (int i = 0; i < Steps; i++)
            {
                var at = ShuffleField(board, type, random);
                if (at is { } centre) centres.Add(centre);
            }
            // A type without turns leaves nothing to try again.
            if (!board.isSolved || centres.Count == 0) break;
            if (pass == MaxPasses)
            {
                Log.Warning("Break from shuffle board well");
                break;
            }
        }
        Log.Info($"Shuffle: {centres.Count} turns");
        return centres;
    }

    /// <summary>One random turn of the game type; null for a type without turns or a board too small for one.</summary>
    public static Vector2Int? ShuffleField(QuadRotBoard board, GameQuadRot.GAMETYPE type, RandomSource random)
    {
        int from = type switch
        {
            GameQuadRot.GAMETYPE.QUAD => 0,
            GameQuadRot.GAMETYPE.CROSS => 1,
            _ => -1,
        };
        if (from < 0) return null;
        var at = new Vector2Int(random.Range(from, board.size.x - 1), random.Range(from, board.size.y - 1));
        return board.Apply(new QuadRotMove(type, at)).Turned ? at : null;
    }
}
