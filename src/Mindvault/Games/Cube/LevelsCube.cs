using Mindvault.Framework;

namespace Mindvault.Games.Cube;

/// <summary>The Cube's level panel: the miniatures come from the level tables, coloured by <see cref="CubeColors"/>.</summary>
public sealed class LevelsCube : Levels
{
    protected override void Awake()
    {
        if (tileColors.Length == 0) tileColors = CubeColors.TileColors;
    }

    public override int[,] GetLevelMatrix(int sz, int index) => CubeLevels.GetLevelMatrix(sz, index);
}
