namespace Mindvault.Framework.Undo;

/// <summary>
/// The moves of a game that can be taken back and played again, as plain data: the moves done,
/// oldest first, and the moves taken back, the last one taken back last. A new move drops what
/// could be played again.
/// </summary>
public sealed class MoveHistory<TMove>
{
    private readonly List<TMove> done = new(), undone = new();

    public IReadOnlyList<TMove> Done => done;
    public IReadOnlyList<TMove> Undone => undone;
    public bool CanUndo => done.Count > 0;
    public bool CanRedo => undone.Count > 0;

    public void Add(TMove move)
    {
        done.Add(move);
        undone.Clear();
    }

    /// <summary>The last move done, now counted as taken back; false when there is none.</summary>
    public bool TryTakeBack(out TMove move) => Shift(done, undone, out move);

    /// <summary>The last move taken back, now counted as done again; false when there is none.</summary>
    public bool TryPlayAgain(out TMove move) => Shift(undone, done, out move);

    /// <summary>Starts over from moves saved earlier, in the order <see cref="Done"/> and <see cref="Undone"/> give them.</summary>
    public void Restore(IEnumerable<TMove> doneMoves, IEnumerable<TMove> undoneMoves)
    {
        done.Clear();
        undone.Clear();
        done.AddRange(doneMoves);
        undone.AddRange(undoneMoves);
    }

    private static bool Shift(List<TMove> from, List<TMove> to, out TMove move)
    {
        if (from.Count == 0)
        {
            move = default!;
            return false;
        }
        move = from[^1];
        from.RemoveAt(from.Count - 1);
        to.Add(move);
        return true;
    }
}
