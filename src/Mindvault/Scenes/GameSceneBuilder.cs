using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Scenes;

/// <summary>What every game scene has: the board, the game controller's object and the menu content.</summary>
public sealed record GameSceneParts(GameObject Board, GameObject Controller, Transform Menu);

/// <summary>Where the field-size row stands in the menu and how its buttons are spaced.</summary>
public sealed record SizeRowLayout(float Y, float Pitch, Vector2 ButtonSize, float Z = 0f);

/// <summary>How a game's board stands: its stretch and its turn.</summary>
public sealed record BoardLayout(Vector3 Scale, Vector3 Rotation)
{
    public static readonly BoardLayout Default = new(GameBoard.DefaultScale, GameBoard.Rotation);
}

/// <summary>
/// Builds the frame of a game scene from the game's catalog row: the board, the object tagged
/// "GameController" on layer 0 that the game puts its controller on, and the menu content "Menu"
/// with its field-size row made from the row's sizes. The game then adds its controller and its
/// other option rows.
/// </summary>
public static class GameSceneBuilder
{
    public const string ControllerName = "GameController", MenuName = "Menu", SizeButtonName = "btnFsz";

    /// <summary>Where every game's menu content stands: in the area the menu box frames for it.</summary>
    public static readonly Vector3 MenuPosition = Vector3.Zero;
    public static readonly SizeRowLayout DefaultSizeRow = new(20f, 20f, new Vector2(18f, 12f));

    /// <param name="sizeRow">The field-size row's place; null for the default one.</param>
    public static GameSceneParts Build(IGameInfo info, BoardLayout? board = null, SizeRowLayout? sizeRow = null)
    {
        var layout = board ?? BoardLayout.Default;
        var boardObject = GameBoard.Build(layout.Scale, layout.Rotation);
        var controller = new GameObject(ControllerName) { Tag = GlobalVariables.tagGameController, Layer = 0 };
        var menu = new GameObject(MenuName);
        menu.Transform.Position = MenuPosition;
        SizeRow(menu.Transform, info.Sizes, sizeRow ?? DefaultSizeRow);
        return new GameSceneParts(boardObject, controller, menu.Transform);
    }

    /// <summary>The row "FieldSize" of option buttons "btnFsz", one per size, labelled with it.</summary>
    public static Transform SizeRow(Transform menu, IReadOnlyList<BoardSize> sizes, SizeRowLayout layout)
    {
        var row = MenuButtons.Row(menu, GameCommon.rowFieldSize, layout.Y);
        row.LocalPosition += new Vector3(0f, 0f, layout.Z);
        for (int id = 0; id < sizes.Count; id++)
            MenuButtons.Option(row, SizeButtonName, id, MenuButtons.Slot(id, sizes.Count, layout.Pitch), layout.ButtonSize, sizes[id].Label);
        return row;
    }
}
