using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Games.Memory;
using Mindvault.Platform;
using static Mindvault.Games.Memory.GameMemory;

namespace Mindvault.Scenes;

/// <summary>
/// Memory's menu content "Menu": the rows of field sizes, game types, tile looks and variations on
/// the left, and the record display on the right. It fits a 100 × 60 area around its origin,
/// faces −z and stands at the front of the box's lid. The buttons speak in pictures, not words.
/// </summary>
public static class MemorySceneMenu
{
    public const string MenuName = "Menu";
    public const string SizeButtonName = "btnFsz", TypeButtonName = "btnGT", ModeButtonName = "btnGM", VariationButtonName = "btnGVar";
    public static readonly string[] FieldSizeLabels = ["4×3", "6×4", "8×6", "9×8"];

    public const float RowPitch = 14.5f, ButtonPitch = 17f, RowsX = -13f;
    public static readonly Vector2 ButtonSize = new(15f, 11.5f);
    // The record display takes the room right of the rows.
    public static readonly Vector3 RecordPosition = new(35f, 0f, 0f);
    public const float RecordScale = 0.8f;

    private static readonly Color Plate = Color.FromBytes(240, 233, 218);
    private static readonly Color Ink = Color.FromBytes(48, 56, 70);
    private static readonly Color Closed = Color.FromBytes(110, 116, 128);
    private static readonly Color[] Lights =
        [Color.FromBytes(70, 190, 90), Color.FromBytes(170, 200, 60), Color.FromBytes(235, 200, 60), Color.FromBytes(235, 130, 60), Color.FromBytes(215, 60, 50)];

    public static GameObject Build()
    {
        var menu = new GameObject(MenuName);
        menu.Transform.Position = TurnOnScene.MenuPosition;

        var sizes = Row(menu, GameCommon.rowFieldSize, 1.5f * RowPitch);
        for (int id = 0; id < FieldSizeLabels.Length; id++)
            Label(Button(sizes, SizeButtonName, id, FieldSizeLabels.Length), FieldSizeLabels[id]);

        var types = Row(menu, GameCommon.rowGameTypes, 0.5f * RowPitch);
        // Pairs: two equal tiles. Search: the face-down sample under the tiles to look through. Triples: three equal tiles.
        Squares(Button(types, TypeButtonName, (int)GAMETYPE.CLASSIC, 3), [(0.5f, 1f), (1.5f, 1f)], 3, Ink);
        var search = Button(types, TypeButtonName, (int)GAMETYPE.SEARCH, 3);
        Squares(search, [(0f, 0.5f), (1f, 0.5f), (2f, 0.5f)], 3, Ink);
        Squares(search, [(1f, 1.8f)], 3, Closed);
        Squares(Button(types, TypeButtonName, (int)GAMETYPE.TRIPLET, 3), [(0f, 1f), (1f, 1f), (2f, 1f)], 3, Ink);

        var looks = Row(menu, GameCommon.rowGameModes, -0.5f * RowPitch);
        Picture(Button(looks, ModeButtonName, (int)TILETYPE.IMAGES, 3), Icons.Rate(128, Ink));
        Label(Button(looks, ModeButtonName, (int)TILETYPE.NUMBERS, 3), "12");
        var colours = Button(looks, ModeButtonName, (int)TILETYPE.COLORS, 3);
        for (int i = 0; i < 4; i++) Squares(colours, [(i % 2, i / 2)], 2, MemoryPalette.Colors[i * 3]);

        var variations = Row(menu, GameCommon.rowGameVariation, -1.5f * RowPitch);
        Picture(Button(variations, VariationButtonName, (int)GAMEVARIATION.CASUAL, 4), Icons.Play(128, Ink));
        // The lights that go out as the turns run out.
        var challenge = Button(variations, VariationButtonName, (int)GAMEVARIATION.CHALLENGE, 4);
        for (int i = 0; i < Lights.Length; i++) Squares(challenge, [(i, 2f)], Lights.Length, Lights[i]);
        Picture(Button(variations, VariationButtonName, (int)GAMEVARIATION.BLOCKADE, 4), Icons.Chain(128, Ink));
        Picture(Button(variations, VariationButtonName, (int)GAMEVARIATION.BOMBS, 4), Icons.Bomb(128, Ink));

        var record = TrophyRecordBuilder.Build(menu.Transform);
        record.Transform.LocalPosition = RecordPosition;
        record.Transform.LocalScale = new Vector3(RecordScale);
        return menu;
    }

    private static Transform Row(GameObject menu, string name, float y)
    {
        var row = new GameObject(name, menu.Transform);
        row.Transform.LocalPosition = new Vector3(RowsX, y, 0f);
        return row.Transform;
    }

    // A button of a row of like buttons: the widget, its collider and click, and the plate ("HL") that lights up.
    private static Transform Button(Transform row, string name, int id, int count)
    {
        var button = new GameObject(name, row) { Tag = GlobalVariables.tagButton };
        button.Transform.LocalPosition = new Vector3((id - (count - 1) / 2f) * ButtonPitch, 0f, 0f);
        button.AddComponent<BoxCollider>().Size = new Vector3(ButtonSize.X, ButtonSize.Y, 2f);
        button.AddComponent<AudioSource>().Clip = SoundLibrary.Get("Click");
        var body = new GameObject("Body", button.Transform);
        var plate = new GameObject(Buttons.highlightName, body.Transform);
        var sprite = plate.AddComponent<SpriteRenderer>();
        sprite.Size = ButtonSize;
        sprite.Color = Plate;
        button.AddComponent<Buttons>().ID = id;
        return plate.Transform;
    }

    private static void Label(Transform parent, string text)
    {
        var label = new GameObject("Label", parent);
        label.Transform.LocalPosition = new Vector3(0f, 0f, -0.1f);
        var mesh = label.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.FontSize = 6f;
        mesh.BoxSize = ButtonSize * 0.85f;
        mesh.AutoSize = true;
        mesh.Bold = true;
        mesh.Color = Ink;
        mesh.Alignment = TextAnchor.MiddleCenter;
        mesh.SortOrder = 1;
    }

    private static void Picture(Transform parent, Texture2D texture)
    {
        var picture = new GameObject("Picture", parent);
        picture.Transform.LocalPosition = new Vector3(0f, 0f, -0.1f);
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.Size = new Vector2(8f);
        sprite.Texture = texture;
        sprite.Color = Color.White;
        sprite.SortOrder = 1;
    }

    // Small squares on a grid of `cells` × `cells`, (column, row) from the top left, centred on the plate.
    private static void Squares(Transform plate, (float column, float row)[] at, int cells, Color colour)
    {
        float pitch = (ButtonSize.Y - 3f) / cells;
        foreach (var (column, row) in at)
        {
            var square = new GameObject("Square", plate);
            square.Transform.LocalPosition = new Vector3((column - (cells - 1) / 2f) * pitch, ((cells - 1) / 2f - row) * pitch, -0.1f);
            var sprite = square.AddComponent<SpriteRenderer>();
            sprite.Size = new Vector2(pitch * 0.8f);
            sprite.Color = colour;
            sprite.SortOrder = 1;
        }
    }
}
