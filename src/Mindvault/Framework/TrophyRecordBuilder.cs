using System.Numerics;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Content;
using Mindvault.Shell;
using SkiaSharp;

namespace Mindvault.Framework;

/// <summary>
/// Builds the record display for the menu: a caption, the best result, and the date it was set,
/// in a frame that is a button: a press opens the results view.
/// </summary>
public static class TrophyRecordBuilder
{
    public const string objectName = "TrophyRecord";
    public const string captionKey = "TrophyRecord";
    public const float Width = 60f;
    /// <summary>The frame around the three lines, and the quiet colour it is drawn in.</summary>
    public static readonly Vector2 FrameSize = new(Width, 38f);
    public const float FrameY = 1f;
    public static readonly Color FrameColour = Palette.Caption.WithAlpha(0.55f);

    public static GameObject Build(Transform parent)
    {
        var holder = new GameObject(parent.GameObject.World, objectName, parent);
        AddResultsButton(holder.Transform);
        var caption = Line(holder.Transform, "Caption", 12f, 8f, Palette.Caption);
        caption.GameObject.AddComponent<LocalizedText>().key = captionKey;
        var value = Line(holder.Transform, "Value", 0f, 14f, Palette.Title);
        value.Bold = true;
        value.GameObject.AddComponent<TrophyRecord>();
        var date = Line(holder.Transform, "Date", -11f, 6f, Palette.Caption);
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
        // Clear of the frame's stroke.
        text.BoxSize = new Vector2(Width - 8f, size * 1.2f);
        text.Color = colour;
        text.SortOrder = 3;
        return text;
    }

    private static void AddResultsButton(Transform holder)
    {
        var world = holder.GameObject.World;
        var button = new GameObject(world, GameCommon.btnRecordName, holder) { Tag = GlobalVariables.tagButton };
        button.Transform.LocalPosition = new Vector3(0f, FrameY, 0f);
        button.AddComponent<BoxCollider>().Size = new Vector3(FrameSize.X, FrameSize.Y, 6f);
        button.AddComponent<AudioSource>().Clip = SoundLibrary.Get("Click");
        // The widget swells its first child under the pointer: the frame, with the chart sign in its corner.
        var body = new GameObject(world, CommonButtons.BodyName, button.Transform).Transform;
        CommonShapes.Sprite(body, Buttons.highlightName, new Vector3(0f, 0f, 0.5f), FrameSize, FramePicture(), FrameColour, sortOrder: 1);
        CommonShapes.Sprite(body, CommonButtons.IconName, new Vector3(FrameSize.X / 2f - 6.5f, FrameSize.Y / 2f - 7f, 0.4f), new Vector2(7f),
            Icons.Get("chart", 128, Color.White), Palette.Caption, sortOrder: 2);
        var widget = button.AddComponent<Buttons>();
        widget.activeColor = widget.inactiveColor = FrameColour;
        widget.lerpCnt = 1f;
    }

    private static Texture2D FramePicture() =>
        PictureCache.Shared.GetOrCreate("record-frame", 320, 202, canvas => canvas.StrokeRoundRect(new SKRect(4, 4, 316, 198), 30f, 5f, SKColors.White));
}
