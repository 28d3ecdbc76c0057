using Mindvault.Platform;

namespace Mindvault.Tests.Games.Taken;

/// <summary>
/// A sliding-puzzle checker of the tests' own, sharing nothing with the game's code: states are
/// row-order arrays with N as the hole, a move swaps the hole with a neighbour.
/// </summary>
internal static class SlidingSolver
{
    private static readonly Dictionary<Vector2Int, Dictionary<long, long>> ReachableCache = new();

    /// <summary>Searchable boards are small enough to walk every state breadth-first.</summary>
    public static bool IsSearchable(Vector2Int size) => size.x * size.y <= 8;

    /// <summary>Solvable by search where the board is small, else by the parity invariant.</summary>
    public static bool IsSolvable(Vector2Int size, int[] rowOrder) =>
        IsSearchable(size) ? IsReachableBySearch(size, rowOrder) : ParitySaysSolvable(size, rowOrder);

    public static bool IsReachableBySearch(Vector2Int size, int[] rowOrder) => Reachable(size).ContainsKey(Encode(rowOrder));

    /// <summary>
    /// Every move is one transposition with the hole and moves the hole one cell, so a board is
    /// solvable exactly when the parity of its whole arrangement (hole included) equals the
    /// parity of the hole's distance from its home corner.
    /// </summary>
    public static bool ParitySaysSolvable(Vector2Int size, int[] rowOrder)
    {
        int n = rowOrder.Length;
        int holeIndex = Array.IndexOf(rowOrder, n);
        int holeDistance = (size.x - 1 - holeIndex % size.x) + (size.y - 1 - holeIndex / size.x);
        return CycleParity(rowOrder) == holeDistance % 2;
    }

    /// <summary>The cells to tap, one single-step slide each, along a shortest way to the solution.</summary>
    public static List<Vector2Int> ShortestSolution(Vector2Int size, int[] start)
    {
        var parent = Reachable(size);
        var taps = new List<Vector2Int>();
        var state = (int[])start.Clone();
        // The search ran from the solved board, so walking parents leads back to it.
        for (long code = Encode(state); parent[code] != code; code = parent[code])
        {
            var next = Decode(parent[code], state.Length);
            int holeNow = Array.IndexOf(state, state.Length);
            int holeNext = Array.IndexOf(next, next.Length);
            Assert.Equal(1, Math.Abs(holeNow % size.x - holeNext % size.x) + Math.Abs(holeNow / size.x - holeNext / size.x));
            taps.Add(new Vector2Int(holeNext % size.x, holeNext / size.x));
            state = next;
        }
        return taps;
    }

    public static IEnumerable<int[]> AllArrangements(int n) => Permutations(Enumerable.Range(1, n).ToList());

    /// <summary>Breadth-first from the solved board; maps each reachable state to the one it was found from.</summary>
    private static Dictionary<long, long> Reachable(Vector2Int size)
    {
        lock (ReachableCache)
        {
            if (ReachableCache.TryGetValue(size, out var known)) return known;
            int n = size.x * size.y;
            long solved = Encode(Enumerable.Range(1, n).ToArray());
            var parent = new Dictionary<long, long> { [solved] = solved };
            var queue = new Queue<long>([solved]);
            while (queue.Count > 0)
            {
                long code = queue.Dequeue();
                var state = Decode(code, n);
                int hole = Array.IndexOf(state, n);
                foreach (int neighbour in Neighbours(hole, size))
                {
                    var next = (int[])state.Clone();
                    (next[hole], next[neighbour]) = (next[neighbour], next[hole]);
                    long nextCode = Encode(next);
                    if (parent.TryAdd(nextCode, code)) queue.Enqueue(nextCode);
                }
            }
            ReachableCache[size] = parent;
            return parent;
        }
    }

    private static IEnumerable<int> Neighbours(int index, Vector2Int size)
    {
        int c = index % size.x, r = index / size.x;
        if (c > 0) yield return index - 1;
        if (c < size.x - 1) yield return index + 1;
        if (r > 0) yield return index - size.x;
        if (r < size.y - 1) yield return index + size.x;
    }

    private static int CycleParity(int[] rowOrder)
    {
        var seen = new bool[rowOrder.Length];
        int transpositions = 0;
        for (int i = 0; i < rowOrder.Length; i++)
        {
            int length = 0;
            for (int j = i; !seen[j]; j = rowOrder[j] - 1, length++) seen[j] = true;
            if (length > 0) transpositions += length - 1;
        }
        return transpositions % 2;
    }

    private static long Encode(int[] state) => state.Aggregate(0L, (code, v) => code * 16 + v);

    private static int[] Decode(long code, int n)
    {
        var state = new int[n];
        for (int i = n - 1; i >= 0; i--, code /= 16) state[i] = (int)(code % 16);
        return state;
    }

    private static IEnumerable<int[]> Permutations(List<int> items)
    {
        if (items.Count == 0) { yield return []; yield break; }
        foreach (int first in items)
            foreach (var rest in Permutations(items.Where(i => i != first).ToList()))
                yield return [first, .. rest];
    }
}
