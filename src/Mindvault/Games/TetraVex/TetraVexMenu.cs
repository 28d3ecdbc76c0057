using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.TetraVex;

/// <summary>
/// TetraVex's menu content "Menu" (100 × 60 around its origin, facing −z): the field sizes across
/// the top; below them on the left the game types and the two forms, on the right the dial that
/// chooses how many edge values (and colours) the tiles carry.
/// </summary>
public static class TetraVexMenu
{
    public const string TypeButtonName = "btnGT", ModeButtonName = "btnGM";
    public const int FirstValues = SelectionRoller.FirstVariation, LastValues = TetraVexSettings.MaxValues;

    public static readonly Vector3 DialPosition = new(24f, -3f, 0f);
    /// <summary>The field sizes across the top of the menu, above the dial.</summary>
    public static readonly SizeRowLayout SizeRow = new(24f, 19f, new Vector2(17f, 10f));
    private const float TypesY = 6f, ModesY = -14f, LeftX = -25f;
    private const float OptionPitch = 15.5f;
    private static readonly Vector2 OptionButton = new(14f, 13f);

    /// <summary>Adds the type and form rows and the dial to the menu; returns the captions of the field-size buttons, which follow the form.</summary>
    public static TextMesh[] Build(Transform menu)
    {
        var captions = menu.Find(GameCommon.rowFieldSize)!.GameObject.GetComponentsInChildren<Buttons>(includeInactive: true)
            .OrderBy(b => b.ID)
            .Select(b => b.Transform.FindDeep(CommonButtons.LabelName)!.GameObject.GetComponent<TextMesh>()!)
            .ToArray();

        var types = MenuButtons.Row(menu, GameCommon.rowGameTypes, TypesY);
        types.LocalPosition += new Vector3(LeftX, 0f, 0f);
        var typeValues = Enum.GetValues<GameTetraVex.GAMETYPE>();
        foreach (var type in typeValues)
        {
            var plate = MenuButtons.Option(types, TypeButtonName, (int)type, MenuButtons.Slot((int)type, typeValues.Length, OptionPitch), OptionButton);
            MenuButtons.Picture(plate, "Sign", TetraVexPictures.TypeSign(type, Palette.Icon), Vector3.Zero, new Vector2(OptionButton.Y * 0.7f));
        }

        var modes = MenuButtons.Row(menu, GameCommon.rowGameModes, ModesY);
        modes.LocalPosition += new Vector3(LeftX, 0f, 0f);
        var full = MenuButtons.Option(modes, ModeButtonName, (int)GameTetraVex.GAMEMODE.FULL, MenuButtons.Slot(0, 2, OptionPitch), OptionButton);
        FullFieldSign(full);
        var classic = MenuButtons.Option(modes, ModeButtonName, (int)GameTetraVex.GAMEMODE.CLASSIC, MenuButtons.Slot(1, 2, OptionPitch), OptionButton);
        ClassicFieldSign(classic);

        SelectionRollerBuilder.Build(menu, DialPosition, FirstValues, LastValues);
        return captions;
    }

    // One field of 3 × 2 coloured tiles.
    private static void FullFieldSign(Transform plate)
    {
        var colours = TetraVexColors.ColorSet();
        int i = 0;
        foreach (var (c, r) in new (float, float)[] { (0, 0), (1, 0), (2, 0), (0, 1), (1, 1), (2, 1) })
            MenuButtons.Squares(plate, [(c, r)], new Vector2(3f, 2f), 3.3f, colours[1 + i++ % 8].WithAlpha(1f), 0.85f);
    }

    // An empty field on the left, the tiles waiting on the right.
    private static void ClassicFieldSign(Transform plate)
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
