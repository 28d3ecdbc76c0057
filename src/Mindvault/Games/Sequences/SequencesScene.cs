using Mindvault.Scenes;

namespace Mindvault.Games.Sequences;

/// <summary>The scene "Sequences": the board, the controller with its board generator, and the menu its catalog row declares.</summary>
public static class SequencesScene
{
    public static void Build(IGameInfo info)
    {
        var parts = GameSceneBuilder.Build(info);
        parts.Controller.AddComponent<FillBoardSequences>();
        parts.Controller.AddComponent<GameSequences>();
    }
}
