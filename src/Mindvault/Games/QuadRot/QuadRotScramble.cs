using Mindvault.Platform;

namespace Mindvault.Games.QuadRot;

/// <summary>
/// Scrambles a board with the player's own turns, so that every board can be solved by turning
/// back. Random centres may leave the board solved; the game then ends at once as won.
/// </summary>
public static class QuadRotScramble
{
    public const int Steps = 100;

    /// <summary>Applies <see cref="Steps"/> random turns of the game type and returns their centres in order.</summary>
    public static IReadOnlyList<Vector2Int> Apply(QuadRotBoard board, GameQuadRot.GAMETYPE type, RandomSource random)
    {
        var centres = new List<Vector2Int>(Steps);
        for (int i = 0; i < Steps; i++)
        {
            var at = ShuffleField(board, type, random);
            if (at is { } centre) centres.Add(centre);
        }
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
        Log.Info("Shuffle X:" + at.x + " Y:" + at.y);
        return board.Turn(type, at).Turned ? at : null;
    }
}
