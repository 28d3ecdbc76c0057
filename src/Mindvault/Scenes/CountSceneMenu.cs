using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Games.Count;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Scenes;

/// <summary>
/// Count's menu content "Menu": field sizes, the two game types with the caption of each, the
/// digit-count buttons with their marker, and the sign wheel whose signs are its buttons. It fits
/// the 100 × 60 area around its origin and faces −z.
/// </summary>
public static class CountSceneMenu
{
    public const string MenuName = "Menu";
    public const string SizeButtonName = "btnFsz", TypeButtonName = "btnGT";
    public const string SecTextName = "secTextMenu", SecTextUnderLineName = "secTextMenuUnderLine";
    public const string NumPanelName = "NumPanel", SelectedName = "Selected";
    public static readonly string[] FieldSizeLabels = ["3×2", "4×3", "6×4", "8×6"];
    public static readonly string[] DigitLabels = ["9", "99", "999"];

    private const float SizeRowY = 22f, TypeRowY = 6f, DigitRowY = -14f;
    private const float SizePitch = 25f, FirstTypeX = -37.5f, FirstDigitX = -40f;
    private static readonly Vector2 OptionSize = new(21f, 12f), DigitSize = new(14f, 12f), SignSize = new(8f, 8f);
    private static readonly Vector2 CaptionBox = new(16f, 5f);
    private static readonly Vector3 CaptionPosition = new(8f, TypeRowY, 0f);
    private static readonly Vector3 WheelPosition = new(30f, -12f, 0f);
    private const float WheelSide = 24f, SignRadius = 7.5f;

    private static readonly Color Plate = Color.FromBytes(240, 233, 218);
    private static readonly Color Ink = Color.FromBytes(48, 56, 70);
    private static readonly Color Accent = Color.FromBytes(224, 122, 84);
    private static readonly Color WheelFace = Color.FromBytes(84, 98, 118);

    public static GameObject Build(GameCount game)
    {
        var menu = new GameObject(MenuName);
        // Where every game's menu content stands: on the front of the box's lid.
        menu.Transform.Position = TurnOnScene.MenuPosition;

        var sizes = Row(menu.Transform, GameCommon.rowFieldSize, SizeRowY);
        for (int id = 0; id < FieldSizeLabels.Length; id++)
        {
            float x = (id - (FieldSizeLabels.Length - 1) / 2f) * SizePitch;
            Label(Button(sizes, SizeButtonName, id, new Vector3(x, 0f, 0f), OptionSize, selectable: true), FieldSizeLabels[id], 6f);
        }

        var types = Row(menu.Transform, GameCommon.rowGameTypes, TypeRowY);
        // The whole board to clear; one tile that keeps coming back.
        Squares(Button(types, TypeButtonName, (int)GameCount.GAMETYPE.FIELD, new Vector3(FirstTypeX, 0f, 0f), OptionSize, selectable: true), 3, 2);
        var blitz = Button(types, TypeButtonName, (int)GameCount.GAMETYPE.BLITZ, new Vector3(FirstTypeX + SizePitch, 0f, 0f), OptionSize, selectable: true);
        Squares(blitz, 1, 1, new Vector3(-3f, 0f, 0f));
        Sprite(blitz, "Again", new Vector3(4f, 0f, -0.1f), new Vector2(6f), Icons.Reset(64, Ink), Color.White, 1);
        Captions(menu.Transform, game);

        DigitRow(menu.Transform, game);
        game.imageRoller = Wheel(menu.Transform);
        return menu;
    }

