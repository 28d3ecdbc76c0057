namespace Mindvault.Games.Cube;

/// <summary>The options of one Cube game, read once as the game starts.</summary>
public sealed record CubeSettings(int FieldSize, GameCube.GAMETYPE GameType, GameCube.GAMEMODE GameMode, int Level)
{
    public static CubeSettings From(GameOptions options) =>
        new(options.FieldSize, (GameCube.GAMETYPE)options.GameType, (GameCube.GAMEMODE)options.GameMode, options.Variation);

    public bool IsLeveled => GameType == GameCube.GAMETYPE.LEVELED;
}
