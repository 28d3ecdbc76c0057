using Mindvault.Framework;
using Mindvault.Framework.Undo;
using Mindvault.Platform;

namespace Mindvault.Scenes;

/// <summary>
/// Shows the undo and redo buttons while the box is open on a game that offers undo (hidden in the
/// others and in the series) and dims each while there is nothing it could do.
/// </summary>
public sealed class UndoButtonsState : Behaviour
{
    public GameObject? undo, redo;

    private Animator? box;

    protected override void Start() => box = World.Objects.Find(CommonMenuBox.Name)?.GetComponent<Animator>();

    protected override void LateUpdate()
    {
        var common = GameCommon.Instance;
        bool open = box != null && box.GetBool(MenuBoxMotion.Parameter);
        bool shown = open && common != null && UndoCommands.Offered(common) != null;
        Show(undo, shown, shown && UndoCommands.CanUndo(common!));
        Show(redo, shown, shown && UndoCommands.CanRedo(common!));
    }

    private static void Show(GameObject? button, bool shown, bool usable)
    {
        if (button == null) return;
        if (button.ActiveSelf != shown) button.SetActive(shown);
        if (button.GetComponent<Buttons>() is { } face) face.inactive = !usable;
    }
}
