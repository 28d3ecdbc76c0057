using Mindvault.Framework;
using Mindvault.Games.Doubling;

namespace Mindvault.Tests.Games.Doubling;

/// <summary>
/// A whole turn worked out line by line, independently of the game's board walk: a line is read
/// from the wall outward; blanks stay where they are and split it into runs.
/// Side: the tiles of a run close up to its wall end; while two neighbours are equal (not the top
/// rank), the pair nearest the wall becomes one tile of the next rank and the run closes up again.
/// One cell: the first touching equal pair nearest the wall merges onto the cell farther out; then
/// every tile with a free cell anywhere between it and the wall moves one cell.
/// </summary>
internal static class DoublingReference
{
    public static (int[,] Ranks, int Score) Turn(int[,] ranks, DIRECTION dir, bool oneCell)
    {
        int columns = ranks.GetLength(0), rows = ranks.GetLength(1);
        var result = (int[,])ranks.Clone();
        int score = 0;
        bool horizontal = dir is DIRECTION.LEFT or DIRECTION.RIGHT;
        int lines = horizontal ? rows : columns, length = horizontal ? columns : rows;
        bool fromFar = dir is DIRECTION.RIGHT or DIRECTION.DOWN;
        for (int l = 0; l < lines; l++)
        {
            (int x, int y) At(int i)
            {
                int along = fromFar ? length - 1 - i : i;
                return horizontal ? (along, l) : (l, along);
            }
            var line = Enumerable.Range(0, length).Select(i => { var (x, y) = At(i); return result[x, y]; }).ToArray();
            score += oneCell ? OneCellLine(line) : SideLine(line);
            for (int i = 0; i < length; i++)
            {
                var (x, y) = At(i);
                result[x, y] = line[i];
            }
        }
        return (result, score);
    }

    private static int SideLine(int[] line)
    {
        int score = 0, start = 0;
        while (start < line.Length)
        {
            if (line[start] == DoublingBoard.tileblankID) { start++; continue; }
            int end = start;
            while (end < line.Length && line[end] != DoublingBoard.tileblankID) end++;
            var tiles = line[start..end].Where(r => r != DoublingBoard.Empty).ToList();
            for (int i = 0; i + 1 < tiles.Count;)
            {
                if (tiles[i] == tiles[i + 1] && tiles[i] != DoublingBoard.tilemaxID)
                {
                    score += 1 << (tiles[i] + 1);
                    tiles[i]++;
                    tiles.RemoveAt(i + 1);
                    i = 0;
                }
                else i++;
            }
            for (int i = start; i < end; i++) line[i] = i - start < tiles.Count ? tiles[i - start] : DoublingBoard.Empty;
            start = end;
        }
        return score;
    }

    private static int OneCellLine(int[] line)
    {
        int score = 0;
        for (int i = 1; i < line.Length; i++)
        {
            int r = line[i];
            if (r >= 0 && r == line[i - 1] && r != DoublingBoard.tilemaxID && r != DoublingBoard.tileblankID)
            {
                score = 1 << (r + 1);
                line[i] = r + 1;
                line[i - 1] = DoublingBoard.Empty;
                break;
            }
        }
        var before = (int[])line.Clone();
        for (int i = 1; i < line.Length; i++)
        {
            int r = before[i];
            if (r == DoublingBoard.Empty || r == DoublingBoard.tileblankID) continue;
            if (!before[..i].Contains(DoublingBoard.Empty)) continue;
            line[i] = DoublingBoard.Empty;
            line[i - 1] = r;
        }
        return score;
    }
}
