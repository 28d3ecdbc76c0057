/*
 * Builds the row of game type buttons: Build makes the row under the given menu, then Option adds
 * each button to it.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Tests.Games.Demo;

/// <summary>The demo's menu under its field sizes: the row of its two game types.</summary>
public static class DemoMenu
{
    public const float SizeRowY = 12f, TypeRowY = -10f, ButtonPitch = 25f;
    public static readonly Vector2 ButtonSize = new(22f, 14f);

    public static void Build(Transform menu)
    {
        var types = MenuButtons.Row(menu, GameCommon.rowGameTypes, TypeRowY);
        Option(types, DemoSettings.AnyOrder, "?");
        Option(types, DemoSettings.InOrder, "123");
    }

    /// <summary>
    /// The id is also the button's place among the two slots, so changing it moves the button.
    /// </summary>
    private static void Option(Transform row, int id, string label) =>
        MenuButtons.Option(row, "btnGT", id, MenuButtons.Slot(id, 2, ButtonPitch), ButtonSize, label);
}
