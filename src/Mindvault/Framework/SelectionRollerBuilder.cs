using System.Numerics;
using Mindvault.Content;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// Builds a variation dial for a game's menu: the turning disc with its hub and ridged rim, and
/// one lit number mark for each variation around it. Each mark is centred on the dial angle of
/// its variation and takes in 20° to either side; a tap anywhere outside the hub, on the rim or
/// on a mark, makes the dial jump there.
/// </summary>
public static class SelectionRollerBuilder
{
    public const string objectName = "SelectionRoller", rollerName = "Roller", pinName = "Pin";
    /// <summary>The marks are large enough for numbers that read in the smallest window.</summary>
    public const float DialRadius = 20f, MarkRadius = 24f, MarkSize = 7.4f, Depth = 2.4f;
    public const float HalfRange = 20f;

    /// <summary>A dial at <paramref name="localPosition"/> under <paramref name="parent"/> with marks for the variations first … last.</summary>
    public static SelectionRoller Build(Transform parent, Vector3 localPosition, int first, int last)
    {
        var obj = new GameObject(objectName, parent);
        obj.Transform.LocalPosition = localPosition;
        var dial = obj.AddComponent<SelectionRoller>();
        dial.goRoller = Roller(obj.Transform);

        float reach = MarkRadius + MarkSize / 2f;
        // Below, the lowest mark or the disc; above, the disc or a mark that stands higher.
        float lowest = -reach, highest = DialRadius;
        var click = SoundLibrary.Get("Click");
        for (int v = first; v <= last; v++)
        {
            var pin = Pin(obj.Transform, dial, v, click);
            highest = System.Math.Max(highest, pin.Transform.LocalPosition.Y + MarkSize / 2f);
        }
        // Wide enough for the marks too, so a tap on a number turns the dial to it.
        var collider = obj.AddComponent<BoxCollider>();
        collider.Size = new Vector3(2f * reach, highest - lowest, Depth);
        collider.Center = new Vector3(0f, (highest + lowest) / 2f, 0f);
        return dial;
    }

    /// <summary>Where a mark stands around the dial's centre.</summary>
    public static Vector3 MarkPosition(float angle)
    {
        float r = angle * MathF.PI / 180f;
        return new Vector3(MathF.Sin(r) * MarkRadius, -MathF.Cos(r) * MarkRadius, -Depth / 2f - 0.1f);
    }

    private static GameObject Roller(Transform dial)
    {
        var roller = new GameObject(rollerName, dial);
        var body = new GameObject("Body", roller.Transform);
        // The prism's axis is its x: turned to run toward the player.
        body.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        body.Transform.LocalScale = new Vector3(Depth, DialRadius * 2f, DialRadius * 2f);
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Prism(48);
        renderer.Material = new Material(Palette.Ink);
        var face = DialPictures.Face(SelectionRoller.RimDistance / DialRadius, Palette.ButtonFace, Palette.Ink, Palette.Accent);
        CommonShapes.Sprite(roller.Transform, "Face", new Vector3(0f, 0f, -Depth / 2f - 0.05f), new Vector2(DialRadius * 2f), face, Color.White, sortOrder: 1);
        return roller;
    }

    private static SelectionRollerNumberPin Pin(Transform dial, SelectionRoller roller, int variation, AudioClip? click)
    {
        float angle = SelectionRoller.AngleOf(variation);
        var obj = new GameObject(pinName + variation, dial);
        obj.Transform.LocalPosition = MarkPosition(angle);
        var pin = obj.AddComponent<SelectionRollerNumberPin>();
        pin.whatIsThisNumber = variation;
        pin.fromAngleRangle = angle - HalfRange;
        pin.toAngleRangle = angle + HalfRange;
        pin.goSelectionRoller = roller;
        pin.markRenderer = CommonShapes.Sprite(obj.Transform, "Mark", Vector3.Zero, new Vector2(MarkSize), CommonShapes.Disc,
            SelectionRollerNumberPin.UnlitColor, sortOrder: 2);
        var number = CommonShapes.Text(obj.Transform, "Number", new Vector3(0f, 0f, -0.05f), new Vector2(MarkSize * 0.8f), 5f, Palette.Ink, bold: true);
        number.Text = variation.ToString();
        number.SortOrder = 3;
        pin.numberText = number;
        var source = obj.AddComponent<AudioSource>();
        source.Clip = click;
        pin.clickSound = source;
        return pin;
    }
}
