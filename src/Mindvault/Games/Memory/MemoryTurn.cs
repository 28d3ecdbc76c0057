using Mindvault.Platform;
using static Mindvault.Games.Memory.GameMemory;

namespace Mindvault.Games.Memory;

/// <summary>
/// One move on a Memory board: matching, chaining, the search samples and the end test of the
/// game type and variation, written to the board and noted as steps for the tiles.
/// </summary>
internal sealed class MemoryTurn(MemoryBoard board)
{
    private const int SampleDraws = 500;

    private readonly MemoryChange change = new();

    public MemoryChange Apply(MemoryMove move)
    {
        switch (move.Kind)
        {
            case MemoryMoveKind.Tap: Tap(move.Cell); break;
            case MemoryMoveKind.Close: CloseAfterShowing(); break;
            case MemoryMoveKind.NextSample: NextSample(); break;
            case MemoryMoveKind.ShowAgain: ShowAgain(); break;
        }
        return change;
    }

    private void Tap(int cell)
    {
        if (cell < 0 || cell >= board.CellCount || board.Found[cell]) return;
        if (board.Open[cell])
        {
            if (board.IsLocked(cell)) Step(MemoryStepKind.Shake, cell);
            return;
        }
        change.Turn = true;
        if (!board.IsSearch) Classic(cell);
        else if (!board.InSampleRow(cell)) Search(cell);
    }

    /// <summary>Pairs and triples: a tap on a face-down tile.</summary>
    private void Classic(int cell)
    {
        if (board.Last != MemoryBoard.None && board.Value(board.Last) == board.Value(cell))
        {
            if (board.Type != GAMETYPE.TRIPLET || board.Middle != MemoryBoard.None)
            {
                Find(cell);
                return;
            }
            // The second of a possible triple: both stay face up.
            board.Middle = board.Last;
            board.Last = MemoryBoard.None;
        }
        else if (board.Last != MemoryBoard.None)
        {
            // The unequal tiles turn down as the new one turns up: two unequal tiles never show together.
            CloseAll();
            board.Middle = MemoryBoard.None;
        }
        board.Last = cell;
        Open(cell);
        if (board.IsBlockade) CheckDone();
    }

    private void Find(int cell)
    {
        AddPoints();
        Step(MemoryStepKind.Match, cell);
        int last = board.Last;
        MarkFound(last);
        Open(cell);
        MarkFound(cell);
        if (board.Middle != MemoryBoard.None) MarkFound(board.Middle);
        Step(MemoryStepKind.Sparkle, cell);
        Step(MemoryStepKind.Sparkle, last);
        board.Last = MemoryBoard.None;
        board.Middle = MemoryBoard.None;
        CheckDone();
    }

    /// <summary>Search: a tap on a face-down tile above the sample row.</summary>
    private void Search(int cell)
    {
        if (board.Current != MemoryBoard.None) CloseAll();
        board.Current = cell;
        Open(cell);
        if (board.Last == MemoryBoard.None || board.Value(cell) != board.Value(board.Last)) return;

        AddPoints();
        Step(MemoryStepKind.Match, cell);
        MarkFound(cell);
        Open(board.Last);
        Step(MemoryStepKind.Sparkle, cell);
        change.Pause = true;
    }

    private void CloseAfterShowing()
    {
        CloseAll();
        if (!board.IsSearch) return;
        DrawSample();
        // A new sample may have no partner left that is not chained: then the blockade game is over.
        if (!change.Done) CheckDone();
    }

    private void NextSample()
    {
        if (board.Last != MemoryBoard.None && board.Open[board.Last]) Close(board.Last);
        DrawSample();
        CheckDone();
    }

    /// <summary>Shows the whole board again; a half-made pair or triple, and the search sample, are given up.</summary>
    private void ShowAgain()
    {
        foreach (int cell in board.Cells())
        {
            if (board.Found[cell] || board.InSampleRow(cell)) continue;
            int given = board.Open[cell] ? 1 : 0;
            Open(cell, silent: true);
            // A tile still up from the first showing was never turned by the player: nothing to give back.
            board.TimesOpened[cell] = System.Math.Max(0, board.TimesOpened[cell] - 1 - given);
        }
        board.Last = board.Current = board.Middle = MemoryBoard.None;
    }

    /// <summary>Turns down every open tile that is free to turn, and chains those that have been used up.</summary>
    private void CloseAll()
    {
        foreach (int cell in board.Cells())
        {
            if (!board.Open[cell] || board.Found[cell]) continue;
            bool locked = board.IsLocked(cell);
            if (!locked && (!board.IsSearch || cell != board.Last)) Close(cell);
            if (locked && !board.Chained[cell])
            {
                board.Chained[cell] = true;
                Step(MemoryStepKind.Chain, cell);
            }
        }
    }

    /// <summary>Draws the next sample from the last row, never the same one twice in a row while another value is left; done when none is left.</summary>
    private void DrawSample()
    {
        var left = board.ValuesLeft();
        int columns = board.Size.x;
        int sampleRow = columns * (board.Size.y - 1);
        for (int draw = 0; left.Count > 0 && draw < SampleDraws; draw++)
        {
            int candidate = sampleRow + Rng.Range(0, columns);
            if ((candidate == board.Last && left.Count > 1) || !left.Contains(board.Value(candidate))) continue;
            if (board.Last != MemoryBoard.None && board.Open[board.Last]) Close(board.Last);
            board.Last = candidate;
            Open(candidate);
            return;
        }
        change.Done = true;
    }

    /// <summary>The board is done when all is found (bombs aside), or in the blockade game when no partner is left; the blockade board then shows whole.</summary>
    private void CheckDone()
    {
        if (!IsOver(board)) return;
        if (board.IsBlockade)
            foreach (int cell in board.Cells())
                if (!board.Open[cell]) Open(cell, silent: true);
        change.Done = true;
    }

    /// <summary>Nothing is left to find: all is found (bombs aside), or in the blockade game no tile has a free partner.</summary>
    public static bool IsOver(MemoryBoard board) =>
        board.Cells().All(cell => board.IsBlockade ? !HasFreePartner(board, cell) : board.Found[cell] || board.IsBomb(cell));

    /// <summary>Blockade: whether a tile still has a free partner (two for a triple; in search, an upper tile of the sample's value).</summary>
    private static bool HasFreePartner(MemoryBoard board, int cell)
    {
        if (board.Chained[cell] || board.Found[cell]) return false;
        int wanted = board.IsSearch ? board.Last == MemoryBoard.None ? -1 : board.Value(board.Last) : board.Value(cell);
        int needed = board.Type == GAMETYPE.TRIPLET ? 2 : 1;
        int count = 0;
        foreach (int other in board.Cells())
        {
            if (board.Chained[other] || board.Found[other] || other == cell || board.Value(other) != wanted) continue;
            if (board.InSampleRow(other)) continue;
            if (++count >= needed) return true;
        }
        return false;
    }

    private void AddPoints()
    {
        if (board.IsBlockade) change.Points += MemoryRules.BlockadePoints(board.Type);
    }

    private void Open(int cell, bool silent = false)
    {
        board.Open[cell] = true;
        board.TimesOpened[cell]++;
        Step(silent ? MemoryStepKind.OpenSilent : MemoryStepKind.Open, cell);
    }

    private void Close(int cell)
    {
        board.Open[cell] = false;
        Step(MemoryStepKind.Close, cell);
    }

    private void MarkFound(int cell)
    {
        board.Found[cell] = true;
        Step(MemoryStepKind.Find, cell);
    }

    private void Step(MemoryStepKind kind, int cell) => change.Steps.Add(new MemoryStep(kind, cell));
}
