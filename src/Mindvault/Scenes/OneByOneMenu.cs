using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Scenes;

/// <summary>
/// OneByOne's menu content "Menu": the rows of field sizes, game types and tile looks. It fits a
/// 100 × 60 area centred on its origin and faces −z; the common controller hangs it in the box.
/// </summary>
public static class OneByOneMenu
{
    public const string MenuName = "Menu";
    public static readonly string[] FieldSizeLabels = ["5×3", "7×4", "9×5", "10×9"];

    private const float RowPitch = 20f;
    private const float ButtonPitch = 25f;
    private static readonly Vector2 ButtonSize = new(22f, 16f);
    private static readonly Color Plate = Color.FromBytes(240, 233, 218);
    private static readonly Color Ink = Color.FromBytes(48, 56, 70);
    private static readonly Color[] PictureInks =
        [Color.FromBytes(224, 122, 84), Color.FromBytes(84, 150, 224), Color.FromBytes(110, 180, 100), Color.FromBytes(230, 190, 70)];

    public static GameObject Build()
    {
        var menu = new GameObject(MenuName);
        var sizes = Row(menu, GameCommon.rowFieldSize, RowPitch);
        for (int id = 0; id < FieldSizeLabels.Length; id++)
            Label(Button(sizes, "btnFsz", id, FieldSizeLabels.Length), FieldSizeLabels[id]);

        var types = Row(menu, GameCommon.rowGameTypes, 0f);
        // Growing chains: a staircase of one, two and three tiles.
        Squares(Button(types, "btnGT", 0, 2), [(0, 0), (0, 1), (1, 1), (0, 2), (1, 2), (2, 2)], 3, Ink);
        // A path: tiles that wind from one to the next.
        Squares(Button(types, "btnGT", 1, 2), [(0, 0), (1, 0), (1, 1), (1, 2), (2, 2)], 3, Ink);

        var looks = Row(menu, GameCommon.rowGameModes, -RowPitch);
        Label(Button(looks, "btnGM", 0, 3), "123");
        var pictures = Button(looks, "btnGM", 1, 3);
        for (int i = 0; i < 4; i++) Squares(pictures, [(i % 2, i / 2)], 2, PictureInks[i]);
        Squares(Button(looks, "btnGM", 2, 3), [(0, 0)], 1, Ink);
        return menu;
    }

    private static Transform Row(GameObject menu, string name, float y)
    {
        var row = new GameObject(name, menu.Transform);
        row.Transform.LocalPosition = new Vector3(0f, y, 0f);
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

    private static void Label(Transform plate, string text)
    {
        var label = new GameObject("Label", plate);
        label.Transform.LocalPosition = new Vector3(0f, 0f, -0.1f);
        var mesh = label.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.FontSize = 7f;
        mesh.BoxSize = ButtonSize * 0.85f;
        mesh.AutoSize = true;
        mesh.Bold = true;
        mesh.Color = Ink;
        mesh.Alignment = TextAnchor.MiddleCenter;
        mesh.SortOrder = 1;
    }

    // Small squares on a grid of `cells` × `cells`, (column, row) from the top left, centred on the plate.
    private static void Squares(Transform plate, (int column, int row)[] at, int cells, Color colour)
    {
        float pitch = (ButtonSize.Y - 4f) / cells;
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
