using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Scenes;

/// <summary>
/// Builds a game's menu content from its catalog row: the field-size row "FieldSize" of buttons
/// "btnFsz" labelled with the sizes, then every option row the game declares, each face a button
/// of the house look (<see cref="MenuButtons"/>) with its label, icon, picture or shapes.
/// </summary>
public static class MenuBuilder
{
    public const string SizeButtonName = "btnFsz";

    /// <param name="sizeRow">The field-size row's place; null for the game's own.</param>
    public static void Build(Transform menu, IGameInfo info, SizeRowLayout? sizeRow = null)
    {
        SizeRow(menu, info.Sizes, sizeRow ?? info.SizeRow);
        Rows(menu, info);
    }

    /// <summary>The declared option rows alone, for a menu without a field-size row.</summary>
    public static void Rows(Transform menu, IGameInfo info)
    {
        foreach (var row in info.OptionRows) Row(menu, row);
    }

    /// <summary>The row "FieldSize" of option buttons "btnFsz", one per size, labelled with it.</summary>
    public static Transform SizeRow(Transform menu, IReadOnlyList<BoardSize> sizes, SizeRowLayout layout)
    {
        var row = MenuButtons.Row(menu, GameCommon.rowFieldSize, layout.Y);
        row.LocalPosition += new Vector3(0f, 0f, layout.Z);
        for (int id = 0; id < sizes.Count; id++)
            MenuButtons.Option(row, SizeButtonName, id, MenuButtons.Slot(id, sizes.Count, layout.Pitch), layout.ButtonSize, sizes[id].Label);
        return row;
    }

    /// <summary>One declared row: its object, and a button per face in the order of the faces.</summary>
    public static Transform Row(Transform menu, OptionRow row)
    {
        var rowObject = MenuButtons.Row(menu, row.RowName, row.Y);
        rowObject.LocalPosition += row.Offset;
        for (int i = 0; i < row.Faces.Count; i++)
        {
            var face = row.Faces[i];
            var look = new ButtonLook(row.ButtonSize, Palette.ButtonFace, Icon: face.Icon, TextKey: face.TextKey, PlainText: face.Label);
            var button = CommonButtons.Make(rowObject, row.ButtonName, MenuButtons.Slot(i, row.Faces.Count, row.Pitch), look, face.Id, option: true);
            var plate = CommonButtons.Highlight(button);
            if (face.Picture is { } picture) MenuButtons.Picture(plate, picture.Name, picture.Texture(), picture.At, picture.Size);
            face.Decorate?.Invoke(plate);
        }
        return rowObject;
    }
}
