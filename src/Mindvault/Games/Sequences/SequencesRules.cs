using Mindvault.Framework;
using Mindvault.Platform;
using static Mindvault.Games.Sequences.GameSequences;

namespace Mindvault.Games.Sequences;

/// <summary>
/// The rules of Sequences without a scene: the boards, the order in which the numbers must be
/// found, where the tiles are put, and the clock's limit. The tile of cell (c, r) is the
/// (c + columns·r)-th to be found.
/// </summary>
public static class SequencesRules
{
    /// <summary>Columns × rows by field size.</summary>
    public static readonly Vector2Int[] FieldSizes =
        [new(3, 2), new(4, 3), new(6, 4), new(8, 6), new(10, 8)];

    /// <summary>Columns × rows of a field size; a size not offered takes the nearest that is.</summary>
    public static Vector2Int SizeFor(int fieldSize) => FieldSizes[Math.Clamp(fieldSize, 0, FieldSizes.Length - 1)];

    /// <summary>
    /// The n numbers in the order they must be found: steps of 1 (consecutive) or 1 … 10
    /// (random gaps) from 0, then reversed (backward) or taken smallest and largest in turn.
    /// </summary>
    public static int[] Sequence(int n, SEQUENCETYPE type, SEQUENCEMODE mode, RandomSource random)
    {
        var data = new List<int>(n);
        int sum = 0;
        int maxStep = mode == SEQUENCEMODE.RANDOM ? 11 : 2;
        for (int i = 0; i < n; i++)
        {
            sum += random.Range(1, maxStep);
            data.Add(sum);
        }
        if (type == SEQUENCETYPE.BACKWARD) data.Reverse();
        if (type == SEQUENCETYPE.TWOSIDES)
        {
            // The largest still at the end moves in after each smallest one.
            for (int index = 1; index < n; index += 2)
            {
                data.Insert(index, data[n - 1]);
                data.RemoveAt(n);
            }
        }
        return data.ToArray();
    }

    /// <summary>Where each tile goes: the tile of order k stands on the cell of index places[k] (row-major).</summary>
    public static int[] Places(int n, RandomSource random)
    {
        var order = Enumerable.Range(0, n).ToArray();
        Service.shuffle(order, random.Range);
        return order;
    }

    /// <summary>
    /// The challenge's limit in seconds: the average of the last and the best result (tenths)
    /// plus the extra seconds; 0 (no limit) while there is no best result.
    /// </summary>
    public static float TimeLimit(int lastTenths, int bestTenths, float extraSeconds) =>
        bestTenths == 0 ? 0f : (lastTenths + bestTenths) / 20f + extraSeconds;

    /// <summary>The result: elapsed tenths of a second, truncated.</summary>
    public static int ElapsedTenths(float now, float playStartTime) => (int)((now - playStartTime) * 10f);
}
