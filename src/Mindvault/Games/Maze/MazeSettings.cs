using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Maze;

/// <summary>The options of a maze, read from the store once when a game starts.</summary>
public sealed record MazeSettings(int FieldSize, GameMaze.GAMETYPE Type)
{
    public Vector2Int Size => MazeBoard.SizeFor(FieldSize);
    public bool Dark => Type == GameMaze.GAMETYPE.DARK;

    /// <summary>The stored options; a type this game lacks plays the nearest one.</summary>
    public static MazeSettings FromStore() =>
        new(Math.Clamp(DB.Field_Size, 0, MazeBoard.FieldSizes.Length - 1),
            (GameMaze.GAMETYPE)Math.Clamp(DB.Game_Type, 0, (int)GameMaze.GAMETYPE.DARK));
}
