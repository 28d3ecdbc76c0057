using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Doubling;

/// <summary>
/// The scene "Doubling": the board, the controller with its board and swipe recogniser, and the
/// menu content with the field sizes and the rows of <see cref="DoublingSceneMenu"/>.
/// </summary>
public static class DoublingScene
{
    public const string SceneName = "Doubling";
    public const string ControllerName = "DoublingController", MenuName = "Menu", SizeButtonName = "btnFsz";

    public static void Build()
    {
        GameBoard.Build(GameBoard.DefaultScale);
        var controller = new GameObject(ControllerName) { Tag = GlobalVariables.tagGameController };
        controller.AddComponent<FillBoardDoubling>();
        controller.AddComponent<MouseSlideController>();
        controller.AddComponent<GameDoubling>();

        var menu = new GameObject(MenuName).Transform;
        var sizes = MenuButtons.Row(menu, GameCommon.rowFieldSize, DoublingSceneMenu.SizeRow.Y);
        var fields = DoublingBoard.FieldSizes;
        for (int id = 0; id < fields.Length; id++)
            MenuButtons.Option(sizes, SizeButtonName, id, MenuButtons.Slot(id, fields.Length, DoublingSceneMenu.SizeRow.Pitch),
                DoublingSceneMenu.SizeRow.ButtonSize, $"{fields[id].x}×{fields[id].y}");
        DoublingSceneMenu.Build(menu);
    }
}
