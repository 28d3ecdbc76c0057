using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Dominoes;

/// <summary>
/// The scene "Dominoes": the board, the game controller with its board generator, the pictures
/// and the plate that joins a domino's halves, and the menu its catalog row declares.
/// </summary>
public static class DominoesScene
{
    public static void Build(IGameInfo info)
    {
        var parts = GameSceneBuilder.Build(info);
        var templates = new GameObject("DominoesTemplates");
        templates.SetActive(false);
        var board = parts.Controller.AddComponent<FillBoardDominoes>();
        board.Pictures = DominoesPictures.Atlas();
        board.dominoPlate = Plate(templates.Transform);
        board.numberInk = Palette.Ink;
        board.numberOnDark = Palette.Title;
        parts.Controller.AddComponent<GameDominoes>();
    }

    // A light plate under the two halves of a domino, showing as a rim round them.
    private static GameObject Plate(Transform templates)
    {
        var plate = new GameObject("DominoPlate", templates);
        var body = plate.AddComponent<MeshRenderer>();
        body.Mesh = CommonShapes.Box(new Vector3(CommonTemplates.TileUnits, 1f, CommonTemplates.TileUnits), 0.3f);
        body.Material = new Material(Palette.Tile);
        return plate;
    }
}
