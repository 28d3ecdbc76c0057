using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Cube;

/// <summary>
/// The Cube's menu content "Menu": the field sizes on top; below them the game types on the left
/// (levels: the first three levels' paints; random: "?") and the modes on the right (jump, roll);
/// then the panel of level buttons. It fits a 100 × 60 area around its origin and faces −z.
/// </summary>
public static class CubeMenu
{
    public const string TypeButtonName = "btnGT", ModeButtonName = "btnGM";

    private const float SizeRowY = 23f, OptionRowY = 10f, OptionStep = 18f, GroupOffset = 25f, PanelTop = -4.5f;
    private static readonly Vector2 OptionSize = new(16f, 10f);
    public static readonly SizeRowLayout SizeRow = new(SizeRowY, OptionStep, OptionSize);

    public static LevelsCube Build(Transform menu, Transform templates)
    {
        var types = MenuButtons.Row(menu, GameCommon.rowGameTypes, OptionRowY);
        var levels = Option(types, TypeButtonName, 0, -GroupOffset);
        for (int i = 0; i < 3; i++) Swatch(levels, new Vector3((i - 1) * 3.8f, 0f, -0.1f), CubeColors.TileColors[2 + i]);
        var random = Option(types, TypeButtonName, 1, -GroupOffset);
        Swatch(random, new Vector3(-2.6f, 0f, -0.1f), CubeColors.TileColors[2]);
        LevelPanelBuilder.Label(random, "?", new Vector3(2.8f, 0f, 0f), new Vector2(4f, 6f), 5f);

        var modes = MenuButtons.Row(menu, GameCommon.rowGameModes, OptionRowY);
        var look = new Vector2(OptionSize.Y * 0.9f);
        MenuButtons.Picture(Option(modes, ModeButtonName, 0, GroupOffset), "Jump", CubePictures.Jump(Palette.Icon), Vector3.Zero, look);
        MenuButtons.Picture(Option(modes, ModeButtonName, 1, GroupOffset), "Roll", CubePictures.Roll(Palette.Icon), Vector3.Zero, look);

        return LevelPanelBuilder.Build<LevelsCube>(menu, templates, PanelTop, CubeColors.TileColors);
    }

    private static Transform Option(Transform row, string name, int id, float groupX) =>
        MenuButtons.Option(row, name, id, MenuButtons.Slot(id, 2, OptionStep) + new Vector3(groupX, 0f, 0f), OptionSize);

    private static void Swatch(Transform plate, Vector3 at, Color colour) =>
        CommonShapes.Sprite(plate, "Swatch", at, new Vector2(3f), null, colour, sortOrder: 3);
}
