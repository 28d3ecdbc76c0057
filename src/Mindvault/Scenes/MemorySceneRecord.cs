/*
 * Builds a star with two text lines below it under the given menu; Build sets the places and
 * sizes, and Line gives each text its own TrophyRecord, told apart only by isDate.
 */
using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Scenes;

/// <summary>The record display of Memory's menu: a star, the best result of the chosen options and the date it was set.</summary>
public static class MemorySceneRecord
{
    public const string RecordName = "TrophyRecord", ValueName = "RecordValue", DateName = "RecordDate";

    /// <summary>
    /// With the 22-wide text boxes centred here, they span x 27 to 49, just inside the right edge
    /// (50) of the 100-wide menu area.
    /// </summary>
    private static readonly Vector3 Position = new(38f, 0f, 0f);
    private static readonly Color Star = Color.FromBytes(224, 170, 60);

    public static void Build(Transform menu)
    {
        var record = new GameObject(RecordName, menu);
        record.Transform.LocalPosition = Position;
        MemorySceneMenu.Picture(record.Transform, Icons.Rate(128, Star), 12f, new Vector3(0f, 14f, 0f));
        Line(record.Transform, ValueName, 0f, 9f, new Vector2(22f, 11f), isDate: false);
        Line(record.Transform, DateName, -10f, 3.5f, new Vector2(22f, 6f), isDate: true);
    }

    private static void Line(Transform record, string name, float y, float fontSize, Vector2 box, bool isDate)
    {
        var holder = new GameObject(name, record);
        holder.Transform.LocalPosition = new Vector3(0f, y, 0f);
        var text = MemorySceneMenu.Label(holder.Transform, "", fontSize, box);
        // The text starts empty; the display sits on the text's own object and gets the reference
        // through which it can be filled.
        var display = text.GameObject.AddComponent<TrophyRecord>();
        display.text = text;
        display.isDate = isDate;
    }
}
