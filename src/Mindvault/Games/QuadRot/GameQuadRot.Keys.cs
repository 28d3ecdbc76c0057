/*
 * Supplies the key help in English and Russian and finds the trigger object nearest the cursor's
 * tile.
 */
using System.Numerics;
using Mindvault.Framework.Keyboard;
using Mindvault.Platform;

namespace Mindvault.Games.QuadRot;

// The turns sit on the triggers between the tiles: Enter turns the trigger nearest the cursor's tile.
public sealed partial class GameQuadRot : IGameKeys
{
    public GameRules KeyList { get; } = new(
        "Keys: arrows move, Enter turns the nearest mark, Ctrl+Z undo, Ctrl+Y redo, Esc back",
        "Клавиши: стрелки двигают, Enter — поворот у ближней метки, Ctrl+Z — отмена, Ctrl+Y — повтор, Esc назад");

    public GameObject? KeyTapTarget(Vector2Int cursor)
    {
        // The bounds test must come before the array read; an empty cell also gives null.
        if (FillBoard == null || FillBoard.OutOfBoard(cursor) || FillBoard.allTiles[cursor.x, cursor.y] is not { } tile) return null;
        var at = tile.Transform.Position;
        // Inactive triggers and those with a disabled collider are skipped; on equal distances
        // MinBy keeps the first, and with none left the result is null.
        return FillBoard.Triggers()
            .Where(t => t.GameObject.ActiveInHierarchy && t.GetComponent<BoxCollider>() is { Enabled: true })
            .MinBy(t => Vector3.DistanceSquared(t.Transform.Position, at))?.GameObject;
    }
}
