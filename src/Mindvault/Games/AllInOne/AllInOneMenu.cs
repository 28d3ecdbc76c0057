using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.AllInOne;

/// <summary>
/// AllInOne's menu content "Menu": a row of small tiles, one for each game of the series, over
/// the difficulty of the series (its stored game mode).
/// </summary>
public static class AllInOneMenu
{
    public static readonly string[] DifficultyKeys = ["Easy", "Medium", "Hard"];
    private const float ButtonPitch = 30f;
    private static readonly Vector2 ButtonSize = new(27f, 14f);

    private const float TileSize = 5.5f, TilePitch = 7f, TilesY = 17f;
    private static readonly Color[] TileInks = [Palette.Tile, Palette.Accent, Palette.Good, Palette.Caption];

    public static void Build(Transform menu)
    {
        int games = GameCatalog.All.Count(g => g.InSeries);
        var plate = CommonShapes.PlateFor(new Vector2(TileSize), 0.3f);
        for (int i = 0; i < games; i++)
            CommonShapes.Sprite(menu, "SeriesTile", MenuButtons.Slot(i, games, TilePitch) + new Vector3(0f, TilesY, 0f),
                new Vector2(TileSize), plate, TileInks[i % TileInks.Length], sortOrder: 1);

        var row = MenuButtons.Row(menu, GameCommon.rowGameModes, 0f);
        for (int id = 0; id < DifficultyKeys.Length; id++)
        {
            var look = new ButtonLook(ButtonSize, Palette.ButtonFace, TextKey: DifficultyKeys[id]);
            CommonButtons.Make(row, "btnGM", MenuButtons.Slot(id, DifficultyKeys.Length, ButtonPitch), look, id, option: true);
        }
    }
}
