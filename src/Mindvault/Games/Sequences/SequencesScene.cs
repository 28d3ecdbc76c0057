using Mindvault.Scenes;

namespace Mindvault.Games.Sequences;

/// <summary>The scene "Sequences": the board, the controller with its board generator, and the menu of <see cref="SequencesMenu"/>.</summary>
public static class SequencesScene
{
    public static void Build(IGameInfo info)
    {
        var parts = GameSceneBuilder.Build(info, sizeRow: SequencesMenu.SizeRow);
        parts.Controller.AddComponent<FillBoardSequences>();
        parts.Controller.AddComponent<GameSequences>();
        SequencesMenu.Build(parts.Menu);
    }
}
