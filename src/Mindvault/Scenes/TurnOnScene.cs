using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Games.TurnOn;
using Mindvault.Platform;

namespace Mindvault.Scenes;

/// <summary>
/// The lights-out scene: the game controller with its board generator, and the menu content
/// "Menu" with the field-size row, the game-type row and the panel of level buttons. The menu
/// lies in a 100 × 60 area around its origin, facing −z; the board and the tile templates come
/// with the common scene.
/// </summary>
public static class TurnOnScene
{
    public const string SceneName = "TurnOn";
    public const string ControllerName = "TurnOnController", MenuName = "Menu", LevelPanelName = "LevelPanel";
    public const string SizeButtonName = "btnFsz", TypeButtonName = "btnGT";
    public const string BodyName = "Body", FaceName = "Face", LabelName = "Label", SelectedName = "Selected", LockName = "Lock";

    /// <summary>The front of the menu box's lid, where the menu content shows while the box is closed.</summary>
    /// <summary>The game's menu stands at the origin, in the area the menu box frames for it.</summary>
    public static readonly Vector3 MenuPosition = Vector3.Zero;

    private static readonly string[] SizeLabels = ["3×2", "4×2", "5×3", "6×4", "8×6"];
    private const int TypeCount = 4;

    private static readonly Color Face = Color.FromBytes(84, 98, 118);
    private static readonly Color Ink = Color.FromBytes(48, 56, 70);
    private static readonly Color Light = Color.FromBytes(236, 230, 216);
    private static readonly Color Accent = Color.FromBytes(224, 122, 84);
    private static readonly Color Panel = Color.FromBytes(58, 70, 86);

    private const float RowY0 = 23f, RowY1 = 10f, OptionWidth = 16f, OptionHeight = 10f, OptionStep = 18f;
    private const float Depth = 2f;

