using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Scenes;

/// <summary>
/// The option rows of every game's menu, in the house look of <see cref="CommonButtons"/>: slate
/// pills that turn to the accent while chosen. A game passes in what its buttons show (a label,
/// an icon, or pictures it hangs on the returned plate).
/// </summary>
public static class MenuButtons
{
    /// <summary>A row object of the menu, <paramref name="y"/> above the menu's centre.</summary>
    public static Transform Row(Transform menu, string name, float y)
    {
        var row = new GameObject(name, menu);
        row.Transform.LocalPosition = new Vector3(0f, y, 0f);
        return row.Transform;
    }

    /// <summary>The place of the <paramref name="index"/>th of <paramref name="count"/> buttons, centred on the row.</summary>
    public static Vector3 Slot(int index, int count, float pitch) => new((index - (count - 1) / 2f) * pitch, 0f, 0f);

    /// <summary>An option button (it shows the accent while it is the chosen one); returns its plate, where pictures go.</summary>
    public static Transform Option(Transform row, string name, int id, Vector3 position, Vector2 size, string? text = null, string? icon = null) =>
        CommonButtons.Highlight(CommonButtons.Make(row, name, position, Look(size, text, icon), id, option: true));

    /// <summary>An option button that is copied into place later (a template); returns the button.</summary>
    public static GameObject OptionButton(Transform parent, string name, int id, Vector3 position, Vector2 size) =>
        CommonButtons.Make(parent, name, position, Look(size, null, null), id, option: true);

    /// <summary>A button of the menu whose choice some other mark shows; returns the button.</summary>
    public static GameObject Plain(Transform parent, string name, int id, Vector3 position, Vector2 size, string? text = null) =>
        CommonButtons.Make(parent, name, position, Look(size, text, null), id);

    /// <summary>
    /// Small squares on a grid of <paramref name="grid"/> columns × rows centred on
    /// <paramref name="centre"/>, (column, row) counted from the top left.
    /// </summary>
    public static void Squares(Transform plate, (float column, float row)[] at, Vector2 grid, float pitch, Color colour,
        float share = 0.8f, Vector2 centre = default)
    {
        foreach (var (column, row) in at)
        {
            var x = centre.X + (column - (grid.X - 1f) / 2f) * pitch;
            var y = centre.Y + ((grid.Y - 1f) / 2f - row) * pitch;
            CommonShapes.Sprite(plate, "Square", new Vector3(x, y, -0.1f), new Vector2(pitch * share), null, colour, sortOrder: 3);
        }
    }

    /// <summary>A picture on a button's plate, above the plate and any mark.</summary>
    public static SpriteRenderer Picture(Transform plate, string name, Texture2D? texture, Vector3 at, Vector2 size) =>
        CommonShapes.Sprite(plate, name, at - new Vector3(0f, 0f, 0.1f), size, texture, Color.White, sortOrder: 3);

    private static ButtonLook Look(Vector2 size, string? text, string? icon) => new(size, Palette.ButtonFace, Icon: icon, PlainText: text);
}
