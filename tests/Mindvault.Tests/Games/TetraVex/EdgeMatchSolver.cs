using Mindvault.Games.TetraVex;

namespace Mindvault.Tests.Games.TetraVex;

/// <summary>
/// An independent brute-force solver: places the given pieces into a W × H field in every
/// order, cell by cell, keeping only placements whose left and upper neighbours match, and lists
/// every complete field it finds as the pieces' indices in row order.
/// </summary>
internal static class EdgeMatchSolver
{
    // Sides as (left, right, up, down).
    public static List<int[]> AllSolutions(IReadOnlyList<(int l, int r, int u, int d)> pieces, int w, int h)
    {
        var found = new List<int[]>();
        var placed = new int[w * h];
        var used = new bool[pieces.Count];
        Place(0);
        return found;

        void Place(int cell)
        {
            if (cell == w * h)
            {
                found.Add((int[])placed.Clone());
                return;
            }
            int x = cell % w, y = cell / w;
            for (int i = 0; i < pieces.Count; i++)
            {
                if (used[i]) continue;
                var p = pieces[i];
                if (x > 0 && pieces[placed[cell - 1]].r != p.l) continue;
                if (y > 0 && pieces[placed[cell - w]].d != p.u) continue;
                used[i] = true;
                placed[cell] = i;
                Place(cell + 1);
                used[i] = false;
            }
        }
    }
}
