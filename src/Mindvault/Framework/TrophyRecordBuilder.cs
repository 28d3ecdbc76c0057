using System.Numerics;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Shell;

namespace Mindvault.Framework;

/// <summary>Builds the record display for the menu: a caption, the best result, and the date it was set, one under the other.</summary>
public static class TrophyRecordBuilder
{
    public const string objectName = "TrophyRecord";
    public const string captionKey = "TrophyRecord";
    public const float Width = 60f;
    /// <summary>From the top of the caption to the foot of the date line, in the display's own units.</summary>
    public const float Height = 2f * (LineY + LineFont * 0.6f);

    private const float LineY = 17f, LineFont = 12f, ValueFont = 20f;

    public static GameObject Build(Transform parent)
    {
        var holder = new GameObject(parent.GameObject.World, objectName, parent);
        var caption = Line(holder.Transform, "Caption", LineY, LineFont, Palette.Caption);
        caption.GameObject.AddComponent<LocalizedText>().key = captionKey;
        var value = Line(holder.Transform, "Value", 0f, ValueFont, Palette.Title);
        value.Bold = true;
        value.GameObject.AddComponent<TrophyRecord>();
        var date = Line(holder.Transform, "Date", -LineY, LineFont, Palette.Caption);
        date.GameObject.AddComponent<TrophyRecord>().isDate = true;
        return holder;
    }

    private static TextMesh Line(Transform parent, string name, float y, float size, Color colour)
    {
        var line = new GameObject(parent.GameObject.World, name, parent);
        line.Transform.LocalPosition = new Vector3(0f, y, 0f);
        var text = line.AddComponent<TextMesh>();
        text.FontSize = size;
        text.AutoSize = true;
        text.BoxSize = new Vector2(Width, size * 1.2f);
        text.Color = colour;
        text.SortOrder = 3;
        return text;
    }
}
