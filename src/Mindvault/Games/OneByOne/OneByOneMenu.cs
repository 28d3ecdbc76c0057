using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.OneByOne;

/// <summary>
/// OneByOne's menu content "Menu": the rows of field sizes, game types and tile looks. It fits a
/// 100 × 60 area centred on its origin and faces −z; the common controller hangs it in the box.
/// </summary>
public static class OneByOneMenu
{
    private const float RowPitch = 20f;
    private const float ButtonPitch = 25f;
    private static readonly Vector2 ButtonSize = new(22f, 16f);
    public static readonly SizeRowLayout SizeRow = new(RowPitch, ButtonPitch, ButtonSize);
    private static readonly Color[] PictureInks =
        [Color.FromBytes(224, 122, 84), Color.FromBytes(84, 150, 224), Color.FromBytes(110, 180, 100), Color.FromBytes(230, 190, 70)];

    /// <summary>The rows under the field sizes, which the scene builder made.</summary>
    public static void Build(Transform menu)
    {
        var types = Row(menu, GameCommon.rowGameTypes, 0f);
        // Growing chains: a staircase of one, two and three tiles.
        Squares(Button(types, "btnGT", 0, 2), [(0, 0), (0, 1), (1, 1), (0, 2), (1, 2), (2, 2)], 3, Palette.Tile);
        // A path: tiles that wind from one to the next.
        Squares(Button(types, "btnGT", 1, 2), [(0, 0), (1, 0), (1, 1), (1, 2), (2, 2)], 3, Palette.Tile);

        var looks = Row(menu, GameCommon.rowGameModes, -RowPitch);
        Button(looks, "btnGM", 0, 3, "123");
        var pictures = Button(looks, "btnGM", 1, 3);
        for (int i = 0; i < 4; i++) Squares(pictures, [(i % 2, i / 2)], 2, PictureInks[i]);
        Squares(Button(looks, "btnGM", 2, 3), [(0, 0)], 1, Palette.Tile);
    }

    private static Transform Row(Transform menu, string name, float y) => MenuButtons.Row(menu, name, y);

    private static Transform Button(Transform row, string name, int id, int count, string? text = null) =>
        MenuButtons.Option(row, name, id, MenuButtons.Slot(id, count, ButtonPitch), ButtonSize, text);

    // Small squares on a grid of `cells` × `cells`, (column, row) from the top left, centred on the plate.
    private static void Squares(Transform plate, (float column, float row)[] at, int cells, Color colour) =>
        MenuButtons.Squares(plate, at, new Vector2(cells), (ButtonSize.Y - 4f) / cells, colour);
}
