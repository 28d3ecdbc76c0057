using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.TurnOn;

/// <summary>
/// The lights-out scene: the game controller with its board generator, and the menu content
/// "Menu" with the field-size row, the game-type row and the panel of level buttons. The menu
/// lies in a 100 × 60 area around its origin, facing −z; the board and the tile templates come
/// with the common scene.
/// </summary>
public static class TurnOnScene
{
    public const string LevelPanelName = "LevelPanel";
    public const string TypeButtonName = "btnGT";
    public const string LockName = "Lock";

    private const int TypeCount = 4;

    private const float RowY0 = 23f, RowY1 = 10f, OptionStep = 18f;
    private static readonly Vector2 OptionSize = new(16f, 10f);
    private static readonly SizeRowLayout SizeRow = new(RowY0, OptionStep, OptionSize);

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

    public static void Build(IGameInfo info)
    {
        var parts = GameSceneBuilder.Build(info, sizeRow: SizeRow);
        var board = parts.Controller.AddComponent<FillBoardTurnOn>();
        parts.Controller.AddComponent<GameTurnOn>();
        TypeRow(parts.Menu);

        var templates = new GameObject("TurnOnTemplates");
        templates.SetActive(false);
        board.levelPanel = LevelPanel(parts.Menu, templates.Transform);
    }

    // Language-free: each type shows the colours of its states, the random ones with a "?".
    private static void TypeRow(Transform menu)
    {
        var row = MenuButtons.Row(menu, GameCommon.rowGameTypes, RowY1);
        for (int type = 0; type < TypeCount; type++)
        {
            var hl = MenuButtons.Option(row, TypeButtonName, type, MenuButtons.Slot(type, TypeCount, OptionStep), OptionSize);
            int states = TurnOnBoard.StateCountFor(type);
            bool random = TurnOnBoard.IsRandomType(type);
            float swatch = 3f, gap = 0.8f;
            float width = states * swatch + (states - 1) * gap;
            float left = (random ? -2f : 0f) - width / 2f + swatch / 2f;
            for (int s = 0; s < states; s++)
                CommonShapes.Sprite(hl, "State" + s, new Vector3(left + s * (swatch + gap), 0f, -0.1f), new Vector2(swatch), null,
                    GameTurnOn.stateColors[s].WithAlpha(1f), sortOrder: 3);
            if (random) Label(hl, "?", new Vector3(5f, 0f, 0f), new Vector2(4f, 6f), 5f);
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

    /// <summary>
    /// A level button: its number (or a padlock while the level is locked) on the left, the
    /// miniature beside it; the chosen level carries the accent mark of every option row.
    /// </summary>
    private static GameObject LevelButtonTemplate(Transform templates)
    {
        var button = MenuButtons.OptionButton(templates, Levels.levelButtonName, 0, Vector3.Zero, LevelButtonSize);
        // The panel lies flat in its x-z plane: the body turns back to face −z, and the collider's depth is its y.
        button.Transform.Find(CommonButtons.BodyName)!.LocalRotation = Quaternion.Inverse(PanelRotation);
        var collider = button.GetComponent<BoxCollider>()!;
        collider.Size = new Vector3(collider.Size.X, collider.Size.Z, collider.Size.Y);
        var hl = CommonButtons.Highlight(button);
        var number = Label(hl, "1", new Vector3(-7.5f, 0f, -0.05f), new Vector2(6f, 9f), 7f);
        var padlock = CommonButtons.Icon(hl, LockName, "padlock", new Vector3(-7.5f, 0f, -0.1f), 6.5f);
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
        // Far enough in front of the button's face for the smallest bulb, that of an eight-column level.
        lamp.Transform.LocalPosition = new Vector3(0f, 0f, -1.4f);
        lamp.Transform.LocalScale = new Vector3(0.88f, 0.88f, 0.25f);
        lamp.AddComponent<MeshRenderer>().Mesh = Mesh.Box(0.2f);
        return bulb;
    }

    private static TextMesh Label(Transform plate, string text, Vector3 position, Vector2 box, float fontSize)
    {
        var label = CommonShapes.Text(plate, CommonButtons.LabelName, position - new Vector3(0f, 0f, 0.05f), box, fontSize, Palette.Icon, bold: true);
        label.Text = text;
        label.SortOrder = 3;
        return label;
    }
}
