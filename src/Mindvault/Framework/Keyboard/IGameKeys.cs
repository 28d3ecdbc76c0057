using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Framework.Keyboard;

/// <summary>
/// What a game controller may tell the keyboard layer when its moves are not all taps. Every
/// member has the plain answer, so a game implements only what differs.
/// </summary>
public interface IGameKeys
{
    /// <summary>The key list the rules dialog shows.</summary>
    public static readonly GameRules DefaultKeyList = new(
        "Keys: arrows move, Enter taps, Esc back",
        "Клавиши: стрелки двигают, Enter нажимает, Esc назад");

    /// <summary>The key list of a game that taps with Enter and takes moves back.</summary>
    public static readonly GameRules DefaultUndoKeyList = new(
        "Keys: arrows move, Enter taps, Ctrl+Z undo, Ctrl+Y redo, Esc back",
        "Клавиши: стрелки двигают, Enter нажимает, Ctrl+Z — отмена, Ctrl+Y — повтор, Esc назад");

    /// <summary>Whether the arrows move a board cursor; false leaves them to the game while it runs.</summary>
    bool UsesBoardCursor => true;

    /// <summary>
    /// An arrow pressed during play, before the cursor moves: true when the game took it as its own
    /// move (Shift held, say); <paramref name="cursor"/> is the cursor's cell, or null while it is hidden.
    /// </summary>
    bool KeyMove(DIRECTION arrow, bool shift, Vector2Int? cursor) => false;

    /// <summary>What Enter taps with the cursor on <paramref name="cursor"/>; null taps the tile on that cell.</summary>
    GameObject? KeyTapTarget(Vector2Int cursor) => null;

    /// <summary>The key list of this game's rules dialog, in both languages.</summary>
    GameRules KeyList => DefaultKeyList;
}
