using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Framework.Common;

/// <summary>How a game's scene joins the common one: it unloads with it, its menu rides in the menu box, and a game without records shows none.</summary>
public sealed class GameConnection(World world)
{
    /// <summary>Takes the game of this controller into the common scene and the menu box.</summary>
    public void Join(GameObject controller, GameObject common)
    {
        MergeGameScene(controller, common);
        AttachGameMenu();
        if (!(GameSession.Of(world).CurrentInfo?.KeepsRecords ?? true)) HideRecords();
    }

    // The game's scene lives and unloads together with the common one.
    private void MergeGameScene(GameObject controller, GameObject common)
    {
        var gameScene = controller.Scene;
        var ownScene = common.Scene;
        if (gameScene != null && ownScene != null && gameScene != ownScene)
            world.Scenes.Merge(gameScene.Name, ownScene.Name);
    }

    // A game without records shows no record and offers none to clear; the panel that held the record closes its ranks.
    private void HideRecords()
    {
        world.Objects.Find(GameCommon.btnResetName)?.SetActive(false);
        var record = world.Objects.Find(TrophyRecordBuilder.objectName);
        if (record == null) return;
        record.SetActive(false);
        record.Transform.Parent?.GameObject.GetComponent<PanelColumn>()?.Arrange();
    }

    // The game's menu content rides with the menu box, its picture-only options saying what they choose.
    private void AttachGameMenu()
    {
        var menu = world.Objects.Find(GameCommon.gameMenuName);
        if (menu == null) return;
        menu.Name = GameCommon.connectedMenuName;
        var box = world.Objects.Find(GameCommon.menuCommonName);
        if (box != null) menu.Transform.SetParent(box.Transform, keepWorldPose: true);
        foreach (var tip in GameSession.Of(world).CurrentInfo?.OptionTips ?? [])
            foreach (var button in OptionButtons(menu.Transform, tip.Row, tip.Id))
                button.GameObject.AddComponent<Tooltip>().text = tip.Words;
    }

    private static IEnumerable<Buttons> OptionButtons(Transform menu, string row, int id) =>
        menu.FindDeep(row)?.GameObject.GetComponentsInChildren<Buttons>(includeInactive: true).Where(b => b.ID == id) ?? [];
}
