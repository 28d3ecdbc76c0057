using Mindvault.Framework.Keyboard;

namespace Mindvault.Games.TurnOn;

// The board cursor presses as a click does; the rules name the keys that take a press back.
public sealed partial class GameTurnOn : IGameKeys
{
    public GameRules KeyList => IGameKeys.DefaultUndoKeyList;
}
