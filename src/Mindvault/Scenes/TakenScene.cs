using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Games.Taken;
using Mindvault.Platform;

namespace Mindvault.Scenes;

/// <summary>
/// The scene "Taken": the board, the game controller with its board generator and pictures, and
/// the menu content "Menu" with the field-size row, the game-type row and the look buttons
/// under "GameLevels" (numbers, then one per picture). The menu fits a 100 × 60 area around its
/// origin and faces −z.
/// </summary>
public static class TakenScene
{
    public const string SceneName = "Taken";
    public const string ControllerName = "TakenController", MenuName = "Menu";
    public const string SizeButtonName = "btnFsz", TypeButtonName = "btnGT";
    public const string BodyName = "Body", SelectedName = "Selected", LabelName = "Label";

    /// <summary>Wider than high, in the pictures' 3 : 2, and within the play view.</summary>
    public static readonly Vector3 BoardScale = GameBoard.DefaultScale;

    public static readonly Vector2 MenuArea = new(100f, 60f);
    private static readonly string[] SizeLabels = ["3×2", "4×2", "5×3", "6×4", "8×6"];

    private const float RowPitch = 20f, ButtonPitch = 20f, Depth = 2f;
    private static readonly Vector2 ButtonSize = new(18f, 14f);

    private static readonly Color Plate = Color.FromBytes(240, 233, 218);
    private static readonly Color Dim = Color.FromBytes(200, 192, 178);
    private static readonly Color Ink = Color.FromBytes(48, 56, 70);
    private static readonly Color Accent = Color.FromBytes(224, 122, 84);

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, _ => Build());

    public static void Build()
    {
        var board = GameBoard.Build(BoardScale);

        var pictures = TakenPictures.All();
        var controller = new GameObject(ControllerName) { Tag = GlobalVariables.tagGameController };
        controller.AddComponent<FillBoardTaken>().SlideSwapImages = pictures;
        controller.AddComponent<GameTaken>();

        var menu = new GameObject(MenuName).Transform;
        var sizes = Row(menu, GameCommon.rowFieldSize, RowPitch);
        for (int id = 0; id < SizeLabels.Length; id++)
            Label(Button(sizes, SizeButtonName, id, SizeLabels.Length), SizeLabels[id]);

        var types = Row(menu, GameCommon.rowGameTypes, 0f);
        int typeCount = Enum.GetValues<GameTaken.GAMETYPE>().Length;
        // A slide: two tiles in a row moving on into the hole.
        var slide = Button(types, TypeButtonName, (int)GameTaken.GAMETYPE.SLIDE, typeCount);
        Squares(slide, [(0, 1), (1, 1)]);
        Icon(slide, Icons.Next(64, Ink), new Vector3(4f, 0f, 0f));
        // A swap: a tile and the hole in opposite corners change places.
        var swap = Button(types, TypeButtonName, (int)GameTaken.GAMETYPE.SWAP, typeCount);
        Squares(swap, [(0, 0), (2, 2)]);
        Icon(swap, Icons.Reset(64, Ink), Vector3.Zero);

        var looks = Row(menu, GameTaken.levelsName, -RowPitch);
        int lookCount = pictures.Length + 1;
        Label(Button(looks, GameTaken.lookButtonName, 0, lookCount), "123");
        for (int k = 0; k < pictures.Length; k++)
            Icon(Button(looks, GameTaken.lookButtonName, k + 1, lookCount), pictures[k], Vector3.Zero, ButtonSize - new Vector2(3f));
    }

    private static Transform Row(Transform menu, string name, float y)
    {
        var row = new GameObject(name, menu);
        row.Transform.LocalPosition = new Vector3(0f, y, 0f);
        return row.Transform;
    }

    /// <summary>
    /// A button of a row: tag, collider, click, the widget, and a body (its first child, which
    /// swells) holding the accent mark of the selected option and the highlight "HL" that
    /// carries what the button shows.
    /// </summary>
    private static Transform Button(Transform row, string name, int id, int count)
    {
        var button = new GameObject(name, row) { Tag = GlobalVariables.tagButton };
        button.Transform.LocalPosition = new Vector3((id - (count - 1) / 2f) * ButtonPitch, 0f, 0f);
        button.AddComponent<BoxCollider>().Size = new Vector3(ButtonSize.X, ButtonSize.Y, Depth);
        button.AddComponent<AudioSource>().Clip = SoundLibrary.Get("Click");
        var body = new GameObject(BodyName, button.Transform);
        var mark = Sprite(body.Transform, SelectedName, new Vector3(0f, 0f, 0.05f), ButtonSize + new Vector2(2f), null, Accent, 0);
        mark.Enabled = false;
        var plate = Sprite(body.Transform, Buttons.highlightName, Vector3.Zero, ButtonSize, null, Plate, 1);
        var widget = button.AddComponent<Buttons>();
        widget.ID = id;
        widget.activeColor = Plate;
        widget.inactiveColor = Dim;
        button.AddComponent<TurnOnSelectedMark>().mark = mark;
        return plate.Transform;
    }

    private static void Label(Transform plate, string text)
    {
        var label = new GameObject(LabelName, plate);
        label.Transform.LocalPosition = new Vector3(0f, 0f, -0.1f);
        var mesh = label.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.FontSize = 6f;
        mesh.BoxSize = ButtonSize * 0.85f;
        mesh.AutoSize = true;
        mesh.Bold = true;
        mesh.Color = Ink;
        mesh.SortOrder = 2;
    }

    private static void Icon(Transform plate, Texture2D? texture, Vector3 at, Vector2? size = null) =>
        Sprite(plate, "Icon", at - new Vector3(0f, 0f, 0.1f), size ?? new Vector2(6f), texture, Color.White, 3);

    // Small tiles on a 3 × 3 grid, (column, row) from the top left.
    private static void Squares(Transform plate, (int column, int row)[] at)
    {
        float pitch = (ButtonSize.Y - 4f) / 3f;
        foreach (var (column, row) in at)
            Sprite(plate, "Square", new Vector3((column - 1) * pitch, (1 - row) * pitch, -0.1f), new Vector2(pitch * 0.85f), null, Ink, 2);
    }

    private static SpriteRenderer Sprite(Transform parent, string name, Vector3 position, Vector2 size, Texture2D? texture, Color color, int order)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = position;
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Size = size;
        sprite.Texture = texture;
        sprite.Color = color;
        sprite.SortOrder = order;
        return sprite;
    }
}
