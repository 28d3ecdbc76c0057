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
/// with the option rows the row declares (<see cref="MenuBuilder"/>) and its extras. The game then
/// adds its controller.
/// </summary>
public static class GameSceneBuilder
{
    public const string ControllerName = "GameController", MenuName = "Menu", SizeButtonName = MenuBuilder.SizeButtonName;

    /// <summary>Where every game's menu content stands: in the area the menu box frames for it.</summary>
    public static readonly Vector3 MenuPosition = Vector3.Zero;
    public static readonly SizeRowLayout DefaultSizeRow = new(20f, 20f, new Vector2(18f, 12f));

    /// <param name="board">How the board stands; null for the game's own layout.</param>
    /// <param name="sizeRow">The field-size row's place; null for the game's own.</param>
    public static GameSceneParts Build(IGameInfo info, BoardLayout? board = null, SizeRowLayout? sizeRow = null)
    {
        var layout = board ?? info.Board;
        var boardObject = GameBoard.Build(layout.Scale, layout.Rotation);
        var controller = new GameObject(ControllerName) { Tag = GlobalVariables.tagGameController, Layer = 0 };
        var menu = new GameObject(MenuName);
        menu.Transform.Position = MenuPosition;
        MenuBuilder.Build(menu.Transform, info, sizeRow);
        var parts = new GameSceneParts(boardObject, controller, menu.Transform);
        info.BuildMenuExtras(parts);
        return parts;
    }
}
