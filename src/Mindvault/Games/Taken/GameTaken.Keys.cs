using Mindvault.Framework.Keyboard;

namespace Mindvault.Games.Taken;

// The board cursor taps as a click does; the rules name the keys that take a tap back.
public sealed partial class GameTaken : IGameKeys
{
    public GameRules KeyList => IGameKeys.DefaultUndoKeyList;
}
