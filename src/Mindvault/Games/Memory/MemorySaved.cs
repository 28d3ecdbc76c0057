using System.Text.Json.Nodes;
using static Mindvault.Games.Memory.GameMemory;
using static Mindvault.Framework.Resume.SavedValues;

namespace Mindvault.Games.Memory;

/// <summary>
/// A Memory game in progress as plain data, and read back: the value of every cell (column + row ×
/// columns), which lie face up, are found or chained, how often each was turned up, the turn in
/// progress, the seconds a tip still shows the board for and whether a search find is pausing.
/// The sets come from the options, never from the file. Anything that is not a board of the
/// options that play could have reached, or a board with nothing left to find, reads as null.
/// </summary>
public static class MemorySaved
{
    public sealed record Saved(MemoryBoard Board, int ShowingSeconds, bool Pause);

    public static JsonObject Write(MemoryBoard board, int showingSeconds, bool pause)
    {
        var cells = Enumerable.Range(0, board.CellCount).ToList();
        return new JsonObject
        {
            ["width"] = board.Size.x,
            ["height"] = board.Size.y,
            ["values"] = Ints(cells.Select(board.Value)),
            ["open"] = Flags(board.Open),
            ["found"] = Flags(board.Found),
            ["chained"] = Flags(board.Chained),
            ["opened"] = Ints(board.TimesOpened),
            ["last"] = board.Last,
            ["middle"] = board.Middle,
            ["current"] = board.Current,
            ["showing"] = showingSeconds,
            ["pause"] = pause,
        };
    }

    /// <summary>The game saved by <see cref="Write"/> under the options of <paramref name="settings"/>; null when it is none.</summary>
    public static Saved? Read(JsonObject state, MemoryBoardSettings settings, int paletteLength)
    {
        var size = MemoryDeal.SizeFor(settings.FieldSize);
        int count = size.x * size.y;
        if (Int(state["width"]) != size.x || Int(state["height"]) != size.y || Ints(state["values"], count) is not { } values
            || Flags(state["open"], count) is not { } open || Flags(state["found"], count) is not { } found
            || Flags(state["chained"], count) is not { } chained || Ints(state["opened"], count) is not { } opened
            || Int(state["last"]) is not { } last || Int(state["middle"]) is not { } middle || Int(state["current"]) is not { } current
            || Int(state["showing"]) is not { } showing || state["pause"] is not JsonValue pauseValue || !pauseValue.TryGetValue(out bool pause))
            return null;

        var sets = MemoryDeal.SetsFor(settings.Look, settings.Type, size, paletteLength);
        var board = new MemoryBoard(size, settings.Type, settings.Variation, values, sets);
        open.CopyTo(board.Open, 0);
        found.CopyTo(board.Found, 0);
        chained.CopyTo(board.Chained, 0);
        opened.CopyTo(board.TimesOpened, 0);
        (board.Last, board.Middle, board.Current) = (last, middle, current);
        bool fits = IsDealt(board, settings) && TurnFits(board, showing > 0) && showing >= 0 && (!pause || board.IsSearch)
            && !MemoryTurn.IsOver(board);
        return fits ? new Saved(board, showing, pause) : null;
    }

    /// <summary>Whether a score could stand beside the board: blockade points are one per tile found; turns are at least as many as the tiles found and, in the challenge, under the limit.</summary>
    public static bool ScoreFits(MemoryBoard board, int score)
    {
        int foundTiles = Enumerable.Range(0, board.CellCount).Count(board.IsFound);
        if (board.IsBlockade) return score == foundTiles;
        bool underLimit = board.Variation != GAMEVARIATION.CHALLENGE || score < MemoryRules.ChallengeLimit(board.Type, board.Size);
        return score >= System.Math.Min(foundTiles, MemoryRules.ScoreCap) && score <= MemoryRules.ScoreCap && underLimit;
    }

    // Every value one of the sets in play (or a bomb); pairs and triples come whole, and the search
    // game's sample row holds exactly the values to find above it, no bomb among them.
    private static bool IsDealt(MemoryBoard board, MemoryBoardSettings settings)
    {
        var sets = board.Sets;
        bool IsSetValue(int v) => Enumerable.Range(0, sets.Count).Any(k => sets.Contains(k, v) && !(settings.KeepsBombValueFree && sets.Contains(k, MemoryDeal.BombValue)));
        var cells = Enumerable.Range(0, board.CellCount).ToList();
        if (cells.Any(c => !board.IsBomb(c) && !IsSetValue(board.Value(c)))) return false;
        if (cells.Any(c => board.IsFound(c) && (board.IsBomb(c) || board.InSampleRow(c)))) return false;
        if (board.IsSearch)
        {
            var samples = cells.Where(board.InSampleRow).ToList();
            var above = cells.Where(c => !board.InSampleRow(c) && !board.IsBomb(c)).Select(board.Value).ToHashSet();
            return samples.All(c => !board.IsBomb(c)) && samples.Select(board.Value).ToHashSet().SetEquals(above);
        }
        int run = board.Type == GAMETYPE.TRIPLET ? 3 : 2;
        return cells.Where(c => !board.IsBomb(c)).GroupBy(board.Value)
            .All(g => g.Count() % run == 0 && g.Count(board.IsFound) % run == 0);
    }

    // What lies open is what the turn in progress holds open, the chained tiles and the found ones,
    // unless a tip is showing the board (the sample it gave up still face up among them).
    private static bool TurnFits(MemoryBoard board, bool showing)
    {
        bool Cell(int c) => c >= 0 && c < board.CellCount;
        bool Held(int c) => c == MemoryBoard.None || (Cell(c) && board.IsOpen(c) && !board.IsChained(c));
        if (!Held(board.Last) || !Held(board.Middle) || !(board.Current == MemoryBoard.None || Cell(board.Current))) return false;
        if (Cell(board.Last) && board.IsFound(board.Last)) return false;
        if (board.IsSearch ? board.Middle != MemoryBoard.None || (board.Last != MemoryBoard.None && !board.InSampleRow(board.Last))
                : board.Current != MemoryBoard.None)
            return false;
        if (board.Middle != MemoryBoard.None
            && (board.Type != GAMETYPE.TRIPLET || board.Last == MemoryBoard.None || board.IsFound(board.Middle) || board.Value(board.Middle) != board.Value(board.Last)))
            return false;
        for (int c = 0; c < board.CellCount; c++)
        {
            if (board.TimesOpenedOf(c) < 0) return false;
            if (board.IsChained(c) && (!board.IsBlockade || !board.IsOpen(c) || board.IsFound(c))) return false;
            bool mayBeOpen = showing || board.IsFound(c) || board.IsChained(c) || c == board.Last || c == board.Middle || c == board.Current;
            if (board.IsOpen(c) && !mayBeOpen) return false;
        }
        return true;
    }

    private static string Flags(bool[] flags) => string.Concat(flags.Select(f => f ? '1' : '0'));

    private static bool[]? Flags(JsonNode? node, int count) =>
        node is JsonValue value && value.TryGetValue(out string? text) && text.Length == count && text.All(c => c is '0' or '1')
            ? text.Select(c => c == '1').ToArray()
            : null;
}
