using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.TetraVex;

/// <summary>
/// What TetraVex's menu holds beside the option rows of its catalog row: on the right the dial
/// that chooses how many edge values (and colours) the tiles carry, and the pictures of the two
/// forms' buttons. The captions of the field-size buttons follow the form.
/// </summary>
public static class TetraVexMenu
{
    public const string TypeButtonName = "btnGT", ModeButtonName = "btnGM";
    public const int FirstValues = SelectionRoller.FirstVariation, LastValues = TetraVexSettings.MaxValues;

    public static readonly Vector3 DialPosition = new(24f, -3f, 0f);

    public static void BuildDial(Transform menu) => SelectionRollerBuilder.Build(menu, DialPosition, FirstValues, LastValues);

    /// <summary>The captions of the field-size buttons, by size.</summary>
    public static TextMesh[] SizeCaptions(Transform menu) =>
        menu.Find(MenuRowNames.FieldSize)!.GameObject.GetComponentsInChildren<Buttons>(includeInactive: true)
            .OrderBy(b => b.ID)
            .Select(b => b.Transform.FindDeep(CommonButtons.LabelName)!.GameObject.GetComponent<TextMesh>()!)
            .ToArray();

    /// <summary>One field of 3 × 2 coloured tiles.</summary>
    public static void FullFieldSign(Transform plate)
    {
        var colours = TetraVexColors.ColorSet();
        int i = 0;
        foreach (var (c, r) in new (float, float)[] { (0, 0), (1, 0), (2, 0), (0, 1), (1, 1), (2, 1) })
            MenuButtons.Squares(plate, [(c, r)], new Vector2(3f, 2f), 3.3f, colours[1 + i++ % 8].WithAlpha(1f), 0.85f);
    }

    /// <summary>An empty field on the left, the tiles waiting on the right.</summary>
    public static void ClassicFieldSign(Transform plate)
    {
        var colours = TetraVexColors.ColorSet();
        const float pitch = 2.1f;
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
            {
                MenuButtons.Squares(plate, [(c, r)], new Vector2(3f), pitch, Palette.Panel, 0.8f, new Vector2(-3.4f, 0f));
                MenuButtons.Squares(plate, [(c, r)], new Vector2(3f), pitch, colours[1 + (r * 3 + c) % 8].WithAlpha(1f), 0.8f, new Vector2(3.4f, 0f));
            }
    }
}