    /// <summary>A text of the scene's look, shrinking to its box.</summary>
    public static TextMesh Text(Transform parent, string name, string text, Vector3 position, Vector2 box, float fontSize)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = position;
        var mesh = obj.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.FontSize = fontSize;
        mesh.BoxSize = box;
        mesh.AutoSize = true;
        mesh.Bold = true;
        mesh.Color = Ink;
        mesh.Alignment = TextAnchor.MiddleCenter;
        mesh.SortOrder = 1;
        return mesh;
    }

    // The field game's record is a time; the blitz game's clock is 80 seconds.
    private static void Captions(Transform menu, GameCount game)
    {
        var field = Text(menu, SecTextName, "", CaptionPosition, CaptionBox, 4f);
        field.GameObject.AddComponent<LocalizedText>().key = "Seconds";
        game.secTextMenu = field.GameObject;

        var blitz = new GameObject(SecTextUnderLineName, menu);
        blitz.Transform.LocalPosition = CaptionPosition;
        Text(blitz.Transform, "Limit", ((int)CountClock.BlitzSeconds).ToString(System.Globalization.CultureInfo.InvariantCulture),
            new Vector3(0f, 3f, -0.1f), CaptionBox, 4.5f);
        Sprite(blitz.Transform, "Line", new Vector3(0f, 0f, -0.1f), new Vector2(10f, 0.5f), null, Ink, 1);
        Text(blitz.Transform, "Unit", "", new Vector3(0f, -3f, -0.1f), CaptionBox, 3.5f)
            .GameObject.AddComponent<LocalizedText>().key = "Seconds";
        game.secTextMenuUnderLine = blitz;
    }

    // The marker slides along its holder's local z, which the holder turns onto the row's +x.
    private static void DigitRow(Transform menu, GameCount game)
    {
        for (int digits = ExpressionDrawing.MinDigits; digits <= ExpressionDrawing.MaxDigits; digits++)
        {
            var position = new Vector3(FirstDigitX + CountMenu.DigitMarkerZ(digits), DigitRowY, 0f);
            Label(Button(menu, GameCount.digitButtonName, digits, position, DigitSize, selectable: false), DigitLabels[digits - 1], 5f);
        }
        var holder = new GameObject("NumPanelRow", menu);
        holder.Transform.LocalPosition = new Vector3(FirstDigitX, DigitRowY, 0.6f);
        holder.Transform.LocalRotation = Angles.Euler(0f, 90f, 0f);
        var marker = new GameObject(NumPanelName, holder.Transform);
        var plate = Sprite(marker.Transform, "Frame", Vector3.Zero, DigitSize + new Vector2(2.4f), null, Accent, 0);
        plate.Transform.LocalRotation = Angles.Euler(0f, -90f, 0f);
        game.objNumPanel = marker.Transform;
    }

    /// <summary>A square wheel with a sign on each side; the chosen sign turns to the top, under the pointer.</summary>
    private static Transform Wheel(Transform menu)
    {
        var pointer = Sprite(menu, "WheelPointer", WheelPosition + new Vector3(0f, WheelSide / 2f + 1.5f, 0f), new Vector2(5f, 1.5f), null, Accent, 1);
        pointer.Transform.LocalPosition += new Vector3(0f, 0f, -0.1f);

        var wheel = new GameObject(GameCount.imageRollerName, menu);
        wheel.Transform.LocalPosition = WheelPosition;
        Sprite(wheel.Transform, "Face", new Vector3(0f, 0f, 0.5f), new Vector2(WheelSide), null, WheelFace, 0);
        foreach (var sign in Enum.GetValues<MathExpression.SIGN>())
        {
            // Turning the wheel by the sign's step (−90° each) brings this side to the top, upright.
            var side = Angles.Euler(0f, 0f, -CountMenu.WheelAngle((int)sign));
            var position = Vector3.Transform(new Vector3(0f, SignRadius, 0f), side);
            var plate = Button(wheel.Transform, GameCount.signButtonName, (int)sign, position, SignSize, selectable: false);
            plate.Parent!.Parent!.LocalRotation = side;
            Label(plate, MathExpression.SignText(sign), 6f);
        }
        return wheel.Transform;
    }

    private static Transform Row(Transform menu, string name, float y)
    {
        var row = new GameObject(name, menu);
        row.Transform.LocalPosition = new Vector3(0f, y, 0f);
        return row.Transform;
    }

    /// <summary>
    /// A pressable object as the controllers expect it: tag "Button", a collider, the widget, its
    /// own click, and a body (the widget's first child, which swells) holding the plate "HL"
    /// that carries what the button shows. Returns the plate.
    /// </summary>
    private static Transform Button(Transform parent, string name, int id, Vector3 position, Vector2 size, bool selectable)
    {
        var button = new GameObject(name, parent) { Tag = GlobalVariables.tagButton };
        button.Transform.LocalPosition = position;
        button.AddComponent<BoxCollider>().Size = new Vector3(size.X, size.Y, 2f);
        button.AddComponent<AudioSource>().Clip = SoundLibrary.Get("Click");
        var body = new GameObject("Body", button.Transform);
        if (selectable)
        {
            var mark = Sprite(body.Transform, SelectedName, new Vector3(0f, 0f, 0.05f), size + new Vector2(1.6f), null, Accent, 0);
            mark.Enabled = false;
            button.AddComponent<TurnOnSelectedMark>().mark = mark;
        }
        var plate = Sprite(body.Transform, Buttons.highlightName, Vector3.Zero, size, null, Plate, 0);
        button.AddComponent<Buttons>().ID = id;
        return plate.Transform;
    }

    private static void Label(Transform plate, string text, float fontSize) =>
        Text(plate, "Label", text, new Vector3(0f, 0f, -0.1f), plate.GameObject.GetComponent<SpriteRenderer>()!.Size * 0.85f, fontSize);

    // Small squares in a grid of columns × rows, centred on the plate.
    private static void Squares(Transform plate, int columns, int rows, Vector3 centre = default)
    {
        const float pitch = 3f;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                Sprite(plate, "Square", centre + new Vector3((c - (columns - 1) / 2f) * pitch, ((rows - 1) / 2f - r) * pitch, -0.1f),
                    new Vector2(pitch * 0.8f), null, Ink, 1);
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
