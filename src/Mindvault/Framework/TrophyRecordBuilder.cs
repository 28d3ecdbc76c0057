using System.Numerics;
using Mindvault.Content;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// Builds the record display for the menu: a caption with a small chart sign, the best result,
/// and the date it was set, one under the other, on a plate set into the panel. The whole display
/// is a button (it swells under the pointer like the others): a press opens the results view.
/// </summary>
public static class TrophyRecordBuilder
{
    public const string objectName = "TrophyRecord";
    public const string captionKey = "TrophyRecord";
    public const float Width = 60f;
    /// <summary>From the top of the caption to the foot of the date line, in the display's own units.</summary>
    public const float Height = 2f * (LineY + LineFont * 0.6f);

    private const float LineY = 17f, LineFont = 12f, ValueFont = 20f;
    /// <summary>The chart sign stands right of the caption, clear of its letters in either language.</summary>
    private static readonly Vector3 SignPosition = new(26f, LineY, 0f);
    private const float SignSize = 8f;
    /// <summary>The display's plate: a little darker than the panel, like a small screen set into it.</summary>
    public static readonly Color PlateColour = Color.FromBytes(46, 56, 70);

    public static GameObject Build(Transform parent)
    {
        var holder = new GameObject(parent.GameObject.World, objectName, parent);
        var lines = ResultsButton(holder.Transform);
        var caption = Line(lines, "Caption", LineY, LineFont, Palette.Caption);
        caption.GameObject.AddComponent<LocalizedText>().key = captionKey;
        var value = Line(lines, "Value", 0f, ValueFont, Palette.Title);
        value.Bold = true;
        value.GameObject.AddComponent<TrophyRecord>();
        var date = Line(lines, "Date", -LineY, LineFont, Palette.Caption);
        date.GameObject.AddComponent<TrophyRecord>().isDate = true;
        CommonShapes.Sprite(lines, CommonButtons.IconName, SignPosition, new Vector2(SignSize), Icons.Get("chart", 128, Color.White), Palette.Caption, sortOrder: 3);
        return holder;
    }

    private static TextMesh Line(Transform parent, string name, float y, float size, Color colour)
    {
        var line = new GameObject(parent.GameObject.World, name, parent);
        line.Transform.LocalPosition = new Vector3(0f, y, 0f);
        var text = line.AddComponent<TextMesh>();
        text.FontSize = size;
        text.AutoSize = true;
        // The height grows with the font size, so the value line's 14 gives a box 16.8 high.
        text.BoxSize = new Vector2(Width, size * 1.2f);
        text.Color = colour;
        text.SortOrder = 3;
        return text;
    }

    /// <summary>The button over the whole display; returns its body, which the widget swells and the lines stand in.</summary>
    private static Transform ResultsButton(Transform holder)
    {
        var world = holder.GameObject.World;
        var button = new GameObject(world, GameCommon.btnRecordName, holder) { Tag = GlobalVariables.tagButton };
        button.AddComponent<BoxCollider>().Size = new Vector3(Width, Height, 6f);
        button.AddComponent<AudioSource>().Clip = SoundLibrary.Get("Click");
        Tooltip.Add(button, "TooltipResults");
        var body = new GameObject(world, CommonButtons.BodyName, button.Transform).Transform;
        var plate = new Vector2(Width + 2f, Height + 2f);
        CommonShapes.Sprite(body, Buttons.highlightName, new Vector3(0f, 0f, 0.5f), plate, CommonShapes.PlateFor(plate, 0.2f), PlateColour, sortOrder: 1);
        var widget = button.AddComponent<Buttons>();
        widget.activeColor = widget.inactiveColor = PlateColour;
        widget.lerpCnt = 1f;
        return body;
    }
}
