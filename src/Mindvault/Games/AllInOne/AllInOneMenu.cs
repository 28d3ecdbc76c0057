using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.AllInOne;

/// <summary>AllInOne's menu content "Menu": the difficulty of the series, its stored game mode.</summary>
public static class AllInOneMenu
{
    public static readonly string[] DifficultyKeys = ["Easy", "Medium", "Hard"];
    private const float ButtonPitch = 30f;
    private static readonly Vector2 ButtonSize = new(27f, 14f);

    public static void Build(Transform menu)
    {
        var row = MenuButtons.Row(menu, GameCommon.rowGameModes, 0f);
        for (int id = 0; id < DifficultyKeys.Length; id++)
        {
            var look = new ButtonLook(ButtonSize, Palette.ButtonFace, TextKey: DifficultyKeys[id]);
            CommonButtons.Make(row, "btnGM", MenuButtons.Slot(id, DifficultyKeys.Length, ButtonPitch), look, id, option: true);
        }
    }
}
