using System.Numerics;
using Mindvault.Content;
using Mindvault.Games.Shared;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Different;

/// <summary>
/// The scene "Different": the board with the line between its halves, the controller with its
/// board generator and right-answer sound, and the menu its catalog row declares.
/// </summary>
public static class DifferentScene
{
    public const string SymmetryLineName = "SymmetryLine";

    // Across the whole board between the two middle columns, standing a little above the tiles.
    private static readonly Vector3 LinePosition = new(0f, 1.5f, 0f);
    private static readonly Vector3 LineSize = new(0.7f, 2.6f, 102f);

    public static void Build(IGameInfo info)
    {
        var parts = GameSceneBuilder.Build(info);
        var controller = parts.Controller;
        controller.AddComponent<FillBoardDifferent>().pictureAtlas = PictureAtlas.Texture();
        controller.AddComponent<AudioSource>().Clip = SoundLibrary.Get("Chime");
        controller.AddComponent<GameDifferent>().symmetryLine = SymmetryLine(parts.Board.Transform);
    }

    private static GameObject SymmetryLine(Transform board)
    {
        var line = new GameObject(SymmetryLineName, board);
        line.Transform.LocalPosition = LinePosition;
        line.AddComponent<MeshRenderer>().Mesh = CommonShapes.Box(LineSize, 0.1f);
        line.GetComponent<MeshRenderer>()!.Material = new Material(Palette.Accent);
        line.SetActive(false);
        return line;
    }
}
