using Mindvault.Framework;

namespace Mindvault.Games.Cube;

/// <summary>The options of one Cube game, read from the store once.</summary>
public sealed record CubeSettings(int FieldSize, GameCube.GAMETYPE GameType, GameCube.GAMEMODE GameMode, int Level)
{
    public static CubeSettings FromStore() =>
        new(DB.Field_Size, (GameCube.GAMETYPE)DB.Game_Type, (GameCube.GAMEMODE)DB.Game_Mode, DB.Game_Variation);

    public bool IsLeveled => GameType == GameCube.GAMETYPE.LEVELED;
}