    // The level panel lays its buttons in its own x-z plane, rows going +z; here +z runs down the
    // menu and +y away from the player, so the rows read from the top and the faces look at −z.
    private static readonly Quaternion PanelRotation = Quaternion.CreateFromRotationMatrix(new Matrix4x4(
        1f, 0f, 0f, 0f,
        0f, 0f, 1f, 0f,
        0f, -1f, 0f, 0f,
        0f, 0f, 0f, 1f));
    private const float PanelScale = 0.7f;
    // Centres the 4 × 2 grid (columns at x −35 … 70, rows at z 0 and 18) under the option rows.
    private static readonly Vector3 PanelPosition = new(-17.5f * PanelScale, -4.5f, 0f);
    private static readonly Vector2 LevelButtonSize = new(24f, 15f);

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, _ => Build());

    public static void Build()
    {
        GameBoard.Build(GameBoard.DefaultScale);
        var controller = new GameObject(ControllerName) { Tag = GlobalVariables.tagGameController };
        var board = controller.AddComponent<FillBoardTurnOn>();
        controller.AddComponent<GameTurnOn>();

        var menu = new GameObject(MenuName);
        menu.Transform.Position = MenuPosition;
        SizeRow(menu.Transform);
        TypeRow(menu.Transform);

        var templates = new GameObject("TurnOnTemplates");
        templates.SetActive(false);
        board.levelPanel = LevelPanel(menu.Transform, templates.Transform);
    }

    private static void SizeRow(Transform menu)
    {
        var row = Row(menu, GameCommon.rowFieldSize, RowY0);
        for (int i = 0; i < SizeLabels.Length; i++)
        {
            var button = OptionButton(row, SizeButtonName, i, RowX(i, SizeLabels.Length));
            Label(Highlight(button), SizeLabels[i], Vector3.Zero, new Vector2(OptionWidth - 3f, OptionHeight * 0.6f), 4.2f);
        }
    }

    // Language-free: each type shows the colours of its states, the random ones with a "?".
    private static void TypeRow(Transform menu)
    {
        var row = Row(menu, GameCommon.rowGameTypes, RowY1);
        for (int type = 0; type < TypeCount; type++)
        {
            var button = OptionButton(row, TypeButtonName, type, RowX(type, TypeCount));
            var hl = Highlight(button);
            int states = TurnOnBoard.StateCountFor(type);
            bool random = TurnOnBoard.IsRandomType(type);
            float swatch = 3f, gap = 0.8f;
            float width = states * swatch + (states - 1) * gap;
            float left = (random ? -2f : 0f) - width / 2f + swatch / 2f;
            for (int s = 0; s < states; s++)
                Sprite(hl, "State" + s, new Vector3(left + s * (swatch + gap), 0f, -0.05f), new Vector2(swatch), null,
                    GameTurnOn.stateColors[s].WithAlpha(1f), 2);
            if (random) Label(hl, "?", new Vector3(5f, 0f, -0.05f), new Vector2(4f, 6f), 5f);
        }
    }

    private static LevelsTurnOn LevelPanel(Transform menu, Transform templates)
    {
        var obj = new GameObject(LevelPanelName, menu);
        obj.Transform.LocalPosition = PanelPosition;
        obj.Transform.LocalRotation = PanelRotation;
        obj.Transform.LocalScale = new Vector3(PanelScale);
        var panel = obj.AddComponent<LevelsTurnOn>();
        panel.levelButtonTemplate = LevelButtonTemplate(templates);
        panel.bulbTemplate = BulbTemplate(templates);
        panel.tileColors = GameTurnOn.stateColors.Select(c => c.WithAlpha(1f)).ToArray();
        return panel;
    }

    /// <summary>A level button: its number (or a padlock while the level is locked) on the left, the miniature beside it.</summary>
    private static GameObject LevelButtonTemplate(Transform templates)
    {
        var button = Button(templates, Levels.levelButtonName, 0, Vector3.Zero, LevelButtonSize, PanelRotation);
        // The panel lies flat in its x-z plane: the collider's depth is its y.
        button.GetComponent<BoxCollider>()!.Size = new Vector3(LevelButtonSize.X, Depth + 0.6f, LevelButtonSize.Y);
        var hl = Highlight(button);
        var number = Label(hl, "1", new Vector3(-7.5f, 0f, -0.1f), new Vector2(6f, 9f), 7f);
        var padlock = Sprite(hl, LockName, new Vector3(-7.5f, 0f, -0.1f), new Vector2(6.5f), Icons.Get("padlock", 128, Light), Light, 3);
        var lockMark = button.AddComponent<btnLevelLockDiscolor>();
        lockMark.textLevelNum = number;
        lockMark.objLock = padlock.GameObject;
        return button;
    }

    /// <summary>One miniature bulb: a flat lit square standing out of the button toward the player.</summary>
    private static GameObject BulbTemplate(Transform templates)
    {
        var bulb = new GameObject("Bulb", templates);
        var lamp = new GameObject("Lamp", bulb.Transform);
        // Far enough in front of the button's face for the smallest bulb of a six-column level.
        lamp.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
        lamp.Transform.LocalScale = new Vector3(0.88f, 0.88f, 0.25f);
        lamp.AddComponent<MeshRenderer>().Mesh = Mesh.Box(0.2f);
        return bulb;
    }

    private static Transform Row(Transform menu, string name, float y)
    {
        var row = new GameObject(name, menu);
        row.Transform.LocalPosition = new Vector3(0f, y, 0f);
        return row.Transform;
    }

    private static Vector3 RowX(int index, int count) => new((index - (count - 1) / 2f) * OptionStep, 0f, 0f);

    private static GameObject OptionButton(Transform row, string name, int id, Vector3 position)
    {
        var button = Button(row, name, id, position, new Vector2(OptionWidth, OptionHeight), Quaternion.Identity);
        return button;
    }

    /// <summary>
    /// A pressable object as the controllers expect it: tag "Button", a collider, the widget, its
    /// own click, and a body (the widget's first child, which swells) with the face and the
    /// highlight "HL" that carries what the button shows. <paramref name="frame"/> is the rotation
    /// of the parent, undone in the body so that its content always faces −z.
    /// </summary>
    private static GameObject Button(Transform parent, string name, int id, Vector3 position, Vector2 size, Quaternion frame)
    {
        var button = new GameObject(name, parent) { Tag = GlobalVariables.tagButton };
        button.Transform.LocalPosition = position;
        button.AddComponent<BoxCollider>().Size = new Vector3(size.X, size.Y, Depth + 0.6f);
        button.AddComponent<AudioSource>().Clip = SoundLibrary.Get("Click");

        var body = new GameObject(BodyName, button.Transform);
        body.Transform.LocalRotation = Quaternion.Inverse(frame);
        var face = new GameObject(FaceName, body.Transform);
        face.Transform.LocalScale = new Vector3(size.X, size.Y, Depth);
        face.AddComponent<MeshRenderer>().Mesh = Mesh.Box(0.1f);
        face.GetComponent<MeshRenderer>()!.Material = new Material(Ink);

        var plate = size - new Vector2(1.3f);
        var front = new Vector3(0f, 0f, -Depth / 2f - 0.05f);
        var mark = Sprite(body.Transform, SelectedName, front - new Vector3(0f, 0f, 0.02f), plate, null, Accent, 2);
        mark.Enabled = false;
        Sprite(body.Transform, Buttons.highlightName, front, plate, null, Face, 1);

        var widget = button.AddComponent<Buttons>();
        widget.ID = id;
        widget.activeColor = Face;
        widget.inactiveColor = Panel;
        button.AddComponent<TurnOnSelectedMark>().mark = mark;
        return button;
    }

    private static Transform Highlight(GameObject button) => button.Transform.FindDeep(Buttons.highlightName)!;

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

    private static TextMesh Label(Transform parent, string text, Vector3 position, Vector2 box, float fontSize)
    {
        var obj = new GameObject(LabelName, parent);
        obj.Transform.LocalPosition = position - new Vector3(0f, 0f, 0.05f);
        var label = obj.AddComponent<TextMesh>();
        label.Text = text;
        label.BoxSize = box;
        label.FontSize = fontSize;
        label.AutoSize = true;
        label.Bold = true;
        label.Color = Light;
        label.SortOrder = 3;
        return label;
    }
}

/// <summary>Shows the accent plate of a button while it is the selected one of its row.</summary>
public sealed class TurnOnSelectedMark : Behaviour
{
    public SpriteRenderer? mark;

    private Buttons? widget;

    protected override void Awake() => widget = GetComponent<Buttons>();

    protected override void LateUpdate()
    {
        if (mark != null && widget != null) mark.Enabled = widget.activated;
    }
}
