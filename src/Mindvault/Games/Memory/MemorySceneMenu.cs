using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;
using static Mindvault.Games.Memory.GameMemory;

namespace Mindvault.Games.Memory;

/// <summary>
/// Memory's menu content "Menu": the rows of field sizes, game types, tile looks and variations.
/// It fits a 100 × 60 area around its origin, faces −z and stands at the front of the box's lid,
/// where the common scene shows the record of the chosen options beside it. The buttons speak in
/// pictures, not words.
/// </summary>
public static class MemorySceneMenu
{
    public const string TypeButtonName = "btnGT", ModeButtonName = "btnGM", VariationButtonName = "btnGVar";

    public const float RowPitch = 14.5f, ButtonPitch = 21f;
    public static readonly Vector2 ButtonSize = new(18f, 12f);
    public static readonly SizeRowLayout SizeRow = new(1.5f * RowPitch, ButtonPitch, ButtonSize);

    private static readonly Color Closed = Color.FromBytes(30, 36, 46);
    private static readonly Color[] Lights =
        [Color.FromBytes(70, 190, 90), Color.FromBytes(170, 200, 60), Color.FromBytes(235, 200, 60), Color.FromBytes(235, 130, 60), Color.FromBytes(215, 60, 50)];

    /// <summary>The rows under the field sizes, which the scene builder made.</summary>
    public static void Build(Transform menu)
    {
        var types = Row(menu, GameCommon.rowGameTypes, 0.5f * RowPitch);
        // Pairs: two equal tiles. Search: the face-down sample under the tiles to look through. Triples: three equal tiles.
        Squares(Button(types, TypeButtonName, (int)GAMETYPE.CLASSIC, 3), [(0.5f, 1f), (1.5f, 1f)], Palette.Tile);
        var search = Button(types, TypeButtonName, (int)GAMETYPE.SEARCH, 3);
        Squares(search, [(0f, 0.5f), (1f, 0.5f), (2f, 0.5f)], Palette.Tile);
        Squares(search, [(1f, 1.8f)], Closed);
        Squares(Button(types, TypeButtonName, (int)GAMETYPE.TRIPLET, 3), [(0f, 1f), (1f, 1f), (2f, 1f)], Palette.Tile);

        var looks = Row(menu, GameCommon.rowGameModes, -0.5f * RowPitch);
        Button(looks, ModeButtonName, (int)TILETYPE.IMAGES, 3, icon: "rate");
        Button(looks, ModeButtonName, (int)TILETYPE.NUMBERS, 3, "12");
        var colours = Button(looks, ModeButtonName, (int)TILETYPE.COLORS, 3);
        for (int i = 0; i < 4; i++) Squares(colours, [(0.5f + i % 2, 0.5f + i / 2)], MemoryPalette.Colors[i * 3]);

        var variations = Row(menu, GameCommon.rowGameVariation, -1.5f * RowPitch);
        Button(variations, VariationButtonName, (int)GAMEVARIATION.CASUAL, 4, icon: "play");
        // The lights that go out as the turns run out.
        var challenge = Button(variations, VariationButtonName, (int)GAMEVARIATION.CHALLENGE, 4);
        for (int i = 0; i < Lights.Length; i++) Squares(challenge, [(i * 0.9f - 0.8f, 1f)], Lights[i], 0.7f);
        Button(variations, VariationButtonName, (int)GAMEVARIATION.BLOCKADE, 4, icon: "chain");
        Button(variations, VariationButtonName, (int)GAMEVARIATION.BOMBS, 4, icon: "bomb");
    }

    private static Transform Row(Transform menu, string name, float y) => MenuButtons.Row(menu, name, y);

    private static Transform Button(Transform row, string name, int id, int count, string? text = null, string? icon = null) =>
        MenuButtons.Option(row, name, id, MenuButtons.Slot(id, count, ButtonPitch), ButtonSize, text, icon);

    // Small squares on a 3 × 3 grid of the button's height, (column, row) from the top left.
    private static void Squares(Transform plate, (float column, float row)[] at, Color colour, float share = 0.8f) =>
        MenuButtons.Squares(plate, at, new Vector2(3f), (ButtonSize.Y - 3f) / 3f, colour, share);
}
