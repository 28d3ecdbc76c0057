using Mindvault.Platform;

namespace Mindvault.Framework.Common;

/// <summary>The pointer over the common scene: a button it is on goes to the button table, a tile to the running game.</summary>
public sealed class PointerDispatch(GameCommon common, World world, GameSession session)
{
    private int pressFrame = -1;
    private bool pressOnDialog;

    public void Step()
    {
        // Noted before the press is dispatched: answering a dialog closes it in this same frame.
        _ = PressBeganOnDialog;

        var camera = Camera.Main;
        if (camera != null && Input.PointerInWindow && Physics.Raycast(world, camera.ScreenPointToRay(Input.PointerPosition), out var hit))
        {
            if (hit.GameObject.IsDestroyed) return;
            DispatchHit(hit);
        }
    }

    private void DispatchHit(RaycastHit hit)
    {
        var target = hit.GameObject;
        if (target.CompareTag(GlobalVariables.tagButton))
        {
            BoostOnPress();
            ButtonTable.Process(common, target);
        }
        else if (target.CompareTag(GlobalVariables.tagTile) || target.CompareTag(GlobalVariables.tagTileTrigger))
        {
            BoostOnPress();
            if (!session.Ended && !PressBeganOnDialog) common.currentGame?.ProcessTiles(hit);
        }
    }

    /// <summary>
    /// The press held now (or released in this frame) began while a dialog stood: it answered the
    /// dialog, and the board that lies under its button once the dialog is gone never takes it.
    /// </summary>
    public bool PressBeganOnDialog
    {
        get
        {
            if (Input.PrimaryPressed && pressFrame != world.Time.FrameCount)
                (pressFrame, pressOnDialog) = (world.Time.FrameCount, common.OpenDialog != null);
            return pressOnDialog && (Input.PrimaryHeld || Input.PrimaryReleased);
        }
    }

    private static void BoostOnPress()
    {
        if (Input.PrimaryPressed) ISceneLoader.Current?.FPSBoost(2f);
    }
}
