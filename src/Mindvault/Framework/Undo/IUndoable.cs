namespace Mindvault.Framework.Undo;

/// <summary>
/// A game that lets the player take moves back and play them again. Its controller keeps the
/// moves done and the moves taken back; a new move drops the ones taken back. The common frame
/// asks only while the game runs and has not ended, and never in the series. A game that does
/// not implement it offers no undo: its buttons stay hidden and the keys do nothing.
/// </summary>
public interface IUndoable
{
    bool CanUndo { get; }
    bool CanRedo { get; }

    /// <summary>Takes the last move back, shown as that move played backwards.</summary>
    void Undo();

    /// <summary>Plays the last move taken back again.</summary>
    void Redo();
}
