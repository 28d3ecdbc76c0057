using Mindvault.Framework.Keyboard;
using Mindvault.Games;

namespace Mindvault.Games.Doubling;

// The arrows and W/A/S/D are this game's swipes (read in KeyboardControls), so the board has no cursor.
public sealed partial class GameDoubling : IGameKeys
{
    public bool UsesBoardCursor => false;

    public GameRules KeyList { get; } = new(
        "Keys: arrows or W A S D slide, Ctrl+Z undo, Ctrl+Y redo, Esc back",
        "Клавиши: стрелки или W A S D сдвигают, Ctrl+Z — отмена, Ctrl+Y — повтор, Esc назад");
}
