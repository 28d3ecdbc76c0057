using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Shell;

namespace Mindvault.Games.Count;

/// <summary>
/// What Count's menu holds beside the option rows of its catalog row (field sizes, the two game
/// types): the caption of each type, the digit-count buttons with their marker, and the sign wheel
/// whose signs are its buttons.
/// </summary>
public static class CountSceneMenu
{
    public const string TypeButtonName = "btnGT";
    public const string SecTextName = "secTextMenu", SecTextUnderLineName = "secTextMenuUnderLine";
    public const string NumPanelName = "NumPanel", DigitInkName = "NumPanelRow";
    public static readonly string[] DigitLabels = ["9", "99", "999"];

    public const float TypeRowY = 6f;
    private const float DigitRowY = -14f;
    private const float FirstDigitX = -40f;
    private static readonly Vector2 DigitSize = new(14f, 12f), SignSize = new(8f, 8f);
    private static readonly Vector2 CaptionBox = new(16f, 5.2f);
    private static readonly Vector3 CaptionPosition = new(8f, TypeRowY, 0f);
    private static readonly Vector3 WheelPosition = new(30f, -12f, 0f);
    private const float WheelSide = 24f, SignRadius = 7.5f;
    /// <summary>The captions read in the smallest window.</summary>
    private const float CaptionFont = 5.2f;

    /// <summary>What the menu holds beside its option rows: the types' captions, the digit row and the sign wheel.</summary>
    public static void Build(Transform menu)
    {
        Captions(menu);
        DigitRow(menu);
        Wheel(menu);
    }

    /// <summary>Hands the game what it moves and shows in the menu.</summary>
    public static void Connect(Transform menu, GameCount game)
    {
        game.secTextMenu = menu.Find(SecTextName)!.GameObject;
        game.secTextMenuUnderLine = menu.Find(SecTextUnderLineName)!.GameObject;
        game.objNumPanel = menu.FindDeep(NumPanelName);
        game.imageRoller = menu.Find(GameCount.imageRollerName);
        var ink = menu.FindDeep(DigitInkName)?.GameObject.GetComponent<CountDigitInk>();
        if (ink != null) ink.game = game;
    }

    /// <summary>A text of the scene's look, shrinking to its box.</summary>
    public static TextMesh Text(Transform parent, string name, string text, Vector3 position, Vector2 box, float fontSize, Color? colour = null)
    {
        var mesh = CommonShapes.Text(parent, name, position, box, fontSize, colour ?? Palette.Ink, bold: true);
        mesh.Text = text;
        mesh.SortOrder = 1;
        return mesh;
    }

    // The field game's record is a time; the blitz game's clock is 80 seconds.
    private static void Captions(Transform menu)
    {
        var field = Text(menu, SecTextName, "", CaptionPosition, CaptionBox, CaptionFont, Palette.Caption);
        field.GameObject.AddComponent<LocalizedText>().key = "Seconds";

        var blitz = new GameObject(SecTextUnderLineName, menu);
        blitz.Transform.LocalPosition = CaptionPosition;
        Text(blitz.Transform, "Limit", ((int)CountClock.BlitzSeconds).ToString(System.Globalization.CultureInfo.InvariantCulture),
            new Vector3(0f, 3f, -0.1f), CaptionBox, CaptionFont, Palette.Caption);
        CommonShapes.Sprite(blitz.Transform, "Line", new Vector3(0f, 0f, -0.1f), new Vector2(10f, 0.5f), null, Palette.Caption, sortOrder: 1);
        Text(blitz.Transform, "Unit", "", new Vector3(0f, -3f, -0.1f), CaptionBox, CaptionFont, Palette.Caption)
            .GameObject.AddComponent<LocalizedText>().key = "Seconds";
    }

    // The marker slides along its holder's local z, which the holder turns onto the row's +x.
    private static void DigitRow(Transform menu)
    {
        var labels = new List<TextMesh>();
        for (int digits = ExpressionDrawing.MinDigits; digits <= ExpressionDrawing.MaxDigits; digits++)
        {
            var position = new Vector3(FirstDigitX + CountMenu.DigitMarkerZ(digits), DigitRowY, 0f);
            var button = MenuButtons.Plain(menu, GameCount.digitButtonName, digits, position, DigitSize, DigitLabels[digits - 1]);
            labels.Add(button.Transform.FindDeep(CommonButtons.LabelName)!.GameObject.GetComponent<TextMesh>()!);
        }
        // In front of the buttons' faces and under their labels, like the mark of a chosen option.
        var holder = new GameObject(DigitInkName, menu);
        holder.Transform.LocalPosition = new Vector3(FirstDigitX, DigitRowY, CommonButtons.MarkZ);
        holder.Transform.LocalRotation = Angles.Euler(0f, 90f, 0f);
        var marker = new GameObject(NumPanelName, holder.Transform);
        var plate = CommonButtons.Mark(marker.Transform, "Frame", Vector3.Zero, DigitSize);
        plate.Transform.LocalRotation = Angles.Euler(0f, -90f, 0f);
        holder.AddComponent<CountDigitInk>().labels = [.. labels];
    }

    /// <summary>A square wheel with a sign on each side; the chosen sign turns to the top, under the pointer.</summary>
    private static void Wheel(Transform menu)
    {
        CommonShapes.Sprite(menu, "WheelPointer", WheelPosition + new Vector3(0f, WheelSide / 2f + 1.5f, -0.1f), new Vector2(5f, 1.5f),
            null, Palette.Accent, sortOrder: 1);

        var wheel = new GameObject(GameCount.imageRollerName, menu);
        wheel.Transform.LocalPosition = WheelPosition;
        CommonShapes.Sprite(wheel.Transform, "Face", new Vector3(0f, 0f, CommonLayout.ButtonDepth / 2f + 0.1f), new Vector2(WheelSide),
            CommonShapes.PlateFor(new Vector2(WheelSide), 0.2f), Palette.Cell);
        var signs = new List<Transform>();
        foreach (var sign in Enum.GetValues<MathExpression.SIGN>())
        {
            // Turning the wheel by the sign's step (−90° each) brings this side to the top.
            var side = Angles.Euler(0f, 0f, -CountMenu.WheelAngle((int)sign));
            var position = Vector3.Transform(new Vector3(0f, SignRadius, 0f), side);
            signs.Add(MenuButtons.Plain(wheel.Transform, GameCount.signButtonName, (int)sign, position, SignSize, MathExpression.SignText(sign)).Transform);
        }
        wheel.AddComponent<UprightSigns>().signs = [.. signs];
    }
}
