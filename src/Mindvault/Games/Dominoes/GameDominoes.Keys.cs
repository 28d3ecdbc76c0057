using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Keyboard;
using Mindvault.Platform;

namespace Mindvault.Games.Dominoes;

// A tap joins a tile to the neighbour behind the edge nearest to it, which a tap on the centre
// cannot choose: Shift + an arrow clicks the cursor's cell near its edge that way instead.
public sealed partial class GameDominoes : IGameKeys
{
    /// <summary>How far from the centre towards the edge the click lands, as a share of half the cell.</summary>
    public const float keyClickReach = 0.6f;

    public GameRules KeyList { get; } = new(
        "Keys: arrows move, Shift + arrow joins that way, Ctrl+Z undo, Ctrl+Y redo, Esc back",
        "Клавиши: стрелки, Shift + стрелка — соединить, Ctrl+Z — отмена, Ctrl+Y — повтор, Esc назад");

    public bool KeyMove(DIRECTION arrow, bool shift, Vector2Int? cursor)
    {
        if (!shift || cursor is not { } cell || Camera.Main is not { } camera) return false;
        var trigger = World.Objects.FindAllWithTag(GlobalVariables.tagTileTrigger)
            .FirstOrDefault(t => t.GetComponent<TileController>()?.posInArray == cell);
        if (trigger == null || ScreenBox.Of(camera, trigger) is not { } box) return true;
        var way = BoardWays.OnScreen(arrow);
        World.Input.QueueClick(box.Center + way * box.Size * 0.5f * keyClickReach);
        return true;
    }
}
