using Mindvault.Framework.Keyboard;
using Mindvault.Games;

namespace Mindvault.Games.TetraVex;

// Enter on a tile picks it up and Enter on another cell puts it down, as two taps do.
public sealed partial class GameTetraVex : IGameKeys
{
    public GameRules KeyList { get; } = new(
        "Keys: arrows move, Enter picks up and puts down, Ctrl+Z undo, Ctrl+Y redo, Esc back",
        "Клавиши: стрелки двигают, Enter берёт и кладёт, Ctrl+Z — отмена, Ctrl+Y — повтор, Esc назад");
}
