using Mindvault.Platform;

namespace Mindvault.Games.Maze;

/// <summary>The options of a maze, taken from the stored ones once when a game starts.</summary>
public sealed record MazeSettings(int FieldSize, GameMaze.GAMETYPE Type)
{
    public Vector2Int Size => MazeBoard.SizeFor(FieldSize);
    public bool Dark => Type == GameMaze.GAMETYPE.DARK;

    /// <summary>The maze of the stored options; a size or type this game lacks plays the nearest one.</summary>
    public static MazeSettings From(GameOptions options) =>
        new(Math.Clamp(options.FieldSize, 0, MazeBoard.FieldSizes.Length - 1),
            (GameMaze.GAMETYPE)Math.Clamp(options.GameType, 0, (int)GameMaze.GAMETYPE.DARK));
}
