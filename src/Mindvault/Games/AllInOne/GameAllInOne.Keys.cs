using Mindvault.Framework;
using Mindvault.Framework.Keyboard;
using Mindvault.Platform;

namespace Mindvault.Games.AllInOne;

// The keys of the played game: the series plays by the keys the game has on its own.
public sealed partial class GameAllInOne : IGameKeys
{
    private IGameKeys? PlayedKeys => gameInterface as IGameKeys;

    public bool UsesBoardCursor => PlayedKeys?.UsesBoardCursor ?? true;

    public bool KeyMove(DIRECTION arrow, bool shift, Vector2Int? cursor) => PlayedKeys?.KeyMove(arrow, shift, cursor) ?? false;

    public GameObject? KeyTapTarget(Vector2Int cursor) => PlayedKeys?.KeyTapTarget(cursor);
}
