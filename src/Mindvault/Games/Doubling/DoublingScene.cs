using Mindvault.Scenes;

namespace Mindvault.Games.Doubling;

/// <summary>
/// The scene "Doubling": the board (standing as <see cref="DoublingBoardStand"/> says), the controller with its board and swipe recogniser, and the
/// menu content with the field sizes and the rows of <see cref="DoublingSceneMenu"/>.
/// </summary>
public static class DoublingScene
{
    public static void Build(IGameInfo info)
    {
        var parts = GameSceneBuilder.Build(info, sizeRow: DoublingSceneMenu.SizeRow);
        parts.Board.AddComponent<DoublingBoardStand>();
        parts.Controller.AddComponent<FillBoardDoubling>();
        parts.Controller.AddComponent<MouseSlideController>();
        parts.Controller.AddComponent<GameDoubling>();
        DoublingSceneMenu.Build(parts.Menu);
    }
}
