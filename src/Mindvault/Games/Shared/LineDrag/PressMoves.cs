using Mindvault.Framework.Undo;

namespace Mindvault.Games.Shared;

/// <summary>
/// The moves of a board played by pressing and dragging, both ways: the steps one press makes
/// (every rotation a drag earns, or a tile's turn) become one move when the press ends, so that a
/// move taken back is the whole drag played backwards. Steps made while a move is taken back or
/// played again are no new move.
/// </summary>
public sealed class PressMoves<TStep>
{
    private readonly List<TStep> pressed = new();
    private bool replaying;

    public MoveHistory<TStep[]> History { get; } = new();

    /// <summary>Counts every move made, taken back or played again.</summary>
    public int Changes { get; private set; }

    /// <summary>The steps of the press in progress, none made yet.</summary>
    public bool PressIsEmpty => pressed.Count == 0;

    /// <summary>Forgets every move, for a new board.</summary>
    public void Clear()
    {
        History.Restore([], []);
        pressed.Clear();
    }

    /// <summary>A step made on the board; it belongs to the press in progress unless a move is being replayed.</summary>
    public void Step(TStep step)
    {
        if (!replaying) pressed.Add(step);
    }

    /// <summary>The press ended: its steps are one move, unless they left the board as it was.</summary>
    public void EndPress(bool changed)
    {
        if (pressed.Count > 0 && changed)
        {
            History.Add(pressed.ToArray());
            Changes++;
        }
        pressed.Clear();
    }

    /// <summary>Plays the last move backwards: its steps last first, each reversed. Returns the steps played, or null when there is none.</summary>
    public TStep[]? Undo(Func<TStep, TStep> reversed, Action<TStep> play) =>
        History.TryTakeBack(out var move) ? Replay(move.Reverse().Select(reversed).ToArray(), play) : null;

    /// <summary>Plays the last move taken back again. Returns the steps played, or null when there is none.</summary>
    public TStep[]? Redo(Action<TStep> play) => History.TryPlayAgain(out var move) ? Replay(move, play) : null;

    private TStep[] Replay(TStep[] steps, Action<TStep> play)
    {
        replaying = true;
        try
        {
            foreach (var step in steps) play(step);
        }
        finally
        {
            replaying = false;
        }
        Changes++;
        return steps;
    }
}
