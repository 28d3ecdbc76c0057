using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Scenes;

/// <summary>
/// The panel of level buttons of a level game's menu: a level button template with its number
/// (or a padlock while the level is locked) and a bulb template for the miniatures, under the
/// game's own <see cref="Levels"/> panel. The menu lies in a 100 × 60 area facing −z.
/// </summary>
public static class LevelPanelBuilder
{
    public const string PanelName = "LevelPanel";
    public const string LockName = "Lock";

    // The level panel lays its buttons in its own x-z plane, rows going +z; here +z runs down the
    // menu and +y away from the player, so the rows read from the top and the faces look at −z.
    private static readonly Quaternion PanelRotation = Quaternion.CreateFromRotationMatrix(new Matrix4x4(
        1f, 0f, 0f, 0f,
        0f, 0f, 1f, 0f,
        0f, -1f, 0f, 0f,
        0f, 0f, 0f, 1f));
    private const float PanelScale = 0.7f;
    // Centres the 4 × 2 grid (columns at x −35 … 70, rows at z 0 and 18) across the menu.
    private const float CentreX = -17.5f * PanelScale;
    private static readonly Vector2 LevelButtonSize = new(24f, 15f);

    /// <param name="top">The height in the menu of the first row of level buttons.</param>
    public static TPanel Build<TPanel>(Transform menu, Transform templates, float top, Color[] colours) where TPanel : Levels, new()
    {
        var obj = new GameObject(PanelName, menu);
        obj.Transform.LocalPosition = new Vector3(CentreX, top, 0f);
        obj.Transform.LocalRotation = PanelRotation;
        obj.Transform.LocalScale = new Vector3(PanelScale);
        var panel = obj.AddComponent<TPanel>();
        panel.levelButtonTemplate = LevelButtonTemplate(templates);
        panel.bulbTemplate = BulbTemplate(templates);
        panel.tileColors = colours;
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

    /// <summary>A bold label on a button's plate, over the plate and its mark.</summary>
    public static TextMesh Label(Transform plate, string text, Vector3 position, Vector2 box, float fontSize)
    {
        var label = CommonShapes.Text(plate, CommonButtons.LabelName, position - new Vector3(0f, 0f, 0.05f), box, fontSize, Palette.Icon, bold: true);
        label.Text = text;
        label.SortOrder = 3;
        return label;
    }
}
