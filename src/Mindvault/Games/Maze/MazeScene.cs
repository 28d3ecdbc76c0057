using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Maze;

/// <summary>The scene "Maze": the board, the controller with its board and floor tile, and the menu of sizes and types.</summary>
public static class MazeScene
{
    public static void Build(IGameInfo info)
    {
        var parts = GameSceneBuilder.Build(info, sizeRow: MazeMenu.SizeRow);
        var templates = new GameObject("MazeTemplates");
        templates.SetActive(false);
        parts.Controller.AddComponent<FillBoardMaze>().TileTemplate = MazePieces.Tile(templates.Transform);
        parts.Controller.AddComponent<GameMaze>();
        MazeMenu.Build(parts.Menu);
    }
}
