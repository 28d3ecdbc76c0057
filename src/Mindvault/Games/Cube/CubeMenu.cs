using System.Numerics;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Cube;

/// <summary>
/// What the Cube's menu holds under the option rows of its catalog row: the panel of level
/// buttons, and the pictures of the game types' buttons (levels: the first three levels' paints;
/// random: "?").
/// </summary>
public static class CubeMenu
{
    public const string TypeButtonName = "btnGT", ModeButtonName = "btnGM";
    private const float PanelTop = -4.5f;

    public static LevelsCube BuildLevelPanel(Transform menu, Transform templates) =>
        LevelPanelBuilder.Build<LevelsCube>(menu, templates, PanelTop, CubeColors.TileColors);

    public static void LevelsSign(Transform plate)
    {
        for (int i = 0; i < 3; i++) Swatch(plate, new Vector3((i - 1) * 3.8f, 0f, -0.1f), CubeColors.TileColors[2 + i]);
    }

    public static void RandomSign(Transform plate)
    {
        Swatch(plate, new Vector3(-2.6f, 0f, -0.1f), CubeColors.TileColors[2]);
        LevelPanelBuilder.Label(plate, "?", new Vector3(2.8f, 0f, 0f), new Vector2(4f, 6f), 5f);
    }

    private static void Swatch(Transform plate, Vector3 at, Color colour) =>
        CommonShapes.Sprite(plate, "Swatch", at, new Vector2(3f), null, colour, sortOrder: 3);
}
