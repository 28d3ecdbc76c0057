using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Undo;
using Mindvault.Platform;

namespace Mindvault.Scenes;

/// <summary>
/// The two buttons that take a move back and play it again. In play they stand in the top band
/// inside the tips button, clear of the widest board and of the score board; in the menu they wait
/// behind the right panel. <see cref="UndoButtonsState"/> hides them where the game has no undo.
/// </summary>
public static class UndoButtons
{
    public const string HolderName = "UndoButtons";
    public const float UndoX = 60f, RedoX = 74f;

    public static void Build()
    {
        var holder = new GameObject(HolderName);
        var undo = Button(holder.Transform, UndoCommands.UndoButton, "undo", "TooltipUndo", UndoX);
        var redo = Button(holder.Transform, UndoCommands.RedoButton, "redo", "TooltipRedo", RedoX);
        var state = holder.AddComponent<UndoButtonsState>();
        state.undo = undo;
        state.redo = redo;
    }

    private static GameObject Button(Transform holder, string name, string icon, string tooltip, float x)
    {
        var button = Tooltip.Add(CommonButtons.Make(holder, name, CommonLayout.TipsButton, ButtonLook.Round(icon, Palette.ButtonFace)), tooltip);
        var place = button.AddComponent<PlayPlace>();
        place.menuPlace = CommonLayout.TipsButton;
        place.playPlace = CommonLayout.TipsButton with { X = x };
        return button;
    }
}
