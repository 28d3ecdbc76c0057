using System.Numerics;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Cube;

/// <summary>
/// The scene "Cube": the board, "PlayBoard" beside it (turned as the board, unstretched, so the
/// cube keeps its shape), the controller with its board generator and cube template, and the menu.
/// </summary>
public static class CubeScene
{
    /// <summary>A little smaller and lower than the other boards: the cube stands tall on row 0 and must clear the score board.</summary>
    public static readonly BoardLayout Board = new(new Vector3(1.12f, 1f, 0.75f), GameBoard.Rotation);
    public static readonly Vector3 BoardPosition = new(0f, -9f, 0f);

    public static void Build(IGameInfo info)
    {
        var parts = GameSceneBuilder.Build(info);
        parts.Board.Transform.LocalPosition = BoardPosition;
        var playBoard = new GameObject(FillBoardCube.PlayBoardName);
        playBoard.Transform.LocalPosition = BoardPosition;
        playBoard.Transform.LocalRotation = parts.Board.Transform.LocalRotation;

        var templates = new GameObject("CubeTemplates");
        templates.SetActive(false);
        var fill = parts.Controller.AddComponent<FillBoardCube>();
        fill.cubeTemplate = CubeTemplate.Build(templates.Transform);
        parts.Controller.AddComponent<GameCube>();
        fill.levelPanel = CubeMenu.BuildLevelPanel(parts.Menu, templates.Transform);
    }
}
