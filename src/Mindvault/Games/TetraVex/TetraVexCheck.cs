using Mindvault.Framework;

namespace Mindvault.Games.TetraVex;

/// <summary>
/// The solved test, and the connection light of every side on the way: a side is lit when it
/// touches a neighbour of the same field with the same value. A full board is solved when all
/// touching sides agree; a classic one when its left field is full and agrees inside.
/// </summary>
public static class TetraVexCheck
{
    /// <summary>Whether the board is solved; <paramref name="lit"/> [x, y, side] gets every side's light.</summary>
    public static bool IsSolved(TetraVexBoard board, bool[,,] lit)
    {
        int w = board.Width, h = board.Height, half = w / 2;
        bool classic = board.Classic;
        bool result = true;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                var t = board[x, y];
                bool hasR = x < w - 1, hasD = y < h - 1;
                int tR = t[DIRECTION.RIGHT], tD = t[DIRECTION.DOWN];
                int nL = hasR ? board[x + 1, y][DIRECTION.LEFT] : tR;
                int nU = hasD ? board[x, y + 1][DIRECTION.UP] : tD;

                if (!classic)
                {
                    if (tR != nL || tD != nU) result = false;
                }
                else if (x < half && y != h - 1)
                {
                    if ((x < half - 1 && tR != nL) || (y < h - 2 && tD != nU) || t.IsPlaceholder) result = false;
                }

                bool right = tR == nL && hasR;
                Set(lit, x, y, DIRECTION.RIGHT, right);
                if (hasR) Set(lit, x + 1, y, DIRECTION.LEFT, right);
                bool down = tD == nU && hasD;
                Set(lit, x, y, DIRECTION.DOWN, down);
                if (hasD) Set(lit, x, y + 1, DIRECTION.UP, down);

                if (x == 0) Set(lit, x, y, DIRECTION.LEFT, false);
                if (y == 0) Set(lit, x, y, DIRECTION.UP, false);
                if (x == w - 1) Set(lit, x, y, DIRECTION.RIGHT, false);
                if (y == h - 1) Set(lit, x, y, DIRECTION.DOWN, false);

                if (!classic) continue;
                // The border between the two fields, and the one above the last row, never light.
                if (x == half - 1)
                {
                    if (hasR) Set(lit, x + 1, y, DIRECTION.LEFT, false);
                    Set(lit, x, y, DIRECTION.RIGHT, false);
                }
                if (y == h - 2)
                {
                    if (hasD) Set(lit, x, y + 1, DIRECTION.UP, false);
                    Set(lit, x, y, DIRECTION.DOWN, false);
                }
            }
        }
        return result;
    }

    public static bool IsSolved(TetraVexBoard board) => IsSolved(board, new bool[board.Width, board.Height, 4]);

    private static void Set(bool[,,] lit, int x, int y, DIRECTION side, bool on) => lit[x, y, (int)side] = on;
}
