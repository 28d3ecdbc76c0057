using Mindvault.Scenes;

namespace Mindvault.Games.Doubling;

/// <summary>
/// The scene "Doubling": the board (standing as <see cref="DoublingBoardStand"/> says), the controller with its board and swipe recogniser, and the
/// menu its catalog row declares.
/// </summary>
public static class DoublingScene
{
    public static void Build(IGameInfo info)
    {
        var parts = GameSceneBuilder.Build(info);
        parts.Board.AddComponent<DoublingBoardStand>();
        parts.Controller.AddComponent<FillBoardDoubling>();
        parts.Controller.AddComponent<MouseSlideController>();
        parts.Controller.AddComponent<GameDoubling>();
    }
}
